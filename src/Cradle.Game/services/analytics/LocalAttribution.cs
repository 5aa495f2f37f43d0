namespace Cradle.Game.Services.Analytics;

/// <summary>The attribution service of this build: every tracked token goes to the analytics journal.</summary>
public sealed class LocalAttribution : IAttribution
{
    public const string ServiceName = "attribution";

    public void TrackEvent(string eventToken) => AnalyticsJournal.Append(ServiceName, eventToken, parameterText: null);
}
