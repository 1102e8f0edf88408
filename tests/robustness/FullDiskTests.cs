/*
 * Puts a full disk under chosen files and checks that a failed write costs nothing but itself: the
 * old content stays, the failure is logged or thrown, and the game goes on. FillDiskFor lays a
 * link at the temporary name that the next write of a path will use, so a test calls it before the
 * step that writes. Each link serves one write only, and a second failure on the same path needs a
 * second call. The tests then compare the files, the log and the screen with what was there
 * before.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Engine;
using Veritale.Tests.Edition2.World;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Save2 = VeritaleV2.Scripts.Narrative.Commands;
using SaveLoad2 = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Robustness;

/// <summary>A full disk, as the system's own device that is always full gives it: every write to it fails for want of space.</summary>
public class FullDiskTests
{
    /// <summary>
    /// The inside of a JSON object without its braces, so that a command can open the brace, splice
    /// this in and go on with a comma.
    /// </summary>
    const string Mother = """ "character": {"pk": "2"}, "chatRoom": {"pk": "1"}""";

    /// <summary>
    /// Morning says one line and jumps to school, the block that saves as it starts and then ends
    /// the chapter. The same text serves as chapters 1 and 2.
    /// </summary>
    static readonly string Chapter = ChapterRun.Saving(ChapterRun.Chapter(
        ("morning", ["ChatCommand {" + Mother + """, "storyText": "ตื่นยังลูก"}""", """JumpToBlockCommand {"block": {"pk": "school"}}"""]),
        ("school", [
            "ChatCommand {" + Mother + """, "storyText": "ไปโรงเรียนหรือยัง"}""",
            """EndChapterCommand {"chapter": {"pk": "1"}, "sceneName": "GamePlayScene"}""",
        ])), "school");

    /// <summary>The next write of that file meets a full disk; the failed write takes the link away.</summary>
    static void FillDiskFor(string path)
    {
        // A link can't be made in a folder that does not exist yet, as when nothing was saved
        // there before.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Writes go to the path with ".tmp" added before they take the real name, so the link
        // catches the bytes while the old file stays untouched. Creating it throws if that name is
        // already taken, so two calls for one path need a failed write between them.
        File.CreateSymbolicLink(path + ".tmp", "/dev/full");
    }

    [Fact]
    public void A_save_on_a_full_disk_is_logged_keeps_the_old_save_is_not_shown_as_saved_and_the_story_goes_on()
    {
        using var phone = new StoryPhone();
        phone.Game.AllowsErrors = true;
        phone.Content(("1", "flow/1.json", Chapter), ("2", "flow/2.json", Chapter));
        phone.Start();
        // This save succeeds, and its bytes are what the failed one must leave in place.
        phone.Manager.PlayUICommand(new SaveGameCommand());
        var latest = SaveLoad.CombinePath(SaveLoad.Latest, SaveLoad.SaveTag);
        var (old, chapterSave, progress) = (File.ReadAllBytes(latest), SaveLoad.CombinePath("chapter.1", SaveLoad.SaveTag), SaveLoad.CombinePath(SaveLoad.Experience, SaveLoad.SaveTag));
        SaveLoad.SaveExperience("""{"passChapter": {"1": 1}}""");
        // Three files for three failures: the block's start writes the first, the chapter's end
        // the other two.
        foreach (var path in new[] { latest, chapterSave, progress }) FillDiskFor(path);
        var flashes = 0;
        // Subscribed only after the good save, so that a flash for that one is not counted.
        phone.Manager.SubscribeState(["EffectState"], (_, _) => flashes++);

        // The next block saves as it starts, and then ends the chapter, which saves its end and the progress.
        phone.Next(StoryPhone.Room);
        Assert.Contains("ไปโรงเรียนหรือยัง", phone.Messages);
        Assert.Equal(0, flashes);
        Assert.Equal(old, File.ReadAllBytes(latest));
        phone.Next(StoryPhone.Room);

        // This file did not exist before, so the failed write must leave none behind, not even an
        // empty one.
        Assert.False(File.Exists(chapterSave));
        Assert.Equal("""{"passChapter": {"1": 1}}""", SaveLoad.LoadExperience());
        // The order matters too: the block's save fails first, then the chapter's end, then the
        // progress. Only the first line of each error is compared, since the details follow below
        // it.
        Assert.Equal(["The game could not be saved", "The end of chapter 1 could not be saved", "The progress could not be saved"],
            phone.Game.Host.Errors.Select(error => error.Split('\n')[0]));
        Assert.Contains("No space left on device", phone.Game.Host.Errors.First());
        // Both writes at the chapter's end failed, and still the end scene must come.
        phone.Game.WaitForScene(SceneHelper.EndChapterScene, 1);
    }

    [Fact]
    public void Content_a_slot_or_the_preferences_on_a_full_disk_fail_with_a_disk_error_and_keep_what_was_there()
    {
        using var game = new GameDriver { AllowsErrors = true };
        SaveLoad2.SaveGame("3", "day 1");
        SaveLoad.Save("data/news.json", "[]"u8.ToArray(), SaveLoad.DefaultTag);
        Preferences.SetString("SaveSlot3Info", "day 1");
        Preferences.Save();
        var preferences = Path.Combine(game.Game.Settings.DataFolder, "preferences.json");
        FillDiskFor(SaveLoad2.CombinePath("v2_chapter.3", SaveLoad2.SaveTag));
        FillDiskFor(SaveLoad.CombinePath("data/news.json", SaveLoad.DefaultTag));
        FillDiskFor(preferences);

        // Slots and content throw to their caller, and IsDiskError must recognise the exception.
        // The preferences below throw nothing and only log.
        Assert.True(SafeFile.IsDiskError(Assert.ThrowsAny<Exception>(() => SaveLoad2.SaveGame("3", "day 2"))));
        Assert.True(SafeFile.IsDiskError(Assert.ThrowsAny<Exception>(() => SaveLoad.Save("data/news.json", "[1]"u8.ToArray(), SaveLoad.DefaultTag))));
        Preferences.SetString("SaveSlot3Info", "day 2");
        Preferences.Save();

        Assert.Equal("day 1", SaveLoad2.LoadSaveGame("3"));
        Assert.Equal("[]"u8.ToArray(), SaveLoad.Load("data/news.json", SaveLoad.DefaultTag));
        // Read from the file itself, since Preferences was just given "day 2" and could answer
        // with that.
        Assert.Contains("day 1", File.ReadAllText(preferences));
        Assert.Single(game.Host.Errors, error => error.StartsWith("The preferences could not be written", StringComparison.Ordinal));
        // The links have such names as well, so this also shows that each failed write cleared its
        // own away.
        Assert.Empty(Directory.GetFiles(game.Game.Settings.DataFolder, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>Runs the game a while, telling whether "Auto Save!" showed in any frame.</summary>
    static bool ShowsAutoSave(GameDriver game, double seconds)
    {
        var shown = false;
        // Looks after every tenth of a second, because a message could come and go within the
        // wait; 8 seconds make about 80 looks. Once seen, it stays in the result.
        for (var waited = 0.0; waited < seconds; waited += 0.1)
        {
            game.Wait(0.1);
            shown |= game.Sees("Auto Save!");
        }
        return shown;
    }

    [Fact]
    public void Edition_2s_automatic_saves_on_a_full_disk_are_logged_keep_the_old_save_are_never_shown_as_saved_and_the_story_goes_on()
    {
        using var world = new World();
        var game = world.Game;
        game.AllowsErrors = true;
        // A good automatic save first, so that there are an old file and an old summary to keep.
        world.Send(new Save2.SaveAutoCommand());
        var auto = SaveLoad2.CombinePath("v2_chapter.save_auto", SaveLoad2.SaveTag);
        var (old, summary) = (File.ReadAllBytes(auto), Preferences.GetString(SaveLoad2.SaveSlotAutoInfo));
        FillDiskFor(auto);

        // The map's own save, a few seconds after it opens.
        Assert.False(ShowsAutoSave(game, 8));
        Assert.Equal(old, File.ReadAllBytes(auto));
        // The summary lives in the preferences, apart from the save, and must go on describing the
        // save that is really in the slot.
        Assert.Equal(summary, Preferences.GetString(SaveLoad2.SaveSlotAutoInfo));
        // Exactly one error shows both that the map did try to save within those seconds and that
        // it did not try over and over.
        Assert.Single(game.Host.Errors);
        Assert.StartsWith("The game could not be saved to slot save_auto: No space left on device", game.Host.Errors.First());

        // The room's, when the player sleeps: the day turns over all the same.
        world.Send(new Save2.EventActiveCommand("900"));
        world.ScrollTo("บ้าน");
        game.Tap("บ้าน");
        game.Wait(0.4);
        game.Tap("กลับบ้าน");
        game.Wait(0.4);
        // The failed write above took the first link away, so the disk has to be filled again
        // before the player sleeps.
        FillDiskFor(auto);
        game.Tap("เข้านอน");
        // Looks at once, as ShowsAutoSave lets a tenth of a second pass before its first look.
        Assert.False(game.Sees("Auto Save!"));
        Assert.False(ShowsAutoSave(game, 4));
        Assert.Equal(2, world.Get<DateTimeState>().date);
        Assert.Equal(old, File.ReadAllBytes(auto));
        Assert.Equal(2, game.Host.Errors.Count);
        Assert.True(game.Sees("morning"));
    }

    [Fact]
    public void A_scene_change_that_cannot_keep_the_game_on_a_full_disk_is_logged_and_leaves_the_player_on_the_map()
    {
        using var world = new World();
        var game = world.Game;
        game.AllowsErrors = true;
        var slot = world.Get<SaveState>().currentSlot;
        // A scene change keeps the game in a slot of its own, named after the current one with
        // "_temp" added.
        FillDiskFor(SaveLoad2.CombinePath("v2_chapter." + slot + "_temp", SaveLoad2.SaveTag));
        game.Wait(4);

        world.Send(new Save2.EventPlayCommand("1"));
        game.Wait(2);
        Assert.Equal(SceneNames.Map, game.SceneName);
        // The inner assertion returns the only error, so count and text are checked together.
        Assert.StartsWith($"The game could not be saved to slot {slot}_temp: No space left on device", Assert.Single(game.Host.Errors));
        // The key must not point to a temporary save that was never written.
        Assert.False(Preferences.Has(SaveLoad2.TempSaveSlotKey));
        Assert.True(game.CanTap("ปฏิทิน"));
        game.SavePicture("edition2/map-after-a-full-disk");
    }

    [Fact]
    public void An_update_of_edition_2s_content_on_a_full_disk_is_logged_keeps_the_stored_copy_and_the_game_starts_on_it()
    {
        using var host = ContentHost.Edition2();
        // The changed name makes the host's table differ from the stored one, so that the start
        // has something to download.
        host.Change("tables/locations.json", rows => rows.Replace("\"หอประชุม\"", "\"หอประชุมใหญ่\"", StringComparison.Ordinal));
        using var game = TestGame.Start(host.Configure);
        game.AllowsErrors = true;
        var old = SaveLoad2.Load("tables/locations.json", SaveLoad2.DefaultTag);
        FillDiskFor(SaveLoad2.CombinePath("tables/locations.json", SaveLoad2.DefaultTag));

        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
        Assert.Equal(old, SaveLoad2.Load("tables/locations.json", SaveLoad2.DefaultTag));
        // Only the first two log entries are compared, each cut at " : " and at its first line
        // break.
        Assert.Equal(["tables/locations.json: download from " + host.Root + "tables/locations.json", "No space left on device"],
            game.Host.Errors.Take(2).Select(error => error.Split(" : ")[0].Split('\n')[0]));
    }
}
