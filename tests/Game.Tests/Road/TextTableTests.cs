/*
 * Checks the text tables, both the shipped JSON files and a small one written inline: which
 * language a key is shown in, and what stands in when a text is missing. The shipped files are
 * read straight from the default resources folder, so no host or engine is needed.
 */
using Pelloria.Game.Shell.Localization;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Road;

public sealed class TextTableTests
{
    [Fact]
    public void Every_text_of_every_screen_exists_in_every_language()
    {
        string folder = Path.Combine(FolderResources.DefaultRoot(), "texts");
        string[] files = Directory.GetFiles(folder, "*.json");
        // Without this an empty folder would pass, as the loops below would have nothing to check.
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            TextTable table = TextTable.FromJson(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
            foreach (string key in table.Keys)
                foreach (string language in Languages.All)
                    Assert.True(table.Has(key, language), $"{Path.GetFileName(file)}: \"{key}\" has no \"{language}\" text.");
        }
    }

    [Theory]
    [InlineData("en", "Play")]
    [InlineData("tr", "Oyna")]
    [InlineData("de", "Play")]
    [InlineData("fr", "Play")]
    public void A_language_the_table_lacks_falls_back_to_English(string language, string expected)
    {
        // The table does hold a German "Spielen", yet "de" is expected to give "Play": an entry
        // alone does not make German show. "fr" has no entry and gets English too.
        TextTable table = TextTable.FromJson("t", """{ "play": { "en": "Play", "tr": "Oyna", "de": "Spielen" } }""");
        Assert.Equal(expected, table.Get("play", language));
        // A key the table lacks comes back as its own name.
        Assert.Equal("missing", table.Get("missing", language));
    }

    /// <summary>
    /// The first four rows show German and the rest English. The tutorial file appears on both
    /// sides, German for level2_step1 and English for level9_step1, so the choice is made by key
    /// and not by file.
    /// </summary>
    [Theory]
    [InlineData("language_popup", "title", "Sprachen")]
    [InlineData("other_games", "caption", "Andere Spiele")]
    [InlineData("tutorial", "level2_step1", "Versuch mit 4 passende Zutaten\nGruppen zu bilden.")]
    [InlineData("tutorial", "level3_step5", "Jetzt hast du viele verschiedene\nWege um die Zutaten zu sammeln.")]
    [InlineData("tutorial", "level15_step2", "Now try to clean\nthis column.")]
    [InlineData("tutorial", "level9_step1", "Match ingredients on the\nicy fields to help clean the ice.")]
    [InlineData("tutorial", "level10_begin_step1", "Need more moves to finish the\nlevel? Tap here to get 5 more.")]
    [InlineData("tutorial", "next", "Next")]
    [InlineData("hud", "target", "Target")]
    [InlineData("level_popup", "play", "Play")]
    [InlineData("level_popup", "unlocks_1", "Unlocks at\nLevel {0}")]
    [InlineData("menu", "menu_title", "Menu")]
    [InlineData("splash", "tap_to_play", "Tap to play")]
    public void German_is_spoken_by_the_language_popup_the_other_games_caption_and_the_first_tutorial_levels_only(string screen, string key, string shown)
    {
        string file = Path.Combine(FolderResources.DefaultRoot(), "texts", screen + ".json");
        TextTable table = TextTable.FromJson(screen, File.ReadAllText(file));
        Assert.Equal(shown, table.Get(key, "de"));
    }
}
