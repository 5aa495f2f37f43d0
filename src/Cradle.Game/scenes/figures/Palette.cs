/*
 * Holds the colours that the figure builders share, so that a girl, her baby and her chair match
 * wherever they are built. The Girls and Babies tables have eight rows each and do no wrapping
 * themselves: callers take the index modulo the length. Adding a row therefore changes the look of
 * existing higher indexes, as index 8 now gives row 0 but would then give row 8.
 */
using Cradle.Engine;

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
}
