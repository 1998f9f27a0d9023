using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pelloria.Game;
using Pelloria.Game.Hud;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Benchmarks;

/// <summary>
/// The end of a level: a frame of the test level with 20 target markers in flight, all four
/// target counters punching and the star bar filling (goal: within the frame-loop goal, under
/// 0.5 ms and no bytes per frame), and the whole bonus play of the test level with 20 moves left.
/// </summary>
[MemoryDiagnoser]
public class LevelEndBenchmarks
{
    public const int Markers = 20;
    public const int FramesPerIteration = 60;

    private HeadlessHost? _host;
    private Board? _board;

    [IterationSetup(Target = nameof(FrameWithMarkers))]
    public void LaunchMarkers()
    {
        Open();
        Board board = _board!;
        var top = (UITop)BoardHud.Of(board).UITop!;
        Vector3 at = board.SceneObject.Position + board.NodeLocalPosition(4, 4);
        for (int k = 0; k < Markers; k++)
            TargetMarkers.Launch(board, TARGET_TYPE.COOKIE, 1 + (k % 4), at, 1 + (k % 6));
        var display = (UITarget)BoardHud.Of(board).UITarget!;
        for (int slot = 1; slot <= 4; slot++)
            display.UpdateTargetAmount(slot);
        top.UpdateProgressBar(top.star3);
        // Let the flights take off (their first fixed step) before the measured frames.
        _host!.RunFrames(2);
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration, Description = "Frame: 20 markers in flight, four counters and the star bar animating")]
    public void FrameWithMarkers()
    {
        for (int f = 0; f < FramesPerIteration; f++)
            _host!.Step();
    }

    [IterationSetup(Target = nameof(BonusPlay))]
    public void ReachTargetsWithTwentyMovesLeft()
    {
        Open();
        Board board = _board!;
        board.moveLeft = 20;
        (board.target1Left, board.target2Left, board.target3Left, board.target4Left) = (0, 0, 0, 0);
    }

    [Benchmark(Description = "Whole bonus play of the test level with 20 moves left, headless")]
    public void BonusPlay()
    {
        Board board = _board!;
        board.StartRoutine(Pelloria.Game.LevelEnd.BonusPlay.PreWinAutoPlay(board));
        _host!.RunUntil(() => PlayOutcome.HasEnded(board), 600f, "the win popup opens");
    }

    [IterationCleanup]
    public void Close()
    {
        _host?.Dispose();
        _host = null;
        _board = null;
    }

    private void Open()
    {
        _host = new HeadlessHost(new HeadlessOptions { Seed = 5, ResourcesRoot = FolderResources.DefaultRoot(), Render = true });
        var options = new GameStartOptions { Level = LevelLoader.TestLevel };
        GameSetup.Install(_host.Engine, options);
        _host.Engine.Scenes.LoadNow(GameSetup.FirstScene(options));
        _host.Step();
        Board board = _board = _host.Get("Board").GetComponent<Board>()!;
        _host.RunUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, 10f, "the board opens");
    }
}
