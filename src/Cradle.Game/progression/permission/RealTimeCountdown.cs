/// <summary>
/// The wall-clock wait shared by the permission panels and the next-level button: its start is saved as a local
/// date and time in one slot of the level's record (year 0: not started), so it runs on while the game is closed.
/// It follows the device clock; moving the clock forward shortens the wait. A start that is no valid date (a
/// damaged record) counts as not started, and a start in the future (the clock was set back) is moved to now by
/// the running countdown, so the wait counts down from then and is never longer than its configured time.
/// </summary>
public static class RealTimeCountdown
{
    /// <summary>What a rewarded skip writes: a start so far back that any wait is over at the next tick.</summary>
    public static readonly GameData.PermissionDateData LongAgo = new(2000, 1, 1, 1, 1, 1);

    public static GameData.PermissionDateData Now() => From(LocalClock.Now);

    public static GameData.PermissionDateData From(DateTime t) => new(t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);

    public static bool IsStarted(GameData.PermissionDateData start) => TryGetDate(start, out _);

    /// <summary>Whole seconds since the saved start, never below 0; 0 for a slot that was not started.</summary>
    public static int SecondsSince(GameData.PermissionDateData start)
    {
        if (!TryGetDate(start, out var date)) return 0;
        double seconds = (LocalClock.Now - date).TotalSeconds;
        return seconds <= 0 ? 0 : (int)Math.Min(seconds, int.MaxValue);
    }

    /// <summary>
    /// Seconds left of a wait of <paramref name="time"/> seconds; at or below 0 when it is over. A start in the
    /// future is re-anchored to now in the slot itself: counting it as 0 s elapsed would hold the wait until the
    /// clock caught up with it.
    /// </summary>
    public static float Remaining(ref GameData.PermissionDateData start, float time)
    {
        if (TryGetDate(start, out var date) && date > LocalClock.Now) start = Now();
        return time - SecondsSince(start);
    }

    /// <summary>Minutes and seconds, two digits each at least: "05:00", "100:00".</summary>
    public static string Format(float remaining)
    {
        int whole = (int)remaining;
        int m = whole / 60;
        int s = (int)(remaining - 60 * m);
        return m.ToString("00", CultureInfo.CurrentCulture) + ":" + s.ToString("00", CultureInfo.CurrentCulture);
    }

    /// <summary><see cref="Format"/> written into the label's characters: a countdown ticking on screen makes no strings.</summary>
    public static void Show(Text? label, float remaining)
    {
        if (label is null) return;
        int whole = (int)remaining;
        int m = whole / 60;
        int s = (int)(remaining - 60 * m);
        Span<char> buffer = stackalloc char[32];
        if (m.TryFormat(buffer, out int a, "00", CultureInfo.CurrentCulture) && a < buffer.Length - 1
            && s.TryFormat(buffer[(a + 1)..], out int b, "00", CultureInfo.CurrentCulture))
        {
            buffer[a] = ':';
            label.SetText(buffer[..(a + 1 + b)]);
        }
        else label.text = Format(remaining);
    }

    public static bool TryGetDate(GameData.PermissionDateData d, out DateTime date)
    {
        date = default;
        if (d.year is < 1 or > 9999 || d.month is < 1 or > 12 || d.day < 1 || d.day > DateTime.DaysInMonth(d.year, d.month)
            || d.hour is < 0 or > 23 || d.minute is < 0 or > 59 || d.second is < 0 or > 59)
            return false;
        date = new DateTime(d.year, d.month, d.day, d.hour, d.minute, d.second);
        return true;
    }
}
