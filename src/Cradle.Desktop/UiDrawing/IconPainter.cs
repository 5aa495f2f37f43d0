/*
 * Paints an icon as stacked raylib circles, rings, rectangles and triangles. ImagePainter calls
 * Draw, which picks the method for the shape; that method places its parts as fractions of the
 * radius, so the icon scales with its square. Layers go back to front, usually a darker, larger or
 * lowered copy first, so call order is what produces rims and depth. ImagePainter keys the
 * pictures it keeps on shape, size and colour among others, so an icon that read anything else,
 * such as the time, could be shown stale. The only state kept between calls is a scratch buffer
 * for star corners.
 */
using System.Numerics;
using Cradle.Engine;
using Raylib_cs;
using static Cradle.Desktop.UiShapes;

namespace Cradle.Desktop;

/// <summary>
/// Draws the procedural icons inside a square of side 2·r around a centre, in the game's soft palette.
/// The graphic's colour tints them (white leaves them as they are).
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Scratch space for five tips and five notches, refilled by each StarShape call before it is
    /// read. Sharing it saves an allocation per star, but two stars must not be built at the same
    /// time.
    /// </summary>
    private static readonly Vector2[] StarPoints = new Vector2[10];

    /// <summary>
    /// Parts may overshoot r a little, but must stay within the 1.2 · r plus 1.5 pixels that
    /// ImagePainter.Ink reserves around the centre for a kept picture. Raise that reach together
    /// with any icon that grows past it.
    /// </summary>
    public static void Draw(IconShape shape, Vector2 c, float r, in UiPaint p)
    {
        switch (shape)
        {
            case IconShape.Coin: Coin(c, r, p); break;
            case IconShape.Crystal: Crystal(c, r, p); break;
            case IconShape.Heart: Heart(c, r, p); break;
            case IconShape.Star: Star(c, r, p); break;
            case IconShape.Play: Play(c, r, p); break;
            case IconShape.Lock: Lock(c, r, p); break;
            case IconShape.Hand: Hand(c, r, p); break;
            case IconShape.Arrow: Arrow(c, r, p); break;
            case IconShape.Check: Check(c, r, p); break;
            case IconShape.Close: Close(c, r, p); break;
            case IconShape.Speed: Speed(c, r, p); break;
            case IconShape.Money: Money(c, r, p); break;
            case IconShape.Gift: Gift(c, r, p); break;
            case IconShape.Next: Chevron(c, r, p, 1); break;
            case IconShape.Back: Chevron(c, r, p, -1); break;
            case IconShape.Home: Home(c, r, p); break;
            case IconShape.Pointer: Pointer(c, r, p); break;
            case IconShape.Gear: Gear(c, r, p); break;
            // A shape without a case still shows as a plain disc. ImagePainter filters out
            // IconShape.None before calling, so that value does not reach here from it.
            default: Raylib.DrawCircleV(c, r, p.Tinted(1, 1, 1)); break;
        }
    }

    /// <summary>
    /// Maps icon units to pixels: 0, 0 is the centre, ±1 the edges of the square, and y grows
    /// downwards. With c = (50, 50) and r = 20, the point (0.5, −0.5) lands on (60, 40), up and to
    /// the right.
    /// </summary>
    private static Vector2 P(Vector2 c, float r, float x, float y) => new(c.X + x * r, c.Y + y * r);

    private static void Coin(Vector2 c, float r, in UiPaint p)
    {
        // Lowered by 0.08, the dark disc ends at 1.04 below while the next one ends at 0.92,
        // leaving a rim 0.12 thick. At the top it reaches only 0.88 and stays hidden.
        Raylib.DrawCircleV(P(c, r, 0, 0.08f), r * 0.96f, p.Tinted(0.78f, 0.45f, 0.05f));
        Raylib.DrawCircleV(c, r * 0.92f, p.Tinted(0.96f, 0.66f, 0.1f));
        Raylib.DrawCircleV(c, r * 0.78f, p.Tinted(1f, 0.8f, 0.2f));
        Raylib.DrawRing(c, r * 0.58f, r * 0.68f, 0, 360, 36, p.Tinted(0.95f, 0.64f, 0.08f));
        // A raised star in the middle, and a shine on the upper left.
        StarShape(P(c, r, 0, 0.02f), r * 0.4f, 0.5f, p.Tinted(0.93f, 0.6f, 0.06f));
        Raylib.DrawCircleV(P(c, r, -0.38f, -0.4f), r * 0.15f, p.Plain(1, 1, 1, 0.75f));
        Raylib.DrawCircleV(P(c, r, -0.16f, -0.56f), r * 0.07f, p.Plain(1, 1, 1, 0.6f));
    }

    private static void Crystal(Vector2 c, float r, in UiPaint p)
    {
        var tl = P(c, r, -0.78f, -0.3f); var tr = P(c, r, 0.78f, -0.3f);
        var ul = P(c, r, -0.42f, -0.72f); var ur = P(c, r, 0.42f, -0.72f);
        var bottom = P(c, r, 0, 0.86f);
        var ml = P(c, r, -0.3f, -0.3f); var mr = P(c, r, 0.3f, -0.3f);
        var top = P(c, r, 0, -0.72f);
        // Outline first, slightly larger.
        var dark = p.Tinted(0.72f, 0.15f, 0.45f);
        // The outline repeats the silhouette with its corners pushed out, for example 0.9 instead
        // of 0.78 at the sides, and the facets then cover all but that margin.
        Quad(P(c, r, -0.9f, -0.3f), P(c, r, -0.48f, -0.82f), P(c, r, 0.48f, -0.82f), P(c, r, 0.9f, -0.3f), dark);
        Tri(P(c, r, -0.9f, -0.3f), P(c, r, 0.9f, -0.3f), P(c, r, 0, 1f), dark);
        // Crown facets.
        Tri(tl, ul, ml, p.Tinted(1f, 0.62f, 0.84f));
        // Neighbouring facets share their corner points exactly, so moving one point means moving
        // it for each facet that uses it, or a gap opens onto the dark outline.
        Tri(ml, ul, top, p.Tinted(1f, 0.78f, 0.92f));
        Tri(ml, top, mr, p.Tinted(1f, 0.7f, 0.88f));
        Tri(mr, top, ur, p.Tinted(1f, 0.82f, 0.94f));
        Tri(mr, ur, tr, p.Tinted(1f, 0.6f, 0.82f));
        // Pavilion facets.
        Tri(tl, ml, bottom, p.Tinted(0.93f, 0.33f, 0.64f));
        Tri(ml, mr, bottom, p.Tinted(1f, 0.45f, 0.74f));
        Tri(mr, tr, bottom, p.Tinted(0.86f, 0.25f, 0.56f));
        Raylib.DrawCircleV(P(c, r, -0.3f, -0.5f), r * 0.09f, p.Plain(1, 1, 1, 0.85f));
    }

    private static void Heart(Vector2 c, float r, in UiPaint p)
    {
        // The dark heart is larger and the bright one sits 0.03 higher, so the rim is about 0.14 ·
        // r at the bottom point but only about 0.06 · r at the top.
        HeartShape(c, r * 1.08f, p.Tinted(0.78f, 0.12f, 0.3f));
        HeartShape(P(c, r, 0, -0.03f), r * 0.94f, p.Tinted(1f, 0.33f, 0.47f));
        Raylib.DrawCircleV(P(c, r, -0.38f, -0.32f), r * 0.13f, p.Plain(1, 1, 1, 0.75f));
    }

    private static void HeartShape(Vector2 c, float r, Raylib_cs.Color col)
    {
        Raylib.DrawCircleV(P(c, r, -0.38f, -0.22f), r * 0.42f, col);
        Raylib.DrawCircleV(P(c, r, 0.38f, -0.22f), r * 0.42f, col);
        // The upper corners lie almost on the edges of the two lobes (about 0.424 from a lobe's
        // centre against a radius of 0.42), so the curve runs into the straight side without a
        // visible step.
        Tri(P(c, r, -0.78f, -0.08f), P(c, r, 0.78f, -0.08f), P(c, r, 0, 0.8f), col);
        Tri(P(c, r, -0.4f, -0.3f), P(c, r, 0.4f, -0.3f), P(c, r, 0, 0.1f), col);
    }

    private static void Star(Vector2 c, float r, in UiPaint p)
    {
        StarShape(P(c, r, 0, 0.06f), r * 1.05f, 0.5f, p.Tinted(0.85f, 0.5f, 0.05f));
        StarShape(c, r * 0.9f, 0.5f, p.Tinted(1f, 0.82f, 0.2f));
        StarShape(P(c, r, -0.05f, -0.07f), r * 0.5f, 0.5f, p.Tinted(1f, 0.9f, 0.45f));
    }

    private static void StarShape(Vector2 c, float r, float inner, Raylib_cs.Color col)
    {
        for (int i = 0; i < 10; i++)
        {
            // Starts at −90°, which is straight up because y grows downwards, and advances 36° per
            // corner. Even corners are tips at r, odd ones notches at r · inner: with r = 10 and
            // inner = 0.5, corner 0 is (0, −10) and corner 1 about (2.9, −4.0) from the centre.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = (i & 1) == 0 ? r : r * inner;
            StarPoints[i] = new Vector2(c.X + MathF.Cos(a) * rr, c.Y + MathF.Sin(a) * rr);
        }
        // A fan from the centre fills the star despite its notches, since the centre sees every
        // corner; the modulo joins corner 9 back to corner 0.
        for (int i = 0; i < 10; i++) Tri(c, StarPoints[i], StarPoints[(i + 1) % 10], col);
    }

    private static void Play(Vector2 c, float r, in UiPaint p)
    {
        Raylib.DrawCircleV(c, r, p.Plain(1, 1, 1, 1));
        // The triangle reaches further right than left so that its centre of mass, at x = −0.02,
        // sits nearly in the middle of the disc. Its corners run counter-clockwise while the
        // crystal's run clockwise, so this class relies on Tri accepting both orders.
        Tri(P(c, r, -0.28f, -0.45f), P(c, r, -0.28f, 0.45f), P(c, r, 0.5f, 0), p.Tinted(0.55f, 0.32f, 0.88f));
    }

    private static void Lock(Vector2 c, float r, in UiPaint p)
    {
        // Angles 180 to 360 are the upper half, as raylib's angles grow clockwise from the right.
        // The two legs below match the ring's thickness (0.3 to 0.5) and start 0.02 above its ends
        // to hide the seam.
        Raylib.DrawRing(P(c, r, 0, -0.22f), r * 0.3f, r * 0.5f, 180, 360, 24, p.Tinted(0.55f, 0.58f, 0.66f));
        Raylib.DrawRectangleRec(new Rectangle(c.X - r * 0.5f, c.Y - r * 0.24f, r * 0.2f, r * 0.3f), p.Tinted(0.55f, 0.58f, 0.66f));
        Raylib.DrawRectangleRec(new Rectangle(c.X + r * 0.3f, c.Y - r * 0.24f, r * 0.2f, r * 0.3f), p.Tinted(0.55f, 0.58f, 0.66f));
        // Painted after the shackle so that the body covers the lower ends of its legs.
        RoundedRect(c.X - r * 0.72f, c.Y - r * 0.02f, r * 1.44f, r * 0.98f, r * 0.22f, p.Tinted(0.85f, 0.55f, 0.08f));
        RoundedRect(c.X - r * 0.72f, c.Y - r * 0.06f, r * 1.44f, r * 0.92f, r * 0.22f, p.Tinted(1f, 0.78f, 0.2f));
        Raylib.DrawCircleV(P(c, r, 0, 0.32f), r * 0.14f, p.Tinted(0.45f, 0.28f, 0.05f));
        Tri(P(c, r, -0.08f, 0.36f), P(c, r, 0.08f, 0.36f), P(c, r, 0, 0.62f), p.Tinted(0.45f, 0.28f, 0.05f));
    }

    private static void Hand(Vector2 c, float r, in UiPaint p)
    {
        var outline = p.Plain(0.3f, 0.2f, 0.28f);
        var skin = p.Tinted(1f, 1f, 1f);
        // The outline pass must finish for the whole hand before the skin pass starts; otherwise
        // one finger's outline would cut across the skin of another.
        for (int pass = 0; pass < 2; pass++)
        {
            // Here g is in pixels. Each part moves out by g, grows by 2 · g and gets a corner
            // radius larger by g, which keeps the border even: at r = 100 the finger's width goes
            // from 34 to 52.
            float g = pass == 0 ? r * 0.09f : 0;
            var col = pass == 0 ? outline : skin;
            // Index finger up, palm below, thumb to the left.
            RoundedRect(c.X - r * 0.2f - g, c.Y - r * 0.95f - g, r * 0.34f + 2 * g, r * 1.1f + 2 * g, r * 0.17f + g, col);
            RoundedRect(c.X - r * 0.45f - g, c.Y - r * 0.05f - g, r * 1.0f + 2 * g, r * 0.95f + 2 * g, r * 0.3f + g, col);
            RoundedRect(c.X + r * 0.12f - g, c.Y - r * 0.22f - g, r * 0.3f + 2 * g, r * 0.5f + 2 * g, r * 0.15f + g, col);
            RoundedRect(c.X + r * 0.3f - g, c.Y - r * 0.12f - g, r * 0.28f + 2 * g, r * 0.45f + 2 * g, r * 0.14f + g, col);
            RoundedRect(c.X - r * 0.72f - g, c.Y + r * 0.02f - g, r * 0.5f + 2 * g, r * 0.3f + 2 * g, r * 0.15f + g, col);
        }
    }

    private static void Arrow(Vector2 c, float r, in UiPaint p)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            // Here g is a fraction of r, unlike in Hand, so it is added before scaling. The
            // shaft's top does not move with it, as it is tucked inside the head.
            float g = pass == 0 ? 0.12f : 0;
            var col = pass == 0 ? p.Tinted(0.12f, 0.5f, 0.15f) : p.Tinted(0.4f, 0.88f, 0.35f);
            Tri(P(c, r, 0, -0.9f - g), P(c, r, -0.8f - g, 0.05f + g * 0.5f), P(c, r, 0.8f + g, 0.05f + g * 0.5f), col);
            RoundedRect(c.X - r * (0.34f + g), c.Y - r * 0.05f, r * (0.68f + 2 * g), r * (0.9f + g), r * 0.1f, col);
        }
    }

    /// <summary>A thick rounded chevron; <paramref name="dir"/> 1 points right, −1 left. The tint is its colour.</summary>
    private static void Chevron(Vector2 c, float r, in UiPaint p, float dir)
    {
        var top = P(c, r, -0.3f * dir, -0.62f); var tip = P(c, r, 0.34f * dir, 0); var bottom = P(c, r, -0.3f * dir, 0.62f);
        var col = p.Tinted(1, 1, 1);
        Thick(top, tip, r * 0.36f, col);
        Thick(tip, bottom, r * 0.36f, col);
        // Discs of half the stroke's thickness round off both ends and fill the notch where the
        // strokes meet at the tip.
        Raylib.DrawCircleV(top, r * 0.18f, col);
        Raylib.DrawCircleV(tip, r * 0.18f, col);
        Raylib.DrawCircleV(bottom, r * 0.18f, col);
    }

    /// <summary>A wheel's pointer: a round head with a wedge pointing down.</summary>
    private static void Pointer(Vector2 c, float r, in UiPaint p)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            float g = pass == 0 ? 0.12f : 0;
            var col = pass == 0 ? p.Tinted(0.55f, 0.12f, 0.2f) : p.Tinted(1f, 1f, 1f);
            // The wedge's upper edge stays at −0.3 in both passes because the head, drawn next,
            // covers it.
            Tri(P(c, r, -0.6f - g, -0.3f), P(c, r, 0.6f + g, -0.3f), P(c, r, 0, 0.95f + g), col);
            Raylib.DrawCircleV(P(c, r, 0, -0.35f), r * (0.6f + g), col);
        }
        Raylib.DrawCircleV(P(c, r, 0, -0.35f), r * 0.22f, p.Tinted(0.55f, 0.12f, 0.2f));
    }

    /// <summary>A little house: a roof over a walled front with a door.</summary>
    private static void Home(Vector2 c, float r, in UiPaint p)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            float g = pass == 0 ? 0.12f : 0;
            var col = pass == 0 ? p.Tinted(0.45f, 0.25f, 0.5f) : p.Tinted(1f, 1f, 1f);
            Tri(P(c, r, 0, -0.9f - g), P(c, r, -0.95f - g, 0.02f + g * 0.5f), P(c, r, 0.95f + g, 0.02f + g * 0.5f), col);
            // The walls start at −0.1, above the roof's lower edge, so the two shapes overlap and
            // read as one silhouette in each pass.
            RoundedRect(c.X - r * (0.62f + g), c.Y - r * 0.1f, r * (1.24f + 2 * g), r * (0.9f + g), r * 0.1f, col);
        }
        // The door ends at 0.8, exactly where the walls end without their outline; change both
        // together.
        RoundedRect(c.X - r * 0.18f, c.Y + r * 0.3f, r * 0.36f, r * 0.5f, r * 0.08f, p.Tinted(0.62f, 0.42f, 0.95f));
    }

    private static void Check(Vector2 c, float r, in UiPaint p)
    {
        var a = P(c, r, -0.6f, 0.02f); var b = P(c, r, -0.16f, 0.48f); var d = P(c, r, 0.64f, -0.46f);
        // Both dark strokes come before the light ones, or the second dark stroke would cross the
        // light one at the corner. The width difference leaves a border of 0.1 · r on each side.
        Thick(a, b, r * 0.5f, p.Tinted(0.12f, 0.5f, 0.15f));
        Thick(b, d, r * 0.5f, p.Tinted(0.12f, 0.5f, 0.15f));
        Thick(a, b, r * 0.3f, p.Tinted(0.45f, 0.9f, 0.35f));
        Thick(b, d, r * 0.3f, p.Tinted(0.45f, 0.9f, 0.35f));
    }

    private static void Close(Vector2 c, float r, in UiPaint p)
    {
        // The tops of the two discs coincide at −0.94, so the darker one shows mainly as a
        // crescent 0.12 · r thick at the bottom.
        Raylib.DrawCircleV(P(c, r, 0, 0.06f), r, p.Tinted(0.7f, 0.16f, 0.2f));
        Raylib.DrawCircleV(c, r * 0.94f, p.Tinted(1f, 0.36f, 0.38f));
        var w = p.Plain(1, 1, 1);
        Thick(P(c, r, -0.36f, -0.36f), P(c, r, 0.36f, 0.36f), r * 0.24f, w);
        Thick(P(c, r, 0.36f, -0.36f), P(c, r, -0.36f, 0.36f), r * 0.24f, w);
    }

    private static void Speed(Vector2 c, float r, in UiPaint p)
    {
        Raylib.DrawCircleV(P(c, r, 0, 0.06f), r, p.Tinted(0.12f, 0.4f, 0.75f));
        Raylib.DrawCircleV(c, r * 0.94f, p.Tinted(0.3f, 0.68f, 1f));
        var w = p.Plain(1, 1, 1);
        Tri(P(c, r, -0.56f, -0.42f), P(c, r, -0.56f, 0.42f), P(c, r, 0.02f, 0), w);
        // Starts 0.04 left of the first triangle's tip, so the pair touches, and together they
        // span −0.56 to 0.56, centred on the disc.
        Tri(P(c, r, -0.02f, -0.42f), P(c, r, -0.02f, 0.42f), P(c, r, 0.56f, 0), w);
    }

    private static void Money(Vector2 c, float r, in UiPaint p)
    {
        RoundedRect(c.X - r, c.Y - r * 0.52f, r * 2f, r * 1.16f, r * 0.16f, p.Tinted(0.16f, 0.52f, 0.22f));
        RoundedRect(c.X - r, c.Y - r * 0.58f, r * 2f, r * 1.12f, r * 0.16f, p.Tinted(0.36f, 0.8f, 0.38f));
        RoundedRect(c.X - r * 0.82f, c.Y - r * 0.42f, r * 1.64f, r * 0.8f, r * 0.1f, p.Tinted(0.5f, 0.9f, 0.5f));
        // The note's face runs from −0.58 to 0.54, so its middle, and the seal's, is at −0.02 and
        // not at the icon's centre.
        Raylib.DrawCircleV(P(c, r, 0, -0.02f), r * 0.3f, p.Tinted(0.24f, 0.66f, 0.3f));
        Raylib.DrawCircleV(P(c, r, 0, -0.02f), r * 0.2f, p.Tinted(0.6f, 0.95f, 0.58f));
    }

    private static void Gift(Vector2 c, float r, in UiPaint p)
    {
        var ribbon = p.Tinted(1f, 0.8f, 0.2f);
        // The bow goes first so that the lid hides the bottom of its loops.
        Raylib.DrawCircleV(P(c, r, -0.28f, -0.62f), r * 0.24f, ribbon);
        Raylib.DrawCircleV(P(c, r, 0.28f, -0.62f), r * 0.24f, ribbon);
        RoundedRect(c.X - r * 0.78f, c.Y - r * 0.1f, r * 1.56f, r * 0.98f, r * 0.12f, p.Tinted(0.8f, 0.2f, 0.35f));
        RoundedRect(c.X - r * 0.9f, c.Y - r * 0.46f, r * 1.8f, r * 0.42f, r * 0.12f, p.Tinted(1f, 0.38f, 0.5f));
        // Drawn last to cross both lid and box, from the lid's top at −0.46 to the box's bottom at
        // 0.88.
        Raylib.DrawRectangleRec(new Rectangle(c.X - r * 0.14f, c.Y - r * 0.46f, r * 0.28f, r * 1.34f), ribbon);
    }

    private static void Gear(Vector2 c, float r, in UiPaint p)
    {
        // Eight rounded teeth round a wheel with a hole; a darker copy underneath gives it depth.
        for (int pass = 0; pass < 2; pass++)
        {
            var col = pass == 0 ? p.Tinted(0.36f, 0.24f, 0.4f) : p.Tinted(0.55f, 0.42f, 0.6f);
            var at = pass == 0 ? P(c, r, 0, 0.07f) : c;
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // Teeth begin at 0.5, inside the wheel's radius of 0.64, so the disc drawn after
                // them covers their inner ends.
                Thick(at + dir * r * 0.5f, at + dir * r * 0.82f, r * 0.3f, col);
            }
            Raylib.DrawCircleV(at, r * 0.64f, col);
        }
        // The hole is a disc painted on top, not an opening, so what lies behind the icon does not
        // show through. It is centred on c, in line with the upper copy of the wheel.
        Raylib.DrawCircleV(c, r * 0.28f, p.Plain(1, 1, 1));
    }
}
