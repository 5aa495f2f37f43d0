namespace Cradle.Engine;

/// <summary>
/// How the game would like its window shown: full screen, the frame-rate cap and vsync. The game sets these; the
/// host applies them when <see cref="version"/> changes and reports full-screen changes it made itself (a key).
/// </summary>
public static class Display
{
    private static bool _fullScreen;
    private static int _targetFrameRate = 60;
    private static bool _vSync = true;
    private static SceneQuality _sceneQuality;

    /// <summary>Goes up by one on every change, so a host applies only what changed.</summary>
    public static int version { get; private set; }

    public static bool fullScreen
    {
        get => _fullScreen;
        set { if (_fullScreen != value) { _fullScreen = value; version++; } }
    }

    /// <summary>Frames per second the host aims at; 0 is no cap.</summary>
    public static int targetFrameRate
    {
        get => _targetFrameRate;
        set { value = Math.Max(0, value); if (_targetFrameRate != value) { _targetFrameRate = value; version++; } }
    }

    /// <summary>Wait for the screen's refresh before showing a frame.</summary>
    public static bool vSync
    {
        get => _vSync;
        set { if (_vSync != value) { _vSync = value; version++; } }
    }

    /// <summary>How many pixels the 3D scene is drawn with; the interface is always drawn at the window's own.</summary>
    public static SceneQuality sceneQuality
    {
        get => _sceneQuality;
        set { if (_sceneQuality != value) { _sceneQuality = value; version++; } }
    }

    public static void Reset()
    {
        _fullScreen = false; _targetFrameRate = 60; _vSync = true; _sceneQuality = SceneQuality.Auto; version = 0;
    }
}

/// <summary>
/// The 3D scene's resolution: <see cref="Auto"/> draws it at the window's size up to a pixel budget and scales
/// larger windows up from that (where the difference does not show), <see cref="Full"/> always at the window's
/// size, <see cref="Fast"/> within a smaller budget, for slow machines.
/// </summary>
public enum SceneQuality { Auto, Full, Fast }
