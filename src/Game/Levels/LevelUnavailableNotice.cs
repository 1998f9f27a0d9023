using System.Numerics;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Levels;

/// <summary>
/// What the play scene shows instead of a board when no level can be opened: a panel saying so,
/// with the reason as the loader gave it, so the player sees more than an empty backdrop.
/// </summary>
public static class LevelUnavailableNotice
{
    public const string CanvasName = "LevelUnavailable";

    public static void Show(Engine engine, string reason)
    {
        Canvas canvas = Canvas.Create(engine, CanvasName, sortingOrder: 10);
        SceneObject panel = UiFactory.Panel(canvas.SceneObject, new Vector2(620f, 560f)).SceneObject;
        TextTable texts = TextTable.Load(engine, "levels");
        UiFactory.Title(panel, texts["no_level"], new Vector2(0f, 250f), 520f);
        UiFactory.Text(panel, texts["no_level_text"], new Vector2(0f, 90f), new Vector2(520f, 140f));
        UiFactory.Text(panel, reason, new Vector2(0f, -120f), new Vector2(520f, 220f), UiStyle.CaptionFontSize, name: "Reason");
    }
}
