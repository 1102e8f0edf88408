/*
 * Checks how SaveLoad keeps content, saved games and evidence pictures on disk. A name is hashed
 * and put in the folder of its tag, downloaded content comes before a read-only copy, and saved
 * games have no such copy. The tests write through SaveLoad and then look at the raw files under
 * Data, or plant a file and read it back. Literal folder names and the hashed slot name pin the
 * layout, so changing either breaks the reading of games already stored.
 */
using VeritaleV2.Scripts.Utils;

namespace Veritale.Tests.Edition2.Storage;

public sealed class SaveLoadTests : StorageTest
{
    [Fact]
    public void A_name_lies_under_its_hash_in_each_tags_own_folder()
    {
        SaveLoad.Save("pic/a.jpg", [1], SaveLoad.DefaultTag);
        // The same name with other bytes under a second tag: the two files must not overwrite each
        // other.
        SaveLoad.Save("pic/a.jpg", [2], SaveLoad.Evidence);

        var hash = SaveLoad.ComputeSha256Hash("pic/a.jpg");
        Assert.Equal([1], File.ReadAllBytes(Path.Combine(Data, "v2_default", hash)));
        Assert.Equal([2], File.ReadAllBytes(Path.Combine(Data, "v2_Evidence", hash)));
        Assert.Equal(Path.Combine(Data, "v2_default", hash), SaveLoad.LoadImagesPath("pic/a.jpg"));
        Assert.Null(SaveLoad.Load("pic/a.jpg", SaveLoad.SaveTag));
        // The hash is taken of the name as written, so a capital letter makes it another file.
        Assert.Null(SaveLoad.Load("pic/A.jpg", SaveLoad.DefaultTag));
    }

    /// <summary>
    /// The search for mp4 is case-sensitive and not tied to the end of the name: "intro.mp4.part"
    /// counts as a movie, "intro.MP4" does not.
    /// </summary>
    [Theory]
    [InlineData("movie/intro.mp4", true)]
    [InlineData("movie/intro.mp4.part", true)]
    [InlineData("movie/intro.MP4", false)]
    public void A_name_that_holds_mp4_anywhere_is_stored_as_a_movie_but_a_pictures_path_never_is(string name, bool isMovie)
    {
        SaveLoad.Save(name, [7], SaveLoad.DefaultTag);
        var hashed = SaveLoad.CombinePath(name, SaveLoad.DefaultTag);
        Assert.Equal(isMovie, File.Exists(hashed + ".mp4"));
        Assert.Equal(isMovie ? hashed + ".mp4" : null, SaveLoad.LoadMoviePath(name, SaveLoad.DefaultTag));
        // The picture path is just the hashed path, even where the file itself was stored with
        // .mp4 added. Load finds the bytes in both cases.
        Assert.Equal(hashed, SaveLoad.LoadImagesPath(name));
        Assert.Equal([7], SaveLoad.Load(name, SaveLoad.DefaultTag));
    }

    [Fact]
    public void The_read_only_copy_stands_in_for_missing_content_until_a_download_replaces_it()
    {
        SaveLoad.SaveToSteamingAsset("VeritaleManifest", """{"data": {"items": "data/items.json"}}"""u8.ToArray(), SaveLoad.DefaultTag);
        Assert.StartsWith(readOnly, SaveLoad.CombineSteamingAssetPath("VeritaleManifest", SaveLoad.DefaultTag));
        // Nothing has been saved under this name yet, so the value can come only from the
        // read-only copy.
        Assert.Equal("data/items.json", SaveLoad.Load<Manifest>("VeritaleManifest", SaveLoad.DefaultTag).Data.Items);

        SaveLoad.Save("VeritaleManifest", """{"data": {"items": "new.json"}}"""u8.ToArray(), SaveLoad.DefaultTag);
        Assert.Equal("""{"data": {"items": "new.json"}}""", SaveLoad.LoadString("VeritaleManifest", SaveLoad.DefaultTag));
        // The download takes precedence without touching the read-only copy, which can still be
        // read on its own.
        Assert.NotNull(SaveLoad.LoadFromStreamingAsset("VeritaleManifest", SaveLoad.DefaultTag));
        // A name that is in neither place throws, unlike a missing saved game, which reads as
        // empty text.
        Assert.Throws<ArgumentException>(() => SaveLoad.LoadString("data/none.json", SaveLoad.DefaultTag));
    }

    [Fact]
    public void A_saved_game_is_trimmed_compressed_text_of_its_slot_and_a_missing_one_reads_as_empty()
    {
        Assert.Equal(("", false), (SaveLoad.LoadSaveGame("3"), SaveLoad.HaveSave("3")));
        SaveLoad.SaveGame("3", "\n  {\"_record\":\"วันที่ 1\"}  \n");
        // The quick save keeps its text exactly, spaces and line break included, while SaveGame
        // trims both ends.
        SaveLoad.QuickSave("  {}\n");

        Assert.Equal(("{\"_record\":\"วันที่ 1\"}", true), (SaveLoad.LoadSaveGame("3"), SaveLoad.HaveSave("3")));
        Assert.Equal("  {}\n", SaveLoad.QuickLoad());
        Assert.Contains(game.Host.Lines, line => line.Contains("save to dist slot: 3"));
        // The file name is the hash of "v2_chapter." followed by the slot, and the content is
        // LZF-compressed UTF-8.
        var stored = File.ReadAllBytes(Path.Combine(Data, "v2_memories", SaveLoad.ComputeSha256Hash("v2_chapter.3")));
        Assert.Equal("{\"_record\":\"วันที่ 1\"}", System.Text.Encoding.UTF8.GetString(Veritale.Scripts.Utils.Lzf.Decompress(stored)));

        SaveLoad.ClearSave("3");
        Assert.Equal(("", false), (SaveLoad.LoadSaveGame("3"), SaveLoad.HaveSave("3")));
    }

    [Fact]
    public void A_saved_game_has_no_read_only_copy()
    {
        var shipped = SaveLoad.CombineSteamingAssetPath("v2_chapter.1", SaveLoad.SaveTag);
        Directory.CreateDirectory(Path.GetDirectoryName(shipped)!);
        // The planted file has the right name and a valid compressed content, so it is passed over
        // because of where it lies, not because it cannot be read.
        File.WriteAllBytes(shipped, Veritale.Scripts.Utils.Lzf.Compress("{}"u8.ToArray()));
        Assert.Equal(("", false), (SaveLoad.LoadSaveGame("1"), SaveLoad.HaveSave("1")));
    }

    [Fact]
    public void A_capture_is_written_in_the_evidence_folder_and_cleared_from_it()
    {
        // The folder has to exist once the path is given out, since WriteFile is handed that path
        // next.
        var path = SaveLoad.LoadEvidencePath("ab12cd34");
        Assert.True(Directory.Exists(Path.Combine(Data, "v2_Evidence")));
        SaveLoad.WriteFile(path, [9, 9]);
        // Loading by id and tag finds the file, so the evidence path follows the same naming as
        // the rest of the storage.
        Assert.Equal([9, 9], SaveLoad.Load("ab12cd34", SaveLoad.Evidence));

        SaveLoad.ClearEvidencePath("ab12cd34");
        Assert.False(SaveLoad.ExistsFile(path));
        // Clearing a picture that has already gone must not throw.
        SaveLoad.ClearEvidencePath("ab12cd34");
    }

    [Fact]
    public void Clearing_the_saves_or_the_cache_keeps_the_other_and_the_folders()
    {
        SaveLoad.SaveGame("1", "{}");
        SaveLoad.Save("data/items.json", [1], SaveLoad.DefaultTag);
        // A subfolder is added because clearing has to remove folders as well as files.
        Directory.CreateDirectory(Path.Combine(Data, "v2_memories", "old"));

        SaveLoad.ClearAllSave();
        // Listing a missing folder would throw, so this also proves that the folder itself is
        // kept.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(Data, "v2_memories")));
        Assert.Equal([1], SaveLoad.Load("data/items.json", SaveLoad.DefaultTag));
        SaveLoad.ClearAllCache();
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(Data, "v2_default")));
    }

    [Fact]
    public void A_stored_sound_decodes_into_a_clip_of_its_name_and_a_damaged_one_falls_back_to_the_read_only_copy()
    {
        game.AllowsErrors = true;
        using var files = new Veritale.Tests.Platform.Media.MediaFiles();
        // Makes a real Ogg Vorbis file, a stereo tone of 1.5 seconds, so that the decoded length
        // can be checked.
        var ogg = File.ReadAllBytes(files.Make("two.ogg", "-f", "lavfi", "-i", "sine=frequency=440:duration=1.5:sample_rate=44100", "-ac", "2", "-c:a", "libvorbis"));
        SaveLoad.Save("audio/bgm_map.ogg", ogg, SaveLoad.DefaultTag);

        var clip = SaveLoad.CreateAudio("audio/bgm_map.ogg")!;
        Assert.Equal(("audio/bgm_map.ogg", 1.5), (clip.Name, Math.Round(clip.Length, 2)));
        Assert.Equal(1.5, Math.Round(game.Await(SaveLoad.LoadAudio("audio/bgm_map.ogg", SaveLoad.DefaultTag))!.Length, 2));

        // The good file is replaced by three bytes that do not decode, and the intact sound goes
        // into the read-only copy. LoadAudio must log the failure and then use that copy.
        SaveLoad.Save("audio/bgm_map.ogg", [0, 1, 2], SaveLoad.DefaultTag);
        SaveLoad.SaveToSteamingAsset("audio/bgm_map.ogg", ogg, SaveLoad.DefaultTag);
        Assert.NotNull(game.Await(SaveLoad.LoadAudio("audio/bgm_map.ogg", SaveLoad.DefaultTag)));
        Assert.Contains(game.Host.Errors, line => line.StartsWith("Cannot load audio/bgm_map.ogg"));

        // CreateAudio gives null here although the read-only copy is intact: falling back is done
        // by LoadAudio, not by this call.
        Assert.Null(SaveLoad.CreateAudio("audio/bgm_map.ogg"));
        Assert.Null(SaveLoad.CreateAudio("audio/none.ogg"));
        Assert.Null(game.Await(SaveLoad.LoadAudio("audio/none.ogg", SaveLoad.DefaultTag)));
    }

    /// <summary>
    /// Just enough of the manifest's shape to read one value: data fills Data, and items within it
    /// fills Items.
    /// </summary>
    sealed record Manifest(Tables Data);

    sealed record Tables(string Items);
}
