namespace _CLIENT.Scripts.Config;

/// <summary>Advertising and bonus timing.</summary>
public sealed record AdsConfig
{
    public int interCooldown { get; init; }
    /// <summary>Seconds of play (the play clock) before a player's first interstitial offer.</summary>
    public float interFirstDelay { get; init; }
    /// <summary>Real seconds after the player's last press (buttons, girls, anywhere) before an offer may open.</summary>
    public float interQuietAfterPress { get; init; }
    /// <summary>
    /// Real seconds a due card waits for that quiet; after them it takes the next short pause
    /// (<see cref="interShortPause"/>), so a player who never stops tapping still gets it.
    /// </summary>
    public float interPatience { get; init; }
    /// <summary>Real seconds without a press that count as a short pause once the card has waited its patience.</summary>
    public float interShortPause { get; init; }
    public float interSecondsIncome { get; init; }
    /// <summary>Real seconds the break-time card counts down before its ad: long enough for a tapping player to stop.</summary>
    public float interPopupLead { get; init; }
    public float firstBonusAfterMiniGameSpawnDelay { get; init; }
    public float itemSpawnCooldown { get; init; }
    public float itemHideTime { get; init; }
    public float itemMovementSpeed { get; init; }
    public float itemWaitingTime { get; init; }
    public float speedWorkingTime { get; init; }
    public float speedMultiplier { get; init; }
    public float moneyWorkingTime { get; init; }
    public float moneyMultiplier { get; init; }
    public float goldBabySpawnCooldown { get; init; }
    public float goldBabySecondsIncome { get; init; }
    public float autoClickWorkingTime { get; init; }
    public float autoClickClickingDelay { get; init; }
    public float autoClickTimeSkip { get; init; }
}
