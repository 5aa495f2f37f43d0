/// <summary>
/// How many levels a press buys and what they cost together: the sum of the single prices, level by level, so a
/// bulk press costs exactly what as many single presses would. MAX buys what the money covers, but always offers
/// at least one level (then unaffordable, like a single button). Allocates nothing.
/// </summary>
public static class BulkBuy
{
    public const int TenLevels = 10;

    /// <summary>The levels to buy (0 only at the last level) and their <paramref name="total"/> price.</summary>
    public static int Plan(ILevelLadder ladder, BuyAmount amount, float money, out float total)
    {
        total = 0f;
        int level = ladder.currentLevel;
        int left = ladder.lastLevel - level;
        if (left <= 0) return 0;
        int wanted = amount switch { BuyAmount.Ten => Math.Min(TenLevels, left), BuyAmount.Max => left, _ => 1 };
        int count = 0;
        while (count < wanted)
        {
            float next = ladder.PriceFrom(level + count);
            if (amount == BuyAmount.Max && count > 0 && total + next > money) break;
            total += next;
            count++;
        }
        return count;
    }
}
