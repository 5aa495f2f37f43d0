using Cradle.Desktop.Tests.Support;
using Cradle.Engine;
using _CLIENT.Scripts.Config;
using Cradle.Game.Scenes.UI;
using Xunit.Abstractions;

namespace Cradle.Desktop.Tests.Window;

/// <summary>The real program driven by a scripted gamepad: the focus ring shows and moves, a pad button collects.</summary>
public class PadWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    private readonly ITestOutputHelper _out;

    public PadWindowTests(ITestOutputHelper output) { _out = output; }

    [GameWindowFact]
    public void A_scripted_pad_rings_a_button_moves_the_ring_and_collects_the_money()
    {
        var dataDir = Directory.CreateTempSubdirectory("cradle-pad-window-").FullName;
        Application.persistentDataPath = dataDir;
        if (!TuningTables.IsLoaded) TuningTables.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var d = new GameData { firstMoneyCollected = true, metaWasOpen = true, upgradesOpened = true };
        d.levelsDatas[0].girlsLevels[0] = 1;
        d.levelsDatas[0].girlsFirstBabyBorn[0] = true;
        d.levelsDatas[0].moneyCountOnButton = 1000;
        DataSaveLoadSystem.SaveData(d, SaveLoad.FileName);
        // Shots beside the script: before any press, after the first d-pad press, after the next one up.
        File.WriteAllText(Path.Combine(dataDir, "pad.txt"), """
            frame 30 screenshot none.png
            frame 31 press dpad_down
            frame 45 screenshot first.png
            frame 46 press dpad_up
            frame 60 screenshot up.png
            frame 61 press x
            """);

        var args = new[] { "--data-dir", dataDir, "--scene", "Level 1", "--frames", "150", "--fixed-step", "--developer", "--pad-script", Path.Combine(dataDir, "pad.txt") };
        var result = VirtualScreen.RunDll(Path.Combine(AppContext.BaseDirectory, "CradleRow.dll"), args, onScreen: true, Timeout);
        _out.WriteLine($"exit {result.ExitCode}\n--- stdout\n{result.StdOut}\n--- stderr\n{result.StdErr}");
        Assert.Equal(0, result.ExitCode);

        var none = PngImage.Load(Path.Combine(dataDir, "none.png"));
        var before = RingMask(none);
        Assert.Null(RingBox(none, before));
        var first = RingBox(PngImage.Load(Path.Combine(dataDir, "first.png")), before);
        var up = RingBox(PngImage.Load(Path.Combine(dataDir, "up.png")), before);
        Assert.True(first is not null, "no focus ring after the first d-pad press");
        Assert.True(up is not null, "no focus ring after d-pad up");
        Assert.True(up.Value.centerY < first.Value.centerY - 20, $"the ring went from {first} to {up}, not up");

        // X collected the button's money into the balance, which the quit saved.
        var saved = GameDataReader.TryRead(File.ReadAllBytes(Path.Combine(dataDir, "SaveData.json")), out string error);
        Assert.True(saved is not null, error);
        Assert.Equal(0f, saved.levelsDatas[0].moneyCountOnButton);
        Assert.True(saved.moneyCount >= 1000, $"money {saved.moneyCount}");
        Directory.Delete(dataDir, recursive: true);
    }

    private static bool IsRing(PngImage png, int x, int y)
    {
        var (r, g, b, _) = png[x, y];
        var ring = UiColors.FocusRing;
        return MathF.Abs(r / 255f - ring.r) + MathF.Abs(g / 255f - ring.g) + MathF.Abs(b / 255f - ring.b) < 0.12f;
    }

    /// <summary>Pixels of the ring's colour in a picture without a ring (a coin's shade may come close).</summary>
    private static bool[,] RingMask(PngImage png)
    {
        var mask = new bool[png.Width, png.Height];
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
                mask[x, y] = IsRing(png, x, y);
        return mask;
    }

    /// <summary>
    /// The box of the ring's new pixels, if they form an outline: enough of them to go round the box in a band a
    /// few pixels thick, with the box's middle free of them.
    /// </summary>
    private static (int x0, int y0, int x1, int y1, float centerY)? RingBox(PngImage png, bool[,] before)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1, count = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                if (before[x, y] || !IsRing(png, x, y)) continue;
                count++;
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
        if (count == 0 || x1 - x0 < 20 || y1 - y0 < 20) return null;
        int perimeter = 2 * (x1 - x0 + y1 - y0);
        if (count < perimeter * 2) return null;
        if (IsRing(png, (x0 + x1) / 2, (y0 + y1) / 2)) return null;
        return (x0, y0, x1, y1, (y0 + y1) / 2f);
    }
}
