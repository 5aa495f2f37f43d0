using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Resort.Player;
using Cradle.Game.Resort.Visuals;
using Cradle.Game.Scenes.Figures;
using P = Cradle.Game.Resort.ResortPalette;

namespace Cradle.Game.Resort.Zones;

/// <summary>
/// A fenced zone with its gate and the purchase that opens it (a rope across the gate and a price tag while
/// closed, an arch with the zone's name once open), and the purchases of single rest points inside it.
/// </summary>
public static class ZoneBuilder
{
    public static MetaZoneToOpen Zone(ZoneSpot zone, Transform parent, Template<Transform> crystal, Camera camera)
    {
        var root = Shapes.Empty(parent, $"{zone.name} Zone").transform;
        float h = ResortLayout.ZoneHalf, g = ResortLayout.GateHalfWidth;
        // Fence round three sides and the path side, with a gap for the gate, on a tiled floor; none of it ever
        // changes, so it is baked into one batch.
        var c = (Func<float, float, Vector3>)((u, v) => ResortLayout.World(zone, u, v));
        var fence = Shapes.Empty(root, "Fence").transform;
        fence.gameObject.AddComponent(new StaticBatch("resort/fence/" + zone.name));
        var floor = Shapes.Part(fence, "Floor", PrimitiveShape.Cube, Shapes.Mat(P.ZoneFloor), ResortLayout.World(zone, 0, 0, 0.01f), new Vector3(2 * h, 0.02f, 2 * h));
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
        var tile = Shapes.Mat(ResortPalette.ZoneTile);
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                if ((i + j) % 2 == 0)
                    Shapes.Part(fence, "Tile", PrimitiveShape.Cube, tile, ResortLayout.World(zone, -h + 1 + i * 2, -h + 1 + j * 2, 0.025f), new Vector3(1.9f, 0.005f, 1.9f))
                        .GetComponent<MeshRenderer>()!.castShadows = false;
        ResortProps.Fence(fence, c(-h, -h), c(-h, h));
        ResortProps.Fence(fence, c(-h, h), c(h, h));
        ResortProps.Fence(fence, c(-h, -h), c(h, -h));
        ResortProps.Fence(fence, c(h, -h), c(h, -g));
        ResortProps.Fence(fence, c(h, g), c(h, h));

        // The gate's two leaves swing inwards when the zone opens.
        var doors = root.gameObject.AddComponent<DoorsOpen>();
        doors._openTime = 0.7f;
        var closedLeaves = new Transform[2];
        var openPoses = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            float sign = i == 0 ? 1 : -1;
            var hinge = Shapes.Empty(root, "GateLeaf", c(h, sign * g)).transform;
            hinge.eulerAngles = new Vector3(0, ResortLayout.YawToPath(zone) + (zone.side * sign > 0 ? 90 : -90), 0);
            Shapes.Part(hinge, "Leaf", PrimitiveShape.Cube, Shapes.Mat(P.Fence, 0.2f), new(0, 0.45f, g / 2), new(0.1f, 0.7f, g - 0.1f), shadow: true);
            Shapes.Part(hinge, "Stripe", PrimitiveShape.Cube, Shapes.Mat(P.FenceRail, 0.2f), new(0, 0.45f, g / 2), new(0.12f, 0.12f, g - 0.15f));
            var open = Shapes.Empty(root, "GateLeafOpen", hinge.position).transform;
            open.eulerAngles = hinge.eulerAngles + new Vector3(0, sign * zone.side * 100, 0);
            closedLeaves[i] = hinge;
            openPoses[i] = open;
        }
        doors._doorsClosed = closedLeaves;
        doors._doorsOpened = openPoses;

        var gate = ResortLayout.Gate(zone);
        var itemGo = Shapes.Empty(root, $"{zone.name}", gate + new Vector3(0, 0.8f, 0));
        var trigger = itemGo.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // Standing in front of the gate's opening, anywhere out to the path's middle, offers the zone. The body
        // touches the trigger, so the trigger is that ground less the body's radius all round.
        float r = PlayerBuilder.Radius, reach = ResortLayout.GateOfferReach - r;
        trigger.center = new Vector3(zone.side * reach / 2, 0.2f, 0);
        trigger.size = new Vector3(reach, 2f, 2 * (g - r));
        var item = itemGo.AddComponent<MetaZoneToOpen>();

        var closed = Shapes.Empty(itemGo.transform, "Closed");
        var rope = Shapes.Part(closed.transform, "Rope", PrimitiveShape.Cube, Shapes.Mat(P.Barrier, 0.3f), new(0, -0.25f, 0), new(0.12f, 0.14f, 2 * g), shadow: true);
        ResortProps.Solid(rope, new Vector3(2.5f, 8f, 1f), new Vector3(0, -0.1f, 0));
        for (int i = -1; i <= 1; i += 2)
            Shapes.Part(closed.transform, "Stanchion", PrimitiveShape.Cylinder, Shapes.Mat(Palette.Gold, 0.6f), new(0, -0.35f, i * (g - 0.05f)), new(0.14f, 0.45f, 0.14f));
        var (price, costContainer, lockIcon) = WorldUi.PriceTag(closed.transform, new Vector3(-zone.side * 1.1f, 1.9f, 0), camera, Localization.Get(zone.name));

        var opened = Shapes.Empty(itemGo.transform, "Opened");
        opened.AddComponent(new StaticBatch("resort/arch"));
        BuildArch(opened.transform, zone, camera);

        item._costText = price;
        item._closed = closed;
        item._opened = opened;
        item._costContainer = costContainer;
        item._lockIcon = zone.prerequisite >= 0 ? lockIcon : null;
        if (zone.prerequisite >= 0) costContainer.SetActive(false);
        else lockIcon.SetActive(false);
        item._crystalTemplate = crystal;
        item._zoneIndexToOpenThis = zone.prerequisite;
        item._onOpenEvent.AddListener(doors.Open, doors);
        return item;
    }

    /// <summary>The open gate: an arch over it with the zone's name and bunting.</summary>
    private static void BuildArch(Transform parent, ZoneSpot zone, Camera camera)
    {
        float g = ResortLayout.GateHalfWidth + 0.15f;
        var wood = Shapes.Mat(P.Fence, 0.2f);
        Shapes.Part(parent, "PillarA", PrimitiveShape.Cylinder, wood, new(0, 0.4f, g), new(0.16f, 1.2f, 0.16f), shadow: true);
        Shapes.Part(parent, "PillarB", PrimitiveShape.Cylinder, wood, new(0, 0.4f, -g), new(0.16f, 1.2f, 0.16f), shadow: true);
        Shapes.Part(parent, "Beam", PrimitiveShape.Cube, Shapes.Mat(P.Umbrella, 0.3f), new(0, 1.65f, 0), new(0.22f, 0.3f, 2 * g + 0.3f), shadow: true);
        Color[] flags = { P.Flower, P.WaterLight, P.Cushion, P.Leaves };
        for (int i = 0; i < 5; i++)
            Shapes.Part(parent, "Flag", PrimitiveShape.Cone, Shapes.Mat(flags[i % flags.Length], 0.2f), new(0, 1.38f, -g + (i + 0.5f) * (2 * g) / 5), new(0.06f, -0.22f, 0.22f));
        var sign = WorldUi.Sign(parent, "Name", new Vector3(0, 2.15f, 0), new Vector2(320, 90), camera);
        var back = Ui.Pill(sign, "Back", Ui.Center, Vector2.Zero, new Vector2(300, 84), Color.White, 5, P.Umbrella);
        Ui.Label(back, "Label", Localization.Get(zone.name), Ui.Center, new Vector2(0, 2), new Vector2(270, 70), 50, UiColors.Ink);
    }

    /// <summary>The purchase of one rest point: a pale outline where it will stand, with a price tag.</summary>
    public static MetaZoneToOpen Point(PointSpot spot, ZoneSpot zone, MetaRestPoint point, PlayerCharacterController player,
        Transform parent, Template<Transform> crystal, Camera camera)
    {
        var at = ResortLayout.World(zone, spot.local.X, spot.local.Y);
        var itemGo = Shapes.Empty(parent, spot.name, at + new Vector3(0, 0.5f, 0));
        var trigger = itemGo.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // The ground the point will stand on (the pool's long side runs towards the path).
        trigger.size = ResortLayout.PointFootprint(spot.kind);
        var item = itemGo.AddComponent<MetaZoneToOpen>();

        var closed = Shapes.Empty(itemGo.transform, "Closed");
        var outline = new Material(P.Blueprint) { unlit = true, pattern = SurfacePattern.Stripes, patternColor = ResortPalette.BlueprintStripe, mainTextureScale = new Vector2(6, 6) };
        var size = spot.kind switch { RestKind.Pool => new Vector3(3.0f, 0.02f, 5.2f), RestKind.Racetrack => new Vector3(5.4f, 0.02f, 3.4f), _ => new Vector3(2f, 0.02f, 2.2f) };
        var pad = Shapes.Part(closed.transform, "Outline", PrimitiveShape.Cube, outline, new(0, -0.46f, 0), size, new(0, spot.kind == RestKind.Racetrack ? 0 : ResortLayout.YawToPath(zone), 0));
        pad.GetComponent<MeshRenderer>()!.castShadows = false;
        var (price, costContainer, lockIcon) = WorldUi.PriceTag(closed.transform, new Vector3(0, 1.0f, 0), camera, Localization.Get(spot.name));
        var opened = Shapes.Empty(itemGo.transform, "Opened");

        item._costText = price;
        item._closed = closed;
        item._opened = opened;
        item._costContainer = costContainer;
        item._lockIcon = lockIcon;
        costContainer.SetActive(false);
        item._crystalTemplate = crystal;
        item._zoneIndexToOpenThis = spot.prerequisite;
        var pointObject = point.gameObject;
        var footprint = trigger.size;
        var aside = at + new Vector3(zone.side * (footprint.X / 2 + 0.6f), 0, 0);
        item._onOpenEvent.AddListener(() =>
        {
            // The character bought it standing where it appears: it steps out towards the path first.
            var p = player.transform.position;
            if (MathF.Abs(p.X - at.X) < footprint.X / 2 + 0.4f && MathF.Abs(p.Z - at.Z) < footprint.Z / 2 + 0.4f)
            {
                player._rigidbody.MovePosition(aside);
                player.transform.position = aside;
            }
            pointObject.SetActive(true);
        }, point);
        return item;
    }
}
