namespace Cradle.Game.Services.Analytics;

/// <summary>The attribution service: an event identified by the token the service issued for it.</summary>
public interface IAttribution
{
    void TrackEvent(string eventToken);
}
