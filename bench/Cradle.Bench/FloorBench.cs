using _CLIENT.Scripts.Config;
using System.Diagnostics;
using Cradle.Engine;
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
        GameBootstrap.Initialize(Path.Combine(AppContext.BaseDirectory, "assets"));
        WriteBusySave();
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

    /// <summary>A player well into the first level: every girl open at a middle level, the tutorials behind her.</summary>
    private static void WriteBusySave()
    {
        var d = new GameData { moneyCount = 5_000, firstMoneyCollected = true, autoClickBonusWasActivated = true, speedWasActivated = true };
        var level = d.levelsDatas[0];
        var girls = TuningTables.Levels[0].girlsSettings;
        for (int g = 0; g < girls.Length; g++)
        {
            level.girlsLevels[g] = Math.Max(1, girls[g].maxLevel / 2);
            level.girlsFirstBabyBorn[g] = true;
            level.girlsPermissionsActivated[g] = true;
        }
        DataSaveLoadSystem.SaveData(d, SaveLoad.FileName);
    }
}
