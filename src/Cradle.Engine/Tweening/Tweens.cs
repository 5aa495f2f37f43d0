using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cradle.Engine;

/// <summary>
/// The tween runner: advances every tween once a frame (game or real time), and creates the generic tweens.
/// Callbacks may start or kill tweens while it runs; tweens started then get their first update next frame.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = new();
    /// <summary>Some tween stopped running on its own since the list was last compacted (most frames none does).</summary>
    private static bool _someEnded;
    /// <summary>The tween the runner is at (the one to drop should it fail).</summary>
    private static int _cursor;
    /// <summary>Moves at every reset, so that a failure after one does not drop a tween it never ran.</summary>
    private static int _epoch;

    internal static void NoteEnded() => _someEnded = true;

    internal static void Add(Tween tween) => Running.Add(tween);

    /// <summary>Tweens playing on their own (a sequence counts once, its tweens not at all).</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in Running)
                if (IsRunnable(t)) n++;
            return n;
        }
    }

    /// <summary>Advances every tween; called once a frame by the loop.</summary>
    public static void Update(float deltaTime, float unscaledDeltaTime)
    {
        // The guard sits in here and the loop in a method of its own: in a method with a handler the tween being
        // run would be kept in memory and read back at every use. A failing tween is dropped and the loop goes on
        // after it.
        int n = Running.Count;
        _cursor = 0;
        int epoch = _epoch;
        while (true)
        {
            try
            {
                RunFrom(n, deltaTime, unscaledDeltaTime);
                break;
            }
            catch (Exception e)
            {
                // A reset since the loop began has let go of every tween, the failing one with them.
                var current = epoch == _epoch && _cursor < Running.Count ? Running[_cursor] : null;
                Debug.LogError($"Tween on '{current?.target}' failed: {e}");
                current?.Drop();
                _cursor++;
            }
        }
        Compact();
    }

    /// <summary>Runs the tweens from <see cref="_cursor"/> up to the first <paramref name="n"/>, noting which one runs.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RunFrom(int n, float deltaTime, float unscaledDeltaTime)
    {
        for (int i = _cursor; i < n && i < Running.Count; i++)
        {
            _cursor = i;
            var t = Running[i];
            if (t.active && t.parent is null)
                t.Tick(t.isRealTime ? unscaledDeltaTime : deltaTime);
        }
    }

    /// <summary>Forgets every tween without running callbacks (a new run).</summary>
    public static void Reset()
    {
        foreach (var t in Running) t.active = false;
        Running.Clear();
        _someEnded = false;
        _epoch++;
    }

    /// <summary>Kills every tween of the target; with <paramref name="complete"/> they complete instead.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int n = Running.Count; // tweens started by the callbacks are left alone
        for (int i = 0; i < n && i < Running.Count; i++)
        {
            var t = Running[i];
            if (!IsRunnable(t) || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Completes every tween of the target: each jumps to its end and runs its completion.</summary>
    public static int Complete(object target) => Kill(target, complete: true);

    public static bool IsTweening(object target)
    {
        foreach (var t in Running)
            if (IsRunnable(t) && ReferenceEquals(t.target, target)) return true;
        return false;
    }

    /// <summary>Stops, without callbacks, every tween whose target is a part of the tree (a pooled object going back).</summary>
    internal static void DropAllOn(GameObject root)
    {
        var top = root.transform;
        for (int i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            var tr = t.targetTransform;
            if (tr is null || !IsRunnable(t)) continue;
            for (var p = tr; p is not null; p = p.parent)
                if (p == top) { t.Drop(); break; }
        }
    }

    /// <summary>Kills every tween (without completing them).</summary>
    public static void KillAll()
    {
        int n = Running.Count;
        for (int i = 0; i < n && i < Running.Count; i++)
            if (IsRunnable(Running[i])) Running[i].Kill();
    }

    private static bool IsRunnable(Tween t) => t.active && t.parent is null;

    /// <summary>A tween leaving the list: a recyclable one that has ended (not one handed to a sequence) is reused.</summary>
    private static void Release(Tween t)
    {
        if (t.recyclable && !t.active && t.parent is null)
        {
            t.recyclable = false;
            t.Recycle();
        }
    }

    private static void Compact()
    {
        if (!_someEnded) return;
        _someEnded = false;
        // Nothing is written back until the first gap.
        int w = 0, n = Running.Count;
        while (w < n && IsRunnable(Running[w])) w++;
        if (w < n) Release(Running[w]);
        for (int i = w + 1; i < n; i++)
        {
            var t = Running[i];
            if (IsRunnable(t)) Running[w++] = t;
            else Release(t);
        }
        if (w < n) Running.RemoveRange(w, n - w);
    }

    // Creation -------------------------------------------------------------------------------------------------

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new DelegateTween<float>(FloatMath.Instance, getter, setter, end, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new DelegateTween<Vector2>(Vector2Math.Instance, getter, setter, end, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new DelegateTween<Vector3>(Vector3Math.Instance, getter, setter, end, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new DelegateTween<Color>(ColorMath.Instance, getter, setter, end, duration);

    // Bound to an object, which becomes the target. With static lambdas, e.g.
    // Tweens.To(image, static i => i.fillAmount, static (i, v) => i.fillAmount = v, 1f, 0.3f),
    // nothing is captured and the tween is the only allocation.

    public static ValueTween<float> To<TObject>(TObject obj, Func<TObject, float> getter, Action<TObject, float> setter, float end, float duration)
        where TObject : class =>
        BoundTween<TObject, float>.Take(FloatMath.Instance, obj, getter, setter, end, duration);

    public static ValueTween<Vector2> To<TObject>(TObject obj, Func<TObject, Vector2> getter, Action<TObject, Vector2> setter, Vector2 end, float duration)
        where TObject : class =>
        BoundTween<TObject, Vector2>.Take(Vector2Math.Instance, obj, getter, setter, end, duration);

    public static ValueTween<Vector3> To<TObject>(TObject obj, Func<TObject, Vector3> getter, Action<TObject, Vector3> setter, Vector3 end, float duration)
        where TObject : class =>
        BoundTween<TObject, Vector3>.Take(Vector3Math.Instance, obj, getter, setter, end, duration);

    public static ValueTween<Color> To<TObject>(TObject obj, Func<TObject, Color> getter, Action<TObject, Color> setter, Color end, float duration)
        where TObject : class =>
        BoundTween<TObject, Color>.Take(ColorMath.Instance, obj, getter, setter, end, duration);

    /// <summary>An empty timeline to append tweens, intervals and callbacks to.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Runs <paramref name="callback"/> after <paramref name="seconds"/> (game time unless set to real time).</summary>
    public static Tween DelayedCall(float seconds, Action callback) => new IntervalTween(seconds).OnComplete(callback);
}
