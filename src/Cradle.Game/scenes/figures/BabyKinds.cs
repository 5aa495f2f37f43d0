namespace Cradle.Game.Scenes.Figures;

/// <summary>Each kind of baby a girl can have: the name the player sees and the onesie colour.</summary>
public static class BabyKinds
{
    private static readonly (string kind, string name, Color onesie)[] Kinds =
    {
        ("Peach", "Peachy", Palette.BabyPeach),
        ("Mint", "Minty", Palette.BabyMint),
        ("Berry", "Berry Bean", Palette.BabyBerry),
        ("Sky", "Sky Bun", Palette.BabySky),
        ("Honey", "Honey Pie", Palette.BabyHoney),
        ("Lilac", "Lila", Palette.BabyLilac),
        ("Coral", "Coco", Palette.BabyCoral),
        ("Snow", "Snowdrop", Palette.BabySnow),
    };

    /// <summary>The display name and onesie of a kind; an unknown kind gets the girl's own baby colour and name.</summary>
    public static (string name, Color onesie) Get(string kind, int girlIndex, string girlName)
    {
        foreach (var k in Kinds)
            if (string.Equals(k.kind, kind, StringComparison.OrdinalIgnoreCase)) return (k.name, k.onesie);
        return (Localization.Format("{0}'s Baby", girlName), Palette.Babies[girlIndex % Palette.Babies.Length]);
    }
}
