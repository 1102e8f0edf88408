/*
 * Damages content, saves, preferences and dialogue sequences of edition 2 and checks how the game
 * reports it and where it leaves the player. AtTitle brings a game to the title, NewGame goes on
 * from there to the map, and FirstLines turns the log into short lines to compare. Damage has to
 * be in place before the scene that reads it is loaded: published content before the start, a save
 * before returning to the title, preferences before the restart, sequences before the new game.
 */
using System.Text;
using DialogueTimeline;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Scenes;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Robustness;

/// <summary>Files of every kind, cut short or with bytes turned over, met by edition 2 as it starts and plays.</summary>
[Collection(Startup.Collection)]
public class Edition2DamagedFilesTests
{
    const string Tag = SaveLoad.DefaultTag;

    /// <summary>
    /// With opens set to false it returns as soon as the title's scene is reached. A story that
    /// cannot start shows a message there, so waiting for the loading sign to go would be waiting
    /// for the wrong thing.
    /// </summary>
    static GameDriver AtTitle(Func<Settings, Settings>? configure = null, bool opens = true)
    {
        var game = TestGame.Start(configure);
        game.AllowsErrors = true;
        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
        if (opens) game.WaitUntil(() => !game.Sees("loading"), 10);
        return game;
    }

    /// <summary>
    /// Needs a title that has finished loading. The last wait gives the map time to settle and to
    /// meet content that it reads after the scene has changed.
    /// </summary>
    static void NewGame(GameDriver game)
    {
        game.Tap("เริ่มเกมใหม่");
        game.Tap("พร้อมแล้ว ไปกันเลย");
        game.WaitForScene("v2_MapScene");
        game.Wait(3);
    }

    /// <summary>
    /// Order is kept, so the first entry is the earliest error: "A" with a trace, "A" with another
    /// trace and "B" give A, B. Tests that look at errors[0] depend on this.
    /// </summary>
    static List<string> FirstLines(GameDriver game) => [.. game.Host.Errors.Select(error => error.Split('\n')[0]).Distinct()];

    public static TheoryData<string, string> StoredCopies => DamagedFilesTests.Cases(
        "VeritaleManifest", "tables/locations.json", "chapters/chapter1.json", "pictures/places/hall.png", "sounds/sfx_bell.ogg", "movies/title.mp4");

    [Theory, MemberData(nameof(StoredCopies))]
    public void A_damaged_stored_copy_fails_its_check_at_the_start_and_the_good_copy_is_read_again(string name, string how)
    {
        // Started without AtTitle, which would allow errors: a copy that can be replaced is
        // expected to leave the log empty.
        using var game = TestGame.Start();
        var good = SaveLoad.LoadFromStreamingAsset(name, Tag)!;
        SaveLoad.Save(name, DamagedFilesTests.Damage(how, good), Tag);

        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
        game.WaitUntil(() => !game.Sees("loading"), 10);

        Assert.Equal(good, SaveLoad.Load(name, Tag));
        Assert.Equal(good, SaveLoad.LoadFromStreamingAsset(name, Tag));
        Assert.Empty(game.Host.Errors);
    }

    public static TheoryData<string, string, string?> PlayedContent => new()
    {
        { "tables/locations.json", "cut short", "The story cannot start: The table Location in tables/locations.json cannot be read" },
        { "tables/locations.json", "turned over", "The story cannot start: The table Location in tables/locations.json cannot be read" },
        { "chapters/chapter1.json", "cut short", "The story cannot start: The chapter in chapters/chapter1.json cannot be read" },
        { "chapters/chapter1.json", "turned over", "The story cannot start: The chapter in chapters/chapter1.json cannot be read" },
        { "pictures/places/hall.png", "cut short", "Picture \"pictures/places/hall.png\" is damaged" },
        { "pictures/places/hall.png", "turned over", "Picture \"pictures/places/hall.png\" is damaged" },
        // What is whole of a sound or a movie plays.
        // A sound this short keeps its codebooks in its second half.
        { "sounds/sfx_bell.ogg", "cut short", "Sound \"sfx_bell\" is damaged" },
        { "sounds/sfx_bell.ogg", "turned over", "Sound \"sfx_bell\" is damaged" },
        { "movies/title.mp4", "cut short", null },
        { "movies/title.mp4", "turned over", "Movie \"" },
    };

    /// <summary>As if the host had published a broken file with its own checksum: the start's check passes it, and the game meets it in play.</summary>
    [Theory, MemberData(nameof(PlayedContent))]
    public void Damaged_content_that_its_manifest_lists_as_it_is_gives_one_clear_error_and_the_game_plays_on_or_offers_the_start_again(
        string name, string how, string? error)
    {
        // Declared before the game and so disposed after it, which keeps the content available for
        // as long as the game runs.
        using var host = ContentHost.Edition2();
        var damaged = DamagedFilesTests.Damage(how, host.Listed[name]);
        // Has to come before the game starts, since the start fetches and checks what the host
        // lists at that time.
        host.Change(name, damaged);
        // A null error gives null here, which is not equal to true, so cases without an error
        // count as able to start.
        var cannotStart = error?.StartsWith("The story cannot start", StringComparison.Ordinal) == true;
        using var game = AtTitle(host.Configure, opens: !cannotStart);
        if (cannotStart)
        {
            // The story cannot start on it: the title offers the start-up again, and with it the content check.
            game.WaitForText("ดาวน์โหลดข้อมูลไม่สำเร็จ", 5);
            game.Tap("ตกลง");
            game.WaitForScene("v2_LogoScene", 5);
        }
        else NewGame(game);

        var errors = FirstLines(game);
        if (error is null) Assert.Empty(errors);
        else
        {
            // The first error has to name the cause. Those after it may mention the file again or
            // say that the title's content cannot be checked, and nothing else.
            Assert.StartsWith(error, errors[0], StringComparison.Ordinal);
            // Any others only say what went without it.
            Assert.All(errors.Skip(1), line => Assert.True(
                line.Contains(Path.GetFileName(name), StringComparison.Ordinal) || line == "The title's content cannot be checked", line));
        }
        // The damaged bytes were fetched, passed the check and are still stored, so the errors
        // above really belong to this content.
        Assert.Equal(damaged, SaveLoad.Load(name, Tag));
    }

    /// <summary>
    /// Inverting the first byte of the text leaves bytes that no longer decode, so that case is set
    /// aside like a broken stream. Text cut in half still decodes and is merely unfinished, which
    /// makes it the one case that stays in place.
    /// </summary>
    public static TheoryData<string, string, bool> Saves => new()
    {
        // which layer is damaged, how, and whether what is left does not even unpack to text
        { "compressed stream", "cut short", true },
        { "compressed stream", "turned over", true },
        { "text", "cut short", false },
        { "text", "turned over", true },
    };

    [Theory, MemberData(nameof(Saves))]
    public void A_damaged_automatic_save_is_logged_and_kept_and_the_game_goes_on(string layer, string how, bool keptAside)
    {
        using var game = AtTitle();
        NewGame(game);
        // Gives the game time to write its automatic save; the check of the file below fails if it
        // has not.
        game.Wait(5);
        var path = SaveLoad.CombinePath(SaveLoad.ChatperPrefix + "save_auto", SaveLoad.SaveTag);
        Assert.True(File.Exists(path));
        // For "text" the save is unpacked, damaged and packed again so that the stream itself
        // stays whole; otherwise the file's own bytes are damaged.
        var damaged = layer == "text"
            ? Lzf.Compress(DamagedFilesTests.Damage(how, Encoding.UTF8.GetBytes(SaveLoad.LoadSaveGame("save_auto"))))
            : DamagedFilesTests.Damage(how, File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        game.Load("v2_StartScene");
        game.WaitUntil(() => !game.Sees("loading"), 10);
        game.Tap("เล่นต่อ");
        game.Wait(4);

        // A text that does not read is left as it is, and the player comes back to the title; one that does not even unpack
        // is kept aside, and the game begins anew.
        var errors = FirstLines(game);
        if (!keptAside)
        {
            // The whole list is compared, so a second, different error would fail the case.
            Assert.Equal(["The saved game cannot be read"], errors);
            Assert.Equal("v2_StartScene", game.SceneName);
            Assert.Equal(damaged, File.ReadAllBytes(path));
        }
        else
        {
            // Exactly one line may report the copy; other errors beside it are let through.
            Assert.Single(errors, line => line.EndsWith("is damaged; a copy is kept as " + Path.GetFileName(path) + ".damaged", StringComparison.Ordinal));
            Assert.Equal("v2_MapScene", game.SceneName);
            // Day 1 on the map shows that a new game has begun in place of the damaged one.
            Assert.True(game.Sees("วันที่ 1"));
            Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("turned over")]
    public void Damaged_preferences_are_logged_and_kept_aside_and_the_title_opens_without_them(string how)
    {
        using var game = AtTitle();
        // Puts real content into the preferences, so that there is something in the file to
        // damage.
        Preferences.SetString(SaveLoad.SaveSlotAutoInfo, """{"slot": "save_auto", "date": "03/03/2024 09:05:07", "team": "1", "day": "3", "score": "42"}""");
        // Writes the preferences out, because the next lines read and change the file on disk.
        Preferences.Save();
        var path = Path.Combine(game.Game.Settings.DataFolder, "preferences.json");
        var damaged = DamagedFilesTests.Damage(how, File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        // The running game still holds the good values in memory; after the restart they have to
        // come from the damaged file.
        game.Restart();
        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
        game.WaitUntil(() => !game.Sees("loading"), 10);
        // The full list again: losing the preferences may bring no further error, though the
        // automatic save's information went with them.
        Assert.Equal([$"{path} is damaged; a copy is kept as preferences.json.damaged"], FirstLines(game));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        game.WaitUntil(() => game.CanTap("เริ่มเกมใหม่"), 5);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("turned over")]
    public void A_damaged_dialogue_sequence_gives_a_clear_error_and_offers_the_start_again(string how)
    {
        using var game = AtTitle();
        var shipped = Resources.NamesIn(DialogueSequences.Folder, ".json").ToDictionary(name => name, name => Resources.Text($"{DialogueSequences.Folder}/{name}")!);
        // All sequences are damaged under their own names, so it does not matter which event turns
        // out to be first. They are provided before the new game begins, ahead of any event being
        // played.
        game.Game.Provide(new DialogueSequences(shipped.ToDictionary(
            entry => entry.Key, entry => Encoding.UTF8.GetString(DamagedFilesTests.Damage(how, Encoding.UTF8.GetBytes(entry.Value))))));
        NewGame(game);
        var manager = Scenes.FindByTag<v2VeritaleManager>(TagHelper.VeritaleManager)!;
        // Takes the first event on offer on the map instead of a fixed one; its id also gives the
        // sequence name expected in the error.
        var first = manager.GetState<GameEventState>(nameof(GameEventState)).ShowEventData()[0];
        // Plays the event by command, without a walk over the map to its place.
        manager.PlayUICommand(new EventPlayCommand(first.eventId!));
        game.WaitForScene("v2_DialogueScene", 10);
        game.WaitForText("ดาวน์โหลดข้อมูลไม่สำเร็จ", 5);

        var errors = FirstLines(game);
        // Single demands exactly one distinct error, and the pattern is tied at both ends so that
        // the line holds nothing more.
        Assert.Matches($"^The sequence \"{DialogueSequences.EventPrefix}{first.eventId}\" cannot be read$", Assert.Single(errors));
        // Confirming the message has to lead back to the logo, from where the start-up runs again.
        game.Tap("ตกลง");
        game.WaitForScene("v2_LogoScene", 5);
    }
}
