using System.Numerics;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: opaque meshes and baked static batches, blob shadows, transparent
/// meshes back to front, then particle sprites. Walks the world once a frame into reused buffers, skips what the
/// camera cannot see and draws small things with coarse meshes, so a steady scene allocates nothing.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>
    /// The way the light travels, here mostly downwards; the fragment shader negates it to get the
    /// direction towards the light.
    /// </summary>
    private static readonly Vector3 DefaultLightDir = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));
    private static readonly Engine.Color ShadowColor = new(0.25f, 0.16f, 0.2f);
    /// <summary>
    /// One sort key for all baked items, whose material is null and so has no hash of its own.
    /// </summary>
    private const int BakedMaterialKey = int.MinValue;

    private readonly MeshTable _table = new();
    private readonly PrimitiveMeshes _meshes = new();
    private readonly BatchCache _batches = new();
    private readonly BakeBudget _bakes = new();
    private readonly SurfaceShader _shader = new();
    private readonly DrawBuffer<DrawItem> _opaque = new(512);
    private readonly DrawBuffer<DrawItem> _transparent = new(128);
    private readonly DrawBuffer<DrawItem> _shadows = new(256);
    private readonly DrawBuffer<Billboard> _sprites = new(256);
    private Light? _light;
    private ViewFrustum _frustum;
    private Vector3 _eye, _forward;
    private bool _bakedThisWalk;
    private List<FrameDraw>? _capture;

    /// <summary>
    /// A list for the next frame's draws, as drawn (after culling, with the batches and detail levels the frame
    /// used), for a benchmark's plain loop to repeat; filled once, then the request is cleared.
    /// </summary>
    public static List<FrameDraw>? CaptureRequest { get; set; }

    public bool UsesFallbackShader => _shader.IsFallback;

    /// <summary>What the last frame drew (for the log and benchmarks).</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Batch keys baked so far.</summary>
    public int BakedBatchCount => _batches.BakedCount;

    /// <summary>The next <paramref name="frames"/> frames bake no batch (the start does other work in them).</summary>
    public void HoldBakes(int frames) => _bakes.Hold(Time.frameCount + 1, Time.frameCount + frames);

    /// <summary>
    /// Needs a live graphics context, since it uploads meshes and compiles shaders. The primitives
    /// record the table's count at this point as the base of their indices.
    /// </summary>
    public void Load()
    {
        _meshes.Load(_table);
        _shader.Load();
    }

    public void Unload()
    {
        _shader.Unload();
        _batches.Unload();
        _meshes.Unload();
        // Comes last, after the batches and primitives whose meshes the table lists have been
        // released.
        _table.Truncate(0);
    }

    /// <summary>Draws the scene; call between BeginDrawing and EndDrawing, after clearing.</summary>
    public void Draw(Engine.Camera camera) => Draw(camera, Engine.Screen.height);

    /// <summary>Draws the scene into the current target, <paramref name="targetHeight"/> pixels tall.</summary>
    public void Draw(Engine.Camera camera, int targetHeight)
    {
        var cam = camera.transform;
        Vector3 eye = cam.position, forward = cam.forward, up = cam.up;
        _eye = eye;
        _forward = forward;
        _frustum = ViewFrustum.From(camera, targetHeight);
        Collect();
        // A batch baked during the walk may own renderers the walk had already taken: walk again without them.
        if (_bakedThisWalk) Collect();
        _capture = CaptureRequest;
        CaptureRequest = null;
        _capture?.Clear();

        var light = _light;
        _shader.SetFrame(light?.direction ?? DefaultLightDir, light?.color ?? Engine.Color.White,
            light?.ambient ?? new Engine.Color(0.55f, 0.55f, 0.6f), eye);

        Raylib.BeginMode3D(CameraAdapter.ToRaylib(camera));
        try
        {
            _shader.BeginDraws();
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
            _shader.EndDraws();
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            _capture = null;
        }
        LastDrawCount = _opaque.Count + _transparent.Count + _shadows.Count + _sprites.Count;
    }

    /// <summary>
    /// Rebuilds the lists and the light from scratch, which is what makes it repeatable within a
    /// frame.
    /// </summary>
    private void Collect()
    {
        _opaque.Clear(); _transparent.Clear(); _shadows.Clear(); _sprites.Clear();
        _light = null;
        _bakedThisWalk = false;
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            // An inactive object is skipped with all its components, its light included.
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            var components = go.Components;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (!component.enabled || component.IsDestroyed) continue;
                switch (component)
                {
                    case MeshRenderer r: Add(r); break;
                    case StaticBatch b: Add(b); break;
                    // The first enabled light in walk order wins; later ones are ignored.
                    case Light l: _light ??= l; break;
                    default: ParticleDrawer.TryCollect(component, _sprites); break;
                }
            }
        }
        // Sprite depths are filled in after the walk, and DrawSprites sorts by them.
        for (int i = 0; i < _sprites.Count; i++)
            _sprites[i].depth = Vector3.Dot(_sprites[i].position - _eye, _forward);
    }

    private void Add(MeshRenderer r)
    {
        if (r.drawCache is BatchInstance batch && batch.generation == _batches.Generation && batch.Covers(r)) return;
        if (r.materials.Count == 0) return;
        var material = r.materials[0];
        if (material is null) return;
        if (material.color.a <= 0.002f) return;
        bool transparent = material.color.a < 0.995f;
        var objectMatrix = Matrix4x4.CreateScale(r.meshScale) * r.transform.localToWorldMatrix;
        ref readonly var shape = ref _meshes[r.shape];

        var centre = objectMatrix.Translation;
        float radius = shape.radius * LargestAxis(objectMatrix);
        if (_frustum.Sees(centre, radius))
        {
            float depth = Vector3.Dot(centre - _eye, _forward);
            int detail = MeshDetail.For(ProjectedRadius(radius, depth));
            var program = SurfaceShader.KindOf(material);
            ref var item = ref (transparent ? _transparent : _opaque).Add();
            item.material = material;
            if (program == SurfaceShader.Kind.Pattern && PrimitiveMeshes.HasCut(r.shape))
                item.world = _meshes.Cut(r.shape, out item.mesh).fit * objectMatrix;
            else
            {
                item.mesh = _meshes.MeshIndex(r.shape, detail);
                item.world = _meshes.Get(r.shape, detail).fit * objectMatrix;
            }
            item.depth = depth;
            item.mirrored = objectMatrix.GetDeterminant() < 0;
            item.materialKey = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(material);
            item.program = (int)program;
        }

        if (r.castShadows && !transparent && r.shape != PrimitiveShape.Plane) AddShadow(objectMatrix, shape.halfExtents);
    }

    private void Add(StaticBatch b)
    {
        if (b.drawCache is not BatchInstance instance || instance.owner != b || instance.generation != _batches.Generation)
        {
            // Not baked yet and no bake this frame: its parts draw one by one meanwhile, looking just the same.
            if (_batches.NeedsBake(b) && !_bakes.TryTake()) return;
            instance = _batches.Attach(b, _meshes, _table);
            _bakedThisWalk = true;
        }
        var baked = instance.baked;
        var root = b.transform.localToWorldMatrix;

        var centre = Vector3.Transform(baked.centre, root);
        float radius = baked.radius * LargestAxis(root);
        if (baked.HasMeshes && _frustum.Sees(centre, radius))
        {
            float depth = Vector3.Dot(centre - _eye, _forward);
            var meshes = baked.VariantFor(ProjectedRadius(radius, depth));
            bool mirrored = root.GetDeterminant() < 0;
            for (int i = 0; i < meshes.Length; i++)
            {
                ref var item = ref _opaque.Add();
                item.material = null;
                item.mesh = meshes[i];
                item.world = root;
                item.depth = depth;
                item.mirrored = mirrored;
                item.materialKey = BakedMaterialKey;
                item.program = (int)SurfaceShader.Kind.Baked;
            }
        }

        var casters = baked.shadowCasters;
        for (int i = 0; i < casters.Length; i++) AddShadow(casters[i].toRoot * root, casters[i].halfExtents);
    }

    private void AddShadow(in Matrix4x4 objectMatrix, Vector3 halfExtents)
    {
        if (!BlobShadow.TryPlace(objectMatrix, halfExtents, out var disc, out float alpha)) return;
        // Takes M11 as the width of the disc's unit quad; 0.71 is just over half the diagonal of a
        // unit square, so a width of 2 gives a radius of 1.42 that reaches the corners.
        if (!_frustum.Sees(disc.Translation, disc.M11 * 0.71f)) return;
        ref var s = ref _shadows.Add();
        s.world = disc;
        // For shadows the depth field carries the opacity, which DrawShadows reads back; this list
        // is not sorted.
        s.depth = alpha;
    }

    /// <summary>Radius on screen, in pixels, of a sphere at that depth (large when at or behind the eye).</summary>
    private float ProjectedRadius(float radius, float depth) =>
        depth <= 1e-3f ? float.MaxValue : radius * _frustum.PixelsPerUnitAtDepthOne / depth;

    /// <summary>How much the matrix stretches a unit vector at most (the length of its longest axis).</summary>
    private static float LargestAxis(in Matrix4x4 m)
    {
        // The rows are the images of the x, y and z axes. Comparing squares needs only one root:
        // scale (1, 2, 3) gives 1, 4 and 9, so 3.
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private void DrawMeshes(DrawBuffer<DrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            ref var item = ref items[i];
            if (item.material is null) _shader.SetBaked();
            else _shader.SetSurface(item.material);
            if (item.mirrored) Rlgl.SetCullFace(0);
            _shader.Draw(_table[item.mesh], item.world);
            _capture?.Add(new FrameDraw(_table[item.mesh], item.world, item.material?.color ?? Engine.Color.White,
                Blended: !ReferenceEquals(items, _opaque), TwoSided: item.mirrored));
            if (item.mirrored) Rlgl.SetCullFace(1);
        }
    }

    private void DrawShadows()
    {
        if (_shader.IsFallback) return;
        var quad = _meshes.Quad;
        for (int i = 0; i < _shadows.Count; i++)
        {
            ref var s = ref _shadows[i];
            _shader.SetBlobShadow(ShadowColor.WithAlpha(s.depth));
            _shader.Draw(quad, s.world);
            _capture?.Add(new FrameDraw(quad, s.world, ShadowColor.WithAlpha(s.depth), Blended: true, TwoSided: false));
        }
    }

    private void DrawSprites(Vector3 forward, Vector3 up)
    {
        if (_sprites.Count == 0) return;
        _sprites.Sort(default(FarthestFirst));
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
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
            _shader.Draw(quad, m);
            _capture?.Add(new FrameDraw(quad, m, s.color, Blended: true, TwoSided: true));
        }
        Rlgl.EnableBackfaceCulling();
    }
}

/// <summary>One draw of a frame as drawn: a mesh at a transform (System.Numerics order) in a colour.</summary>
public readonly record struct FrameDraw(Mesh Mesh, Matrix4x4 World, Engine.Color Color, bool Blended, bool TwoSided);
