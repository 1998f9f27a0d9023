/*
 * Checks the shipped text tables for gaps, and the lookup order of TextTable: the wanted language,
 * then English, then the key itself. The first test reads the real JSON files, so a key or
 * language added without all its texts fails here.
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
        // Without this, an empty folder would pass, as the loop would check nothing.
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
    [InlineData("de", "Spielen")]
    [InlineData("fr", "Play")]
    public void A_language_the_table_lacks_falls_back_to_English(string language, string expected)
    {
        TextTable table = TextTable.FromJson("t", """{ "play": { "en": "Play", "tr": "Oyna", "de": "Spielen" } }""");
        Assert.Equal(expected, table.Get("play", language));
        Assert.Equal("missing", table.Get("missing", language));
    }
}
