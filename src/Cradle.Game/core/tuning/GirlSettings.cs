namespace _CLIENT.Scripts.Config;

/// <summary>One girl of a level; handed field by field to the girl when the level sets her up.</summary>
public sealed record GirlSettings
{
    public string name { get; init; } = "";
    /// <summary>Which baby model she gives birth to; the scene turns it into <see cref="babyTemplate"/>.</summary>
    public string babyKind { get; init; } = "";
    /// <summary>
    /// Null in the tuning tables, which stay as loaded: templates are code, not data. The scene works on a copy
    /// with it filled from <see cref="babyKind"/> (<see cref="WithBabyTemplate"/>).
    /// </summary>
    public Template<Baby>? babyTemplate { get; init; }
    public int starsLevelForOpen { get; init; }
    public float openPrice { get; init; }
    public float levelUpPrice { get; init; }
    public float levelUpPriceStep { get; init; }
    public int maxLevel { get; init; }
    public int maxPrestige { get; init; }
    public float babyPriceStart { get; init; }
    public float babyPriceStep { get; init; }

    /// <summary>A copy of these settings that gives birth to <paramref name="template"/>.</summary>
    public GirlSettings WithBabyTemplate(Template<Baby> template) => this with { babyTemplate = template };
}
