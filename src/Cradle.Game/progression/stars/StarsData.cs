namespace _Client.Scripts.Systems;

/// <summary>
/// Stars-level arithmetic over the current level's star count, and the stars level last announced. The stars
/// index is the highest entry of <see cref="StarsConfig.starsForLevel"/> the count reaches; the stars level counts
/// from 1; both are 0 when no entry is reached.
/// </summary>
public class StarsData : Component
{
    /// <summary>Editor-set.</summary>
    public StarsConfig starsConfig = null!;

    private int _prevStarsLevel;

    public int prevStarsLevel => _prevStarsLevel;

    // A count loaded from the save is never announced again.
    protected override void Start() => _prevStarsLevel = GetStarsLevel(false);

    public int GetStarsLevel(bool getIndex)
    {
        int n = SaveLoad.GameData.GetStarsCount();
        var levels = starsConfig.starsForLevel;
        // From the top, so the highest entry reached wins even in a table that is not ascending.
        for (int i = levels.Length - 1; i >= 0; i--)
            if (n >= levels[i]) return getIndex ? i : i + 1;
        return 0;
    }

    public int GetStarsForCurrentLevel() => starsConfig.starsForLevel[GetStarsLevel(true)];

    /// <summary>Only valid below the last stars level.</summary>
    public int GetStarsForLevelUp() => starsConfig.starsForLevel[GetStarsLevel(true) + 1];

    public int GetMoneyRewardForStarsLevel() => starsConfig.moneyRewardForLevel[GetStarsLevel(true)];

    /// <summary>True when the count has reached the last stars level of the table.</summary>
    public bool isMaxStarsLevel => GetStarsLevel(true) + 1 >= starsConfig.starsForLevel.Length;

    public void OnStarsNewLevel() => _prevStarsLevel = GetStarsLevel(false);
}
