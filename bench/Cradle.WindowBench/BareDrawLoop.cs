using System.Diagnostics;
using System.Numerics;
using Cradle.Desktop.Rendering;
using Cradle.Engine;
using Raylib_cs;
using EColor = Cradle.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Cradle.WindowBench;

/// <summary>
/// The yardstick for the window bench: one of the game's frames drawn again by a plain raylib loop. The 3D draws
/// are the ones the game's renderer issued for that frame (what it culled stays out; baked batches are one mesh;
/// each mesh at the detail level the game chose), each one <c>DrawMesh</c> in its colour; the blended ones (blob
/// shadows, see-through parts, particles) after the rest, without writing depth. The interface is one quad per
/// element the frame lays out on the window and one per glyph of every text. No game step, no kept pictures.
/// It draws with raylib's default shader or, with <c>flat</c>, a program that only multiplies the colours.
/// </summary>
public sealed unsafe class BareDrawLoop : IDisposable
{
    private readonly record struct MeshDraw(Mesh mesh, Matrix4x4 transform, RColor color, bool blended, bool twoSided);
    private readonly record struct Quad(Rectangle rect, RColor color);

    /// <summary>Colour times vertex colour: the least a loop can do to put a mesh on the screen.</summary>
    private const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse * fragColor; }
        """;

    private readonly List<MeshDraw> _meshes = new();
    private readonly List<Quad> _quads = new();
    private Raylib_cs.Material _material;
    private Shader _flat;
    private Texture2D _white;
    private Camera3D _camera;
    private RColor _background;
    /// <summary>Where the game drew its 3D pass smaller than the window (a big window's pixel budget), so does the loop.</summary>
    private RenderTexture2D _target;
    private int _width, _height;

    public int MeshCount => _meshes.Count;
    public int QuadCount => _quads.Count;
    public int VertexCount { get; private set; }
    /// <summary>The share of the window's width and height the 3D pass is drawn at, as the game drew it.</summary>
    public float SceneScale { get; private set; } = 1f;

    /// <summary>Asks the renderer for the next frame's draws; hand the list to <see cref="Capture"/> after that frame.</summary>
    public static List<FrameDraw> RequestFrame()
    {
        var draws = new List<FrameDraw>();
        SceneRenderer.CaptureRequest = draws;
        return draws;
    }

    /// <summary>The frame the renderer drew into <paramref name="draws"/>, and the interface as it is laid out now.</summary>
    public static BareDrawLoop Capture(Engine.Camera camera, List<FrameDraw> draws)
    {
        var loop = new BareDrawLoop();
        loop._material = Raylib.LoadMaterialDefault();
        loop._flat = Raylib.LoadShaderFromMemory(FlatVertex, FlatFragment);
        var image = Raylib.GenImageColor(16, 16, RColor.White);
        loop._white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        loop._camera = CameraAdapter.ToRaylib(camera);
        loop._background = ToRaylib(camera.backgroundColor);
        loop._width = Screen.width;
        loop._height = Screen.height;
        loop.SceneScale = ScenePass.ScaleFor(Display.sceneQuality, Screen.width, Screen.height);
        if (loop.SceneScale < 1f)
        {
            var (tw, th) = ScenePass.TargetSize(Screen.width, Screen.height, loop.SceneScale);
            loop._target = Raylib.LoadRenderTexture(tw, th);
            Raylib.SetTextureFilter(loop._target.Texture, TextureFilter.Bilinear);
        }

        foreach (var d in draws)
        {
            loop._meshes.Add(new MeshDraw(d.Mesh, Matrix4x4.Transpose(d.World), ToRaylib(d.Color), d.Blended, d.TwoSided));
            loop.VertexCount += d.Mesh.VertexCount;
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
            if (item.graphic is Text t) loop.AddGlyphs(t, rect, item.pixelScale, ToRaylib(color));
        }
        return loop;
    }

    /// <summary>One quad per visible character, laid along lines of glyph-sized cells centred in the text's rect.</summary>
    private void AddGlyphs(Text text, UiRect rect, float scale, RColor color)
    {
        string s = text.parsedText;
        float size = MathF.Max(4f, text.fontSize * scale);
        float w = size * 0.55f;
        int perLine = Math.Max(1, (int)(rect.width / w));
        int visible = 0;
        foreach (char c in s)
            if (!char.IsWhiteSpace(c)) visible++;
        int lines = (visible + perLine - 1) / perLine;
        float top = rect.y + (rect.height - lines * size) * 0.5f;
        int n = 0;
        foreach (char c in s)
        {
            if (char.IsWhiteSpace(c)) continue;
            int line = n / perLine, col = n % perLine;
            int inLine = Math.Min(perLine, visible - line * perLine);
            float left = rect.x + (rect.width - inLine * w) * 0.5f;
            _quads.Add(new Quad(new Rectangle(left + col * w, top + line * size, w * 0.9f, size), color));
            n++;
        }
    }

    /// <summary>Draws <paramref name="frames"/> frames as fast as the window allows; returns the seconds taken.</summary>
    public double Run(int frames, bool flat)
    {
        var defaultShader = _material.Shader;
        if (flat) _material.Shader = _flat;
        var watch = Stopwatch.StartNew();
        var source = new Rectangle(0, 0, _white.Width, _white.Height);
        for (int f = 0; f < frames; f++)
        {
            Raylib.BeginDrawing();
            bool scaled = _target.Id != 0;
            if (scaled) Raylib.BeginTextureMode(_target);
            Raylib.ClearBackground(_background);
            Raylib.BeginMode3D(_camera);
            bool depthWrites = true;
            foreach (var draw in _meshes)
            {
                if (draw.blended == depthWrites)
                {
                    Rlgl.DrawRenderBatchActive();
                    if (draw.blended) Rlgl.DisableDepthMask();
                    else Rlgl.EnableDepthMask();
                    depthWrites = !draw.blended;
                }
                if (draw.twoSided) Rlgl.DisableBackfaceCulling();
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.color;
                Raylib.DrawMesh(draw.mesh, _material, draw.transform);
                if (draw.twoSided) Rlgl.EnableBackfaceCulling();
            }
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            if (scaled)
            {
                Raylib.EndTextureMode();
                var t = _target.Texture;
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, _width, _height),
                    Vector2.Zero, 0, RColor.White);
            }
            foreach (var quad in _quads) Raylib.DrawTexturePro(_white, source, quad.rect, Vector2.Zero, 0, quad.color);
            Raylib.EndDrawing();
        }
        _material.Shader = defaultShader;
        return watch.Elapsed.TotalSeconds;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_white);
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_flat);
        // The default material's shader and texture are raylib's own: only the maps array is ours.
        Raylib.MemFree(_material.Maps);
    }

    private static RColor ToRaylib(EColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
