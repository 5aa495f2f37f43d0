using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Floor.Room;

/// <summary>The colours and wall decor of one floor's room, so that each level looks its own.</summary>
public sealed class RoomLook
{
    public enum Decor { Pictures, Clouds, Stars, Balloons, Rainbows }

    public Color wall = Palette.Wall;
    public Color wallStripe = Palette.WallStripe;
    public Color floor = Palette.Floor;
    public Color floorStripe = Palette.FloorStripe;
    public Color rail = Palette.Rail;
    public Color skirting = Palette.Skirting;
    public Color background = Palette.RoomBackground;
    public Color wallDots = Palette.WallDots;
    public Decor decor = Decor.Pictures;

    /// <summary>
    /// One look per floor: "Level 1" pink with pictures, "Level 2" sky blue with clouds, "Level 3" a mint night
    /// nursery, "Level 4" an apricot party room with balloons, "Level 5" lavender with rainbows, "Level 6" an aqua
    /// seaside with clouds, "Level 7" a rose-gold ballroom with balloons, "Level 8" a deep-blue starry night,
    /// "Level 9" a lemon garden with rainbows, "Level 10" a coral sunset with pictures. Further levels repeat them.
    /// </summary>
    public static RoomLook ForLevel(int levelIndex) => (levelIndex % 10) switch
    {
        1 => new RoomLook
        {
            wall = Palette.SkyWall, wallStripe = Palette.SkyWallStripe,
            floor = Palette.SkyFloor, floorStripe = Palette.SkyFloorStripe,
            rail = Palette.SkyRail, skirting = Palette.SkySkirting,
            background = Palette.SkyBackground, wallDots = Palette.SkyWallDots, decor = Decor.Clouds,
        },
        2 => new RoomLook
        {
            wall = Palette.MintWall, wallStripe = Palette.MintWallStripe,
            floor = Palette.MintFloor, floorStripe = Palette.MintFloorStripe,
            rail = Palette.MintRail, skirting = Palette.MintSkirting,
            background = Palette.MintBackground, wallDots = Palette.MintWallDots, decor = Decor.Stars,
        },
        3 => Look(Palette.ApricotRoom, Decor.Balloons),
        4 => Look(Palette.LavenderRoom, Decor.Rainbows),
        5 => Look(Palette.AquaRoom, Decor.Clouds),
        6 => Look(Palette.RoseGoldRoom, Decor.Balloons),
        7 => Look(Palette.NightRoom, Decor.Stars),
        8 => Look(Palette.LemonRoom, Decor.Rainbows),
        9 => Look(Palette.CoralRoom, Decor.Pictures),
        _ => new RoomLook(),
    };

    /// <summary>A look from a room palette: wall, wall stripe, floor, floor stripe, rail, skirting, background, wall dots.</summary>
    private static RoomLook Look(Color[] c, Decor decor) => new()
    {
        wall = c[0], wallStripe = c[1], floor = c[2], floorStripe = c[3],
        rail = c[4], skirting = c[5], background = c[6], wallDots = c[7], decor = decor,
    };
}
