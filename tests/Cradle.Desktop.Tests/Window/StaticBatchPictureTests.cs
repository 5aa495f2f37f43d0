/*
 * Runs the test assembly as a program on a virtual screen, once with a batched scene and once with
 * its plain twin, and takes a screenshot of each. ComparePartCentres then loads the batched scene
 * again in this process, without a window, to learn where each part's centre falls, and compares
 * the two pictures at those pixels. The program's output shows whether baking really took place.
 * Each test deletes its data folder only once it has passed.
 */
using System.Numerics;
using Cradle.Desktop.Tests.Demo;
using Cradle.Desktop.Tests.Support;
using Cradle.Engine;
using Xunit.Abstractions;

namespace Cradle.Desktop.Tests.Window;

/// <summary>A prop or a figure drawn from its baked static batches looks as it does drawn part by part.</summary>
public class StaticBatchPictureTests
{
    /// <summary>
    /// Both the screenshots and the figures' headless replay use this count, so moving parts are
    /// looked up where the picture shows them.
    /// </summary>
    private const int Frames = 20;
    private const int Tolerance = 14; // per channel, out of 255: coarser meshes shade a little differently
    private readonly ITestOutputHelper _out;

    public StaticBatchPictureTests(ITestOutputHelper output) { _out = output; }

    [WindowFact]
    public void Baked_props_show_the_colours_of_their_parts()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "cradle-batch-" + Guid.NewGuid().ToString("N")[..8]);
        var batched = Shoot(BatchCheckScene.Batched, dataDir, out string log);
        var plain = Shoot(BatchCheckScene.Plain, dataDir, out _);
        Assert.Contains("Baked static batch 'check/baby'", log);
        Assert.Contains("Baked static batch 'check/gold'", log);

        // Stepping one frame past the late ball's frame ensures that it exists in this process for
        // the lookup below.
        var camera = ComparePartCentres(batched, plain, dataDir, BatchCheckScene.Batched, BatchCheckScene.LateBallFrame + 1);

        // The ball that joined a baked cradle later still draws, by itself.
        var ball = World.Find(BatchCheckScene.LateBall)!;
        // World still holds the scene that ComparePartCentres loaded, so this must come after that
        // call.
        var q = camera.WorldToScreenPoint(ball.transform.position);
        var c = batched[(int)q.X, (int)q.Y];
        Assert.True(c.r > 150 && c.g < 90 && c.b < 90, $"the late ball shows rgb({c.r}, {c.g}, {c.b})");
        Directory.Delete(dataDir, recursive: true);
    }

    [WindowFact]
    public void Figures_baked_in_pieces_still_move_grow_and_blush()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "cradle-figure-batch-" + Guid.NewGuid().ToString("N")[..8]);
        var batched = Shoot(FigureBatchCheckScene.Batched, dataDir, out string log);
        var plain = Shoot(FigureBatchCheckScene.Plain, dataDir, out string plainLog);
        foreach (var key in new[] { "girl/1", "girl/1/head", "girl/eye" }) Assert.Contains($"Baked static batch '{key}'", log);
        Assert.Contains("/hip'", log);
        Assert.Contains("/knee'", log);
        Assert.Contains("/shoulder'", log);
        // If the plain run baked too, the comparison would set one batched picture against another
        // and prove nothing.
        Assert.DoesNotContain("Baked static batch", plainLog);
        ComparePartCentres(batched, plain, dataDir, FigureBatchCheckScene.Batched, Frames);
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Every mesh renderer's centre, as the game's camera projects it after <paramref name="frames"/> frames, shows
    /// the same colour in both pictures, and enough of them show the props rather than the background.
    /// </summary>
    private Camera ComparePartCentres(PngImage batched, PngImage plain, string dataDir, string scene, int frames)
    {
        // The size must match the screenshots, because projected points are used directly as pixel
        // positions in them.
        var host = new HeadlessHost(dataDir, 540, 960);
        DemoScenes.Register();
        host.LoadScene(scene);
        host.Step(frames);
        var camera = Camera.main!;
        var background = camera.backgroundColor;
        int compared = 0, onProp = 0;
        foreach (var r in World.FindObjectsOfType<MeshRenderer>())
        {
            if (!r.enabled || !r.gameObject.activeInHierarchy) continue;
            var p = camera.WorldToScreenPoint(r.transform.position);
            // Points behind the camera or outside the window have no pixel to read.
            if (p.Z <= 0 || p.X < 0 || p.Y < 0 || p.X >= 540 || p.Y >= 960) continue;
            var a = batched[(int)p.X, (int)p.Y];
            var b = plain[(int)p.X, (int)p.Y];
            // The channel that differs most decides: (200, 100, 50) against (190, 112, 53) gives
            // 12, which is within the tolerance.
            int diff = Math.Max(Math.Abs(a.r - b.r), Math.Max(Math.Abs(a.g - b.g), Math.Abs(a.b - b.b)));
            Assert.True(diff <= Tolerance, $"{r.gameObject.name} at ({p.X:0}, {p.Y:0}): batched rgb({a.r}, {a.g}, {a.b}), part by part rgb({b.r}, {b.g}, {b.b})");
            compared++;
            // The three channel differences are summed on a 0 to 1 scale, so 0.1 is about 25
            // levels of 255 in all.
            if (Math.Abs(a.r / 255f - background.r) + Math.Abs(a.g / 255f - background.g) + Math.Abs(a.b / 255f - background.b) > 0.1f) onProp++;
        }
        _out.WriteLine($"{scene}: {compared} points compared, {onProp} on a prop");
        // Two empty pictures would agree at every point, so agreement counts only if enough points
        // differ from the background.
        Assert.True(onProp >= 30, $"only {onProp} of {compared} points show a prop");
        return camera;
    }

    private PngImage Shoot(string scene, string dataDir, out string log)
    {
        // The file is named after the scene, so the two shots in one data folder don't overwrite
        // each other.
        var shot = Path.Combine(dataDir, scene.Replace(' ', '-') + ".png");
        var result = VirtualScreen.RunDll(Path.Combine(AppContext.BaseDirectory, "Cradle.Desktop.Tests.dll"),
            ["--data-dir", dataDir, "--scene", scene, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fixed-step", "--screenshot", shot],
            onScreen: true, TimeSpan.FromSeconds(120));
        _out.WriteLine($"{scene}: exit {result.ExitCode}\n{result.StdOut}{result.StdErr}");
        // The output is written to the test log before this check, so a failed run can still be
        // diagnosed.
        Assert.Equal(0, result.ExitCode);
        log = result.StdOut;
        return PngImage.Load(shot);
    }
}
