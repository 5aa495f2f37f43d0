using Cradle.Engine;
using Cradle.Game;
using Image = Raylib_cs.Image;

namespace Cradle.Desktop;

/// <summary>
/// What a start can do before its window exists, done on worker threads while the window opens (the slowest step
/// of a start, most of it the graphics driver's): the font's glyphs and atlas picture, the icon's picture, the sound
/// device (and the sounds, made in the background), and the first scene itself, laid out in the prepared font at the
/// window's opening size. Nothing here touches the window or the graphics; the window thread takes the results
/// once the window is open, before the game's first frame, and from then on the game runs on that thread alone.
/// </summary>
internal sealed class EarlyStart
{
    public FontPicture font;
    public Image icon;
    public RaylibAudioDevice? audio;
    public string audioProblem = "";
    /// <summary>False when the scene could not be built without the window (no face to measure text with).</summary>
    public bool sceneBuilt;

    private Task _sceneWork = Task.CompletedTask, _deviceWork = Task.CompletedTask;

    public static EarlyStart Begin(HostOptions options, GameRun game, string scene, int width, int height)
    {
        var early = new EarlyStart();
        early._sceneWork = Task.Run(() => early.BuildScene(options.AssetsDir, scene, width, height));
        early._deviceWork = Task.Run(() => early.OpenDevices(options.AssetsDir, game));
        return early;
    }

    /// <summary>Waits for the work; a failure in it is thrown here, on the window's thread.</summary>
    public void Join()
    {
        _deviceWork.GetAwaiter().GetResult();
        _sceneWork.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the work, whatever became of it (the window failed: nothing more runs).</summary>
    public void Abandon()
    {
        try { Join(); }
        catch (Exception e) { Debug.LogError($"The start failed before the window opened: {e}"); }
        audio?.Dispose();
        audio = null;
    }

    private void BuildScene(string assetsDir, string scene, int width, int height)
    {
        font = UiFont.Prepare(assetsDir);
        StartTimes.Mark("font prepared");
        if (!UiRenderer.MeasureWith(font)) return;
        Screen.SetSize(width, height);
        SceneManager.LoadSceneImmediate(scene);
        sceneBuilt = true;
        StartTimes.Mark("scene built");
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
