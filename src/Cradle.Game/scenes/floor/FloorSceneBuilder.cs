using System.Numerics;
using Cradle.Engine;
using _CLIENT.Scripts.Config;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Scenes.Floor;

/// <summary>
/// Builds a production-floor scene. Creation steps run in the order components are added, so the skeleton's parts
/// come first (<see cref="PlayableScene"/>), then the HUD and the rest.
/// </summary>
public static class FloorSceneBuilder
{
    /// <summary>
    /// Builds level <paramref name="levelIndex"/> on the playable-scene skeleton (registry, registrator, the level
    /// controller that loads the save, the ads layer), then the floor. The extra builders (the bonus layer) run after
    /// the floor is built and before anything wakes: they add their objects under <see cref="HudView.bonusLayer"/>
    /// and the like, fill the fields of <see cref="FloorScene.bonusesController"/> and of each station's auto-click
    /// hand, and register what they look up with <see cref="FloorScene.AddReference"/>.
    /// </summary>
    public static FloorScene Build(int levelIndex, params Action<FloorScene>[] extraBuilders) =>
        PlayableScene.Build<LevelController, FloorScene>(TuningTables.Ads, (playable, levelController) =>
        {
            var scene = BuildFloor(playable, levelController, levelIndex);
            foreach (var extra in extraBuilders) extra(scene);
            return scene;
        });

    private static FloorScene BuildFloor(PlayableScene playable, LevelController levelController, int levelIndex)
    {
        var config = TuningTables.Levels[levelIndex];
        var scene = new FloorScene
        {
            playable = playable, levelIndex = levelIndex, levelConfig = config, mainConfig = TuningTables.Main,
            registry = playable.registry, levelController = levelController,
        };
        scene.uiManager = new GameObject("UIManager").AddComponent<UIManager>();
        scene.starsData = new GameObject("StarsData").AddComponent<StarsData>();
        scene.analyticsController = new GameObject("AnalyticsController").AddComponent<AnalyticsController>();
        scene.bonusesController = new GameObject("BonusesController").AddComponent<BonusesController>();

        int girls = config.girlsSettings.Length;
        var (rig, camera) = RoomBuilder.CameraRig(FloorLayout.GirlX(0) + FloorLayout.GirlSpacing / 2);
        Camera.main = camera;
        scene.mainCamera = camera;
        RoomBuilder.Build(girls);

        var worldCanvasGo = new GameObject("WorldCanvas");
        RectTransform.Of(worldCanvasGo).sizeDelta = Vector2.Zero;
        worldCanvasGo.transform.localScale = new Vector3(FloorLayout.WorldCanvasScale);
        var worldCanvas = worldCanvasGo.AddComponent<Canvas>();
        worldCanvas.renderMode = RenderMode.WorldSpace;
        worldCanvas.worldCamera = camera;
        scene.worldCanvas = worldCanvasGo.transform;
        RoomBuilder.BaySign(scene.worldCanvas, girls);

        scene.hud = HudBuilder.Build();

        var row = Shapes.Empty(null, "Girls").transform;
        for (int i = 0; i < girls; i++)
        {
            var settings = config.girlsSettings[i];
            var station = GirlStationBuilder.Build(i, LookOf(levelIndex, i), settings.name, row);
            GirlPanelBuilder.Build(station, scene.worldCanvas);
            if (settings.openPrice <= 0) GirlPanelBuilder.ShowAsFree(station.unlock);
            var (babyName, onesie) = BabyKinds.Get(settings.babyKind, i, settings.name);
            station.babyName = babyName;
            station.babyTemplate = FloorTemplates.Baby(babyName, onesie);
            // The scene owns the templates: the tuning table names the kind, the scene gives it a body.
            settings.babyTemplate = station.babyTemplate;
            scene.girls.Add(station);
        }
        var transport = TransportBuilder.Build(girls);

        var popups = PopupsBuilder.Build(scene.hud.popupLayer.transform, scene.girls);

        playable.ads.LandCoinsOn(scene.hud.moneyIcon.transform);
        FloorWiring.Wire(scene, transport, popups, rig, camera);
        return scene;
    }

    /// <summary>Each level starts further round the palette and the hair styles, so its row looks its own.</summary>
    public static int LookOf(int levelIndex, int girlIndex) => girlIndex + levelIndex * 5;
}
