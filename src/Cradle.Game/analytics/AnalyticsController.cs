using Cradle.Game.Services.Analytics;

/// <summary>
/// The production floor's progression and play-time events: a girl unlocked ("Level start"), a girl at both her
/// maximum level and prestige ("Level finish"), and every 30 minutes of play ("Time played"). Play time counts in
/// real seconds while the floor is loaded, also while a popup pauses the game.
/// </summary>
public class AnalyticsController : Component
{
    public const int TimePlayedPeriodSeconds = 1800;

    protected override void Start() => StartCoroutine(CountPlayTime());

    public void OnGirlUnlocked(int girlNumber) => ReportLevelEvent("Level start", girlNumber);

    public void OnGirlMaxUpgraded(int girlNumber) => ReportLevelEvent("Level finish", girlNumber);

    /// <summary>The level-name parameter text of an event, e.g. {"level name":"level1_girl3"}.</summary>
    public static string LevelNameParameters(int levelNumber, int girlNumber) =>
        "{\"level name\":\"" + string.Format(CultureInfo.InvariantCulture, "level{0}_girl{1}", levelNumber, girlNumber) + "\"}";

    /// <summary>One real second of play; the event goes out when the count reaches a whole period.</summary>
    public static void AddPlaySecond(GameData data)
    {
        data.playTime += 1;
        if (data.playTime > 5 && data.playTime % TimePlayedPeriodSeconds == 0)
        {
            long minutes = data.playTime / 60;
            AnalyticsServices.events.ReportEvent("Time played", string.Format(CultureInfo.InvariantCulture, "time{0}", minutes));
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "[ANALYTICS] Time played - Time: {0}", minutes));
        }
    }

    private static IEnumerator CountPlayTime()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return second;
            AddPlaySecond(SaveLoad.GameData);
        }
    }

    private static void ReportLevelEvent(string eventName, int girlIndex)
    {
        int level = SaveLoad.GameData.levelNumber + 1;
        int girl = girlIndex + 1;
        AnalyticsServices.events.ReportEvent(eventName, LevelNameParameters(level, girl));
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[ANALYTICS] {0} - Level number: {1}, Girl number: {2}",
            eventName, level, girl));
    }
}
