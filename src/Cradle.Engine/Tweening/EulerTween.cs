using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Rotates a transform by interpolating Euler angles. The shortest way takes each axis's end modulo 360 and, where
/// the change exceeds 180°, goes the other way round; otherwise the change is taken as given (720 spins twice).
/// </summary>
internal sealed class EulerTween : ValueTween<Vector3>
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly bool _shortest;

    public EulerTween(Transform transform, Vector3 endEuler, float duration, bool local, bool shortest)
        : base(Vector3Math.Instance, endEuler, duration)
    {
        _transform = transform;
        _local = local;
        _shortest = shortest;
        target = transform;
    }

    private protected override Vector3 Read() => _local ? _transform.localEulerAngles : _transform.eulerAngles;

    private protected override void Write(Vector3 euler)
    {
        var q = MathUtil.FromEuler(euler);
        if (_local) _transform.localRotation = q;
        else _transform.rotation = q;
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
