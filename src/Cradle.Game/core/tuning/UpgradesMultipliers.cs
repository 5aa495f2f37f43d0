/// <summary>
/// Run-time factors written by the global upgrades and the bonuses, read by the production floor. Not saved; they
/// live for the whole run.
/// </summary>
public static class UpgradesMultipliers
{
    /// <summary>0 conveyor speed, 1 every baby price, 2 birth-time divisor of girls 0–2, 3 baby price of girls 0–2.</summary>
    public static float[] multipliers = { 1f, 1f, 1f, 1f };
    public static float birthTimeWidgetMultiplier = 1f;
    public static float babyPriceWidgetMultiplier = 1f;

    public static void Reset()
    {
        multipliers = new[] { 1f, 1f, 1f, 1f };
        birthTimeWidgetMultiplier = 1f;
        babyPriceWidgetMultiplier = 1f;
    }
}
