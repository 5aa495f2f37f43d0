/// <summary>
/// What a floor earned while the player was elsewhere (the game closed, another floor, the resort): a share of the
/// open girls' income per second for the time since the floor was last seen, at most a capped time. The time comes
/// from the device clock against the saved last visit; a clock that went back pays nothing.
/// </summary>
public static class AwayEarnings
{
    /// <summary>Whole seconds since <paramref name="lastSeen"/>: -1 when it is no date (never seen), below 0 never otherwise.</summary>
    /// <param name="clockWentBack">Set when the saved visit lies in the future: the clock was set back since.</param>
    public static long SecondsAway(GameData.PermissionDateData lastSeen, DateTime now, out bool clockWentBack)
    {
        clockWentBack = false;
        if (!RealTimeCountdown.TryGetDate(lastSeen, out var seen)) return -1;
        double seconds = (now - seen).TotalSeconds;
        if (seconds < 0) { clockWentBack = true; return 0; }
        return (long)seconds;
    }

    /// <summary>The seconds that are paid for: none below the card's minimum, at most the cap.</summary>
    public static float PaidSeconds(long secondsAway, MainConfig main) =>
        secondsAway < main.awayMinSeconds ? 0f : Math.Min(secondsAway, main.awayMaxSeconds);

    /// <summary>The money for <paramref name="paidSeconds"/> at <paramref name="incomePerSecond"/>, within the float range.</summary>
    public static float Amount(float incomePerSecond, float paidSeconds, MainConfig main)
    {
        double amount = (double)incomePerSecond * main.awayIncomeShare * paidSeconds;
        return amount <= 0 || !double.IsFinite(amount) ? 0f : (float)Math.Min(amount, float.MaxValue);
    }

    /// <summary>"45 s", "12 min", "2 h 05 min", "3 days 4 h".</summary>
    public static string FormatAway(long seconds)
    {
        if (seconds < 60) return Localization.Format("{0} s", seconds);
        long minutes = seconds / 60;
        if (minutes < 60) return Localization.Format("{0} min", minutes);
        long hours = minutes / 60;
        if (hours < 24) return Localization.Format("{0} h {1} min", hours, (minutes % 60).ToString("00", CultureInfo.InvariantCulture));
        long days = hours / 24;
        return days == 1 ? Localization.Format("1 day {0} h", hours % 24) : Localization.Format("{0} days {1} h", days, hours % 24);
    }
}
