using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>Where the busy floor's camera looks.</summary>
public enum FloorView { Girls, Carriers, Pan }

/// <summary>
/// The production floor at its busiest, built from the game's own figure builders: eight seated girls whose bellies,
/// eyes, heads and cheeks move, a long belt of cradled babies, two full carrier trucks (45 cradles and babies each),
/// a world-space panel over every girl and truck, and hearts rising. Babies, cradles and truck bodies are static
/// batches, as the game marks them.
/// </summary>
public static class BusyFloorScene
{
    public const int Girls = 8;
    public const float GirlSpacing = 3f;
    public static readonly Vector3[] CarrierPositions = { new(26.9f, 0, 0.6f), new(30.1f, 0, 0.6f) };
    private const float BeltZ = 2.3f, BeltY = 0.5f, BeltLength = 34f;
    private const float CradleScale = 0.5f;

    /// <summary>The view the scene opens with.</summary>
    public static FloorView StartView { get; set; } = FloorView.Pan;

    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 40f;
        cam.backgroundColor = Color.Hex("#FFE4D6");
        camera.AddComponent(new FloorCameraRig { view = StartView });

        var light = new GameObject("Light").AddComponent<Light>();
        light.direction = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));
        light.ambient = new Color(0.62f, 0.6f, 0.64f);

        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(14, 0, 0);
        floor.transform.localScale = new Vector3(46, 1, 14);
        floor.AddComponent(new MeshRenderer(PrimitiveShape.Plane, new Material(Palette.Floor)
        {
            pattern = SurfacePattern.Stripes, patternColor = Palette.FloorStripe, mainTextureScale = new Vector2(46, 1),
        })).castShadows = false;
        var wall = new GameObject("Back wall");
        wall.transform.position = new Vector3(14, 3, -2.2f);
        wall.transform.localScale = new Vector3(46, 6, 0.2f);
        wall.AddComponent(new MeshRenderer(PrimitiveShape.Cube, new Material(Palette.Wall)));

        for (int i = 0; i < Girls; i++) AddGirl(i);
        AddBelt();
        for (int i = 0; i < CarrierPositions.Length; i++) AddCarrier(i);
    }

    private static void AddGirl(int index)
    {
        var place = new GameObject($"Girl {index}");
        place.transform.position = new Vector3(index * GirlSpacing, 0, 0);
        var parts = GirlFigureBuilder.Build(place.transform, index);
        place.AddComponent(new GirlMotion { parts = parts, phase = index * 0.7f });

        Panel(place.transform, new Vector3(0, 2.65f, 0.2f), $"Girl {index + 1}", $"x{index + 2}  {(index + 1) * 125}");

        var hearts = Shapes.Empty(place.transform, "Hearts", new Vector3(0, 2.2f, 0.4f)).AddComponent<ParticleEmitter>();
        hearts.shape = ParticleShape.Heart;
        hearts.startColor = Color.Hex("#FF5C8A");
        hearts.startSize = new ParticleRange(0.15f, 0.3f);
        hearts.startSpeed = new ParticleRange(0.4f, 0.9f);
        hearts.lifetime = new ParticleRange(1f, 1.6f);
        hearts.emissionRate = 6f;
        hearts.spreadAngle = 35f;
        hearts.gravity = -0.3f;
        hearts.looping = true;
        hearts.playOnAwake = true;
        hearts.SetSeed((uint)(index + 1));
    }

    private static void AddBelt()
    {
        var (root, beltMaterial) = PropBuilders.Conveyor(BeltLength, 1.0f);
        root.transform.position = new Vector3(BeltLength / 2 - 2.5f, BeltY, BeltZ);
        root.AddComponent(new BeltMotion { material = beltMaterial });
        for (int i = 0; i < 14; i++)
        {
            var cradle = CradledBaby(null, i % Palette.Babies.Length);
            cradle.transform.position = new Vector3(-2f + i * 2.4f, BeltY + 0.06f, BeltZ);
            cradle.transform.localEulerAngles = new Vector3(0, 90, 0);
            cradle.AddComponent(new RideBelt { from = -2.5f, to = BeltLength - 2.5f });
        }
    }

    private static void AddCarrier(int index)
    {
        var (root, seats) = PropBuilders.Carrier(index == 0 ? Color.Hex("#FF8FB1") : Color.Hex("#7EC8E3"));
        root.AddComponent(new StaticBatch($"carrier/{index}"));
        root.transform.position = CarrierPositions[index];
        root.transform.localEulerAngles = new Vector3(0, 90, 0); // cab at the back, bed towards the camera
        for (int s = 0; s < seats.Length; s++)
        {
            var cradle = CradledBaby(seats[s], (s + index * 3) % Palette.Babies.Length);
            cradle.transform.localPosition = Vector3.Zero;
            cradle.transform.localRotation = Quaternion.Identity;
        }
        Panel(root.transform, new Vector3(0.5f, 2.2f, 0), "Truck", "45 / 45");
    }

    /// <summary>A cradle with a baby in it, each a static batch of its kind.</summary>
    public static GameObject CradledBaby(Transform? parent, int kind)
    {
        var onesie = Palette.Babies[kind];
        var cradle = PropBuilders.Cradle(onesie);
        cradle.AddComponent(new StaticBatch($"cradle/{kind}"));
        if (parent is not null) cradle.transform.SetParent(parent, worldPositionStays: false);
        cradle.transform.localScale = new Vector3(CradleScale);
        var baby = PropBuilders.Baby("Baby", onesie);
        baby.AddComponent(new StaticBatch($"baby/{kind}"));
        baby.transform.SetParent(cradle.transform, worldPositionStays: false);
        baby.transform.localPosition = new Vector3(0, 0.14f, -0.05f);
        baby.transform.localScale = new Vector3(1.1f);
        return cradle;
    }

    /// <summary>A world-space card: a rounded plate with a title and a value, facing the screen.</summary>
    private static void Panel(Transform owner, Vector3 localPosition, string title, string value)
    {
        var go = new GameObject("Panel canvas");
        go.transform.SetParent(owner, worldPositionStays: false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Quaternion.Inverse(owner.rotation);
        go.transform.localScale = new Vector3(0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = new Vector2(150, 70);

        var plate = RectTransform.Create("Plate", go.transform).Stretch();
        var image = plate.gameObject.AddComponent<Image>();
        image.color = Color.White.WithAlpha(0.9f);
        image.cornerRadius = 18;
        image.shadow = true;
        Label(go.transform, title, new Vector2(0, 16), 22, Color.Hex("#8A5A7A"));
        Label(go.transform, value, new Vector2(0, -14), 28, Color.Hex("#FF5C8A"));
    }

    private static void Label(Transform parent, string text, Vector2 position, float size, Color color)
    {
        var rect = RectTransform.Create("Label", parent).Place(new Vector2(0.5f, 0.5f), position, new Vector2(150, 32));
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
    }
}

/// <summary>Keeps a girl busy: her belly grows and resets, her eyes widen, her head sways and her cheeks blush.</summary>
public sealed class GirlMotion : Component
{
    public GirlFigureParts parts = null!;
    public float phase;
    private Quaternion _head;

    protected override void Start() => _head = parts.head.localRotation;

    protected override void Update()
    {
        float t = Time.time + phase;
        parts.body.SetBlendShapeWeight(GirlFigureParts.BellyBlendShape, (t * 20f) % 100f);
        parts.eyes.SetBlendShapeWeight(GirlFigureParts.EyesBlendShape, 30f + 30f * MathF.Sin(t * 1.7f));
        parts.head.localRotation = _head * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.08f * MathF.Sin(t * 1.3f));
        float blush = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
        Material.Lerp(parts.normalFace, parts.redFace, blush, parts.body.materials[GirlFigureParts.FaceMaterialIndex]);
    }
}

/// <summary>Scrolls the belt's stripes along its length.</summary>
public sealed class BeltMotion : Component
{
    public Material material = null!;
    public float speed = 0.8f;

    protected override void Update() => material.mainTextureOffset.Y -= speed / 0.6f * Time.deltaTime;
}

/// <summary>Carries a cradle along the belt and back to its start.</summary>
public sealed class RideBelt : Component
{
    public float from, to, speed = 0.8f;

    protected override void Update()
    {
        var p = transform.position;
        p.X += speed * Time.deltaTime;
        if (p.X > to) p.X -= to - from;
        transform.position = p;
    }
}

/// <summary>Points the camera at the girls, at the trucks, or pans along the whole row (one step a frame, so a
/// measured run sees the same sweep however fast it draws).</summary>
public sealed class FloorCameraRig : Component
{
    public FloorView view;
    private static readonly Vector3 Offset = new(0, 5.5f, 11.8f);
    private int _frame;

    protected override void LateUpdate()
    {
        float x = view switch
        {
            FloorView.Girls => 3 * BusyFloorScene.GirlSpacing,
            FloorView.Carriers => (BusyFloorScene.CarrierPositions[0].X + BusyFloorScene.CarrierPositions[1].X) * 0.5f,
            _ => PingPong(_frame++ * 0.06f, (BusyFloorScene.CarrierPositions[0].X + BusyFloorScene.CarrierPositions[1].X) * 0.5f),
        };
        var target = new Vector3(x, 0.9f, 0.8f);
        transform.position = target + Offset;
        transform.LookAt(target);
    }

    private static float PingPong(float t, float length)
    {
        float m = t % (2 * length);
        return m <= length ? m : 2 * length - m;
    }
}
