using Cradle.Engine;
using Cradle.Game;
using Image = Raylib_cs.Image;

namespace Cradle.Desktop;

/// <summary>
/// What a start can do before its window exists, done on worker threads while the window opens (the slowest step
/// of a start, most of it the graphics driver's): the tuning and the terms, the font's glyphs and atlas picture, the
/// icon's picture, the sound device (and the sounds, made in the background), and the first scene itself, laid out
/// in the prepared font at the window's opening size, its components started. Nothing here touches the window or
/// the graphics; the window thread takes the results once the window is open, before the game's first frame, and
/// from then on the game runs on that thread alone.
/// </summary>
internal sealed class EarlyStart
{
    public FontPicture font = FontPicture.None;
    public Image icon;
    public RaylibAudioDevice? audio;
    public string audioProblem = "";
    /// <summary>False when the scene could not be built without the window (no face to measure text with).</summary>
    public bool sceneBuilt;

    // The scene to build once the host knows a window will open, or null: none will.
    private readonly TaskCompletionSource<(string scene, int width, int height)?> _go = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _tablesRead = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task _sceneWork = Task.CompletedTask, _deviceWork = Task.CompletedTask;

    /// <summary>Starts the work that needs no decision: the tables and the font, the icon and the sound device.</summary>
    public static EarlyStart Begin(HostOptions options, GameRun game)
    {
        var early = new EarlyStart();
        early._deviceWork = Task.Run(() => early.OpenDevices(options.AssetsDir, game));
        early._sceneWork = Task.Run(() => early.BuildScene(options.AssetsDir, game));
        return early;
    }

    /// <summary>A window is opening at that size: the scene may be built.</summary>
    public void BuildWhenReady(string scene, int width, int height) => _go.TrySetResult((scene, width, height));

    /// <summary>Waits until the tables are read (the start's outcome is known then); their failure is the outcome's, not thrown.</summary>
    public void WaitForTables() => _tablesRead.Task.Wait();

    /// <summary>Waits for the work; a failure in it is thrown here, on the window's thread.</summary>
    public void Join()
    {
        _deviceWork.GetAwaiter().GetResult();
        _sceneWork.GetAwaiter().GetResult();
    }

    /// <summary>No window: builds nothing more and waits for what runs, whatever became of it.</summary>
    public void Abandon()
    {
        _go.TrySetResult(null);
        try { Join(); }
        catch (Exception e) { Debug.LogError($"The start failed before the window opened: {e}"); }
        Audio.device = SilentAudioDevice.Instance;
        audio?.Dispose();
        audio = null;
    }

    private void BuildScene(string assetsDir, GameRun game)
    {
        bool started;
        try { started = game.LoadTables(); }
        finally { _tablesRead.TrySetResult(); }
        StartTimes.Mark("tables read");
        if (!started) return;
        font = UiFont.Prepare(assetsDir);
        StartTimes.Mark("font prepared");
        if (!UiRenderer.MeasureWith(font)) return;
        if (_go.Task.GetAwaiter().GetResult() is not var (scene, width, height) || !game.HasScene(scene)) return;
        // The scene sees the player's display choices and window size as the first frame will.
        game.ApplyDisplay();
        Screen.SetSize(width, height);
        SceneManager.LoadSceneImmediate(scene);
        sceneBuilt = true;
        StartTimes.Mark("scene built");
        // The starts go to the sound device the game will play on (the first scene's tune starts there).
        _deviceWork.GetAwaiter().GetResult();
        if (audio is not null) Audio.device = audio;
        try { GameLoop.RunPendingStarts(); }
        catch (Exception e) { Debug.LogError($"A start failed before the first frame: {e}"); }
        StartTimes.Mark("scene started");
    }

    private void OpenDevices(string assetsDir, GameRun game)
    {
        icon = WindowIcon.Prepare(assetsDir);
        audio = RaylibAudioDevice.TryOpen(out audioProblem);
        // Made in the background whatever the window does; a sound asked for sooner is made when asked.
        if (audio is not null) game.PrepareSound();
        StartTimes.Mark("sound device");
    }
}
