using System.Numerics;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>
/// Keeps the pictures of interface elements that hold still (outlined labels, cards with their shadows, icons)
/// in one render texture, so that each is drawn again as a single textured quad instead of its dozens of glyph
/// passes and shape layers. The atlas holds premultiplied colour: recording blends colour as usual but adds up
/// coverage, and showing blends with (1, 1 − alpha), which puts exactly the same pixels on the screen as drawing
/// the layers one by one. A picture is anchored on a whole pixel and its key holds the fraction, so shapes and
/// glyphs land on the same pixels as they would directly.
/// </summary>
internal static class PictureAtlas
{
    public readonly record struct Slot(int x, int y, int width, int height);

    private sealed class Shelf
    {
        public int y, height, used;
    }

    public const int Size = 2048;
    /// <summary>Bigger pictures draw directly (full-screen layers are cheap to draw and dear to keep).</summary>
    public const int MaxSide = 1024;
    /// <summary>Slot sides round up to this, so that a freed slot fits the next picture of about its size.</summary>
    private const int Grain = 8;

    // glBlendFuncSeparate / glBlendEquationSeparate values.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private static readonly List<Shelf> Shelves = new();
    private static readonly Dictionary<int, List<Slot>> Free = new();
    private static RenderTexture2D _target;
    private static bool _loaded;
    private static int _generation;
    private static int _shelvesBottom;
    private static bool _premultipliedOnScreen;
    private static CachedPicture? _recording;
    private static int _recordLeft, _recordTop;

    /// <summary>Pictures recorded so far (for tests and the log).</summary>
    public static int Recordings { get; private set; }

    public static bool IsLoaded => _loaded;

    public static void Load()
    {
        Unload();
        _target = Raylib.LoadRenderTexture(Size, Size);
        _loaded = _target.Id != 0 && _target.Texture.Id != 0;
        if (_loaded) Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        Clear();
    }

    public static void Unload()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
        _target = default;
        _premultipliedOnScreen = false;
        _recording = null;
        Clear();
    }

    /// <summary>
    /// Shows the element's picture when its key has not changed; otherwise says whether to draw it directly (it
    /// changed since last frame, or is too big) or into the atlas (it held still for a frame). The margins are
    /// how far beyond <paramref name="rect"/> the element may draw, in pixels.
    /// </summary>
    public static PictureUse Begin(CachedPicture picture, in PictureKey key, in UiRect rect, float marginX, float marginY)
    {
        bool still = picture.hasLastKey && picture.lastKey.Equals(key);
        picture.lastKey = key;
        picture.hasLastKey = true;
        if (!_loaded) return Direct();

        int x0 = (int)MathF.Floor(rect.x), y0 = (int)MathF.Floor(rect.y);
        if (picture.generation == _generation && picture.shownKey.Equals(key))
        {
            Show(picture, x0 + picture.offsetX, y0 + picture.offsetY);
            return PictureUse.Shown;
        }
        if (!still) return Direct();

        int left = (int)MathF.Floor(rect.x - marginX), top = (int)MathF.Floor(rect.y - marginY);
        int width = (int)MathF.Ceiling(rect.x + rect.width + marginX) - left;
        int height = (int)MathF.Ceiling(rect.y + rect.height + marginY) - top;
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || !Place(picture, width, height)) return Direct();

        picture.offsetX = left - x0;
        picture.offsetY = top - y0;
        picture.shownKey = key;
        BeginRecording(picture, left, top);
        return PictureUse.Recording;
    }

    /// <summary>After a painter has drawn a <see cref="PictureUse.Recording"/> element: stores it and shows it.</summary>
    public static void EndRecording()
    {
        var picture = _recording;
        if (picture is null) return;
        _recording = null;
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        _premultipliedOnScreen = false;
        Recordings++;
        Show(picture, _recordLeft, _recordTop);
    }

    /// <summary>Back to the ordinary blending, at the end of the interface or before drawing something directly.</summary>
    public static void EndShowing()
    {
        if (!_premultipliedOnScreen) return;
        Raylib.EndBlendMode();
        _premultipliedOnScreen = false;
    }

    /// <summary>For an element that is never kept: the screen's ordinary blending, then draw it as usual.</summary>
    public static PictureUse Direct()
    {
        EndShowing();
        return PictureUse.Direct;
    }

    private static void Show(CachedPicture picture, int left, int top)
    {
        if (!_premultipliedOnScreen)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            _premultipliedOnScreen = true;
        }
        var s = picture.slot;
        // Render textures are stored bottom row first: a negative height reads the slot upright.
        var source = new Rectangle(s.x, Size - s.y - s.height, s.width, -s.height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(left, top, s.width, s.height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    private static void BeginRecording(CachedPicture picture, int left, int top)
    {
        EndShowing();
        _recording = picture;
        _recordLeft = left;
        _recordTop = top;
        var s = picture.slot;
        Raylib.BeginTextureMode(_target);
        Raylib.BeginScissorMode(s.x, s.y, s.width, s.height);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // The painter draws at screen coordinates; a whole-pixel shift moves that into the slot.
        Rlgl.PushMatrix();
        Rlgl.Translatef(s.x - left, s.y - top, 0);
    }

    /// <summary>Gives the picture a slot of at least that size: its own when it still fits, a freed one, or a new one.</summary>
    private static bool Place(CachedPicture picture, int width, int height)
    {
        int w = RoundUp(width), h = RoundUp(height);
        if (picture.generation == _generation)
        {
            if (picture.slot.width == w && picture.slot.height == h) return true;
            Release(picture.slot);
        }
        picture.generation = -1;
        if (!TryTake(w, h, out var slot))
        {
            // Full (pictures of elements long gone keep their slots until now): start over.
            Clear();
            if (!TryTake(w, h, out slot)) return false;
        }
        picture.slot = slot;
        picture.generation = _generation;
        return true;
    }

    private static bool TryTake(int w, int h, out Slot slot)
    {
        if (Free.TryGetValue(SizeClass(w, h), out var free) && free.Count > 0)
        {
            slot = free[^1];
            free.RemoveAt(free.Count - 1);
            return true;
        }
        for (int i = 0; i < Shelves.Count; i++)
        {
            var shelf = Shelves[i];
            if (shelf.height != h || shelf.used + w > Size) continue;
            slot = new Slot(shelf.used, shelf.y, w, h);
            shelf.used += w;
            return true;
        }
        if (_shelvesBottom + h > Size)
        {
            slot = default;
            return false;
        }
        var opened = new Shelf { y = _shelvesBottom, height = h, used = w };
        Shelves.Add(opened);
        _shelvesBottom += h;
        slot = new Slot(0, opened.y, w, h);
        return true;
    }

    private static void Release(Slot slot)
    {
        int cls = SizeClass(slot.width, slot.height);
        if (!Free.TryGetValue(cls, out var free)) Free[cls] = free = new List<Slot>();
        free.Add(slot);
    }

    private static void Clear()
    {
        _generation++;
        Shelves.Clear();
        foreach (var list in Free.Values) list.Clear();
        _shelvesBottom = 0;
    }

    private static int RoundUp(int v) => (v + Grain - 1) / Grain * Grain;

    private static int SizeClass(int w, int h) => (w / Grain) << 16 | (h / Grain);
}
