using System.Numerics;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: opaque meshes, blob shadows, transparent meshes back to front, then
/// particle sprites. Walks the world once a frame into reused buffers, so a steady scene allocates nothing.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly Vector3 DefaultLightDir = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));
    private static readonly Engine.Color ShadowColor = new(0.25f, 0.16f, 0.2f);

    private readonly PrimitiveMeshes _meshes = new();
    private readonly SurfaceShader _shader = new();
    private readonly DrawBuffer<DrawItem> _opaque = new(512);
    private readonly DrawBuffer<DrawItem> _transparent = new(128);
    private readonly DrawBuffer<DrawItem> _shadows = new(256);
    private readonly DrawBuffer<Billboard> _sprites = new(256);
    private Light? _light;


    public bool UsesFallbackShader => _shader.IsFallback;

    /// <summary>What the last frame drew (for the log and benchmarks).</summary>
    public int LastDrawCount { get; private set; }

    public void Load()
    {
        _meshes.Load();
        _shader.Load();
    }

    public void Unload()
    {
        _shader.Unload();
        _meshes.Unload();
    }

    /// <summary>Draws the scene; call between BeginDrawing and EndDrawing, after clearing.</summary>
    public void Draw(Engine.Camera camera)
    {
        var cam = camera.transform;
        Vector3 eye = cam.position, forward = cam.forward, up = cam.up;
        Collect(eye, forward);

        var light = _light;
        _shader.SetFrame(light?.direction ?? DefaultLightDir, light?.color ?? Engine.Color.White,
            light?.ambient ?? new Engine.Color(0.55f, 0.55f, 0.6f), eye);

        Raylib.BeginMode3D(CameraAdapter.ToRaylib(camera));
        try
        {
            _opaque.Sort(default(ByMaterial));
            DrawMeshes(_opaque);
            Rlgl.DisableDepthMask();
            DrawShadows();
            _transparent.Sort(default(FarthestFirst));
            DrawMeshes(_transparent);
            DrawSprites(forward, up);
        }
        finally
        {
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
        }
        LastDrawCount = _opaque.Count + _transparent.Count + _shadows.Count + _sprites.Count;
    }

    private void Collect(Vector3 eye, Vector3 forward)
    {
        _opaque.Clear(); _transparent.Clear(); _shadows.Clear(); _sprites.Clear();
        _light = null;
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            var components = go.Components;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (!component.enabled || component.IsDestroyed) continue;
                switch (component)
                {
                    case MeshRenderer r: Add(r, eye, forward); break;
                    case Light l: _light ??= l; break;
                    default: ParticleDrawer.TryCollect(component, _sprites); break;
                }
            }
        }
        for (int i = 0; i < _sprites.Count; i++)
            _sprites[i].depth = Vector3.Dot(_sprites[i].position - eye, forward);
    }

    private void Add(MeshRenderer r, Vector3 eye, Vector3 forward)
    {
        if (r.materials.Count == 0) return;
        var material = r.materials[0];
        if (material is null) return;
        ref readonly var shape = ref _meshes[r.shape];
        var objectMatrix = Matrix4x4.CreateScale(r.meshScale) * r.transform.localToWorldMatrix;
        bool transparent = material.color.a < 0.995f;
        if (material.color.a <= 0.002f) return;

        ref var item = ref (transparent ? _transparent : _opaque).Add();
        item.material = material;
        item.shape = r.shape;
        item.world = shape.fit * objectMatrix;
        item.depth = Vector3.Dot(objectMatrix.Translation - eye, forward);
        item.mirrored = objectMatrix.GetDeterminant() < 0;
        item.materialKey = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(material);

        if (r.castShadows && !transparent && r.shape != PrimitiveShape.Plane &&
            BlobShadow.TryPlace(objectMatrix, shape.halfExtents, out var disc, out float alpha))
        {
            ref var s = ref _shadows.Add();
            s.world = disc;
            s.depth = alpha;
        }
    }

    private void DrawMeshes(DrawBuffer<DrawItem> items)
    {
        var material = _shader.Material;
        for (int i = 0; i < items.Count; i++)
        {
            ref var item = ref items[i];
            _shader.SetSurface(item.material);
            if (item.mirrored) Rlgl.SetCullFace(0);
            Raylib.DrawMesh(_meshes[item.shape].mesh, material, Matrix4x4.Transpose(item.world));
            if (item.mirrored) Rlgl.SetCullFace(1);
        }
    }

    private void DrawShadows()
    {
        if (_shader.IsFallback) return;
        var material = _shader.Material;
        var quad = _meshes.Quad;
        for (int i = 0; i < _shadows.Count; i++)
        {
            ref var s = ref _shadows[i];
            _shader.SetBlobShadow(ShadowColor.WithAlpha(s.depth));
            Raylib.DrawMesh(quad, material, Matrix4x4.Transpose(s.world));
        }
    }

    private void DrawSprites(Vector3 forward, Vector3 up)
    {
        if (_sprites.Count == 0) return;
        _sprites.Sort(default(FarthestFirst));
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var material = _shader.Material;
        var quad = _meshes.Quad;
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < _sprites.Count; i++)
        {
            ref var s = ref _sprites[i];
            if (s.size <= 0 || s.color.a <= 0.002f) continue;
            float a = s.rotation * MathUtil.Deg2Rad;
            float cos = MathF.Cos(a) * s.size, sin = MathF.Sin(a) * s.size;
            var r = right * cos + up * sin;
            var u = up * cos - right * sin;
            var m = new Matrix4x4(
                r.X, r.Y, r.Z, 0,
                u.X, u.Y, u.Z, 0,
                -forward.X, -forward.Y, -forward.Z, 0,
                s.position.X, s.position.Y, s.position.Z, 1);
            _shader.SetSprite(s.color, s.shape);
            Raylib.DrawMesh(quad, material, Matrix4x4.Transpose(m));
        }
        Rlgl.EnableBackfaceCulling();
    }
}
