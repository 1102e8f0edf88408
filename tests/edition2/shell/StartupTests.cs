/*
 * Drives the opening scenes, from logo cards to title, against a ShellHost that notes the paths
 * asked of it and can refuse or replace them. Each test prepares the host, starts a game from it,
 * loads a scene by name and waits on texts, scene names or seconds. Take hands over the requests
 * since its last call, so where it stands decides which start is judged.
 */
using VeritaleV2.Scripts.Narrative.Components;

namespace Veritale.Tests.Edition2.Shell;

// Timed scenes: they share the start-up scenes\' turn, so that none crowds out another.
[Collection(Veritale.Tests.Edition1.Scenes.Startup.Collection)]
public class StartupTests
{
    [Fact]
    public void With_the_host_down_the_connection_panel_shows_and_a_retry_starts_again_after_two_seconds()
    {
        // The empty path is the probe, the first request of a start. Refusing it alone stops the
        // start there, which is why the list taken below holds nothing else.
        using var host = new ShellHost { Refuses = path => path.Length == 0 };
        using var game = host.Start();
        game.AllowsErrors = true;
        game.Load("v2_PreStartScene");
        game.WaitForText("เชื่อมต่อไม่สำเร็จ");
        game.SavePicture("edition2/connection-panel");
        Assert.Equal([""], host.Take());

        host.Refuses = _ => false;
        game.Tap("ลองใหม่");
        game.WaitForText("กำลังเชื่อมต่อใหม่");
        game.Wait(1.5);
        // 1.5 seconds after the tap nothing has been asked yet, so the retry is still in its
        // two-second pause although the host answers again.
        Assert.Empty(host.Take());
        game.WaitForScene("v2_StartScene", 20);
    }

    [Fact]
    public void A_second_start_fetches_only_the_probe_and_the_manifest_and_gives_each_current_file_a_frame()
    {
        using var host = new ShellHost();
        using var game = host.Start();
        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
        game.WaitUntil(() => !game.Sees("loading"), 5);
        // Besides proving that the first start fetched tables, this empties the request list, so
        // the exact comparison further down sees the second start alone.
        Assert.Contains("tables/characters.json", host.Take());

        game.Load("v2_PreStartScene");
        var frames = 0;
        // Stepping by hand counts the frames spent in the scene. The limit of 600 ends the loop if
        // the scene never changes, and the scene check after it then fails.
        for (; game.SceneName == "v2_PreStartScene" && frames < 600; frames++) game.Step();
        Assert.Equal("v2_InitLibScene", game.SceneName);
        Assert.Equal(["", "latest/manifest.json"], host.Take());
        // Every table and the chapter are checked, one frame each, so that the scene keeps drawing.
        Assert.True(frames >= VeritaleManifest.Tables.Length + 1, $"{frames} frames");
    }

    public static TheoryData<string, Action<ShellHost>> Failures => new()
    {
        { "no manifest", host => host.Refuses = path => path.EndsWith("manifest.json", StringComparison.Ordinal) },
        { "a manifest that is not JSON", host => host.Serve("latest/manifest.json", "{\"files\": [") },
        { "a table that cannot be fetched", host => host.Refuses = path => path == "tables/characters.json" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Without_a_manifest_or_a_needed_table_the_connection_panel_shows_in_place_of_a_title_that_cannot_start(string _, Action<ShellHost> breaks)
    {
        using var host = new ShellHost();
        // The host is broken before the game starts, so the very first request already meets the
        // failure.
        breaks(host);
        using var game = host.Start();
        game.AllowsErrors = true;
        game.Load("v2_PreStartScene");
        game.WaitForText("เชื่อมต่อไม่สำเร็จ");
        Assert.Equal("v2_PreStartScene", game.SceneName);
    }

    [Fact]
    public void The_logo_cards_play_in_turn_and_a_tap_skips_one()
    {
        using var host = new ShellHost { Refuses = path => path.Length == 0 };
        using var game = host.Start();
        game.AllowsErrors = true;
        game.Load("v2_LogoScene");
        game.Wait(1);
        game.SavePicture("edition2/logo");
        game.Tap("nextButton");
        // Half a second after the tap the logo scene is still up: the tap ended one card, not the
        // whole sequence.
        game.Wait(0.5);
        Assert.Equal("v2_LogoScene", game.SceneName);
        game.WaitForScene("v2_PreStartScene", 4);
    }

    [Fact]
    public void A_start_without_any_backend_reaches_the_title()
    {
        using var host = new ShellHost();
        using var game = host.Start();
        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
    }
}
