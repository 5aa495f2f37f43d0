/*
 * Builds one GameData in memory for the save and load timings, filling the arrays it already holds
 * in place and computing values from loop indices, so repeated calls give equal content.
 */
using _CLIENT.Scripts.Quests;

namespace Cradle.Bench;

/// <summary>A record as a long-played game holds it: every level touched, every list filled.</summary>
public static class BenchRecords
{
    public static GameData LongPlayed()
    {
        var d = new GameData
        {
            secondsInGame = 86_400.5f, moneyCount = 3.21e15f, coinsCount = 12_345.75f, crystalsCount = 480,
            playTime = 90_061, firstMoneyCollected = true, metaWasOpen = true, currentQuestType = QuestsTypes.GetBabies,
            currentQuestProgress = 37, currentQuestTarget = 48, completedQuests = 133, isFortuneWheelActivated = true,
        };
        for (int l = 0; l < d.levelsDatas.Length; l++)
        {
            var level = d.levelsDatas[l];
            level.moneyCountOnButton = 1234.5f * (l + 1);
            level.starsCount = 40 + l;
            for (int g = 0; g < level.girlsLevels.Length; g++)
            {
                // Keeps levels within 1 to 20: girl 3 on floor 2 gets 1 + (21 + 2) % 20 = 4.
                level.girlsLevels[g] = 1 + (g * 7 + l) % 20;
                level.girlsPrestige[g] = g % 5;
                level.girlsPermissionsActivated[g] = true;
                level.girlsFirstBabyBorn[g] = true;
            }
            // The index feeds three arguments, so p = 2 gives (2025, 3, 12, 2, 30, 15).
            for (int p = 0; p < level.permissionStartDates.Length; p++)
                level.permissionStartDates[p] = new GameData.PermissionDateData(2025, 1 + p, 10 + p, p, 30, 15);
            for (int u = 0; u < level.upgradesLevels.Length; u++) level.upgradesLevels[u] = 5 + u;
            level.nextLevelOpened = true;
        }
        // The first four costs are 0 and only the fifth is 250.
        for (int z = 0; z < 5; z++) d.metaZonesCurrentCosts.Add(z == 4 ? 250 : 0);
        // Over 24 points, girl indices 0 to 7 repeat three times, 8 points are dirty and coins
        // cycle from 0 to 3.
        for (int p = 0; p < 24; p++)
            d.metaRestPointsDatas.Add(new GameData.MetaRestPointData
            {
                restStartDate = new GameData.PermissionDateData(2025, 6, 1 + p, 12, p, 0),
                girlIndexForRest = p % 8, isDirty = p % 3 == 0, coinsCount = p % 4,
            });
        foreach (var zone in d.metaUpgrades) { zone.upgradesLevels[0] = 12; zone.upgradesLevels[1] = 9; }
        return d;
    }
}
