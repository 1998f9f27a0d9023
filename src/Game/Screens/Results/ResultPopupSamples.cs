using Pelloria.Game.Hud;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Results;

/// <summary>
/// Opens the level's announcement, result and pause popups outside a play, for the gallery: each
/// through an opener under a "Canvas" of its own, the way the play screen opens them. Without a
/// board in the scene the win popup shows a three-star result of its own.
/// </summary>
public static class ResultPopupSamples
{
    public const string OpenerName = "ResultPopupOpener";

    /// <summary>Every popup of a level's end, with the caption the gallery gives its button.</summary>
    public static readonly (string Caption, string Template)[] All =
    [
        ("Target", PopupNames.Path(PopupNames.TargetPopup)),
        ("Completed", PopupNames.Path(PopupNames.CompletedPopup)),
        ("Completed (tr)", PopupNames.Path(PopupNames.CompletedPopup, turkish: true)),
        ("+5 moves", PopupNames.Path(PopupNames.Plus5MovesPopup)),
        ("Amazing", PopupNames.Path(Encouragement.Names[0])),
        ("Excellent", PopupNames.Path(Encouragement.Names[1])),
        ("Great", PopupNames.Path(Encouragement.Names[2])),
        ("Nice (tr)", PopupNames.Path(Encouragement.Names[3], turkish: true)),
        ("Win", PopupNames.Path(PopupNames.WinPopup)),
        ("Lose", PopupNames.Path(PopupNames.LosePopup)),
        ("Pause", PopupNames.Path(UISettings.PausePopup)),
    ];

    public static SceneObject? Open(Engine engine, string template)
    {
        if (engine.Find(PopupOpener.CanvasName) is null)
            Canvas.Create(engine, PopupOpener.CanvasName, sortingOrder: 100);
        SceneObject host = engine.Find(OpenerName) ?? engine.CreateObject(OpenerName);
        PopupOpener opener = host.GetComponent<PopupOpener>() ?? host.AddComponent<PopupOpener>();
        // One sample at a time: the one before closes as the next opens.
        if (opener.popupTemplate.Length > 0)
            OpenPopups.Close(engine, opener.popupTemplate);
        opener.popupTemplate = template;
        return opener.OpenIfClosed();
    }
}
