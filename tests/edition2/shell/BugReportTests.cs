/*
 * Drives the in-game bug report form as a tester would and checks what arrives at a local HTTP
 * server. ReportHost queues each request it receives; its Report method takes one off and has Form
 * split the multipart body into FormField records, which the tests compare with the game's state.
 * Open switches developer mode on and brings up the form. Other tests cover the form's save and
 * load tools, picture scaling, and unlocking and locking on the title scene. Preferences, the
 * clock scale and the scene carry over from step to step within a test, so the order of taps
 * matters.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using Veritale.Tests.Edition2.Dialogue;
using Veritale.Tests.Platform;
using VeritaleV2.Scripts.BugReport;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace Veritale.Tests.Edition2.Shell;

[Collection(Veritale.Tests.Edition1.Scenes.Startup.Collection)]
public class BugReportTests
{
    /// <summary>
    /// Compared as a sequence, so a field that is added, lost or moved fails Report. The picture
    /// must stay last, because the tests take it as form[^1] and the text fields as the rest.
    /// </summary>
    static readonly string[] FieldOrder = ["what_happen", "type", "severity", "testerName", "version", "platform", "scene", "scene_data", "debug_build", "logs", "picture"];

    /// <summary>A report host on this machine that answers with the statuses it is given, then with 200.</summary>
    sealed class ReportHost : IDisposable
    {
        readonly LoopbackServer server;

        public ReportHost(params int[] statuses)
        {
            var answers = new Queue<int>(statuses);
            server = new LoopbackServer(async (context, body, _) =>
            {
                // Queued before the answer goes out, so once the game has its reply the request
                // can already be found in Received.
                Received.Enqueue((context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType ?? "", body));
                // Requests may be handled on different threads and Queue is not thread-safe, hence
                // the lock. With ReportHost(500) the first request gets 500 and later ones 200.
                lock (answers) context.Response.StatusCode = answers.TryDequeue(out var status) ? status : 200;
                await context.Response.OutputStream.FlushAsync();
                context.Response.Close();
            });
        }

        public ConcurrentQueue<(string Method, string Path, string ContentType, byte[] Body)> Received { get; } = new();

        /// <summary>
        /// The closing '/' is cut off because Report expects the path to be exactly /reportBug.
        /// </summary>
        public Settings Configure(Settings settings) => settings with { ReportHost = server.Address.TrimEnd('/') };

        /// <summary>The one report received, read as the host's form reader reads it.</summary>
        public List<FormField> Report()
        {
            // Takes the oldest report off the queue, so a test that sent an earlier one must clear
            // Received first, and a second call needs a second report.
            Assert.True(Received.TryDequeue(out var report));
            Assert.Equal(("POST", "/reportBug"), (report.Method, report.Path));
            var form = Form.Read(report.ContentType, report.Body);
            Assert.Equal(FieldOrder, form.Select(field => field.Name));
            Assert.All(form.SkipLast(1), field => Assert.Null(field.FileName));
            return form;
        }

        public void Dispose() => server.Dispose();
    }

    /// <summary>Opens the form in a scene that started before developer mode was on, as the unlock does.</summary>
    static void Open(GameDriver game)
    {
        // With a tester name stored, the form opens directly; without one the name panel comes up
        // first, as the title test shows.
        Preferences.SetString(BugReport.DeveloperModeKey, "veritale-tester");
        Preferences.SetString(BugReport.TesterNameKey, "qa");
        game.Find<BugReport>().EnableDevelopMode();
        game.Tap("openBugReportButton");
        game.Step(2);
    }

    [Fact]
    public void A_report_from_the_map_reaches_the_host_as_a_multipart_form_and_a_refused_one_keeps_the_form_for_another_try()
    {
        using var host = new ReportHost(500);
        using var town = new Town(settings: host.Configure);
        var game = town.Game;
        // A quote and a line break have a meaning in a part's headers. The testerName field must
        // carry them unchanged, while the file name must hold them as %22 and %0D%0A.
        Preferences.SetString(BugReport.TesterNameKey, "qa \"x\"\r\nX-Evil: 1");
        Preferences.SetString(BugReport.DeveloperModeKey, "veritale-tester");
        // Developer mode is stored before the scene loads, so the button is there from the start
        // and EnableDevelopMode is not called.
        game.Load(SceneNames.Map);
        game.Wait(1);
        // More story than a report carries.
        for (var i = 0; i < 60; i++) town.Send(new UIUpdatePlaytimeCommand(1));

        game.Tap("openBugReportButton");
        game.Step(2);
        // While the form is open the game runs at a hundredth of its speed; the end of the test
        // checks that sending brings it back to 1.
        Assert.Equal(0.01f, Clock.Scale);
        Assert.False(game.Sees("setTesterNamePanel"));
        town.SaveScreens("tester-form");
        game.Tap("whatHappenInputField");
        game.Type("ปุ่มกดไม่ติด");
        // Picked before submitting, so that anything logged afterwards cannot shift the 50 entries
        // that the sent logs are compared with.
        var newest = town.Get<LogState>().datas.Reverse().Take(50).ToList();
        game.Tap("submitFormButton");
        game.WaitForText("ส่งรายงานไม่สำเร็จ", 10);
        Assert.True(game.Sees("HTTP 500"));
        Assert.False(game.Sees("loadingPanel"));
        game.SavePicture("edition2/tester-refused");
        // The refused request was received too. Without this, Report would return the first try
        // instead of the second.
        host.Received.Clear();

        game.Tap("closeErrorButton");
        game.Tap("submitFormButton");
        game.WaitUntil(() => !game.Sees("submitFormButton"), 10);
        var form = host.Report();
        var text = form.SkipLast(1).ToDictionary(field => field.Name, field => field.Text);
        Assert.Equal(("ปุ่มกดไม่ติด", SceneNames.Map, "{\"factPk\":\"1\"}", "False"), (text["what_happen"], text["scene"], text["scene_data"], text["debug_build"]));
        // The test picks neither type nor severity, so the first two texts are what the form holds
        // when left alone.
        Assert.Equal(("เกมค้างหรือปิดเอง", "เล็กน้อย", "qa \"x\"\r\nX-Evil: 1", Veritale.Scripts.Utils.AppInfo.Platform), (text["type"], text["severity"], text["testerName"], text["platform"]));
        Assert.NotEmpty(text["version"]);
        Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(newest), text["logs"]);
        Assert.Equal(50, newest.Count);

        var picture = form[^1];
        // The typed name cannot end the file's header, nor add one.
        Assert.StartsWith("screen_shot_qa %22x%22%0D%0AX-Evil: 1_01_15_27_(09_41_", picture.FileName);
        Assert.Equal(["content-disposition", "content-type"], picture.Headers.Keys.Order());
        Assert.Equal("image/jpeg", picture.Headers["content-type"]);
        // 540 pixels across is more than a report carries: it goes at 500, its height in proportion.
        using var sent = SKBitmap.Decode(picture.Body);
        // 540 / 500 is 1.08, and 960 / 1.08 is 888.9, which the cast cuts to 888.
        Assert.Equal((500, (int)(960 / (540 / 500f))), (sent.Width, sent.Height));
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void A_report_from_the_dialogue_scene_names_the_playing_sequence_and_how_far_it_has_come()
    {
        using var host = new ReportHost();
        using var dialogue = new DialogueGame(
            """{ "cast": { "2": "น้ำฝน" }, "blocks": [ { "block": "ก", "lines": [ { "who": "2", "say": "ดูภาพนี้ก่อนนะ" } ] }, { "block": "จบ", "loadScene": "v2_MapScene" } ] }""",
            settings: host.Configure);
        var game = dialogue.Game;
        game.Wait(1.5);
        Preferences.SetString(BugReport.DeveloperModeKey, "veritale-tester");
        game.Find<BugReport>().EnableDevelopMode();
        game.SavePicture("edition2/dialogue-report-button");
        Open(game);
        // Read before the submit tap. The sequence may creep on at the slowed clock until the
        // report is made, so the reported time is allowed up to 0.1 more.
        var time = dialogue.Director.Time;
        game.Tap("submitFormButton");
        game.WaitUntil(() => !game.Sees("submitFormButton"), 10);

        var data = Newtonsoft.Json.Linq.JObject.Parse(host.Report().Single(field => field.Name == "scene_data").Text);
        Assert.Equal(["gameEvent", "currentTime", "factPk"], data.Properties().Select(property => property.Name));
        Assert.Equal("gameEvent_" + DialogueGame.EventId, (string?)data["gameEvent"]);
        // The time travels as text. The invariant culture reads its decimal point the same way
        // whatever the machine's language.
        Assert.InRange(double.Parse((string)data["currentTime"]!, System.Globalization.CultureInfo.InvariantCulture), time, time + 0.1);
    }

    [Fact]
    public void The_tools_save_into_the_chosen_slot_keep_the_event_marks_on_and_load_a_slot_on_the_map_at_normal_speed()
    {
        using var town = new Town();
        var game = town.Game;
        game.Wait(1);
        Open(game);
        game.Tap("extraButton");
        // The second slot of each list, as a tester picks it.
        ((Dropdown)game.Find("saveGameDropdown")).Value = 1;
        // Dropdown values count from 0, so value 1 saves to slot "2", and value 2 further down
        // loads slot "3".
        game.Tap("saveGameButton");
        Assert.True(VeritaleV2.Scripts.Utils.SaveLoad.HaveSave("2"));
        Assert.True(Preferences.Has("SaveSlot2Info"));
        Assert.Equal("2", town.Get<SaveState>().currentSlot);

        game.Tap("showEventToggle");
        Assert.Equal(1, Preferences.GetInt(BugReport.ShowEventKey));
        ((Dropdown)game.Find("loadSaveDropdown")).Value = 2;
        // Kept to prove a reload: the scene name is the map's before and after, so a different
        // root object is what tells the two apart.
        var map = game.Root;
        game.Tap("loadSaveButton");
        game.Step(2);
        Assert.Equal(("3", 1f), (Preferences.GetString(VeritaleV2.Scripts.Utils.SaveLoad.SaveSlotKey), Clock.Scale));
        Assert.Equal(SceneNames.Map, game.SceneName);
        Assert.NotSame(map, game.Root);
    }

    /// <summary>
    /// 1080 / 500 is 2.16, and 2340 / 2.16 is 1083.3, cut to 1083. At 480 across the picture is
    /// under the limit and keeps its size.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 500, 1083)]
    [InlineData(480, 800, 480, 800)]
    public void A_screenshot_wider_than_500_pixels_is_sent_at_500_in_proportion_and_a_narrower_one_whole(int width, int height, int sentWidth, int sentHeight)
    {
        using var game = new GameDriver();
        using var screen = Sprite.Render(new(width, height), canvas => canvas.Clear(SKColors.SeaGreen), opaque: true);
        using var sent = SKBitmap.Decode(ProblemReport.Picture(screen, screen));
        Assert.Equal((sentWidth, sentHeight), (sent.Width, sent.Height));
    }

    [Fact]
    public void On_the_title_both_hidden_areas_unlock_it_a_missing_host_shows_the_error_and_the_sixth_reset_locks_it()
    {
        using var host = new ShellHost();
        using var game = host.Start();
        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
        game.Wait(1);
        Assert.False(game.Sees("openBugReportButton"));
        // Five taps on the first area are not enough by themselves; the button appears after five
        // on the second as well.
        for (var i = 0; i < 5; i++) game.Tap("developerEnable1");
        Assert.False(game.Sees("openBugReportButton"));
        for (var i = 0; i < 5; i++) game.Tap("developerEnable2");
        Assert.True(game.Sees("openBugReportButton"));

        game.Tap("openBugReportButton");
        game.Step(2);
        Assert.True(game.Sees("setTesterNamePanel"));
        // Submitted with no name typed, which must leave the panel open.
        game.Tap("submitSettingButton");
        Assert.True(game.Sees("setTesterNamePanel"));
        game.Tap("testerNameInputField");
        game.Type("qa");
        game.Tap("submitSettingButton");
        Assert.Equal("qa", Preferences.GetString(BugReport.TesterNameKey));
        Town.SaveScreens(game, "tester-name");

        // No report host is set in this game, so the submit ends in an error message, and closing
        // that message must lead back to the form.
        game.Tap("submitFormButton");
        game.WaitForText("ยังไม่ได้ตั้งที่อยู่สำหรับส่งรายงาน", 5);
        Assert.False(game.Sees("loadingPanel"));
        game.SavePicture("edition2/tester-error");
        game.Tap("closeErrorButton");
        Assert.True(game.Sees("submitFormButton"));

        // The title's engine holds no game: its save tool does nothing and fails nowhere.
        game.Tap("extraButton");
        Town.SaveScreens(game, "tester-tools");
        game.Tap("saveGameButton");
        Assert.False(Preferences.Has("SaveSlot1Info"));
        game.Tap("closeExtraPanel");

        // Five taps change nothing visible. The sixth closes the panel, clears the stored key,
        // brings the hidden areas back and returns the clock to normal speed.
        for (var i = 0; i < 5; i++) game.Tap("resetButton");
        Assert.True(game.Sees("panel"));
        game.Tap("resetButton");
        Assert.False(game.Sees("panel"));
        Assert.False(game.Sees("openBugReportButton"));
        Assert.True(game.Sees("developerEnable1"));
        Assert.Equal(("", 1f), (Preferences.GetString(BugReport.DeveloperModeKey), Clock.Scale));
    }
}

/// <summary>One field of a multipart form, with its headers by lower-case name.</summary>
public sealed record FormField(string Name, string? FileName, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>A strict reader of multipart/form-data bodies: whatever is not well formed fails the test.</summary>
public static class Form
{
    /// <summary>
    /// Walks the body from delimiter to delimiter. After each part comes either "--", which ends
    /// the form, or a line break, which starts the next part; anything else fails.
    /// </summary>
    public static List<FormField> Read(string contentType, byte[] body)
    {
        var (type, parameters) = HeaderValue(contentType);
        Assert.Equal("multipart/form-data", type, ignoreCase: true);
        var boundary = parameters["boundary"];
        Assert.InRange(boundary.Length, 1, 70);

        // Latin-1 keeps every byte as one character, so that offsets in the text are offsets in the body.
        var text = Encoding.Latin1.GetString(body);
        var delimiter = "--" + boundary;
        Assert.StartsWith(delimiter + "\r\n", text);
        var fields = new List<FormField>();
        // Start of the first part's headers. With boundary "XY" the delimiter is "--XY", so this
        // is 4 + 2 = 6.
        var at = delimiter.Length + 2;
        while (true)
        {
            // The line break before a delimiter belongs to the delimiter. Searching for both
            // together keeps those two bytes out of the part's content.
            var end = text.IndexOf("\r\n" + delimiter, at, StringComparison.Ordinal);
            Assert.True(end >= 0, "A part has no closing boundary.");
            fields.Add(Part(body, text, at, end));
            // Skips the line break and the delimiter, landing on the two characters that tell
            // whether another part follows.
            at = end + 2 + delimiter.Length;
            if (text[at..].StartsWith("--", StringComparison.Ordinal))
            {
                Assert.True(text[(at + 2)..] is "" or "\r\n", "Something follows the closing boundary.");
                return fields;
            }

            Assert.Equal("\r\n", text.Substring(at, 2));
            at += 2;
        }
    }

    static FormField Part(byte[] body, string text, int start, int end)
    {
        // The search is limited to this part, so a missing blank line cannot be covered by one in
        // a later part.
        var split = text.IndexOf("\r\n\r\n", start, end - start, StringComparison.Ordinal);
        Assert.True(split >= 0, "A part has no blank line after its headers.");
        var headers = new Dictionary<string, string>();
        foreach (var line in text[start..split].Split("\r\n"))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            Assert.True(colon > 0, $"\"{line}\" is not a header.");
            // A header given twice fails through TryAdd. The value goes back to its bytes and is
            // read as UTF-8, since Latin-1 would break a Thai name into several wrong characters.
            Assert.True(headers.TryAdd(line[..colon].Trim().ToLowerInvariant(), Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(line[(colon + 1)..].Trim()))));
        }

        var (disposition, parameters) = HeaderValue(headers["content-disposition"]);
        Assert.Equal("form-data", disposition);
        // The content is cut from the original bytes, not the text, so a picture stays intact; the
        // 4 skips the blank line's "\r\n\r\n". A part without a name throws, while a missing file
        // name becomes null.
        return new(parameters["name"], parameters.GetValueOrDefault("filename"), headers, body[(split + 4)..end]);
    }

    /// <summary>A header's value and its parameters; a quoted parameter may hold ';'.</summary>
    static (string Value, Dictionary<string, string> Parameters) HeaderValue(string header)
    {
        var pieces = new List<string>();
        var (piece, quoted) = (new StringBuilder(), false);
        foreach (var c in header)
        {
            // The quote flips the state and is still appended, for the later step to strip. So
            // form-data; name="a;b" gives the pieces form-data and name="a;b", and the parameter's
            // value becomes a;b.
            if (c == '"') quoted = !quoted;
            if (c == ';' && !quoted)
            {
                pieces.Add(piece.ToString().Trim());
                piece.Clear();
            }
            else piece.Append(c);
        }

        Assert.False(quoted, $"A quote is left open in \"{header}\".");
        pieces.Add(piece.ToString().Trim());
        var parameters = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var parameter in pieces.Skip(1))
        {
            var equals = parameter.IndexOf('=', StringComparison.Ordinal);
            Assert.True(equals > 0, $"\"{parameter}\" is not a parameter.");
            var value = parameter[(equals + 1)..];
            // An opening quote has a closing partner here, because an odd number of quotes has
            // already failed above.
            if (value.StartsWith('"')) value = value[1..^1];
            // Names are compared without regard to case, so "name" and "Name" in one header count
            // as a duplicate and fail.
            Assert.True(parameters.TryAdd(parameter[..equals].Trim(), value));
        }

        return (pieces[0], parameters);
    }
}
