using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Match3;

/// <summary>
/// The play scene's board: the grid of cells built from the chosen level, the turn state and the
/// counters through which the overlapping routines of a turn (swap, cascade, specials, flights of
/// collected items) know when the board is still. It lives on the scene object "Board"; the
/// operations of each stage of play are in the further parts of this class.
/// </summary>
public sealed partial class Board : Component
{
    /// <summary>Every cell, in node order (row by row from the top, left to right).</summary>
    public List<Node> nodes = [];

    public GAME_STATE state = GAME_STATE.PREPARING_LEVEL;

    /// <summary>A swap or its cascade is running; no new swap is taken.</summary>
    public bool lockSwap;

    public int moveLeft;

    /// <summary>Cascade pass of the current turn; multiplies the points of every destroyed item.</summary>
    public int dropTime;

    public int score;
    public int star;

    /// <summary>Stars recorded for this level before this play.</summary>
    public int initialStar;

    public int target1Left;
    public int target2Left;
    public int target3Left;
    public int target4Left;

    /// <summary>Booster armed for the next touch.</summary>
    public BOOSTER_TYPE booster = BOOSTER_TYPE.NONE;

    public List<Item> boosterItems = [];
    public Item? ovenTouchItem;

    public int destroyingItems;
    public int droppingItems;
    public int flyingItems;
    public int matching;

    public bool movingGingerbread;
    public bool generatingGingerbread;
    public bool skipGenerateGingerbread;
    public bool showingInspiringPopup;
    public int skipGingerbreadCount;

    public List<Item> changingList = [];
    public List<Item> sameColorList = [];

    /// <summary>The item the player dragged and the item it was swapped with, in the latest swap.</summary>
    public Item? touchedItem;
    public Item? swappedItem;

    /// <summary>Icons of the four targets that collected items fly to.</summary>
    public SceneObject? target1;
    public SceneObject? target2;
    public SceneObject? target3;
    public SceneObject? target4;

    // The target display and the top bar; typed as their display components once those exist.
    public Component? UITarget;
    public Component? UITop;

    // The popups the board opens; the "_tr" ones are the Turkish variants.
    public PopupOpener? targetPopup;
    public PopupOpener? completedPopup;
    public PopupOpener? winPopup;
    public PopupOpener? losePopup;
    public PopupOpener? noMatchesPopup;
    public PopupOpener? plus5MovesPopup;
    public PopupOpener? amazingPopup;
    public PopupOpener? excellentPopup;
    public PopupOpener? greatPopup;
    public PopupOpener? nicePopup;
    public PopupOpener? video5MovePopup;
    public PopupOpener? completedPopup_tr;
    public PopupOpener? noMatchesPopup_tr;
    public PopupOpener? plus5MovesPopup_tr;
    public PopupOpener? amazingPopup_tr;
    public PopupOpener? excellentPopup_tr;
    public PopupOpener? greatPopup_tr;
    public PopupOpener? nicePopup_tr;

    public int checkHintCall;
    public int showHintCall;
    public List<Item> hintItems = [];

    /// <summary>Cached centre of cell (0, 0); zero until first computed.</summary>
    public Vector3 firstNodePosition;

    /// <summary>World height of the top edge of the highest mask: item pictures are not drawn above it.</summary>
    public float? itemClipTop;

    private int _row = -1;
    private int _column = -1;

    /// <summary>Rows of the grid: fixed when the board is built, the loaded level's before that.</summary>
    public int row => _row >= 0 ? _row : LevelLoader.instance?.row ?? 0;

    /// <summary>Columns of the grid: fixed when the board is built, the loaded level's before that.</summary>
    public int column => _column >= 0 ? _column : LevelLoader.instance?.column ?? 0;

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
        moveLeft = loader.moves;
        target1Left = loader.target1Amount;
        target2Left = loader.target2Amount;
        target3Left = loader.target3Amount;
        target4Left = loader.target4Amount;
        GenerateBoard();
        BeginBooster();
        GenerateNoMatches();
        StartRoutine(StartTargetPopup(), nameof(StartTargetPopup));
    }
}
