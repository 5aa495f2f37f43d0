namespace Cradle.Desktop.Rendering;

/// <summary>
/// How finely round shapes are cut, by the radius they cover on screen: the silhouette of a sphere cut into n
/// slices strays r·(1 − cos(π/n)) pixels from the circle, so each level keeps that under about a pixel while a
/// software renderer is spared the vertices of small things (a baby's eye covers two pixels).
/// </summary>
public static class MeshDetail
{
    public const int Fine = 0, Coarse = 1, Tiny = 2, Speck = 3;
    public const int Levels = 4;

    /// <summary>Slices round the axis at each level.</summary>
    public static readonly int[] Slices = { 24, 12, 8, 6 };

    /// <summary>Rings from pole to equator of a sphere or a capsule's cap at each level.</summary>
    public static readonly int[] CapRings = { 8, 4, 2, 1 };

    /// <summary>Pixel radius from which a level is needed: 24 slices from 24 px, 12 from 12 px, 8 from 4 px, 6 below.</summary>
    public static int For(float pixelRadius) =>
        pixelRadius >= 24f ? Fine : pixelRadius >= 12f ? Coarse : pixelRadius >= 4f ? Tiny : Speck;
}
