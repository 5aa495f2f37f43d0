using System.Collections;
using System.Diagnostics;
using Cradle.Desktop;
using Cradle.Desktop.Rendering;
using Cradle.Desktop.Tests.Demo;
using Cradle.Engine;
using Cradle.Game.Services.Ads;
using Raylib_cs;
using Debug = Cradle.Engine.Debug;

namespace Cradle.WindowBench;

/// <summary>
/// Measures frames per second of several scenes in one window run, each drawn for a while to settle (baking,
/// first-use costs) and then timed over a fixed number of frames: the empty scene and the demo floor at the
/// window's size, then the game's own floor with every girl open at each of <see cref="Sizes"/> (looking at the
/// girls, at the trucks, and with the placeholder interstitial card up), each followed by a bare raylib loop
/// drawing the same frame (<see cref="BareDrawLoop"/>) with raylib's default shader and with a flat one, and last
/// the resort with every point busy, followed by its bare loops. Each line also gives the process's processor time
/// per frame (all its threads, the software renderer's too), which a busy machine disturbs less than the rate. The scheduled
/// interstitial is held off while the floor and the resort are timed, so that no phase measures the ad card by
/// chance. Prints one line per phase and quits.
/// </summary>
public sealed class FrameBench : Component
{
    public const string Scene = "Demo Bench";

    /// <summary>Window sizes the game's floor is timed at (the virtual screen must be at least this large).</summary>
    public static readonly (int width, int height)[] Sizes = { (540, 960), (1080, 1920) };

    /// <summary>Frames the game's floor runs before timing starts (births fill the belt and a carrier meanwhile).</summary>
    public static int GameWarmUpFrames { get; set; } = 2400;

    public static int Frames { get; set; } = 600;

    /// <summary>Times only the game's own floor and the resort (skips the empty scene and the demo floor).</summary>
    public static bool GameOnly { get; set; }

    /// <summary>Times only the empty scene, the demo floor's girls and the resort (a quick run beside the same run's baselines).</summary>
    public static bool ResortOnly { get; set; }

    /// <summary>Frames the resort runs before timing: the line fills and the restored girls settle at their points.</summary>
    public static int ResortWarmUpFrames { get; set; } = 240;
    public static int WarmUpFrames { get; set; } = 60;

    /// <summary>A folder for a screenshot of each timed phase of the game's floor, or null.</summary>
    public static string? ShotsDir { get; set; }

    public static void BuildScene()
    {
        var go = new GameObject("Frame bench");
        DontDestroyOnLoad(go);
        var bench = go.AddComponent<FrameBench>();
        Console.WriteLine($"{"window",-10} {"phase",-22} {"fps",7} {"ms/frame",9} {"cpu ms",7} {"bytes/frame",12} {"clears/s",9} {"redraws/s",10} {"clear px",8}");
        bench.StartCoroutine(bench.Run());
    }

    private IEnumerator Run()
    {
        if (!GameOnly)
        {
            yield return DemoPhase("empty", DemoScenes.Empty, FloorView.Pan);
            yield return DemoPhase("busy floor, girls", DemoScenes.BusyFloor, FloorView.Girls);
            if (!ResortOnly)
            {
                yield return DemoPhase("busy floor, trucks", DemoScenes.BusyFloor, FloorView.Carriers);
                yield return DemoPhase("busy floor, panning", DemoScenes.BusyFloor, FloorView.Pan);
            }
        }
        if (!ResortOnly) yield return GamePhases();

        // The resort with every zone bought and a girl resting at every point (the rests outlast the timing).
        yield return Resize(Sizes[0].width, Sizes[0].height);
        BusyResortSave.Write();
        SceneManager.LoadScene("Meta");
        yield return null;
        HoldOffInterstitial();
        yield return Wait(ResortWarmUpFrames);
        var resort = new PhaseResult();
        yield return Measure("resort, every point busy", resort);
        yield return CaptureWork(resort);
        Bare("bare loop, resort", resort);
        Application.Quit();
    }

    private IEnumerator GamePhases()
    {

        BusyGameSave.Write();
        SceneManager.LoadScene("Level 1");
        yield return null;
        for (int s = 0; s < Sizes.Length; s++)
        {
            yield return Resize(Sizes[s].width, Sizes[s].height);
            HoldOffInterstitial();
            yield return Wait(s == 0 ? GameWarmUpFrames : WarmUpFrames);

            LookAt(carriers: false);
            yield return Wait(WarmUpFrames);
            var girls = new PhaseResult();
            yield return Measure("Level 1, girls", girls);
            yield return CaptureWork(girls);

            LookAt(carriers: true);
            yield return Wait(WarmUpFrames);
            var trucks = new PhaseResult();
            yield return Measure("Level 1, trucks", trucks);
            yield return CaptureWork(trucks);

            LookAt(carriers: false);
            yield return Wait(WarmUpFrames);
            yield return AdCardPhase();

            Bare("bare loop, girls", girls);
            Bare("bare loop, trucks", trucks);
        }
    }

    private sealed class PhaseResult
    {
        public double fps;
        /// <summary>Milliseconds a frame in the phase's fastest run (the least disturbed by other work on the machine).</summary>
        public double fastestMs;
        /// <summary>The phase's last frame as the game drew it, for the bare loops.</summary>
        public BareDrawLoop? work;
    }

    private IEnumerator DemoPhase(string label, string scene, FloorView view)
    {
        BusyFloorScene.StartView = view;
        SceneManager.LoadScene(scene);
        yield return Wait(WarmUpFrames);
        yield return Measure(label, new PhaseResult());
    }

    /// <summary>The placeholder interstitial card over the running floor, from its opening to its close.</summary>
    private IEnumerator AdCardPhase()
    {
        if (AdMediationManager.Instance?.adsService is not LocalAdsService ads)
        {
            Report("ad card", "(no ads in this scene)");
            yield break;
        }
        // Straight from the service: the game's own round would wait for its cooldown.
        _holdingOff = false;
        for (int wait = 0; wait < 600 && !ads.IsInterstitialReady(); wait++) yield return null;
        ads.ShowInterstitial();
        for (int wait = 0; wait < 60 && ads.showing != AdFormat.Interstitial; wait++) yield return null;
        if (ads.showing != AdFormat.Interstitial)
        {
            Report("ad card", "(the interstitial did not open)");
            yield break;
        }
        yield return Wait(WarmUpFrames);
        yield return Measure("Level 1, ad card", new PhaseResult());
        ads.FinishCountdown();
        ads.Close();
        HoldOffInterstitial();
        yield return Wait(WarmUpFrames);
    }

    /// <summary>
    /// The interstitial comes every few minutes and stays until closed: the floor's phases must not measure it.
    /// Without a live ads controller the manager skips its rounds, and a card that comes up all the same is closed
    /// (and counted), every frame until the ad card's own phase.
    /// </summary>
    private void HoldOffInterstitial() => _holdingOff = true;

    private bool _holdingOff;
    private AdsController? _controller;
    private int _adsClosed;

    protected override void Update()
    {
        if (!_holdingOff) return;
        if (_controller is null || _controller.IsDestroyed) _controller = World.FindObjectOfType<AdsController>(includeInactive: true);
        if (_controller is not null && _controller.enabled) _controller.enabled = false;
        if (AdMediationManager.Instance?.adsService is LocalAdsService { showing: not null } ads)
        {
            ads.FinishCountdown();
            ads.Close();
            _adsClosed++;
        }
    }

    private static void LookAt(bool carriers)
    {
        if (carriers) BusyGameSave.LookAtCarriers();
        else BusyGameSave.LookAtGirls();
    }

    private static IEnumerator Resize(int width, int height)
    {
        if (Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height) yield break;
        Raylib.SetWindowSize(width, height);
        for (int i = 0; i < 120 && (Screen.width != width || Screen.height != height); i++) yield return null;
        if (Screen.width != width || Screen.height != height)
            Console.WriteLine($"(the window stayed {Screen.width}x{Screen.height} instead of {width}x{height}: is the virtual screen large enough?)");
    }

    private static IEnumerator Wait(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    private IEnumerator Measure(string label, PhaseResult result)
    {
        int closed = _adsClosed;
        var counts = UiRenderer.PictureCounts;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        // The phase's frames in Repeats runs, each timed: their spread shows how steady the figure is.
        int chunk = Math.Max(1, Frames / Repeats);
        var runMs = new List<double>(Repeats);
        var run = Stopwatch.StartNew();
        for (int f = 1; f < Frames; f++)
        {
            yield return null;
            if (f % chunk == 0 && runMs.Count < Repeats) { runMs.Add(run.Elapsed.TotalMilliseconds / chunk); run.Restart(); }
        }
        // Written in the frame drawn next, the last one timed.
        if (ShotsDir is not null)
            DesktopHost.ScreenshotRequest = Path.Combine(ShotsDir, $"{Screen.width}x{Screen.height} {label.Replace(",", "")}.png");
        yield return null;
        double seconds = watch.Elapsed.TotalSeconds;
        runMs.Sort();
        result.fastestMs = runMs.Count > 0 ? runMs[0] : seconds * 1000 / Frames;
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / Frames;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var now = UiRenderer.PictureCounts;
        result.fps = Frames / seconds;
        Report(label, $"{result.fps,7:0.0} {seconds * 1000 / Frames,9:0.00} {cpuMs,7:0.0} {bytes / Frames,12} "
            + $"{(now.clears - counts.clears) / seconds,9:0.0} {(now.recordings - counts.recordings) / seconds,10:0.0} "
            + $"{UiRenderer.TransparentPictureShare(),8:P0}  evictions/s {(now.evictions - counts.evictions) / seconds:0.0}, "
            + $"drawn directly for want of room/s {(now.refusals - counts.refusals) / seconds:0.0}"
            + (_adsClosed > closed ? $", interstitials closed {_adsClosed - closed}" : "")
            + (runMs.Count > 0 ? $", ms/frame min/median/max of {runMs.Count} runs {runMs[0]:0.00}/{runMs[runMs.Count / 2]:0.00}/{runMs[^1]:0.00}" : ""));
    }

    /// <summary>Runs a phase's timed frames are split into.</summary>
    public const int Repeats = 5;

    /// <summary>Takes the frame drawn next (the scene as the phase left it) for the bare loops.</summary>
    private static IEnumerator CaptureWork(PhaseResult phase)
    {
        if (Engine.Camera.main is not { } camera) yield break;
        var draws = BareDrawLoop.RequestFrame();
        yield return null;
        yield return null; // the frame asked for is drawn after the step this routine resumed in
        phase.work = BareDrawLoop.Capture(camera, draws);
    }

    private static void Bare(string label, PhaseResult game)
    {
        if (game.work is not { } work) return;
        using (work)
        {
            foreach (bool flat in new[] { false, true })
            {
                work.Run(WarmUpFrames, flat);
                var cpu = Process.GetCurrentProcess().TotalProcessorTime;
                // Timed in runs as the game's phase was, so that the fastest runs can be compared too.
                int chunk = Math.Max(1, Frames / Repeats);
                double seconds = 0, fastestMs = double.MaxValue;
                for (int done = 0; done < Frames; done += chunk)
                {
                    int n = Math.Min(chunk, Frames - done);
                    double run = work.Run(n, flat);
                    seconds += run;
                    if (n == chunk) fastestMs = Math.Min(fastestMs, run * 1000 / n);
                }
                double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / Frames;
                double fps = Frames / seconds;
                Report(label + (flat ? ", flat" : ""), $"{fps,7:0.0} {seconds * 1000 / Frames,9:0.00} {cpuMs,7:0.0} {"",12} {"",9} {"",10}"
                    + $"  game/bare {game.fps / fps:0.00}, fastest runs {fastestMs / game.fastestMs:0.00}"
                    + $" ({work.MeshCount} draws, {work.VertexCount} vertices, {work.QuadCount} quads"
                    + (work.SceneScale < 1f ? $", 3D at {work.SceneScale:0.00} of the window" : "") + ")");
            }
        }
    }

    private static void Report(string label, string figures)
    {
        string line = $"{Screen.width + "x" + Screen.height,-10} {label,-22} {figures}";
        Console.WriteLine(line);
        Debug.Log("bench: " + line);
    }
}
