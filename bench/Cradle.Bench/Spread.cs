/*
 * Takes a measurement a set number of times up front and keeps the results, so that several
 * figures can be summarised from the same runs.
 */
using System.Globalization;

namespace Cradle.Bench;

/// <summary>The same measurement taken several times, shown as minimum, median and maximum.</summary>
public sealed class Spread<T>(IReadOnlyList<T> runs)
{
    public string Show(Func<T, double> value, string format)
    {
        var v = runs.Select(value).Order().ToArray();
        // An even count averages the middle two: 1, 2, 4, 9 gives 3. With no runs this indexes
        // v[-1] and throws.
        double median = v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
        return string.Join(" / ", new[] { v[0], median, v[^1] }.Select(x => x.ToString(format, CultureInfo.InvariantCulture)));
    }
}

public static class Spread
{
    public static Spread<T> Of<T>(int repeats, Func<T> measure)
    {
        var runs = new List<T>(repeats);
        for (int i = 0; i < repeats; i++) runs.Add(measure());
        return new Spread<T>(runs);
    }
}
