/// <summary>Shared helpers: the short number text of every amount on screen, and the pointer-over-interface test.</summary>
public static class Extensions
{
    private static readonly float[] Thresholds = { 1e3f, 1e6f, 1e9f, 1e12f, 1e15f, 1e18f, 1e21f, 1e24f, 1e27f, 1e30f };
    /// <summary>Every character a short number can hold (the font must have them in every language).</summary>
    public const string Characters = "0123456789.,-+KMBTAEF";

    private static readonly string[] Suffixes = { "K", "M", "B", "T", "AA", "AB", "AC", "AD", "AE", "AF" };

    /// <summary>The player's choice on the settings screen; every amount shown follows it.</summary>
    public static NumberNotation notation = NumberNotation.Letters;

    /// <summary>
    /// 1500 → "1.5K", 1234567 → "1.23M"; below 1000 a whole number. The decimal mark is the device culture's
    /// ("1,5K" on a German system), the suffixes are the same in every language; negative amounts are never
    /// shortened. Only what is shown follows the culture: the save and the tables are written invariantly. In
    /// scientific or engineering notation the letters give way to a power of ten (1.23e6, 12.35e6) from 1000 on.
    /// </summary>
    public static string GetShortNumber(this float number) => notation switch
    {
        NumberNotation.Scientific => Exponent(number, 1),
        NumberNotation.Engineering => Exponent(number, 3),
        _ => Letters(number),
    };

    private static string Letters(float number)
    {
        var culture = CultureInfo.CurrentCulture;
        float v = (float)Math.Round((double)number, 2, MidpointRounding.ToEven);
        // The "0" pattern rounds half away from zero.
        string text = v.ToString("0", culture);
        for (int i = 0; i < Thresholds.Length; i++)
        {
            if (v < Thresholds[i]) continue;
            float quotient = v / Thresholds[i];
            text = Math.Round((double)quotient, 2, MidpointRounding.ToEven).ToString("G", culture) + Suffixes[i];
        }
        return text;
    }

    /// <summary>
    /// <paramref name="number"/> as a mantissa and a power of ten that is a multiple of <paramref name="step"/>
    /// (1 scientific, 3 engineering), the mantissa rounded to two decimals like the letters' quotient; below 1000
    /// the same whole number as the letters.
    /// </summary>
    private static string Exponent(float number, int step)
    {
        var culture = CultureInfo.CurrentCulture;
        double v = (float)Math.Round((double)number, 2, MidpointRounding.ToEven);
        if (!(v >= 1000) || double.IsInfinity(v)) return Letters(number);
        int exponent = (int)Math.Floor(Math.Log10(v));
        exponent -= exponent % step;
        double mantissa = Math.Round(v / Math.Pow(10, exponent), 2, MidpointRounding.ToEven);
        // 9.999e6 rounds to 10; scientific then reads 1e7 (engineering keeps 10e6 until 1000e6).
        if (mantissa >= Math.Pow(10, step))
        {
            exponent += step;
            mantissa = Math.Round(mantissa / Math.Pow(10, step), 2, MidpointRounding.ToEven);
        }
        return mantissa.ToString("G", culture) + "e" + exponent.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Room for any short number (a float's "0" form is at most 40 characters long).</summary>
    public const int ShortNumberMaxLength = 64;

    /// <summary>
    /// <see cref="GetShortNumber"/> written into <paramref name="destination"/> instead of a new string, so a label
    /// that counts every frame can compare first and make a string only when its text changes; false if it did
    /// not fit.
    /// </summary>
    public static bool WriteShortNumber(this float number, Span<char> destination, out int written)
    {
        var culture = CultureInfo.CurrentCulture;
        written = 0;
        if (notation != NumberNotation.Letters)
        {
            double d = (float)Math.Round((double)number, 2, MidpointRounding.ToEven);
            if (d >= 1000 && !double.IsInfinity(d))
            {
                int step = notation == NumberNotation.Scientific ? 1 : 3;
                int exponent = (int)Math.Floor(Math.Log10(d));
                exponent -= exponent % step;
                double mantissa = Math.Round(d / Math.Pow(10, exponent), 2, MidpointRounding.ToEven);
                if (mantissa >= Math.Pow(10, step))
                {
                    exponent += step;
                    mantissa = Math.Round(mantissa / Math.Pow(10, step), 2, MidpointRounding.ToEven);
                }
                if (!mantissa.TryFormat(destination, out int m, "G", culture) || m >= destination.Length) return false;
                destination[m] = 'e';
                if (!exponent.TryFormat(destination[(m + 1)..], out int e, default, CultureInfo.InvariantCulture)) return false;
                written = m + 1 + e;
                return true;
            }
        }
        float v = (float)Math.Round((double)number, 2, MidpointRounding.ToEven);
        int last = -1;
        for (int i = 0; i < Thresholds.Length; i++)
            if (!(v < Thresholds[i])) last = i; // as the string form: NaN passes every threshold
        if (last < 0) return v.TryFormat(destination, out written, "0", culture);
        double quotient = Math.Round((double)(v / Thresholds[last]), 2, MidpointRounding.ToEven);
        if (!quotient.TryFormat(destination, out written, "G", culture)) return false;
        var suffix = Suffixes[last];
        if (!suffix.AsSpan().TryCopyTo(destination[written..])) return false;
        written += suffix.Length;
        return true;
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
