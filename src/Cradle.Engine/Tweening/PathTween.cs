using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Moves a transform along a path through points at constant speed. The current position becomes the first
/// point unless it already is. Speed-based, the duration is the path's length over the speed.
/// </summary>
public sealed class PathTween : Tween
{
    private const float SamePointSq = 1e-8f;

    private readonly Transform _transform;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _resolution;
    private readonly bool _local;
    private float _lookAhead = -1;
    private TweenPath? _path;

    internal PathTween(Transform transform, Vector3[] points, float duration, PathType type, int resolution, bool local)
        : base(duration)
    {
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        _transform = transform;
        _waypoints = (Vector3[])points.Clone();
        _type = type;
        _resolution = Math.Max(1, resolution);
        _local = local;
        target = transform;
    }

    /// <summary>Turns the transform to look at the point <paramref name="lookAhead"/> (a fraction of the path) further on.</summary>
    public PathTween SetLookAt(float lookAhead)
    {
        _lookAhead = Math.Clamp(lookAhead, 0.0001f, 1f);
        return this;
    }

    /// <summary>Faces the travel direction (looks a little further along the path).</summary>
    public PathTween SetFaceTravelDirection(float lookAhead = 0.01f) => SetLookAt(lookAhead);

    /// <summary>The path's length, known once the tween has started.</summary>
    public float PathLength => _path?.Length ?? 0;

    private Vector3 Position
    {
        get => _local ? _transform.localPosition : _transform.position;
        set { if (_local) _transform.localPosition = value; else _transform.position = value; }
    }

    private protected override void OnStart()
    {
        var here = Position;
        var pts = _waypoints;
        if (isRelative)
            for (int i = 0; i < pts.Length; i++) pts[i] += here;
        if (Vector3.DistanceSquared(here, pts[0]) > SamePointSq)
        {
            var withStart = new Vector3[pts.Length + 1];
            withStart[0] = here;
            Array.Copy(pts, 0, withStart, 1, pts.Length);
            pts = withStart;
        }
        _path = new TweenPath(pts, _type, _resolution);
        ResolveSpeed(_path.Length);
    }

    private protected override void Apply(float time, int loop)
    {
        var path = _path!;
        float f = Eases.Evaluate(ease, duration > 0 ? time / duration : 1);
        var p = path.PointAt(f);
        Position = p;
        if (_lookAhead < 0) return;
        // Near the end look from a point behind, so the heading holds on the last stretch.
        var dir = f + _lookAhead <= 1 ? path.PointAt(f + _lookAhead) - p : p - path.PointAt(f - _lookAhead);
        if (dir.LengthSquared() < 1e-12f) return;
        var q = MathUtil.LookRotation(dir, Vector3.UnitY);
        if (_local) _transform.localRotation = q;
        else _transform.rotation = q;
    }
}
