using Cradle.Engine;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Floor.Room;

/// <summary>The colours and wall decor of one floor's room, so that each level looks its own.</summary>
public sealed class RoomLook
{
    public enum Decor { Pictures, Clouds, Stars, Balloons, Rainbows }

    public Color wall = Palette.Wall;
    public Color wallStripe = Color.Hex("#FFE3EA");
    public Color floor = Palette.Floor;
    public Color floorStripe = Palette.FloorStripe;
    public Color rail = Color.Hex("#FFC4D4");
    public Color skirting = Color.Hex("#F5B3C6");
    public Color background = Color.Hex("#FFE9EF");
    public Color wallDots = Color.Hex("#FFB3C9");
    public Decor decor = Decor.Pictures;

    /// <summary>
    /// One look per floor: "Level 1" pink with pictures, "Level 2" sky blue with clouds, "Level 3" a mint night
    /// nursery, "Level 4" an apricot party room with balloons, "Level 5" lavender with rainbows, "Level 6" an aqua
    /// seaside with clouds, "Level 7" a rose-gold ballroom with balloons, "Level 8" a deep-blue starry night.
    /// Further levels repeat them.
    /// </summary>
    public static RoomLook ForLevel(int levelIndex) => (levelIndex % 8) switch
    {
        1 => Look("#EEF6FF", "#DCEBFB", "#E3EEF8", "#D3E2F1", "#A9D2F2", "#8FC1E8", "#E6F2FF", "#FFFFFF", Decor.Clouds),
        2 => Look("#E9F8F1", "#D6F0E4", "#EEE6FA", "#E0D4F4", "#B9A3E8", "#A58BDE", "#E8F7F0", "#FFE08A", Decor.Stars),
        3 => Look("#FFF1E0", "#FFE2C4", "#FBE9DA", "#F4D9C2", "#FFB877", "#F29A55", "#FFF0E0", "#FF9F80", Decor.Balloons),
        4 => Look("#F3ECFF", "#E6DBFF", "#FFF0F6", "#F8DFEA", "#C7A8FF", "#A988F0", "#F1EAFF", "#FFC2E0", Decor.Rainbows),
        5 => Look("#E6FAF8", "#CDF2EE", "#FFF6DF", "#F6E8C4", "#7FD8CF", "#5FC2B8", "#E2F8F6", "#FFFFFF", Decor.Clouds),
        6 => Look("#FFF0EE", "#FADAD6", "#F7EBE4", "#EEDACE", "#E9B48F", "#D89A70", "#FFEFEC", "#F5C26B", Decor.Balloons),
        7 => Look("#DDE4FA", "#C9D3F4", "#E4E0F5", "#D4CFEE", "#8C9AE0", "#7380CF", "#D9E0F8", "#FFE08A", Decor.Stars),
        8 => Look("#FDFBE2", "#F4F0C2", "#E9F6DF", "#D9EDCB", "#B9D97A", "#9DC45C", "#FBFAE0", "#FFB86B", Decor.Rainbows),
        9 => Look("#FFE9E2", "#FFD5C8", "#FFF3E6", "#F8E2CC", "#FF9E80", "#F07F5E", "#FFE6DE", "#FFD27A", Decor.Pictures),
        _ => new RoomLook(),
    };

    private static RoomLook Look(string wall, string wallStripe, string floor, string floorStripe, string rail, string skirting,
        string background, string wallDots, Decor decor) => new()
        {
            wall = Color.Hex(wall), wallStripe = Color.Hex(wallStripe),
            floor = Color.Hex(floor), floorStripe = Color.Hex(floorStripe),
            rail = Color.Hex(rail), skirting = Color.Hex(skirting),
            background = Color.Hex(background), wallDots = Color.Hex(wallDots), decor = decor,
        };
}
