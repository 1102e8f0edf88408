/*
 * Tests the Http client against a real server on the loopback address, and against content the
 * game serves itself. Each test starts what it needs, sends a request and lets GameDriver.Await
 * run the game until the task ends. Failures come back as a result with a status and an error
 * text, while a cancel throws. Server handlers run on pool threads and record what they saw before
 * they reply, so a test can read those records once its request has ended.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Veritale.Tests.Platform;

public class HttpTests
{
    // Short enough for a silent server to be given up on quickly; a busy machine still answers well within the longer one.
    static GameDriver Start(double timeout = 10) => new(configure: settings => settings with { RequestTimeout = TimeSpan.FromSeconds(timeout) });

    [Fact]
    public void A_download_reports_its_progress_on_the_game_thread_and_ends_at_1()
    {
        var file = new byte[256 * 1024];
        // The fixed seed gives the same bytes on each run.
        new Random(5).NextBytes(file);
        using var server = new LoopbackServer(async (context, _, _) =>
        {
            // The length has to be sent ahead, since a fraction needs a known total. Flushing and
            // pausing after each 64 KB part spreads the download out, so that progress is told
            // more than twice.
            context.Response.ContentLength64 = file.Length;
            for (var part = 0; part < 4; part++)
            {
                await context.Response.OutputStream.WriteAsync(file.AsMemory(part * file.Length / 4, file.Length / 4));
                await context.Response.OutputStream.FlushAsync();
                await Task.Delay(30);
            }

            context.Response.Close();
        });
        using var game = Start();
        var thread = Environment.CurrentManagedThreadId;
        var told = new List<float>();

        var result = game.Await(Http.Get(server.Address + "chapter.1.json", fraction =>
        {
            // Await runs on the test's own thread, which is therefore the game thread here.
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            told.Add(fraction);
        }));

        Assert.Equal((200, ""), (result.Status, result.Error));
        Assert.Equal(file, result.Bytes);
        Assert.True(told.Count > 2, $"told {told.Count} times");
        // Equal to its own sorted copy means that progress never goes back, though it may repeat a
        // value.
        Assert.Equal(told.Order(), told);
        Assert.Equal(1, told[^1]);
    }

    /// <summary>
    /// Status 0 stands for no HTTP reply at all. The texts are compared as beginnings, so more
    /// detail may follow them.
    /// </summary>
    public static TheoryData<string, int, string> Failures => new()
    {
        { "not found", 404, "HTTP 404 Not Found" },
        { "server error", 500, "HTTP 500 Internal Server Error" },
        { "no reply", 0, "Request timeout" },
        { "nobody there", 0, "Connection refused" },
        { "not http", 0, "Not an http or https address: file:///etc/passwd" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_request_completes_normally_with_its_status_and_an_error_text(string failure, int status, string error)
    {
        using var server = failure == "no reply" ? LoopbackServer.Silent() : LoopbackServer.Replying(status, "{}");
        var address = failure switch
        {
            "nobody there" => $"http://127.0.0.1:{LoopbackServer.FreePort()}/",
            "not http" => "file:///etc/passwd",
            _ => server.Address,
        };
        // Only the silent server needs the short timeout, as its case must wait it out in full.
        using var game = Start(failure == "no reply" ? 0.3 : 10);
        var progress = 0;

        var result = game.Await(Http.Get(address, _ => progress++));

        Assert.Equal(status, result.Status);
        Assert.StartsWith(error, result.Error);
        Assert.False(result.Succeeded);
        // Progress stays untold even for the 404 and 500 replies, which do carry a body.
        Assert.Equal(0, progress);
    }

    [Fact]
    public void A_cancelled_request_throws_only_for_its_caller_and_logs_nothing()
    {
        using var server = LoopbackServer.Silent();
        using var game = new GameDriver();
        using var cancel = new CancellationTokenSource();
        var clock = System.Diagnostics.Stopwatch.StartNew();

        var request = Http.Get(server.Address, _ => throw new InvalidOperationException("no progress after a cancel"), cancel.Token);
        cancel.Cancel();

        // Assert.Throws wants this exact type, so a derived TaskCanceledException would fail the
        // test.
        Assert.Throws<OperationCanceledException>(() => game.Await(request));
        Assert.True(request.IsCanceled);
        // Ending within a third of the timeout shows that the cancel ended the request, and not
        // the timeout.
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, game.Game.Settings.RequestTimeout / 3);
    }

    [Fact]
    public void A_json_post_sends_its_headers_and_gives_back_the_reply_and_its_status()
    {
        // Filled on a pool thread and read on the test's thread, in order: the request line with
        // its headers first, then the body. The Thai text checks that the body travels as UTF-8.
        var seen = new ConcurrentQueue<string>();
        using var server = new LoopbackServer(async (context, body, _) =>
        {
            var request = context.Request;
            seen.Enqueue($"{request.HttpMethod} {request.Url!.AbsolutePath} {request.ContentType} {request.Headers["X-App-Id"]}");
            seen.Enqueue(Encoding.UTF8.GetString(body));
            context.Response.StatusCode = 201;
            await context.Response.OutputStream.WriteAsync("{\"objectId\":\"a1\"}"u8.ToArray());
            context.Response.Close();
        });
        using var game = Start();

        var result = game.Await(Http.PostJson(
            server.Address + "classes/Event", "{\"name\":\"ข่าว\"}", new Dictionary<string, string> { ["X-App-Id"] = "veritale" }));

        // A status of 201 comes back as it was sent, not evened out to 200.
        Assert.Equal((201, "{\"objectId\":\"a1\"}"), (result.Status, result.Text));
        Assert.Equal(["POST /classes/Event application/json veritale", "{\"name\":\"ข่าว\"}"], seen);
    }

    [Fact]
    public void A_form_sends_text_and_files_and_a_file_name_cannot_break_out_of_its_header()
    {
        var received = "";
        using var server = new LoopbackServer(async (context, body, _) =>
        {
            received = $"{context.Request.ContentType}\n{Encoding.UTF8.GetString(body)}";
            context.Response.StatusCode = 200;
            await context.Response.OutputStream.FlushAsync();
            context.Response.Close();
        });
        using var game = Start();

        var result = game.Await(Http.PostForm(server.Address + "report", [
            new FormPart("message", "ภาพนี้เก่าแล้ว"),
            new FormPart("picture", [1, 2, 3], "shot\"\r\nX-Evil: 1\\.png", "image/png"),
        ]));

        Assert.True(result.Succeeded, result.Error);
        Assert.StartsWith("multipart/form-data; boundary=", received);
        Assert.Contains("Content-Disposition: form-data; name=\"message\"\r\n\r\nภาพนี้เก่าแล้ว\r\n", received);
        Assert.Contains("Content-Disposition: form-data; name=\"picture\"; filename=\"shot%22%0D%0AX-Evil: 1%5C.png\"\r\n", received);
        Assert.DoesNotContain("\r\nX-Evil", received);
        // Bytes 1, 2 and 3 are valid UTF-8 on their own, so the binary part can be found in the
        // decoded text.
        Assert.Contains("\r\n\r\n\u0001\u0002\u0003\r\n", received);
        Assert.Contains("Content-Type: image/png\r\n", received);
    }

    [Fact]
    public void The_shipped_content_is_served_in_process_and_nothing_outside_its_folder()
    {
        var folder = Directory.CreateDirectory(Assets.PathOf("host")).FullName;
        // The probe goes into the real assets folder, so it gets a unique name to avoid clashing
        // with content or another run, and the finally block deletes it even if an assertion
        // fails.
        var name = $"probe-{Guid.NewGuid():N}.json";
        File.WriteAllText(Path.Combine(folder, name), "[\"ข่าว\"]");
        try
        {
            using var game = Start();

            var file = game.Await(Http.Get(Settings.ShippedHost + name));
            var probe = game.Await(Http.Get(game.Game.Settings.ProbeUrl));
            var missing = game.Await(Http.Get(Settings.ShippedHost + "edition9/config.json"));
            // The escapes spell two dots, a step up out of the host folder. The reply is the same
            // 404 as for a file that does not exist.
            var outside = game.Await(Http.Get(Settings.ShippedHost + "%2E%2E/fonts/Sarabun-Regular.ttf"));

            Assert.Equal((200, "[\"ข่าว\"]"), (file.Status, file.Text));
            Assert.True(probe.Succeeded);
            Assert.Equal((404, 404), (missing.Status, outside.Status));
        }
        finally
        {
            File.Delete(Path.Combine(folder, name));
        }
    }
}
