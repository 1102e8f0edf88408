namespace Veritale.Tests;

/// <summary>An analytics service that keeps every event it is sent, for a test to read.</summary>
sealed class RecordedAnalytics : IAnalyticsService
{
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events { get; } = [];
    public bool CollectsEvents { set { } }

    /// <summary>From now on, the events that reach the running game's analytics service.</summary>
    public static List<(string Name, IReadOnlyDictionary<string, object> Parameters)> In(Game game)
    {
        var service = new RecordedAnalytics();
        game.Provide<IAnalyticsService>(service);
        return service.Events;
    }

    public Task<string?> CheckDependencies() => Task.FromResult<string?>(null);

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => Events.Add((name, parameters));

    public void LogAppOpen() { }
}
