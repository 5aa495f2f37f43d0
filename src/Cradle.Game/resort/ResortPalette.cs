using Cradle.Engine;

namespace Cradle.Game.Resort;

/// <summary>The resort's sunny colours.</summary>
public static class ResortPalette
{
    public static readonly Color Sky = Color.Hex("#BDEBFF");
    public static readonly Color Grass = Color.Hex("#A5E07F");
    public static readonly Color GrassDark = Color.Hex("#8FD16F");
    public static readonly Color Path = Color.Hex("#F8E6BC");
    public static readonly Color PathEdge = Color.Hex("#EBCF97");
    public static readonly Color ZoneFloor = Color.Hex("#FFF4DE");
    public static readonly Color Deck = Color.Hex("#F2C894");
    public static readonly Color Fence = Color.Hex("#FFFFFF");
    public static readonly Color FenceRail = Color.Hex("#FFD6E4");
    public static readonly Color Water = Color.Hex("#59CDF2");
    public static readonly Color WaterLight = Color.Hex("#A9ECFF");
    public static readonly Color PoolRim = Color.Hex("#FFFFFF");
    public static readonly Color Wood = Color.Hex("#D9A06A");
    public static readonly Color Trunk = Color.Hex("#C28B58");
    public static readonly Color Leaves = Color.Hex("#4FBF6A");
    public static readonly Color Track = Color.Hex("#FF8A7A");
    public static readonly Color Metal = Color.Hex("#8E9BB8");
    public static readonly Color Cushion = Color.Hex("#FF9EC2");
    public static readonly Color Sofa = Color.Hex("#8FC9FF");
    public static readonly Color Mat = Color.Hex("#B48CF0");
    public static readonly Color Dirt = Color.Hex("#B68A5E");
    public static readonly Color Blueprint = new(1f, 1f, 1f, 0.55f);
    public static readonly Color Barrier = Color.Hex("#FF6F8E");
    public static readonly Color Desk = Color.Hex("#FFB36B");
    public static readonly Color Umbrella = Color.Hex("#FF7A9C");
    public static readonly Color Flower = Color.Hex("#FFD84D");
}
