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
    private int _materialLoc;
    private int _lightDir, _lightColor, _ambient, _viewPos;
    private readonly Vector4[] _values = new Vector4[6];
    private EngineMaterial? _current;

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
        _materialLoc = Raylib.GetShaderLocation(_shader, "u_material");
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
        _current = null;
        if (IsFallback) return;
        Set3(_lightDir, lightDir);
        Set3(_lightColor, new Vector3(lightColor.r, lightColor.g, lightColor.b));
        Set3(_ambient, new Vector3(ambient.r, ambient.g, ambient.b));
        Set3(_viewPos, viewPos);
    }

    /// <summary>
    /// Uploads a material for the next draws. The same material twice in a row is uploaded once; materials are
    /// not expected to change between the draws of one frame.
    /// </summary>
    public void SetSurface(EngineMaterial m)
    {
        if (ReferenceEquals(m, _current)) return;
        _current = m;
        if (IsFallback) { Tint(m.color); return; }
        _values[0] = ToVector(m.color);
        _values[1] = ToVector(m.patternColor);
        _values[2] = new Vector4((float)m.pattern, m.mainTextureOffset.X, m.mainTextureOffset.Y, 0);
        _values[3] = new Vector4(m.mainTextureScale.X, m.mainTextureScale.Y, 0, 0);
        _values[4] = new Vector4(m.gloss, m.unlit ? 1 : 0, ModeSurface, 0);
        _values[5] = ToVector(m.emission);
        Upload();
    }

    public void SetBlobShadow(Engine.Color color)
    {
        _current = null;
        if (IsFallback) { Tint(color); return; }
        _values[0] = ToVector(color);
        _values[4] = new Vector4(0, 1, ModeBlob, 0);
        Upload();
    }

    public void SetSprite(Engine.Color color, SpriteShape shape)
    {
        _current = null;
        if (IsFallback) { Tint(color); return; }
        _values[0] = ToVector(color);
        _values[4] = new Vector4(0, 1, ModeSprite, (float)shape);
        Upload();
    }

    private void Upload()
    {
        if (_materialLoc < 0) return;
        fixed (Vector4* p = _values) Raylib.SetShaderValueV(_shader, _materialLoc, p, ShaderUniformDataType.Vec4, _values.Length);
    }

    private static Vector4 ToVector(Engine.Color c) => new(c.r, c.g, c.b, c.a);

    private void Tint(Engine.Color c)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(c);
    }

    private void Set3(int loc, Vector3 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(_shader, loc, &v, ShaderUniformDataType.Vec3);
    }
}
