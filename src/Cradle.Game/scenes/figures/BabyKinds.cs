using Cradle.Engine;

namespace Cradle.Game.Scenes.Figures;

/// <summary>Each kind of baby a girl can have: the name the player sees and the onesie colour.</summary>
public static class BabyKinds
{
    private static readonly (string kind, string name, Color onesie)[] Kinds =
    {
        ("Peach", "Peachy", Color.Hex("#FFB7CE")),
        ("Mint", "Minty", Color.Hex("#B5EBC6")),
        ("Berry", "Berry Bean", Color.Hex("#D3BDF7")),
        ("Sky", "Sky Bun", Color.Hex("#A8DCF0")),
        ("Honey", "Honey Pie", Color.Hex("#FFD2A6")),
        ("Lilac", "Lila", Color.Hex("#E3C6F5")),
        ("Coral", "Coco", Color.Hex("#FFB0B0")),
        ("Snow", "Snowdrop", Color.Hex("#EAF4FF")),
    };

    /// <summary>The display name and onesie of a kind; an unknown kind gets the girl's own baby colour and name.</summary>
    public static (string name, Color onesie) Get(string kind, int girlIndex, string girlName)
    {
        foreach (var k in Kinds)
            if (string.Equals(k.kind, kind, StringComparison.OrdinalIgnoreCase)) return (k.name, k.onesie);
        return (Localization.Format("{0}'s Baby", girlName), Palette.Babies[girlIndex % Palette.Babies.Length]);
    }
}
