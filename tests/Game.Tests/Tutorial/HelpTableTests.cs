/*
 * Checks the tutorial's lookup rules as plain function calls, with no board built: which swap a
 * step permits, which step follows once the board has settled, which steps a swap that slides back
 * ends, and how template paths carry their level and step. A null expected step means that
 * settling brings on nothing new.
 */
using Pelloria.Game.Tutorial;

namespace Pelloria.Game.Tests.Tutorial;

public sealed class HelpTableTests
{
    [Fact]
    public void The_tutorial_table_allows_only_its_exchange_while_its_step_is_shown()
    {
        // Level 1, step 2: cells 5 and 14, from either end.
        Assert.True(HelpSwapRestrictions.Allows(1, 2, 5, SWAP_DIRECTION.BOTTOM));
        // With nine columns, 5 + 9 = 14, so going up from 14 is the same exchange as going down
        // from 5.
        Assert.True(HelpSwapRestrictions.Allows(1, 2, 14, SWAP_DIRECTION.TOP));
        Assert.False(HelpSwapRestrictions.Allows(1, 2, 5, SWAP_DIRECTION.RIGHT));
        Assert.False(HelpSwapRestrictions.Allows(1, 2, 13, SWAP_DIRECTION.TOP));
        // Level 4's first step teaches cell 36 to the right, onto 37. Starting from 37 leads to 38
        // instead, a different exchange.
        Assert.False(HelpSwapRestrictions.Allows(4, 1, 37, SWAP_DIRECTION.RIGHT));
        // Other steps, other levels and no tutorial at all: anything goes.
        Assert.True(HelpSwapRestrictions.Allows(1, 1, 0, SWAP_DIRECTION.RIGHT));
        Assert.True(HelpSwapRestrictions.Allows(7, 1, 0, SWAP_DIRECTION.RIGHT));
        Assert.True(HelpSwapRestrictions.Allows(1, null, 0, SWAP_DIRECTION.RIGHT));
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, null)] // step 2 comes with "Next", not with the board
    [InlineData(1, 2, 3)]
    [InlineData(1, 3, null)]
    [InlineData(3, 4, 5)]
    [InlineData(3, 5, null)]
    [InlineData(5, 2, null)]
    [InlineData(7, 0, 1)]
    [InlineData(7, 1, null)] // step 2 comes with the booster's tap
    [InlineData(76, 0, 1)]
    [InlineData(8, 0, null)]
    [InlineData(10, 0, null)] // a map lesson
    public void A_settled_board_brings_on_the_next_step_of_its_level(int level, int shown, int? expected) =>
        Assert.Equal(expected, HelpLevels.StepAfterSettle(level, shown));

    [Theory]
    [InlineData(1, 2, true)] // the taught swap of a restricted step slid back
    [InlineData(4, 2, true)]
    [InlineData(2, 3, true)]
    [InlineData(3, 5, true)]
    [InlineData(1, 3, false)]
    [InlineData(4, 3, false)]
    [InlineData(7, 1, false)]
    public void A_swap_that_slides_back_ends_lessons_on_levels_2_and_3_and_on_every_restricted_step(int level, int shown, bool ends) =>
        Assert.Equal(ends, HelpLevels.EndsAtSwapBack(level, shown));

    [Fact]
    public void Every_step_template_path_names_its_level_and_step()
    {
        Assert.Equal((12, 2, false), HelpTemplates.Parse(HelpTemplates.StepPath(12, 2)));
        // The begin-booster path takes only a level; parsing it yields step 1 and sets the flag
        // that tells it from an ordinary step.
        Assert.Equal((23, 1, true), HelpTemplates.Parse(HelpTemplates.BeginStepPath(23)));
        Assert.Equal(Pelloria.Game.Progress.Configure.Level25Step2(), HelpTemplates.StepPath(25, 2));
    }
}
