using Cradle.Game.Services.Analytics;

/// <summary>
/// Tells the attribution service that the app was opened, and that a player came back the day after the first
/// launch. Starts once per launch in the loading scene and then stays, idle, for the rest of the run.
/// </summary>
public sealed class OpenEventScript : Component
{
    public const string LaunchDateKey = "LaunchDate";

    // Set by the builder from the settings file.
    public string _appOpenToken = "";
    public string _retentionToken = "";

    protected override void Start()
    {
        if (Track(_appOpenToken, "app-open")) Debug.Log("[Pelvar SDK] App open event tracked");
        DontDestroyOnLoad(gameObject);
        RetentionEvent();
    }

    /// <summary>Sent on every launch between 24 and 48 hours after the first one.</summary>
    public void RetentionEvent()
    {
        string text = PlayerPrefs.GetString(LaunchDateKey, "");
        if (text.Length == 0)
        {
            text = LocalClock.Now.ToString(CultureInfo.CurrentCulture);
            PlayerPrefs.SetString(LaunchDateKey, text);
        }
        // A text that no longer reads (the device's date format changed) counts as long ago: no event.
        var launch = DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var parsed) ? parsed : DateTime.MinValue;
        if ((LocalClock.Now - launch).Days == 1 && Track(_retentionToken, "retention"))
            Debug.Log("[Pelvar SDK] Retention event tracked");
    }

    private static bool Track(string token, string what)
    {
        if (token.Length == 0)
        {
            Debug.LogWarning($"No {what} token in the settings: the event is not tracked.");
            return false;
        }
        AnalyticsServices.attribution.TrackEvent(token);
        return true;
    }
}
