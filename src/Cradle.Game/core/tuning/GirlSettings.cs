using Cradle.Engine;

namespace _CLIENT.Scripts.Config;

/// <summary>One girl of a level; handed field by field to the girl when the level sets her up.</summary>
public sealed class GirlSettings
{
    public string name = "";
    /// <summary>Which baby model she gives birth to; the scene turns it into <see cref="babyTemplate"/>.</summary>
    public string babyKind = "";
    /// <summary>
    /// Null in the tuning tables, which stay as loaded: templates are code, not data. The scene works on a copy
    /// with it filled from <see cref="babyKind"/> (<see cref="WithBabyTemplate"/>).
    /// </summary>
    public Template<Baby>? babyTemplate;
    public int starsLevelForOpen;
    public float openPrice;
    public float levelUpPrice;
    public float levelUpPriceStep;
    public int maxLevel;
    public int maxPrestige;
    public float babyPriceStart;
    public float babyPriceStep;

    /// <summary>A copy of these settings that gives birth to <paramref name="template"/>.</summary>
    public GirlSettings WithBabyTemplate(Template<Baby> template)
    {
        var copy = (GirlSettings)MemberwiseClone();
        copy.babyTemplate = template;
        return copy;
    }
}
