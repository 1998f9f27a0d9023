/*
 * Pins down how GameRandom treats its seed. System.Random uses the absolute value of a negative
 * seed, so there 5 and -5 give the same draws; GameRandom has to tell them apart and still match
 * System.Random for the non-negative seed tested here.
 */
using Pelloria.Platform.Services;

namespace Pelloria.Platform.Tests.Services;

public sealed class GameRandomTests
{
    private static int[] Draws(int seed)
    {
        var random = new GameRandom(seed);
        return [.. Enumerable.Range(0, 32).Select(_ => random.Range(0, 1000))];
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7919)]
    [InlineData(int.MaxValue)]
    public void A_seed_and_its_negative_play_different_games(int seed)
    {
        Assert.NotEqual(Draws(seed), Draws(-seed));
        Assert.Equal(Draws(-seed), Draws(-seed));
    }

    [Fact]
    public void The_lowest_seed_has_a_game_of_its_own_and_non_negative_seeds_replay_as_before()
    {
        // Negating int.MinValue overflows, so it cannot be paired with a positive seed like the
        // others. System.Random treats it as int.MaxValue.
        Assert.NotEqual(Draws(int.MaxValue), Draws(int.MinValue));
        // Recorded seeds of earlier versions (all non-negative) still replay the same draws.
        var legacy = new Random(42);
        Assert.Equal([.. Enumerable.Range(0, 32).Select(_ => legacy.Next(0, 1000))], Draws(42));
    }

    [Fact]
    public void Draws_of_a_negative_seed_stay_in_their_range_and_cover_it()
    {
        var random = new GameRandom(-3);
        int[] dice = [.. Enumerable.Range(0, 6000).Select(_ => random.Range(1, 7))];
        double[] unit = [.. Enumerable.Range(0, 1000).Select(_ => random.NextDouble())];

        Assert.All(dice, d => Assert.InRange(d, 1, 6));
        // 6000 throws give about 1000 for each face. The seed is fixed, so the counts do not vary
        // between runs.
        Assert.All(Enumerable.Range(1, 6), face => Assert.InRange(dice.Count(d => d == face), 850, 1150));
        Assert.All(unit, u => Assert.InRange(u, 0.0, 0.9999999999));
        // An empty range gives back its lower bound.
        Assert.Equal(-5, random.Range(-5, -5));
        // The width of this range, 2^32 - 1, does not fit into an int.
        Assert.InRange(random.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }
}
