using System.Text.Json;

/// <summary>
/// The values a whole-number member may hold: a fixed range, narrowed by the tuning where it has a say (a girl's
/// highest level), and what an out-of-range value becomes: the nearest end for a count or a level, a fixed value
/// for an index or a kind, where the nearest end would mean something else.
/// </summary>
public sealed class IntRule
{
    /// <summary>The tuning's highest value for the element at (item, element), e.g. (level, girl); null where it says nothing.</summary>
    public delegate int? TunedMax(int item, int element);

    public static readonly IntRule Any = new(int.MinValue, int.MaxValue);
    public static readonly IntRule Count = new(0, int.MaxValue);

    public readonly int min, max;
    private readonly TunedMax? _tunedMax;
    private readonly int? _outOfRange;
    private readonly Func<int, bool>? _known;

    public IntRule(int min, int max, TunedMax? tunedMax = null, int? outOfRange = null, Func<int, bool>? known = null)
    {
        this.min = min; this.max = max; _tunedMax = tunedMax; _outOfRange = outOfRange; _known = known;
    }

    public int Max(int item, int element) => _tunedMax?.Invoke(item, element) is { } tuned ? Math.Clamp(tuned, min, max) : max;

    /// <summary>The value to keep for <paramref name="e"/>; <paramref name="fallback"/> when it is no whole number.</summary>
    public int Read(JsonElement e, int item, int element, int fallback, SaveReading context)
    {
        if (e.ValueKind != JsonValueKind.Number) return Mended(context, SaveValues.Expected("a number", e), fallback);
        // The usual case, a whole number in range, without the slower checks below.
        if (e.TryGetInt32(out int quick) && quick >= min && quick <= Max(item, element) && (_known is null || _known(quick))) return quick;
        if (!e.TryGetDouble(out double v) || !double.IsFinite(v))
            v = SaveValues.IsNegative(e) ? double.NegativeInfinity : double.PositiveInfinity;
        else if (v != Math.Floor(v)) return Mended(context, $"{SaveValues.Raw(e)} is not a whole number", fallback);
        int hi = Max(item, element);
        if (v < min || v > hi)
            return Mended(context, $"{SaveValues.Raw(e)} is not in {min}..{hi}", _outOfRange ?? (v < min ? min : hi));
        // A whole double in the int range may still round (2^53 and past); the parser gives the exact value.
        int value = e.TryGetInt32(out int exact) ? exact : (int)v;
        if (_known is not null && !_known(value)) return Mended(context, $"{value} is not a known value", _outOfRange ?? fallback);
        return value;
    }

    private static int Mended(SaveReading context, string problem, int now)
    {
        context.Mend($"{problem}; now {now.ToString(CultureInfo.InvariantCulture)}");
        return now;
    }
}

/// <summary>The range of a float member; a value outside it (also one past the float range) is brought to the nearest end.</summary>
public sealed class FloatRule
{
    public static readonly FloatRule Any = new(float.MinValue, float.MaxValue);
    public static readonly FloatRule Count = new(0, float.MaxValue);

    public readonly float min, max;

    public FloatRule(float min, float max) { this.min = min; this.max = max; }

    public float Read(JsonElement e, float fallback, SaveReading context)
    {
        if (e.ValueKind != JsonValueKind.Number)
        {
            context.Mend($"{SaveValues.Expected("a number", e)}; now {SaveValues.Show(fallback)}");
            return fallback;
        }
        // The parser quietly turns a value beyond the float range into infinity.
        if (!e.TryGetSingle(out float f) || !float.IsFinite(f)) f = SaveValues.IsNegative(e) ? float.NegativeInfinity : float.PositiveInfinity;
        if (f >= min && f <= max) return f;
        float now = f < min ? min : max;
        context.Mend($"{SaveValues.Raw(e)} is not in {SaveValues.Show(min)}..{SaveValues.Show(max)}; now {SaveValues.Show(now)}");
        return now;
    }
}

/// <summary>Small helpers for reading and describing JSON values.</summary>
public static class SaveValues
{
    /// <summary>Longest piece of a value quoted in a log line.</summary>
    private const int MaxQuoted = 40;

    public static bool Bool(JsonElement e, bool fallback, SaveReading context)
    {
        if (e.ValueKind == JsonValueKind.True) return true;
        if (e.ValueKind == JsonValueKind.False) return false;
        context.Mend($"{Expected("true or false", e)}; now {(fallback ? "true" : "false")}");
        return fallback;
    }

    public static long Long(JsonElement e, long min, long fallback, SaveReading context)
    {
        if (e.ValueKind != JsonValueKind.Number)
        {
            context.Mend($"{Expected("a number", e)}; now {fallback}");
            return fallback;
        }
        if (e.TryGetInt64(out long l) && l >= min) return l;
        bool negative = IsNegative(e), whole = e.TryGetDouble(out double d) && (!double.IsFinite(d) || d == Math.Floor(d));
        long now = !whole ? fallback : negative ? min : long.MaxValue;
        context.Mend($"{Raw(e)} is not {(whole ? $"in {min}..{long.MaxValue}" : "a whole number")}; now {now}");
        return now;
    }

    public static string Expected(string what, JsonElement found) => $"expected {what}, found {Describe(found.ValueKind)}";

    public static bool IsNegative(JsonElement e) => e.GetRawText().StartsWith('-');

    public static string Raw(JsonElement e)
    {
        string raw = e.GetRawText();
        return raw.Length <= MaxQuoted ? raw : raw[..MaxQuoted] + "…";
    }

    public static string Show(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    public static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
