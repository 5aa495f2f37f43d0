namespace _CLIENT.Scripts.Config;

/// <summary>One piece of the fortune wheel.</summary>
public sealed class FortuneWheelVariant
{
    public const string CrystalsName = "Crystals";

    /// <summary>Reward kind; "Crystals" is not scaled by the minutes played.</summary>
    public string name = "";
    /// <summary>Sprite name of the picture on the piece.</summary>
    public string icon = "";
    public float chance;
    public float startValue;
}
