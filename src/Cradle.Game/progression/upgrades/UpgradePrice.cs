/// <summary>
/// The coin price of an upgrade's next level, shared by the floor's global upgrades and the resort's zone
/// upgrades: the start price times the each-1 factor per level bought, with the each-5 factor instead on the steps
/// to levels 4, 9, 14, … (start 10, factors 2 and 5: 10, 20, 40, 80, 400, 800).
/// </summary>
public static class UpgradePrice
{
    public static float Get(float startPrice, float multiplierEach1, float multiplierEach5, int level)
    {
        float p = startPrice;
        for (int i = 0; i < level; i++)
            p *= i != 0 && (i + 2) % 5 == 0 ? multiplierEach5 : multiplierEach1;
        return p;
    }

    /// <summary>The factor an upgrade of <paramref name="upgradeStep"/> percent per level gives at <paramref name="level"/>.</summary>
    public static float Factor(float upgradeStep, int level) => upgradeStep / 100f * level + 1f;
}
