using System.Numerics;
using Raylib_cs;
using EngineMaterial = Cradle.Engine.Material;
using RlMaterial = Raylib_cs.Material;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// The scene's shader programs (lit surfaces; shadows and sprites) and the draws through them. Draws go straight
/// to rlgl between <see cref="BeginDraws"/> and <see cref="EndDraws"/>, with the program bound once, rather than
/// through DrawMesh, which binds and unbinds it around every mesh. When a program does not compile the renderer
/// falls back to raylib's default shader and DrawMesh, tinted with the material colour (flat, but visible).
/// </summary>
public sealed unsafe class SurfaceShader
{
    private const float ModeSurface = 0, ModeBlob = 1, ModeSprite = 2, ModeBaked = 3;
    /// <summary>Stands for the baked state in <see cref="_current"/>, so that a run of batches uploads it once.</summary>
    private static readonly EngineMaterial BakedMarker = new(Engine.Color.White, "baked");

    private ShaderProgram _surface, _glossy, _pattern, _baked, _sprite;
    private readonly Vector3[] _normal = new Vector3[3];
    private RlMaterial _material;
    private readonly Vector4[] _values = new Vector4[6];
    private EngineMaterial? _current;
    private bool _inPass;
    /// <summary>The program bound inside a run of draws.</summary>
    private Kind _bound;

    /// <summary>The programs, in the order the opaque draws are sorted (each bound once a frame at most).</summary>
    public enum Kind { Baked, Surface, Glossy, Pattern, Sprite }

    /// <summary>True when a program failed and raylib's default shader draws instead.</summary>
    public bool IsFallback { get; private set; }

    public void Load()
    {
        _material = Raylib.LoadMaterialDefault();
        _surface = new ShaderProgram(Raylib.LoadShaderFromMemory(ShaderSource.MatteVertex, ShaderSource.SurfaceFragment));
        _glossy = new ShaderProgram(Raylib.LoadShaderFromMemory(ShaderSource.LitVertex, ShaderSource.SurfaceFragment));
        _pattern = new ShaderProgram(Raylib.LoadShaderFromMemory(ShaderSource.PatternVertex, ShaderSource.PatternFragment));
        _baked = new ShaderProgram(Raylib.LoadShaderFromMemory(ShaderSource.BakedVertex, ShaderSource.SurfaceFragment));
        _sprite = new ShaderProgram(Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.SpriteFragment));
        IsFallback = !_surface.IsValid || !_glossy.IsValid || !_pattern.IsValid || !_baked.IsValid || !_sprite.IsValid;
        if (IsFallback) Engine.Debug.LogWarning("The scene shaders did not compile; drawing flat colours with the default shader.");
    }

    public void Unload()
    {
        // The default material's map array and default texture are raylib's to keep; our programs are ours.
        if (_surface.IsValid) Raylib.UnloadShader(_surface.shader);
        if (_glossy.IsValid) Raylib.UnloadShader(_glossy.shader);
        if (_pattern.IsValid) Raylib.UnloadShader(_pattern.shader);
        if (_baked.IsValid) Raylib.UnloadShader(_baked.shader);
        if (_sprite.IsValid) Raylib.UnloadShader(_sprite.shader);
        if (_material.Maps != null) Raylib.UnloadMaterial(_material);
        _material = default;
        _surface = _glossy = _pattern = _baked = _sprite = default;
    }

    public void SetFrame(Vector3 lightDir, Engine.Color lightColor, Engine.Color ambient, Vector3 viewPos)
    {
        _current = null;
        if (IsFallback) return;
        SetLight(_surface, lightDir, lightColor, ambient, viewPos);
        SetLight(_glossy, lightDir, lightColor, ambient, viewPos);
        SetLight(_pattern, lightDir, lightColor, ambient, viewPos);
        SetLight(_baked, lightDir, lightColor, ambient, viewPos);
    }

    private static void SetLight(in ShaderProgram p, Vector3 lightDir, Engine.Color lightColor, Engine.Color ambient, Vector3 viewPos)
    {
        // The programs take the direction normalized, so that no vertex or pixel normalizes it again.
        Set3(p.shader, p.lightDir, lightDir.LengthSquared() > 0 ? Vector3.Normalize(lightDir) : new Vector3(0, -1, 0));
        Set3(p.shader, p.lightColor, new Vector3(lightColor.r, lightColor.g, lightColor.b));
        Set3(p.shader, p.ambient, new Vector3(ambient.r, ambient.g, ambient.b));
        Set3(p.shader, p.viewPos, viewPos);
    }

    /// <summary>Binds the surface program for a run of <see cref="Draw"/> calls, inside BeginMode3D.</summary>
    public void BeginDraws()
    {
        Rlgl.DrawRenderBatchActive();
        var viewProjection = Matrix4x4.Transpose(Rlgl.GetMatrixModelview()) * Matrix4x4.Transpose(Rlgl.GetMatrixProjection());
        _inPass = true;
        _bound = Kind.Surface;
        _current = null;
        if (IsFallback) return;
        // Once a pass for each program: a draw then uploads its model matrix alone.
        var upload = Matrix4x4.Transpose(viewProjection);
        SetMatrix(_baked, upload);
        SetMatrix(_sprite, upload);
        SetMatrix(_surface, upload);
        SetMatrix(_glossy, upload);
        SetMatrix(_pattern, upload);
        Rlgl.EnableShader(_surface.shader.Id);
    }

    private static void SetMatrix(in ShaderProgram p, Matrix4x4 value)
    {
        if (p.viewProjection >= 0) Raylib.SetShaderValueMatrix(p.shader, p.viewProjection, value);
    }

    public void EndDraws()
    {
        if (!_inPass) return;
        _inPass = false;
        _current = null;
        if (IsFallback) return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>Draws an uploaded mesh at <paramref name="world"/> (System.Numerics order) with the current surface.</summary>
    public void Draw(in Mesh mesh, in Matrix4x4 world)
    {
        if (IsFallback) { Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world)); return; }
        // The programs take the view and projection once a pass: a draw uploads its model matrix, and for the lit
        // ones the three columns that turn its normals.
        ref readonly var p = ref Program(_bound);
        Rlgl.SetUniformMatrix(p.model, Matrix4x4.Transpose(world));
        if (p.normal >= 0)
        {
            NormalColumns(world, _normal);
            fixed (Vector3* n = _normal) Rlgl.SetUniform(p.normal, n, (int)ShaderUniformDataType.Vec3, 3);
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>
    /// Sets a material for the next draws. The same material twice in a row is uploaded once; materials are not
    /// expected to change between the draws of one frame.
    /// </summary>
    public void SetSurface(EngineMaterial m)
    {
        if (ReferenceEquals(m, _current)) return;
        _current = m;
        if (IsFallback) { Tint(m.color); return; }
        var kind = KindOf(m);
        Bind(kind);
        _values[0] = ToVector(m.color);
        _values[1] = ToVector(m.patternColor);
        _values[2] = new Vector4((float)m.pattern, m.mainTextureOffset.X, m.mainTextureOffset.Y, 0);
        _values[3] = new Vector4(m.mainTextureScale.X, m.mainTextureScale.Y, 0, 0);
        _values[4] = new Vector4(m.gloss, m.unlit ? 1 : 0, ModeSurface, 0);
        _values[5] = ToVector(m.emission);
        Upload(kind);
    }

    /// <summary>The program a material draws with: the pattern's only where a pattern shows, the glossy one only where it shines.</summary>
    public static Kind KindOf(EngineMaterial m) =>
        m.pattern != Engine.SurfacePattern.None && m.patternColor.a > 0 ? Kind.Pattern
        : m.gloss > 0 ? Kind.Glossy : Kind.Surface;

    /// <summary>
    /// The columns the lit programs turn a normal with: the cofactors of the model's 3 × 3 part, signed by its
    /// determinant, which point as its inverse transpose does (the length differs; the programs normalize).
    /// <paramref name="world"/> is in System.Numerics order: its rows are the images of the axes.
    /// </summary>
    public static void NormalColumns(in Matrix4x4 world, Vector3[] columns)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var cx = Vector3.Cross(y, z);
        float side = Vector3.Dot(x, cx) < 0 ? -1f : 1f;
        columns[0] = cx * side;
        columns[1] = Vector3.Cross(z, x) * side;
        columns[2] = Vector3.Cross(x, y) * side;
    }

    /// <summary>Sets the state for baked batches: the surface comes from the vertices.</summary>
    public void SetBaked()
    {
        if (ReferenceEquals(_current, BakedMarker)) return;
        _current = BakedMarker;
        if (IsFallback) { Tint(Engine.Color.White); return; }
        Bind(Kind.Baked);
        _values[0] = Vector4.One;
        _values[4] = new Vector4(0, 0, ModeBaked, 0);
        _values[5] = Vector4.Zero;
        Upload(Kind.Baked);
    }

    public void SetBlobShadow(Engine.Color color)
    {
        _current = null;
        if (IsFallback) { Tint(color); return; }
        Bind(Kind.Sprite);
        _values[0] = ToVector(color);
        _values[4] = new Vector4(0, 1, ModeBlob, 0);
        Upload(Kind.Sprite);
    }

    public void SetSprite(Engine.Color color, SpriteShape shape)
    {
        _current = null;
        if (IsFallback) { Tint(color); return; }
        Bind(Kind.Sprite);
        _values[0] = ToVector(color);
        _values[4] = new Vector4(0, 1, ModeSprite, (float)shape);
        Upload(Kind.Sprite);
    }

    private ref readonly ShaderProgram Program(Kind kind)
    {
        if (kind == Kind.Baked) return ref _baked;
        if (kind == Kind.Pattern) return ref _pattern;
        if (kind == Kind.Sprite) return ref _sprite;
        if (kind == Kind.Glossy) return ref _glossy;
        return ref _surface;
    }

    private void Bind(Kind kind)
    {
        if (!_inPass || kind == _bound) return;
        _bound = kind;
        Rlgl.EnableShader(Program(kind).shader.Id);
    }

    private void Upload(Kind kind)
    {
        ref readonly var p = ref Program(kind);
        if (p.material < 0) return;
        fixed (Vector4* v = _values)
        {
            if (_inPass) Rlgl.SetUniform(p.material, v, (int)ShaderUniformDataType.Vec4, _values.Length);
            else Raylib.SetShaderValueV(p.shader, p.material, v, ShaderUniformDataType.Vec4, _values.Length);
        }
    }

    private static Vector4 ToVector(Engine.Color c) => new(c.r, c.g, c.b, c.a);

    private void Tint(Engine.Color c)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(c);
    }

    private static void Set3(Shader shader, int loc, Vector3 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec3);
    }
}
