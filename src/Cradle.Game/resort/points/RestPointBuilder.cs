using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Resort.Visuals;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Resort.Points;

/// <summary>
/// Builds one rest point inside its zone: the equipment, where the girl stands and rests, the cleaning spot with
/// its ring, the rest's progress bar, the coin's landing spot and the dirty look. The point starts switched off;
/// its purchase switches it on.
/// </summary>
public static class RestPointBuilder
{
    /// <summary>A place on the point and the way it faces (degrees round y).</summary>
    private readonly record struct Mark(Vector3 at, float yaw);

    /// <summary>
    /// What one kind of rest point is: its component with the equipment it uses (built in the equipment's frame,
    /// +z towards the path, and returning the point), the equipment's batch, and where the girl walks to and rests,
    /// the cleaning spot, the coin and the rest's bar. These are in the equipment's frame, or, for a kind that moves
    /// round its ground (<see cref="aroundCentre"/>, the racetrack), in the world's axes round the point's centre.
    /// </summary>
    private sealed record Kind(Func<GameObject, Transform, MetaRestPoint> equip, string batch,
        Mark move, Mark animation, Vector3 spot, Vector3 coin, Vector3 bar, bool aroundCentre = false);

    private static readonly Dictionary<RestKind, Kind> Kinds = new()
    {
        [RestKind.Pool] = new(EquipPool, "resort/pool", move: new(new(0, 0, 3.1f), 180), animation: new(new(0, 0, 0.6f), 180),
            spot: new(-1.05f, 0, 3.25f), coin: new(1.05f, 0.6f, 3.3f), bar: new(0, 2.0f, 0)),
        [RestKind.Bike] = new(EquipBike, "resort/bike", move: new(new(0.75f, 0, -0.1f), 0), animation: new(new(0, 0, -0.28f), 0),
            spot: new(-0.9f, 0, 1.1f), coin: new(0.9f, 0.6f, 1.3f), bar: new(0, 2.7f, 0)),
        [RestKind.Massage] = new(EquipMassage, "resort/massage", move: new(new(0.95f, 0, 0.3f), -90), animation: new(new(0, 0.12f, -0.35f), 0),
            spot: new(-1.0f, 0, 1.2f), coin: new(1.0f, 0.6f, 1.4f), bar: new(0, 2.6f, 0)),
        // The runner starts on the oval's near side (+z in the world) and walks in from just beyond it.
        [RestKind.Racetrack] = new(EquipRacetrack, "resort/track", move: new(new(0, 0, 1.6f + 0.9f), 90), animation: new(new(0, 0, 1.6f), 90),
            spot: new(-3.2f, 0, 1.7f), coin: new(3.3f, 0.6f, 1.9f), bar: new(0, 2.4f, 0), aroundCentre: true),
        [RestKind.Tv] = new(EquipTv, "resort/tv", move: new(new(1.55f, 0, 0.6f), -90), animation: new(new(0, 0.02f, -0.05f), 0),
            spot: new(-1.5f, 0, 1.0f), coin: new(1.4f, 0.6f, 1.2f), bar: new(0, 2.2f, -0.2f)),
        [RestKind.Yoga] = new(EquipYoga, "resort/yoga", move: new(new(0.9f, 0, 0.6f), 0), animation: new(new(0, 0.03f, 0), 0),
            spot: new(-0.9f, 0, 1.2f), coin: new(1.0f, 0.6f, 1.3f), bar: new(0, 2.6f, 0)),
    };

    public static MetaRestPoint Build(PointSpot spot, ZoneSpot zone, Transform parent, MetaConfig config, Template<Coin> coin, Camera camera)
    {
        var kind = Kinds[spot.kind];
        var yaw = ResortLayout.YawToPath(zone);
        var centre = ResortLayout.World(zone, spot.local.X, spot.local.Y);
        var root = Shapes.Empty(parent, spot.name, centre);
        root.SetActive(false);
        var t = root.transform;
        var equipment = Shapes.Empty(t, "Equipment");
        var eq = equipment.transform;
        // Local frame of the point: +z towards the path.
        eq.localEulerAngles = new Vector3(0, yaw, 0);
        var point = kind.equip(root, eq);
        equipment.AddComponent(new StaticBatch(kind.batch));

        if (kind.aroundCentre)
        {
            point._animationPoint = Placed(t, "AnimationPoint", centre + kind.animation.at, kind.animation.yaw);
            point._movePoint = Placed(t, "MovePoint", centre + kind.move.at, kind.move.yaw);
            point._coinPosition = Placed(t, "CoinPosition", centre + kind.coin, 0);
            BuildSpot(point, t, centre + kind.spot, camera, world: true);
            BuildBar(point, t, centre + kind.bar, camera, world: true);
        }
        else
        {
            point._movePoint = Marker(eq, "MovePoint", kind.move);
            point._animationPoint = Marker(eq, "AnimationPoint", kind.animation);
            point._coinPosition = Marker(eq, "CoinPosition", new(kind.coin, 0));
            BuildSpot(point, eq, kind.spot, camera, world: false);
            BuildBar(point, eq, kind.bar, camera, world: false);
        }

        point._zoneIndex = zone.upgradeZone;
        point._isTutorialPoint = spot.tutorial;
        point._metaConfig = config;
        point._coinTemplate = coin;
        point._default = equipment;
        point._dirty = ResortProps.Mess(t, Vector3.Zero);
        point._dirty.transform.position = Vector3.Lerp(point._movePoint.position, point._animationPoint.position, 0.5f) with { Y = 0.05f };
        point._dirty.SetActive(false);
        point._defaultAndDirtyTogether = true;
        point._tutorialPos = Placed(t, "TutorialPos", point._movePoint.position + new Vector3(0, 0, 1.2f), 0);
        return point;
    }

    private static MetaRestPoint EquipPool(GameObject root, Transform eq)
    {
        var pool = root.AddComponent<PointPool>();
        ResortProps.Pool(eq); // its long side runs towards the path
        return pool;
    }

    private static MetaRestPoint EquipBike(GameObject root, Transform eq)
    {
        var bike = root.AddComponent<PointBike>();
        bike._pedals = ResortProps.Bike(eq);
        // The pedals turn: they stay out of the bike's baked batch.
        bike._pedals.SetParent(root.transform, worldPositionStays: true);
        bike._pedalsRotationSpeed = 300f;
        return bike;
    }

    private static MetaRestPoint EquipMassage(GameObject root, Transform eq)
    {
        var massage = root.AddComponent<PointMassage>();
        massage._animator = ResortProps.MassageBed(eq);
        // The bed's top moves (and carries the girl): it stays out of the frame's baked batch.
        massage._animator.transform.SetParent(root.transform, worldPositionStays: true);
        return massage;
    }

    private static MetaRestPoint EquipRacetrack(GameObject root, Transform eq)
    {
        const float radiusX = 2.6f, radiusZ = 1.6f;
        var track = root.AddComponent<PointRacetrack>();
        eq.localEulerAngles = Vector3.Zero; // the oval's radii are along the world's x and z
        ResortProps.Track(eq, radiusX, radiusZ);
        var runner = root.AddComponent<TrackRunner>();
        runner._point = track;
        runner._centre = root.transform;
        runner._radiusX = radiusX;
        runner._radiusZ = radiusZ;
        return track;
    }

    private static MetaRestPoint EquipTv(GameObject root, Transform eq)
    {
        var t = root.transform;
        var tv = root.AddComponent<PointTv>();
        var screen = ResortProps.TvCorner(eq);
        // The screen flickers: it stays out of the corner's baked batch.
        screen.transform.SetParent(t, worldPositionStays: true);
        var flicker = root.AddComponent<TvScreenFlicker>();
        flicker._point = tv;
        flicker._screen = screen;
        // The sofa faces into the resort and the set beyond it faces the camera, so its screen shows.
        eq.localEulerAngles = new Vector3(0, 180, 0);
        screen.transform.position = t.position + Vector3.Transform(new Vector3(0, 1.15f, 2.2f - 0.07f), MathUtil.FromEuler(0, 180, 0));
        screen.transform.rotation = eq.rotation;
        return tv;
    }

    private static MetaRestPoint EquipYoga(GameObject root, Transform eq)
    {
        var yoga = root.AddComponent<PointYoga>();
        ResortProps.YogaMat(eq);
        eq.localEulerAngles = Vector3.Zero; // along the zone, facing the camera
        return yoga;
    }

    private static Transform Marker(Transform eq, string name, Mark mark)
    {
        var m = Shapes.Empty(eq, name, mark.at).transform;
        m.localEulerAngles = new Vector3(0, mark.yaw, 0);
        return m;
    }

    private static Transform Placed(Transform parent, string name, Vector3 world, float yaw)
    {
        var m = Shapes.Empty(parent, name).transform;
        m.position = world;
        m.eulerAngles = new Vector3(0, yaw, 0);
        return m;
    }

    /// <summary>The cleaning spot: a trigger pad on the ground with a ring that fills while the character stands on it.</summary>
    private static void BuildSpot(MetaRestPoint point, Transform parent, Vector3 at, Camera camera, bool world)
    {
        var pad = Shapes.Empty(parent, "ActivationPoint");
        if (world) pad.transform.position = at; else pad.transform.localPosition = at;
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1.2f, 1.5f, 1.2f);
        trigger.center = new Vector3(0, 0.75f, 0);
        var disc = Shapes.Part(pad.transform, "Pad", PrimitiveShape.Cylinder, new Material(ResortPalette.BroomSpot) { unlit = true }, new(0, 0.03f, 0), new(1.15f, 0.02f, 1.15f));
        disc.GetComponent<MeshRenderer>()!.castShadows = false;
        Shapes.Part(pad.transform, "Broom", PrimitiveShape.Cylinder, Shapes.Mat(ResortPalette.Wood), new(0.05f, 0.45f, 0), new(0.05f, 0.4f, 0.05f), new(0, 0, 20));
        Shapes.Part(pad.transform, "Bristles", PrimitiveShape.Cube, Shapes.Mat(ResortPalette.Bristles), new(-0.1f, 0.1f, 0), new(0.3f, 0.18f, 0.12f), new(0, 0, 20));

        var sign = WorldUi.Sign(pad.transform, "Ring", new Vector3(0, 0.9f, 0), new Vector2(170, 170), camera);
        Ui.Panel(sign, "Back", Ui.Center, Vector2.Zero, new Vector2(150, 150), Color.White.WithAlpha(0.85f), 75, shadow: true);
        var fg = Ui.Panel(sign, "Fill", Ui.Center, Vector2.Zero, new Vector2(136, 136), UiColors.Buy, 68);
        fg.type = ImageType.Filled;
        fg.fillMethod = FillMethod.Radial360;
        fg.fillAmount = 0;
        Ui.Panel(sign, "Hole", Ui.Center, Vector2.Zero, new Vector2(92, 92), Color.White, 46);
        Ui.Icon(sign, "Sparkle", Sprite.Star, Ui.Center, Vector2.Zero, 64, UiColors.Gold);

        var spot = pad.AddComponent<ActivationPoint>();
        spot._fg = fg;
        spot._resetOnExit = false;
        spot.interactEvent.AddListener(point.Fix, point);
        point._activationPoint = spot;
        pad.SetActive(false);
    }

    private static void BuildBar(MetaRestPoint point, Transform parent, Vector3 at, Camera camera, bool world)
    {
        var holder = Shapes.Empty(parent, "Progress");
        if (world) holder.transform.position = at; else holder.transform.localPosition = at;
        var sign = WorldUi.Sign(holder.transform, "Bar", Vector3.Zero, new Vector2(260, 60), camera);
        var fill = Ui.Bar(sign, "Bar", Ui.Center, Vector2.Zero, new Vector2(240, 48), Color.White, UiColors.BarFill, 0, border: 4);
        var slider = holder.AddComponent<GirlBabyProgressSlider>();
        slider._fg = fill;
        point._progressSlider = slider;
        holder.SetActive(false);
    }
}
