/*
 * Shoots the same props twice in a real window, once from baked static batches and once part by
 * part, and compares the two screenshots. The scene is then loaded again in this process without a
 * window, only to learn where the camera projects each mesh renderer. Colours are compared at
 * those pixels alone, so the headless scene must be stepped to a matching state first.
 */
using System.Numerics;
using Cradle.Desktop.Tests.Demo;
using Cradle.Desktop.Tests.Support;
using Cradle.Engine;
using Xunit.Abstractions;

namespace Cradle.Desktop.Tests.Window;

/// <summary>A prop drawn from its baked static batch looks as it does drawn part by part.</summary>
public class StaticBatchPictureTests
{
    private const int Tolerance = 14; // per channel, out of 255: coarser meshes shade a little differently
    private readonly ITestOutputHelper _out;

    public StaticBatchPictureTests(ITestOutputHelper output) { _out = output; }

    [WindowFact]
    public void Baked_props_show_the_colours_of_their_parts()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "cradle-batch-" + Guid.NewGuid().ToString("N")[..8]);
        var batched = Shoot(BatchCheckScene.Batched, dataDir, out string log);
        var plain = Shoot(BatchCheckScene.Plain, dataDir, out _);
        // Without proof that baking took place, two pictures drawn part by part would agree and
        // the test would show nothing.
        Assert.Contains("Baked static batch 'check/baby'", log);
        Assert.Contains("Baked static batch 'check/gold'", log);

        // Every mesh renderer's centre, as the game's camera projects it, shows the same colour in both pictures.
        var host = new HeadlessHost(dataDir, 540, 960);
        // The scenes must be registered before the host can load one by name.
        DemoScenes.Register();
        host.LoadScene(BatchCheckScene.Batched);
        // Steps past the frame of the late ball, so that World.Find below can find it.
        host.Step(BatchCheckScene.LateBallFrame + 1);
        var camera = Camera.main!;
        var background = camera.backgroundColor;
        int compared = 0, onProp = 0;
        foreach (var r in World.FindObjectsOfType<MeshRenderer>())
        {
            var p = camera.WorldToScreenPoint(r.transform.position);
            // Points behind the camera or outside the 540 x 960 picture have no pixel to read.
            if (p.Z <= 0 || p.X < 0 || p.Y < 0 || p.X >= 540 || p.Y >= 960) continue;
            var a = batched[(int)p.X, (int)p.Y];
            var b = plain[(int)p.X, (int)p.Y];
            int diff = Math.Max(Math.Abs(a.r - b.r), Math.Max(Math.Abs(a.g - b.g), Math.Abs(a.b - b.b)));
            Assert.True(diff <= Tolerance, $"{r.gameObject.name} at ({p.X:0}, {p.Y:0}): batched rgb({a.r}, {a.g}, {a.b}), part by part rgb({b.r}, {b.g}, {b.b})");
            compared++;
            // Counts points that differ from the background by more than 0.1 summed over the
            // channels, about 25 steps of 255. The count keeps the test from passing on bare
            // background.
            if (Math.Abs(a.r / 255f - background.r) + Math.Abs(a.g / 255f - background.g) + Math.Abs(a.b / 255f - background.b) > 0.1f) onProp++;
        }
        _out.WriteLine($"{compared} points compared, {onProp} on a prop");
        Assert.True(onProp >= 30, $"only {onProp} of {compared} points show a prop");

        // The ball that joined a baked cradle later still draws, by itself.
        var ball = World.Find(BatchCheckScene.LateBall)!;
        var q = camera.WorldToScreenPoint(ball.transform.position);
        var c = batched[(int)q.X, (int)q.Y];
        Assert.True(c.r > 150 && c.g < 90 && c.b < 90, $"the late ball shows rgb({c.r}, {c.g}, {c.b})");
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Runs the test assembly as a program for 20 fixed steps and loads its screenshot. The output
    /// is written before the exit code is checked, so a failed run can be read.
    /// </summary>
    private PngImage Shoot(string scene, string dataDir, out string log)
    {
        var shot = Path.Combine(dataDir, scene.Replace(' ', '-') + ".png");
        var result = VirtualScreen.RunDll(Path.Combine(AppContext.BaseDirectory, "Cradle.Desktop.Tests.dll"),
            ["--data-dir", dataDir, "--scene", scene, "--frames", "20", "--fixed-step", "--screenshot", shot],
            onScreen: true, TimeSpan.FromSeconds(120));
        _out.WriteLine($"{scene}: exit {result.ExitCode}\n{result.StdOut}{result.StdErr}");
        Assert.Equal(0, result.ExitCode);
        log = result.StdOut;
        return PngImage.Load(shot);
    }
}
