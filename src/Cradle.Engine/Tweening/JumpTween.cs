/*
 * Reads the start position in OnStart, then has Apply compute each position afresh from the time,
 * in local or world space.
 */
using System.Numerics;

namespace Cradle.Engine;

/// <summary>Moves a transform to an end position in hops: the ease shapes the travel, each hop is a parabola on y.</summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _end;
    private readonly float _power;
    private readonly int _jumps;
    private readonly bool _local;
    private Vector3 _start;

    public JumpTween(Transform transform, Vector3 end, float power, int jumps, float duration, bool local) : base(duration)
    {
        _transform = transform;
        _end = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
        _local = local;
        target = transform;
    }

    private protected override void OnStart()
    {
        _start = _local ? _transform.localPosition : _transform.position;
        // Measures the straight line; the height of the hops is not counted.
        ResolveSpeed(Vector3.Distance(_start, _end));
    }

    private protected override void Apply(float time, int loop)
    {
        float s = duration > 0 ? Math.Clamp(time / duration, 0, 1) : 1;
        var p = Vector3.Lerp(_start, _end, Eases.Evaluate(ease, s));
        // Uses linear progress, not eased, so hops take equal time. With 2 jumps, s = 0.25 gives
        // hop 0.5, where 4 * 0.5 * 0.5 = 1 lifts y by the full _power.
        float hop = s * _jumps;
        hop -= MathF.Floor(hop);
        if (s < 1) p.Y += _power * 4 * hop * (1 - hop);
        if (_local) _transform.localPosition = p;
        else _transform.position = p;
    }
}
