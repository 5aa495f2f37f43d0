namespace Cradle.Desktop.Tests.Support;

/// <summary>Facts about a screenshot that tell a drawn scene from an empty or broken one.</summary>
public static class PictureCheck
{
    /// <summary>Distinct colours, counted on a grid of samples.</summary>
    public static int DistinctColours(PngImage png, int step = 3)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < png.Height; y += step)
            for (int x = 0; x < png.Width; x += step)
            {
                var (r, g, b, _) = png[x, y];
                seen.Add(r << 16 | g << 8 | b);
            }
        return seen.Count;
    }

    /// <summary>Share of samples within a small distance of the most common colour (the background, in practice).</summary>
    public static double ShareOfCommonest(PngImage png, int step = 3)
    {
        var counts = new Dictionary<int, int>();
        int total = 0;
        for (int y = 0; y < png.Height; y += step)
            for (int x = 0; x < png.Width; x += step)
            {
                var (r, g, b, _) = png[x, y];
                int key = (r >> 3) << 10 | (g >> 3) << 5 | (b >> 3);
                counts[key] = counts.GetValueOrDefault(key) + 1;
                total++;
            }
        return counts.Values.Max() / (double)total;
    }

    public static void AssertNotBlank(PngImage png, int minColours = 200, double maxBackground = 0.8)
    {
        int colours = DistinctColours(png);
        double background = ShareOfCommonest(png);
        Assert.True(colours >= minColours, $"only {colours} distinct colours: the scene looks empty");
        Assert.True(background <= maxBackground, $"{background:P0} of the picture is one colour: the scene looks empty");
    }
}
