using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Obstacles;

/// <summary>
/// Puts the obstacle rules that act between the moves onto the play scene's board: gingerbread men
/// climbing and being born at the end of a turn, collectibles leaving through their boxes during
/// the cascade, marshmallows and owed collectibles in the refills. Made before the board starts, it
/// finds the board in its own Start (which runs first) and attaches to its seams there.
/// </summary>
public sealed class BoardObstacles : Component
{
    public const string ObjectName = "Obstacles";

    public GingerbreadMen? Gingerbread { get; private set; }

    public CollectibleExit? Collectibles { get; private set; }

    public CollectibleRefill? CollectibleRefill { get; private set; }

    public MarshmallowRefill? MarshmallowRefill { get; private set; }

    /// <summary>Adds the rules to the scene that is being built; they attach to its board.</summary>
    public static BoardObstacles Create(Engine engine) => engine.CreateObject(ObjectName).AddComponent<BoardObstacles>();

    public override void Start()
    {
        if (Engine.Find("Board")?.GetComponent<Board>() is not { } board)
            return;
        Attach(board);
    }

    /// <summary>Attaches to <paramref name="board"/>'s seams, reading the level its loader holds.</summary>
    public void Attach(Board board)
    {
        if (LevelLoader.instance is not { } level)
            return;
        var targets = new LevelTargets(level);
        Gingerbread = new GingerbreadMen(board, level, targets);
        Collectibles = new CollectibleExit(level, targets);
        CollectibleRefill = new CollectibleRefill(board, level, targets);
        MarshmallowRefill = new MarshmallowRefill(board, level, targets);

        board.EndOfTurnSteps.Add(new GingerbreadClimbStep(Gingerbread));
        board.EndOfTurnSteps.Add(new GingerbreadBirthStep(Gingerbread));
        board.CascadeSteps.Add(Collectibles);
        board.RefillRules.Add(CollectibleRefill);
        board.RefillRules.Add(MarshmallowRefill);
        GingerbreadMen men = Gingerbread;
        // A press that takes an item to drag begins the turn, even when no swap follows; a swap made
        // without a press (a replayed or simulated one) begins it too. A booster's touch does not.
        board.Events.DragBegun += _ => men.NewTurn();
        board.Events.SwapStarted += _ => men.NewTurn();
    }
}
