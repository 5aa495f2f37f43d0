using Cradle.Engine;

namespace Cradle.Desktop;

/// <summary>Draws every interface canvas over the 3D scene. The window calls these three.</summary>
public static class UiRenderer
{
    /// <summary>Elements that hold still are drawn again from their kept pictures (off: everything draws directly, to compare).</summary>
    public static bool KeepPictures { get; set; } = true;

    /// <summary>After the window exists: the font and the picture atlas.</summary>
    public static void Load()
    {
        UiFont.Load();
        if (KeepPictures) PictureAtlas.Load();
    }

    /// <summary>Every frame, after the 3D scene, inside BeginDrawing/EndDrawing.</summary>
    public static void Draw()
    {
        var items = UiDrawList.Build();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.graphic)
            {
                case Cradle.Engine.Image image: ImagePainter.Draw(image, item); break;
                case Text text: TextPainter.Draw(text, item); break;
                case RenderView view: ViewPainter.Draw(view, item); break;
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
