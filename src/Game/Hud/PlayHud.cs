/*
 * Builds the play screen's display once for a board and then keeps it in step with that board.
 * Build creates the objects, stores them in the fields of UITop and UITarget, and publishes both
 * through BoardHud. It then subscribes to the board's move and score events, which lead to
 * ShowMoves and ShowScore. Those two look the panels up again through BoardHud, so they also work
 * for a board without a display. Texts, target pictures and star thresholds are filled in later by
 * the Start methods of the two panels.
 */
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Hud;

/// <summary>
/// Builds the play screen's heads-up display on the scene's "Canvas": the top bar with moves, the
/// target slots and the score, the strip below it with the level title, the star bar, the cake and
/// the pause button. Laid out on the 720-wide canvas, inside the band the play scene keeps free above
/// the board.
/// </summary>
public static class PlayHud
{
    public const string RootName = "Hud";

    /// <summary>The canvas the target markers fly on, drawn above the display and its popups.</summary>
    public const string MarkerCanvasName = "On Top UI";

    public const float BarWidth = 372f;
    public const float BarHeight = 34f;
    public const float SlotSize = 60f;
    public const float SlotGap = 68f;

    private const float TopY = 640f;
    private static readonly Vector2 TopBarSize = new(704f, 152f);
    /// <summary>
    /// Worked from the top edge down: 640 - 8 - 76 puts the bar's centre at 556, and the strip
    /// below comes out at 556 - 76 - 22 = 458. Static fields initialise in textual order, so
    /// TopBarSize must stay above this line and this line above StripY.
    /// </summary>
    private static readonly float TopBarY = TopY - 8f - (TopBarSize.Y / 2f);
    private static readonly float StripY = TopBarY - (TopBarSize.Y / 2f) - 22f;
    private const float BarX = -22f;
    private const float SideX = 262f;

    /// <summary>Builds the display and hands the board its panels and target icons.</summary>
    public static SceneObject Build(Engine engine, Board board)
    {
        // A canvas that already exists is used with the sorting order it has; 10 applies only to
        // one made here, and keeps it below the marker canvas at 20.
        SceneObject canvas = engine.Find(PopupOpener.CanvasName) ?? Canvas.Create(engine, PopupOpener.CanvasName, sortingOrder: 10).SceneObject;
        SceneObject root = UiFactory.Rect(canvas, RootName, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, 1280f));
        MarkerCanvas(engine);

        Image bar = UiFactory.Panel(root, TopBarSize, new Vector2(0f, TopBarY), "TopBar");
        SceneObject top = bar.SceneObject;
        // Both panels are added while their fields are still empty. Their Start methods write
        // captions, pictures and counts into those fields and skip null ones, so Start has to run
        // after the wiring below or the texts stay blank.
        UITop uiTop = root.AddComponent<UITop>();
        UITarget uiTarget = root.AddComponent<UITarget>();

        // Moves, left.
        if (engine.Assets.HasArt(HudArt.MovesBadge))
            UiFactory.Image(top, "MovesBadge", engine.Assets.UiSprite(HudArt.MovesBadge), new Vector2(-SideX, -6f), new Vector2(120f));
        uiTop.txtMoves = Caption(top, "MovesCaption", new Vector2(-SideX, 50f));
        uiTop.movesText = Count(top, "Moves", new Vector2(-SideX, -12f), 60f);

        // Targets, middle; a tap on them shows the level's targets again.
        Image targetArea = UiFactory.Image(top, "TargetArea", null, new Vector2(0f, 0f), new Vector2(4 * SlotGap, TopBarSize.Y - 12f), catchesPointer: true);
        // The area has no picture and a clear colour: it exists only to catch taps across the four
        // slots, 4 * 68 = 272 units wide.
        targetArea.color = Platform.Mathematics.ColorF.Clear;
        targetArea.SceneObject.AddComponent<TargetPanelTap>().board = board;
        uiTop.txtTarget = Caption(top, "TargetCaption", new Vector2(0f, 50f));
        for (int slot = 1; slot <= 4; slot++)
            BuildSlot(top, uiTarget, slot, new Vector2((slot - 2.5f) * SlotGap, -10f));

        // Score, right.
        uiTop.txtScore = Caption(top, "ScoreCaption", new Vector2(SideX, 50f));
        uiTop.scoreText = Count(top, "Score", new Vector2(SideX, -12f), 44f);

        // The strip under the bar: level title, star bar with its marks, cake, pause button.
        uiTop.levelText = UiFactory.OutlinedText(root, "", new Vector2(-284f, StripY), new Vector2(132f, 40f), 28f,
            UiStyle.CountOutline, 3f, "LevelTitle");
        Image track = UiFactory.Image(root, "StarBar", Art(engine, HudArt.BarTrack), new Vector2(BarX, StripY), new Vector2(BarWidth, BarHeight));
        // The fill has the track's size and centre, so its fillAmount of 0 to 1 maps straight onto
        // the track's width. UITop.Update moves it from here on.
        Image fill = UiFactory.Image(track.SceneObject, "Fill", Art(engine, HudArt.BarFill), Vector2.Zero, new Vector2(BarWidth, BarHeight));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        uiTop.progess = fill;
        uiTop.progressStar1 = Mark(track.SceneObject, 1, StarProgress.Progress1);
        uiTop.progressStar2 = Mark(track.SceneObject, 2, StarProgress.Progress2);
        uiTop.progressStar3 = Mark(track.SceneObject, 3, StarProgress.Progress3);
        uiTop.cake = UiFactory.Image(root, "Cake", null, new Vector2(BarX + (BarWidth / 2f) + 50f, StripY + 6f), new Vector2(76f));
        uiTop.cake.preserveAspect = true;

        SceneObject pause = UiFactory.IconButton(root, UiArt.Pause, ButtonColor.Pink, new Vector2(302f, StripY + 2f), 76f, name: "PauseButton").SceneObject;
        UISettings settings = pause.AddComponent<UISettings>();
        settings.board = board;
        // The opener only knows which popup to show; UISettings.SettingsClick decides whether the
        // board is still enough to open it.
        settings.settingsPopup = pause.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(UISettings.PausePopup) });
        pause.GetComponent<Shell.Buttons.AnimatedButton>()!.onClick.AddListener(settings.SettingsClick);

        // Must follow the slot loop, which sets the target pictures; copied earlier, the icons
        // would be null and markers would have nowhere to fly.
        BoardHud panels = BoardHud.Of(board);
        panels.UITop = uiTop;
        panels.UITarget = uiTarget;
        panels.target1 = uiTarget.target1?.SceneObject;
        panels.target2 = uiTarget.target2?.SceneObject;
        panels.target3 = uiTarget.target3?.SceneObject;
        panels.target4 = uiTarget.target4?.SceneObject;
        // The handlers ignore the event's argument and read the board's own fields, so those must
        // hold the new value before the event is raised. Each call to Build subscribes again.
        board.Events.MovesChanged += _ => ShowMoves(board, effect: false);
        board.Events.ScoreChanged += _ => ShowScore(board);
        return root;
    }

    /// <summary>The canvas markers fly on, made on first use.</summary>
    public static SceneObject MarkerCanvas(Engine engine) =>
        engine.Find(MarkerCanvasName) ?? Canvas.Create(engine, MarkerCanvasName, sortingOrder: 20).SceneObject;

    /// <summary>The board's score changed: the counter counts up, the bar moves, a score target follows.</summary>
    public static void ShowScore(Board board)
    {
        // The level's targets take the score first, then the panels are refreshed. This step runs
        // even when the board has no display.
        LevelEnd.LevelTargets.FollowScore(board);
        if (BoardHud.Of(board).UITop is UITop top)
        {
            top.UpdateScoreAmount(board.score);
            top.UpdateProgressBar(board.score);
        }
        if (BoardHud.Of(board).UITarget is UITarget targets)
            targets.FollowScore(board.score);
    }

    /// <summary>The board's moves changed: the counter shows them, ringing when <paramref name="effect"/>.</summary>
    public static void ShowMoves(Board board, bool effect)
    {
        // Reads moveLeft as it stands, so a caller lowers it first, as the bonus play does before
        // asking for the ring.
        if (BoardHud.Of(board).UITop is UITop top)
            top.SetMoves(board.moveLeft, effect);
    }

    private static Platform.Graphics.Sprite? Art(Engine engine, string art) => engine.Assets.HasArt(art) ? engine.Assets.UiSprite(art) : null;

    private static Label Caption(SceneObject parent, string name, Vector2 position)
    {
        Label label = UiFactory.Text(parent, "", position, new Vector2(200f, 34f), 26f, TextAlign.MiddleCenter, name);
        label.wrap = false;
        return label;
    }

    private static Label Count(SceneObject parent, string name, Vector2 position, float fontSize) =>
        UiFactory.OutlinedText(parent, "0", position, new Vector2(170f, 70f), fontSize, UiStyle.CountOutline, UiStyle.CountOutlineWidth, name);

    private static void BuildSlot(SceneObject parent, UITarget display, int slot, Vector2 position)
    {
        string n = slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // UITarget hides an unused slot by deactivating the picture's parent, so picture, amount
        // and tick must stay direct children of this container.
        SceneObject container = UiFactory.Rect(parent, "Slot" + n, position, new Vector2(SlotSize));
        Image picture = UiFactory.Image(container, "Picture", null, new Vector2(0f, 6f), new Vector2(SlotSize));
        picture.preserveAspect = true;
        Label amount = UiFactory.OutlinedText(container, "", new Vector2(0f, -34f), new Vector2(SlotGap, 30f), 28f,
            UiStyle.CountOutline, 3f, "Amount");
        Image tick = UiFactory.Image(container, "Tick", Art(parent.Engine, HudArt.Tick), new Vector2(16f, -24f), new Vector2(36f));
        tick.preserveAspect = true;
        // Amount and tick take turns: UITarget shows the tick and hides the amount once the count
        // reaches 0.
        tick.SceneObject.SetActive(false);
        switch (slot)
        {
            case 1: display.target1 = picture; display.target1Amount = amount; display.target1Tick = tick; break;
            case 2: display.target2 = picture; display.target2Amount = amount; display.target2Tick = tick; break;
            case 3: display.target3 = picture; display.target3Amount = amount; display.target3Tick = tick; break;
            default: display.target4 = picture; display.target4Amount = amount; display.target4Tick = tick; break;
        }
    }

    private static Image Mark(SceneObject track, int step, float at)
    {
        // Positions are relative to the track's centre. Using the same fractions as
        // StarProgress.Fill makes the bar's edge meet a mark exactly at its threshold: 0.33 gives
        // (0.33 - 0.5) * 372 = -63.24. The third mark would sit on the track's end at 186 and is
        // pulled in to 180.
        Image mark = UiFactory.Icon(track, UiArt.StarEmpty, new Vector2((at - 0.5f) * BarWidth - (step == 3 ? 6f : 0f), 2f), 44f,
            "Star" + step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return mark;
    }
}
