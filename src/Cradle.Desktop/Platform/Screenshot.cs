using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>Writes what the window shows to a PNG at a chosen path (TakeScreenshot would drop the folder).</summary>
public static class Screenshot
{
    /// <summary>Call inside the frame, after everything is drawn and before EndDrawing swaps the buffers.</summary>
    public static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Image image = Raylib.LoadImageFromScreen();
        try { return Raylib.ExportImage(image, path); }
        finally { Raylib.UnloadImage(image); }
    }
}
