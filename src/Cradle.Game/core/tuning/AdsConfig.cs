namespace _CLIENT.Scripts.Config;

/// <summary>Advertising and bonus timing.</summary>
public sealed class AdsConfig
{
    public int interCooldown;
    /// <summary>Seconds of play (the play clock) before a player's first interstitial offer.</summary>
    public float interFirstDelay;
    /// <summary>Real seconds after the player's last press (buttons, girls, anywhere) before an offer may open.</summary>
    public float interQuietAfterPress;
    /// <summary>
    /// Real seconds a due card waits for that quiet; after them it takes the next short pause
    /// (<see cref="interShortPause"/>), so a player who never stops tapping still gets it.
    /// </summary>
    public float interPatience;
    /// <summary>Real seconds without a press that count as a short pause once the card has waited its patience.</summary>
    public float interShortPause;
    public float interSecondsIncome;
    /// <summary>Real seconds the break-time card counts down before its ad: long enough for a tapping player to stop.</summary>
    public float interPopupLead;
    public float firstBonusAfterMiniGameSpawnDelay;
    public float itemSpawnCooldown;
    public float itemHideTime;
    public float itemMovementSpeed;
    public float itemWaitingTime;
    public float speedWorkingTime;
    public float speedMultiplier;
    public float moneyWorkingTime;
    public float moneyMultiplier;
    public float goldBabySpawnCooldown;
    public float goldBabySecondsIncome;
    public float autoClickWorkingTime;
    public float autoClickClickingDelay;
    public float autoClickTimeSkip;
}
