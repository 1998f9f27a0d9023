using Pelloria.Platform.Tweening;

namespace Pelloria.Platform.Animation;

/// <summary>
/// A value over normalised time made of keys joined by ease curves. Before the first key it holds
/// the first value, after the last key the last value. Immutable once made, so clips and particle
/// systems can share one.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    /// <summary>Keys in any order; they are sorted by time. At least one key is needed.</summary>
    public Curve(params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The same value all the time.</summary>
    public static Curve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>
    /// From <paramref name="from"/> at time 0 to <paramref name="to"/> at time 1 along <paramref name="ease"/>;
    /// one curve per set of values for the whole process, shared by every effect that asks.
    /// </summary>
    public static Curve FromTo(float from, float to, Ease ease = Ease.Linear) =>
        FromToCurves.GetOrAdd((from, to, ease), static k => new(new Keyframe(0, k.from), new Keyframe(1, k.to, k.ease)));

    /// <summary>Every engine's effect templates ask for the same few; the level tools build thousands of engines.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(float from, float to, Ease ease), Curve> FromToCurves = new();

    public float Evaluate(float t)
    {
        Keyframe[] k = _keys;
        if (t <= k[0].Time)
            return k[0].Value;
        int last = k.Length - 1;
        if (t >= k[last].Time)
            return k[last].Value;
        int i = 1;
        while (k[i].Time < t)
            i++;
        Keyframe a = k[i - 1], b = k[i];
        float span = b.Time - a.Time;
        float u = span > 0f ? (t - a.Time) / span : 1f;
        return a.Value + ((b.Value - a.Value) * Easing.Apply(b.Ease, u));
    }
}
