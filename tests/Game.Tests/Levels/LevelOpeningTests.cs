/*
 * Opens the play scene directly on a headless host and checks what the player gets when the
 * requested level, or the test level behind it, cannot be opened. Each test writes raw level text
 * with Write, then Open installs the game with its start options, loads the scene and lets it run
 * for half a second. The outcome is read from the log, from the scene objects and from a flag set
 * by the CannotPlay callback.
 */
using Pelloria.Game.Tests.Testing;
using System.Globalization;
using Pelloria.Game.Levels;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Tests.Match3;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Levels;

/// <summary>The play scene opened on a level that cannot be played, as the command line does.</summary>
public sealed class LevelOpeningTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pelloria-opening-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Null until Open runs, so Dispose also works for a test that fails before that.
    /// </summary>
    private HeadlessHost? _host;
    private bool _cannotPlay;

    public LevelOpeningTests() => Directory.CreateDirectory(Path.Combine(_root, "Levels"));

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private void Write(int level, string json) =>
        File.WriteAllText(Path.Combine(_root, "Levels", level.ToString(CultureInfo.InvariantCulture) + ".json"), json);

    private HeadlessHost Open(int? level)
    {
        // The level files must be written before this call, because the scene loads its level
        // during it. Install comes before LoadNow so that the options are in place when the scene
        // opens.
        _host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = _root });
        var options = new GameStartOptions { Level = level, CannotPlay = () => _cannotPlay = true };
        GameSetup.Install(_host.Engine, options);
        // The play scene straight away, as the command line opens it (without a level: the test level).
        _host.Engine.Scenes.LoadNow(PlayScene.Name);
        _host.RunFor(0.5f);
        return _host;
    }

    [Fact, ExpectsLoggedErrors]
    public void A_refused_level_is_named_with_its_reason_and_the_test_level_is_played()
    {
        Write(4, LevelFile.Create().Let(f => f.Properties()["moves"] = 0).ToJsonString());
        Write(LevelLoader.TestLevel, LevelFile.Create().ToJsonString());

        HeadlessHost host = Open(4);

        // Falling back is a warning, not an error: the test level 999 takes the place of level 4,
        // the board is built and CannotPlay is not called.
        Assert.True(host.Log.Contains("Level 4 cannot be opened: \"moves\" is 0; a level needs at least one move. Playing the test level 999 instead.", LogLevel.Warning));
        Assert.Equal(LevelLoader.TestLevel, LevelLoader.instance!.level);
        Assert.NotNull(host.Find("Board"));
        Assert.False(_cannotPlay);
    }

    [Theory, ExpectsLoggedErrors]
    [InlineData(null, "The test level 999 cannot be opened: the file is not valid JSON")]
    [InlineData(100000, "The test level 999 cannot be opened either: the file is not valid JSON")]
    public void Without_a_test_level_the_screen_says_why_instead_of_showing_an_empty_board(int? level, string message)
    {
        // The cut-off JSON makes the test level unreadable. With null it is the level asked for;
        // with 100000, which has no file, it is the fallback, hence "either" in the second
        // message.
        Write(LevelLoader.TestLevel, "{\"width\": 3");

        HeadlessHost host = Open(level);

        Assert.True(_cannotPlay);
        Assert.Null(host.Find("Board"));
        Assert.True(host.Log.Contains(message, LogLevel.Error));
        Label reason = host.Get(LevelUnavailableNotice.CanvasName).Find("Panel/Reason")!.GetComponent<Label>()!;
        Assert.StartsWith(message, reason.text, StringComparison.Ordinal);
        // The failure must be handled as a refusal, not surface as an exception in the error log.
        Assert.False(host.Log.Contains("Exception", LogLevel.Error));
    }
}
