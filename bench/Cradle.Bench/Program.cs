using System.Diagnostics;
using System.Numerics;
using Cradle.Bench;
using Cradle.Engine;

// Save/load of a long-played record and the headless frame loop. Plain Stopwatch timings; run in Release.
// With --eager-player [minutes]: the scripted eager player's times and longest wait instead.
// With --casual-player [days]: visits of 10 minutes every 4 hours, with the game closed between them.
if (args.Length > 0 && args[0] == "--casual-player")
{
    string playerData = Path.Combine(Path.GetTempPath(), "cradle-casual-" + Environment.ProcessId);
    Directory.CreateDirectory(playerData);
    try { return EagerPlayer.RunCasual(playerData, 10, 4, args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 7); }
    finally { Directory.Delete(playerData, recursive: true); }
}
if (args.Length > 0 && args[0] == "--eager-player")
{
    string playerData = Path.Combine(Path.GetTempPath(), "cradle-eager-" + Environment.ProcessId);
    Directory.CreateDirectory(playerData);
    try { return EagerPlayer.Run(playerData, args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 130); }
    finally { Directory.Delete(playerData, recursive: true); }
}
string dataPath = Path.Combine(Path.GetTempPath(), "cradle-bench-" + Environment.ProcessId);
Directory.CreateDirectory(dataPath);
try
{
    var host = new HeadlessHost(dataPath);
    var rows = new List<(string what, string value)>();

    var record = BenchRecords.LongPlayed();
    byte[] utf8 = GameDataWriter.ToUtf8(record);
    rows.Add(("save file size", $"{utf8.Length:N0} bytes"));
    rows.Add(("serialise record (in memory)", Micros(20_000, () => GameDataWriter.ToUtf8(record))));
    rows.Add(("parse + validate record (in memory)", Micros(20_000, () => GameDataReader.TryRead(utf8, out _))));

    string floorPath = Path.Combine(dataPath, "floor.tmp");
    rows.Add(("write + fsync of the same bytes (disk floor)", Micros(2_000, () =>
    {
        using var f = new FileStream(floorPath, FileMode.Create, FileAccess.Write, FileShare.None);
        f.Write(utf8);
        f.Flush(flushToDisk: true);
    })));

    SaveLoad.GameData = record;
    rows.Add(("SaveLoad.Save (lock, temp, fsync, .bak, rename)", Micros(2_000, SaveLoad.Save)));
    rows.Add(("SaveLoad.Load (read, parse, validate)", Micros(2_000, SaveLoad.Load)));
    Cradle.Engine.Debug.ClearCaptured();

    var (perFrame, bytesPerFrame) = FrameLoop(host, components: 2_000, warmup: 300, frames: 3_000);
    rows.Add(("frame, 2,000 updating components", $"{perFrame:F1} us"));
    rows.Add(("allocated per frame (steady state)", $"{bytesPerFrame:F1} bytes"));

    // First in the process: largely code the JIT has not yet optimised; then as a running game sees it.
    string floorData = Path.Combine(dataPath, "floor");
    var cold = FloorBench.Run(floorData, warmupSeconds: 90, frames: 6_000);
    FloorBench.WarmUpJit(floorData, realSeconds: 4);
    var floor = FloorBench.Run(floorData, warmupSeconds: 90, frames: 6_000);
    var coarse = FloorBench.Run(floorData, warmupSeconds: 90, frames: 1_000, frameTime: Time.maximumDeltaTime);
    rows.Add(("busiest floor, headless: simulated s per real s", $"{floor.simSecondsPerSecond:N0}"));
    rows.Add(("busiest floor, headless: frame", $"{floor.microsPerFrame:F1} us"));
    rows.Add(("busiest floor, headless: allocated per frame", $"{floor.bytesPerFrame:F1} bytes"));
    rows.Add(("busiest floor, first run in process (JIT cold): sim s per real s", $"{cold.simSecondsPerSecond:N0} ({cold.microsPerFrame:F1} us a frame)"));
    rows.Add(($"busiest floor, {Time.maximumDeltaTime:0.##} s frames (5 fixed steps): sim s per real s", $"{coarse.simSecondsPerSecond:N0} ({coarse.microsPerFrame:F1} us a frame)"));

    // Rests are wall-clock: the real clock runs far slower than the simulation, so every point stays busy throughout.
    string resortData = Path.Combine(dataPath, "resort");
    ResortBench.Run(resortData, warmupSeconds: 5, frames: 1_000);
    var resort = ResortBench.Run(resortData, warmupSeconds: 5, frames: 3_000);
    rows.Add(("busiest resort, headless: simulated s per real s", $"{resort.simSecondsPerSecond:N0}"));
    rows.Add(("busiest resort, headless: frame", $"{resort.microsPerFrame:F1} us"));
    rows.Add(("busiest resort, headless: allocated per frame", $"{resort.bytesPerFrame:F1} bytes"));

    int width = rows.Max(r => r.what.Length);
    Console.WriteLine($"{"measure".PadRight(width)}  value");
    Console.WriteLine(new string('-', width + 16));
    foreach (var (what, value) in rows) Console.WriteLine($"{what.PadRight(width)}  {value}");
}
finally
{
    Directory.Delete(dataPath, recursive: true);
}
return 0;

static string Micros(int iterations, Action action)
{
    for (int i = 0; i < Math.Min(iterations / 10, 200); i++) action();
    var sw = Stopwatch.StartNew();
    for (int i = 0; i < iterations; i++) action();
    sw.Stop();
    return $"{sw.Elapsed.TotalMicroseconds / iterations:F1} us mean of {iterations:N0}";
}

static (double microsPerFrame, double bytesPerFrame) FrameLoop(HeadlessHost host, int components, int warmup, int frames)
{
    using (World.Build())
    {
        for (int i = 0; i < components; i++)
            new GameObject("Mover " + i).AddComponent<Mover>().transform.localPosition = new Vector3(i * 0.01f, 0, 0);
    }
    host.Step(warmup);
    long before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    host.Step(frames);
    sw.Stop();
    long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    return (sw.Elapsed.TotalMicroseconds / frames, (double)allocated / frames);
}
