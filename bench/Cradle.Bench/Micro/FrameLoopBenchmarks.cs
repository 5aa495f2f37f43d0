/*
 * Measures one host step over 2,000 Mover components, which Setup creates once in a world kept
 * under a temporary folder that Cleanup deletes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cradle.Engine;

namespace Cradle.Bench.Micro;

/// <summary>One headless frame with 2,000 components that each update.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private string _dataPath = "";
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "cradle-bench-frame-" + Environment.ProcessId);
        Directory.CreateDirectory(_dataPath);
        _host = new HeadlessHost(_dataPath);
        using (World.Build())
        {
            for (int i = 0; i < 2_000; i++)
                new GameObject("Mover " + i).AddComponent<Mover>().transform.localPosition = new Vector3(i * 0.01f, 0, 0);
        }
        // Steps 300 frames before anything is measured, so that first-frame work of the new
        // objects stays out of the result.
        _host.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataPath, recursive: true);

    [Benchmark(Description = "frame, 2,000 updating components")]
    public void Frame() => _host.Step();
}
