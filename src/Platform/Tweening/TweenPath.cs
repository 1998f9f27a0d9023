using System.Numerics;

namespace Pelloria.Platform.Tweening;

/// <summary>
/// The points of a path tween and the way along them. Buffers live as long as the pooled tween
/// that owns them and only grow, so a path tween allocates nothing once its tween has been used.
/// </summary>
internal sealed class TweenPath
{
    /// <summary>Samples per curve segment when measuring a curved path for constant speed.</summary>
    private const int CurveSamples = 16;

    private readonly List<Vector3> _points = new(8);
    private float[] _lengths = new float[16];
    private int _lengthCount;
    private PathMode _mode;
    private bool _constantSpeed;
    private float _total;

    public int Count => _points.Count;

    public Vector3 this[int index] => _points[index];

    public Vector3 First => _points[0];

    public Vector3 Last => _points[^1];

    public void Clear() => _points.Clear();

    public void Add(Vector3 p) => _points.Add(p);

    public void Insert(int index, Vector3 p) => _points.Insert(index, p);

    /// <summary>Measures the path once, when its tween begins.</summary>
    public void Prepare(PathMode mode, bool constantSpeed)
    {
        _mode = mode;
        _constantSpeed = constantSpeed;
        _lengthCount = 0;
        _total = 0;
        int segments = _points.Count - 1;
        if (!constantSpeed || segments < 1)
            return;
        int samples = mode == PathMode.Straight ? segments : segments * CurveSamples;
        if (_lengths.Length < samples + 1)
            _lengths = new float[Math.Max(samples + 1, _lengths.Length * 2)];
        _lengths[0] = 0;
        Vector3 previous = _points[0];
        for (int i = 1; i <= samples; i++)
        {
            Vector3 p = mode == PathMode.Straight ? _points[i] : Curve((i - 1) / CurveSamples, ((i - 1) % CurveSamples + 1) / (float)CurveSamples);
            _total += Vector3.Distance(previous, p);
            _lengths[i] = _total;
            previous = p;
        }
        _lengthCount = samples + 1;
    }

    /// <summary>The point at <paramref name="s"/> (0: first point, 1: last point) of the prepared path.</summary>
    public Vector3 Evaluate(float s)
    {
        int segments = _points.Count - 1;
        if (segments < 1)
            return _points.Count == 1 ? _points[0] : Vector3.Zero;
        s = Math.Clamp(s, 0f, 1f);
        if (s >= 1f)
            return _points[^1];

        if (_constantSpeed && _total > 0f)
        {
            // Find the sample interval holding the distance, then interpolate inside it.
            float distance = s * _total;
            int lo = 0, hi = _lengthCount - 1;
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (_lengths[mid] <= distance)
                    lo = mid;
                else
                    hi = mid;
            }
            float span = _lengths[hi] - _lengths[lo];
            float f = span > 0f ? (distance - _lengths[lo]) / span : 0f;
            if (_mode == PathMode.Straight)
                return Vector3.Lerp(_points[lo], _points[hi], f);
            int segment = lo / CurveSamples;
            float u = ((lo % CurveSamples) + f) / CurveSamples;
            return Curve(segment, u);
        }

        float x = s * segments;
        int seg = Math.Min((int)x, segments - 1);
        float local = x - seg;
        return _mode == PathMode.Straight ? Vector3.Lerp(_points[seg], _points[seg + 1], local) : Curve(seg, local);
    }

    /// <summary>A point of the uniform Catmull-Rom segment from point i to point i + 1; the ends are mirrored.</summary>
    private Vector3 Curve(int i, float u)
    {
        int last = _points.Count - 1;
        Vector3 p1 = _points[i], p2 = _points[i + 1];
        Vector3 p0 = i > 0 ? _points[i - 1] : p1 + (p1 - p2);
        Vector3 p3 = i + 2 <= last ? _points[i + 2] : p2 + (p2 - p1);
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }
}
