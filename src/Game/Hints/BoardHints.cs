using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Timing;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Hints;

/// <summary>
/// Shows an idle player a move and mixes a board that has none. Sits on the board's object: when
/// play opens and after every turn it searches for a move (<see cref="CheckHint"/>); a move found is
/// wiggled after the hint delay (<see cref="ShowHint"/>), and the search starts again, so the hint
/// repeats until the player acts. A board without any move shows the no-moves notice, slides out,
/// recolours its plain cookies until a move exists, slides back and lets the cascade clear what
/// the recolouring lined up. A level where recolouring cannot make a move is lost instead of
/// leaving the board locked.
/// </summary>
public sealed class BoardHints : Component
{
    public const string HintAnimation = "HintAnimation";
    public const string SlideTweenName = "NoMovesSlide";

    /// <summary>The idle waits poll the board this often.</summary>
    public const float PollSeconds = 0.1f;

    /// <summary>How far the hinted items turn each way.</summary>
    public const float WiggleDegrees = 50f;

    public const float WiggleSeconds = 1f;

    /// <summary>Time from the start of one wiggle to the next search.</summary>
    public const float AfterWiggleSeconds = 1.5f;

    public const float SettleBackSeconds = 0.2f;
    public const float NoticeSeconds = 1f;
    public const float AfterNoticeSeconds = 0.5f;
    public const float SlideSeconds = 0.5f;

    /// <summary>
    /// Recolouring rounds (one a frame) before the board gives up. A board with a few movable
    /// cookies finds a move within a handful; one still without a move after this many cannot get one.
    /// </summary>
    public const int MaxRecolourRounds = 100;

    /// <summary>Name of the tutorial overlay: while it is up the hint is not wiggled (the tutorial points), but a stuck board is still mixed.</summary>
    public const string TutorialOverlayName = "Help";

    private Board? _board;
    private readonly List<int> _colors = [];

    /// <summary>The items of the move the last search found; empty when there is none.</summary>
    public List<Item> hintItems { get; } = [];

    /// <summary>Search routines running (at most one).</summary>
    public int checkHintCall { get; private set; }

    /// <summary>Display routines running (at most one).</summary>
    public int showHintCall { get; private set; }

    /// <summary>Times the board had no move and was mixed in this play.</summary>
    public int Reshuffles { get; private set; }

    public override void Awake()
    {
        _board = GetComponent<Board>();
        if (_board is null)
        {
            Engine.Log.Error("Hints were put on an object without a board.");
            return;
        }
        _board.Events.PlayOpened += Opened;
        _board.Events.TurnEnded += AfterTurn;
        _board.Events.SwapStarted += _ => HideHint();
        _board.Events.SwapRefused += _ => StartShowHint();
        // A booster or anything else taking items away makes the shown move stale.
        _board.Events.ItemDestroyed += _ => HideHint();
        _board.Events.MovesChanged += AfterMovesChanged;
    }

    private int _lastMoves;

    private void Opened()
    {
        _lastMoves = _board?.moveLeft ?? 0;
        Hint();
    }

    /// <summary>Moves given to a board that had none (a continuation with five more): the search starts again once play resumes.</summary>
    private void AfterMovesChanged(int moves)
    {
        if (_lastMoves <= 0 && moves > 0 && checkHintCall == 0 && showHintCall == 0 && _board?.state != GAME_STATE.PREPARING_LEVEL)
            Hint();
        _lastMoves = moves;
    }

    public override void Update()
    {
        // A touch on the board stops the wiggle at once; the next search shows a move again.
        if (hintItems.Count > 0 && Engine.Input.GetMouseButtonDown(0) && !Engine.Input.IsPointerOverUi)
            HideHint();
    }

    private static bool HintsOn => Configure.instance?.showHint ?? true;

    private static float HintDelay => Configure.instance?.hintDelay ?? 5f;

    /// <summary>Starts the search (the level opening, a finished turn, a continuation with more moves).</summary>
    public void Hint()
    {
        // While a search runs a new one would end at once: start none (a routine a turn saved).
        if (checkHintCall > 0)
            return;
        StartRoutine(CheckHint(), nameof(CheckHint));
    }

    /// <summary>
    /// The turn's cascade is over and the board is still, though it keeps its lock for a moment
    /// longer. A board without a move is claimed for mixing right now, so the player (or a
    /// simulated one) never gets a touch on a board that has nothing to play.
    /// </summary>
    private void AfterTurn()
    {
        // A search still waiting from before the turn would only look at its next poll: start afresh.
        StopRoutine(nameof(CheckHint));
        _turnJustEnded = true;
        Hint();
        _turnJustEnded = false;
    }

    private bool _turnJustEnded;

    /// <summary>Waits for an idle board, searches, then shows the move or mixes a board without one.</summary>
    public IEnumerator<Wait> CheckHint()
    {
        if (_board is not { } board || ++checkHintCall >= 2)
        {
            if (_board is not null)
                checkHintCall--;
            yield break;
        }
        try
        {
            if (!HintsOn || board.moveLeft < 1)
                yield break;
            HideHint();
            while (!IsIdle(board) && !(_turnJustEnded && board.state == GAME_STATE.WAITING_USER_SWAP))
                yield return Wait.Seconds(PollSeconds);

            if (FindMove(board))
            {
                StartShowHint();
                yield break;
            }
            if (OpenPopups.IsOpen(Engine, NoMovesPopup.Template))
                yield break;
            // Claimed at once; the mixing starts when the cascade has let go of the board.
            board.state = GAME_STATE.NO_MATCHES_REGENERATING;
            while (board.lockSwap)
                yield return Wait.Seconds(PollSeconds);
            yield return Wait.For(MixBoard(board));
        }
        finally
        {
            checkHintCall--;
        }
    }

    private void StartShowHint()
    {
        // A move found while an earlier one still waits to be shown: the waiting one shows it, and
        // a new one would end at once.
        if (showHintCall > 0)
            return;
        StartRoutine(ShowHint(), nameof(ShowHint));
    }

    /// <summary>After the hint delay wiggles the found move, then searches again.</summary>
    public IEnumerator<Wait> ShowHint()
    {
        if (_board is not { } board || ++showHintCall >= 2)
        {
            if (_board is not null)
                showHintCall--;
            yield break;
        }
        bool searchAgain = false;
        try
        {
            if (!HintsOn)
                yield break;
            yield return Wait.Seconds(HintDelay);
            while (!IsIdle(board))
                yield return Wait.Seconds(PollSeconds);

            foreach (Node node in board.nodes)
            {
                if (node.item is { } item && !hintItems.Contains(item))
                    Settle(item, 0f);
            }
            if (Engine.Find(TutorialOverlayName) is null)
            {
                foreach (Item item in hintItems)
                    Wiggle(item);
            }
            if (hintItems.Count > 0)
                yield return Wait.Seconds(AfterWiggleSeconds);
            searchAgain = true;
        }
        finally
        {
            showHintCall--;
        }
        if (searchAgain)
            Hint();
    }

    /// <summary>The end of one item's wiggle: it turns back upright.</summary>
    public void OnCompleteShowHint(Item item)
    {
        if (!item.IsDestroyed)
            item.SceneObject.RotateTo(Vector3.Zero, SettleBackSeconds);
    }

    /// <summary>Stops the wiggle, turns the items back upright and forgets the move.</summary>
    public void HideHint()
    {
        foreach (Item item in hintItems)
            Settle(item, SettleBackSeconds);
        hintItems.Clear();
    }

    /// <summary>Any move on the board, in the order the hint prefers; the colour search takes a new colour order each time.</summary>
    public bool FindMove(Board board)
    {
        ColorOrder.Shuffle(LevelColors(), Engine.Random.Cosmetic);
        return HintSearch.AnyMove(board, _colors, hintItems);
    }

    /// <summary>The rainbow search alone: the first movable rainbow item beside a movable item, into <see cref="hintItems"/>.</summary>
    public bool GetHintByRainbowItem() => _board is { } board && HintSearch.ByRainbowItem(board, hintItems);

    /// <summary>The breaker search alone: two movable breakers side by side, into <see cref="hintItems"/>.</summary>
    public bool GetHintByBreaker() => _board is { } board && HintSearch.ByBreaker(board, hintItems);

    /// <summary>The colour search alone, in a new order of the level's colours, into <see cref="hintItems"/>.</summary>
    public bool GetHintByColor() =>
        _board is { } board && HintSearch.ByColor(board, Shuffle(LevelColors()), hintItems);

    /// <summary>Adds the cell's item to <see cref="hintItems"/> when it has <paramref name="color"/>, can match and, if asked, can move.</summary>
    public void CheckHintNode(Node node, int color, bool needMove) => HintSearch.CheckHintNode(node, color, needMove, hintItems);

    /// <summary>Reorders <paramref name="list"/> at random, in place, from the cosmetic source (a hint never changes a replay).</summary>
    public List<int> Shuffle(List<int> list) => ColorOrder.Shuffle(list, Engine.Random.Cosmetic);

    /// <summary>Gives every movable plain cookie a new colour by the level's weights.</summary>
    public void NoMoveRegenerate()
    {
        if (_board is { } board && LevelLoader.instance is { } loader)
            NoMoveRecolouring.Regenerate(board, loader);
    }

    private List<int> LevelColors()
    {
        List<int> level = LevelLoader.instance?.usingColors ?? [];
        if (_colors.Count != level.Count)
        {
            _colors.Clear();
            _colors.AddRange(level);
        }
        return _colors;
    }

    private static bool IsIdle(Board board) => board.state == GAME_STATE.WAITING_USER_SWAP && !board.lockSwap;

    private void Wiggle(Item item)
    {
        if (item.IsDestroyed)
            return;
        item.SceneObject.StopTween(HintAnimation);
        item.SceneObject.ShakeRotation(new Vector3(0f, 0f, WiggleDegrees), WiggleSeconds)
            .SetEase(Ease.EaseOutBack)
            .SetName(HintAnimation)
            .OnComplete(() => OnCompleteShowHint(item));
        HintGlow.Show(item, WiggleSeconds);
    }

    private static void Settle(Item item, float seconds)
    {
        if (item.IsDestroyed)
            return;
        item.SceneObject.StopTween(HintAnimation);
        HintGlow.Hide(item);
        if (seconds <= 0f)
            item.SceneObject.LocalEulerAngles = Vector3.Zero;
        else if (item.SceneObject.LocalEulerAngles != Vector3.Zero)
            item.SceneObject.RotateTo(Vector3.Zero, seconds);
    }

    /// <summary>
    /// The board has no move: notice, slide out, recolour until a move exists, slide back and
    /// let the cascade clear what lined up. Without a move even then the level is lost.
    /// </summary>
    private IEnumerator<Wait> MixBoard(Board board)
    {
        board.lockSwap = true;
        board.state = GAME_STATE.NO_MATCHES_REGENERATING;
        Reshuffles++;
        board.Sounds?.PopupNoMatchesAudio();
        NoMovesPopup.Open(Engine);
        yield return Wait.Seconds(NoticeSeconds);
        OpenPopups.Close(Engine, NoMovesPopup.Template);
        yield return Wait.Seconds(AfterNoticeSeconds);

        Camera camera = Engine.Camera;
        Slide(board, -2f * camera.Aspect * camera.OrthographicSize);
        yield return Wait.Seconds(SlideSeconds);

        bool found = false;
        if (LevelLoader.instance is { } loader)
        {
            for (int round = 1; round <= MaxRecolourRounds; round++)
            {
                if (NoMoveRecolouring.Regenerate(board, loader) == 0)
                    break;
                ColorOrder.Shuffle(LevelColors(), Engine.Random.Cosmetic);
                if (found = HintSearch.ByColor(board, _colors, hintItems))
                    break;
                yield return Wait.EndOfFrame;
            }
        }
        found = found || HintSearch.ByRainbowItem(board, hintItems) || HintSearch.ByBreaker(board, hintItems);
        // The move found here is not shown: the search after the cascade shows one.
        hintItems.Clear();

        Slide(board, 0f);
        yield return Wait.Seconds(SlideSeconds);

        if (!found)
        {
            Engine.Log.Warning($"Level {LevelLoader.instance?.level}: no move can be made on this board even after recolouring; the level is lost.");
            board.state = GAME_STATE.OPENING_POPUP;
            board.lockSwap = false;
            board.StartRoutine(board.LevelEnd.Lost(board), nameof(Board.LevelEnd));
            yield break;
        }
        board.state = GAME_STATE.WAITING_USER_SWAP;
        board.FindMatches();
    }

    private static void Slide(Board board, float x)
    {
        SceneObject obj = board.SceneObject;
        obj.StopTween(SlideTweenName);
        obj.MoveTo(new Vector3(x, obj.Position.Y, obj.Position.Z), SlideSeconds, Ease.EaseOutBack).SetName(SlideTweenName);
    }
}
