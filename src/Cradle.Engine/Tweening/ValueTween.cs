using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cradle.Engine;

/// <summary>A tween of one value (number, vector, colour) from the value it finds at start to an end value.</summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private ITweenMath<T> _math;
    private T _endSetting;
    private T _change;

    /// <summary>The value read at start (default until the tween has started).</summary>
    public T startValue { get; private set; }
    /// <summary>The value it ends on (the end given, or start + end when relative, once started).</summary>
    public T endValue { get; private set; }

    private protected ValueTween(ITweenMath<T> math, T end, float duration) : base(duration)
    {
        _math = math;
        _endSetting = end;
        endValue = end;
    }

    /// <summary>A recycled tween taken again: as the constructor leaves a new one.</summary>
    private protected void Begin(ITweenMath<T> math, T end, float duration)
    {
        Begin(duration);
        _math = math;
        _endSetting = end;
        startValue = default;
        endValue = end;
        _change = default;
    }

    private protected abstract T Read();
    private protected abstract void Write(T value);

    /// <summary>The change from start to end; rotations override it to go the shortest way.</summary>
    private protected virtual T ChangeBetween(T start, T end) => _math.Sub(end, start);

    private protected override void OnStart()
    {
        startValue = Read();
        endValue = isRelative ? _math.Add(startValue, _endSetting) : _endSetting;
        _change = isRelative ? _endSetting : ChangeBetween(startValue, endValue);
        ResolveSpeed(_math.Length(_change));
    }

    private protected override void Apply(float time, int loop) => Write(ValueAt(time, loop));

    /// <summary>The value shown <paramref name="time"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected T ValueAt(float time, int loop)
    {
        float e = Eases.Evaluate(ease, duration > 0 ? time / duration : 1);
        if (loopType == LoopType.Incremental) e += loop;
        else if (e >= 1) return AddChange(startValue, _change);
        return Along(e);
    }

    // Numbers and vectors are worked out here directly (the compiler keeps only the branch for T); other values
    // through their arithmetic object. The operations are the ones that object would do, in the same order.
    private T Along(float e)
    {
        var start = startValue;
        var change = _change;
        if (typeof(T) == typeof(float))
        {
            float r = Unsafe.As<T, float>(ref start) + Unsafe.As<T, float>(ref change) * e;
            return Unsafe.As<float, T>(ref r);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var r = Unsafe.As<T, Vector3>(ref start) + Unsafe.As<T, Vector3>(ref change) * e;
            return Unsafe.As<Vector3, T>(ref r);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var r = Unsafe.As<T, Vector2>(ref start) + Unsafe.As<T, Vector2>(ref change) * e;
            return Unsafe.As<Vector2, T>(ref r);
        }
        return _math.Add(start, _math.Scale(change, e));
    }

    private T AddChange(T start, T change)
    {
        if (typeof(T) == typeof(float))
        {
            float r = Unsafe.As<T, float>(ref start) + Unsafe.As<T, float>(ref change);
            return Unsafe.As<float, T>(ref r);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var r = Unsafe.As<T, Vector3>(ref start) + Unsafe.As<T, Vector3>(ref change);
            return Unsafe.As<Vector3, T>(ref r);
        }
        return _math.Add(start, change);
    }
}

/// <summary>A value tween over a getter and a setter (usually lambdas).</summary>
internal sealed class DelegateTween<T> : ValueTween<T> where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;

    public DelegateTween(ITweenMath<T> math, Func<T> getter, Action<T> setter, T end, float duration) : base(math, end, duration)
    {
        _getter = getter;
        _setter = setter;
    }

    private protected override T Read() => _getter();
    private protected override void Write(T value) => _setter(value);
}

/// <summary>
/// A value tween over accessors that take their object as an argument: with static lambdas nothing is captured,
/// so creating one allocates only the tween. The object becomes the tween's target.
/// </summary>
internal sealed class BoundTween<TObject, T> : ValueTween<T> where TObject : class where T : struct
{
    /// <summary>Ended recyclable tweens of this kind, waiting to be taken again.</summary>
    private static readonly Stack<BoundTween<TObject, T>> Spare = new();

    private TObject _object;
    private Func<TObject, T> _getter;
    private Action<TObject, T> _setter;

    private BoundTween(ITweenMath<T> math, TObject obj, Func<TObject, T> getter, Action<TObject, T> setter, T end, float duration)
        : base(math, end, duration)
    {
        _object = obj;
        _getter = getter;
        _setter = setter;
        target = obj;
    }

    /// <summary>A spare one set up as new, or a new one.</summary>
    public static BoundTween<TObject, T> Take(ITweenMath<T> math, TObject obj, Func<TObject, T> getter, Action<TObject, T> setter, T end, float duration)
    {
        if (!Spare.TryPop(out var t)) return new BoundTween<TObject, T>(math, obj, getter, setter, end, duration);
        t.Begin(math, end, duration);
        t._object = obj;
        t._getter = getter;
        t._setter = setter;
        t.target = obj;
        return t;
    }

    internal override void Recycle()
    {
        _object = null!; // holds nothing alive while it waits
        target = null;
        Spare.Push(this);
    }

    private protected override T Read() => _getter(_object);
    private protected override void Write(T value) => _setter(_object, value);
}
