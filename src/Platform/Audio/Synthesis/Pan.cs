namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>Equal-power stereo panning: a sound keeps its loudness as it moves across.</summary>
public static class Pan
{
    /// <summary>Gains for the two sides at <paramref name="position"/>: -1 left, 0 centre, +1 right.</summary>
    public static (float Left, float Right) Gains(double position)
    {
        double angle = (Math.Clamp(position, -1, 1) + 1) * Math.PI / 4;
        return ((float)Math.Cos(angle), (float)Math.Sin(angle));
    }
}
