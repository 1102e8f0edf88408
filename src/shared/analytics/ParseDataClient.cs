namespace Veritale.Scripts.Analytics;

/// <summary>For trying the backend by hand: one object and one event, sent at once.</summary>
public sealed class ParseDataClient : Node
{
    public Task Send()
    {
        var client = ParseClient.Instance;
        client.SaveObject("GameScore", new Dictionary<string, object?> { ["score"] = "1234", ["playerName"] = "New" });
        client.LogEvent("new", new Dictionary<string, object?> { ["score"] = "123444" });
        return client.Send();
    }
}
