using System.Diagnostics;
using Raylib_cs;

namespace Cradle.StartBench;

/// <summary>
/// The least a raylib program does before the player sees something: the player's window (size, title, flags)
/// opened and one cleared frame presented. It is the yardstick the player's start is held against.
/// </summary>
public static class BareWindow
{
    public const string Marker = "First frame of 'bare window' drawn";

    public static int Run(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Cradle Row");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(255, 237, 224, 255));
        Raylib.EndDrawing();
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine($"{Marker} {since.TotalSeconds:0.000} s after the program started.");
        Raylib.CloseWindow();
        return 0;
    }
}
