/// <summary>How many levels one press of a level button buys: one, ten, or as many as the money covers.</summary>
public enum BuyAmount
{
    One = 0,
    Ten = 1,
    Max = 2,
}

/// <summary>The switch's texts and its order when pressed.</summary>
public static class BuyAmounts
{
    public static readonly BuyAmount[] All = { BuyAmount.One, BuyAmount.Ten, BuyAmount.Max };

    public static string Label(BuyAmount amount) => amount switch
    {
        BuyAmount.Ten => "x10",
        BuyAmount.Max => "MAX",
        _ => "x1",
    };

    public static BuyAmount Next(BuyAmount amount) => All[((int)amount + 1) % All.Length];
}
