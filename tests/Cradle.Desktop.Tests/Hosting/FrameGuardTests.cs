/*
 * Drives a FrameGuard through failing and good frames to pin its limit: it gives up at failing
 * frame number GiveUpAfter in a row.
 */
namespace Cradle.Desktop.Tests.Hosting;

public class FrameGuardTests
{
    [Fact]
    public void Gives_up_only_after_a_long_run_of_failing_frames()
    {
        Engine.Debug.echoToConsole = false;
        var guard = new FrameGuard();
        // Two reports in a frame count as one failing frame; counted singly, they would reach the
        // limit here.
        for (int i = 0; i < FrameGuard.GiveUpAfter - 1; i++) Fail(guard, times: 2);
        Assert.False(guard.GaveUp);

        // One good frame starts the count again.
        guard.BeginFrame(); guard.EndFrame();
        for (int i = 0; i < FrameGuard.GiveUpAfter - 1; i++) Fail(guard, times: 1);
        Assert.False(guard.GaveUp);
        Fail(guard, times: 1);
        Assert.True(guard.GaveUp);
    }

    private static void Fail(FrameGuard guard, int times)
    {
        guard.BeginFrame();
        for (int i = 0; i < times; i++) guard.Report("Game step", new InvalidOperationException("boom"));
        guard.EndFrame();
    }
}
