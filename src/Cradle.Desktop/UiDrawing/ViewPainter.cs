using System.Numerics;
using Cradle.Desktop.Rendering;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>Shows a <see cref="RenderView"/>'s texture, rendered earlier in the frame, in the view's rect.</summary>
internal static class ViewPainter
{
    public static void Draw(RenderView view, in UiDrawItem item)
    {
        if (view.drawCache is not ViewTexture t || t.renderedFrame != Engine.Time.frameCount) return;
        var paint = new UiPaint(item.groupAlpha, item.greyed, view.color);
        if (view.color.a * item.groupAlpha <= 0.003f) return;
        var r = item.screenRect;
        // Render textures are stored bottom row first: read them upside down.
        var source = new Rectangle(0, 0, t.width, -t.height);
        Raylib.DrawTexturePro(t.target.Texture, source, new Rectangle(r.x, r.y, r.width, r.height), Vector2.Zero, 0f, paint.Tinted(1f, 1f, 1f));
    }
}
