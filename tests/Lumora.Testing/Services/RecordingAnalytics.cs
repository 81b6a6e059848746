using Lumora.Platform.Analytics;

namespace Lumora.Testing.Services;

/// <summary>Analytics that keeps every logged event in order, for tests that read them.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<RecordedEvent> Events { get; } = [];

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Events.Add(new RecordedEvent(name, parameters));

    /// <summary>The names of the events logged, in order.</summary>
    public IEnumerable<string> Names => Events.Select(e => e.Name);

    /// <summary>The last event of that name; fails when there is none.</summary>
    public RecordedEvent Last(string name) => Events.LastOrDefault(e => e.Name == name)
        ?? throw new InvalidOperationException($"No \"{name}\" event was logged; logged: {string.Join(", ", Names)}");
}

/// <summary>One event as logged.</summary>
public sealed record RecordedEvent(string Name, AnalyticsParameter[] Parameters)
{
    public override string ToString() => $"{Name}({string.Join(", ", Parameters)})";
}
