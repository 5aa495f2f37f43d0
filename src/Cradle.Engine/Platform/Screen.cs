namespace Cradle.Engine;

/// <summary>Size of the game's drawing surface in pixels (the window, or the headless host's chosen size).</summary>
public static class Screen
{
    public static int width { get; private set; } = 540;
    public static int height { get; private set; } = 960;

    private static UiRect? _safeArea;

    /// <summary>The part of the screen nothing covers (pixels, origin top-left); the whole screen on a desktop window.</summary>
    public static UiRect safeArea
    {
        get => _safeArea ?? new UiRect(0, 0, width, height);
        set
        {
            _safeArea = value;
            UiLayout.epoch++;
        }
    }

    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        UiLayout.epoch++;
    }

    /// <summary>Back to the whole screen as the safe area.</summary>
    public static void ResetSafeArea()
    {
        _safeArea = null;
        UiLayout.epoch++;
    }
}
