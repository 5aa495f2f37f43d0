using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Moves a transform along a path through points at constant speed. The current position becomes the first
/// point unless it already is. Speed-based, the duration is the path's length over the speed.
/// </summary>
public sealed class PathTween : Tween
{
    private const float SamePointSq = 1e-8f;

    private static readonly Stack<PathTween> Spare = new();

    private Transform _transform;
    /// <summary>The caller's points, copied (the caller may reuse its array); the first <see cref="_count"/> count.</summary>
    private Vector3[] _waypoints = Array.Empty<Vector3>();
    private int _count;
    private PathType _type;
    private int _resolution;
    private bool _local;
    private float _lookAhead;
    private readonly TweenPath _path = new();
    private bool _measured;

    private PathTween(Transform transform, Vector3[] points, float duration, PathType type, int resolution, bool local)
        : base(duration)
    {
        _transform = transform;
        Setup(transform, points, type, resolution, local);
    }

    internal static PathTween Take(Transform transform, Vector3[] points, float duration, PathType type, int resolution, bool local)
    {
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        if (!Spare.TryPop(out var t)) return new PathTween(transform, points, duration, type, resolution, local);
        t.Begin(duration);
        t.Setup(transform, points, type, resolution, local);
        return t;
    }

    private void Setup(Transform transform, Vector3[] points, PathType type, int resolution, bool local)
    {
        _transform = transform;
        if (_waypoints.Length < points.Length) _waypoints = new Vector3[points.Length];
        points.CopyTo(_waypoints, 0);
        _count = points.Length;
        _type = type;
        _resolution = Math.Max(1, resolution);
        _local = local;
        _lookAhead = -1;
        _measured = false;
        target = transform;
    }

    internal override void Recycle()
    {
        _transform = null!;
        target = null;
        Spare.Push(this);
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
    public float PathLength => _measured ? _path.Length : 0;

    private Vector3 Position
    {
        get => _local ? _transform.localPosition : _transform.position;
        set { if (_local) _transform.localPosition = value; else _transform.position = value; }
    }

    private protected override void OnStart()
    {
        var here = Position;
        var pts = _waypoints.AsSpan(0, _count);
        if (isRelative)
            for (int i = 0; i < pts.Length; i++) pts[i] += here;
        Vector3? first = Vector3.DistanceSquared(here, pts[0]) > SamePointSq ? here : null;
        _path.Measure(first, pts, _type, _resolution);
        _measured = true;
        ResolveSpeed(_path.Length);
    }

    private protected override void Apply(float time, int loop)
    {
        var path = _path;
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
