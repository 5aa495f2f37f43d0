namespace _CLIENT.Scripts.Config;

/// <summary>One piece of the fortune wheel.</summary>
public sealed record FortuneWheelVariant
{
    public const string CrystalsName = "Crystals";

    /// <summary>Reward kind; "Crystals" is not scaled by the minutes played.</summary>
    public string name { get; init; } = "";
    /// <summary>Sprite name of the picture on the piece.</summary>
    public string icon { get; init; } = "";
    public float chance { get; init; }
    public float startValue { get; init; }
}
