/*
 * Damages stored content and saves of edition 1 and checks what the game makes of them. A test
 * takes good bytes, passes them through Damage, writes the result back under the same name and
 * loads the scene that reads it. Stored copies have to be replaced at the start, a quick save has
 * to be set aside, and content that gets past the start's check has to give a clear error in play.
 * Damage and Cases also serve the other tests of damaged content, so a change to them reaches
 * edition 2 and the rule texts.
 */
using System.Text;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Scenes;

namespace Veritale.Tests.Robustness;

/// <summary>Files of every kind, cut short or with bytes turned over, met by edition 1 as it starts and plays.</summary>
[Collection(Startup.Collection)]
public class DamagedFilesTests
{
    const string Tag = SaveLoad.DefaultTag;

    /// <summary>
    /// Cutting keeps the first half, rounded down: 5 bytes leave 2. Any other value of how inverts
    /// the bytes at 0, 97, 194 and so on, which makes three in a file of 200 bytes. The length
    /// stays the same then, and an ASCII character such as "{" (0x7B) becomes 0x84, which cannot
    /// begin a character in UTF-8.
    /// </summary>
    public static byte[] Damage(string how, byte[] bytes) => how switch
    {
        "cut short" => bytes[..(bytes.Length / 2)],
        // The first byte too, so that no format still knows the file for its own.
        _ => [.. bytes.Select((value, at) => at % 97 == 0 ? (byte)~value : value)],
    };

    /// <summary>
    /// Six names, each damaged in two ways, make twelve cases. The manifest is among them, since it
    /// is a stored copy like the rest.
    /// </summary>
    public static TheoryData<string, string> StoredCopies => Cases(
        "VeritaleManifest", "tables/chatrooms.json", "chapters/chapter1.json", "pictures/apps/gallery.png", "sounds/start_scene.ogg", "movies/start_game.mp4");

    [Theory, MemberData(nameof(StoredCopies))]
    public void A_damaged_stored_copy_fails_its_checksum_at_the_start_and_the_good_copy_is_read_again(string name, string how)
    {
        using var game = Startup.Start();
        var good = SaveLoad.LoadFromStreamingAsset(name, Tag)!;
        // Written under the name and tag the game itself uses, so the damaged bytes take the place
        // of the stored copy.
        SaveLoad.Save(name, Damage(how, good), Tag);

        game.Load("PreloadDataScene");
        game.WaitForScene(SceneHelper.StartScene);

        // Reaching the start menu is not enough: the stored bytes have to equal the good ones
        // again, and the copy they came from has to be unchanged.
        Assert.Equal(good, SaveLoad.Load(name, Tag));
        Assert.Equal(good, SaveLoad.LoadFromStreamingAsset(name, Tag));
    }

    public static TheoryData<string, string> Saves => Cases("compressed stream", "text");

    [Theory, MemberData(nameof(Saves))]
    public void A_damaged_quick_save_is_logged_and_kept_aside_and_the_chapter_starts_again(string layer, string how)
    {
        using var game = Startup.AtStartMenu();
        // The damage is meant to be logged; the test looks through the log itself at the end.
        game.AllowsErrors = true;
        var path = SaveLoad.CombinePath(SaveLoad.Latest, SaveLoad.SaveTag);
        SaveLoad.QuickSave(Save("chapters/chapter1.json", "2"));
        // A save is text inside a packed stream. For "text" the content is unpacked, damaged and
        // packed again, so the stream still opens and what is in it is broken; otherwise the
        // packed bytes are damaged as they lie on disk.
        var damaged = layer == "text"
            ? Lzf.Compress(Damage(how, Encoding.UTF8.GetBytes(SaveLoad.QuickLoad())))
            : Damage(how, File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        // Loads the menu again so that it meets the damaged save and not what it knew before.
        game.Load(SceneHelper.StartScene);
        // The menu may or may not still offer to continue. Both ways have to lead into a playable
        // scene.
        if (game.Sees("เล่นต่อ")) game.Tap("เล่นต่อ");
        else game.Tap("เริ่มเกมใหม่");
        game.WaitForScene(SceneHelper.VolumeUpScene);
        game.Tap("nextButton");
        game.WaitUntil(() => game.SceneName is SceneHelper.GamePlayScene or "EvaluationScene");

        // The copy set aside has to be exactly what was found, so that nothing is lost by starting
        // the chapter again.
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        Assert.Contains(game.Host.Errors, error => error.Contains("damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last value is how the first error has to begin, or null where the game should play on
    /// without any error.
    /// </summary>
    public static TheoryData<string, string, string?> PlayedContent => new()
    {
        { "tables/chatrooms.json", "cut short", "The table ChatRoomData cannot be read" },
        { "tables/chatrooms.json", "turned over", "The table ChatRoomData cannot be read" },
        { "chapters/chapter1.json", "cut short", "The story cannot start" },
        { "chapters/chapter1.json", "turned over", "The story cannot start" },
        { "pictures/apps/gallery.png", "cut short", "Picture \"pictures/apps/gallery.png\" is damaged" },
        { "pictures/apps/gallery.png", "turned over", "Picture \"pictures/apps/gallery.png\" is damaged" },
        // What is whole of a sound or a movie plays.
        { "sounds/start_scene.ogg", "cut short", null },
        { "sounds/start_scene.ogg", "turned over", "Sound \"start_scene\" is damaged" },
        { "movies/start_game.mp4", "cut short", null },
        { "movies/start_game.mp4", "turned over", "Movie \"" },
    };

    /// <summary>As if the host had published a broken file with its own checksum: the start's check passes it, and the game meets it in play.</summary>
    [Theory, MemberData(nameof(PlayedContent))]
    public void Damaged_content_that_its_manifest_lists_as_it_is_gives_a_clear_error_and_the_game_plays_on(string name, string how, string? error)
    {
        // Movies are switched on for the movie cases alone.
        using var game = Startup.AtStartMenu(movies: name.EndsWith(".mp4", StringComparison.Ordinal));
        game.AllowsErrors = true;
        var damaged = Damage(how, SaveLoad.Load(name, Tag)!);
        // Replaces the stored copy after the start has already checked it, so the next to read it
        // is the game in play.
        SaveLoad.Save(name, damaged, Tag);

        game.Load(SceneHelper.StartScene);
        game.Wait(3);
        Assert.True(game.CanTap("เริ่มเกมใหม่"));
        // These two preferences tell the play scene what to load: chapter 1 from its beginning.
        Preferences.SetString("load_save_type", "chapter");
        Preferences.SetString("load_save_type_data", "1");
        game.Load(SceneHelper.GamePlayScene);
        game.Wait(5);

        // Keeps the first line of each error and drops repeats, so a picture that fails each time
        // it is drawn counts once.
        var errors = game.Host.Errors.Select(line => line.Split('\n')[0]).Distinct().ToList();
        if (error is null) Assert.Empty(errors);
        else
        {
            // The first says what is wrong; any others only say what went without it.
            Assert.StartsWith(error, errors[0], StringComparison.Ordinal);
            // Later errors have to name the same content: for pictures/apps/gallery.png each has
            // to contain "gallery". With a single error there is nothing left to check and this
            // passes.
            Assert.All(errors.Skip(1), line => Assert.Contains(Path.GetFileNameWithoutExtension(name), line, StringComparison.Ordinal));
        }
        // A story that cannot start leaves for the start menu, where clearing the cache fetches the content again.
        Assert.Equal(name.StartsWith("chapters/", StringComparison.Ordinal) ? SceneHelper.StartScene : SceneHelper.GamePlayScene, game.SceneName);
        // The damaged copy is still stored, which shows that the errors came from it and that play
        // did not quietly replace it.
        Assert.Equal(damaged, SaveLoad.Load(name, Tag));
    }

    /// <summary>
    /// The smallest save that can be continued: a chapter and the block to resume at, with no other
    /// state.
    /// </summary>
    static string Save(string chapter, string block) =>
        Veritale.Scripts.Narrative.Components.SavedState.Write(new() { ["FlowChartState"] = new FlowChartState { flowChartName = chapter, blockPk = block } });

    public static TheoryData<string, string> Cases(params string[] names)
    {
        var cases = new TheoryData<string, string>();
        foreach (var name in names)
            foreach (var how in new[] { "cut short", "turned over" }) cases.Add(name, how);
        return cases;
    }
}
