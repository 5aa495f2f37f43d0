using System.Collections;

namespace Cradle.Engine;

/// <summary>
/// A running iterator routine owned by a component. Yield <c>null</c> for the next frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, another
/// <see cref="Routine"/> or an <see cref="IEnumerator"/> (run as a nested routine and waited for).
/// </summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly IEnumerator body;
    /// <summary>The body when it is one of ours: stepped by a virtual call instead of an interface call.</summary>
    internal readonly ReusableRoutine? kept;
    internal object? waiting;
    /// <summary>What <see cref="waiting"/> is, so that the runner's check each frame needs no type tests.</summary>
    internal WaitKind waitKind;
    internal float waitLeft;
    internal int startedFrame;
    /// <summary>How many times a routine has waited for this one, and the first that did (most are nested calls).</summary>
    internal int waitedOnCount;
    internal Routine? firstWaiter;
    /// <summary>In the runner's list: from its start until the tick after it ends.</summary>
    internal bool listed;

    private bool _running = true;

    public bool IsRunning
    {
        get => _running;
        internal set
        {
            _running = value;
            if (!value) Routines.NoteStopped();
        }
    }

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
        kept = body as ReusableRoutine;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Back to the state of a routine just made (a kept body started again).</summary>
    internal void Renew()
    {
        waiting = null;
        waitKind = WaitKind.NextFrame;
        waitLeft = 0;
        waitedOnCount = 0;
        firstWaiter = null;
        IsRunning = true;
    }
}

/// <summary>
/// A routine body its component keeps and starts again, so a routine that runs at every birth allocates nothing
/// (an iterator method makes a new object at each call, and each start a new <see cref="Routine"/>). Write the
/// steps in <see cref="MoveNext"/>, setting <see cref="Current"/> to what it waits for, and put it back to its first
/// step in <see cref="Restart"/>. One body runs once at a time: where runs can overlap, take them from a
/// <see cref="RoutinePool{T}"/>.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    /// <summary>The runner's record for this body, reused from one run to the next.</summary>
    internal Routine? record;

    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    /// <summary>Called as a run starts: the body's first step comes next.</summary>
    protected abstract void Restart();

    internal void Rewind()
    {
        Current = null;
        Restart();
    }

    /// <summary>True from its start until the runner has let go of it (the tick after it ends); it cannot start again meanwhile.</summary>
    public bool InUse => record is not null && record.listed;

    void IEnumerator.Reset() => Rewind();
}

/// <summary>Kept bodies of one routine for runs that can overlap: hands out one not in use, making another only when all are.</summary>
public sealed class RoutinePool<T> where T : ReusableRoutine, new()
{
    private readonly List<T> _bodies = new();

    public T Take()
    {
        for (int i = 0; i < _bodies.Count; i++)
            if (!_bodies[i].InUse) return _bodies[i];
        var body = new T();
        _bodies.Add(body);
        return body;
    }
}

/// <summary>What a routine waits for.</summary>
internal enum WaitKind : byte { NextFrame, Seconds, SecondsRealtime, Until, While, Routine }

public sealed class WaitForSeconds
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}

public sealed class WaitForSecondsRealtime
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
}

public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}

public sealed class WaitWhile
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
}
