namespace Cradle.Game.Services.Analytics;

/// <summary>The app-analytics service: an event by name with one named text parameter.</summary>
public interface IAppAnalytics
{
    void LogEvent(string name, string parameterName, string parameterValue);
}
