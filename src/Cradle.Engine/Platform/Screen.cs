namespace Cradle.Engine;

/// <summary>Size of the game's drawing surface in pixels (the window, or the headless host's chosen size).</summary>
public static class Screen
{
    public static int width { get; private set; } = 540;
    public static int height { get; private set; } = 960;

    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
