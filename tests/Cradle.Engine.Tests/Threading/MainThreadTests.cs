/*
 * Checks that work posted to the main thread waits in a queue for the next host.Step and runs
 * there in posting order, before the Start calls of that frame, even when one item throws.
 */
namespace Cradle.Engine.Tests;

public class MainThreadTests : EngineTest
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame_before_any_start_and_in_order()
    {
        AddProbe(new GameObject("a"));
        var worker = new Thread(() =>
        {
            MainThread.Post(() => Log.Add("posted.1"));
            MainThread.Post(() => throw new InvalidOperationException("broken"));
            MainThread.Post(() => Log.Add("posted.2"));
        });
        worker.Start();
        // Waiting for the worker puts all three items in the queue before the log is checked, so
        // an item run at once on the worker would show.
        worker.Join();
        Assert.DoesNotContain(Log, l => l.StartsWith("posted"));

        host.Step();

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "posted.1", "posted.2", "a.Start" }, Steps("Update", "LateUpdate", "FixedUpdate"));
        Assert.Contains(Debug.Captured, l => l.StartsWith("Work handed to the main thread failed") && l.Contains("broken"));
    }

    [Fact]
    public void Work_posted_while_the_queue_drains_waits_for_the_frame_after()
    {
        int runs = 0;
        // The inner item is posted while the first one runs, so it is still pending after frame
        // one and runs in frame two.
        MainThread.Post(() => { runs++; MainThread.Post(() => runs++); });
        host.Step();
        Assert.Equal((1, 1), (runs, MainThread.PendingCount));
        host.Step();
        Assert.Equal(2, runs);
    }
}
