namespace Cradle.Game.Scenes.Figures;

/// <summary>The floor's soft, warm colours in one place.</summary>
public static class Palette
{
    public static readonly Color Skin = Color.Hex("#FFD9C2");
    /// <summary>
    /// Build uses this for the red face material; cheeks start in a paler pink written there.
    /// </summary>
    public static readonly Color Blush = Color.Hex("#FF6F8E");
    public static readonly Color EyeDark = Color.Hex("#3A2A3F");
    public static readonly Color Mouth = Color.Hex("#E0566E");
    public static readonly Color Floor = Color.Hex("#FBE3D6");
    public static readonly Color FloorStripe = Color.Hex("#F6D2C2");
    public static readonly Color Wall = Color.Hex("#FFEFE6");
    /// <summary>
    /// Conveyor combines this with BeltStripe in one striped material, so the two need to stay
    /// distinguishable.
    /// </summary>
    public static readonly Color Belt = Color.Hex("#8E90B8");
    public static readonly Color BeltStripe = Color.Hex("#A9ABD0");
    public static readonly Color BeltFrame = Color.Hex("#FFFFFF");
    /// <summary>
    /// Colours the arms and base of both the occupied and the empty armchair.
    /// </summary>
    public static readonly Color Chair = Color.Hex("#FFFFFF");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Crystal = Color.Hex("#FF6FB5");
    public static readonly Color Money = Color.Hex("#4CC46B");

    /// <summary>Hair, dress and accent colour of each girl, by index (wraps round).</summary>
    public static readonly (Color hair, Color dress, Color accent)[] Girls =
    {
        (Color.Hex("#8A5A3C"), Color.Hex("#FF8FB1"), Color.Hex("#FFD1DF")),
        (Color.Hex("#F2C46D"), Color.Hex("#7EC8E3"), Color.Hex("#D5F1FA")),
        (Color.Hex("#2E2430"), Color.Hex("#B58CF0"), Color.Hex("#E6D8FF")),
        (Color.Hex("#D9603B"), Color.Hex("#7ED9A0"), Color.Hex("#D6F7E2")),
        (Color.Hex("#F4E3C1"), Color.Hex("#FFB36B"), Color.Hex("#FFE4C7")),
        (Color.Hex("#6B3F6E"), Color.Hex("#FF7A7A"), Color.Hex("#FFD3D3")),
        (Color.Hex("#3C5A8A"), Color.Hex("#F5E06B"), Color.Hex("#FFF7C7")),
        (Color.Hex("#B0466A"), Color.Hex("#6FD3C8"), Color.Hex("#D2F6F2")),
    };

    /// <summary>Onesie colour of each kind of baby, by girl index.</summary>
    public static readonly Color[] Babies =
    {
        Color.Hex("#FFB7CE"), Color.Hex("#A8DCF0"), Color.Hex("#D3BDF7"), Color.Hex("#B5EBC6"),
        Color.Hex("#FFD2A6"), Color.Hex("#FFB0B0"), Color.Hex("#FFF0A0"), Color.Hex("#A9EDE6"),
    };

    /// <summary>The room: the wainscot, the bay door, the light, the sign, the decor and the plants.</summary>
    public static readonly Color Wainscot = Color.Hex("#FFFFFF");
    public static readonly Color BayDoor = Color.Hex("#CFE6FA");
    public static readonly Color BayDoorStripe = Color.Hex("#BBD8F2");
    public static readonly Color RoomLight = Color.Hex("#FFF6EE");
    public static readonly Color RoomAmbient = new Color(0.62f, 0.58f, 0.62f);
    public static readonly Color SignBoard = Color.Hex("#FF8FB1");
    public static readonly Color SignOutline = Color.Hex("#C2336E");
    public static readonly Color PictureHill = Color.Hex("#9FDDB0");
    public static readonly Color PictureHeart = Color.Hex("#FFB3C9");
    public static readonly Color SunYellow = Color.Hex("#FFE08A");
    public static readonly Color MoonHalo = Color.Hex("#FFF6D6");
    public static readonly Color PotPeach = Color.Hex("#FFD1A6");
    public static readonly Color PotBlue = Color.Hex("#C9E7FF");
    public static readonly Color Leaf = Color.Hex("#8FD6A0");
    public static readonly Color LeafLight = Color.Hex("#A6E3B3");
    public static readonly Color RoomBackground = Color.Hex("#FFE9EF");
    /// <summary>The hearts a tapped girl gives off, from one colour to the other.</summary>
    public static readonly Color HeartsFrom = Color.Hex("#FF5C93");
    public static readonly Color HeartsTo = Color.Hex("#FFA3C4");
    /// <summary>The two baby trucks.</summary>
    public static readonly Color CarrierPink = Color.Hex("#FF8FB1");
    public static readonly Color CarrierBlue = Color.Hex("#7EC8E3");
    /// <summary>The blanket of a baby's cradle.</summary>
    public static readonly Color CradleTrim = Color.Hex("#FFE3EC");
    /// <summary>A figure's face as it usually is (red when she pushes).</summary>
    public static readonly Color Face = Color.Hex("#FFB9C6");
    /// <summary>The glow of a gold baby.</summary>
    public static readonly Color GoldGlow = new Color(0.25f, 0.18f, 0f);
    public static readonly Color BabyCheeks = Color.Hex("#FFB3C1");
    public static readonly Color Wicker = Color.Hex("#E9C48F");
    /// <summary>A baby truck's legs, tyres, window and lamps, and the heart on it.</summary>
    public static readonly Color TruckLeg = Color.Hex("#9CA3C2");
    public static readonly Color Tyre = Color.Hex("#3B3B4A");
    public static readonly Color TruckWindow = Color.Hex("#BFE8FF");
    public static readonly Color TruckLamp = Color.Hex("#FFF3B0");
    public static readonly Color TruckHeart = Color.Hex("#FF8FB1");
    /// <summary>Each baby kind's onesie.</summary>
    public static readonly Color BabyPeach = Color.Hex("#FFB7CE");
    public static readonly Color BabyMint = Color.Hex("#B5EBC6");
    public static readonly Color BabyBerry = Color.Hex("#D3BDF7");
    public static readonly Color BabySky = Color.Hex("#A8DCF0");
    public static readonly Color BabyHoney = Color.Hex("#FFD2A6");
    public static readonly Color BabyLilac = Color.Hex("#E3C6F5");
    public static readonly Color BabyCoral = Color.Hex("#FFB0B0");
    public static readonly Color BabySnow = Color.Hex("#EAF4FF");
    /// <summary>The rooms: the first floor's pink, the second's sky blue, the third's mint night nursery.</summary>
    public static readonly Color WallStripe = Color.Hex("#FFE3EA");
    public static readonly Color Rail = Color.Hex("#FFC4D4");
    public static readonly Color Skirting = Color.Hex("#F5B3C6");
    public static readonly Color WallDots = Color.Hex("#FFB3C9");
    public static readonly Color SkyWall = Color.Hex("#EEF6FF");
    public static readonly Color SkyWallStripe = Color.Hex("#DCEBFB");
    public static readonly Color SkyFloor = Color.Hex("#E3EEF8");
    public static readonly Color SkyFloorStripe = Color.Hex("#D3E2F1");
    public static readonly Color SkyRail = Color.Hex("#A9D2F2");
    public static readonly Color SkySkirting = Color.Hex("#8FC1E8");
    public static readonly Color SkyBackground = Color.Hex("#E6F2FF");
    public static readonly Color SkyWallDots = Color.Hex("#FFFFFF");
    public static readonly Color MintWall = Color.Hex("#E9F8F1");
    public static readonly Color MintWallStripe = Color.Hex("#D6F0E4");
    public static readonly Color MintFloor = Color.Hex("#EEE6FA");
    public static readonly Color MintFloorStripe = Color.Hex("#E0D4F4");
    public static readonly Color MintRail = Color.Hex("#B9A3E8");
    public static readonly Color MintSkirting = Color.Hex("#A58BDE");
    public static readonly Color MintBackground = Color.Hex("#E8F7F0");
    public static readonly Color MintWallDots = Color.Hex("#FFE08A");
    /// <summary>
    /// The later floors' rooms, each as wall, wall stripe, floor, floor stripe, rail, skirting, background and wall
    /// dots: an apricot party room, lavender, an aqua seaside, a rose-gold ballroom, a deep-blue night, a lemon garden
    /// and a coral sunset.
    /// </summary>
    public static readonly Color[] ApricotRoom = Room("#FFF1E0", "#FFE2C4", "#FBE9DA", "#F4D9C2", "#FFB877", "#F29A55", "#FFF0E0", "#FF9F80");
    public static readonly Color[] LavenderRoom = Room("#F3ECFF", "#E6DBFF", "#FFF0F6", "#F8DFEA", "#C7A8FF", "#A988F0", "#F1EAFF", "#FFC2E0");
    public static readonly Color[] AquaRoom = Room("#E6FAF8", "#CDF2EE", "#FFF6DF", "#F6E8C4", "#7FD8CF", "#5FC2B8", "#E2F8F6", "#FFFFFF");
    public static readonly Color[] RoseGoldRoom = Room("#FFF0EE", "#FADAD6", "#F7EBE4", "#EEDACE", "#E9B48F", "#D89A70", "#FFEFEC", "#F5C26B");
    public static readonly Color[] NightRoom = Room("#DDE4FA", "#C9D3F4", "#E4E0F5", "#D4CFEE", "#8C9AE0", "#7380CF", "#D9E0F8", "#FFE08A");
    public static readonly Color[] LemonRoom = Room("#FDFBE2", "#F4F0C2", "#E9F6DF", "#D9EDCB", "#B9D97A", "#9DC45C", "#FBFAE0", "#FFB86B");
    public static readonly Color[] CoralRoom = Room("#FFE9E2", "#FFD5C8", "#FFF3E6", "#F8E2CC", "#FF9E80", "#F07F5E", "#FFE6DE", "#FFD27A");
    /// <summary>The rainbow decor's bands, outside in.</summary>
    public static readonly Color[] RainbowBands = { Color.Hex("#FF9DB5"), Color.Hex("#FFD27A"), Color.Hex("#9EE0B0"), Color.Hex("#9CCBFF") };

    private static Color[] Room(params string[] hex)
    {
        var colours = new Color[hex.Length];
        for (int i = 0; i < hex.Length; i++) colours[i] = Color.Hex(hex[i]);
        return colours;
    }
}
