/*
 * Assembles the resort scene and collects what it makes in a ResortSceneParts, which later steps
 * read to find earlier results. The order matters: the player exists before the camera that is
 * built from its transform, the zones and rest points before the girls' controller that takes them
 * as an array, and that controller before the exits that refer to it. Zones and rest points are
 * both bought as items, and they share one numbering that indexes the item list and the cost list
 * alike.
 */
using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Resort.Hud;
using Cradle.Game.Resort.Player;
using Cradle.Game.Resort.Points;
using Cradle.Game.Resort.Tutorial;
using Cradle.Game.Resort.Upgrades;
using Cradle.Game.Resort.Visuals;
using Cradle.Game.Resort.Zones;
using Cradle.Game.Resort;
using Cradle.Game.Rewards.Wheel;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.UI.Settings;

namespace Cradle.Game.Scenes.Resort;

/// <summary>What the resort's builder made, for tests and the extra builders.</summary>
public sealed class ResortSceneParts
{
    public MetaSaveLoad saveLoad = null!;
    public ResortHud hud = null!;
    public PlayerCharacterController player = null!;
    public Camera camera = null!;
    public NavMeshSurface navigation = null!;
    public MetaZonesOpenController zonesController = null!;
    public GirlsControllerMeta girlsController = null!;
    /// <summary>
    /// Ordered by item number, zones and rest points mixed, so items[n] is the item numbered n in
    /// ResortLayout.
    /// </summary>
    public readonly List<MetaZoneToOpen> items = new();
    /// <summary>
    /// Ordered as in ResortLayout.Points, which is not the item numbering used by the list above.
    /// </summary>
    public readonly List<MetaRestPoint> points = new();
    public readonly List<ZoneUpgradesPoint> upgradeSpots = new();
    public MetaUpgradesScreen upgradesScreen = null!;
    public FortuneWheelScreen fortuneWheel = null!;
    public MetaTutorial tutorial = null!;
    public MetaExitDoor exitDoor = null!;
    public LoadMainSceneButton backButton = null!;
}

/// <summary>
/// Builds the resort on the playable-scene skeleton (registry, registrator, the scene state that loads the save,
/// the ads layer). Creation steps run in the order components are added: then the HUD, the character, the zones
/// (which switch on what is bought), the girls' controller (which sets up the rest points once they are on), the
/// zone upgrades, the fortune wheel and the tutorial.
/// </summary>
public static class ResortSceneBuilder
{
    /// <summary>
    /// The floor scene names are passed through to the exit door and the back button, the two ways
    /// out of the resort.
    /// </summary>
    public static ResortSceneParts Build(string[] floorScenes) =>
        PlayableScene.Build<MetaSaveLoad, ResortSceneParts>(TuningTables.Ads, (playable, saveLoad) => BuildResort(playable, saveLoad, floorScenes));

    private static ResortSceneParts BuildResort(PlayableScene playable, MetaSaveLoad saveLoad, string[] floorScenes)
    {
        var config = TuningTables.Meta;
        var parts = new ResortSceneParts { saveLoad = saveLoad };

        var world = Shapes.Empty(null, "Resort").transform;
        var light = new GameObject("Sun").AddComponent<Light>();
        light.color = ResortPalette.SunLight;
        light.ambient = ResortPalette.Ambient;
        // The vector points mostly downwards and is normalised so that its length, about 1.15 as
        // written, becomes 1.
        light.direction = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));

        parts.hud = ResortHudBuilder.Build();
        parts.saveLoad._uiManager = playable.Register(parts.hud.manager);
        playable.Register(parts.hud.coinsTarget);
        playable.ads.LandCoinsOn(parts.hud.coinsTarget.transform);

        parts.player = playable.Register(PlayerBuilder.Build(config, ResortLayout.PlayerStart));
        var (camera, _) = PlayerBuilder.Camera(parts.player.transform);
        // Set before the ground, zones and points are built, so code that looks up the main camera
        // during those steps finds this one.
        Camera.main = camera;
        parts.camera = camera;

        ResortGroundBuilder.Build(world);
        ResortGroundBuilder.Reception(world, camera);
        parts.exitDoor = ResortGroundBuilder.ExitGate(world, camera);

        // Only the area and the grid are set here. The clearance is taken from the girls' radius,
        // so a change to their size carries over to the paths, and BuildZones subscribes the
        // surface to each item's opening.
        var navigation = new GameObject("NavMeshSurface").AddComponent<NavMeshSurface>();
        navigation.areaMin = ResortLayout.GroundMin;
        navigation.areaMax = ResortLayout.GroundMax;
        navigation.cellSize = 0.25f;
        navigation.agentRadius = ResortTemplates.GirlRadius;
        parts.navigation = navigation;

        // Must come before the girls' controller, because this call fills parts.points and the
        // controller gets a copy made by ToArray; points added afterwards would not reach it.
        BuildZones(parts, world, camera, config, navigation);

        var girls = new GameObject("GirlsControllerMeta").AddComponent<GirlsControllerMeta>();
        // One template is requested per girl of the first floor, so the number follows that
        // level's tuning.
        girls._girlsTemplates = ResortTemplates.Girls(TuningTables.Levels[0].girlsSettings.Length, config);
        girls._metaRestPoints = parts.points.ToArray();
        girls._receptionPositions = Spots(world, "Reception", ResortLayout.Reception, ResortLayout.ReceptionYaw);
        // Spots works on arrays, so the single position is wrapped in one and the first result
        // taken. The spawn spot is turned 180 degrees and the exit spot 0.
        girls._girlsSpawnPosition = Spots(world, "GirlsSpawn", new[] { ResortLayout.GirlsSpawn }, 180)[0];
        girls._girlsExitPosition = Spots(world, "GirlsExit", new[] { ResortLayout.GirlsExit }, 0)[0];
        parts.girlsController = playable.Register(girls);

        parts.upgradesScreen = ZoneUpgradesBuilder.Build(parts, world, camera, config);
        parts.fortuneWheel = FortuneWheelBuilder.Build(parts.hud, config);
        parts.tutorial = MetaTutorialBuilder.Build(parts, world, config);
        // No interstitial over a spin or a purchase.
        playable.ads.HoldBackDuring(new[] { parts.fortuneWheel._view, parts.upgradesScreen._view });

        // The door was made with the ground, before the girls' controller existed, so its
        // references can only be filled in now.
        parts.exitDoor._levels = floorScenes;
        parts.exitDoor._girlsController = girls;
        // The HUD supplies just the button; the component that acts on it is added here and gets
        // the same floors and controller as the door.
        var back = parts.hud.backButton.gameObject.AddComponent<LoadMainSceneButton>();
        back._levels = floorScenes;
        back._button = parts.hud.backButton;
        back._girlsController = girls;
        parts.backButton = back;

        // The gear under the way back, clear of the counters along the top.
        SettingsLayerBuilder.Gear(parts.hud.mainScreen.transform, playable.settings, Ui.TopLeft, new Vector2(40, -170));
        ResortSoundsBuilder.Build(parts);
        return parts;
    }

    /// <summary>
    /// Builds the zones, then the rest points, and gives the opening controller one cost entry per
    /// item. It also fills parts.points and parts.items, which the caller's later steps use.
    /// </summary>
    private static void BuildZones(ResortSceneParts parts, Transform world, Camera camera, MetaConfig config, NavMeshSurface navigation)
    {
        var coin = ResortTemplates.Coin();
        var crystal = ResortTemplates.Crystal();
        // Zones and points write into these arrays by item number. Together they must use each
        // number from 0 to ItemCount - 1 exactly once: a repeated number overwrites an entry, a
        // skipped one leaves a null that breaks the listener loop below, and a larger one throws.
        var items = new MetaZoneToOpen[ResortLayout.ItemCount];
        var infos = new ZoneOpenInfo[ResortLayout.ItemCount];
        foreach (var zone in ResortLayout.Zones)
        {
            var item = ZoneBuilder.Zone(zone, world, crystal, camera);
            items[zone.item] = item;
            infos[zone.item] = new ZoneOpenInfo { name = zone.name, zone = item, cost = zone.cost };
        }
        var pointsRoot = Shapes.Empty(world, "RestPoints").transform;
        foreach (var spot in ResortLayout.Points)
        {
            // spot.zone is a position in ResortLayout.Zones, while spot.item is a number in the
            // shared item list; the two must not be interchanged.
            var zone = ResortLayout.Zones[spot.zone];
            var point = RestPointBuilder.Build(spot, zone, pointsRoot, config, coin, camera);
            parts.points.Add(point);
            // The rest point itself and the item that sells it are separate objects: the point
            // goes to parts.points for the girls' controller, the item into the shared array.
            var item = ZoneBuilder.Point(spot, zone, point, parts.player, world, crystal, camera);
            items[spot.item] = item;
            infos[spot.item] = new ZoneOpenInfo { name = spot.name, zone = item, cost = spot.cost };
        }
        // An opened item can change where one can walk, so each asks the navigation surface to
        // rebuild. The loop runs after both passes, when the array is full.
        foreach (var item in items) item._onOpenEvent.AddListener(navigation.BuildNavMeshSoon, navigation);
        parts.items.AddRange(items);

        var controller = new GameObject("MetaZonesOpenController").AddComponent<MetaZonesOpenController>();
        controller._zonesOpenInfos = infos;
        parts.zonesController = controller;
        var buy = parts.hud.buyZoneButton;
        // The first zone and the first point are found through their item numbers, so reordering
        // either layout table changes what the buy button refers to.
        buy._poolsZone = items[ResortLayout.Zones[0].item];
        buy._pool1Point = items[ResortLayout.Points[0].item];
    }

    /// <summary>
    /// Makes one empty object per position, in the order given, so result i belongs to at[i]. The
    /// yaw is in degrees, is shared by the whole set, and is relative to the parent; an empty input
    /// gives an empty array.
    /// </summary>
    private static Transform[] Spots(Transform parent, string name, Vector3[] at, float yaw)
    {
        var spots = new Transform[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            var t = Shapes.Empty(parent, $"{name} {i}", at[i]).transform;
            t.localEulerAngles = new Vector3(0, yaw, 0);
            spots[i] = t;
        }
        return spots;
    }
}
