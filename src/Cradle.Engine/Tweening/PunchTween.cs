using System.Numerics;

namespace Cradle.Engine;

/// <summary>What a punch shakes.</summary>
internal enum PunchKind { Position, Scale, Rotation }

/// <summary>
/// Shakes a transform's local position, scale or Euler rotation around its start value and settles back on it.
/// The swings get weaker and longer: N = max(2, vibrato × duration) segments, segment i lasting
/// 2·duration·(i+1)/(N(N+1)); the offsets are the punch, then alternately −punch limited to strength × elasticity
/// and +punch limited to strength, strength falling by |punch|/N each time; the last offset is 0.
/// Each segment eases (out-quad by default) from the previous offset to its own.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Transform _transform;
    private readonly PunchKind _kind;
    private readonly Vector3[] _offsets;
    private readonly float[] _segmentEnds;
    private Vector3 _start;

    public PunchTween(Transform transform, PunchKind kind, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        _transform = transform;
        _kind = kind;
        target = transform;

        elasticity = Math.Clamp(elasticity, 0f, 1f);
        int n = Math.Max(2, (int)(vibrato * duration));
        _offsets = new Vector3[n];
        _segmentEnds = new float[n];
        float size = punch.Length();
        float strength = size;
        float end = 0;
        for (int i = 0; i < n; i++)
        {
            end += 2 * duration * (i + 1) / (n * (n + 1f));
            _segmentEnds[i] = end;
            if (i == n - 1) _offsets[i] = Vector3.Zero;
            else if (i == 0) _offsets[i] = punch;
            else if ((i & 1) == 1) _offsets[i] = ClampLength(-punch, strength * elasticity);
            else _offsets[i] = ClampLength(punch, strength);
            strength -= size / n;
        }
        _segmentEnds[n - 1] = duration;
    }

    private static Vector3 ClampLength(Vector3 v, float max)
    {
        float len = v.Length();
        if (max <= 0) return Vector3.Zero;
        return len > max ? v * (max / len) : v;
    }

    private protected override void OnStart()
    {
        _start = _kind switch
        {
            PunchKind.Position => _transform.localPosition,
            PunchKind.Scale => _transform.localScale,
            _ => _transform.localEulerAngles,
        };
    }

    private protected override void Apply(float time, int loop)
    {
        int i = 0;
        while (i < _segmentEnds.Length - 1 && time > _segmentEnds[i]) i++;
        float segStart = i == 0 ? 0 : _segmentEnds[i - 1];
        float segLength = _segmentEnds[i] - segStart;
        float u = segLength > 0 ? (time - segStart) / segLength : 1;
        var from = i == 0 ? Vector3.Zero : _offsets[i - 1];
        var offset = Vector3.Lerp(from, _offsets[i], Eases.Evaluate(ease, u));
        if (duration <= 0 || time >= duration) offset = Vector3.Zero;
        var v = _start + offset;
        switch (_kind)
        {
            case PunchKind.Position: _transform.localPosition = v; break;
            case PunchKind.Scale: _transform.localScale = v; break;
            default: _transform.localRotation = MathUtil.FromEuler(v); break;
        }
    }
}
