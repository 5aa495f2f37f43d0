using System.Numerics;
using Cradle.Engine;
using Raylib_cs;
using EngineMaterial = Cradle.Engine.Material;
using RlMaterial = Raylib_cs.Material;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// The lit surface shader and the raylib material that carries it into DrawMesh. When the shader does not compile
/// the renderer falls back to raylib's default shader tinted with the material colour (flat, but visible).
/// </summary>
public sealed unsafe class SurfaceShader
{
    private const float ModeSurface = 0, ModeBlob = 1, ModeSprite = 2;

    private Shader _shader;
    private RlMaterial _material;
    private int _color, _patternColor, _pattern, _scale, _surface, _emission;
    private int _lightDir, _lightColor, _ambient, _viewPos;

    /// <summary>True when the custom shader failed and raylib's default one draws instead.</summary>
    public bool IsFallback { get; private set; }

    public RlMaterial Material => _material;

    public void Load()
    {
        _material = Raylib.LoadMaterialDefault();
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.Fragment);
        IsFallback = _shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault();
        if (IsFallback)
        {
            Engine.Debug.LogWarning("The surface shader did not compile; drawing flat colours with the default shader.");
            return;
        }
        _material.Shader = _shader;
        _color = Raylib.GetShaderLocation(_shader, "u_color");
        _patternColor = Raylib.GetShaderLocation(_shader, "u_patternColor");
        _pattern = Raylib.GetShaderLocation(_shader, "u_pattern");
        _scale = Raylib.GetShaderLocation(_shader, "u_scale");
        _surface = Raylib.GetShaderLocation(_shader, "u_surface");
        _emission = Raylib.GetShaderLocation(_shader, "u_emission");
        _lightDir = Raylib.GetShaderLocation(_shader, "u_lightDir");
        _lightColor = Raylib.GetShaderLocation(_shader, "u_lightColor");
        _ambient = Raylib.GetShaderLocation(_shader, "u_ambient");
        _viewPos = Raylib.GetShaderLocation(_shader, "u_viewPos");
    }

    public void Unload()
    {
        // Frees our shader (never raylib's default one) and the map array; the default texture stays raylib's.
        if (_material.Maps != null) Raylib.UnloadMaterial(_material);
        _material = default;
        _shader = default;
    }

    public void SetFrame(Vector3 lightDir, Engine.Color lightColor, Engine.Color ambient, Vector3 viewPos)
    {
        if (IsFallback) return;
        Set3(_lightDir, lightDir);
        Set3(_lightColor, new Vector3(lightColor.r, lightColor.g, lightColor.b));
        Set3(_ambient, new Vector3(ambient.r, ambient.g, ambient.b));
        Set3(_viewPos, viewPos);
    }

    public void SetSurface(EngineMaterial m)
    {
        if (IsFallback) { Tint(m.color); return; }
        Set4(_color, m.color);
        Set4(_patternColor, m.patternColor);
        Set4(_pattern, new Vector4((float)m.pattern, m.mainTextureOffset.X, m.mainTextureOffset.Y, 0));
        Set4(_scale, new Vector4(m.mainTextureScale.X, m.mainTextureScale.Y, 0, 0));
        Set4(_surface, new Vector4(m.gloss, m.unlit ? 1 : 0, ModeSurface, 0));
        Set3(_emission, new Vector3(m.emission.r, m.emission.g, m.emission.b));
    }

    public void SetBlobShadow(Engine.Color color)
    {
        if (IsFallback) { Tint(color); return; }
        Set4(_color, color);
        Set4(_surface, new Vector4(0, 1, ModeBlob, 0));
    }

    public void SetSprite(Engine.Color color, SpriteShape shape)
    {
        if (IsFallback) { Tint(color); return; }
        Set4(_color, color);
        Set4(_surface, new Vector4(0, 1, ModeSprite, (float)shape));
    }

    private void Tint(Engine.Color c)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(c);
    }

    private void Set4(int loc, Engine.Color c) => Set4(loc, new Vector4(c.r, c.g, c.b, c.a));

    private void Set4(int loc, Vector4 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(_shader, loc, &v, ShaderUniformDataType.Vec4);
    }

    private void Set3(int loc, Vector3 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(_shader, loc, &v, ShaderUniformDataType.Vec3);
    }
}
