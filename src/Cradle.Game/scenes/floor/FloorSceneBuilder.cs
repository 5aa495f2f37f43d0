using Cradle.Game.Analytics;
using Cradle.Game.Floor.Girls;
using Cradle.Game.Floor.Room;
using Cradle.Game.Floor.Transport;
using Cradle.Game.Floor;
using Cradle.Game.Onboarding.MiniGame;
using Cradle.Game.Onboarding.Popups;
using Cradle.Game.Onboarding.Tutorial;
using Cradle.Game.Progression.Panels;
using Cradle.Game.Progression.Stars;
using Cradle.Game.Resort.Exits;
using Cradle.Game.Rewards.Welcome;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.UI.Hud;
using Cradle.Game.UI.Settings;

namespace Cradle.Game.Scenes.Floor;

/// <summary>
/// Builds a production-floor scene. Creation steps run in the order components are added, so the list below is the
/// order things wake in: the skeleton's parts first (<see cref="PlayableScene"/>), then the HUD, the girls and the
/// rest. Each builder returns what it made with its components wired.
/// </summary>
public static class FloorSceneBuilder
{
    /// <summary>
    /// Builds level <paramref name="levelIndex"/>. The extra builders (the bonus layer) run after the floor is built
    /// and before anything wakes: they add their objects under <see cref="HudView.bonusLayer"/> and the like, fill
    /// the fields of <see cref="FloorScene.bonusesController"/> and of each station's auto-click hand, and register
    /// what they look up with <see cref="FloorScene.AddReference"/>.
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
        var tuning = TuningTables.Levels[levelIndex];
        var main = TuningTables.Main;
        var stars = TuningTables.Stars;
        int girls = tuning.girlsSettings.Length;
        var scene = new FloorScene { playable = playable, levelIndex = levelIndex, mainConfig = main, levelController = levelController };

        var ui = scene.uiManager = playable.Register(new GameObject("UIManager").AddComponent<UIManager>());
        scene.starsData = playable.Register(new GameObject("StarsData").AddComponent<StarsData>());
        scene.starsData.starsConfig = stars;
        scene.analyticsController = playable.Register(new GameObject("AnalyticsController").AddComponent<AnalyticsController>());
        var bonuses = scene.bonusesController = playable.Register(new GameObject("BonusesController").AddComponent<BonusesController>());

        var look = RoomLook.ForLevel(levelIndex);
        var (camera, uiCamera) = RoomBuilder.Camera(girls, look.background);
        scene.mainCamera = camera;
        playable.Register(uiCamera);
        RoomBuilder.Build(girls, look);
        scene.worldCanvas = RoomBuilder.WorldCanvas(camera, girls);

        var hud = scene.hud = HudBuilder.Build(ui, scene.worldCanvas, stars, bonuses);
        ui._prestigePopup = PrestigePopupBuilder.Build(hud.popupLayer.transform, ui, main, stars, hud.collectButtonObject, bonuses);
        playable.ads.LandCoinsOn(hud.moneyIcon.transform);
        ResortButtonBuilder.Build(hud.resortSlot.transform, TuningTables.Meta, TuningTables.Levels[0], MetaScene.Name);
        // The gear sits in the top bar's middle, between the money and the crystals.
        SettingsLayerBuilder.Gear(hud.topBarMiddle.transform, playable.settings, Ui.Center, System.Numerics.Vector2.Zero);

        var row = Shapes.Empty(null, "Girls").transform;
        var containerTemplate = FloorTemplates.Container();
        for (int i = 0; i < girls; i++)
            scene.girls.Add(GirlStationBuilder.Build(i, LookOf(levelIndex, i), tuning.girlsSettings[i], main, row, scene.worldCanvas, containerTemplate));
        // The scene's copy of the level, its girls giving birth to the scene's babies; the tuning table stays as loaded.
        scene.levelConfig = tuning.WithGirls(scene.girls.Select(s => s.settings).ToArray());
        TransportBuilder.Build(girls, main);
        scene.debugMenu = DebugMenuBuilder.Build(scene);

        levelController._levelConfig = scene.levelConfig;
        levelController._levelNumber = levelIndex;
        levelController._layerMask = LayerMask.Of(FloorLayout.GirlsLayer);
        levelController._uiManager = ui;
        levelController._babyProducers = scene.girls.Select(s => s.producer).ToArray();
        levelController.gameObject.AddComponent<GirlPadTap>()._levelController = levelController;

        // The onboarding and the stars: figures for the popups stand on a stage of their own, out of the scene's sight.
        var figures = new FigureStage("FigureStage");
        StarsHudBuilder.Build(scene, stars);
        FirstBabyMiniGameBuilder.Build(scene);
        NewGirlPopupBuilder.Build(scene, figures);
        NewBabyPopupBuilder.Build(scene, figures);
        if (levelIndex == 0) StartTutorialBuilder.Build(scene);
        scene.welcomeBack = WelcomeBackCardBuilder.Build(hud.popupLayer.transform, main, levelController);
        // No break-time card over the floor's own popups: it waits until the player has closed them.
        playable.ads.HoldBackDuring(new[] { ui._prestigePopup!.gameObject, ui._newGirlPopup!.gameObject, ui._newBabyPopup!.gameObject, ui._firstBabyMiniGameScreen!.gameObject, scene.welcomeBack._view });
        FloorSoundsBuilder.Build(levelIndex, scene.girls.Select(s => s.producer).ToArray(), bonuses);
        return scene;
    }

    /// <summary>Each level starts further round the palette and the hair styles, so its row looks its own.</summary>
    public static int LookOf(int levelIndex, int girlIndex) => girlIndex + levelIndex * 5;
}
