using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Hints;

/// <summary>
/// The notice shown while a board without moves is mixed: a title, the shuffle picture and a line
/// of text. It has no buttons; the hints close it after a moment. The Turkish variant is a template
/// of its own, as every popup's is; both read their texts from the "no_moves" table.
/// </summary>
public static class NoMovesPopup
{
    public const string Art = "Hints/no_moves";
    public const string TextsName = "no_moves";

    public static string Template => PopupNames.Path(PopupNames.NoMatchesdPopup);

    public static string TurkishTemplate => PopupNames.Path(PopupNames.NoMatchesdPopup, turkish: true);

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Template, root => Build(root, Configure.language));
        engine.Templates.Register(TurkishTemplate, root => Build(root, "tr"));
    }

    /// <summary>Opens the notice for the interface language under the scene's canvas (made when the scene has none).</summary>
    public static SceneObject? Open(Engine engine)
    {
        if (OpenPopups.IsOpen(engine, Template))
            return null;
        if (engine.Find(PopupOpener.CanvasName) is null)
            Canvas.Create(engine, PopupOpener.CanvasName, sortingOrder: 100);
        SceneObject host = engine.Find(nameof(NoMovesPopup)) ?? engine.CreateObject(nameof(NoMovesPopup));
        PopupOpener opener = host.GetComponent<PopupOpener>() ?? host.AddComponent(new PopupOpener());
        opener.popupTemplate = Configure.language == "tr" ? TurkishTemplate : Template;
        return opener.OpenPopup();
    }

    private static void Build(SceneObject root, string language)
    {
        TextTable texts = TextTable.Load(root.Engine, TextsName);
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(560f, 520f));
        p.Title(texts.Get("title", language));
        p.Icon(Art, new Vector2(0f, 40f), 200f, "Shuffle");
        p.Text(texts.Get("body", language), -150f, 120f, name: "Body");
    }
}
