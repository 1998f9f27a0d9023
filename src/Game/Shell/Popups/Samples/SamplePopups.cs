using System.Numerics;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.Popups.Samples;

/// <summary>
/// Two popups for the gallery that show the kit at work: a settings popup with live music and
/// sound switches, and a treats popup it opens on top of itself (a second panel over the first).
/// </summary>
public static class SamplePopups
{
    public const string SettingsTemplate = "Popups/Samples/SettingsPopup";
    public const string TreatsTemplate = "Popups/Samples/TreatsPopup";

    /// <summary>The object that carries the gallery's opener of the settings popup.</summary>
    public const string OpenerName = "SamplePopupOpener";

    public static void Register(Engine engine)
    {
        engine.Templates.Register(SettingsTemplate, BuildSettings);
        engine.Templates.Register(TreatsTemplate, BuildTreats);
    }

    /// <summary>
    /// Opens the settings popup the way a screen does, through an opener, unless it is open already.
    /// Makes a "Canvas" first when the scene has none.
    /// </summary>
    public static SceneObject? OpenSettings(Engine engine)
    {
        // A canvas of its own draws over whatever screen hosts the sample (the gallery's canvas has another name).
        if (engine.Find(PopupOpener.CanvasName) is null)
            Canvas.Create(engine, PopupOpener.CanvasName, sortingOrder: 100);
        SceneObject host = engine.Find(OpenerName) ?? engine.CreateObject(OpenerName);
        PopupOpener opener = host.GetComponent<PopupOpener>() ?? host.AddComponent(new PopupOpener { popupTemplate = SettingsTemplate });
        return opener.OpenIfClosed();
    }

    private static void BuildSettings(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(600f, 780f));
        p.Title("Settings");
        p.CloseButton();

        UiFactory.MusicSwitch(p.Panel, new Vector2(-120f, 170f), 136f);
        UiFactory.SoundSwitch(p.Panel, new Vector2(120f, 170f), 136f);
        UiFactory.Text(p.Panel, "Music", new Vector2(-120f, 66f), new Vector2(200f, 48f), UiStyle.CaptionFontSize, name: "MusicCaption");
        UiFactory.Text(p.Panel, "Sound", new Vector2(120f, 66f), new Vector2(200f, 48f), UiStyle.CaptionFontSize, name: "SoundCaption");

        p.Text("Switch the oven music and the crunchy sounds to your taste.", -60f, 130f);

        PopupOpener treats = root.AddComponent(new PopupOpener { popupTemplate = TreatsTemplate });
        p.Buttons(-240f,
            new ButtonSpec("Treats", ButtonColor.Blue, () => treats.OpenIfClosed(), "TreatsButton"),
            new ButtonSpec("Done", ButtonColor.Green, p.Popup.Close, "DoneButton"));
    }

    private static void BuildTreats(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(540f, 640f));
        p.Title("Your Treats");
        p.CloseButton();

        p.IconCount(UiArt.Coin, "1,250", new Vector2(0f, 150f), "Coins");
        p.IconCount(UiArt.Heart, "5", new Vector2(0f, 60f), "Lives");
        p.IconCount(UiArt.StarGold, "42", new Vector2(0f, -30f), "Stars");
        p.Text("Bake through more levels to fill the jar!", -125f, 90f, UiStyle.CaptionFontSize);

        p.ClosingButton("Buy more", ButtonColor.Pink, -232f, name: "BuyButton");
    }
}
