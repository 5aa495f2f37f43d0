using System.Diagnostics;
using Cradle.Engine;
using Debug = Cradle.Engine.Debug;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>
/// Measures frames per second of several scenes in one window run: each is loaded, drawn for a while to settle
/// (baking, first-use costs), then timed over a fixed number of frames. Prints one line per scene and quits.
/// </summary>
public sealed class FrameBench : Component
{
    public const string Scene = "Demo Bench";

    private readonly record struct Phase(string label, string scene, FloorView view, bool game = false, bool resort = false);

    private static readonly Phase[] Phases =
    {
        new("empty", DemoScenes.Empty, FloorView.Pan),
        new("busy floor, girls", DemoScenes.BusyFloor, FloorView.Girls),
        new("busy floor, trucks", DemoScenes.BusyFloor, FloorView.Carriers),
        new("busy floor, panning", DemoScenes.BusyFloor, FloorView.Pan),
        // The game's own floor with every girl open, after it has run long enough to fill the belt and a truck.
        new("Level 1, girls", "Level 1", FloorView.Girls, game: true),
        new("Level 1, trucks", "Level 1", FloorView.Carriers, game: true),
        // The resort with every zone bought and a girl resting at every point (the rests outlast the timing).
        new("resort, every point busy", "Meta", FloorView.Pan, game: true, resort: true),
    };

    /// <summary>Frames the resort runs before timing: the line fills and the restored girls settle at their points.</summary>
    public static int ResortWarmUpFrames { get; set; } = 240;

    /// <summary>Frames the game's floor runs before timing starts (births fill the belt and a carrier meanwhile).</summary>
    public static int GameWarmUpFrames { get; set; } = 2400;

    public static int Frames { get; set; } = 600;

    /// <summary>Times only the game's own floor (skips the empty scene and the demo floor).</summary>
    public static bool GameOnly { get; set; }

    /// <summary>Times only the empty scene, the demo floor's girls and the resort (a quick run beside the same run's baselines).</summary>
    public static bool ResortOnly { get; set; }
    public static int WarmUpFrames { get; set; } = 60;

    private readonly Stopwatch _watch = new();
    private int _phase = -1;
    private int _frame;
    private long _allocated;

    public static void BuildScene()
    {
        var go = new GameObject("Frame bench");
        DontDestroyOnLoad(go);
        go.AddComponent<FrameBench>();
        Console.WriteLine($"{"scene",-22} {"fps",7} {"ms/frame",9} {"bytes/frame",12}");
    }

    protected override void Update()
    {
        if (_phase < 0 || _frame == WarmUp(Phases[_phase]) + Frames)
        {
            if (_phase >= 0) Report(Phases[_phase]);
            do _phase++; while (_phase < Phases.Length && Skipped(Phases[_phase]));
            if (_phase == Phases.Length) { Application.Quit(); return; }
            var next = Phases[_phase];
            BusyFloorScene.StartView = next.view;
            if (next.resort) BusyResortSave.Write();
            else if (next.game) BusyGameSave.Write();
            SceneManager.LoadScene(next.scene);
            _frame = -1;
        }
        var current = Phases[_phase];
        if (current.game && _frame == 1 && current.view == FloorView.Carriers) BusyGameSave.LookAtCarriers();
        int warmUp = WarmUp(current);
        if (_frame == warmUp)
        {
            _allocated = GC.GetAllocatedBytesForCurrentThread();
            _watch.Restart();
        }
        _frame++;
    }

    private static bool Skipped(Phase phase) =>
        (GameOnly && !phase.game) || (ResortOnly && !phase.resort && phase.label is not ("empty" or "busy floor, girls"));

    private static int WarmUp(Phase phase) => phase.resort ? ResortWarmUpFrames : phase.game ? GameWarmUpFrames : WarmUpFrames;

    private void Report(Phase phase)
    {
        double seconds = _watch.Elapsed.TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _allocated;
        string line = $"{phase.label,-22} {Frames / seconds,7:0.0} {seconds * 1000 / Frames,9:0.00} {bytes / Frames,12}";
        Console.WriteLine(line);
        Debug.Log("bench: " + line);
    }
}
