/*
 * Plays small five-column boards to check when collectibles leave and which ones the refills owe.
 * The first two tests make the blue run in the bottom row and read the targets, the cells and the
 * recorded sounds afterwards. The last one plays no turn: it puts the starting board straight to
 * the refill rule and compares the list it returns.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Obstacles;
using Pelloria.Game.Tests.Testing;
using static Pelloria.Game.Tests.Obstacles.ObstacleBoards;

namespace Pelloria.Game.Tests.Obstacles;

/// <summary>Collectibles leaving through their boxes, and the ones the refills owe.</summary>
public sealed class CollectibleTests
{
    /// <summary>
    /// The same exit given in two ways: column 2, or cell 22, which is row 4 × 5 columns + 2.
    /// </summary>
    [Theory]
    [InlineData("2", null)]
    [InlineData(null, "22")]
    public void Collectibles_falling_onto_a_collect_cell_leave_one_after_the_other_and_count(string? columns, string? cells)
    {
        // Both fall a cell when the blue run goes; the lower lands on (4, 2), the other follows it there.
        var level = new BoardLevel
        {
            rows = ["x x x x x", ". . . . .", ". . K2 . .", ". . K2 . .", "1 1 2 1 ."],
            targets = ["5,2,2", "0", "0", "0"],
            collectColumns = columns,
            collectNodes = cells,
        };
        using var game = new BoardHost(level);
        var counted = new List<TargetCount>();
        // Subscribed before the swap, so that neither of the two counts can be missed.
        game.Board.Events.TargetCounted += counted.Add;

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => game.Board.state == GAME_STATE.OPENING_POPUP, 10f, "the level is won");

        Assert.Equal(0, game.Board.target1Left);
        Assert.Equal([TARGET_TYPE.COLLECTIBLE, TARGET_TYPE.COLLECTIBLE], counted.Select(c => c.Kind));
        // Slots count from 1: the first entry of targets is slot 1, matching target1Left.
        Assert.All(counted, c => Assert.Equal(1, c.Slot));
        Assert.DoesNotContain(game.Board.nodes, n => n.item?.IsCollectible() == true);
        Assert.Equal(2, game.Played.Count(c => c == "collectibleExplode"));
    }

    [Fact]
    public void A_caged_collectible_and_one_no_target_asks_for_stay_on_their_collect_cells()
    {
        // Cell 19 is row 3 × 5 + 4, so K3 stands on a collect cell while the target wants number
        // 2. K2 at (4, 4) is of the wanted number but caged. The run clears columns 0 to 2 only,
        // so neither of them is moved by it.
        var level = new BoardLevel
        {
            rows = ["x x x x x", ". . . . .", ". . . . .", ". . . . K3", "1 1 2 1 K2@"],
            targets = ["5,2,2", "0", "0", "0"],
            collectColumns = "4",
            collectNodes = "19",
        };
        using var game = new BoardHost(level);
        Item caged = game.At(4, 4), unasked = game.At(3, 4);

        PlayTheRun(game);

        Assert.True(caged.Exists && unasked.Exists);
        Assert.NotNull(game.Cell(4, 4).cage);
        Assert.Equal(2, game.Board.target1Left);
        Assert.DoesNotContain("collectibleExplode", game.Played);
    }

    /// <summary>
    /// Three of number 2 are wanted. One on the board leaves two owed, even though the maximum is
    /// 2. K2 and K7 together reach that maximum, so a collectible of another number counts towards
    /// it too. Without the property nothing is owed.
    /// </summary>
    public static TheoryData<string, string[], string?, ITEM_TYPE[]> Owed => new()
    {
        { "two missing of number 2", ["K2", ".", "."], "2", [ITEM_TYPE.COLLECTIBLE_2, ITEM_TYPE.COLLECTIBLE_2] },
        { "the board holds its maximum", ["K2", "K7", "."], "2", [] },
        { "no maximum set", [".", ".", "."], null, [] },
    };

    [Theory]
    [MemberData(nameof(Owed))]
    public void The_refill_owes_what_the_targets_still_want_up_to_the_maximum_on_the_board(string why, string[] row1, string? max, ITEM_TYPE[] owed)
    {
        var level = new BoardLevel
        {
            rows = ["x x x x x", string.Join(" ", row1) + " . .", ". . . . .", ". . . . .", ". . . . ."],
            targets = ["5,3,2", "0", "0", "0"],
            collectColumns = "0",
            properties = max is null ? [] : new() { ["collectible_max_on_board"] = max },
        };
        using var game = new BoardHost(level);

        // SequenceEqual compares length as well as content, so one collectible too many fails just
        // like one too few.
        Assert.True(owed.SequenceEqual(RulesOf(game).CollectibleRefill!.CheckGenerateCollectible()), why);
    }
}
