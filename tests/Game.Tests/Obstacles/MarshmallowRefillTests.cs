/*
 * Puts each cell of a prepared board to the marshmallow refill rule, twice over, and counts how
 * often it answers with a marshmallow. No turn is played, so the number standing on the board is
 * the one the case sets.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Obstacles;
using Pelloria.Game.Tests.Testing;
using static Pelloria.Game.Tests.Obstacles.ObstacleBoards;

namespace Pelloria.Game.Tests.Obstacles;

public sealed class MarshmallowRefillTests
{
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_refill_drops_at_most_one_marshmallow_while_fewer_stand_than_wanted_plus_the_extra(int onBoard, bool drops)
    {
        // Three wanted and two more than that: up to five may stand.
        string[] row = [.. Enumerable.Range(0, 5).Select(j => j < onBoard ? "M" : ".")];
        // Limit 3 + 2 = 5: four standing leave room for one more, five leave none.
        var level = new BoardLevel
        {
            rows = [string.Join(" ", row), ". . . . .", ". . . . .", ". . . . .", ". . . . ."],
            targets = ["3,3", "0", "0", "0"],
            properties = new() { ["marshmallow_more_than_target"] = "2" },
        };
        using var game = new BoardHost(level);
        MarshmallowRefill rule = RulesOf(game).MarshmallowRefill!;

        // Starts a refill, within which just one marshmallow may be chosen; calling it again below
        // allows one more. The first choice does not count as standing, or the second refill would
        // find five and give none.
        rule.BeginRefill();
        int made = game.Board.nodes.Count(n => rule.Choose(n) == ITEM_TYPE.MARSHMALLOW);
        rule.BeginRefill();
        int madeInTheNextRefill = game.Board.nodes.Count(n => rule.Choose(n) == ITEM_TYPE.MARSHMALLOW);

        Assert.Equal(drops ? 1 : 0, made);
        Assert.Equal(drops ? 1 : 0, madeInTheNextRefill);
    }
}
