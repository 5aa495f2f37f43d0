using Cradle.Engine;
using Raylib_cs;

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
    public static void Load(string assetsDir)
    {
        var font = UiFont.Prepare(assetsDir);
        MeasureWith(font);
        LoadFont(font);
        LoadPictures();
    }

    /// <summary>
    /// Text is measured in the prepared font's glyphs from now on, before its texture exists; false when there was
    /// no face to prepare (raylib's own font, which needs the window, measures once <see cref="LoadFont"/> ran).
    /// </summary>
    internal static bool MeasureWith(FontPicture font)
    {
        // Screens laid out from their words measure them in the font they are drawn in.
        TextMeasure.advance = UiFont.Advance;
        return UiFont.UseGlyphs(font);
    }

    /// <summary>After the window exists: the prepared font's texture.</summary>
    internal static void LoadFont(FontPicture font)
    {
        UiFont.Upload(font);
        TextMeasure.advance = UiFont.Advance;
    }

    /// <summary>
    /// The atlas of kept pictures: until it is there every element draws directly, which looks the same, so a start
    /// loads it after its first frame.
    /// </summary>
    public static void LoadPictures()
    {
        if (KeepPictures) PictureAtlas.Load(Screen.width, Screen.height);
    }

    private static IReadOnlyList<UiDrawItem>? _items;
    private static int _firstDrawn;

    /// <summary>
    /// Lays the interface out for this frame, before anything is drawn. True when an opaque element covers the
    /// whole window (a full-screen ad): nothing under it shows, the 3D scene included, so none of it is drawn.
    /// </summary>
    public static bool Prepare()
    {
        var items = UiDrawList.Build();
        _items = items;
        _firstDrawn = 0;
        for (int i = items.Count - 1; i >= 0; i--)
            if (CoversWindow(items[i]))
            {
                _firstDrawn = i;
                return true;
            }
        return false;
    }

    private static bool CoversWindow(in UiDrawItem item)
    {
        if (item.graphic is not Cradle.Engine.Image image) return false;
        if (image.sprite is not null && image.sprite.shape != IconShape.None) return false;
        if (image.cornerRadius > 0 || (image.type == ImageType.Filled && image.fillAmount < 1f)) return false;
        if (image.color.a * item.groupAlpha < 0.999f) return false;
        var r = item.screenRect;
        return r.x <= 0 && r.y <= 0 && r.xMax >= Screen.width && r.yMax >= Screen.height;
    }

    /// <summary>Every frame, after the 3D scene, inside BeginDrawing/EndDrawing (after <see cref="Prepare"/>, or it lays out itself).</summary>
    public static void Draw()
    {
        PictureAtlas.BeginFrame(Screen.width, Screen.height);
        if (_items is null) Prepare();
        var items = _items!;
        int first = _firstDrawn;
        _items = null;
        // Everything the interface draws is premultiplied (colours, font, kept pictures): one blend mode for all,
        // so changing between shapes, glyphs and pictures never breaks the batch.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            for (int i = first; i < items.Count; i++)
            {
                var item = items[i];
                UiScissor.ForItem(item);
                switch (item.graphic)
                {
                    case Cradle.Engine.Image image: ImagePainter.Draw(image, item); break;
                    case Text text: TextPainter.Draw(text, item); break;
                    case RenderView view: ViewPainter.Draw(view, item); break;
                }
            }
        }
        finally
        {
            UiScissor.Reset();
            // The 3D scene blends straight alpha.
            Raylib.EndBlendMode();
        }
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
