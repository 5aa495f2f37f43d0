namespace Cradle.Game.Services.RemoteConfig;

/// <summary>One remote value: its text, and the number it stands for (NaN when it is no number).</summary>
public readonly record struct RemoteValue(string text, double number)
{
    public static RemoteValue Of(object value) => value switch
    {
        int i => new RemoteValue(i.ToString(CultureInfo.InvariantCulture), i),
        long l => new RemoteValue(l.ToString(CultureInfo.InvariantCulture), l),
        float f => new RemoteValue(f.ToString(CultureInfo.InvariantCulture), f),
        double d => new RemoteValue(d.ToString(CultureInfo.InvariantCulture), d),
        bool b => new RemoteValue(b ? "true" : "false", b ? 1 : 0),
        _ => FromText(value.ToString() ?? ""),
    };

    /// <summary>A text value; it counts as a number when it reads as one in the invariant culture.</summary>
    public static RemoteValue FromText(string text) =>
        new(text, double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : double.NaN);

    public string AsText() => text;
}
