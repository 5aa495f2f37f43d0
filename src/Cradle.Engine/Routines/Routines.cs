using System.Collections;

namespace Cradle.Engine;

/// <summary>Runs every component's routines. A routine ends with its owner's object (deactivated or destroyed).</summary>
public static class Routines
{
    // An array and a count rather than a list: the tick reads one field and indexes it.
    private static Routine[] _running = new Routine[64];
    private static int _count;
    /// <summary>Some routine has stopped since the list was last compacted (most frames none does).</summary>
    private static bool _someStopped;

    internal static void NoteStopped() => _someStopped = true;

    internal static void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            var r = _running[i];
            r.owner.gameObject.routineCount = 0;
            r.listed = false;
        }
        Array.Clear(_running, 0, _count);
        _count = 0;
        _someStopped = false;
    }

    public static int Count => _count;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        Routine r;
        if (body is ReusableRoutine kept)
        {
            if (kept.InUse) throw new InvalidOperationException($"{kept.GetType().Name} is still running: take overlapping runs from a pool.");
            kept.Rewind();
            r = kept.record is not null && kept.record.owner == owner ? kept.record : kept.record = new Routine(owner, body);
            r.Renew();
            r.startedFrame = Time.frameCount;
        }
        else r = new Routine(owner, body) { startedFrame = Time.frameCount };
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            // Like the engines we model: a routine cannot start on an inactive object.
            Debug.LogWarning($"Routine not started: '{owner.gameObject.name}' is inactive.");
            r.IsRunning = false;
            return r;
        }
        if (_count == _running.Length) Array.Resize(ref _running, _count * 2);
        _running[_count++] = r;
        r.listed = true;
        owner.gameObject.routineCount++;
        Advance(r);
        return r;
    }

    // Called for every object of a tree that is switched off or destroyed: most have no routines, and skip the scan.

    internal static void StopAll(Component owner)
    {
        if (owner.gameObject.routineCount == 0) return;
        var running = _running;
        for (int i = 0, n = _count; i < n; i++)
            if (running[i].owner == owner) running[i].IsRunning = false;
    }

    internal static void StopAllOn(GameObject go)
    {
        if (go.routineCount == 0) return;
        var running = _running;
        for (int i = 0, n = _count; i < n; i++)
            if (running[i].owner.gameObject == go) running[i].IsRunning = false;
    }

    /// <summary>Resumes due routines: next-frame waits, elapsed timed waits and satisfied conditions.</summary>
    internal static void Tick()
    {
        int n = _count;
        // The frame's clock does not move while routines run: read once for all of them.
        int frame = Time.frameCount;
        float delta = Time.deltaTime, unscaledDelta = Time.unscaledDeltaTime;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            if (!r.IsRunning || !IsDue(r, frame, delta, unscaledDelta)) continue;
            // Switching an object off or destroying it stops its routines then and there, so one still running here
            // has a live owner; the owner is looked at again only before a step runs, not for every routine that waits.
            if (!Alive(r)) { r.IsRunning = false; continue; }
            Advance(r);
        }
        if (!_someStopped) return;
        _someStopped = false;
        // Nothing is written back until the first finished routine.
        var all = _running;
        int w = 0, count = _count;
        while (w < count && all[w].IsRunning) w++;
        for (int i = w; i < count; i++)
        {
            var r = all[i];
            if (r.IsRunning) all[w++] = r;
            else
            {
                r.owner.gameObject.routineCount--;
                r.listed = false;
            }
        }
        if (w < count)
        {
            Array.Clear(all, w, count - w);
            _count = w;
        }
    }

    private static bool Alive(Routine r) => !r.owner.IsDestroyed && r.owner.gameObject.activeInHierarchy;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool IsDue(Routine r, int frame, float delta, float unscaledDelta)
    {
        // Whatever it waits for, a routine never resumes in the frame in which it yielded.
        if (r.startedFrame == frame && r.waitKind != WaitKind.Routine) return false;
        switch (r.waitKind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                r.waitLeft -= delta;
                return r.waitLeft <= 0;
            case WaitKind.SecondsRealtime:
                r.waitLeft -= unscaledDelta;
                return r.waitLeft <= 0;
            case WaitKind.Until:
                return ((WaitUntil)r.waiting!).condition();
            case WaitKind.While:
                return !((WaitWhile)r.waiting!).condition();
            default:
                return !((Routine)r.waiting!).IsRunning;
        }
    }

    private static void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.kept is { } kept ? kept.MoveNext() : r.body.MoveNext();
        }
        catch (Exception e)
        {
            Debug.LogError($"Routine of '{r.owner.gameObject.name}' failed: {e}");
            r.IsRunning = false;
            return;
        }
        if (!more || !r.IsRunning) { Finish(r); return; }
        r.startedFrame = Time.frameCount;
        var y = r.kept is { } k ? k.Current : r.body.Current;
        // Most steps wait for the next frame: that case first, without type tests.
        if (y is null) { r.waiting = null; r.waitKind = WaitKind.NextFrame; return; }
        switch (y)
        {
            case WaitForSeconds w: r.waiting = w; r.waitKind = WaitKind.Seconds; r.waitLeft = w.seconds; break;
            case WaitForSecondsRealtime w: r.waiting = w; r.waitKind = WaitKind.SecondsRealtime; r.waitLeft = w.seconds; break;
            case IEnumerator nested:
                var inner = Start(r.owner, nested);
                WaitFor(r, inner);
                if (!inner.IsRunning && r.IsRunning && Alive(r)) Advance(r); // finished without waiting
                break;
            case Routine other: WaitFor(r, other); break;
            case WaitUntil: r.waiting = y; r.waitKind = WaitKind.Until; break;
            case WaitWhile: r.waiting = y; r.waitKind = WaitKind.While; break;
            default: r.waiting = null; r.waitKind = WaitKind.NextFrame; break;
        }
    }

    private static void WaitFor(Routine r, Routine inner)
    {
        r.waiting = inner;
        r.waitKind = WaitKind.Routine;
        inner.waitedOnCount++;
        inner.firstWaiter ??= r;
    }

    /// <summary>A finished routine wakes the routines waiting for it at once, as a nested call would return.</summary>
    private static void Finish(Routine r)
    {
        r.IsRunning = false;
        if (r.waitedOnCount == 0) return;
        if (r.waitedOnCount == 1)
        {
            // Only one routine ever waited for this one (a nested call): wake it without scanning the others.
            var only = r.firstWaiter!;
            if (only.IsRunning && only.waiting == r && Alive(only)) Advance(only);
            return;
        }
        for (int i = 0; i < _count; i++)
        {
            var parent = _running[i];
            if (parent.IsRunning && parent.waiting == r && Alive(parent)) Advance(parent);
        }
    }
}
