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

    /// <summary>The resort tutorial's pin and arrow.</summary>
    public static readonly Color TutorialArrow = Color.Hex("#FFB020");
    /// <summary>The resort's sunlight and the light all round.</summary>
    public static readonly Color SunLight = Color.Hex("#FFF8EA");
    public static readonly Color Ambient = new Color(0.66f, 0.66f, 0.7f);
    /// <summary>What a resting girl shows: happy, no free point, cleaned.</summary>
    public static readonly Color FxHappy = Color.Hex("#FF6F9C");
    public static readonly Color FxNotFree = Color.Hex("#B9B3BE");
    public static readonly Color FxClean = Color.Hex("#6FC8FF");
    /// <summary>The glow of a coin and of a crystal, and the mark on a coin.</summary>
    public static readonly Color CoinGlow = Color.Hex("#3A2A00");
    public static readonly Color CoinMark = Color.Hex("#FFF1B0");
    public static readonly Color CrystalGlow = Color.Hex("#5A1038");
    /// <summary>A cone on the running track.</summary>
    public static readonly Color TrackCone = Color.Hex("#FF9F43");
    /// <summary>The television and its screen when it is off.</summary>
    public static readonly Color TvCase = Color.Hex("#3A3F58");
    public static readonly Color TvOff = Color.Hex("#2B2F45");
    /// <summary>What a resting girl leaves behind: a towel and a bottle.</summary>
    public static readonly Color Towel = Color.Hex("#FFF0A8");
    public static readonly Color Bottle = Color.Hex("#7FD6FF");
    /// <summary>A tile of a zone's floor.</summary>
    public static readonly Color ZoneTile = Color.Hex("#FCE6C6");
    /// <summary>The stripes of a closed point's outline.</summary>
    public static readonly Color BlueprintStripe = new Color(1, 1, 1, 0.25f);
    /// <summary>The manager's clothes.</summary>
    public static readonly Color ManagerTop = Color.Hex("#FFFFFF");
    public static readonly Color ManagerBottom = Color.Hex("#3C5A8A");
    public static readonly Color ManagerTrim = Color.Hex("#FF6F8E");
    /// <summary>The spot where the manager cleans a point, and the broom's bristles.</summary>
    public static readonly Color BroomSpot = Color.Hex("#FFFFFF");
    public static readonly Color Bristles = Color.Hex("#FFD84D");
    /// <summary>The bright colours a watched television flickers through.</summary>
    public static readonly Color[] TvShows = { Color.Hex("#7FD6FF"), Color.Hex("#FFE27A"), Color.Hex("#FF9EC7"), Color.Hex("#9CF0B4"), Color.Hex("#C7A9FF") };
}
