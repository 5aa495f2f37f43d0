namespace Cradle.Engine.Tests.Routines;

/// <summary>A routine of steps runs as the iterator with the same lines between its yields would.</summary>
public sealed class StepRoutineTests : EngineTest
{
    private sealed class Owner : Component { }

    [Fact]
    public void Steps_run_after_the_waits_they_return_and_the_routine_ends_after_the_last_or_at_End()
    {
        var owner = new GameObject("o").AddComponent<Owner>();
        bool stopEarly = false;
        var body = new StepRoutine(
            () => { Log.Add("0"); return new WaitForSeconds(0.1f); },
            () => { Log.Add("1"); return stopEarly ? StepRoutine.End : null; },
            () => { Log.Add("2"); return new WaitForSeconds(10f); });

        var run = owner.StartCoroutine(body);
        Assert.Equal(["0"], Log);
        host.Step(3);
        Assert.Equal(["0"], Log); // 0.1 s not yet passed at 1/60 s a frame
        host.Step(10);
        Assert.Equal(["0", "1", "2"], Log);
        Assert.False(run.IsRunning); // the last step's wait is not waited for

        Log.Clear();
        host.Step();
        stopEarly = true;
        owner.StartCoroutine(body.Free());
        host.Step(15);
        Assert.Equal(["0", "1"], Log);
        Assert.Same(body, body.Free());
    }
}
