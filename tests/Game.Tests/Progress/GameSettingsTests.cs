/*
 * Pins down how settings.json is read: a faulty entry is reported and falls back to its default
 * alone, while text that is not JSON falls back as a whole. Parse takes the text directly, and
 * Load reads it from a resource folder. Each reading gets its own Log, since the warnings there
 * are part of the result.
 */
using Pelloria.Game.Progress;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Progress;

public sealed class GameSettingsTests
{
    [Fact]
    public void The_shipped_settings_file_is_complete_and_valid()
    {
        using var log = new Log(console: false);

        GameSettings settings = GameSettings.Load(new FolderResources(FolderResources.DefaultRoot()), log);

        // A warning about a wrong or unknown key would land here, so an entry the reader refuses
        // fails the test.
        Assert.Empty(log.Recent);
        Assert.True(settings.maxLife < 10 && settings.lifeRecoveryMinute > 15);
        Assert.True(settings.newPlayer.startCoins > 0);
    }

    /// <summary>
    /// Each case pairs one bad entry with a part of its warning. Several sit at an edge: maxLife 10
    /// is just over the limit of 9, 60.5 is a number but not a whole one, and "swaptime" shows that
    /// keys are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("\"swapTime\": \"fast\"", "\"swapTime\" is \"fast\" but must be a number")]
    [InlineData("\"swapTime\": -1", "\"swapTime\" is -1 but must be a number from 0.01 to 2")]
    [InlineData("\"maxLife\": 10", "\"maxLife\" is 10 but must be a whole number from 1 to 9")]
    [InlineData("\"lifeRecoveryMinute\": 15", "\"lifeRecoveryMinute\" is 15")]
    [InlineData("\"scoreItem\": 60.5", "\"scoreItem\" is 60.5 but must be a whole number")]
    [InlineData("\"checkSwap\": 1", "\"checkSwap\" is 1 but must be true or false")]
    [InlineData("\"newPlayer\": { \"startCoins\": -5 }", "settings.json \"newPlayer\": \"startCoins\" is -5")]
    [InlineData("\"swaptime\": 0.3", "\"swaptime\" is not a setting")]
    public void A_bad_entry_is_reported_by_key_and_falls_back_alone(string entry, string warning)
    {
        using var log = new Log(console: false);

        GameSettings settings = GameSettings.Parse("{ \"hintDelay\": 7, " + entry + " }", log);

        Assert.True(log.Contains(warning, LogLevel.Warning), string.Join(Environment.NewLine, log.Recent));
        // The good neighbour keeps its value of 7, so the bad entry did not spoil the rest.
        Assert.Equal(7f, settings.hintDelay);
        Assert.Equal(GameSettings.Defaults.swapTime, settings.swapTime);
        Assert.Equal(GameSettings.Defaults.maxLife, settings.maxLife);
        Assert.Equal(GameSettings.Defaults.newPlayer.startCoins, settings.newPlayer.startCoins);
    }

    [Fact]
    public void Every_engine_reading_the_same_file_hears_its_faults_and_a_changed_file_is_read_again()
    {
        string root = Path.Combine(Path.GetTempPath(), "pelloria-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            var resources = new FolderResources(root);
            File.WriteAllText(Path.Combine(root, "settings.json"), "{ \"hintDelay\": 7, \"maxLife\": 10 }");
            foreach (int engine in (int[])[1, 2])
            {
                using var log = new Log(console: false);
                GameSettings settings = GameSettings.Load(resources, log);
                Assert.Equal((7f, GameSettings.Defaults.maxLife), (settings.hintDelay, settings.maxLife));
                // Both loads share one FolderResources and an unchanged file, so a result kept
                // from the first load must still repeat its warnings in the second log.
                Assert.True(log.Contains("\"maxLife\" is 10", LogLevel.Warning), $"engine {engine}: {string.Join(Environment.NewLine, log.Recent)}");
            }

            File.WriteAllText(Path.Combine(root, "settings.json"), "{ \"hintDelay\": 8 }");
            using var later = new Log(console: false);
            Assert.Equal(8f, GameSettings.Load(resources, later).hintDelay);
            Assert.False(later.Contains("\"maxLife\" is 10"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact, ExpectsLoggedErrors]
    public void A_file_that_is_not_JSON_gives_the_built_in_settings()
    {
        using var log = new Log(console: false);

        GameSettings settings = GameSettings.Parse("{ swapTime: ", log);

        // The Defaults object itself comes back, not a copy with equal values, so the result must
        // not be changed in place.
        Assert.Same(GameSettings.Defaults, settings);
        Assert.True(log.Contains("settings.json is not valid JSON", LogLevel.Error));
    }
}
