namespace Cradle.Engine;

/// <summary>
/// The fluent set-up of a tween. Each call returns the tween itself, typed as it was created, so that
/// path or sequence calls can follow. Call them before the tween's first update.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.ease = ease; return t; }

    /// <summary>Seconds to wait (in the tween's own time base) before it starts and reads its start value.</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween { t.delay = Math.Max(0, seconds); return t; }

    /// <summary>True: runs on real time, ignoring the time scale. By default tweens run on game time.</summary>
    public static T SetUpdate<T>(this T t, bool realTime) where T : Tween { t.isRealTime = realTime; return t; }

    /// <summary>The duration given becomes a speed (units, or degrees, per second); the seconds are computed at start.</summary>
    public static T SetSpeedBased<T>(this T t, bool speedBased = true) where T : Tween { t.isSpeedBased = speedBased; return t; }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween { t.isRelative = relative; return t; }

    /// <summary>Number of loops (-1 for ever).</summary>
    public static T SetLoops<T>(this T t, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        t.loops = count < 0 ? -1 : Math.Max(count, 1);
        t.loopType = type;
        return t;
    }

    /// <summary>The object that <see cref="Tweens.Kill"/>, <see cref="Tweens.Complete"/> and <see cref="Tweens.IsTweening"/> look for.</summary>
    public static T SetTarget<T>(this T t, object target) where T : Tween { t.target = target; return t; }

    public static T OnComplete<T>(this T t, Action callback) where T : Tween { t.onComplete = callback; return t; }

    /// <summary>Runs after every update that changed the value.</summary>
    public static T OnUpdate<T>(this T t, Action callback) where T : Tween { t.onUpdate = callback; return t; }

    /// <summary>Runs when the tween stops: killed, or completed (after the completion callback).</summary>
    public static T OnKill<T>(this T t, Action callback) where T : Tween { t.onKill = callback; return t; }

    /// <summary>
    /// The caller keeps no reference to the tween: once it has ended (completed, killed or dropped) the runner reuses
    /// the object for a later tween of its kind, so effects started again and again allocate nothing. Only for
    /// tweens that nobody asks about, kills or appends to a sequence after this call.
    /// </summary>
    public static T SetRecyclable<T>(this T t) where T : Tween { t.recyclable = true; return t; }
}
