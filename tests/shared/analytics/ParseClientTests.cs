/*
 * Drives the analytics client against a scripted Backend, checking both what is sent and what
 * stays in Preferences. A typical test creates the Backend first, because its address goes into
 * the game's settings, then starts a GameDriver, calls VeritaleAnalytics or ParseClient, and waits
 * with the game until the expected requests have arrived. The Backend's delegate supplies the
 * replies, often from a queue with just as many answers as the test expects requests.
 */
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Shared.Analytics;

public class ParseClientTests
{
    static GameDriver Start(Backend backend) =>
        new(configure: settings => settings with { BackendUrl = backend.Url, BackendAppId = "veritale-test" });

    /// <summary>
    /// Null means that no answer has come yet, so the wait ends on a failed Init as well as on a
    /// successful one.
    /// </summary>
    static (bool Ok, string Error)? InitAndWait(GameDriver game)
    {
        (bool, string)? outcome = null;
        VeritaleAnalytics.Init((ok, error) => outcome = (ok, error));
        game.WaitUntil(() => outcome is not null);
        return outcome;
    }

    static JObject Json(Backend.Request request) => JObject.Parse(request.Body);

    [Fact]
    public void A_new_install_signs_up_with_a_secret_password_and_afterwards_only_logs_in()
    {
        using var backend = new Backend(request => new(request.Path.EndsWith("/users") ? 201 : 200, "{}"));
        using var game = Start(backend);

        Assert.Equal((true, ""), InitAndWait(game));
        var (signUp, login) = (backend.Requests.First(), backend.Requests.Last());
        var id = UUID.GetUniqueID();
        Assert.Equal(["/parse/users", "/parse/login"], backend.Requests.Select(request => request.Path));
        foreach (var request in backend.Requests)
        {
            Assert.Equal("veritale-test", request.Headers["X-Parse-Application-Id"]);
            Assert.Equal("1", request.Headers["X-Parse-Revocable-Session"]);
            Assert.StartsWith("application/json", request.Headers["Content-Type"]);
        }

        var password = (string)Json(signUp)["password"]!;
        // The password is read from the body and put back into the expected text, which fixes the
        // members and their order whatever value was made.
        Assert.Equal($$"""{"username":"{{id}}","password":"{{password}}"}""", signUp.Body);
        Assert.Equal(signUp.Body, login.Body);
        Assert.NotEqual(id, password);
        Assert.True(password.Length >= 32);
        Assert.DoesNotContain(game.Host.Lines, line => line.Contains(password));
        var file = Path.Combine(game.Game.Settings.DataFolder, "backend-password");
        // Unix file modes are not supported on Windows, where reading one throws.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        game.Restart();
        Assert.Equal((true, ""), InitAndWait(game));
        // Two requests from the first start and one from the second make three. The equal body
        // shows that the password outlived the restart.
        Assert.Equal(3, backend.Requests.Count);
        Assert.Equal("/parse/login", backend.Requests.Last().Path);
        Assert.Equal(login.Body, backend.Requests.Last().Body);
    }

    [Fact]
    public void An_install_that_signed_up_with_its_id_goes_on_logging_in_with_it()
    {
        using var backend = new Backend(_ => new(200, "{}"));
        using var game = Start(backend);
        // Marks the install as registered before Init runs, with no password made by this test.
        // The login must then use the device id as its password, and no sign-up may come before
        // it.
        Preferences.SetInt(ParseClient.ParseRegisteredPrefsKey, 1);

        InitAndWait(game);
        var only = Assert.Single(backend.Requests);
        Assert.Equal("/parse/login", only.Path);
        Assert.Equal(UUID.GetUniqueID(), (string)Json(only)["password"]!);
    }

    [Fact]
    public void A_refused_sign_up_is_tried_again_next_time_and_a_refused_login_reaches_the_callback()
    {
        // The same 401 answers whatever is asked, so the sign-up must not leave its registered
        // mark, and the status must show up in the callback's error.
        using var backend = new Backend(_ => new(401, """{"code":101,"error":"Invalid username/password."}"""));
        using var game = Start(backend);

        var (ok, error) = InitAndWait(game)!.Value;
        Assert.False(ok);
        Assert.Contains("401", error);
        Assert.False(Preferences.Has(ParseClient.ParseRegisteredPrefsKey));
    }

    [Fact]
    public void Without_a_backend_address_nothing_is_queued_and_Init_answers_at_once()
    {
        using var game = new GameDriver();
        (bool, string)? outcome = null;
        VeritaleAnalytics.Init((ok, error) => outcome = (ok, error));
        VeritaleAnalytics.LogEvent("start_page", new Dictionary<string, object?>());

        // Read straight after Init with no waiting between, so the callback has to run inside the
        // call itself. Otherwise outcome would still be null here.
        Assert.False(outcome!.Value.Item1);
        Assert.Equal(0, ParseClient.Instance.QueuedCount);
        Assert.False(Preferences.Has(ParseClient.ParseRequestsPrefsKey));
    }

    [Fact]
    public void A_batch_sends_events_and_objects_and_only_the_refused_ones_go_again()
    {
        // Results match requests by position. In the first reply the event at 0 succeeds and the
        // object at 1 is refused, so only the object goes again, and the second reply accepts it.
        var answers = new Queue<string>(["""[{"success":{}},{"error":{"code":141}}]""", """[{"success":{}}]"""]);
        using var backend = new Backend(_ => new(200, answers.Dequeue()));
        using var game = Start(backend);
        VeritaleAnalytics.LogEvent("answer", new Dictionary<string, object?> { ["pk"] = "3" });
        VeritaleAnalytics.SaveObject("Result", new Dictionary<string, object?> { ["score"] = 7L });
        // Both entries are already stored before the test lets the game wait for any sending.
        Assert.Equal(2, JObject.Parse(Preferences.GetString(ParseClient.ParseRequestsPrefsKey))["requests"]!.Count());

        game.WaitUntil(() => backend.Requests.Count == 2);
        var first = Json(backend.Requests.First());
        Assert.Equal("/parse/batch", backend.Requests.First().Path);
        Assert.Equal(["/parse/events/answer", "/parse/classes/Result"], first["requests"]!.Select(request => (string)request["path"]!));
        Assert.All(first["requests"]!, request => Assert.Equal("POST", (string)request["method"]!));
        var dimensions = (JObject)first["requests"]![0]!["body"]!["dimensions"]!;
        // The caller's own key stays first and the standard dimensions follow in this order.
        Assert.Equal(["pk", "created", "uuid", "platform", "version", "env"], dimensions.Properties().Select(property => property.Name));
        Assert.Equal("Date", (string)dimensions["created"]!["__type"]!);
        // Json.NET turns an ISO string into a date token while parsing, so the token is written
        // out as JSON again and its quotes trimmed. That writing drops trailing zeros of the
        // fraction, hence one to seven digits or none.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d(\.\d{1,7})?Z$", dimensions["created"]!["iso"]!.ToString(Newtonsoft.Json.Formatting.None).Trim('"'));
        Assert.Equal("prod", (string)dimensions["env"]!);

        var second = Json(backend.Requests.Last());
        Assert.Equal(["/parse/classes/Result"], second["requests"]!.Select(request => (string)request["path"]!));
        // Leaves time for a further batch, which would show up as a third request.
        game.Wait(1.5);
        Assert.Equal(2, backend.Requests.Count);
    }

    [Fact]
    public void An_event_logged_during_a_batch_goes_next_ahead_of_the_refused_ones()
    {
        // Holds the first reply back until the test sets it, so that the second event is logged
        // while the first batch is still open.
        using var reply = new ManualResetEventSlim();
        var answers = new Queue<Backend.Answer>([new(200, """[{"error":{"code":1}}]""", reply), new(200, "[{},{}]")]);
        using var backend = new Backend(_ => answers.Dequeue());
        using var game = Start(backend);
        game.WaitsForBackground = false;

        VeritaleAnalytics.LogEvent("first", new Dictionary<string, object?>());
        game.WaitUntil(() => backend.Requests.Count == 1);
        VeritaleAnalytics.LogEvent("second", new Dictionary<string, object?>());
        game.Wait(1.2);
        // The second event has to wait for the open batch to be answered, so no other request may
        // have come yet.
        Assert.Single(backend.Requests);
        reply.Set();

        game.WaitUntil(() => backend.Requests.Count == 2);
        // The refused event goes back behind the one logged meanwhile: second, then first.
        Assert.Equal(
            ["/parse/events/second", "/parse/events/first"], Json(backend.Requests.Last())["requests"]!.Select(request => (string)request["path"]!));
    }

    [Fact]
    public void A_batch_without_a_reply_goes_again_and_one_with_an_unreadable_reply_is_dropped()
    {
        // The first reply comes well after the client has given up; the second comes at once, even on a busy machine.
        var answers = new Queue<Backend.Answer>([new(200, "[{}]", Late: 5), new(502, "<html>Bad gateway</html>")]);
        using var backend = new Backend(_ => answers.Dequeue());
        // The client gives up after 2.5 seconds while the first reply takes 5, so that batch
        // counts as unanswered.
        using var game = new GameDriver(configure: settings =>
            settings with { BackendUrl = backend.Url, BackendAppId = "a", RequestTimeout = TimeSpan.FromSeconds(2.5) });

        VeritaleAnalytics.LogEvent("like", new Dictionary<string, object?> { ["pk"] = "1" });
        game.WaitUntil(() => backend.Requests.Count == 2);
        // The batch without a reply is sent again unchanged.
        Assert.Equal(backend.Requests.First().Body, backend.Requests.Last().Body);
        game.Wait(3);
        // A 502 with an HTML body is still a reply, so the batch is not kept: no third request
        // follows and the queue is empty.
        Assert.Equal(2, backend.Requests.Count);
        Assert.Equal(0, ParseClient.Instance.QueuedCount);
    }

    [Fact]
    public void The_queue_keeps_its_newest_thousand()
    {
        using var backend = new Backend(_ => new(200, "[]"));
        using var game = Start(backend);
        // Events e0 to e1004 are 1005 in all. The five oldest fall out, which leaves e5 at the
        // front, and the null dimensions become an empty body.
        for (var i = 0; i < 1005; i++) ParseClient.Instance.LogEvent("e" + i, null);

        var stored = JObject.Parse(Preferences.GetString(ParseClient.ParseRequestsPrefsKey))["requests"]!;
        Assert.Equal(1000, stored.Count());
        Assert.Equal("/parse/events/e5", (string)stored[0]!["path"]!);
        Assert.Equal("{}", stored[0]!["body"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>
    /// Slashes, question marks, hashes and spaces are percent-encoded, and each Thai letter becomes
    /// its three UTF-8 bytes. Dots normally stay, as in "v2_team-select.1", but a name that is just
    /// ".." has them encoded too, since it would otherwise be read as a step up the path.
    /// </summary>
    [Theory]
    [InlineData("end_chapter", "/parse/events/end_chapter")]
    [InlineData("v2_team-select.1", "/parse/events/v2_team-select.1")]
    [InlineData("../users", "/parse/events/..%2Fusers")]
    [InlineData("..", "/parse/events/%2E%2E")]
    [InlineData("a b?c=1#d", "/parse/events/a%20b%3Fc%3D1%23d")]
    [InlineData("ตอบ", "/parse/events/%E0%B8%95%E0%B8%AD%E0%B8%9A")]
    public void A_name_from_content_stays_one_segment_of_the_path(string name, string path)
    {
        Assert.Equal(path, ParseClient.BuildEventEndpoint(name));
        Assert.Equal(path.Replace("/events/", "/classes/"), ParseClient.BuildClassEndpoint(name));
    }
}
