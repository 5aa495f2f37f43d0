using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// An open path through waypoints, straight or Catmull-Rom, measured so that a fraction of its length maps to a
/// point (constant speed). The curve's start control point is the second waypoint and its end control point
/// extends the last segment (last + (last − previous)). A recycled path tween measures its next path into the same
/// arrays, grown only when a longer path comes.
/// </summary>
internal sealed class TweenPath
{
    private Vector3[] _points = Array.Empty<Vector3>();
    private int _count;
    private PathType _type;
    private Vector3 _startControl;
    private Vector3 _endControl;
    /// <summary>Path length up to sample i, samples evenly spaced in the curve parameter.</summary>
    private float[] _lengths = Array.Empty<float>();
    private int _samples;

    public float Length { get; private set; }

    /// <summary>Measures the path through <paramref name="first"/> (unless null) and then <paramref name="points"/>.</summary>
    public void Measure(Vector3? first, ReadOnlySpan<Vector3> points, PathType type, int resolution)
    {
        int m = points.Length + (first.HasValue ? 1 : 0);
        if (_points.Length < m) _points = new Vector3[m];
        int at = 0;
        if (first.HasValue) _points[at++] = first.Value;
        points.CopyTo(_points.AsSpan(at));
        _count = m;
        _type = type;
        _startControl = m > 1 ? _points[1] : _points[0];
        _endControl = m > 1 ? _points[m - 1] + (_points[m - 1] - _points[m - 2]) : _points[0];

        // Straight segments are measured exactly at their corners; curves by points × resolution samples.
        int samples = m < 2 ? 1 : type == PathType.Linear ? m - 1 : m * Math.Max(1, resolution);
        if (_lengths.Length < samples + 1) _lengths = new float[samples + 1];
        _samples = samples;
        _lengths[0] = 0;
        var prev = Evaluate(0);
        for (int i = 1; i <= samples; i++)
        {
            var p = Evaluate(i / (float)samples);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
        Length = _lengths[samples];
    }

    /// <summary>The point at <paramref name="fraction"/> (0..1) of the path's length.</summary>
    public Vector3 PointAt(float fraction) => Evaluate(ParameterAt(fraction));

    private float ParameterAt(float fraction)
    {
        int samples = _samples;
        if (fraction <= 0 || Length <= 0) return 0;
        if (fraction >= 1) return 1;
        float d = fraction * Length;
        int lo = 0, hi = samples;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= d) lo = mid; else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float k = span > 0 ? (d - _lengths[lo]) / span : 0;
        return (lo + k) / samples;
    }

    /// <summary>The curve at parameter <paramref name="p"/> (0..1), segments evenly spread over it.</summary>
    public Vector3 Evaluate(float p)
    {
        int segments = _count - 1;
        if (segments < 1) return _points[0];
        float f = Math.Clamp(p, 0, 1) * segments;
        int k = Math.Min((int)f, segments - 1);
        float u = f - k;
        var b = _points[k];
        var c = _points[k + 1];
        if (_type == PathType.Linear) return Vector3.Lerp(b, c, u);
        var a = k == 0 ? _startControl : _points[k - 1];
        var d = k + 2 <= segments ? _points[k + 2] : _endControl;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * ((-a + 3 * b - 3 * c + d) * u3 + (2 * a - 5 * b + 4 * c - d) * u2 + (-a + c) * u + 2 * b);
    }
}
