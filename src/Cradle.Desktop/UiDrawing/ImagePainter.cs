using System.Numerics;
using Cradle.Engine;
using Raylib_cs;
using static Cradle.Desktop.UiShapes;

namespace Cradle.Desktop;

/// <summary>Draws images: rounded cards and chunky buttons (shadow, lip, highlight, border), icons, and partial fills.</summary>
internal static class ImagePainter
{
    public static void Draw(Cradle.Engine.Image image, in UiDrawItem item)
    {
        var r = item.screenRect;
        if (r.width <= 0.5f || r.height <= 0.5f) return;
        var paint = new UiPaint(item.groupAlpha, item.greyed, image.color);
        if (image.color.a * item.groupAlpha <= 0.003f) return;
        float s = item.pixelScale;
        // Shadows and lips hang below the rect and icons overshoot it a little.
        float margin = (image.lipHeight + 16f) * s + 0.25f * MathF.Min(r.width, r.height) + 2f;
        if (!ScreenCull.Visible(r, margin, margin)) return;
        bool filled = image.type == ImageType.Filled;
        float fill = filled ? image.fillAmount : 1f;
        if (filled && fill <= 0) return;

        if (filled && image.fillMethod == FillMethod.Radial360)
        {
            PictureAtlas.Direct();
            DrawRadial(image, r, fill, paint, s);
            return;
        }

        bool clip = filled && fill < 1f;
        var use = clip || !WorthKeeping(image) ? PictureAtlas.Direct()
            : PictureAtlas.Begin(Picture(image), KeyOf(image, item), r, Ink(image, r, s));
        if (use == PictureUse.Shown) return;
        if (clip) BeginClip(image, r, fill);
        if (image.sprite is not null && image.sprite.shape != IconShape.None) DrawIcon(image, r, paint);
        else DrawPanel(image, r, s, paint);
        if (clip) UiScissor.End();
        if (use == PictureUse.Recording) PictureAtlas.EndRecording();
    }

    /// <summary>Everything but a plain rectangle is several layers or many triangles: worth one quad instead.</summary>
    private static bool WorthKeeping(Cradle.Engine.Image image) =>
        (image.sprite is not null && image.sprite.shape != IconShape.None)
        || image.shadow || image.lipHeight > 0 || image.outlineWidth > 0 || image.cornerRadius > 0;

    /// <summary>Everything a kept image draws: the icon's disc, or the panel with its lip and shadow.</summary>
    private static UiRect Ink(Cradle.Engine.Image image, in UiRect r, float s)
    {
        const float Edge = 1.5f; // anti-aliased edges reach a little past the shapes
        if (image.sprite is not null && image.sprite.shape != IconShape.None)
        {
            // Icons keep within 1.11 of their radius (the star's rim); the shadow disc within 1.08.
            float reach = MathF.Min(r.width, r.height) * 0.5f * 1.2f + Edge;
            var c = r.center;
            return new UiRect(c.X - reach, c.Y - reach, 2 * reach, 2 * reach);
        }
        // The outline lies inside the rect; only the lip and the shadow reach out of it.
        float lip = MathF.Max(0, image.lipHeight * s);
        float side = 0, below = lip;
        if (image.shadow)
        {
            // The widest shadow layer: half its spread to each side, and 0.8 of it below the lip.
            float spread = MathF.Max(2f, 12f * s);
            side = MathF.Max(side, spread * 0.5f);
            below = MathF.Max(below, lip + spread * 0.8f);
        }
        return new UiRect(r.x - side - Edge, r.y - Edge, r.width + 2 * (side + Edge), r.height + below + 2 * Edge);
    }

    private static CachedPicture Picture(Cradle.Engine.Image image)
    {
        if (image.drawCache is not CachedPicture picture) image.drawCache = picture = new CachedPicture();
        return picture;
    }

    private static PictureKey KeyOf(Cradle.Engine.Image image, in UiDrawItem item)
    {
        var r = item.screenRect;
        int flags = (int)(image.sprite?.shape ?? IconShape.None) | (int)image.type << 8 | (int)image.fillMethod << 10
            | (image.shadow ? 1 << 14 : 0) | (image.preserveAspect ? 1 << 15 : 0);
        return new PictureKey(0, r.width, r.height, item.pixelScale, r.x - MathF.Floor(r.x), r.y - MathF.Floor(r.y),
            item.groupAlpha, item.greyed, image.color, image.outlineColor, image.cornerRadius, image.lipHeight, image.outlineWidth, flags);
    }

    private static void DrawIcon(Cradle.Engine.Image image, UiRect r, in UiPaint paint)
    {
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        var c = r.center;
        if (image.shadow)
            Raylib.DrawCircleV(new Vector2(c.X, c.Y + radius * 0.12f), radius * 0.96f, paint.Plain(0.2f, 0.1f, 0.2f, 0.16f));
        IconPainter.Draw(image.sprite!.shape, c, radius, paint);
    }

    private static void DrawPanel(Cradle.Engine.Image image, UiRect r, float s, in UiPaint paint)
    {
        float radius = image.cornerRadius * s;
        float lip = image.lipHeight * s;
        var col = paint.Tinted(1, 1, 1);

        if (image.shadow)
        {
            // A soft shadow: a few widening, faint layers below the shape.
            float spread = MathF.Max(2f, 12f * s);
            for (int i = 3; i >= 1; i--)
            {
                float g = spread * i / 3f;
                RoundedRect(r.x - g * 0.5f, r.y + lip + g * 0.6f - g * 0.3f, r.width + g, r.height + g * 0.5f, radius + g * 0.5f,
                    paint.Plain(0.25f, 0.12f, 0.25f, 0.07f));
            }
        }
        if (lip > 0)
            RoundedRect(r.x, r.y + lip, r.width, r.height, radius, paint.Tinted(0.72f, 0.72f, 0.72f));
        RoundedRect(r.x, r.y, r.width, r.height, radius, col);
        if (lip > 0)
        {
            // A light band along the top: the button reads as rounded and raised.
            float inset = MathF.Max(2f, radius * 0.25f);
            RoundedRect(r.x + inset, r.y + inset * 0.6f, r.width - 2 * inset, r.height * 0.42f, MathF.Max(0, radius - inset),
                paint.Plain(1, 1, 1, 0.2f * image.color.a));
        }
        if (image.outlineWidth > 0)
            RoundedRectLines(r.x, r.y, r.width, r.height, radius, image.outlineWidth * s,
                paint.Plain(image.outlineColor.WithAlpha(image.outlineColor.a * image.color.a)));
    }

    private static void BeginClip(Cradle.Engine.Image image, UiRect r, float fill)
    {
        float x = r.x, y = r.y, w = r.width, h = r.height;
        if (image.fillMethod == FillMethod.Horizontal)
        {
            w = r.width * fill;
            if (image.fillOrigin == 1) x = r.xMax - w;
        }
        else
        {
            h = r.height * fill;
            if (image.fillOrigin != 1) y = r.yMax - h; // from the bottom unless the origin is the top
        }
        // The lip and shadow hang below the rect; let the clip include them for bottom-anchored fills.
        float below = image.fillMethod == FillMethod.Horizontal || image.fillOrigin != 1 ? r.height * 0.5f : 0;
        UiScissor.Begin(new UiRect(MathF.Floor(x), MathF.Floor(y), MathF.Ceiling(w), MathF.Ceiling(h + below)));
    }

    private static void DrawRadial(Cradle.Engine.Image image, UiRect r, float fill, in UiPaint paint, float s)
    {
        var c = r.center;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        // raylib's angles grow clockwise on screen from the right.
        float start = image.fillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f } + image.fillStartAngle;
        float sweep = 360f * fill * (image.fillClockwise ? 1 : -1);
        int segments = Math.Clamp((int)(radius * 0.8f), 24, 96);
        if (image.sprite is not null && image.sprite.shape != IconShape.None)
        {
            // An icon with a radial fill: the icon, darkened where the fill has not reached (a cooldown).
            IconPainter.Draw(image.sprite.shape, c, radius, paint);
            if (fill < 1f)
            {
                float a0 = start + sweep, a1 = start + 360f * (image.fillClockwise ? 1 : -1);
                Raylib.DrawCircleSector(c, radius * 1.02f, MathF.Min(a0, a1), MathF.Max(a0, a1), segments, paint.Plain(0.1f, 0.05f, 0.15f, 0.45f));
            }
            return;
        }
        if (image.shadow) Raylib.DrawCircleV(new Vector2(c.X, c.Y + 3 * s), radius, paint.Plain(0.25f, 0.12f, 0.25f, 0.15f));
        Raylib.DrawCircleSector(c, radius, MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), segments, paint.Tinted(1, 1, 1));
    }
}
