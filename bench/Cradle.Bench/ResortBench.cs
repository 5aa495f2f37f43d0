using System.Diagnostics;
using Cradle.Desktop.Tests.Demo;
using Cradle.Engine;
using Cradle.Game;

namespace Cradle.Bench;

/// <summary>
/// The busiest resort in the headless host: every zone bought, a girl resting at every point, the reception line
/// full and girls walking their paths. Reports simulated seconds per real second and the steady-state allocation.
/// </summary>
public static class ResortBench
{
    public static (double simSecondsPerSecond, double microsPerFrame, double bytesPerFrame) Run(string dataPath, float warmupSeconds, int frames)
    {
        var host = new HeadlessHost(dataPath);
        using var game = BenchGame.Start();
        BusyResortSave.Write();
        host.LoadScene("Meta");
        host.Advance(warmupSeconds);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (frames * host.frameTime / sw.Elapsed.TotalSeconds, sw.Elapsed.TotalMicroseconds / frames, (double)allocated / frames);
    }
}
