using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>
/// The game's icon on its window (title bar, task bar, window switcher). macOS takes the icon from the app
/// bundle instead, and raylib ignores the call there.
/// </summary>
internal static class WindowIcon
{
    public const string File = "CradleRow.png";

    public static void Set(string assetsDir)
    {
        string path = Path.Combine(assetsDir, "icon", File);
        if (!System.IO.File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
