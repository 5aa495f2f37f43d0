using System.Diagnostics;
using Cradle.Engine;
using Cradle.Desktop.Tests.Demo;
using Cradle.Game;

namespace Cradle.Bench;

/// <summary>
/// The busiest production floor in the headless host: every girl of "Level 1" open and producing, the belt full,
/// the carriers filling and leaving. Reports simulated seconds per real second and the steady-state allocation.
/// <para>The first run in a process measures mostly the JIT (code not yet recompiled at full optimisation);
/// <see cref="WarmUpJit"/> first gives the figures a running game reaches after its first seconds.</para>
/// </summary>
public static class FloorBench
{
    public static (double simSecondsPerSecond, double microsPerFrame, double bytesPerFrame) Run(string dataPath, float warmupSeconds, int frames,
        float frameTime = 1f / 60f)
    {
        var host = new HeadlessHost(dataPath);
        using var game = BenchGame.Start();
        BusyGameSave.Write();
        host.LoadScene("Level 1");
        host.Advance(warmupSeconds);
        host.frameTime = frameTime;

        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double simulated = frames * host.frameTime;
        return (simulated / sw.Elapsed.TotalSeconds, sw.Elapsed.TotalMicroseconds / frames, (double)allocated / frames);
    }

    /// <summary>Runs the floor over and over until tiered compilation has settled (a few seconds of real time).</summary>
    public static void WarmUpJit(string dataPath, double realSeconds)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < realSeconds) Run(dataPath, warmupSeconds: 90, frames: 3_000);
    }
}
