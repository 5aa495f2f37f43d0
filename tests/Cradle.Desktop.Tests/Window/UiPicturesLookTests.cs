/*
 * Runs the same saved game twice in a window on the virtual screen, once as usual and once with
 * --no-ui-pictures, and compares the two screenshots pixel by pixel. The test writes one save into
 * a temporary folder, and Shoot copies it into a separate folder for each run, so both start from
 * the same state and neither picks up what the other wrote.
 */
using Cradle.Desktop.Tests.Demo;
using Cradle.Desktop.Tests.Support;
using Cradle.Engine;
using Xunit.Abstractions;

namespace Cradle.Desktop.Tests.Window;

/// <summary>The interface drawn from its kept pictures looks as it does drawn element by element.</summary>
public class UiPicturesLookTests
{
    private const int Tolerance = 16; // per channel, out of 255
    private readonly ITestOutputHelper _out;

    public UiPicturesLookTests(ITestOutputHelper output) { _out = output; }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_floor_looks_the_same_with_and_without_kept_pictures(int width, int height)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "cradle-pictures-" + Guid.NewGuid().ToString("N")[..8]);
        _ = new HeadlessHost(dataDir, 540, 960);
        Cradle.Game.GameBootstrap.Reset();
        BusyGameSave.Write();
        // Listed before either run starts, so both get exactly these files.
        var save = Directory.GetFiles(dataDir, "*.json");
        Assert.NotEmpty(save);

        string[] size = ["--width", width.ToString(System.Globalization.CultureInfo.InvariantCulture), "--height", height.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        var kept = Shoot("kept", dataDir, save, size);
        var direct = Shoot("direct", dataDir, save, [.. size, "--no-ui-pictures"]);
        Assert.Equal((width, height), (kept.Width, kept.Height));

        // The 3D floor moves a little between runs (births); the interface must match nearly everywhere.
        int differing = 0;
        for (int y = 0; y < kept.Height; y++)
            for (int x = 0; x < kept.Width; x++)
            {
                var a = kept[x, y];
                var b = direct[x, y];
                // The largest channel difference decides: 100 against 116 in red still matches,
                // 100 against 117 counts as one differing pixel.
                if (Math.Max(Math.Abs(a.r - b.r), Math.Max(Math.Abs(a.g - b.g), Math.Abs(a.b - b.b))) > Tolerance) differing++;
            }
        double share = differing / (double)(kept.Width * kept.Height);
        _out.WriteLine($"{differing} pixels differ ({share:P2})");
        // At 540 by 960 there are 518,400 pixels, so 5,183 may differ and 5,184 fail.
        Assert.True(share < 0.01, $"{differing} pixels ({share:P2}) differ between kept pictures and direct drawing");
        PictureCheck.AssertNotBlank(kept);
        // Reached only when all checks passed, so a failed run leaves both pictures in the
        // temporary folder.
        Directory.Delete(dataDir, recursive: true);
    }

    private PngImage Shoot(string name, string dataDir, string[] save, params string[] extra)
    {
        var runDir = Path.Combine(dataDir, name);
        Directory.CreateDirectory(runDir);
        foreach (var file in save) File.Copy(file, Path.Combine(runDir, Path.GetFileName(file)));
        var shot = Path.Combine(dataDir, name + ".png");
        var result = VirtualScreen.RunDll(Path.Combine(AppContext.BaseDirectory, "Cradle.Desktop.Tests.dll"),
            ["--data-dir", runDir, "--scene", "Level 1", "--frames", "120", "--fixed-step", "--screenshot", shot, .. extra],
            onScreen: true, TimeSpan.FromSeconds(120));
        _out.WriteLine($"{name}: exit {result.ExitCode}\n{result.StdOut}{result.StdErr}");
        Assert.Equal(0, result.ExitCode);
        return PngImage.Load(shot);
    }
}
