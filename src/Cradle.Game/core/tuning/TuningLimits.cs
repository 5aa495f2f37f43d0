using System.Collections.Immutable;
namespace _CLIENT.Scripts.Config;

/// <summary>
/// Checks at start that no price, income or reward the tuning allows can grow past the largest float within the
/// levels and prestige ranks it gives: money is a float, and an infinite price or balance can never be saved
/// truthfully. Worked in double precision with every factor at its greatest (all upgrades bought, the money
/// bonus running); a value that ends up beyond the float range names the file and the member that lets it.
/// </summary>
public static class TuningLimits
{
    private const double Largest = float.MaxValue;

    public static void Check(MainConfig main, IReadOnlyList<LevelConfig> levels, AdsConfig ads, MetaConfig meta)
    {
        double moneyBonus = Math.Max(1.0, ads.moneyMultiplier);
        Factor[] fastest = FastestBirthTime(main, ads);
        double bestIncome = 0;
        string bestIncomeAt = "";
        for (int n = 0; n < levels.Count; n++)
        {
            string file = TuningTables.LevelFile(n + 1);
            var level = levels[n];
            for (int u = 0; u < level.upgradesSettings.Length; u++)
                CheckUpgradePrice(file, $"upgradesSettings[{u}]", level.upgradesSettings[u].startPrice,
                    level.upgradesSettings[u].priceMultiplierStepEach1, level.upgradesSettings[u].priceMultiplierStepEach5, level.upgradesSettings[u].maxLevel);

            double allGirls = UpgradeFactor(level, 1);
            double firstThree = UpgradeFactor(level, 3);
            double firstThreeFaster = UpgradeFactor(level, 2);
            double levelIncome = 0;
            for (int i = 0; i < level.girlsSettings.Length; i++)
            {
                var g = level.girlsSettings[i];
                string at = $"girlsSettings[{i}]";
                bool firstGirls = i <= 2;
                var (rank, rankAt) = MaxRankFactor(main.prestigeMultipliers, g.maxPrestige);
                // Each product names the factor that weighs most, so the message points at the file to mend.
                Factor[] price =
                [
                    PriceBase(file, at, "babyPriceStart", "babyPriceStep", g.babyPriceStart, g.babyPriceStep, g.maxLevel),
                    new(TuningTables.MainFile, $"prestigeMultipliers[{rankAt}]", rank),
                    new(file, "upgradesSettings[1].upgradeStep", allGirls),
                    new(file, "upgradesSettings[3].upgradeStep", firstGirls ? firstThree : 1),
                    new(TuningTables.AdsFile, "moneyMultiplier", moneyBonus),
                ];
                double babyPrice = Refuse(price, $"the baby price at level {g.maxLevel}, prestige {g.maxPrestige}");

                var (upRank, upRankAt) = MaxRankFactor(main.upgradesMultipliers, g.maxPrestige);
                Refuse([PriceBase(file, at, "levelUpPrice", "levelUpPriceStep", g.levelUpPrice, g.levelUpPriceStep, g.maxLevel), new(TuningTables.MainFile, $"upgradesMultipliers[{upRankAt}]", upRank)],
                    $"the level-up price at level {g.maxLevel}, prestige {g.maxPrestige}");

                double income = Refuse([new(file, at, babyPrice), .. fastest, new(file, "upgradesSettings[2].upgradeStep", firstGirls ? firstThreeFaster : 1)],
                    "the income per second at her highest level and rank");
                levelIncome += income;
            }
            Refuse([new(file, "girlsSettings", levelIncome)], "the income per second of all the girls together");
            if (levelIncome > bestIncome) { bestIncome = levelIncome; bestIncomeAt = file; }
        }
        Refuse([new(bestIncomeAt, "girlsSettings", bestIncome), new(TuningTables.AdsFile, "interSecondsIncome", ads.interSecondsIncome)], "the interstitial reward at the best income");
        Refuse([new(bestIncomeAt, "girlsSettings", bestIncome), new(TuningTables.AdsFile, "goldBabySecondsIncome", ads.goldBabySecondsIncome)], "the gold baby's reward at the best income");
        // The welcome-back card, doubled by its video.
        Refuse([new(bestIncomeAt, "girlsSettings", bestIncome), new(TuningTables.MainFile, "awayIncomeShare", main.awayIncomeShare * 2.0),
            new(TuningTables.MainFile, "awayMaxSeconds", main.awayMaxSeconds)], "the welcome-back pay at the best income");

        for (int z = 0; z < meta.zonesUpgrades.Length; z++)
        {
            var upgrades = meta.zonesUpgrades[z].upgrades;
            for (int u = 0; u < upgrades.Length; u++)
            {
                var c = upgrades[u];
                string at = $"zonesUpgrades[{z}].upgrades[{u}]";
                CheckUpgradePrice(TuningTables.MetaFile, at, c.startPrice, c.priceMultiplierStepEach1, c.priceMultiplierStepEach5, c.maxLevel);
                Refuse([PriceBase(TuningTables.MetaFile, at, "startValue", "stepValue", c.startValue, c.stepValue, c.maxLevel + 1)], $"the value at level {c.maxLevel}");
            }
        }
    }

    /// <summary>
    /// The upgrade price rule: the start price times the each-1 factor for every level bought, the each-5 factor
    /// instead on the steps to levels 4, 9, 14... Its logarithm is a straight line plus a pattern that repeats every
    /// five levels, so its greatest value lies within the first or the last five levels.
    /// </summary>
    private static void CheckUpgradePrice(string file, string at, float start, float each1, float each5, int maxLevel)
    {
        if (start == 0) return;
        for (int level = 0; level <= maxLevel; level++)
        {
            if (level == 6 && maxLevel > 11) level = maxLevel - 5;
            int fives = (level + 1) / 5, ones = level - fives;
            Refuse([new(file, at + ".startPrice", start), new(file, at + ".priceMultiplierStepEach1", Math.Pow(each1, ones)), new(file, at + ".priceMultiplierStepEach5", Math.Pow(each5, fives))],
                $"the price at level {level}");
        }
    }

    private static double UpgradeFactor(LevelConfig level, int index) =>
        index < level.upgradesSettings.Length ? level.upgradesSettings[index].upgradeStep / 100.0 * level.upgradesSettings[index].maxLevel + 1 : 1;

    /// <summary>One factor of a product, with the tuning member it comes from.</summary>
    private readonly record struct Factor(string file, string member, double value);

    /// <summary>start + step × (levels − 1), named after whichever of the two members is the larger part.</summary>
    private static Factor PriceBase(string file, string at, string startMember, string stepMember, float start, float step, int levels)
    {
        double stepPart = step * (double)(levels - 1);
        return new(file, $"{at}.{(Math.Abs(stepPart) > Math.Abs(start) ? stepMember : startMember)}", start + stepPart);
    }

    private static (double factor, int rank) MaxRankFactor(ImmutableArray<int> perRank, int maxPrestige)
    {
        (double factor, int rank) best = (0, 0);
        for (int p = 0; p <= maxPrestige && p < perRank.Length; p++)
            if (perRank[p] > best.factor) best = (perRank[p], p);
        return best;
    }

    /// <summary>The shortest birth time as factors of an income (1 / time): the tuned time and the speed bonus.</summary>
    private static Factor[] FastestBirthTime(MainConfig main, AdsConfig ads)
    {
        var (time, member) = (1.0, "birthTimeSettings"); // a level no entry covers takes 1 s
        if (main.firstBirthTime > 0 && main.firstBirthTime < time) (time, member) = (main.firstBirthTime, "firstBirthTime");
        for (int i = 0; i < main.birthTimeSettings.Length; i++)
            if (main.birthTimeSettings[i].birthTime < time) (time, member) = (main.birthTimeSettings[i].birthTime, $"birthTimeSettings[{i}].birthTime");
        return [new(TuningTables.MainFile, member, 1 / time), new(TuningTables.AdsFile, "speedMultiplier", Math.Max(1.0, ads.speedMultiplier))];
    }

    /// <summary>The product of the factors; beyond the float range, an error naming the factor that weighs most.</summary>
    private static double Refuse(Factor[] factors, string what)
    {
        double value = 1;
        foreach (var f in factors) value *= f.value;
        if (double.IsFinite(value) && Math.Abs(value) <= Largest) return value;
        var heaviest = factors[0];
        foreach (var f in factors)
            if (Math.Abs(Math.Log10(Math.Abs(f.value))) > Math.Abs(Math.Log10(Math.Abs(heaviest.value)))) heaviest = f;
        throw new InvalidDataException($"{heaviest.file}: {heaviest.member}: {what} reaches {value:0.###E+0}, beyond the largest float ({Largest:0.###E+0})");
    }
}
