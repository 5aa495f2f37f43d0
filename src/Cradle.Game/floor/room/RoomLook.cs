using Cradle.Engine;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Floor.Room;

/// <summary>The colours and wall decor of one floor's room, so that each level looks its own.</summary>
public sealed class RoomLook
{
    public enum Decor { Pictures, Clouds, Stars }

    public Color wall = Palette.Wall;
    public Color wallStripe = Color.Hex("#FFE3EA");
    public Color floor = Palette.Floor;
    public Color floorStripe = Palette.FloorStripe;
    public Color rail = Color.Hex("#FFC4D4");
    public Color skirting = Color.Hex("#F5B3C6");
    public Color background = Color.Hex("#FFE9EF");
    public Color wallDots = Color.Hex("#FFB3C9");
    public Decor decor = Decor.Pictures;

    /// <summary>"Level 1" pink, "Level 2" sky blue, "Level 3" a mint night nursery; further levels repeat them.</summary>
    public static RoomLook ForLevel(int levelIndex) => (levelIndex % 3) switch
    {
        1 => new RoomLook
        {
            wall = Color.Hex("#EEF6FF"), wallStripe = Color.Hex("#DCEBFB"),
            floor = Color.Hex("#E3EEF8"), floorStripe = Color.Hex("#D3E2F1"),
            rail = Color.Hex("#A9D2F2"), skirting = Color.Hex("#8FC1E8"),
            background = Color.Hex("#E6F2FF"), wallDots = Color.Hex("#FFFFFF"), decor = Decor.Clouds,
        },
        2 => new RoomLook
        {
            wall = Color.Hex("#E9F8F1"), wallStripe = Color.Hex("#D6F0E4"),
            floor = Color.Hex("#EEE6FA"), floorStripe = Color.Hex("#E0D4F4"),
            rail = Color.Hex("#B9A3E8"), skirting = Color.Hex("#A58BDE"),
            background = Color.Hex("#E8F7F0"), wallDots = Color.Hex("#FFE08A"), decor = Decor.Stars,
        },
        _ => new RoomLook(),
    };
}
