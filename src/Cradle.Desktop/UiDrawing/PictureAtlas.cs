using System.Diagnostics;
using System.Numerics;
using Debug = Cradle.Engine.Debug;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>
/// Keeps the pictures of interface elements that hold still (outlined labels, cards with their shadows, icons)
/// in one render texture sized to the window (<see cref="AtlasLayout"/> says where each goes), so that each is drawn again as a single textured quad instead of its dozens of glyph
/// passes and shape layers. The whole interface is premultiplied: the painters' colours and the font are, so
/// recording into the atlas and showing from it blend the same way, (1, 1 − alpha), and put exactly the same
/// pixels on the screen as drawing the layers one by one. A picture is anchored on a whole pixel and its key holds
/// the fraction, so shapes and glyphs land on the same pixels as they would directly.
/// </summary>
internal static class PictureAtlas
{
    public readonly record struct Slot(int x, int y, int width, int height);

    /// <summary>The atlas is never smaller than this on a side, nor larger than <see cref="LargestSide"/>.</summary>
    public const int SmallestSide = 1024, LargestSide = 4096;
    /// <summary>A window that changes size keeps its atlas until the new size has held this many frames (a drag).</summary>
    private const int ResizeSettleFrames = 15;

    private static RenderTexture2D _target;
    private static AtlasLayout? _layout;
    private static bool _loaded;
    private static int _generation;
    private static CachedPicture? _recording;
    private static int _recordLeft, _recordTop;
    private static (int w, int h) _wanted;
    private static int _wantedFrames;
    private static int _evictionsBefore;
    private static int _recordedThisFrame;

    /// <summary>
    /// Pictures recorded in one frame at most: a new screen's elements all hold still at once, and recording each
    /// switches the drawing target, so the rest draw directly (the same pixels) and are kept in the next frames.
    /// </summary>
    public const int RecordingsPerFrame = 8;
    /// <summary>
    /// The first recordings into a new atlas also pay the driver's one-off costs for its target, so the frame
    /// after the atlas is made records this many at most.
    /// </summary>
    public const int FirstRecordings = 2;
    // Frames since the atlas was made: the one it is made before records nothing (making it is a long step of its
    // own), the next one records a few.
    private static int _framesSinceMade;
    private static int _recordingCap;
    /// <summary>The slots shown in the frame so far, with the part each picture covers.</summary>
    private static readonly List<(Slot slot, int width, int height)> ShownThisFrame = new();

    /// <summary>Pictures recorded so far (for tests and the log).</summary>
    public static int Recordings { get; private set; }

    /// <summary>Times every kept picture was dropped at once (the window changed size).</summary>
    public static int Clears { get; private set; }

    /// <summary>Pictures that gave up their place to another so far.</summary>
    public static int Evictions => _evictionsBefore + (_layout?.Evictions ?? 0);

    /// <summary>Elements that would have been kept but were drawn directly: too large, or no room this frame.</summary>
    public static int Refusals { get; private set; }

    public static bool IsLoaded => _loaded;
    public static int Width => _loaded ? _target.Texture.Width : 0;
    public static int Height => _loaded ? _target.Texture.Height : 0;

    /// <summary>The atlas for a window of that size: twice its width and twice its height, within the limits.</summary>
    public static (int width, int height) SizeFor(int screenWidth, int screenHeight) =>
        (Side(2 * screenWidth), Side(2 * screenHeight));

    private static int Side(int pixels) => Math.Clamp((pixels + 255) / 256 * 256, SmallestSide, LargestSide);

    public static void Load(int screenWidth, int screenHeight)
    {
        Unload();
        var (w, h) = SizeFor(screenWidth, screenHeight);
        _wanted = (w, h);
        long began = Stopwatch.GetTimestamp();
        _target = ColourTarget(w, h);
        _loaded = _target.Id != 0 && _target.Texture.Id != 0;
        if (StartTimes.On) Debug.Log($"Start: the picture atlas made in {Stopwatch.GetElapsedTime(began).TotalMilliseconds:0.0} ms.");
        if (!_loaded) return;
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        _layout = new AtlasLayout(w, h);
        _framesSinceMade = 0;
        _generation++;
        Debug.Log($"Interface pictures: a {w}x{h} atlas, rows of {string.Join(", ", _layout.RowHeights)} pixels.");
    }

    /// <summary>
    /// A render target with a colour texture only: pictures are flat, so a depth buffer (raylib's render textures
    /// always make one) would only double the memory to allocate, for nothing. Its pixels start undefined; each
    /// slot is cleared when a picture is recorded into it, so nothing else needs clearing.
    /// </summary>
    private static unsafe RenderTexture2D ColourTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return default;
        Rlgl.EnableFramebuffer(target.Id);
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        target.Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (texture != 0)
            Rlgl.FramebufferAttach(target.Id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = texture != 0 && Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        if (texture != 0) Rlgl.UnloadTexture(texture);
        Rlgl.UnloadFramebuffer(target.Id);
        return default;
    }

    public static void Unload()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
        _target = default;
        _recording = null;
        if (_layout is not null) _evictionsBefore += _layout.Evictions;
        _layout = null;
        _generation++;
    }

    /// <summary>At the start of the interface: follows the window's size once it has settled.</summary>
    public static void BeginFrame(int screenWidth, int screenHeight)
    {
        ShownThisFrame.Clear();
        if (!_loaded) return;
        var wanted = SizeFor(screenWidth, screenHeight);
        if (wanted == (_target.Texture.Width, _target.Texture.Height)) _wantedFrames = 0;
        else if (wanted != _wanted) { _wanted = wanted; _wantedFrames = 0; }
        else if (++_wantedFrames >= ResizeSettleFrames)
        {
            Load(screenWidth, screenHeight);
            Clears++;
            if (!_loaded) return;
        }
        _recordedThisFrame = 0;
        _recordingCap = _framesSinceMade switch { 0 => 0, 1 => FirstRecordings, _ => RecordingsPerFrame };
        if (_framesSinceMade < 2) _framesSinceMade++;
        _layout!.NextFrame();
    }

    /// <summary>
    /// Shows the element's picture when its key has not changed; otherwise says whether to draw it directly (it
    /// changed since last frame, or is too big) or into the atlas (it held still for a frame). The picture covers
    /// <paramref name="ink"/>, everything the element draws, in screen pixels; <paramref name="rect"/>'s corner
    /// is the pixel it is anchored on.
    /// </summary>
    public static PictureUse Begin(CachedPicture picture, in PictureKey key, in UiRect rect, in UiRect ink)
    {
        bool still = picture.hasLastKey && picture.lastKey.Equals(key);
        picture.lastKey = key;
        picture.hasLastKey = true;
        if (!_loaded) return Direct();

        int x0 = (int)MathF.Floor(rect.x), y0 = (int)MathF.Floor(rect.y);
        if (picture.generation == _generation && picture.band is not null && picture.shownKey.Equals(key))
        {
            _layout!.Touch(picture);
            Show(picture, x0 + picture.offsetX, y0 + picture.offsetY);
            return PictureUse.Shown;
        }
        if (!still) return Direct();

        int left = (int)MathF.Floor(ink.x), top = (int)MathF.Floor(ink.y);
        int width = (int)MathF.Ceiling(ink.x + ink.width) - left;
        int height = (int)MathF.Ceiling(ink.y + ink.height) - top;
        if (width <= 0 || height <= 0 || _recordedThisFrame >= _recordingCap) return Direct();
        if (picture.generation != _generation) picture.band = null;
        if (!_layout!.Place(picture, width, height))
        {
            Refusals++;
            return Direct();
        }
        picture.generation = _generation;
        picture.offsetX = left - x0;
        picture.offsetY = top - y0;
        picture.shownKey = key;
        _recordedThisFrame++;
        BeginRecording(picture, left, top, width, height);
        return PictureUse.Recording;
    }

    /// <summary>
    /// The share of the pixels of the pictures shown in the last frame that are fully transparent (how much the
    /// interface's quads spend on nothing). Reads the atlas back: for benchmarks, not for every frame.
    /// </summary>
    public static unsafe double TransparentShare()
    {
        if (!_loaded || ShownThisFrame.Count == 0) return 0;
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) return double.NaN;
            var pixels = (Raylib_cs.Color*)image.Data;
            int height = image.Height, width = image.Width;
            long all = 0, clear = 0;
            foreach (var (slot, w, h) in ShownThisFrame)
                for (int y = slot.y; y < slot.y + h; y++)
                {
                    // The texture is stored bottom row first.
                    var row = pixels + (long)(height - 1 - y) * width;
                    for (int x = slot.x; x < slot.x + w; x++)
                        if (row[x].A == 0) clear++;
                    all += w;
                }
            return all == 0 ? 0 : clear / (double)all;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>After a painter has drawn a <see cref="PictureUse.Recording"/> element: stores it and shows it.</summary>
    public static void EndRecording()
    {
        var picture = _recording;
        if (picture is null) return;
        _recording = null;
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        UiScissor.AfterOffscreen(); // the item's own clip on the screen again
        Recordings++;
        Show(picture, _recordLeft, _recordTop);
    }

    /// <summary>For an element that is never kept: draw it as usual (the same blending as the pictures).</summary>
    public static PictureUse Direct() => PictureUse.Direct;

    private static void Show(CachedPicture picture, int left, int top)
    {
        var s = picture.slot;
        int w = picture.inkWidth, h = picture.inkHeight;
        ShownThisFrame.Add((s, w, h));
        // Render textures are stored bottom row first: a negative height reads the slot upright.
        var source = new Rectangle(s.x, _target.Texture.Height - s.y - h, w, -h);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(left, top, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    private static void BeginRecording(CachedPicture picture, int left, int top, int width, int height)
    {
        _recording = picture;
        _recordLeft = left;
        _recordTop = top;
        picture.inkWidth = width;
        picture.inkHeight = height;
        var s = picture.slot;
        Raylib.BeginTextureMode(_target);
        Raylib.BeginScissorMode(s.x, s.y, width, height);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        // The painter draws at screen coordinates; a whole-pixel shift moves that into the slot.
        Rlgl.PushMatrix();
        Rlgl.Translatef(s.x - left, s.y - top, 0);
    }
}
