using System.Numerics;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Where the 3D scene is drawn: straight into the window, or, for a big window, into a smaller picture within a
/// pixel budget that is then scaled up to the window (smoothly), so the software renderer shades fewer pixels.
/// The interface is drawn over it at the window's own resolution either way.
/// </summary>
public sealed class ScenePass
{
    /// <summary>Pixels the automatic quality draws at most: a 1080 × 1920 window gets about 0.78 of its size.</summary>
    public const int AutoBudget = 1_250_000;
    /// <summary>Pixels the fast quality draws at most: about half the width of a 1080 × 1920 window.</summary>
    public const int FastBudget = 600_000;

    private RenderTexture2D _target;
    private int _width, _height;

    /// <summary>The share of the window's width and height the scene is drawn at (1: the window itself).</summary>
    public static float ScaleFor(SceneQuality quality, int width, int height)
    {
        int budget = quality switch { SceneQuality.Full => int.MaxValue, SceneQuality.Fast => FastBudget, _ => AutoBudget };
        long pixels = (long)width * height;
        return pixels <= budget ? 1f : MathF.Sqrt(budget / (float)pixels);
    }

    /// <summary>The size of the picture the scene is drawn into at that scale.</summary>
    public static (int width, int height) TargetSize(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    public void Draw(SceneRenderer renderer, Engine.Camera camera, Raylib_cs.Color background)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float scale = ScaleFor(Display.sceneQuality, w, h);
        if (scale >= 1f)
        {
            Raylib.ClearBackground(background);
            renderer.Draw(camera);
            return;
        }
        var (tw, th) = TargetSize(w, h, scale);
        Ensure(tw, th);
        Raylib.BeginTextureMode(_target);
        try
        {
            Raylib.ClearBackground(background);
            renderer.Draw(camera, th);
        }
        finally
        {
            Raylib.EndTextureMode();
        }
        // A render texture is stored bottom up: a negative source height turns it the right way.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, tw, -th), new Rectangle(0, 0, w, h), Vector2.Zero, 0,
            Raylib_cs.Color.White);
    }

    private void Ensure(int w, int h)
    {
        if (w == _width && h == _height && _target.Id != 0) return;
        Unload();
        _target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _width = w;
        _height = h;
    }

    public void Unload()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        _width = _height = 0;
    }
}
