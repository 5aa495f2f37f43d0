using Cradle.Game.Progression.Levels;
using Cradle.Game.Progression.Permission;
using Cradle.Game.Progression.Quests;
using Cradle.Game.Progression.Upgrades;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Progression;

/// <summary>
/// What money, coins and time buy on a production floor beyond the girls' own panels: the permission waits, the
/// global upgrades, the quests and the way to the neighbouring floors. Runs while the floor is being built, after
/// its girls and HUD exist and before anything wakes.
/// </summary>
public static class ProgressionBuilder
{
    public static void Build(FloorScene scene)
    {
        var config = scene.levelConfig;
        var stars = TuningTables.Stars;

        foreach (var p in config.permissions)
        {
            if (p.girlIndex >= scene.girls.Count) continue;
            var station = scene.girls[p.girlIndex];
            station.girl._permissionPanel = PermissionPanelBuilder.Build(station, scene.worldCanvas, p, stars);
        }

        var (screen, _) = UpgradesScreenBuilder.Build(scene.hud, config, stars);
        scene.uiManager._upgradesScreen = screen;

        var producers = new BabyProducer[scene.girls.Count];
        for (int i = 0; i < producers.Length; i++) producers[i] = scene.girls[i].producer;
        var (quests, panel) = QuestPanelBuilder.Build(scene.hud, TuningTables.Quests, producers);
        scene.uiManager._questPanel = panel;
        scene.AddReference(quests);

        LevelArrowsBuilder.Build(scene.hud, scene.levelIndex, TuningTables.Levels.Length, config);
    }
}
