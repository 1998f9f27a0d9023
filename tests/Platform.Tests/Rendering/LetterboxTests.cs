using Pelloria.Platform.RaylibBackend;

namespace Pelloria.Platform.Tests.Rendering;

public sealed class LetterboxTests
{
    [Theory]
    // window -> bars left and right, bars above and below (pixels each)
    [InlineData(1080, 2220, 0, 150)] // taller than 9:16: equal bars above and below, 0.0676 of the height each
    [InlineData(1080, 1920, 0, 0)] // exactly 9:16
    [InlineData(1536, 2048, 192, 0)] // a squat tablet: bars on the sides, the screen keeps its shape
    public void The_portrait_screen_fits_the_window_with_equal_bars_on_the_sides_left_over(int width, int height, int side, int top)
    {
        Letterbox fit = Letterbox.Fit(width, height);
        Assert.Equal((side, top), (fit.OffsetX, fit.OffsetY));
        Assert.Equal(width, fit.Width + (2 * side));
        Assert.Equal(height, fit.Height + (2 * top));
    }
}
