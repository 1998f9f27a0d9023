/*
 * Runs FontLocator against real folders: the bundled one, temporary ones holding bad files or
 * nothing, and one that does not exist. Each test calls Locate once, then checks the returned
 * selection and the log, which carries the reason a file was skipped or no font was found. System
 * fonts are switched off except in the last test, so the other results do not depend on the
 * machine.
 */
using Pelloria.Platform.Services;
using Pelloria.Platform.Tests.Storage;
using Pelloria.Platform.Text;

namespace Pelloria.Platform.Tests.Text;

public sealed class FontLocatorTests
{
    /// <summary>
    /// Resolved beside the test binaries, so the fonts must be copied to the output folder for
    /// these tests to find them.
    /// </summary>
    private static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "resources", "fonts");

    private static string BundledFont => Path.Combine(BundledFolder, FontLocator.BundledFiles[0]);

    [Fact]
    public void The_bundled_font_is_chosen_and_has_every_letter_of_the_three_languages()
    {
        using var log = new Log(console: false);

        FontSelection? fonts = new FontLocator(log, BundledFolder, useSystemFonts: false).Locate();

        Assert.NotNull(fonts);
        Assert.StartsWith("bundled", fonts.Regular.Origin, StringComparison.Ordinal);
        Assert.All(GlyphSet.Required, c => Assert.True(fonts.Regular.Covers(c), $"U+{c:X4} {char.ConvertFromUtf32(c)} missing"));
        Assert.All(GlyphSet.SamplePhrases.SelectMany(GlyphSet.CodePointsOf), c => Assert.True(fonts.Regular.Covers(c)));
        // Comfortaa has no italic file: the backend slants the upright one.
        Assert.True(fonts.ItalicIsSynthetic);
        Assert.True(log.Contains("Font: Comfortaa", LogLevel.Info));
    }

    [Fact]
    public void Unreadable_files_and_collections_are_skipped_with_a_warning_and_the_next_font_is_taken()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("a-garbage.ttf"), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13]);
        // The name ends in .ttf but the content opens with the tag "ttcf", so the refusal has to
        // come from the bytes, not the extension.
        File.WriteAllBytes(folder.File("b-collection.ttf"), [(byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 12]);
        // The good font comes last by name; the two warnings asserted below prove that the bad
        // files were tried and did not end the search.
        File.Copy(BundledFont, folder.File("c-good.ttf"));
        using var log = new Log(console: false);

        FontSelection? fonts = new FontLocator(log, folder.Path, useSystemFonts: false).Locate();

        Assert.NotNull(fonts);
        Assert.EndsWith("c-good.ttf", fonts.Regular.Origin, StringComparison.Ordinal);
        Assert.True(log.Contains("a-garbage.ttf is not used: not a TrueType or OpenType font", LogLevel.Warning));
        Assert.True(log.Contains("b-collection.ttf is not used: a font collection", LogLevel.Warning));
    }

    [Fact]
    public void Without_any_usable_font_the_locator_says_so_instead_of_failing()
    {
        using var folder = new TempFolder();
        using var log = new Log(console: false);

        FontSelection? fonts = new FontLocator(log, folder.Path, useSystemFonts: false).Locate();

        Assert.Null(fonts);
        Assert.True(log.Contains("No font with every English, Turkish and German letter", LogLevel.Error));
    }

    [Fact]
    public void A_system_font_taken_when_nothing_is_bundled_still_has_every_required_letter()
    {
        using var log = new Log(console: false);

        // With a missing folder and useSystemFonts left at its default, the machine's own fonts
        // are the remaining source, so both outcomes below are valid.
        FontSelection? fonts = new FontLocator(log, Path.Combine(BundledFolder, "no such folder")).Locate();

        // A machine without any complete font is allowed to end with none, but never with one that lacks a letter.
        if (fonts is null)
        {
            Assert.True(log.Contains("No font with every English", LogLevel.Error));
            return;
        }
        Assert.StartsWith("system", fonts.Regular.Origin, StringComparison.Ordinal);
        Assert.All(GlyphSet.Required, c => Assert.True(fonts.Regular.Covers(c)));
        // The italic can come from another file than the regular face, so its letters are checked
        // separately.
        Assert.All(GlyphSet.Required, c => Assert.True(fonts.Italic.Covers(c)));
    }
}
