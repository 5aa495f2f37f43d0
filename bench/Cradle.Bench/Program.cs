using BenchmarkDotNet.Running;
using Cradle.Bench;
using Cradle.Engine;

// Scenario benches by default: the busiest floor and the busiest resort in the headless host, each measured
// several times, printed as minimum, median and maximum. --micro [BenchmarkDotNet options]: the micro-benchmarks
// (save, load, parse, the 2,000-component frame) under BenchmarkDotNet. --eager-player [minutes]: the scripted
// eager player's times and longest wait instead. --casual-player [days]: visits of 10 minutes every 4 hours, with
// the game closed between them.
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
if (args.Length > 0 && args[0] == "--micro")
{
    BenchmarkSwitcher.FromAssembly(typeof(Mover).Assembly).Run(args[1..]);
    return 0;
}
if (args.Length > 0 && args[0] == "--floor-frames")
{
    // One busiest-floor run of the given length, nothing else: for profilers and instruction counts.
    string floorOnly = Path.Combine(Path.GetTempPath(), "cradle-floor-" + Environment.ProcessId);
    try
    {
        var r = FloorBench.Run(floorOnly, warmupSeconds: 90, frames: int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
        Console.WriteLine($"{r.simSecondsPerSecond:N0} sim s per real s, {r.microsPerFrame:F2} us a frame");
        return 0;
    }
    finally { Directory.Delete(floorOnly, recursive: true); }
}
const int Repeats = 5;
string dataPath = Path.Combine(Path.GetTempPath(), "cradle-bench-" + Environment.ProcessId);
Directory.CreateDirectory(dataPath);
try
{
    var rows = new List<(string what, string value)>();

    // First in the process: largely code the JIT has not yet optimised; then as a running game sees it.
    string floorData = Path.Combine(dataPath, "floor");
    var cold = FloorBench.Run(floorData, warmupSeconds: 90, frames: 6_000);
    rows.Add(("busiest floor, first run in process (JIT cold): sim s per real s", $"{cold.simSecondsPerSecond:N0} ({cold.microsPerFrame:F1} us a frame)"));
    FloorBench.WarmUpJit(floorData, realSeconds: 4);
    var floor = Spread.Of(Repeats, () => FloorBench.Run(floorData, warmupSeconds: 90, frames: 6_000));
    var coarse = Spread.Of(Repeats, () => FloorBench.Run(floorData, warmupSeconds: 90, frames: 1_000, frameTime: Time.maximumDeltaTime));
    rows.Add(("busiest floor, headless: simulated s per real s", floor.Show(r => r.simSecondsPerSecond, "N0")));
    rows.Add(("busiest floor, headless: frame (us)", floor.Show(r => r.microsPerFrame, "F1")));
    rows.Add(("busiest floor, headless: allocated per frame (bytes)", floor.Show(r => r.bytesPerFrame, "F1")));
    rows.Add(($"busiest floor, {Time.maximumDeltaTime:0.##} s frames (5 fixed steps): sim s per real s", coarse.Show(r => r.simSecondsPerSecond, "N0")));

    // Rests are wall-clock: the real clock runs far slower than the simulation, so every point stays busy throughout.
    string resortData = Path.Combine(dataPath, "resort");
    ResortBench.Run(resortData, warmupSeconds: 5, frames: 1_000);
    var resort = Spread.Of(Repeats, () => ResortBench.Run(resortData, warmupSeconds: 5, frames: 3_000));
    rows.Add(("busiest resort, headless: simulated s per real s", resort.Show(r => r.simSecondsPerSecond, "N0")));
    rows.Add(("busiest resort, headless: frame (us)", resort.Show(r => r.microsPerFrame, "F1")));
    rows.Add(("busiest resort, headless: allocated per frame (bytes)", resort.Show(r => r.bytesPerFrame, "F1")));

    int width = rows.Max(r => r.what.Length);
    Console.WriteLine($"{"measure".PadRight(width)}  min / median / max of {Repeats} runs");
    Console.WriteLine(new string('-', width + 36));
    foreach (var (what, value) in rows) Console.WriteLine($"{what.PadRight(width)}  {value}");
}
finally
{
    Directory.Delete(dataPath, recursive: true);
}
return 0;
