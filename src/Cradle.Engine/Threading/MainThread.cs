using System.Collections.Concurrent;

namespace Cradle.Engine;

/// <summary>
/// Hands work from other threads to the frame loop. Everything in the game runs on the main thread; a service whose
/// answer arrives on a worker thread posts the rest of its work here, and the next frame runs it before any start or
/// update. Posting is safe from any thread; draining happens only in <see cref="GameLoop.Step"/>.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    public static void Post(Action action) => Pending.Enqueue(action);

    /// <summary>Work waiting for the next frame.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal static void Drain()
    {
        for (int n = Pending.Count; n > 0 && Pending.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { Debug.LogError($"Work handed to the main thread failed: {e}"); }
        }
    }

    internal static void Reset() => Pending.Clear();
}
