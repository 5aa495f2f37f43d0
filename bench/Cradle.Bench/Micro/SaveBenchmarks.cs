/*
 * Measures writing and reading one long-played record, both in memory and through SaveLoad on
 * disk, from the data that Setup prepares in a temporary folder.
 */
using BenchmarkDotNet.Attributes;
using Cradle.Engine;

namespace Cradle.Bench.Micro;

/// <summary>The save of a long-played record: in memory, to the disk as the game does it, and back.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _dataPath = "";
    private GameData _record = null!;
    private byte[] _utf8 = [];

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "cradle-bench-save-" + Environment.ProcessId);
        Directory.CreateDirectory(_dataPath);
        _ = new HeadlessHost(_dataPath);
        _record = BenchRecords.LongPlayed();
        _utf8 = GameDataWriter.ToUtf8(_record);
        SaveLoad.GameData = _record;
        // Leaves a save on disk, so that the Load benchmark has one to read without Save having
        // run first.
        SaveLoad.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataPath, recursive: true);

    [Benchmark(Description = "serialise record (in memory)")]
    public byte[] Serialise() => GameDataWriter.ToUtf8(_record);

    [Benchmark(Description = "parse + validate record (in memory)")]
    public object? Parse() => GameDataReader.TryRead(_utf8, out _);

    [Benchmark(Description = "SaveLoad.Save (lock, temp, fsync, .bak, rename)")]
    public void Save()
    {
        // Set on each call, so that this record is the one written whatever SaveLoad held before.
        SaveLoad.GameData = _record;
        SaveLoad.Save();
    }

    [Benchmark(Description = "SaveLoad.Load (read, parse, validate)")]
    public void Load()
    {
        SaveLoad.Load();
        // Clears Debug's captured entries after each load, so they cannot pile up over many calls.
        Cradle.Engine.Debug.ClearCaptured();
    }
}
