namespace Lumora.Platform.Analytics;

/// <summary>The platform's analytics service: events by name with ordered parameters, sent on its own.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
