using System.Diagnostics;
using System.Numerics;
using Cradle.Desktop.Rendering;
using Cradle.Engine;
using Raylib_cs;
using EColor = Cradle.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>
/// The yardstick for the window bench: the work of one of the game's frames drawn by a plain raylib loop. Every
/// mesh renderer of the scene is one <c>DrawMesh</c> of its finest shape through raylib's default shader, and every
/// interface element the frame lays out on the window is one textured quad of its rect. No game step, no culling,
/// no batches, no detail levels, no kept pictures.
/// </summary>
public sealed unsafe class BareDrawLoop : IDisposable
{
    private readonly record struct MeshDraw(Mesh mesh, Matrix4x4 transform, RColor color);
    private readonly record struct Quad(Rectangle rect, RColor color);

    private readonly MeshTable _table = new();
    private readonly PrimitiveMeshes _shapes = new();
    private readonly List<MeshDraw> _meshes = new();
    private readonly List<Quad> _quads = new();
    private Raylib_cs.Material _material;
    private Texture2D _white;
    private Camera3D _camera;
    private RColor _background;

    public int MeshCount => _meshes.Count;
    public int QuadCount => _quads.Count;
    public int VertexCount { get; private set; }

    /// <summary>Takes the current scene and interface as they would be drawn now.</summary>
    public static BareDrawLoop Capture(Engine.Camera camera)
    {
        var loop = new BareDrawLoop();
        loop._shapes.Load(loop._table);
        loop._material = Raylib.LoadMaterialDefault();
        var image = Raylib.GenImageColor(16, 16, RColor.White);
        loop._white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        loop._camera = CameraAdapter.ToRaylib(camera);
        loop._background = ToRaylib(camera.backgroundColor);

        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            foreach (var c in go.Components)
            {
                if (c is not MeshRenderer r || !r.enabled || r.materials.Count == 0 || r.materials[0] is not { } m) continue;
                if (m.color.a <= 0.002f) continue;
                ref readonly var shape = ref loop._shapes[r.shape];
                var world = shape.fit * Matrix4x4.CreateScale(r.meshScale) * r.transform.localToWorldMatrix;
                loop._meshes.Add(new MeshDraw(shape.mesh, Matrix4x4.Transpose(world), ToRaylib(m.color)));
                loop.VertexCount += shape.mesh.VertexCount;
            }
        }

        var items = UiDrawList.Build();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rect = item.screenRect;
            if (rect.xMax < 0 || rect.yMax < 0 || rect.x > Screen.width || rect.y > Screen.height) continue;
            EColor color;
            switch (item.graphic)
            {
                case Engine.Image img: color = img.color; break;
                case Text text when text.text.Length > 0: color = text.color; break;
                default: continue;
            }
            color = color.WithAlpha(color.a * item.groupAlpha);
            if (color.a <= 0.003f) continue;
            loop._quads.Add(new Quad(new Rectangle(rect.x, rect.y, rect.width, rect.height), ToRaylib(color)));
        }
        return loop;
    }

    /// <summary>Draws <paramref name="frames"/> frames as fast as the window allows; returns the seconds taken.</summary>
    public double Run(int frames)
    {
        var watch = Stopwatch.StartNew();
        var source = new Rectangle(0, 0, _white.Width, _white.Height);
        for (int f = 0; f < frames; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(_background);
            Raylib.BeginMode3D(_camera);
            foreach (var draw in _meshes)
            {
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.color;
                Raylib.DrawMesh(draw.mesh, _material, draw.transform);
            }
            Raylib.EndMode3D();
            foreach (var quad in _quads) Raylib.DrawTexturePro(_white, source, quad.rect, Vector2.Zero, 0, quad.color);
            Raylib.EndDrawing();
        }
        return watch.Elapsed.TotalSeconds;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_white);
        // The default material's shader and texture are raylib's own: only the maps array is ours.
        Raylib.MemFree(_material.Maps);
        _shapes.Unload();
    }

    private static RColor ToRaylib(EColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
