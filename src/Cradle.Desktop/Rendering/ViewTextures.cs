using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Renders each enabled <see cref="RenderView"/>'s camera into a texture the size of the view on screen, before the
/// frame is drawn; the interface then shows the texture in the view's rect. A view's texture is remade only when
/// its size on screen changes, and freed when the view has gone.
/// </summary>
public sealed class ViewTextures
{
    private const int MinSize = 8;
    private readonly List<ViewTexture> _textures = new();

    public void Render(SceneRenderer renderer)
    {
        var views = RenderView.enabledViews;
        for (int i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (view.IsDestroyed || !view.isActiveAndEnabled || view.camera is null || !view.camera.isActiveAndEnabled) continue;
            var rect = view.rectTransform.GetScreenRect();
            int w = Math.Max(MinSize, (int)MathF.Round(rect.width)), h = Math.Max(MinSize, (int)MathF.Round(rect.height));
            var texture = TextureOf(view, w, h);
            view.camera.fixedAspect = w / (float)h;
            Raylib.BeginTextureMode(texture.target);
            try
            {
                // Premultiplied, so a see-through background adds nothing wherever the picture is blended.
                var bg = view.camera.backgroundColor;
                Raylib.ClearBackground(ColorConvert.ToRaylib(new Engine.Color(bg.r * bg.a, bg.g * bg.a, bg.b * bg.a, bg.a)));
                renderer.Draw(view.camera, h);
            }
            finally
            {
                Raylib.EndTextureMode();
            }
            texture.renderedFrame = Engine.Time.frameCount;
        }
        FreeGone();
    }

    private ViewTexture TextureOf(RenderView view, int w, int h)
    {
        if (view.drawCache is ViewTexture t && t.width == w && t.height == h) return t;
        if (view.drawCache is ViewTexture old)
        {
            Raylib.UnloadRenderTexture(old.target);
            _textures.Remove(old);
        }
        var made = new ViewTexture(view, Raylib.LoadRenderTexture(w, h), w, h);
        Raylib.SetTextureFilter(made.target.Texture, TextureFilter.Bilinear);
        _textures.Add(made);
        view.drawCache = made;
        return made;
    }

    private void FreeGone()
    {
        for (int i = _textures.Count - 1; i >= 0; i--)
        {
            var t = _textures[i];
            if (!t.view.IsDestroyed && t.view.drawCache == t) continue;
            Raylib.UnloadRenderTexture(t.target);
            _textures.RemoveAt(i);
        }
    }

    public void Unload()
    {
        foreach (var t in _textures)
        {
            Raylib.UnloadRenderTexture(t.target);
            if (t.view.drawCache == t) t.view.drawCache = null;
        }
        _textures.Clear();
    }
}

/// <summary>A view's texture, kept in the view's draw cache.</summary>
internal sealed class ViewTexture(RenderView view, RenderTexture2D target, int width, int height)
{
    public readonly RenderView view = view;
    public readonly RenderTexture2D target = target;
    public readonly int width = width, height = height;
    public int renderedFrame = -1;
}
