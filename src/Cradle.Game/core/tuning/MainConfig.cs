namespace _CLIENT.Scripts.Config;

/// <summary>Production-floor timing and price factors.</summary>
public sealed class MainConfig
{
    /// <summary>Baby price factor by prestige rank.</summary>
    public int[] prestigeMultipliers = Array.Empty<int>();
    /// <summary>Level-up price factor by prestige rank.</summary>
    public int[] upgradesMultipliers = Array.Empty<int>();
    /// <summary>Income gain shown after "+" on the prestige popup, by rank.</summary>
    public string[] prestigeViews = Array.Empty<string>();
    public float firstBirthTime;
    public BirthTimesSettings[] birthTimeSettings = Array.Empty<BirthTimesSettings>();
    public float conveyorTextureSpeed;
    public float conveyorSpeed;
    public float girlClickCooldown;
    public float tap1TimeSkip;
    public float tap2TimeSkip;
    public float sliderPointerMovementTime = 1f;
    public float cameraMovementSpeed;
    public float cameraRotationTime;
    /// <summary>Share of the open girls' income per second a floor earns while the player is elsewhere.</summary>
    public float awayIncomeShare = 0.25f;
    /// <summary>The longest time away a floor is paid for, seconds.</summary>
    public float awayMaxSeconds = 7200f;
    /// <summary>The shortest time away that shows the welcome-back card, seconds.</summary>
    public float awayMinSeconds = 60f;
}
