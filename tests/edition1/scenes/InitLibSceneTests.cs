/*
 * Checks the start-up scene, which brings up analytics, crash reports, the social SDK and the
 * backend login before moving to the download scene. Start puts one Services object in place of
 * the three outside services, then loads the scene. The tests read back the events and activations
 * it noted and the errors the host logged. Whether a service works, fails or stays silent, the
 * game must reach PreloadDataScene.
 */
using Veritale.Scripts.InitLib;
using Veritale.Tests.Platform;

namespace Veritale.Tests.Edition1.Scenes;

// Each opens the title movie or the shipped host; together they would crowd out the timed tests.
[Collection(Startup.Collection)]
public class InitLibSceneTests
{
    /// <summary>The outside services, answering as a test tells them to, and noting the events they are given.</summary>
    public sealed class Services : IAnalyticsService, ICrashReporter, ISocialSdk
    {
        /// <summary>
        /// Null means the dependencies are present; any text is the reason given for their absence.
        /// </summary>
        public string? Unavailable { get; init; }
        public bool SocialFails { get; init; }
        public bool IsInitialized { get; set; }
        public int Activations { get; private set; }
        public List<(string Name, IReadOnlyDictionary<string, object> Dimensions)> Events { get; } = [];
        /// <summary>
        /// The value is dropped, so no test here can tell whether collection was switched on.
        /// </summary>
        public bool CollectsEvents { set { } }

        public Task<string?> CheckDependencies() => Task.FromResult(Unavailable);

        public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => Events.Add((name, parameters));

        /// <summary>
        /// Goes into the same list as named events, so the order of a campaign and the app opening
        /// can be checked.
        /// </summary>
        public void LogAppOpen() => Events.Add(("app open", new Dictionary<string, object>()));

        /// <summary>
        /// A failure still calls onInitialized but leaves IsInitialized false, so the game has to
        /// look at the flag and not rely on the callback. onGameShown is never called.
        /// </summary>
        public void Initialize(Action onInitialized, Action<bool> onGameShown)
        {
            IsInitialized = !SocialFails;
            onInitialized();
        }

        public void ActivateApp() => Activations++;

        public void SetUserId(string id) { }

        public void Note(string line) { }

        public void Record(Exception error) { }
    }

    /// <param name="stalls">Whether a request may stay unanswered in real time while the game's time runs on.</param>
    static GameDriver Start(Services services, Func<Settings, Settings>? configure = null, bool failing = false, bool stalls = false)
    {
        // The same object serves all three interfaces, so a test has one place to look for
        // everything that was reported.
        var game = Startup.Start(configure, game =>
        {
            game.Provide<IAnalyticsService>(services);
            game.Provide<ICrashReporter>(services);
            game.Provide<ISocialSdk>(services);
        });
        (game.AllowsErrors, game.WaitsForBackground) = (failing, !stalls);
        // Loaded last, so the services and both switches already apply when the scene begins its
        // work.
        game.Load("InitLibScene");
        return game;
    }

    /// <summary>What the start-up scene logged; the download scene logs on after it.</summary>
    static List<string> Logged(Services services) => [.. services.Events.Select(e => e.Name).TakeWhile(name => name != "preload_start")];

    /// <summary>
    /// Escapes are decoded, so line%20oa becomes "line oa". The names uuid, created and env cannot
    /// be set from a link, and the first of two equal names wins. A part without "=" ends the
    /// reading: in source=a&amp;medium&amp;campaign=c the campaign is lost as well.
    /// </summary>
    [Theory]
    [InlineData("veritale://open?utm_source=a&utm_medium=b", "utm_source=a utm_medium=b")]
    [InlineData("veritale://open?source=line%20oa&medium=b", "source=line oa medium=b")]
    [InlineData("veritale://open?uuid=forged&created=now&source=a&env=dev", "source=a")]
    [InlineData("veritale://open?source=a&medium&campaign=c", "source=a")]
    [InlineData("veritale://open?source=a&source=b", "source=a")]
    public void A_link_that_opened_the_game_is_logged_with_its_query_and_the_analytics_own_fields(string link, string expected)
    {
        var services = new Services();
        using var game = Start(services, settings => settings with { Link = link });
        game.WaitForScene("PreloadDataScene", 1);

        var (_, dimensions) = services.Events.Single(e => e.Name == "campaign");
        // The five fields that analytics adds are taken out, leaving what came from the link; uuid
        // and env are then checked by themselves against the forged values.
        var own = dimensions.Where(pair => pair.Key is not ("created" or "uuid" or "platform" or "version" or "env"));
        Assert.Equal(expected, string.Join(' ', own.Select(pair => $"{pair.Key}={pair.Value}")));
        Assert.NotEqual("forged", dimensions["uuid"]);
        Assert.Equal("prod", dimensions["env"]);
        Assert.Equal(["campaign", "app open"], Logged(services));
    }

    [Fact]
    public void Without_a_link_only_the_app_opening_is_logged_and_an_sdk_started_before_is_only_activated_again()
    {
        // The SDK counts as started already, so one activation is what must be seen.
        var services = new Services { IsInitialized = true };
        using var game = Start(services);
        game.WaitForScene("PreloadDataScene", 1);
        Assert.Equal(["app open"], Logged(services));
        Assert.Equal(1, services.Activations);
    }

    /// <summary>
    /// The first value is both the row's label and the text looked for in the logged errors,
    /// whatever its case. A row has its own Services, so its events belong to one run.
    /// </summary>
    public static TheoryData<string, Services, Func<Settings, Settings>> Failures => new()
    {
        { "analytics", new Services { Unavailable = "missing" }, settings => settings },
        { "social", new Services { SocialFails = true }, settings => settings },
        { "init parse failed", new Services(), settings => settings with { BackendUrl = "http://127.0.0.1:1/parse", BackendAppId = "veritale" } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_service_that_fails_is_logged_and_the_game_goes_on_to_the_download(string line, Services services, Func<Settings, Settings> configure)
    {
        using var game = Start(services, configure, failing: true);
        game.WaitForScene("PreloadDataScene", 2);
        Assert.Contains(game.Host.Errors, error => error.Contains(line, StringComparison.OrdinalIgnoreCase));
        // The app opening is logged even when analytics itself reported missing dependencies.
        Assert.Equal(["app open"], Logged(services));
    }

    [Fact]
    public void A_backend_that_never_answers_the_login_is_given_up_after_its_time()
    {
        using var backend = LoopbackServer.Silent();
        // The last argument lets game time run while the login request hangs; the patience is
        // measured in game time.
        using var game = Start(new Services(), settings => settings with { BackendUrl = backend.Address + "parse", BackendAppId = "veritale" }, true, true);
        // Half a second short of the limit the scene must still be waiting. The following second
        // then allows it to leave no later than half a second past the limit.
        game.Wait(InitLib.LoginPatience - 0.5);
        Assert.Equal("InitLibScene", game.SceneName);
        game.WaitForScene("PreloadDataScene", 1);
        Assert.Contains(game.Host.Errors, error => error.Contains("init parse failed", StringComparison.Ordinal));
    }
}
