using System.Net;
using System.Text;
using Veritale.Tests.Platform;
using VeritaleV2.Scripts.BugReport;
using VeritaleV2.Scripts.Root;

namespace Veritale.Tests.Edition2.Shell;

[Collection(Veritale.Tests.Edition1.Scenes.Startup.Collection)]
public class BugReportTests
{
    [Fact]
    public void A_report_from_the_map_reaches_the_host_as_a_multipart_form_and_closes_the_form()
    {
        var received = new List<(string Headers, string Body)>();
        var contentType = "";
        using var server = new LoopbackServer(async (context, body, _) =>
        {
            contentType = context.Request.ContentType ?? "";
            received.Add((context.Request.Url!.AbsolutePath, Encoding.Latin1.GetString(body)));
            context.Response.StatusCode = 200;
            await context.Response.OutputStream.FlushAsync();
            context.Response.Close();
        });
        using var town = new Town(settings: s => s with { ReportHost = server.Address.TrimEnd('/') });
        var game = town.Game;
        Preferences.SetString(BugReport.DeveloperModeKey, "veritale-tester");
        Preferences.SetString(BugReport.TesterNameKey, "qa \"x\"\r\nX-Evil: 1");
        game.Load(SceneNames.Map);
        game.Wait(1);

        game.Tap("openBugReportButton");
        game.Step(2);
        Assert.Equal(0.01f, Clock.Scale);
        Assert.False(game.Sees("setTesterNamePanel"));
        town.SaveScreens("tester-form");
        game.Tap("whatHappenInputField");
        game.Type("ปุ่มกดไม่ติด");
        game.Tap("submitFormButton");
        game.WaitUntil(() => received.Count == 1 && !game.Sees("loadingPanel"), 10);

        var (path, form) = received[0];
        Assert.Equal("/reportBug", path);
        var parts = Parts(form, contentType);
        Assert.Equal(["what_happen", "type", "severity", "testerName", "version", "platform", "scene", "scene_data", "debug_build", "logs", "picture"], parts.Select(part => part.Name));
        var text = parts.ToDictionary(part => part.Name, part => Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(part.Body)));
        Assert.Equal(("ปุ่มกดไม่ติด", SceneNames.Map, "{\"factPk\":\"1\"}", "False"), (text["what_happen"], text["scene"], text["scene_data"], text["debug_build"]));
        Assert.StartsWith("[\"[", text["logs"]);
        var picture = parts[^1];
        Assert.Contains("filename=\"screen_shot_qa %22x%22%0D%0AX-Evil: 1_01_15_27_(09_41_", picture.Headers);
        Assert.DoesNotContain("\r\nX-Evil", picture.Headers);
        Assert.Contains("Content-Type: image/jpeg", picture.Headers);
        Assert.Equal([0xFF, 0xD8], Encoding.Latin1.GetBytes(picture.Body[..2]));

        Assert.False(game.Sees("submitFormButton"));
        Assert.Equal(1f, Clock.Scale);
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
        for (var i = 0; i < 5; i++) game.Tap("developerEnable1");
        Assert.False(game.Sees("openBugReportButton"));
        for (var i = 0; i < 5; i++) game.Tap("developerEnable2");
        Assert.True(game.Sees("openBugReportButton"));

        game.Tap("openBugReportButton");
        game.Step(2);
        Assert.True(game.Sees("setTesterNamePanel"));
        game.Tap("submitSettingButton");
        Assert.True(game.Sees("setTesterNamePanel"));
        game.Tap("testerNameInputField");
        game.Type("qa");
        game.Tap("submitSettingButton");
        Assert.Equal("qa", Preferences.GetString(BugReport.TesterNameKey));
        Town.SaveScreens(game, "tester-name");

        game.Tap("submitFormButton");
        game.WaitForText("ยังไม่ได้ตั้งที่อยู่สำหรับส่งรายงาน", 5);
        game.SavePicture("edition2/tester-error");
        game.Tap("closeErrorButton");

        // The title's engine holds no game: its save tool does nothing and fails nowhere.
        game.Tap("extraButton");
        Town.SaveScreens(game, "tester-tools");
        game.Tap("saveGameButton");
        Assert.False(Preferences.Has("SaveSlot1Info"));
        game.Tap("closeExtraPanel");

        for (var i = 0; i < 5; i++) game.Tap("resetButton");
        Assert.True(game.Sees("panel"));
        game.Tap("resetButton");
        Assert.False(game.Sees("panel"));
        Assert.False(game.Sees("openBugReportButton"));
        Assert.True(game.Sees("developerEnable1"));
        Assert.Equal(("", 1f), (Preferences.GetString(BugReport.DeveloperModeKey), Clock.Scale));
    }

    sealed record Part(string Name, string Headers, string Body);

    /// <summary>The parts of a multipart body, each with its own headers; a part that is not well formed fails the test.</summary>
    static List<Part> Parts(string body, string contentType)
    {
        var boundary = "--" + contentType.Split("boundary=")[1].Trim('"');
        Assert.EndsWith(boundary + "--\r\n", body);
        var parts = new List<Part>();
        foreach (var piece in body.Split(boundary)[1..^1])
        {
            Assert.StartsWith("\r\n", piece);
            Assert.EndsWith("\r\n", piece);
            var split = piece.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            var headers = piece[2..split];
            var name = headers.Split("name=\"")[1].Split('"')[0];
            parts.Add(new(name, headers, piece[(split + 4)..^2]));
        }

        return parts;
    }
}
