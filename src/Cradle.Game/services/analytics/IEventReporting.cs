namespace Cradle.Game.Services.Analytics;

/// <summary>The event-reporting analytics service: an event by name, optionally with one parameter text.</summary>
public interface IEventReporting
{
    void ReportEvent(string name);

    /// <summary><paramref name="parameters"/> is sent as given: a JSON text or a plain one.</summary>
    void ReportEvent(string name, string parameters);
}
