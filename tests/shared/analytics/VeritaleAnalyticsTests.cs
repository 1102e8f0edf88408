/*
 * Checks what VeritaleAnalytics hands to an IAnalyticsService and to the queue in ParseClient, and
 * that the device id stays the same. Start puts a recording Service into a new game with Provide.
 * The tests then log events and look at three places: the Service's records, the caller's own
 * dictionary and the queue stored in Preferences.
 */
using System.Text.RegularExpressions;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Shared.Analytics;

public class VeritaleAnalyticsTests
{
    sealed class Service : IAnalyticsService
    {
        public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events { get; } = [];
        public int AppOpens { get; private set; }
        public bool CollectsEvents { set { } }

        public Task<string?> CheckDependencies() => Task.FromResult<string?>(null);

        public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => Events.Add((name, parameters));

        public void LogAppOpen() => AppOpens++;
    }

    /// <summary>
    /// The caller must dispose the game. A backend address is set so that events are queued, though
    /// no server is started for it.
    /// </summary>
    static (GameDriver Game, Service Service) Start()
    {
        var game = new GameDriver(configure: settings => settings with { BackendUrl = "http://127.0.0.1:9/parse", BackendAppId = "a" });
        var service = new Service();
        game.Game.Provide<IAnalyticsService>(service);
        return (game, service);
    }

    [Fact]
    public void An_event_carries_typed_parameters_and_adds_the_standard_dimensions_to_the_callers_map_once()
    {
        var (game, service) = Start();
        using var _ = game;
        var dimensions = new Dictionary<string, object?> { ["pk"] = 3, ["time"] = 12.5, ["count"] = 4L, ["ratio"] = 0.5f, ["done"] = true };

        VeritaleAnalytics.LogEvent("minigame", dimensions);
        var created = dimensions["created"];
        game.Step(30);
        VeritaleAnalytics.LogEvent("end_game", dimensions);

        // Logging the same map again leaves its created object in place, yet the text sent to the
        // service differs between the two events, which are 30 steps apart.
        Assert.Same(created, dimensions["created"]);
        // The caller's five keys come first and five standard ones follow, ten in all even after
        // two events.
        Assert.Equal(["pk", "time", "count", "ratio", "done", "created", "uuid", "platform", "version", "env"], dimensions.Keys);
        var parameters = service.Events[0].Parameters;
        // Double and long values keep their type for the service, while int, float and bool arrive
        // as text: 3 as "3", 0.5f as "0.5", true as "True".
        Assert.Equal("3", parameters["pk"]);
        Assert.Equal(12.5, parameters["time"]);
        Assert.Equal(4L, parameters["count"]);
        Assert.Equal("0.5", parameters["ratio"]);
        Assert.Equal("True", parameters["done"]);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}Z$", (string)parameters["created"]);
        Assert.Equal(UUID.GetUniqueID(), parameters["uuid"]);
        Assert.NotEqual(service.Events[0].Parameters["created"], service.Events[1].Parameters["created"]);
        Assert.Equal(2, ParseClient.Instance.QueuedCount);
    }

    [Fact]
    public void A_map_that_holds_created_gets_nothing_added_and_app_open_has_an_empty_body()
    {
        var (game, service) = Start();
        using var _ = game;
        // The presence of created alone decides: uuid, platform, version and env are missing too,
        // and still none of them is added.
        var dimensions = new Dictionary<string, object?> { ["created"] = "given", ["name"] = "ครูดารา" };

        VeritaleAnalytics.LogEvent("campaign", dimensions);
        VeritaleAnalytics.SaveObject("Answer", dimensions);
        VeritaleAnalytics.LogEventAppOpen();

        Assert.Equal(["created", "name"], dimensions.Keys);
        Assert.Equal(1, service.AppOpens);
        // Only the campaign event lands here: SaveObject does not reach the service, and the app's
        // opening is counted apart.
        Assert.Single(service.Events);
        // Compared as raw text, so the order of the members matters.
        Assert.Contains("\"path\":\"/parse/events/AppOpened\",\"method\":\"POST\",\"body\":{}", Preferences.GetString(ParseClient.ParseRequestsPrefsKey));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept()
    {
        using var game = new GameDriver();
        var id = UUID.GetUniqueID();

        Assert.Matches(new Regex("^[a-z]+-[a-z]+-[0-9A-F]+-[0-9A-F]+-[0-9A-F]+$"), id);
        Assert.Equal(id, UUID.GetUniqueID());
        game.Restart();
        // Reads the stored id before this test asks for it again, to show that it was kept and not
        // made anew.
        Assert.Equal(id, Preferences.GetString(UUID.DEVICE_VARIABLE_KEY));
        Assert.Equal(id, UUID.GetUniqueID());
    }
}
