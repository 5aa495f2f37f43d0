/*
 * Builds fully populated game records in memory. LongPlayed sets the top-level fields and then
 * fills the per-level, resort and upgrade collections with index formulas, so neighbouring entries
 * differ and a swapped or shifted index shows up. Clamped takes that record and overwrites a few
 * numbers with extreme floats. Each call builds a new record, so a test may change what it gets.
 */
using _CLIENT.Scripts.Quests;

namespace Cradle.Game.Tests.Support;

/// <summary>Records with a non-default value in every saved field, as a long-played game has them.</summary>
public static class SampleRecords
{
    public static GameData LongPlayed()
    {
        var d = new GameData
        {
            secondsInGame = 5321.5f,
            levelNumber = 1,
            moneyCount = 1.2345678e12f,
            coinsCount = 431.25f,
            crystalsCount = 57,
            playTime = 9_876_543_210L,
            firstMoneyCollected = true,
            isGirlInMetaRestPoint = true,
            metaWasOpen = true,
            metaZoneOpened = true,
            metaPointOpened = true,
            metaCoinsCollected = true,
            metaPointCleared = true,
            metaZoneUpgraded = true,
            speedWasActivated = true,
            autoClickBonusWasActivated = true,
            currentQuestType = QuestsTypes.GetMoney,
            currentQuestProgress = 599.95f,
            currentQuestTarget = 600f,
            completedQuests = 12,
            upgradesOpened = true,
            isFortuneWheelActivated = true,
        };
        for (int l = 0; l < d.levelsDatas.Length; l++)
        {
            var level = d.levelsDatas[l];
            level.moneyCountOnButton = 17.5f * (l + 1);
            level.starsCount = 3 * l;
            for (int g = 0; g < level.girlsLevels.Length; g++)
            {
                // Stays within 0 to 15 and shifts by one per level: girl 0 has 0 on level 0 and 2
                // on level 2.
                level.girlsLevels[g] = (g + l) % 16;
                level.girlsPrestige[g] = g % 5;
                level.girlsPermissionsActivated[g] = g % 2 == 0;
                level.girlsFirstBabyBorn[g] = g % 3 != 0;
            }
            // Even slots stay unset, odd ones get a date whose parts all differ: p = 1 gives 2
            // February 2025, 01:02:03. The month is 1 + p, so the formula holds only for p up to
            // 11.
            for (int p = 0; p < level.permissionStartDates.Length; p++)
                level.permissionStartDates[p] = p % 2 == 0 ? default : new GameData.PermissionDateData(2025, 1 + p, 1 + p, p, 2 * p, 3 * p);
            for (int u = 0; u < level.upgradesLevels.Length; u++) level.upgradesLevels[u] = u + l;
            level.nextLevelOpened = l < 3;
            // Levels 0 and 3 have no date; level 1 gets 2 March 2025, 12:01:58.
            level.lastSeenDate = l % 3 == 0 ? default : new GameData.PermissionDateData(2025, 3, 1 + l, 12, l, 59 - l);
        }
        for (int z = 0; z < 5; z++) d.metaZonesCurrentCosts.Add(z * 25);
        // The girl index runs from -1 to 5, so every seventh point, starting with the first, holds
        // -1.
        for (int p = 0; p < 24; p++)
            d.metaRestPointsDatas.Add(new GameData.MetaRestPointData
            {
                restStartDate = new GameData.PermissionDateData(2025, 2, 28, 23, 59, p),
                girlIndexForRest = p % 7 - 1,
                isDirty = p % 2 == 1,
                coinsCount = p,
            });
        for (int z = 0; z < d.metaUpgrades.Length; z++)
        {
            d.metaUpgrades[z].upgradesLevels[0] = z + 1;
            d.metaUpgrades[z].upgradesLevels[1] = 2 * z;
        }
        return d;
    }

    /// <summary>A long-played record whose numbers went past the float range or lost their meaning (saved clamped).</summary>
    public static GameData Clamped()
    {
        var d = LongPlayed();
        // Covers both infinities, NaN, the largest finite float and the smallest positive one,
        // each in a different field.
        d.moneyCount = float.PositiveInfinity;
        d.coinsCount = float.NaN;
        d.levelsDatas[2].moneyCountOnButton = float.NegativeInfinity;
        d.currentQuestTarget = float.MaxValue;
        d.secondsInGame = float.Epsilon;
        return d;
    }
}
