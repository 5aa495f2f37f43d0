namespace Cradle.Engine;

/// <summary>The system pointer's visibility; the window host shows or hides the real one to match.</summary>
public static class Cursor
{
    public static bool visible { get; set; } = true;

    internal static void Reset() => visible = true;
}
