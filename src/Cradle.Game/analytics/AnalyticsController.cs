using System.Globalization;
using Cradle.Engine;

/// <summary>The production floor's progression events: a girl unlocked, a girl fully upgraded.</summary>
public class AnalyticsController : Component
{
    public void OnGirlUnlocked(int girlNumber) => ReportLevelEvent("Level start", girlNumber);

    public void OnGirlMaxUpgraded(int girlNumber) => ReportLevelEvent("Level finish", girlNumber);

    /// <summary>The level-name parameter text of an event, e.g. {"level name":"level1_girl3"}.</summary>
    public static string LevelNameParameters(int levelNumber, int girlNumber) =>
        "{\"level name\":\"" + string.Format(CultureInfo.InvariantCulture, "level{0}_girl{1}", levelNumber, girlNumber) + "\"}";

    private static void ReportLevelEvent(string eventName, int girlIndex)
    {
        int level = SaveLoad.GameData.levelNumber + 1;
        int girl = girlIndex + 1;
        // No reporting service is linked in: the event goes to the developer log.
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[ANALYTICS] {0} - Level number: {1}, Girl number: {2}",
            eventName, level, girl));
    }
}
