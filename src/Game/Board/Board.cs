using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// The play scene's board, the one component the rest of the game talks to. It lives on the scene
/// object "Board" and holds its parts: the cells (<see cref="nodes"/>, geometry and area queries),
/// the numbers of the play (<see cref="Progress"/>), the swap being played (<see cref="Swaps"/>)
/// and the cascade with its counters. Later parts of the game reach it through
/// <see cref="Events"/> and the seams below instead of the board calling them.
/// </summary>
public sealed partial class Board : Component
{
    public Board()
    {
        Progress = new LevelProgress(Events);
        Swaps = new SwapPlay(this);
        Cascade = new Cascade(this);
    }

    public GAME_STATE state = GAME_STATE.PREPARING_LEVEL;

    /// <summary>
    /// The state a colour clear hands the board back to when it lets go. The bonus play after a win
    /// sets its own state here while it runs, so a clear during it never reopens the board.
    /// </summary>
    public GAME_STATE stateAfterHold = GAME_STATE.WAITING_USER_SWAP;

    /// <summary>A swap or its cascade is running; no new swap is taken.</summary>
    public bool lockSwap;

    // ---- Parts and seams ----------------------------------------------------------------------------

    /// <summary>What the board reports as play goes on.</summary>
    public BoardEvents Events { get; } = new();

    /// <summary>Moves, score, stars, cascade pass and targets of this play.</summary>
    public LevelProgress Progress { get; }

    /// <summary>Plays the player's swaps.</summary>
    public SwapPlay Swaps { get; }

    /// <summary>Clears runs, lets the board fall and ends the turn; counts the running animations.</summary>
    public Cascade Cascade { get; }

    /// <summary>Objects of destroyed items that new items use again.</summary>
    public ItemPool ItemPool { get; } = new();

    /// <summary>Run in order before the first touch (target announcement, start boosters).</summary>
    public List<IBoardStep> OpeningSteps { get; } = [];

    /// <summary>Run in order after a turn that leaves moves and targets, before the board reopens (gingerbread men).</summary>
    public List<IBoardStep> EndOfTurnSteps { get; } = [];

    /// <summary>Asked after each cascade pass that left no runs (collectibles leaving through their boxes).</summary>
    public List<ICascadeStep> CascadeSteps { get; } = [];

    /// <summary>Choose what refills drop instead of a random cookie (marshmallows, collectibles).</summary>
    public List<IRefillRule> RefillRules { get; } = [];

    /// <summary>May take a touch or refuse a swap (armed boosters, the tutorial).</summary>
    public List<ITouchGate> TouchGates { get; } = [];

    /// <summary>What follows the turn that wins or loses the level.</summary>
    public ILevelEnd LevelEnd { get; set; } = new PlainLevelEnd();

    // ---- The play's numbers, kept under their familiar names ----------------------------------------

    public int moveLeft { get => Progress.MovesLeft; set => Progress.MovesLeft = value; }

    /// <summary>Cascade pass of the current turn; multiplies the points of every destroyed item.</summary>
    public int dropTime { get => Progress.CascadePass; set => Progress.CascadePass = value; }

    public int score { get => Progress.Score; set => Progress.Score = value; }

    public int star { get => Progress.Stars; set => Progress.Stars = value; }

    /// <summary>Stars recorded for this level before this play.</summary>
    public int initialStar { get => Progress.InitialStars; set => Progress.InitialStars = value; }

    public int target1Left { get => Progress.TargetLeft(1); set => Progress.SetTargetLeft(1, value); }

    public int target2Left { get => Progress.TargetLeft(2); set => Progress.SetTargetLeft(2, value); }

    public int target3Left { get => Progress.TargetLeft(3); set => Progress.SetTargetLeft(3, value); }

    public int target4Left { get => Progress.TargetLeft(4); set => Progress.SetTargetLeft(4, value); }

    public int TargetLeft(int slot) => Progress.TargetLeft(slot);

    /// <summary>Every target of the level is reached.</summary>
    public bool IsLevelCompleted() => Progress.IsLevelCompleted();

    // ---- Lists the timed clears walk -----------------------------------------------------------------

    /// <summary>Converted breakers of a rainbow + breaker pair, going off one by one.</summary>
    public List<Item> changingList = [];

    /// <summary>Items of one colour a rainbow clears, one after another.</summary>
    public List<Item> sameColorList = [];

    /// <summary>The item the player dragged and the item it was swapped with, in the latest swap.</summary>
    public Item? touchedItem => Swaps.Latest?.Dragged;

    public Item? swappedItem => Swaps.Latest?.Partner;

    /// <summary>World height of the top edge of the highest mask: item pictures are not drawn above it.</summary>
    public float? itemClipTop;

    public override void Awake()
    {
        // The play scene opened straight, without a level chosen on the map: play the test level.
        if (LevelLoader.instance is { level: 0 } loader)
            loader.LoadLevel(true);
    }

    public override void Start()
    {
        LevelLoader? loader = LevelLoader.instance;
        if (loader is null)
        {
            Engine.Log.Error("The board has no level loader; nothing to build.");
            return;
        }
        initialStar = GameData.instance?.GetLevelStar(loader.level) ?? 0;
        state = GAME_STATE.PREPARING_LEVEL;
        Progress.Begin(loader);
        GenerateBoard();
        // Before the opening steps: the start boosters place their specials on a board already free of
        // runs, so no recolouring turns a bought rainbow or bomb breaker back into a plain cookie.
        GenerateNoMatches();
        // Makes ahead, in the frames of the opening, what the first busy turns would make mid-cascade.
        SceneObject.AddComponent<BoardWarmUp>();
        Events.RaiseLevelStarted();
        StartRoutine(OpenForPlay(), nameof(OpenForPlay));
    }

    /// <summary>Runs the opening steps, then takes touches.</summary>
    private IEnumerator<Wait> OpenForPlay()
    {
        foreach (IBoardStep step in OpeningSteps.ToArray())
            yield return Wait.For(step.Run(this));
        state = GAME_STATE.WAITING_USER_SWAP;
        Events.RaisePlayOpened();
    }

    /// <summary>Every gate lets <paramref name="swap"/> through.</summary>
    public bool AllowsSwap(Swap swap)
    {
        foreach (ITouchGate gate in TouchGates)
            if (!gate.AllowsSwap(swap))
                return false;
        return true;
    }
}
