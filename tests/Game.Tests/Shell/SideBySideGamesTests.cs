/*
 * Plays each level alone with LevelSimulator for a reference result, then plays the same level and
 * seed beside another game and compares the ends. This relies on a level and seed giving the same
 * game every time. Any state leaking between engines would show as a different score, move count
 * or state, or as a logged error.
 */
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;

namespace Pelloria.Game.Tests.Shell;

/// <summary>
/// Each engine holds its own loader, configuration, save data and audio manager, so two games play
/// in one process exactly as each plays alone: taking turns on one thread or at once on two.
/// </summary>
public sealed class SideBySideGamesTests
{
    private const int Turns = 3;

    [Fact]
    public void Two_games_taking_turns_on_one_thread_each_play_as_they_would_alone()
    {
        SimulationResult aloneFirst = LevelSimulator.Run(1, seed: 5, Turns);
        SimulationResult aloneSecond = LevelSimulator.Run(2, seed: 7, Turns);

        // Both are built before either plays, so the second engine is the one last touched.
        using var first = new LevelSimulator(1, seed: 5);
        using var second = new LevelSimulator(2, seed: 7);
        SimulationResult? lastFirst = null, lastSecond = null;
        for (int turn = 0; turn < Turns; turn++)
        {
            // Each call plays one more turn of the same game, so the last result is the state
            // after all three turns, comparable with a single Run of three.
            lastFirst = first.Play(1);
            lastSecond = second.Play(1);
        }

        AssertSameEnd(aloneFirst, lastFirst!);
        AssertSameEnd(aloneSecond, lastSecond!);
        // Read through each engine's own Shared, so it does not matter which engine is current.
        LevelLoader firstLoader = first.Host.Engine.Shared.Get<LevelLoader>()!;
        LevelLoader secondLoader = second.Host.Engine.Shared.Get<LevelLoader>()!;
        Assert.Equal((1, 2), (firstLoader.level, secondLoader.level));
        foreach (LevelSimulator game in (LevelSimulator[])[first, second])
        {
            // The static instances below answer for the current engine, so this must come first.
            game.Host.Engine.MakeCurrent();
            Assert.Same(game.Host.Engine, LevelLoader.instance!.Engine);
            Assert.Same(game.Host.Engine, Configure.instance!.Engine);
            Assert.Same(game.Host.Engine, GameData.instance!.Engine);
            Assert.Same(game.Host.Engine, AudioManager.instance!.Engine);
            Assert.Same(game.Host.Engine, BackgroundMusic.Instance!.Engine);
        }
    }

    [Fact]
    public void Games_on_two_threads_at_once_each_play_as_they_would_alone()
    {
        (int level, int seed)[] runs = [(1, 3), (2, 4), (3, 5), (1, 6)];
        SimulationResult[] alone = [.. runs.Select(r => LevelSimulator.Run(r.level, r.seed, Turns))];

        SimulationResult[] together = new SimulationResult[runs.Length];
        Thread[] threads =
        [
            .. Enumerable.Range(0, 2).Select(t => new Thread(() =>
            {
                // Thread 0 plays runs 0 and 2, thread 1 plays runs 1 and 3. No slot is written by
                // both, so the array needs no lock.
                for (int k = t; k < runs.Length; k += 2)
                    together[k] = LevelSimulator.Run(runs[k].level, runs[k].seed, Turns);
            })),
        ];
        // Both threads start before either is joined; joining inside this loop would play the
        // games one after another.
        foreach (Thread thread in threads)
            thread.Start();
        // The results may be read only after both threads have ended.
        foreach (Thread thread in threads)
            thread.Join();

        for (int k = 0; k < runs.Length; k++)
        {
            AssertSameEnd(alone[k], together[k]);
            Assert.Equal(Turns, together[k].TurnsPlayed);
        }
    }

    private static void AssertSameEnd(SimulationResult alone, SimulationResult beside)
    {
        // Checked first, so a game that broke shows its errors rather than just a differing score.
        Assert.Empty(beside.Errors);
        Assert.Equal((alone.Score, alone.MovesLeft, alone.State, alone.Settled), (beside.Score, beside.MovesLeft, beside.State, beside.Settled));
    }
}
