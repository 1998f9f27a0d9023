/*
 * Installs the game over prepared preferences and checks which interface language results, without
 * loading a scene. Configure.language is read statically but belongs to the current engine, so the
 * tests also switch between two engines to see that neither changes the other's language.
 */
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Localization;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Shell;

/// <summary>The interface language comes from the stored "language" at start, per engine.</summary>
public sealed class InterfaceLanguageTests
{
    private static HeadlessHost Start(string? stored)
    {
        var prefs = new MemoryPreferences();
        // Stored before the install, which is when the language is read; null leaves the key
        // absent, as on a first start.
        if (stored is not null)
            prefs.SetString("language", stored);
        var host = new HeadlessHost(new HeadlessOptions { Preferences = (_, _) => prefs });
        GameSetup.Install(host.Engine, new GameStartOptions());
        return host;
    }

    [Theory]
    [InlineData("tr", "tr", "Hedef")]
    [InlineData("de", "de", "Target")]
    [InlineData("en", "en", "Target")]
    [InlineData(null, "en", "Target")]
    public void The_stored_language_is_the_interface_language_from_the_start(string? stored, string expected, string text)
    {
        using HeadlessHost host = Start(stored);

        Assert.Equal(expected, Configure.language);
        // The hud table shows English for German, so "de" expects "Target" although the language
        // itself stays "de".
        Assert.Equal(text, TextTable.Load(host.Engine, "hud")["target"]);
        Assert.DoesNotContain(host.Log.Recent, r => r.level == Platform.Services.LogLevel.Warning);
    }

    [Fact]
    public void A_stored_code_without_texts_plays_in_english_and_says_so()
    {
        using HeadlessHost host = Start("xx");

        Assert.Equal("en", Configure.language);
        Assert.Contains(host.Log.Recent, r => r.level == Platform.Services.LogLevel.Warning && r.text.Contains("\"xx\"", StringComparison.Ordinal));
        // Playing in English does not overwrite the stored code.
        Assert.Equal("xx", host.Engine.Prefs.GetString("language", ""));
    }

    [Fact]
    public void Each_engine_keeps_its_own_language()
    {
        using HeadlessHost turkish = Start("tr");
        using HeadlessHost german = Start("de");

        turkish.Engine.MakeCurrent();
        Assert.Equal("tr", Configure.language);
        german.Engine.MakeCurrent();
        Assert.Equal("de", Configure.language);
        // The German engine is current, so only its language changes. Stepping the Turkish host
        // makes that engine current again, and its "tr" is intact.
        Configure.language = "en";
        turkish.Step();
        Assert.Equal("tr", Configure.language);
    }
}
