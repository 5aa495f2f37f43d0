using Cradle.Engine;

namespace Cradle.Desktop;

/// <summary>Draws every interface canvas over the 3D scene. The window calls these three.</summary>
public static class UiRenderer
{
    /// <summary>Elements that hold still are drawn again from their kept pictures (off: everything draws directly, to compare).</summary>
    public static bool KeepPictures { get; set; } = true;

    /// <summary>What the picture atlas has done so far (for benchmarks and the log).</summary>
    public static UiPictureCounts PictureCounts =>
        new(PictureAtlas.Clears, PictureAtlas.Recordings, PictureAtlas.Evictions, PictureAtlas.Refusals);

    /// <summary>The share of the last frame's picture pixels that are fully transparent (reads the atlas back: slow).</summary>
    public static double TransparentPictureShare() => PictureAtlas.TransparentShare();

    /// <summary>After the window exists: the font and the picture atlas.</summary>
    public static void Load()
    {
        UiFont.Load();
        if (KeepPictures) PictureAtlas.Load(Screen.width, Screen.height);
    }

    /// <summary>Every frame, after the 3D scene, inside BeginDrawing/EndDrawing.</summary>
    public static void Draw()
    {
        PictureAtlas.BeginFrame(Screen.width, Screen.height);
        var items = UiDrawList.Build();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.graphic)
            {
                case Cradle.Engine.Image image: ImagePainter.Draw(image, item); break;
                case Text text: TextPainter.Draw(text, item); break;
            }
        }
        PictureAtlas.EndShowing();
    }

    /// <summary>Before the window closes.</summary>
    public static void Unload()
    {
        PictureAtlas.Unload();
        UiFont.Unload();
    }
}

/// <summary>
/// Running totals of the interface picture atlas: times it dropped every picture (the window changed size),
/// pictures drawn into it, pictures that gave up their place, and elements drawn directly for want of room.
/// </summary>
public readonly record struct UiPictureCounts(int clears, int recordings, int evictions, int refusals);
