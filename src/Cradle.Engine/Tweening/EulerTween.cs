using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Rotates a transform by interpolating Euler angles. The shortest way takes each axis's end modulo 360 and, where
/// the change exceeds 180°, goes the other way round; otherwise the change is taken as given (720 spins twice).
/// </summary>
internal sealed class EulerTween : ValueTween<Vector3>
{
    private static readonly Stack<EulerTween> Spare = new();

    private Transform _transform;
    private bool _local;
    private bool _shortest;
    // Where a local rotation was last shown; the angles and the rotation are worked out only when it is read.
    private float _laterTime;
    private int _laterLoop;

    private EulerTween(Transform transform, Vector3 endEuler, float duration, bool local, bool shortest)
        : base(Vector3Math.Instance, endEuler, duration)
    {
        _transform = transform;
        _local = local;
        _shortest = shortest;
        target = transform;
    }

    /// <summary>A spare one set up as new, or a new one.</summary>
    public static EulerTween Take(Transform transform, Vector3 endEuler, float duration, bool local, bool shortest)
    {
        if (!Spare.TryPop(out var t)) return new EulerTween(transform, endEuler, duration, local, shortest);
        t.Begin(Vector3Math.Instance, endEuler, duration);
        t._transform = transform;
        t._local = local;
        t._shortest = shortest;
        t.target = transform;
        return t;
    }

    internal override void Recycle()
    {
        _transform = null!;
        target = null;
        Spare.Push(this);
    }

    private protected override Vector3 Read() => _local ? _transform.localEulerAngles : _transform.eulerAngles;

    private protected override void Write(Vector3 euler)
    {
        var q = MathUtil.FromEuler(euler);
        if (_local) _transform.localRotation = q;
        else _transform.rotation = q;
    }

    private protected override void Apply(float time, int loop)
    {
        // Only a hidden object's rotation waits: a shown one is drawn, laid out or collided with this frame anyway.
        if (!_local || _transform.gameObject.activeInHierarchy) { base.Apply(time, loop); return; }
        _laterTime = time;
        _laterLoop = loop;
        _transform.RotateLater(this);
    }

    internal override Quaternion LaterRotation() => MathUtil.FromEuler(ValueAt(_laterTime, _laterLoop));

    private protected override void SettingChanging() => Settle();

    private protected override void OnEnded() => Settle();

    private void Settle()
    {
        if (_transform is not null) _transform.SettleRotationFrom(this);
    }

    private protected override Vector3 ChangeBetween(Vector3 start, Vector3 end) =>
        _shortest ? new Vector3(Shortest(start.X, end.X), Shortest(start.Y, end.Y), Shortest(start.Z, end.Z)) : end - start;

    private static float Shortest(float from, float to)
    {
        float d = to % 360f;
        if (d < 0) d += 360f;
        d -= from;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
