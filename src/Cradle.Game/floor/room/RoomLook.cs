using Cradle.Engine;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Floor.Room;

/// <summary>The colours and wall decor of one floor's room, so that each level looks its own.</summary>
public sealed class RoomLook
{
    public enum Decor { Pictures, Clouds, Stars }

    public Color wall = Palette.Wall;
    public Color wallStripe = Palette.WallStripe;
    public Color floor = Palette.Floor;
    public Color floorStripe = Palette.FloorStripe;
    public Color rail = Palette.Rail;
    public Color skirting = Palette.Skirting;
    public Color background = Palette.RoomBackground;
    public Color wallDots = Palette.WallDots;
    public Decor decor = Decor.Pictures;

    /// <summary>"Level 1" pink, "Level 2" sky blue, "Level 3" a mint night nursery; further levels repeat them.</summary>
    public static RoomLook ForLevel(int levelIndex) => (levelIndex % 3) switch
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
        _ => new RoomLook(),
    };
}
