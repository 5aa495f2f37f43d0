/*
 * Builds small scenes in code and registers each with SceneManager under a public name. The build
 * methods here share a few helpers: AddCamera and AddLight set up the view, Shape places a
 * free-standing primitive and Part hangs one on a parent object. The larger scenes have their own
 * classes, and Register only passes them on. The components at the end bring the scenes to life:
 * BeltScroll and Spin change a material or a transform each frame, and SpriteShowcase hands
 * billboards to whoever collects sprites.
 */
using System.Numerics;
using Cradle.Desktop.Rendering;
using Cradle.Engine;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>
/// Scenes the renderer is checked against without the game: a small production floor built from primitives, a
/// crowd of cubes and spheres, the busiest production floor built from the game's figures and an empty scene (the
/// window bench in bench/Cradle.WindowBench times the last two).
/// </summary>
public static class DemoScenes
{
    public const string Floor = "Demo Floor";
    public const string Crowd = "Demo Crowd";
    public const string BusyFloor = "Demo Busy Floor";
    public const string Empty = "Demo Empty";
    public const string FigureView = "Demo Figure View";

    /// <summary>
    /// Hands over the build methods as delegates, so nothing is constructed here. It has to run
    /// before a scene is asked for by name, which is why DemoLauncher calls it before it starts the
    /// host.
    /// </summary>
    public static void Register()
    {
        SceneManager.Register(Floor, BuildFloor);
        SceneManager.Register(Crowd, BuildCrowd);
        SceneManager.Register(BusyFloor, BusyFloorScene.Build);
        SceneManager.Register(Empty, BuildEmpty);
        SceneManager.Register(FigureView, BuildFigureView);
        BatchCheckScene.Register();
        FigureBatchCheckScene.Register();
        WheelCheckScene.Register();
        ScreenShotScene.Register();
    }

    /// <summary>A camera and a light: what a frame costs before anything is drawn.</summary>
    private static void BuildEmpty()
    {
        AddCamera(new Vector3(0, 4.2f, 12f), new Vector3(0, 1.2f, 0), 40f, Color.Hex("#FFE4D6"));
        AddLight();
    }

    /// <summary>The view's square on a 540 × 960 window: centre and side, in pixels.</summary>
    public static readonly (float x, float y, float size) FigureViewRect = (270, 480, 300);
    /// <summary>
    /// The block and the ball use these colours in unlit materials, so the scene's light does not
    /// shade them and the picture can be compared with the plain values.
    /// </summary>
    public static readonly Color FigureTop = Color.Hex("#E8344A");
    public static readonly Color FigureBottom = Color.Hex("#2FB85A");

    /// <summary>
    /// A blue scene with a white card; in the card an interface view of a stage far below, where a red block sits
    /// on a green ball. The scene's camera cannot see the stage; only the view shows it, the right way up.
    /// </summary>
    private static void BuildFigureView()
    {
        AddCamera(new Vector3(0, 2, 10), new Vector3(0, 1, 0), 40f, Color.Hex("#4C7BD9"));
        AddLight();
        var stage = new Vector3(0, -300, 0);
        var flat = new Material(FigureBottom) { unlit = true };
        Shape("Ball", PrimitiveShape.Sphere, stage + new Vector3(0, -0.5f, 0), new Vector3(1f), flat, shadows: false);
        Shape("Block", PrimitiveShape.Cube, stage + new Vector3(0, 0.5f, 0), new Vector3(1f), new Material(FigureTop) { unlit = true }, shadows: false);
        var camGo = new GameObject("Stage Camera");
        camGo.transform.position = stage + new Vector3(0, 0, 6);
        camGo.transform.LookAt(stage);
        // It must not be the main camera, or it would compete with the one that draws the window.
        // From 6 units away, 25 degrees cover about 2.7 units (2 × 6 × tan 12.5°), enough for the
        // two stacked unit shapes. The clear background lets the white card show around them.
        var stageCamera = camGo.AddComponent(new Camera { isMain = false, fieldOfView = 25f, farClipPlane = 20f, backgroundColor = Color.White.WithAlpha(0f) });

        var canvasGo = new GameObject("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        // Matches the 540 × 960 window, so one canvas unit is one pixel there and a centred
        // element lands on (270, 480), the centre given in FigureViewRect. In a window of another
        // size that rect no longer describes the view.
        canvas.referenceResolution = new Vector2(540, 960);
        var card = RectTransform.Create("Card", canvasGo.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        card.gameObject.AddComponent<Engine.Image>().color = Color.White;
        // Taken from FigureViewRect so that the view and its published square cannot drift apart.
        // At 300 inside a card of 400, a white border of 50 is left on each side.
        var size = FigureViewRect.size;
        var view = RectTransform.Create("View", card.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        view.gameObject.AddComponent(new RenderView { camera = stageCamera });
    }

    private static readonly Color Cream = Color.Hex("#FFF1E6");
    private static readonly Color Skin = Color.Hex("#FFD9C2");

    private static void BuildFloor()
    {
        AddCamera(new Vector3(0, 4.2f, 12f), new Vector3(0, 1.2f, 0), 40f, Color.Hex("#FFE4D6"));
        AddLight();

        Shape("Floor", PrimitiveShape.Plane, new Vector3(0, 0, 0), new Vector3(14, 1, 10), new Material(Color.Hex("#FBE3EC")), shadows: false);
        Shape("Back wall", PrimitiveShape.Cube, new Vector3(0, 2.5f, -3f), new Vector3(14, 5, 0.2f),
            new Material(Cream) { pattern = SurfacePattern.Stripes, patternColor = Color.Hex("#FDE8DA"), mainTextureScale = new Vector2(14, 1) });

        // The renderer and BeltScroll below share this one instance; with a copy in either place
        // the stripes would stand still.
        var beltMaterial = new Material(Color.Hex("#7A8596"))
        {
            pattern = SurfacePattern.Stripes, patternColor = Color.Hex("#A9B4C4"), mainTextureScale = new Vector2(16, 1),
        };
        var belt = Shape("Belt", PrimitiveShape.Cube, new Vector3(0, 0.25f, 1.9f), new Vector3(8, 0.22f, 1.1f), beltMaterial, shadows: false);
        belt.gameObject.AddComponent(new BeltScroll { material = beltMaterial, speed = 0.8f });
        Shape("Belt frame", PrimitiveShape.Cube, new Vector3(0, 0.12f, 1.9f), new Vector3(8.2f, 0.2f, 1.3f), new Material(Color.Hex("#5B6475")), shadows: false);

        Color[] dresses = { Color.Hex("#FF8FB1"), Color.Hex("#B69CFF"), Color.Hex("#7FD8BE") };
        for (int i = 0; i < 3; i++)
        {
            // Gives -1.7, 0 and 1.7, a row centred on the camera's aim.
            float x = -1.7f + i * 1.7f;
            var girl = new GameObject("Girl");
            girl.transform.position = new Vector3(x, 0, 0);
            Part(girl, PrimitiveShape.Capsule, new Vector3(0, 0.75f, 0), new Vector3(0.62f, 0.75f, 0.55f), new Material(dresses[i]));
            // Positive Z points towards the camera, so the belly is pushed out by 0.22 to show in
            // front of the dress.
            Part(girl, PrimitiveShape.Sphere, new Vector3(0, 0.72f, 0.22f), new Vector3(0.56f, 0.56f, 0.5f), new Material(dresses[i]) { gloss = 0.2f });
            Part(girl, PrimitiveShape.Sphere, new Vector3(0, 1.78f, 0), new Vector3(0.62f, 0.62f, 0.62f), new Material(Skin));
            Part(girl, PrimitiveShape.Sphere, new Vector3(0, 1.9f, -0.05f), new Vector3(0.68f, 0.5f, 0.62f), new Material(Color.Hex("#6B4A3A")));
            // The head has a radius of 0.31, which puts its surface at about z 0.285 here. An eye
            // centred on 0.29 is therefore half sunk and half visible; a smaller z would bury it.
            Part(girl, PrimitiveShape.Sphere, new Vector3(-0.12f, 1.8f, 0.29f), new Vector3(0.07f, 0.09f, 0.05f), new Material(Color.Hex("#2E2A33")) { gloss = 0.8f });
            Part(girl, PrimitiveShape.Sphere, new Vector3(0.12f, 1.8f, 0.29f), new Vector3(0.07f, 0.09f, 0.05f), new Material(Color.Hex("#2E2A33")) { gloss = 0.8f });

            var carrier = new GameObject("Carrier");
            // The belt's top is at 0.25 + 0.11 = 0.36 and the carrier's box starts at 0.38 + 0.08
            // - 0.11 = 0.35, so it sinks in slightly and leaves no gap. Carriers stay where they
            // are: only the stripes beneath them move.
            carrier.transform.position = new Vector3(x * 1.2f - 0.3f, 0.38f, 1.9f);
            Part(carrier, PrimitiveShape.Cube, new Vector3(0, 0.08f, 0), new Vector3(0.5f, 0.22f, 0.36f), new Material(Color.Hex("#FFFFFF")));
            Part(carrier, PrimitiveShape.Sphere, new Vector3(0, 0.26f, 0), new Vector3(0.26f, 0.26f, 0.26f), new Material(Skin));
        }

        Shape("Coin", PrimitiveShape.Cylinder, new Vector3(1.9f, 0.75f, 3.2f), new Vector3(0.5f, 0.1f, 0.5f),
            new Material(Color.Hex("#FFC83D")) { gloss = 0.9f }, rotation: new Vector3(80, 0, 0));
        Shape("Crystal", PrimitiveShape.Cone, new Vector3(-1.9f, 0.45f, 3.2f), new Vector3(0.45f, 0.9f, 0.45f),
            new Material(Color.Hex("#FF7AC8")) { gloss = 0.7f });
        Shape("Ring", PrimitiveShape.Torus, new Vector3(2.2f, 2.6f, -0.6f), new Vector3(0.8f, 0.8f, 0.8f),
            new Material(Color.Hex("#FFB347")), rotation: new Vector3(70, 0, 0));
        Shape("Checker box", PrimitiveShape.Cube, new Vector3(-2.3f, 0.35f, 3.6f), new Vector3(0.7f, 0.7f, 0.7f),
            new Material(Color.White) { pattern = SurfacePattern.Checker, patternColor = Color.Hex("#9AD0F5"), mainTextureScale = new Vector2(3, 3) },
            rotation: new Vector3(0, 30, 0));
        Shape("Dotted ball", PrimitiveShape.Sphere, new Vector3(0.4f, 0.35f, 3.6f), new Vector3(0.7f, 0.7f, 0.7f),
            new Material(Color.Hex("#FFE08A")) { pattern = SurfacePattern.Dots, patternColor = Color.Hex("#FF8FB1"), mainTextureScale = new Vector2(8, 4) });
        // Translucent at 45 percent, with the back wall behind it to show through.
        Shape("Bubble", PrimitiveShape.Sphere, new Vector3(-2.2f, 2.6f, -0.6f), new Vector3(0.7f, 0.7f, 0.7f),
            new Material(Color.Hex("#9AD0F5").WithAlpha(0.45f)) { gloss = 1f });

        var sprites = new GameObject("Sprites");
        sprites.AddComponent<SpriteShowcase>();
    }

    private static void BuildCrowd()
    {
        AddCamera(new Vector3(0, 9, 22), new Vector3(0, 0, 0), 50f, Color.Hex("#FFE4D6"));
        AddLight();
        // Two materials serve all 400 shapes, so changing one recolours half the crowd.
        var cube = new Material(Color.Hex("#FF8FB1"));
        var sphere = new Material(Color.Hex("#7FD8BE"));
        for (int i = 0; i < 400; i++)
        {
            // Fills a 20 × 20 grid at one unit spacing, from -9.5 to 9.5 both ways. For example, i
            // = 45 is column 5, row 2, at x -4.5 and z -7.5; the sum 7 is odd, so it is a sphere.
            // Neighbours in a row or column always differ.
            int col = i % 20, row = i / 20;
            var pos = new Vector3(-9.5f + col, 0.5f, -9.5f + row);
            bool isCube = (col + row) % 2 == 0;
            Shape(isCube ? "Cube" : "Sphere", isCube ? PrimitiveShape.Cube : PrimitiveShape.Sphere, pos, new Vector3(0.7f), isCube ? cube : sphere)
                .gameObject.AddComponent<Spin>();
        }
    }

    private static void AddCamera(Vector3 position, Vector3 target, float fov, Color background)
    {
        var go = new GameObject("Main Camera");
        go.transform.position = position;
        // Aims from where the camera stands, so the position has to be set first.
        go.transform.LookAt(target);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.backgroundColor = background;
    }

    private static void AddLight()
    {
        var go = new GameObject("Light");
        var light = go.AddComponent<Light>();
        light.direction = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));
        light.ambient = new Color(0.62f, 0.6f, 0.64f);
    }

    /// <summary>
    /// Makes an object without a parent, so the position is in world space. The renderer is
    /// returned to let callers add a component to its object, as the belt and the crowd do.
    /// </summary>
    private static MeshRenderer Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material,
        Vector3 rotation = default, bool shadows = true)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.transform.localEulerAngles = rotation;
        var r = go.AddComponent(new MeshRenderer(shape, material));
        r.castShadows = shadows;
        return r;
    }

    private static void Part(GameObject parent, PrimitiveShape shape, Vector3 localPosition, Vector3 scale, Material material)
    {
        var go = new GameObject(parent.name + " part");
        // Passing false keeps the part's local values instead of its world place. The offsets set
        // next are then relative to the parent, and moving the parent carries the whole figure
        // along.
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = scale;
        go.AddComponent(new MeshRenderer(shape, material));
    }
}

/// <summary>Scrolls a belt's stripes.</summary>
public sealed class BeltScroll : Component
{
    /// <summary>
    /// Has to be set before the first update, and to the very instance the belt's renderer draws
    /// with.
    /// </summary>
    public Material material = null!;
    public float speed = 1f;

    /// <summary>
    /// Changes the shared material in place, so everything drawn with it scrolls. Scaling by the
    /// frame time keeps the pace independent of the frame rate: at speed 0.8 the offset falls by 8
    /// in ten seconds.
    /// </summary>
    protected override void Update() => material.mainTextureOffset.X -= speed * Time.deltaTime;
}

/// <summary>
/// Turns an object about its own upright axis. The frame time serves directly as an angle in
/// radians, so a full turn takes about 6.3 seconds at any frame rate.
/// </summary>
public sealed class Spin : Component
{
    protected override void Update() => transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.deltaTime);
}

/// <summary>One of each sprite shape floating above the floor.</summary>
public sealed class SpriteShowcase : Component, ISpriteSource
{
    /// <summary>
    /// The order here is the order from left to right.
    /// </summary>
    private static readonly (SpriteShape shape, Color color)[] Kinds =
    {
        (SpriteShape.Heart, Color.Hex("#FF5C8A")), (SpriteShape.Sparkle, Color.Hex("#FFE27A")),
        (SpriteShape.Star, Color.Hex("#FFC83D")), (SpriteShape.Coin, Color.Hex("#FFC83D")),
        (SpriteShape.Circle, Color.Hex("#9AD0F5")), (SpriteShape.Confetti, Color.Hex("#B69CFF")),
    };

    public void CollectSprites(DrawBuffer<Billboard> into)
    {
        for (int i = 0; i < Kinds.Length; i++)
        {
            // The reference points at the slot inside the buffer, so the assignments below fill it
            // without a copy back.
            ref var s = ref into.Add();
            // Six shapes 0.8 apart run from x -2 to 2; another entry would extend the row to the
            // right. Each bobs by 0.1 about every 2.1 seconds, one radian ahead of its left
            // neighbour, which makes a wave.
            s.position = new Vector3(-2.0f + i * 0.8f, 3.4f + 0.1f * MathF.Sin(Time.time * 3 + i), 1.5f);
            s.size = 0.55f;
            s.color = Kinds[i].color;
            s.rotation = Kinds[i].shape == SpriteShape.Confetti ? 25f : 0f;
            s.shape = Kinds[i].shape;
        }
    }
}
