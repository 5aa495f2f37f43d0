using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>
/// The game's icon on its window (title bar, task bar, window switcher). macOS takes the icon from the app
/// bundle instead, and raylib ignores the call there.
/// </summary>
internal static class WindowIcon
{
    public const string File = "CradleRow.png";

    public static void Set(string assetsDir) => Set(Prepare(assetsDir));

    /// <summary>The icon's picture read and converted, without the window (a worker can do it while the window opens); empty when missing.</summary>
    public static Image Prepare(string assetsDir)
    {
        string path = Path.Combine(assetsDir, "icon", File);
        if (!System.IO.File.Exists(path)) return default;
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) return default;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>Puts the prepared picture on the window and frees it.</summary>
    public static void Set(Image image)
    {
        if (image.Width == 0) return;
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
