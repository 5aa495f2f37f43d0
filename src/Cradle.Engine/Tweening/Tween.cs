namespace Cradle.Engine;

/// <summary>
/// A running interpolation, advanced once a frame by <see cref="Tweens"/>. Set it up with the fluent calls of
/// <see cref="TweenSettings"/> right after creating it: it reads its start value on its first update after its
/// delay, not when it is created. A tween whose target is a destroyed engine object is dropped on its next update,
/// without callbacks.
/// </summary>
public abstract class Tween
{
    private object? _target;
    /// <summary>The target as an engine object, found once when set (the runner asks every frame whether it is gone).</summary>
    private EngineObject? _targetObject;

    public object? target
    {
        get => _target;
        internal set
        {
            _target = value;
            _targetObject = value as EngineObject;
            targetTransform = (value as Component)?.transform;
        }
    }

    /// <summary>The transform of a component target (found once), so that a pooled tree going back finds its tweens quickly.</summary>
    internal Transform? targetTransform { get; private set; }
    private Ease _ease = Ease.OutQuad;
    private float _duration;
    private int _loops = 1;
    private LoopType _loopType;

    public Ease ease
    {
        get => _ease;
        internal set { SettingChanging(); _ease = value; }
    }
    /// <summary>Seconds per loop. While speed-based it holds the speed until the tween starts, then the seconds.</summary>
    public float duration
    {
        get => _duration;
        internal set { SettingChanging(); _duration = value; }
    }
    public float delay { get; internal set; }
    public bool isRealTime { get; internal set; }
    public bool isSpeedBased { get; internal set; }
    public bool isRelative { get; internal set; }
    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int loops
    {
        get => _loops;
        internal set { SettingChanging(); _loops = value; }
    }
    public LoopType loopType
    {
        get => _loopType;
        internal set { SettingChanging(); _loopType = value; }
    }

    internal Action? onComplete;
    internal Action? onUpdate;
    internal Action? onKill;

    internal bool active = true;
    internal bool started;
    /// <summary>Nobody keeps a reference: once it has ended the runner reuses the object (see <see cref="TweenSettings.SetRecyclable{T}"/>).</summary>
    internal bool recyclable;
    /// <summary>The sequence that plays this tween; such a tween is not run (or killed) on its own.</summary>
    internal Sequence? parent;
    private float _position;

    private protected Tween(float duration) => Begin(duration);

    /// <summary>
    /// Sets every field as a new tween has it and hands the tween to the runner: the constructor, and a recycled
    /// tween taken again, both start here, so a reused one cannot carry anything over from its last run.
    /// </summary>
    private protected void Begin(float duration)
    {
        target = null;
        ease = Ease.OutQuad;
        this.duration = duration;
        delay = 0;
        isRealTime = isSpeedBased = isRelative = false;
        loops = 1;
        loopType = default;
        onComplete = onUpdate = onKill = null;
        active = true;
        started = recyclable = false;
        parent = null;
        _position = 0;
        Tweens.Add(this);
    }

    /// <summary>Puts an ended recyclable tween on its type's spare stack; types without one are left to the collector.</summary>
    internal virtual void Recycle() { }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive() => active;

    /// <summary>Seconds played so far in the tween's own time base, its delay included.</summary>
    public float elapsed => _position;

    /// <summary>Stops where it is (running its kill callback); with <paramref name="complete"/> it completes instead.</summary>
    public void Kill(bool complete = false)
    {
        if (!active || parent is not null) return;
        if (complete) { Complete(); return; }
        active = false;
        Tweens.NoteEnded();
        OnEnded();
        onKill?.Invoke();
    }

    /// <summary>
    /// Jumps to the end value and runs the completion, then the kill callback. A tween that loops for ever ends
    /// at the end of its current loop.
    /// </summary>
    public void Complete()
    {
        if (!active || parent is not null) return;
        if (IsTargetGone) { Drop(); return; }
        Startup();
        float end = FullDuration;
        if (float.IsPositiveInfinity(end)) end = delay + duration * (LoopAt(_position - delay) + 1);
        _position = end;
        Render(end);
        if (active) Finish();
    }

    // Subclass hooks -----------------------------------------------------------------------------------------

    /// <summary>Reads the start values; runs once, on the first update after the delay (or on completion).</summary>
    private protected abstract void OnStart();

    /// <summary>Shows the state <paramref name="time"/> seconds into loop <paramref name="loop"/> (a yoyo's way back is already mirrored).</summary>
    private protected abstract void Apply(float time, int loop);

    /// <summary>Called once when the tween stops for whatever reason.</summary>
    private protected virtual void OnEnded() { }

    /// <summary>Before a setting that shapes the values shown changes (a value left for later must be worked out first).</summary>
    private protected virtual void SettingChanging() { }

    /// <summary>The rotation a tween handed to <see cref="Transform.RotateLater"/> stands for.</summary>
    internal virtual System.Numerics.Quaternion LaterRotation() => throw new InvalidOperationException("This tween leaves no rotation for later.");

    /// <summary>Turns the speed held in <see cref="duration"/> into seconds for the given distance.</summary>
    private protected void ResolveSpeed(float distance)
    {
        if (!isSpeedBased) return;
        float speed = duration;
        duration = speed > 0 ? distance / speed : 0;
        isSpeedBased = false;
    }

    // Playback -------------------------------------------------------------------------------------------------

    internal bool IsTargetGone => _targetObject is not null && _targetObject.IsDestroyed;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal float FullDuration =>
        duration <= 0 ? delay : loops < 0 ? float.PositiveInfinity : delay + duration * Math.Max(loops, 1);

    internal void Startup()
    {
        if (started) return;
        started = true;
        OnStart();
    }

    /// <summary>One frame of a tween run by the runner.</summary>
    internal void Tick(float dt)
    {
        if (IsTargetGone) { Drop(); return; }
        _position += dt;
        Render(_position);
        if (!active || !started) return;
        onUpdate?.Invoke();
        if (active && _position >= FullDuration) Finish();
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds from the beginning (delay included).</summary>
    internal void Render(float position)
    {
        if (position < delay)
        {
            if (started) Apply(0, 0);
            return;
        }
        Startup();
        if (duration <= 0) { Apply(0, 0); return; }
        float t = position - delay;
        // One loop (most tweens): the loop arithmetic below comes to loop 0 and t held within the duration.
        if (loops == 1) { Apply(Math.Clamp(t, 0, duration), 0); return; }
        int loop = LoopAt(t);
        float lt;
        if (loops > 0 && loop >= loops) { loop = loops - 1; lt = duration; }
        else lt = Math.Clamp(t - loop * duration, 0, duration);
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) lt = duration - lt;
        Apply(lt, loop);
    }

    // The end of a loop belongs to that loop, so the last frame shows the end value.
    private int LoopAt(float t) => t <= 0 || duration <= 0 ? 0 : Math.Max(0, (int)MathF.Ceiling(t / duration) - 1);

    internal void Finish()
    {
        active = false;
        Tweens.NoteEnded();
        OnEnded();
        onComplete?.Invoke();
        onKill?.Invoke();
    }

    /// <summary>Stops without callbacks (destroyed target, reset, failure).</summary>
    internal void Drop()
    {
        if (!active) return;
        active = false;
        Tweens.NoteEnded();
        OnEnded();
    }
}
