using Cradle.Engine;

namespace _CLIENT.Scripts.Config;

/// <summary>One girl of a level; handed field by field to the girl when the level sets her up.</summary>
public sealed class GirlSettings
{
    public string name = "";
    /// <summary>Which baby model she gives birth to; the scene turns it into <see cref="babyTemplate"/>.</summary>
    public string babyKind = "";
    /// <summary>Filled by the scene builder from <see cref="babyKind"/>; templates are code, not data.</summary>
    public Template<Baby>? babyTemplate;
    public int starsLevelForOpen;
    public float openPrice;
    public float levelUpPrice;
    public float levelUpPriceStep;
    public int maxLevel;
    public int maxPrestige;
    public float babyPriceStart;
    public float babyPriceStep;
}
