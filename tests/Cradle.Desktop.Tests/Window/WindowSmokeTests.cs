/*
 * Starts the built programs on a virtual screen, then judges each run by its exit code, its
 * screenshot and the files it left in its data folder. Several tests also work out, in the test
 * process, where the engine or the wheel's layout puts a thing, and look for its colour at that
 * pixel of the screenshot. RunSmoke does the launching for every test, and NewDataDir gives each
 * one its own folder, which is deleted once the checks pass. The attribute and GameScenes at the
 * end decide whether the tests that need the game itself are skipped.
 */
using System.Numerics;
using Cradle.Desktop.Tests.Demo;
using Cradle.Desktop.Tests.Support;
using Cradle.Engine;
using _CLIENT.Scripts.Config;
using Cradle.Game;
using Xunit.Abstractions;
using Cradle.Game.Rewards.Wheel;

namespace Cradle.Desktop.Tests.Window;

/// <summary>The real window on a virtual screen: frames render, the screenshot shows the scene, quitting saves.</summary>
public class WindowSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    private readonly ITestOutputHelper _out;

    public WindowSmokeTests(ITestOutputHelper output) { _out = output; }

    private static string Beside(string file) => Path.Combine(AppContext.BaseDirectory, file);

    private static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "cradle-window-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Runs one program to its end and hands back the result without judging the exit code, which
    /// each caller checks. The picture goes to shot.png in the data folder on every run, so a test
    /// that runs twice in one folder must read the first picture before starting the second run.
    /// </summary>
    private VirtualScreen.Result RunSmoke(string dll, string dataDir, params string[] extra)
    {
        // Reached without a screen only where the attributes did not skip the test, so the cause
        // is reported here instead of as a failed launch.
        Assert.True(VirtualScreen.Unavailable is null, $"No virtual screen under CI: {VirtualScreen.Unavailable}");
        var args = new List<string> { "--data-dir", dataDir, "--frames", "120", "--fixed-step", "--screenshot", Path.Combine(dataDir, "shot.png") };
        args.AddRange(extra);
        var result = VirtualScreen.RunDll(Beside(dll), args, onScreen: true, Timeout);
        _out.WriteLine($"exit {result.ExitCode}\n--- stdout\n{result.StdOut}\n--- stderr\n{result.StdErr}");
        return result;
    }

    [WindowFact]
    public void Demo_floor_draws_every_figure_where_the_game_sees_it()
    {
        var dataDir = NewDataDir();
        var result = RunSmoke("Cradle.Desktop.Tests.dll", dataDir, "--scene", DemoScenes.Floor);
        Assert.Equal(0, result.ExitCode);
        // Every scene program compiled: one that did not would quietly fall back to flat colours for all of them.
        Assert.DoesNotContain("scene shaders did not compile", result.StdOut + result.StdErr);

        var png = PngImage.Load(Path.Combine(dataDir, "shot.png"));
        Assert.Equal((540, 960), (png.Width, png.Height));
        PictureCheck.AssertNotBlank(png);

        // Each dress shows at the pixel where the engine's camera projects that girl's body.
        _ = new HeadlessHost(dataDir, 540, 960);
        DemoScenes.Register();
        SceneManager.LoadSceneImmediate(DemoScenes.Floor);
        var camera = Camera.main!;
        var girls = World.FindObjectsOfType<Transform>().FindAll(t => t.gameObject.name == "Girl");
        Assert.Equal(3, girls.Count);
        // Built in the order of girls, so index i means the same girl in both lists and the
        // nearest dress must come out as i.
        var dresses = girls.ConvertAll(g => g.GetChild(0).GetComponent<MeshRenderer>()!.material.color);
        for (int i = 0; i < girls.Count; i++)
        {
            var body = girls[i].GetChild(0).position + new Vector3(0, 0.25f, 0);
            var screen = camera.WorldToScreenPoint(body);
            var (r, g, b, _) = png[(int)screen.X, (int)screen.Y];
            // Asking for the nearest dress instead of an exact colour leaves room for shading: a
            // pixel may be darker than its material as long as no other girl's dress is closer.
            int nearest = Nearest(dresses, r / 255f, g / 255f, b / 255f);
            Assert.True(nearest == i, $"girl {i} at pixel ({screen.X:0}, {screen.Y:0}) shows rgb({r}, {g}, {b}), nearest to dress {nearest}");
        }
        Directory.Delete(dataDir, recursive: true);
    }

    [WindowFact]
    public void A_figure_view_shows_its_stage_in_the_interface_the_right_way_up()
    {
        var dataDir = NewDataDir();
        var result = RunSmoke("Cradle.Desktop.Tests.dll", dataDir, "--scene", DemoScenes.FigureView);
        Assert.Equal(0, result.ExitCode);
        var png = PngImage.Load(Path.Combine(dataDir, "shot.png"));
        var (x, y, _) = DemoScenes.FigureViewRect;

        // Picture rows count downwards, so minus 56 is above the view's middle and plus 56 below
        // it. A stage drawn upside down would swap the two colours and fail here.
        AssertNear(DemoScenes.FigureTop, png, x, y - 56, "the block, above");
        AssertNear(DemoScenes.FigureBottom, png, x, y + 56, "the ball, below");
        AssertNear(Color.White, png, x + 135, y - 135, "the card through the view's clear corner");
        AssertNear(Color.White, png, x, y - 185, "the card around the view");
        AssertNear(Color.Hex("#4C7BD9"), png, 20, 20, "the scene's own background");
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Adds up the differences of the three channels, each on a scale of 0 to 1, and allows less
    /// than 0.15 in total. Being off by 10 of 255 in each channel gives 0.118 and passes; 13 in
    /// each gives 0.153 and fails.
    /// </summary>
    private static void AssertNear(Color expected, PngImage png, float x, float y, string what)
    {
        var (r, g, b, _) = png[(int)x, (int)y];
        float d = MathF.Abs(r / 255f - expected.r) + MathF.Abs(g / 255f - expected.g) + MathF.Abs(b / 255f - expected.b);
        Assert.True(d < 0.15f, $"{what} at ({x:0}, {y:0}) is rgb({r}, {g}, {b}), expected {expected}");
    }

    [GameWindowFact]
    public void The_game_runs_draws_and_saves_when_the_window_closes()
    {
        // Under CI the attribute does not skip for a missing first scene, so that case fails here
        // with a clear message.
        Assert.True(GameScenes.FirstSceneExists, $"The game registers no '{GameBootstrap.FirstScene}' scene.");
        var dataDir = NewDataDir();
        var result = RunSmoke("CradleRow.dll", dataDir);
        Assert.Equal(0, result.ExitCode);
        PictureCheck.AssertNotBlank(PngImage.Load(Path.Combine(dataDir, "shot.png")));
        Assert.True(File.Exists(Path.Combine(dataDir, "SaveData.json")), "no save file after quitting");
        Assert.True(File.Exists(Path.Combine(dataDir, "log.txt")), "no log file");

        // The loading scene handed over to the floor, which loaded the record and saved it at quit.
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        Assert.Contains("Game Data loaded", log);
        Assert.Contains("Game Data saved", log);
        // Start-up told the attribution service that the app opened, in the journal a player can read.
        string journal = File.ReadAllText(Path.Combine(dataDir, "analytics.jsonl"));
        Assert.Contains("\"service\":\"attribution\"", journal);
        // What was written reads back to an equal record.
        byte[] saved = File.ReadAllBytes(Path.Combine(dataDir, "SaveData.json"));
        var record = GameDataReader.TryRead(saved, out string error);
        Assert.True(record is not null, error);
        // Compared byte by byte, so a value that the reader drops or the writer puts differently
        // shows up even though the record itself was read without error.
        Assert.Equal(saved, GameDataWriter.ToUtf8(record));
        Directory.Delete(dataDir, recursive: true);
    }

    [GameWindowFact]
    public void The_window_comes_back_as_it_was_left_and_plays_silent_without_a_sound_card()
    {
        // All three runs share this folder on purpose: the preferences left by one run are what
        // the next one starts from.
        var dataDir = NewDataDir();
        string shot = Path.Combine(dataDir, "shot.png");
        Assert.Equal(0, RunSmoke("CradleRow.dll", dataDir, "--scene", "Level 1", "--width", "600", "--height", "1000").ExitCode);
        Assert.Contains("\"window.rect\":", File.ReadAllText(Path.Combine(dataDir, "prefs.json")));

        // Started again without a size: the window the player left.
        Assert.Equal(0, RunSmoke("CradleRow.dll", dataDir, "--scene", "Level 1").ExitCode);
        var png = PngImage.Load(shot);
        Assert.Equal((600, 1000), (png.Width, png.Height));
        // The virtual screen has no sound card: one line says so, and nothing failed.
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        // Two runs have written to this log so far, so two matching lines mean one per run and a
        // log that is added to, not replaced. Either message counts, so the test also holds on a
        // machine with sound. It has to be read before the third run adds its own line.
        Assert.Equal(2, log.Split('\n').Count(l => l.Contains("No sound:") || l.Contains("Sound on the default audio device")));

        // Full screen as the settings left it: the picture is the whole virtual screen.
        var prefs = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")))!.AsObject();
        // Edited in the file between two runs, while no game is open that could write its own
        // preferences over it.
        prefs["window.fullScreen"] = 1;
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), prefs.ToJsonString());
        Assert.Equal(0, RunSmoke("CradleRow.dll", dataDir, "--scene", "Level 1").ExitCode);
        png = PngImage.Load(shot);
        // The third word of the arguments holds the screen size, with width and height as its
        // first two numbers: a word such as 800x600x24 would give 800 and 600.
        var screen = VirtualScreen.ScreenArgs.Split(' ')[2].Split('x');
        Assert.Equal((int.Parse(screen[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(screen[1], System.Globalization.CultureInfo.InvariantCulture)), (png.Width, png.Height));
        Directory.Delete(dataDir, recursive: true);
    }

    [GameWindowFact]
    public void The_busy_resort_draws_the_character_where_the_game_sees_it_and_saves_at_quit()
    {
        var dataDir = NewDataDir();
        // Set before the save is written, and the same folder is passed to the run, so the window
        // opens on the busy resort and not on a new game.
        Application.persistentDataPath = dataDir;
        BusyResortSave.Write();
        var result = RunSmoke("CradleRow.dll", dataDir, "--scene", Cradle.Game.Scenes.MetaScene.Name);
        Assert.Equal(0, result.ExitCode);
        var png = PngImage.Load(Path.Combine(dataDir, "shot.png"));
        PictureCheck.AssertNotBlank(png);

        // The character's cap shows at the pixel where the engine's camera projects it, after the same frames.
        var host = new HeadlessHost(dataDir, 540, 960);
        using var game = GameBootstrap.Start(new GameStartOptions(Beside("assets")));
        Assert.True(game.Started, game.Problem);
        host.LoadScene(Cradle.Game.Scenes.MetaScene.Name);
        var cap = World.Find("Cap")!;
        var screen = Camera.main!.WorldToScreenPoint(cap.transform.position + new Vector3(0, 0.1f, 0));
        var (r, g, b, _) = png[(int)screen.X, (int)screen.Y];
        // A range and not one exact colour, to leave room for lighting: red must be strong while
        // green and blue stay lower. A white pixel fails on green and blue, a dark one on red.
        Assert.True(r > 200 && g < 160 && b < 190, $"the cap at ({screen.X:0}, {screen.Y:0}) shows rgb({r}, {g}, {b})");
        var saved = GameDataReader.TryRead(File.ReadAllBytes(Path.Combine(dataDir, "SaveData.json")), out string error);
        Assert.True(saved is not null, error);
        Assert.True(saved.metaWasOpen);
        Directory.Delete(dataDir, recursive: true);
    }

    [GameWindowFact]
    public void The_fortune_wheel_draws_each_sector_in_its_own_colour_where_the_wheel_puts_it()
    {
        var dataDir = NewDataDir();
        var result = RunSmoke("Cradle.Desktop.Tests.dll", dataDir, "--scene", WheelCheckScene.Name, "--width", "540", "--height", "960");
        Assert.Equal(0, result.ExitCode);
        var png = PngImage.Load(Path.Combine(dataDir, "shot.png"));
        TuningTables.Load(Beside("assets"));
        int n = TuningTables.Meta.fortuneWheelVariants.Length;
        // Sectors may share a colour. Keeping each colour once means the check below compares
        // colours and not sector numbers, so two sectors of the same colour cannot be mistaken for
        // each other.
        var colours = Enumerable.Range(0, n).Select(i => FortuneWheelBuilder.SectorColor(i, n)).Distinct().ToList();
        // The canvas is 1080 units wide on 540 pixels; an unturned wheel starts sector 0 at the top, clockwise.
        float scale = png.Width / 1080f;
        // WheelAt is measured from the middle of the canvas with Y upwards, while picture rows
        // count downwards, hence the minus sign. At 540 pixels the scale is 0.5, so 100 canvas
        // units become 50 pixels.
        var centre = new Vector2(png.Width / 2f, png.Height / 2f) + new Vector2(FortuneWheelBuilder.WheelAt.X, -FortuneWheelBuilder.WheelAt.Y) * scale;
        float radius = FortuneWheelBuilder.WheelSize * 0.43f * scale;
        for (int i = 0; i < n; i++)
        {
            // The half aims at the middle of the sector, away from its borders. With 8 sectors,
            // sector 0 is sampled at 22.5 degrees clockwise from the top and sector 2 at 112.5,
            // which is to the right and a little below the centre.
            float a = (i + 0.5f) * MathF.Tau / n;
            var at = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
            var (r, g, b, _) = png[(int)at.X, (int)at.Y];
            int nearest = Nearest(colours, r / 255f, g / 255f, b / 255f);
            Assert.True(colours[nearest] == FortuneWheelBuilder.SectorColor(i, n),
                $"sector {i} at ({at.X:0}, {at.Y:0}) shows rgb({r}, {g}, {b}), nearest to colour {nearest}");
        }
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Returns the index of the colour with the smallest squared distance, with channels from 0 to
    /// 1 on both sides. On a tie the earlier entry wins, because only a strictly smaller distance
    /// replaces it. An empty list gives -1, which callers must not use as an index.
    /// </summary>
    private static int Nearest(List<Color> colours, float r, float g, float b)
    {
        int best = -1;
        float bestD = float.MaxValue;
        for (int i = 0; i < colours.Count; i++)
        {
            var c = colours[i];
            float d = (c.r - r) * (c.r - r) + (c.g - g) * (c.g - g) + (c.b - b) * (c.b - b);
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }
}

/// <summary>
/// A window test of the game itself: skipped, saying why, while the game has no first scene or no virtual screen
/// can be had; under CI neither is a reason to skip.
/// </summary>
public sealed class GameWindowFactAttribute : FactAttribute
{
    public GameWindowFactAttribute()
    {
        // Leaving Skip unset makes the test run, so under CI a missing screen or scene becomes a
        // failure instead of a quiet skip.
        if (VirtualScreen.UnderCi) return;
        // The screen is asked about first, and the game is started to look for its scene only when
        // there is a screen to run on.
        if (VirtualScreen.Unavailable is { } reason) Skip = $"No virtual screen: {reason}.";
        else if (!GameScenes.FirstSceneExists) Skip = $"The game registers no '{GameBootstrap.FirstScene}' scene yet.";
    }
}

/// <summary>Whether the game, started as the desktop starts it, has its first scene.</summary>
public static class GameScenes
{
    /// <summary>
    /// Starting the game is costly, so it happens once, on the first question, and the answer is
    /// kept for the rest of the process. The game started for this is disposed before the answer is
    /// returned.
    /// </summary>
    private static readonly Lazy<bool> Exists = new(() =>
    {
        using var game = GameBootstrap.Start(new GameStartOptions(Path.Combine(AppContext.BaseDirectory, "assets")));
        return !game.Started || game.HasScene(game.FirstScene); // a failed start: let the window run show what is wrong
    });

    public static bool FirstSceneExists => Exists.Value;
}
