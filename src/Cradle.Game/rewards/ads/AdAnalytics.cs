using Cradle.Game.Services.Analytics;

/// <summary>
/// Where the ad manager's analytics go: the game-analytics and event-reporting services, with one "[ANALYTICS] "
/// line in the developer log for each.
/// </summary>
public static class AdAnalytics
{
    /// <summary>The game-analytics ad event.</summary>
    public static void AdEvent(AdAction action, AdType type, string adNetwork, string placement)
    {
        AnalyticsServices.gameAnalytics.AdEvent(action, type, adNetwork, placement);
        Debug.Log($"[ANALYTICS] Ad event - Action: {Name(action)}, Ad type: {Name(type)}, Ad network: {adNetwork}, Placement: {placement}");
    }

    /// <summary>The event-reporting service's "ad_inter" event.</summary>
    public static void ReportInterImpression()
    {
        AnalyticsServices.events.ReportEvent("ad_inter");
        Debug.Log("[ANALYTICS] Event: ad_inter");
    }

    /// <summary>The event-reporting service's event named by the rewarded placement.</summary>
    public static void ReportRewardClaim(string placement)
    {
        AnalyticsServices.events.ReportEvent(placement);
        Debug.Log($"[ANALYTICS] Event: {placement}");
    }

    internal static string Name(AdAction action) => action switch
    {
        AdAction.Show => "show",
        AdAction.Clicked => "clicked",
        _ => "reward received",
    };

    internal static string Name(AdType type) => type switch
    {
        AdType.Interstitial => "interstitial",
        AdType.RewardedVideo => "rewarded video",
        _ => "banner",
    };
}

public enum AdAction { Show, Clicked, RewardReceived }

public enum AdType { Interstitial, RewardedVideo, Banner }
