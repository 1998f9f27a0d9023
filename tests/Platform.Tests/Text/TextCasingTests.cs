/*
 * Pins casing to the language code passed in: Turkish pairs i with İ and ı with I, English turns i
 * into I, and the German ß stays one letter instead of becoming SS.
 */
using Pelloria.Platform.Text;

namespace Pelloria.Platform.Tests.Text;

public sealed class TextCasingTests
{
    [Theory]
    [InlineData("tr", "Seviye", "SEVİYE")]
    [InlineData("tr", "ılık iyi", "ILIK İYİ")]
    [InlineData("en", "Seviye", "SEVIYE")]
    [InlineData("de", "Größe", "GRÖßE")]
    public void Capitals_follow_the_language(string language, string text, string upper) =>
        Assert.Equal(upper, TextCasing.ToUpper(text, language));

    [Theory]
    [InlineData("tr", "IŞIK İZLE", "ışık izle")]
    [InlineData("en", "LIGHT", "light")]
    public void Small_letters_follow_the_language(string language, string text, string lower) =>
        Assert.Equal(lower, TextCasing.ToLower(text, language));
}
