using System.Diagnostics;
using Cradle.Desktop.Rendering;
using Cradle.Engine;
using Cradle.Game;
using Raylib_cs;
using Debug = Cradle.Engine.Debug;

namespace Cradle.Desktop;

/// <summary>
/// The desktop window around the game: starts the game, runs the frame loop (input, pause, one game step, draw),
/// and on the way out tells the game it is quitting so that it saves, whatever happened before.
/// </summary>
public sealed class DesktopHost
{
    public const string Title = "Cradle Row";
    /// <summary>
    /// Fills the window when no active camera exists or the interface covers the scene.
    /// </summary>
    private static readonly Engine.Color NoCameraBackground = new(1f, 0.93f, 0.88f);

    private readonly HostOptions _options;
    private readonly SceneRenderer _renderer = new();
    private readonly ScenePass _scenePass = new();
    private readonly ViewTextures _views = new();
    private readonly PauseWatcher _pause = new();
    private readonly FrameGuard _guard = new();
    private readonly FrameClock _clock;
    private WindowState _window = null!;
    private RaylibAudioDevice? _audio;
    // Both once the game has started: the window keeps the player's display choices, which the game holds.
    private GameRun _game = null!;
    private bool _screenshotWritten;
    private PadScript? _padScript;
    private static readonly Action<string> RequestScreenshot = path => ScreenshotRequest = path;
    /// <summary>Frames after which a scene counts as settled (for the allocation figure in the log).</summary>
    private const int WarmUpFrames = 30;

    public DesktopHost(HostOptions options)
    {
        _options = options;
        _clock = new FrameClock(options.FixedStep);
    }

    /// <summary>A PNG to write of the next frame drawn (benchmarks look at what they measured); cleared once written.</summary>
    public static string? ScreenshotRequest { get; set; }

    /// <summary>Frames drawn so far.</summary>
    public int FrameCount { get; private set; }

    public const string LogFileName = "log.txt";

    public int Run()
    {
        string? dataDir = DataFolder.Prepare(_options.DataDir, out string folderProblem);
        if (dataDir is null)
        {
            Console.Error.WriteLine($"CradleRow: {folderProblem}.");
            return ExitCode.Failed;
        }
        StartTimes.Mark("main");
        // Asked meanwhile: the display's answer takes a round trip to it.
        var display = Task.Run(() => (DisplayCheck.Open(out string problem), problem));
        Application.persistentDataPath = dataDir;
        string logPath = Path.Combine(dataDir, LogFileName);
        using var game = GameBootstrap.Start(new GameStartOptions(_options.AssetsDir)
        {
            HoldSaveLock = true,
            LogFile = logPath,
            StarsAndMiniGame = _options.StarsAndMiniGame,
            DebugKeys = _options.Developer,
            TablesLater = true,
        });
        if (game.Outcome == GameStartOutcome.AlreadyRunning)
        {
            string message = $"Another copy of Cradle Row is running on the data folder '{DataFolder.Shorten(dataDir)}'; this copy quits and changes nothing.";
            Debug.AppendToLogFile(logPath, LogLevel.Error, message);
            Console.Error.WriteLine($"CradleRow: {message}");
            display.Result.Item1?.Dispose();
            return ExitCode.AlreadyRunning;
        }
        StartTimes.Mark("game started");
        _game = game;
        _window = new WindowState(_options, game);
        // The tables, the font and the devices from now on, the scene once a window is sure.
        return RunWindow(EarlyStart.Begin(_options, game), display.Result);
    }

    /// <summary>An error the player or a script must see even when the log does not go to the console.</summary>
    private static void Report(string message)
    {
        Debug.LogError(message);
        // With echo on, the log call has already printed the message, and a second write would
        // show it twice.
        if (!Debug.echoToConsole) Console.Error.WriteLine(message);
    }

    private bool CheckStart(out string scene, out int failure)
    {
        scene = _options.Scene ?? _game.FirstScene;
        failure = ExitCode.Ok;
        if (_game.Outcome == GameStartOutcome.BadData)
        {
            // The game logged it; the console needs it too.
            if (!Debug.echoToConsole) Console.Error.WriteLine(_game.Problem);
            failure = ExitCode.BadData;
            return false;
        }
        if (!_game.Started)
        {
            failure = ExitCode.Failed;
            return false;
        }
        if (!_game.HasScene(scene))
        {
            string known = string.Join(", ", _game.SceneNames);
            string message = $"Scene '{scene}' does not exist (scenes: {(known.Length == 0 ? "none" : known)}).";
            Report(message);
            failure = ExitCode.Usage;
            return false;
        }
        return true;
    }

    /// <summary>A developer's scripted pad; a bad script is one log line and the game plays on without it.</summary>
    private void LoadPadScript()
    {
        if (_options.PadScript is not { } path) return;
        if (!_options.Developer)
        {
            Debug.LogWarning("--pad-script is a developer option: ignored without --developer.");
            return;
        }
        _padScript = PadScript.Load(path, out string problem);
        if (_padScript is null) Debug.LogError($"{problem}; the game runs without it.");
        else Debug.Log($"Pad script '{path}' loaded (last step at frame {_padScript.lastFrame}).");
    }

    private int RunWindow(EarlyStart early, (DisplayCheck? check, string problem) asked)
    {
        var (display, noDisplay) = asked;
        if (display is null)
        {
            early.Abandon();
            // A bad start says what is wrong with it before it says there is no screen to show it on.
            if (!CheckStart(out _, out int failure)) return failure;
            Report(noDisplay);
            return ExitCode.Failed;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (_options.VSync && _game.VSync) flags |= ConfigFlags.VSyncHint;
        if (_options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = _window.OpeningSize();
        StartTimes.Mark("display checked");
        early.BuildWhenReady(_options.Scene ?? _game.FirstScene, width, height);
        Raylib.InitWindow(width, height, Title);
        StartTimes.Mark("window open");
        display.Dispose();
        early.WaitForTables();
        bool windowReady = Raylib.IsWindowReady();
        if (!CheckStart(out string scene, out int badStart))
        {
            early.Abandon();
            if (windowReady) Raylib.CloseWindow();
            return badStart;
        }
        if (!windowReady)
        {
            early.Abandon();
            Report("The window could not be opened.");
            return ExitCode.Failed;
        }

        int exitCode = ExitCode.Ok;
        try
        {
            Raylib.SetWindowMinSize(180, 320);
            Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
            Clipboard.Use(Raylib.GetClipboardText_, Raylib.SetClipboardText);
            _renderer.Load();
            // From here the game is this thread's alone again.
            early.Join();
            StartTimes.Mark("early work joined");
            LoadPadScript();
            _window.Restore();
            _icon = early.icon;
            UseAudio(early);
            UiRenderer.LoadFont(early.font);
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Debug.Log(UiFont.loaded ? $"Font {UiFont.path} ({UiFont.font.GlyphCount} characters)." : "No font file found: raylib's built-in font.");
            Debug.Log($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, first scene '{scene}'.");
            if (!early.sceneBuilt) SceneManager.LoadSceneImmediate(scene);
            StartTimes.Mark("ready for the first frame");
            exitCode = Loop();
        }
        catch (Exception e)
        {
            Debug.LogError($"The game stopped: {e}");
            exitCode = ExitCode.Failed;
        }
        finally
        {
            try { Application.NotifyQuit(); }
            catch (Exception e) { Debug.LogError($"Quitting failed: {e}"); exitCode = ExitCode.Failed; }
            _window.Remember();
            if (_icon.Width != 0) Raylib.UnloadImage(_icon);
            Audio.device = SilentAudioDevice.Instance;
            _audio?.Dispose();
            UiRenderer.Unload();
            _views.Unload();
            _scenePass.Unload();
            _renderer.Unload();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    private int Loop()
    {
        var watch = Stopwatch.StartNew();
        long allocatedAtWarmUp = 0;
        // The first frames of a scene fill pools, bake batches and lay out texts for the first time: a counted run
        // measures its second half, so the figure is what play costs once the scene has settled.
        int warmUp = _options.Frames > 0 ? Math.Max(WarmUpFrames, _options.Frames / 2) : WarmUpFrames;
        StartTimes.LoopStarted();
        while (!Raylib.WindowShouldClose() && !Application.quitRequested && !TerminationSignals.Requested)
        {
            _guard.BeginFrame();
            bool last = _options.Frames > 0 && FrameCount + 1 >= _options.Frames;
            ReadWindow();
            try { GameLoop.Step(_clock.Next(Raylib.GetFrameTime())); }
            catch (Exception e) { _guard.Report("Game step", e); }
            if (FrameCount == 0) StartTimes.Mark("first step");
            SyncCursor();
            DrawFrame(last ? _options.ScreenshotPath : null);
            FrameCount++;
            // Present to present: what runs after a frame is shown counts in the next one's time.
            StartTimes.Frame(FrameCount);
            NoteFirstFrame();
            AfterFirstFrame();
            _guard.EndFrame();
            if (FrameCount == warmUp) allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();

            if (_guard.GaveUp)
            {
                Debug.LogError($"Giving up after {FrameGuard.GiveUpAfter} failing frames in a row.");
                return ExitCode.Failed;
            }
            if (last) break;
        }
        double seconds = watch.Elapsed.TotalSeconds;
        Debug.Log($"{FrameCount} frames in {seconds:0.00} s ({FrameCount / Math.Max(seconds, 1e-6):0.0} fps).");
        if (FrameCount > warmUp)
            Debug.Log($"Steady frames ({warmUp + 1}-{FrameCount}) allocated {(GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp) / (FrameCount - warmUp)} bytes each.");
        // A smoke run that asked for a picture and got none has failed, even if every frame ran.
        bool missedScreenshot = _options.ScreenshotPath is not null && !_screenshotWritten;
        return missedScreenshot ? ExitCode.Failed : ExitCode.Ok;
    }

    private Raylib_cs.Image _icon;

    /// <summary>
    /// What the first frame did without, one piece a frame after it: the kept interface pictures (until then
    /// everything draws directly, the same to see), then the window's icon (a large picture to hand the system).
    /// </summary>
    private void AfterFirstFrame()
    {
        if (FrameCount == 1)
        {
            // The atlas takes the second frame's spare time and the icon the third's: neither also bakes a batch.
            UiRenderer.LoadPictures();
            _renderer.HoldBakes(2);
        }
        else if (FrameCount == 2)
        {
            WindowIcon.Set(_icon);
            _icon = default;
        }
    }

    private Scene? _lastDrawnScene;

    /// <summary>How long the program took to show each scene it opens (the start of "Level 1" is watched).</summary>
    private void NoteFirstFrame()
    {
        var scene = SceneManager.ActiveScene;
        if (scene is null || ReferenceEquals(scene, _lastDrawnScene)) return;
        _lastDrawnScene = scene;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Debug.Log($"First frame of '{scene.name}' drawn {since.TotalSeconds:0.000} s after the program started.");
    }

    /// <summary>Sound where a device answered; otherwise the game plays silent, which one line in the log says.</summary>
    private void UseAudio(EarlyStart early)
    {
        _audio = early.audio;
        if (_audio is null)
        {
            Debug.Log($"No sound: {early.audioProblem}; the game plays silent.");
            return;
        }
        Audio.device = _audio;
        Debug.Log("Sound on the default audio device.");
    }

    private void ReadWindow()
    {
        _padScript?.Advance(FrameCount + 1, RequestScreenshot);
        InputReader.Poll(_padScript);
        _window.Update();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w != Screen.width || h != Screen.height) Screen.SetSize(w, h);
        if (_pause.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()))
        {
            Debug.Log(Application.isPaused ? "Window in the background: game saved and muted; it keeps running." : "Window back: sound on again.");
            _game.FocusChanged();
        }
        Audio.device.Update();
    }

    /// <summary>
    /// The pointer state last passed to Raylib, which is therefore called only on a change. It
    /// starts as true because a new window shows the pointer.
    /// </summary>
    private bool _cursorShown = true;

    /// <summary>The game may hide the system pointer (a fake one for recordings); the window follows.</summary>
    private void SyncCursor()
    {
        if (Engine.Cursor.visible == _cursorShown) return;
        _cursorShown = Engine.Cursor.visible;
        if (_cursorShown) Raylib.ShowCursor(); else Raylib.HideCursor();
    }

    private void DrawFrame(string? screenshotPath)
    {
        Raylib.BeginDrawing();
        try
        {
            try { _views.Render(_renderer); }
            catch (Exception e) { _guard.Report("Drawing the interface's figure views", e); }
            bool covered = false;
            try { covered = UiRenderer.Prepare(); }
            catch (Exception e) { _guard.Report("Laying out the interface", e); }
            var camera = Engine.Camera.main;
            bool hasCamera = camera is not null && camera.isActiveAndEnabled && !covered;
            if (hasCamera)
            {
                try { _scenePass.Draw(_renderer, camera!, ColorConvert.ToRaylib(camera!.backgroundColor)); }
                catch (Exception e) { _guard.Report("Drawing the scene", e); }
            }
            else Raylib.ClearBackground(ColorConvert.ToRaylib(NoCameraBackground));
            if (FrameCount == 0) StartTimes.Mark("scene drawn");
            try { UiRenderer.Draw(); }
            catch (Exception e) { _guard.Report("Drawing the interface", e); }

            if (ScreenshotRequest is { } requested)
            {
                ScreenshotRequest = null;
                if (!Screenshot.Capture(requested)) Debug.LogError($"The screenshot could not be written to {requested}.");
            }
            if (screenshotPath is not null)
            {
                _screenshotWritten = Screenshot.Capture(screenshotPath);
                if (_screenshotWritten) Debug.Log($"Screenshot written to {screenshotPath}.");
                else Debug.LogError($"The screenshot could not be written to {screenshotPath}.");
            }
        }
        finally
        {
            Raylib.EndDrawing();
        }
    }
}
