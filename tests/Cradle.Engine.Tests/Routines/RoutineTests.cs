/*
 * Checks when coroutines run, wait and stop. Most tests start the Counting routine on an Owner
 * component, step the host frame by frame and compare the log lines the routine wrote. Starting a
 * routine runs it straight to its first wait, so its first line is there before any step. One step
 * is 0.02 s of real time, from which the frame counts of the timed tests follow.
 */
using System.Collections;

namespace Cradle.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private sealed class Owner : Component { }

    private static Owner NewOwner(string name = "o") => new GameObject(name).AddComponent<Owner>();

    /// <summary>
    /// Writes a numbered line before each wait and the end line only after the last wait is over,
    /// so a count of n has to be resumed n times. With a count of 1, the end line tells whether
    /// that single wait has finished.
    /// </summary>
    private static IEnumerator Counting(string id, object? wait, int count = 3)
    {
        for (int i = 0; i < count; i++)
        {
            CallLog.Lines.Add($"{id}{i}");
            yield return wait;
        }
        CallLog.Lines.Add($"{id}.end");
    }

    [Fact]
    public void Body_runs_at_once_to_its_first_wait_then_once_per_frame()
    {
        var owner = NewOwner();
        var r = owner.StartCoroutine(Counting("r", null));
        Assert.Equal(["r0"], Log);

        host.Step();
        Assert.Equal(["r0", "r1"], Log);
        // The third resumption finds the loop finished, writes the end line and ends the routine
        // in that same frame.
        host.Step(2);
        Assert.Equal(["r0", "r1", "r2", "r.end"], Log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Next_frame_resumes_after_that_frames_updates_not_in_the_frame_it_was_started()
    {
        var p = AddProbe(new GameObject("p"));
        var owner = NewOwner();
        host.Step();
        p.onUpdate = () =>
        {
            // The callback runs on each update, so the line already logged keeps the routine from
            // being started again.
            if (Log.Contains("r0")) return;
            owner.StartCoroutine(Counting("r", null, 1));
        };
        Log.Clear();

        host.Step(2);

        // In the first frame r0 appears inside Update and nothing more follows; in the second the
        // routine resumes after Update and before LateUpdate.
        Assert.Equal(["p.Update", "r0", "p.LateUpdate", "p.Update", "r.end", "p.LateUpdate"], Steps("FixedUpdate"));
    }

    public static TheoryData<bool, float, bool> TimedWaits => new()
    {
        // real-time wait, time scale, resumed after 0.5 s of frames
        { false, 1f, true },
        { false, 0f, false },
        { true, 0f, true },
        { true, 1f, true },
    };

    [Theory, MemberData(nameof(TimedWaits))]
    public void Game_time_waits_stop_at_time_scale_zero_real_time_waits_keep_running(bool realTime, float timeScale, bool resumed)
    {
        object wait = realTime ? new WaitForSecondsRealtime(0.3f) : new WaitForSeconds(0.3f);
        NewOwner().StartCoroutine(Counting("w", wait, 1));
        Time.timeScale = timeScale;

        host.Step(10); // 0.2 s
        // 0.2 s is short of the 0.3 s wait on either clock, so nothing may have resumed yet.
        Assert.Equal(["w0"], Log);
        host.Step(15); // 0.5 s

        Assert.Equal(resumed, Log.Contains("w.end"));
    }

    [Fact]
    public void Game_time_wait_counts_scaled_time()
    {
        NewOwner().StartCoroutine(Counting("w", new WaitForSeconds(0.5f), 1));
        Time.timeScale = 0.5f;

        host.Step(45); // 0.9 s real, 0.45 s game
        Assert.DoesNotContain("w.end", Log);
        // Now 55 frames have passed: 1.1 s real but 0.55 s game time, just past the wait. Counted
        // in real time it would have ended by about frame 25.
        host.Step(10);
        Assert.Contains("w.end", Log);
    }

    [Fact]
    public void Nested_routine_is_waited_for_and_the_outer_one_continues_when_it_ends()
    {
        IEnumerator Outer()
        {
            CallLog.Lines.Add("outer.begin");
            // Yielding an enumerator runs it at once to its own first wait, which is why inner0 is
            // logged before any step. Its two waits of 0.1 s need about 10 frames, well within the
            // 30 stepped below.
            yield return Counting("inner", new WaitForSeconds(0.1f), 2);
            CallLog.Lines.Add("outer.end");
        }

        NewOwner().StartCoroutine(Outer());
        Assert.Equal(["outer.begin", "inner0"], Log);

        host.Step(30);

        Assert.Equal(["outer.begin", "inner0", "inner1", "inner.end", "outer.end"], Log);
    }

    public enum OwnerChange { DisableComponent, DeactivateObject, DeactivateParent, DestroyObject, DestroyComponent }

    [Theory]
    [InlineData(OwnerChange.DisableComponent, true)]
    [InlineData(OwnerChange.DeactivateObject, false)]
    [InlineData(OwnerChange.DeactivateParent, false)]
    [InlineData(OwnerChange.DestroyObject, false)]
    [InlineData(OwnerChange.DestroyComponent, false)]
    public void Routine_stops_with_its_object_but_not_when_only_the_component_is_disabled(OwnerChange change, bool keepsRunning)
    {
        var parent = new GameObject("parent");
        var owner = NewOwner();
        owner.transform.SetParent(parent.transform);
        // A count of 100 is far more than the frames stepped here, so the routine cannot end by
        // itself and be taken for a stopped one.
        var r = owner.StartCoroutine(Counting("r", null, 100));
        host.Step();

        switch (change)
        {
            case OwnerChange.DisableComponent: owner.enabled = false; break;
            case OwnerChange.DeactivateObject: owner.gameObject.SetActive(false); break;
            case OwnerChange.DeactivateParent: parent.SetActive(false); break;
            case OwnerChange.DestroyObject: EngineObject.Destroy(owner.gameObject); break;
            case OwnerChange.DestroyComponent: EngineObject.Destroy(owner); break;
        }
        // Destruction is carried out at the end of a frame, so this step lets it happen before the
        // lines are counted. After that a live routine adds one line per frame, three in all, and
        // a stopped one none.
        host.Step();
        int count = Log.Count;
        host.Step(3);

        Assert.Equal(keepsRunning, r.IsRunning);
        Assert.Equal(keepsRunning ? count + 3 : count, Log.Count);
    }

    [Fact]
    public void Reactivated_object_does_not_resume_a_stopped_routine()
    {
        var owner = NewOwner();
        var r = owner.StartCoroutine(Counting("r", null, 100));
        // No frame passes between the two calls, so the stop has to happen on deactivation itself
        // and be final.
        owner.gameObject.SetActive(false);
        owner.gameObject.SetActive(true);
        host.Step(2);

        Assert.False(r.IsRunning);
        Assert.Equal(["r0"], Log);
    }

    [Fact]
    public void Stop_all_stops_only_that_components_routines()
    {
        var go = new GameObject("o");
        // Two components of the same type on one object, so neither the object nor the type can
        // decide which routines are stopped.
        var a = go.AddComponent<Owner>();
        var b = go.AddComponent<Owner>();
        var ra = a.StartCoroutine(Counting("a", null, 100));
        var rb = b.StartCoroutine(Counting("b", null, 100));

        a.StopAllCoroutines();
        host.Step();

        Assert.False(ra.IsRunning);
        Assert.True(rb.IsRunning);
        Assert.Equal(["a0", "b0", "b1"], Log);
    }

    [Fact]
    public void Routine_cannot_start_on_an_inactive_object()
    {
        var owner = NewOwner();
        owner.gameObject.SetActive(false);

        // The call still returns a routine object, but one that is not running, and the body does
        // not even reach its first line.
        var r = owner.StartCoroutine(Counting("r", null));

        Assert.False(r.IsRunning);
        Assert.Empty(Log);
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_the_condition_holds()
    {
        bool open = false;
        // The condition reads the captured variable each time it is checked, so setting it later
        // from the test is enough to release the wait.
        NewOwner().StartCoroutine(Counting("u", new WaitUntil(() => open), 1));
        host.Step(3);
        Assert.Equal(["u0"], Log);

        open = true;
        host.Step();
        Assert.Equal(["u0", "u.end"], Log);
    }
}
