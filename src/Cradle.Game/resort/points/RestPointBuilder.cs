using System.Numerics;
using _CLIENT.Scripts.Config;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Resort.Visuals;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Resort.Points;

/// <summary>
/// Builds one rest point inside its zone: the equipment, where the girl stands and rests, the cleaning spot with
/// its ring, the rest's progress bar, the coin's landing spot and the dirty look. The point starts switched off;
/// its purchase switches it on.
/// </summary>
public static class RestPointBuilder
{
    public static MetaRestPoint Build(PointSpot spot, ZoneSpot zone, Transform parent, MetaConfig config, Template<Coin> coin, Camera camera)
    {
        var yaw = ResortLayout.YawToPath(zone);
        var centre = ResortLayout.World(zone, spot.local.X, spot.local.Y);
        var root = Shapes.Empty(parent, spot.name, centre);
        root.SetActive(false);
        var t = root.transform;
        var equipment = Shapes.Empty(t, "Equipment");
        var eq = equipment.transform;
        // Local frame of the point: +z towards the path.
        eq.localEulerAngles = new Vector3(0, yaw, 0);

        MetaRestPoint point;
        Vector3 move, anim;          // in the equipment's frame
        float moveYaw, animYaw;      // relative to the equipment's frame
        Vector3 spotAt, coinAt, barAt;
        switch (spot.kind)
        {
            case RestKind.Pool:
            {
                var pool = root.AddComponent<PointPool>();
                ResortProps.Pool(eq); // its long side runs towards the path
                equipment.AddComponent(new StaticBatch("resort/pool"));
                point = pool;
                move = new(0, 0, 3.1f); moveYaw = 180;
                anim = new(0, 0, 0.6f); animYaw = 180;
                spotAt = new(-1.05f, 0, 3.25f); coinAt = new(1.05f, 0.6f, 3.3f); barAt = new(0, 2.0f, 0);
                break;
            }
            case RestKind.Bike:
            {
                var bike = root.AddComponent<PointBike>();
                bike._pedals = ResortProps.Bike(eq);
                // The pedals turn: they stay out of the bike's baked batch.
                bike._pedals.SetParent(t, worldPositionStays: true);
                equipment.AddComponent(new StaticBatch("resort/bike"));
                bike._pedalsRotationSpeed = 300f;
                point = bike;
                move = new(0.75f, 0, -0.1f); moveYaw = 0;
                anim = new(0, 0, -0.28f); animYaw = 0;
                spotAt = new(-0.9f, 0, 1.1f); coinAt = new(0.9f, 0.6f, 1.3f); barAt = new(0, 2.7f, 0);
                break;
            }
            case RestKind.Massage:
            {
                var massage = root.AddComponent<PointMassage>();
                massage._animator = ResortProps.MassageBed(eq);
                // The bed's top moves (and carries the girl): it stays out of the frame's baked batch.
                massage._animator.transform.SetParent(t, worldPositionStays: true);
                equipment.AddComponent(new StaticBatch("resort/massage"));
                point = massage;
                move = new(0.95f, 0, 0.3f); moveYaw = -90;
                anim = new(0, 0.12f, -0.35f); animYaw = 0;
                spotAt = new(-1.0f, 0, 1.2f); coinAt = new(1.0f, 0.6f, 1.4f); barAt = new(0, 2.6f, 0);
                break;
            }
            case RestKind.Racetrack:
            {
                var track = root.AddComponent<PointRacetrack>();
                eq.localEulerAngles = Vector3.Zero; // the oval's radii are along the world's x and z
                ResortProps.Track(eq, 2.6f, 1.6f);
                equipment.AddComponent(new StaticBatch("resort/track"));
                point = track;
                var runner = root.AddComponent<TrackRunner>();
                runner._point = track;
                runner._centre = t;
                runner._radiusX = 2.6f;
                runner._radiusZ = 1.6f;
                // The runner starts on the oval's near side (+z in the world).
                move = Vector3.Zero; anim = Vector3.Zero; moveYaw = animYaw = 0;
                spotAt = coinAt = barAt = Vector3.Zero;
                break;
            }
            case RestKind.Tv:
            {
                var tv = root.AddComponent<PointTv>();
                var screen = ResortProps.TvCorner(eq);
                // The screen flickers: it stays out of the corner's baked batch.
                screen.transform.SetParent(t, worldPositionStays: true);
                var flicker = root.AddComponent<TvScreenFlicker>();
                flicker._point = tv;
                flicker._screen = screen;
                point = tv;
                move = new(1.55f, 0, 0.6f); moveYaw = -90;
                anim = new(0, 0.02f, -0.05f); animYaw = 0;
                spotAt = new(-1.5f, 0, 1.0f); coinAt = new(1.4f, 0.6f, 1.2f); barAt = new(0, 2.2f, -0.2f);
                // The sofa faces into the resort and the set beyond it faces the camera, so its screen shows.
                eq.localEulerAngles = new Vector3(0, 180, 0);
                screen.transform.position = t.position + Vector3.Transform(new Vector3(0, 1.15f, 2.2f - 0.07f), MathUtil.FromEuler(0, 180, 0));
                screen.transform.rotation = eq.rotation;
                equipment.AddComponent(new StaticBatch("resort/tv"));
                break;
            }
            default:
            {
                var yoga = root.AddComponent<PointYoga>();
                ResortProps.YogaMat(eq);
                equipment.AddComponent(new StaticBatch("resort/yoga"));
                point = yoga;
                move = new(0.9f, 0, 0.6f); moveYaw = 0;
                anim = new(0, 0.03f, 0); animYaw = 0;
                spotAt = new(-0.9f, 0, 1.2f); coinAt = new(1.0f, 0.6f, 1.3f); barAt = new(0, 2.6f, 0);
                eq.localEulerAngles = Vector3.Zero; // along the zone, facing the camera
                break;
            }
        }

        Transform Marker(string name, Vector3 local, float markerYaw)
        {
            var m = Shapes.Empty(eq, name, local).transform;
            m.localEulerAngles = new Vector3(0, markerYaw, 0);
            return m;
        }

        if (spot.kind == RestKind.Racetrack)
        {
            var startAt = centre + new Vector3(0, 0, 1.6f);
            point._animationPoint = Placed(t, "AnimationPoint", startAt, 90);
            point._movePoint = Placed(t, "MovePoint", startAt + new Vector3(0, 0, 0.9f), 90);
            spotAt = centre + new Vector3(-3.2f, 0, 1.7f);
            point._coinPosition = Placed(t, "CoinPosition", centre + new Vector3(3.3f, 0.6f, 1.9f), 0);
            BuildSpot(point, t, spotAt, camera, world: true);
            BuildBar(point, t, centre + new Vector3(0, 2.4f, 0), camera, world: true);
        }
        else
        {
            point._movePoint = Marker("MovePoint", move, moveYaw);
            point._animationPoint = Marker("AnimationPoint", anim, animYaw);
            point._coinPosition = Marker("CoinPosition", coinAt, 0);
            BuildSpot(point, eq, spotAt, camera, world: false);
            BuildBar(point, eq, barAt, camera, world: false);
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
        var disc = Shapes.Part(pad.transform, "Pad", PrimitiveShape.Cylinder, new Material(Color.Hex("#FFFFFF")) { unlit = true }, new(0, 0.03f, 0), new(1.15f, 0.02f, 1.15f));
        disc.GetComponent<MeshRenderer>()!.castShadows = false;
        Shapes.Part(pad.transform, "Broom", PrimitiveShape.Cylinder, Shapes.Mat(ResortPalette.Wood), new(0.05f, 0.45f, 0), new(0.05f, 0.4f, 0.05f), new(0, 0, 20));
        Shapes.Part(pad.transform, "Bristles", PrimitiveShape.Cube, Shapes.Mat(Color.Hex("#FFD84D")), new(-0.1f, 0.1f, 0), new(0.3f, 0.18f, 0.12f), new(0, 0, 20));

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
