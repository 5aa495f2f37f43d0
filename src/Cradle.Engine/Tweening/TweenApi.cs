using System.Numerics;

namespace Cradle.Engine;

// CONTRACT (filled in by the tweening module): public names and signatures here are what game code calls.

public enum Ease { OutQuad, InQuad, Linear, InOutQuad, OutCubic, InCubic, InOutCubic, OutBack, InBack, OutSine, InSine, InOutSine, OutElastic, OutBounce }

public enum LoopType { Restart, Yoyo, Incremental }

public enum PathType { Linear, CatmullRom }

/// <summary>A running interpolation. Fluent set-up calls return the tween itself.</summary>
public abstract class Tween
{
    public object? target;
    public Ease ease = Ease.OutQuad;
    public float duration;
    public float delay;
    public bool isRealTime;
    public bool isSpeedBased;
    public bool isRelative;
    public int loops = 1;
    public LoopType loopType = LoopType.Restart;
    public Action? onComplete;
    public Action? onUpdate;
    public Action? onKill;

    /// <summary>False once the tween has completed or been killed.</summary>
    public abstract bool IsActive();

    public Tween SetEase(Ease e) { ease = e; return this; }
    public Tween SetDelay(float seconds) { delay = seconds; return this; }
    /// <summary>True: runs on real time, ignoring the time scale.</summary>
    public Tween SetUpdate(bool realTime) { isRealTime = realTime; return this; }
    /// <summary>The duration given becomes a speed (units per second); the duration is computed at start.</summary>
    public Tween SetSpeedBased(bool speedBased = true) { isSpeedBased = speedBased; return this; }
    public Tween SetRelative(bool relative = true) { isRelative = relative; return this; }
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count; loopType = type; return this; }
    public Tween SetTarget(object t) { target = t; return this; }
    public Tween OnComplete(Action a) { onComplete = a; return this; }
    public Tween OnUpdate(Action a) { onUpdate = a; return this; }
    public Tween OnKill(Action a) { onKill = a; return this; }

    /// <summary>Stops where it is; with <paramref name="complete"/> it jumps to the end and runs its completion.</summary>
    public abstract void Kill(bool complete = false);

    /// <summary>Jumps to the end value and runs the completion callback.</summary>
    public abstract void Complete();
}

/// <summary>The tween runner: updates every tween once a frame (game or real time).</summary>
public static partial class Tweens
{
}

public static partial class Tweens
{
    /// <summary>Advances every tween; called once a frame by the loop.</summary>
    public static void Update(float deltaTime, float unscaledDeltaTime) { UpdateCore(deltaTime, unscaledDeltaTime); }
    static partial void UpdateCore(float deltaTime, float unscaledDeltaTime);
    public static void Reset() { ResetCore(); }
    static partial void ResetCore();
}
