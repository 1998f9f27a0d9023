/*
 * Gives a board one child object that carries a separate PopupOpener for each of its announcement
 * and result popups. Of is the way in: it returns the openers already under the board, or makes
 * the child, adds this component and has Make fill the fields. Each opener gets only a template
 * path here, and opening is left to whoever reads the field. The paths come from PopupNames.Path,
 * as they do where ResultPopups and AnnouncementPopups register the templates, so both sides must
 * use the same name and language flag.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Screens.Results;

/// <summary>
/// The openers of a play's announcement and result popups, on an object under the board; made
/// once per board, on first use.
/// </summary>
public sealed class ResultOpeners : Component
{
    public const string HostName = "BoardPopups";

    /// <summary>
    /// These stay null until Make has run; Of calls it before handing out a new instance.
    /// </summary>
    public PopupOpener? targetPopup;
    public PopupOpener? winPopup;
    public PopupOpener? losePopup;
    public PopupOpener? completedPopup;
    public PopupOpener? completedPopup_tr;
    public PopupOpener? plus5MovesPopup;
    public PopupOpener? plus5MovesPopup_tr;
    public PopupOpener? amazingPopup;
    public PopupOpener? amazingPopup_tr;
    public PopupOpener? excellentPopup;
    public PopupOpener? excellentPopup_tr;
    public PopupOpener? greatPopup;
    public PopupOpener? greatPopup_tr;
    public PopupOpener? nicePopup;
    public PopupOpener? nicePopup_tr;

    /// <summary>A word of praise is on screen (or has just gone); the next waits.</summary>
    public bool showingInspiringPopup;

    public static ResultOpeners Of(Board board)
    {
        // Name and component must both match, so a child that merely shares the name is passed
        // over and a new host is made.
        foreach (SceneObject child in board.SceneObject.Children)
            if (child.Name == HostName && child.GetComponent<ResultOpeners>() is { } existing)
                return existing;
        SceneObject host = board.Engine.CreateObject(HostName, board.SceneObject);
        ResultOpeners openers = host.AddComponent<ResultOpeners>();
        openers.Make(host);
        return openers;
    }

    /// <summary>Kept for callers that only want the openers in place.</summary>
    public static void Attach(Board board) => Of(board);

    private void Make(SceneObject host)
    {
        // All openers sit on the same host, so a lookup by component type cannot tell them apart;
        // reach them through the fields.
        PopupOpener Opener(string name, bool turkish = false) =>
            host.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(name, turkish) });

        targetPopup = Opener(PopupNames.TargetPopup);
        winPopup = Opener(PopupNames.WinPopup);
        losePopup = Opener(PopupNames.LosePopup);
        completedPopup = Opener(PopupNames.CompletedPopup);
        completedPopup_tr = Opener(PopupNames.CompletedPopup, turkish: true);
        plus5MovesPopup = Opener(PopupNames.Plus5MovesPopup);
        plus5MovesPopup_tr = Opener(PopupNames.Plus5MovesPopup, turkish: true);
        amazingPopup = Opener(PopupNames.AmazingPopup);
        amazingPopup_tr = Opener(PopupNames.AmazingPopup, turkish: true);
        excellentPopup = Opener(PopupNames.ExcellentPopup);
        excellentPopup_tr = Opener(PopupNames.ExcellentPopup, turkish: true);
        greatPopup = Opener(PopupNames.GreatPopup);
        greatPopup_tr = Opener(PopupNames.GreatPopup, turkish: true);
        nicePopup = Opener(PopupNames.NicePopup);
        nicePopup_tr = Opener(PopupNames.NicePopup, turkish: true);
    }
}
