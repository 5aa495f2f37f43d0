using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Floor.Room;

/// <summary>The nursery the row stands in: floor, back wall, soft decor, the key light and the camera rig.</summary>
public static class RoomBuilder
{
    public static void Build(int girls, RoomLook? look = null)
    {
        look ??= new RoomLook();
        var room = Shapes.Empty(null, "Room").transform;
        float left = -8f, right = FloorLayout.CarrierX(girls) + 12f;
        float width = right - left, cx = (left + right) / 2;

        var floor = new Material(look.floor) { pattern = SurfacePattern.Checker, patternColor = look.floorStripe, mainTextureScale = new Vector2(width / 2.5f, 30 / 2.5f) };
        Shapes.Part(room, "Floor", PrimitiveShape.Cube, floor, new(cx, -0.1f, 8f), new(width, 0.2f, 30f));

        // Back wall: a pastel wall with a white wainscot and a striped paper above it.
        var paper = new Material(look.wall) { pattern = SurfacePattern.Stripes, patternColor = look.wallStripe, mainTextureScale = new Vector2(width / 0.8f, 1) };
        Shapes.Part(room, "Wall", PrimitiveShape.Cube, paper, new(cx, 5f, -1.9f), new(width, 10f, 0.3f), new(0, 0, 0));
        Shapes.Part(room, "Wainscot", PrimitiveShape.Cube, Shapes.Mat(Palette.Wainscot, 0.2f), new(cx, 0.6f, -1.7f), new(width, 1.2f, 0.12f));
        Shapes.Part(room, "Rail", PrimitiveShape.Cube, Shapes.Mat(look.rail, 0.3f), new(cx, 1.22f, -1.62f), new(width, 0.1f, 0.1f));
        Shapes.Part(room, "Skirting", PrimitiveShape.Cube, Shapes.Mat(look.skirting), new(cx, 0.06f, -1.62f), new(width, 0.12f, 0.1f));

        // The decor never moves: it bakes, one batch per girl's bay (her wall decor and the plant on her left, and the
        // last plant on its own), so that bays off the screen are skipped and far ones drawn coarser. Patterned
        // floor and walls stay out of the bake by themselves.
        for (int i = 0; i <= girls; i++) AddDecorBay(room, i, girls, look);

        // The loading bay behind the carriers: a soft garage door.
        float bay = FloorLayout.CarrierX(girls);
        var door = new Material(Palette.BayDoor) { pattern = SurfacePattern.Stripes, patternColor = Palette.BayDoorStripe, mainTextureScale = new Vector2(1, 6) };
        Shapes.Part(room, "BayFrame", PrimitiveShape.Cube, Shapes.Mat(Color.White, 0.3f), new(bay, 1.65f, -1.74f), new(5.6f, 3.3f, 0.08f));
        Shapes.Part(room, "BayDoor", PrimitiveShape.Cube, door, new(bay, 1.55f, -1.68f), new(3.0f, 5.0f, 0.06f), new(0, 0, 90));

        var lightGo = new GameObject("Directional Light");
        var light = lightGo.AddComponent<Light>();
        light.color = Palette.RoomLight;
        light.ambient = Palette.RoomAmbient;
        light.direction = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));
    }

    /// <summary>The bay sign's height on the wall: under the band the HUD's buttons cover when the row's end is in view.</summary>
    public const float BaySignHeight = 2.9f;

    /// <summary>
    /// The sign over the loading bay, on the world canvas: low on the bay's wall and flat, a painted board rather
    /// than a rounded, outlined pill, so that at the row's end it stays clear of the HUD and does not read as a button.
    /// </summary>
    public static void BaySign(Transform worldCanvas, int girls)
    {
        var sign = RectTransform.Create("BaySign", worldCanvas).Place(Ui.Center, Vector2.Zero, new Vector2(760, 150));
        sign.transform.position = new Vector3(FloorLayout.CarrierX(girls), BaySignHeight, -1.6f);
        var board = sign.gameObject.AddComponent<Image>();
        board.color = Palette.SignBoard;
        board.cornerRadius = 18;
        board.raycastTarget = false;
        Ui.Icon(sign, "Heart", Sprite.Heart, Ui.Left, new Vector2(24, 0), 90, Color.White);
        Ui.Label(sign, "Text", Localization.Get("BABY EXPRESS"), Ui.Center, new Vector2(40, 2), new Vector2(600, 120), 76, Color.White, outline: 6).outlineColor = Palette.SignOutline;
    }

    /// <summary>The decor of girl <paramref name="i"/>'s stretch of the row, as one batch centred on her.</summary>
    private static void AddDecorBay(Transform room, int i, int girls, RoomLook look)
    {
        var bay = Shapes.Empty(room, "Decor " + i, new Vector3(FloorLayout.GirlX(i), 0, 0)).transform;
        // Keys say what the bay holds: a girl's bay looks the same wherever its look is used, the row's end holds only
        // its plant.
        bay.gameObject.AddComponent(new StaticBatch(i < girls ? $"room/decor/{look.decor}/bay/{i}" : "room/decor/end/" + i));
        if (i < girls) AddWallDecor(bay, i, look);
        AddPlant(bay, new Vector3(-FloorLayout.GirlSpacing / 2, 0, -0.9f), i);
    }

    /// <summary>The wall decor above girl <paramref name="i"/> and two wall dots towards the next, round her bay's
    /// centre; colours follow her palette.</summary>
    private static void AddWallDecor(Transform bay, int i, RoomLook look)
    {
        var (_, dress, accent) = Palette.Girls[i % Palette.Girls.Length];
        if (look.decor != RoomLook.Decor.Pictures)
        {
            AddSkyDecor(bay, 0, i, look);
            return;
        }
        // A little lower and smaller than a picture rail would hang it: clear of the HUD above, of the birth bar below.
        var frame = Shapes.Mat(Color.White, 0.3f);
        Shapes.Part(bay, "Frame", PrimitiveShape.Cube, frame, new(0, 2.5f, -1.72f), new(1.2f, 0.9f, 0.08f));
        Shapes.Part(bay, "Picture", PrimitiveShape.Cube, Shapes.Mat(accent), new(0, 2.5f, -1.67f), new(1.0f, 0.7f, 0.04f));
        Shapes.Part(bay, "Sun", PrimitiveShape.Sphere, Shapes.Flat(dress), new(-0.18f, 2.6f, -1.64f), new(0.3f, 0.3f, 0.04f));
        Shapes.Part(bay, "Hill", PrimitiveShape.Sphere, Shapes.Mat(Palette.PictureHill), new(0.14f, 2.24f, -1.63f), new(0.72f, 0.27f, 0.04f));
        // Wall hearts between the pictures.
        var heart = Shapes.Mat(Palette.PictureHeart);
        Shapes.Part(bay, "Dot", PrimitiveShape.Sphere, heart, new(1.5f, 2.2f, -1.72f), new(0.22f, 0.22f, 0.05f));
        Shapes.Part(bay, "Dot", PrimitiveShape.Sphere, Shapes.Mat(Palette.SunYellow), new(1.5f, 2.85f, -1.72f), new(0.16f, 0.16f, 0.05f));
    }

    /// <summary>Soft clouds (with a little sun), or a moon and stars, balloons or a rainbow, on the wall above each girl.</summary>
    private static void AddSkyDecor(Transform room, float x, int i, RoomLook look)
    {
        var white = Shapes.Flat(Color.White);
        var dots = Shapes.Mat(look.wallDots, 0.3f);
        if (look.decor == RoomLook.Decor.Balloons)
        {
            AddBalloons(room, x, i, look);
            return;
        }
        if (look.decor == RoomLook.Decor.Rainbows)
        {
            AddRainbow(room, x, i, look);
            return;
        }
        // Everything stays in the band of wall between the HUD's bottom edge and the girls' birth bars (world height
        // about 2 to 3 on a 9:16 window), so the quest card and the buttons over it never cover it as the row scrolls.
        if (look.decor == RoomLook.Decor.Clouds)
        {
            float y = 2.4f + (i % 2) * 0.15f;
            Shapes.Part(room, "Cloud", PrimitiveShape.Sphere, white, new(x - 0.35f, y, -1.72f), new(0.7f, 0.45f, 0.06f));
            Shapes.Part(room, "Cloud", PrimitiveShape.Sphere, white, new(x + 0.1f, y + 0.12f, -1.71f), new(0.8f, 0.6f, 0.06f));
            Shapes.Part(room, "Cloud", PrimitiveShape.Sphere, white, new(x + 0.5f, y, -1.72f), new(0.6f, 0.4f, 0.06f));
            Shapes.Part(room, "Sun", PrimitiveShape.Sphere, Shapes.Flat(Palette.SunYellow), new(x + 1.5f, 2.8f, -1.73f), new(0.3f, 0.3f, 0.04f));
        }
        else
        {
            if (i % 2 == 0)
            {
                // A full moon with a soft halo.
                Shapes.Part(room, "MoonHalo", PrimitiveShape.Sphere, Shapes.Flat(Palette.MoonHalo), new(x, 2.5f, -1.73f), new(0.9f, 0.9f, 0.04f));
                Shapes.Part(room, "Moon", PrimitiveShape.Sphere, Shapes.Flat(Palette.SunYellow), new(x, 2.5f, -1.7f), new(0.66f, 0.66f, 0.05f));
            }
            else
            {
                Shapes.Part(room, "Star", PrimitiveShape.Sphere, dots, new(x - 0.3f, 2.6f, -1.72f), new(0.26f, 0.26f, 0.05f));
                Shapes.Part(room, "Star", PrimitiveShape.Sphere, dots, new(x + 0.35f, 2.25f, -1.72f), new(0.2f, 0.2f, 0.05f));
                Shapes.Part(room, "Star", PrimitiveShape.Sphere, dots, new(x + 0.05f, 2.9f, -1.72f), new(0.16f, 0.16f, 0.05f));
            }
        }
        Shapes.Part(room, "Dot", PrimitiveShape.Sphere, dots, new(x + 1.5f, 2.15f, -1.72f), new(0.2f, 0.2f, 0.05f));
    }

    /// <summary>A bunch of three balloons on strings, in the girl's colours, with a garland dot towards the next.</summary>
    private static void AddBalloons(Transform room, float x, int i, RoomLook look)
    {
        var (_, dress, accent) = Palette.Girls[i % Palette.Girls.Length];
        var strings = Shapes.Flat(Color.White);
        Color[] colours = { dress, accent, look.wallDots };
        float[] dx = { -0.35f, 0.05f, 0.42f }, dy = { 2.6f, 2.85f, 2.55f };
        const float knot = 2.1f; // where the strings end, just over the birth bar
        for (int b = 0; b < 3; b++)
        {
            Shapes.Part(room, "Balloon", PrimitiveShape.Sphere, Shapes.Mat(colours[b], 0.5f), new(x + dx[b], dy[b], -1.7f), new(0.5f, 0.62f, 0.08f));
            Shapes.Part(room, "String", PrimitiveShape.Cube, strings, new(x + dx[b] * 0.5f, (dy[b] - 0.2f + knot) * 0.5f, -1.72f), new(0.03f, dy[b] - 0.2f - knot, 0.02f));
        }
        Shapes.Part(room, "Dot", PrimitiveShape.Sphere, Shapes.Mat(look.wallDots, 0.3f), new(x + 1.5f, 2.8f, -1.72f), new(0.2f, 0.2f, 0.05f));
    }

    /// <summary>A small rainbow (stacked arcs of beads) with a cloud at each foot.</summary>
    private static void AddRainbow(Transform room, float x, int i, RoomLook look)
    {
        var bands = Palette.RainbowBands;
        float cy = 2.3f + (i % 2) * 0.1f;
        for (int b = 0; b < bands.Length; b++)
        {
            var mat = Shapes.Flat(bands[b]);
            float radius = 0.9f - b * 0.16f;
            for (int k = 0; k <= 8; k++)
            {
                float a = MathF.PI * k / 8f;
                Shapes.Part(room, "Band", PrimitiveShape.Sphere, mat, new(x + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius, -1.72f + b * 0.005f), new(0.2f, 0.2f, 0.04f));
            }
        }
        var white = Shapes.Flat(Color.White);
        Shapes.Part(room, "Cloud", PrimitiveShape.Sphere, white, new(x - 0.85f, cy, -1.69f), new(0.55f, 0.35f, 0.06f));
        Shapes.Part(room, "Cloud", PrimitiveShape.Sphere, white, new(x + 0.85f, cy, -1.69f), new(0.55f, 0.35f, 0.06f));
        Shapes.Part(room, "Dot", PrimitiveShape.Sphere, Shapes.Mat(look.wallDots, 0.3f), new(x + 1.5f, 2.8f, -1.72f), new(0.2f, 0.2f, 0.05f));
    }

    private static void AddPlant(Transform room, Vector3 at, int i)
    {
        var pot = Shapes.Mat(i % 2 == 0 ? Palette.PotPeach : Palette.PotBlue, 0.2f);
        var leaf = Shapes.Mat(Palette.Leaf, 0.1f);
        Shapes.Part(room, "Pot", PrimitiveShape.Cylinder, pot, at + new Vector3(0, 0.22f, 0), new(0.42f, 0.22f, 0.42f), shadow: true);
        Shapes.Part(room, "Leaves", PrimitiveShape.Sphere, leaf, at + new Vector3(0, 0.7f, 0), new(0.6f, 0.7f, 0.6f));
        Shapes.Part(room, "Leaves", PrimitiveShape.Sphere, Shapes.Mat(Palette.LeafLight), at + new Vector3(0.12f, 1.0f, 0.05f), new(0.38f, 0.42f, 0.38f));
    }

    /// <summary>
    /// The floor's camera on the rig the player drags along the row (its controller keeps it within the row), and
    /// the camera the world interface is seen through. The camera is <see cref="Camera.main"/> from here on.
    /// </summary>
    public static (Camera camera, UICamera uiCamera) Camera(int girls, Color? background = null)
    {
        var (rig, camera) = CameraRig(FloorLayout.GirlX(0) + FloorLayout.GirlSpacing / 2, background);
        Cradle.Engine.Camera.main = camera;
        var controller = rig.AddComponent<CameraController>();
        controller._camera = camera;
        controller._xPositionRange = new Vector2(FloorLayout.GirlX(0) - 0.6f, FloorLayout.CarrierX(girls) + 0.6f);
        var uiCamera = camera.gameObject.AddComponent<UICamera>();
        uiCamera.camera = camera;
        return (camera, uiCamera);
    }

    /// <summary>The world-space canvas the girls' panels hang on, with the bay's sign.</summary>
    public static Transform WorldCanvas(Camera camera, int girls)
    {
        var go = new GameObject("WorldCanvas");
        RectTransform.Of(go).sizeDelta = Vector2.Zero;
        go.transform.localScale = new Vector3(FloorLayout.WorldCanvasScale);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = camera;
        canvas.worldScaleLimit = Cradle.Game.Progression.Panels.GirlPanelBuilder.WorldScaleLimit;
        BaySign(go.transform, girls);
        return go.transform;
    }

    /// <summary>
    /// The rig the player drags; the camera sits on it, looking at the row from the front and above. The drag reads
    /// the finger's travel at a depth equal to the rig's height, so the rig stands as high as the girls are deep in
    /// the camera's view: the row then follows the finger one to one. The camera hangs below it at its real height.
    /// </summary>
    private static (GameObject rig, Camera camera) CameraRig(float startX, Color? background = null)
    {
        var eye = new Vector3(startX, FloorLayout.CameraHeight, FloorLayout.CameraDistance);
        var look = new Vector3(startX, FloorLayout.CameraLookHeight, FloorLayout.CameraLookZ);
        float rowDepth = Vector3.Dot(new Vector3(startX, FloorLayout.CameraLookHeight, 0f) - eye, Vector3.Normalize(look - eye));
        var rig = new GameObject("CameraRig");
        rig.transform.position = new Vector3(startX, rowDepth, FloorLayout.CameraDistance);
        var camGo = new GameObject("Main Camera");
        camGo.transform.SetParent(rig.transform, worldPositionStays: false);
        camGo.transform.localPosition = new Vector3(0, FloorLayout.CameraHeight - rowDepth, 0);
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = FloorLayout.CameraFieldOfView;
        cam.backgroundColor = background ?? Palette.RoomBackground;
        cam.farClipPlane = 200f;
        camGo.transform.LookAt(look);
        return (rig, cam);
    }
}
