namespace Cradle.Engine;

/// <summary>
/// A tween that plays other tweens and callbacks on one timeline. Tweens placed in it are played by it alone
/// (they are no longer run, killed or completed on their own); each still reads its start value when the
/// timeline first reaches it, so tweens appended one after another on the same value chain up.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly struct Entry
    {
        public readonly float at;
        public readonly float span;
        public readonly Tween? tween;
        public readonly Action? callback;

        public Entry(float at, float span, Tween? tween, Action? callback)
        {
            this.at = at; this.span = span; this.tween = tween; this.callback = callback;
        }
    }

    private readonly List<Entry> _entries = new();
    private float _lastPlaced;
    private float _lastTime = -1;
    private int _lastLoop = -1;

    internal Sequence() : base(0) { }

    /// <summary>Places a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Places a tween at the same time as the last one placed.</summary>
    public Sequence Join(Tween tween) => Insert(_lastPlaced, tween);

    /// <summary>Places a tween at a time of the timeline (seconds from its start).</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        Adopt(tween);
        atTime = Math.Max(0, atTime);
        float span = tween.FullDuration;
        if (float.IsPositiveInfinity(span)) span = tween.delay + tween.duration;
        _entries.Add(new Entry(atTime, span, tween, null));
        _lastPlaced = atTime;
        duration = Math.Max(duration, atTime + span);
        return this;
    }

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastPlaced = duration;
        duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Runs a callback when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        atTime = Math.Max(0, atTime);
        _entries.Add(new Entry(atTime, 0, null, callback));
        _lastPlaced = atTime;
        duration = Math.Max(duration, atTime);
        return this;
    }

    private void Adopt(Tween tween)
    {
        if (tween == this) throw new ArgumentException("A sequence cannot contain itself.");
        if (tween.parent is not null) throw new ArgumentException("The tween already belongs to a sequence.");
        if (!tween.active) throw new ArgumentException("The tween has already been killed or completed.");
        if (tween.isSpeedBased)
        {
            // Its length must be known now, before it reads its start value.
            Debug.LogWarning("A speed-based tween in a sequence plays its speed as seconds.");
            tween.isSpeedBased = false;
        }
        tween.parent = this;
        Tweens.NoteEnded(); // no longer run on its own: the runner lets go of it
    }

    private protected override void OnStart() { }

    private protected override void Apply(float time, int loop)
    {
        if (_lastLoop >= 0 && loop != _lastLoop)
        {
            bool wasForward = loopType != LoopType.Yoyo || (_lastLoop & 1) == 0;
            Pass(_lastTime, wasForward ? duration : 0);
            if (!active) return;
            // A forward loop begins before time 0, so that callbacks placed at 0 run again.
            if (loopType == LoopType.Yoyo) _lastTime = wasForward ? duration : -1;
            else Rewind();
        }
        _lastLoop = loop;
        Pass(_lastTime, time);
        _lastTime = time;
    }

    /// <summary>Plays the timeline from one time to another, forwards or backwards.</summary>
    private void Pass(float from, float to)
    {
        if (to >= from)
        {
            for (int i = 0; i < _entries.Count && active; i++)
            {
                var e = _entries[i];
                if (e.callback is not null)
                {
                    if (from < e.at && e.at <= to) e.callback();
                    continue;
                }
                float end = e.at + e.span;
                var t = e.tween!;
                if (to < e.at || from >= end || t.IsTargetGone) continue;
                t.Render(Math.Min(to - e.at, e.span));
                t.onUpdate?.Invoke();
                if (to >= end && from < end) t.onComplete?.Invoke();
            }
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0 && active; i--)
            {
                var e = _entries[i];
                var t = e.tween;
                if (t is null || !t.started || from <= e.at || to > e.at + e.span || t.IsTargetGone) continue;
                t.Render(Math.Max(to - e.at, 0));
                t.onUpdate?.Invoke();
            }
        }
    }

    /// <summary>Puts every started tween back to its start, last first, for the next loop.</summary>
    private void Rewind()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var t = _entries[i].tween;
            if (t is null || !t.started || t.IsTargetGone) continue;
            t.Render(0);
            if (t is Sequence s) s.ResetPlayhead();
        }
        ResetPlayhead();
    }

    private void ResetPlayhead()
    {
        _lastTime = -1;
        _lastLoop = -1;
    }

    private protected override void OnEnded()
    {
        foreach (var e in _entries)
            if (e.tween is not null) e.tween.active = false;
    }
}
