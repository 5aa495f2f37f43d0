using System.Globalization;
using Cradle.Engine;

/// <summary>Shared helpers: the short number text of every amount on screen, and the pointer-over-interface test.</summary>
public static class Extensions
{
    private static readonly float[] Thresholds = { 1e3f, 1e6f, 1e9f, 1e12f, 1e15f, 1e18f, 1e21f, 1e24f, 1e27f, 1e30f };
    private static readonly string[] Suffixes = { "K", "M", "B", "T", "AA", "AB", "AC", "AD", "AE", "AF" };

    /// <summary>
    /// 1500 → "1.5K", 1234567 → "1.23M"; below 1000 a whole number. Uses the current culture's decimal separator;
    /// negative amounts are never shortened.
    /// </summary>
    public static string GetShortNumber(this float number)
    {
        Span<char> buffer = stackalloc char[ShortNumberMaxLength];
        return WriteShortNumber(number, buffer, out int written) ? new string(buffer[..written]) : ShortNumberString(number);
    }

    /// <summary>Room for any short number (a float's "0" form is at most 40 characters long).</summary>
    public const int ShortNumberMaxLength = 64;

    /// <summary>
    /// <see cref="GetShortNumber"/> written into <paramref name="destination"/>, so a label that counts every frame
    /// can compare before it makes a string; false if it did not fit.
    /// </summary>
    public static bool WriteShortNumber(this float number, Span<char> destination, out int written)
    {
        var culture = CultureInfo.CurrentCulture;
        float v = (float)Math.Round((double)number, 2, MidpointRounding.ToEven);
        int last = -1;
        for (int i = 0; i < Thresholds.Length; i++)
            if (v >= Thresholds[i]) last = i;
        // The "0" pattern rounds half away from zero.
        if (last < 0) return v.TryFormat(destination, out written, "0", culture);
        double quotient = Math.Round((double)(v / Thresholds[last]), 2, MidpointRounding.ToEven);
        if (!quotient.TryFormat(destination, out written, "G", culture)) return false;
        var suffix = Suffixes[last];
        if (!suffix.AsSpan().TryCopyTo(destination[written..])) return false;
        written += suffix.Length;
        return true;
    }

    private static string ShortNumberString(float number)
    {
        var culture = CultureInfo.CurrentCulture;
        float v = (float)Math.Round((double)number, 2, MidpointRounding.ToEven);
        string text = v.ToString("0", culture);
        for (int i = 0; i < Thresholds.Length; i++)
        {
            if (v < Thresholds[i]) continue;
            float quotient = v / Thresholds[i];
            text = Math.Round((double)quotient, 2, MidpointRounding.ToEven).ToString("G", culture) + Suffixes[i];
        }
        return text;
    }

    /// <summary>Whether the mouse, or the first touch, is over an interface element (world input then ignores it).</summary>
    public static bool IsMouseOverUI()
    {
        if (EventSystem.IsPointerOverGameObject()) return true;
        if (Input.touchCount == 0) return false;
        // The desktop's first touch is the mouse pointer itself.
        return EventSystem.IsPointerOverGameObject();
    }
}
