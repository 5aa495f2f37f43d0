/*
 * Builds a finished resort in memory and stores it under the game's own save name, so a game that
 * loads that save afterwards starts there. The tuning tables must be loaded first, because the
 * number of girls comes from them.
 */
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Resort;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>A resort with every zone and point bought and a girl resting at every point, her rest just begun.</summary>
public static class BusyResortSave
{
    public static void Write()
    {
        if (!TuningTables.IsLoaded) TuningTables.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var d = new GameData { levelNumber = 0, metaWasOpen = true, metaPointCleared = true, metaCoinsCollected = true, crystalsCount = 50 };
        var girls = TuningTables.Levels[0].girlsSettings.Length;
        for (int g = 0; g < girls; g++) d.levelsDatas[0].girlsLevels[g] = 1;
        d.metaZonesCurrentCosts = Enumerable.Repeat(0, ResortLayout.ItemCount).ToList();
        var now = LocalClock.Now;
        var start = new GameData.PermissionDateData(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        // Girls take the points in turn and start over when they run out: with 3 girls, point 4
        // gets girl 1. Even points hold no coins, odd points one.
        for (int p = 0; p < ResortLayout.Points.Length; p++)
            d.metaRestPointsDatas.Add(new GameData.MetaRestPointData { restStartDate = start, girlIndexForRest = p % girls, coinsCount = p % 2 });
        DataSaveLoadSystem.SaveData(d, SaveLoad.FileName);
    }
}
