using System.Numerics;

namespace Pelloria.Game.Screens.Map;

/// <summary>
/// Where things sit on the map's scrolled content, in canvas units with y up and 0 at the
/// content's bottom edge: the level buttons wind left and right along the path, one step up each.
/// </summary>
public static class MapLayout
{
    public const float Width = 720f;
    public const float FirstLevelY = 260f;
    public const float LevelStep = 176f;
    public const float Swing = 205f;
    public const float TopMargin = 420f;

    /// <summary>Height of one background strip; the strips repeat up the map.</summary>
    public const float StripHeight = 1280f;

    public static Vector2 LevelPosition(int level)
    {
        int i = level - 1;
        // A gentle wave with a slower second one on top, so the path does not look machine-made.
        float x = (Swing * MathF.Sin(i * 0.78f)) + (38f * MathF.Sin((i * 0.31f) + 1.2f));
        return new Vector2(Math.Clamp(x, -250f, 250f), FirstLevelY + (i * LevelStep));
    }

    public static float ContentHeight(int levels) => FirstLevelY + ((Math.Max(1, levels) - 1) * LevelStep) + TopMargin;

    /// <summary>The content offset (its bottom edge in canvas units) that puts <paramref name="contentY"/> in the middle of the screen.</summary>
    public static float CentreOffset(float contentY) => -contentY;

    /// <summary>How far the content may move: its bottom edge never rises above the screen's, its top never drops below the screen's top.</summary>
    public static (float min, float max) OffsetLimits(float contentHeight, float canvasHeight)
    {
        float max = -canvasHeight / 2f;
        float min = MathF.Min(max, (canvasHeight / 2f) - contentHeight);
        return (min, max);
    }
}
