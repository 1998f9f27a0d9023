using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Effects;

/// <summary>Colours over normalised time, blended linearly between keys; immutable so systems can share it.</summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly ColorF[] _colors;

    /// <summary>Keys in any order; at least one.</summary>
    public ColorGradient(params (float time, ColorF color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        (float time, ColorF color)[] sorted = [.. keys];
        Array.Sort(sorted, static (a, b) => a.time.CompareTo(b.time));
        _times = new float[sorted.Length];
        _colors = new ColorF[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
            (_times[i], _colors[i]) = sorted[i];
    }

    /// <summary>Fully there, then fading out over the last part of life (one gradient per value, shared by every effect).</summary>
    public static ColorGradient FadeOut(float fadeFrom = 0.6f) =>
        Fades.GetOrAdd((false, 0f, fadeFrom), static k => new((0f, ColorF.White), (k.outFrom, ColorF.White), (1f, ColorF.White.WithAlpha(0f))));

    /// <summary>Fading in quickly, holding, fading out (one gradient per pair of values, shared by every effect).</summary>
    public static ColorGradient FadeInOut(float fadeInUntil = 0.1f, float fadeOutFrom = 0.6f) =>
        Fades.GetOrAdd((true, fadeInUntil, fadeOutFrom), static k =>
            new((0f, ColorF.White.WithAlpha(0f)), (k.inUntil, ColorF.White), (k.outFrom, ColorF.White), (1f, ColorF.White.WithAlpha(0f))));

    /// <summary>
    /// The fades made so far, by whether and until when they fade in and from when they fade out: every engine's effect
    /// templates ask for the same few, and the level tools build thousands of engines.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(bool fadesIn, float inUntil, float outFrom), ColorGradient> Fades = new();

    public ColorF Evaluate(float t)
    {
        if (t <= _times[0])
            return _colors[0];
        int last = _times.Length - 1;
        if (t >= _times[last])
            return _colors[last];
        int i = 1;
        while (_times[i] < t)
            i++;
        float span = _times[i] - _times[i - 1];
        return ColorF.Lerp(_colors[i - 1], _colors[i], span > 0f ? (t - _times[i - 1]) / span : 1f);
    }
}
