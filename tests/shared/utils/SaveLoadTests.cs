/*
 * Runs SaveLoad against real files in two places, the writable Data folder and a read-only folder
 * of shipped copies. A file is found by its tag, which picks the folder, and by the SHA-256 of its
 * name, which is the file name there. The tests write through SaveLoad or straight to disk, then
 * read back by the other way, so that both the layout and the fallback from the writable to the
 * read-only copy are fixed. PutReadOnly plants the shipped copies.
 */
using System.Text;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Shared.Utils;

public sealed class SaveLoadTests : StorageTest
{
    [Fact]
    public void A_file_lies_in_its_tags_folder_under_the_hash_of_its_name()
    {
        SaveLoad.Save("data/chatrooms.json", [1, 2, 3], SaveLoad.DefaultTag);

        // The SHA-256 of "abc", as every implementation gives it.
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", SaveLoad.ComputeSha256Hash("abc"));
        var path = Path.Combine(Data, "default", SaveLoad.ComputeSha256Hash("data/chatrooms.json"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal([1, 2, 3], SaveLoad.Load("data/chatrooms.json", SaveLoad.DefaultTag));
        // The tag is part of the path, so a file saved under one tag is absent under another. The
        // name is hashed as written, so a capital D gives another hash and finds nothing.
        Assert.Null(SaveLoad.Load("data/chatrooms.json", SaveLoad.SaveTag));
        Assert.Null(SaveLoad.Load("Data/chatrooms.json", SaveLoad.DefaultTag));
    }

    /// <summary>
    /// The test for a movie is a case-sensitive search for ".mp4" in the whole name:
    /// "intro.mp4.part" passes and "intro.MP4" does not.
    /// </summary>
    [Theory]
    [InlineData("movie/intro.mp4", true)]
    [InlineData("movie/intro.mp4.part", true)]
    [InlineData("movie/intro.MP4", false)]
    [InlineData("movie/intro", false)]
    public void A_name_that_holds_mp4_anywhere_is_stored_as_a_movie(string name, bool isMovie)
    {
        SaveLoad.Save(name, [7], SaveLoad.DefaultTag);
        // CombinePath gives the hashed path without the movie suffix, so the test adds ".mp4"
        // itself. Load and Delete take the plain name and have to find the suffixed file on their
        // own.
        var hashed = SaveLoad.CombinePath(name, SaveLoad.DefaultTag);

        Assert.Equal(isMovie, File.Exists(hashed + ".mp4"));
        Assert.Equal(!isMovie, File.Exists(hashed));
        Assert.Equal([7], SaveLoad.Load(name, SaveLoad.DefaultTag));
        Assert.Equal(isMovie ? hashed + ".mp4" : null, SaveLoad.LoadMoviePath(name, SaveLoad.DefaultTag));
        SaveLoad.Delete(name, SaveLoad.DefaultTag);
        Assert.Null(SaveLoad.Load(name, SaveLoad.DefaultTag));
    }

    [Fact]
    public void The_read_only_copy_stands_in_for_a_missing_file_but_never_for_a_save()
    {
        PutReadOnly("data/news.json", "shipped");
        PutReadOnly("movie/clip.mp4", "shipped movie", suffix: ".mp4");
        // A copy lies ready under the save tag, so the empty answer from QuickLoad below shows
        // that saves do not fall back to the read-only folder.
        PutReadOnly(SaveLoad.Latest, "shipped save", tag: SaveLoad.SaveTag);

        Assert.Equal("shipped", SaveLoad.LoadString("data/news.json", SaveLoad.DefaultTag));
        Assert.Equal("shipped movie"u8.ToArray(), SaveLoad.LoadFromStreamingAsset("movie/clip.mp4", SaveLoad.DefaultTag));
        Assert.StartsWith(readOnly, SaveLoad.LoadMoviePath("movie/clip.mp4", SaveLoad.DefaultTag));
        Assert.Equal("", SaveLoad.QuickLoad());

        SaveLoad.Save("data/news.json", "downloaded"u8.ToArray(), SaveLoad.DefaultTag);
        Assert.Equal("downloaded", SaveLoad.LoadString("data/news.json", SaveLoad.DefaultTag));
        // The downloaded copy hides the shipped one from LoadString but does not replace it:
        // LoadFromStreamingAsset still reads the shipped bytes.
        Assert.Equal("shipped"u8.ToArray(), SaveLoad.LoadFromStreamingAsset("data/news.json", SaveLoad.DefaultTag));
    }

    [Fact]
    public void A_file_in_neither_place_cannot_be_read_as_text()
    {
        Assert.Throws<ArgumentException>(() => SaveLoad.LoadString("VeritaleManifest", SaveLoad.DefaultTag));
        SaveLoad.Save("VeritaleManifest", """{"chapters":[{"pk":"1"}],"dbName":"2021-02-15 12:00:00"}"""u8.ToArray(), SaveLoad.DefaultTag);
        Assert.Equal("2021-02-15 12:00:00", SaveLoad.Load<Manifest>("VeritaleManifest", SaveLoad.DefaultTag).DbName);
    }

    [Fact]
    public void Saves_are_compressed_text_and_only_a_chapter_save_is_trimmed()
    {
        Assert.Equal("", SaveLoad.QuickLoad());
        // The spaces and the line end around the JSON tell the two kinds apart: QuickSave gives
        // them back, while SaveGame has dropped them before compressing.
        SaveLoad.QuickSave("  {\"ChatRoom.1\":\"สวัสดี\"}\n");
        SaveLoad.SaveGame("2", "  {\"ChatRoom.1\":\"สวัสดี\"}\n");
        SaveLoad.SaveTest("pretest", "{\"score\":3}");

        Assert.Equal("  {\"ChatRoom.1\":\"สวัสดี\"}\n", SaveLoad.QuickLoad());
        Assert.Equal("{\"ChatRoom.1\":\"สวัสดี\"}", SaveLoad.LoadSaveGame("2"));
        Assert.Equal("{\"score\":3}", SaveLoad.LoadTest("pretest"));
        Assert.Equal("", SaveLoad.LoadExperience());
        // Chapter save "2" is stored under the name "chapter.2", and its bytes are the LZF form of
        // the UTF-8 text.
        var stored = File.ReadAllBytes(SaveLoad.CombinePath("chapter.2", SaveLoad.SaveTag));
        Assert.Equal("{\"ChatRoom.1\":\"สวัสดี\"}", Encoding.UTF8.GetString(Lzf.Decompress(stored)));
    }

    [Fact]
    public void A_damaged_save_is_logged_kept_aside_and_read_as_none()
    {
        game.AllowsErrors = true;
        SaveLoad.SaveExperience("{\"passChapter\":[\"1\"]}");
        var path = SaveLoad.CombinePath(SaveLoad.Experience, SaveLoad.SaveTag);
        // In LZF the control byte 0x1F announces 32 literal bytes, but just one follows, so
        // decompression cannot finish.
        File.WriteAllBytes(path, [0x1F, 0x41]);

        Assert.Equal("", SaveLoad.LoadExperience());
        Assert.Contains(game.Host.Errors, line => line.Contains("damaged"));
        Assert.Equal([0x1F, 0x41], File.ReadAllBytes(path + ".damaged"));

        // The damaged file must not block later saves: the next one is written and read as usual,
        // and no temporary file stays beside it.
        SaveLoad.SaveExperience("{\"passChapter\":[]}");
        Assert.Equal("{\"passChapter\":[]}", SaveLoad.LoadExperience());
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Fact]
    public void Clearing_empties_a_folder_and_keeps_it_and_a_fresh_install_has_nothing_to_clear()
    {
        // Neither folder needs to exist yet, so clearing has to accept a missing one without
        // throwing.
        SaveLoad.ClearAllSave();
        SaveLoad.ClearAllCache();
        SaveLoad.QuickSave("{}");
        // A folder within a folder makes sure that clearing removes whole trees and not just the
        // files at the top.
        Directory.CreateDirectory(Path.Combine(Data, "memories", "old", "deeper"));
        SaveLoad.Save("data/apps.json", [1], SaveLoad.DefaultTag);
        PutReadOnly("data/apps.json", "shipped");

        SaveLoad.ClearAllSave();
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(Data, "memories")));
        Assert.Equal([1], SaveLoad.Load("data/apps.json", SaveLoad.DefaultTag));

        SaveLoad.ClearAllCache();
        Assert.True(Directory.Exists(Path.Combine(Data, "default")));
        Assert.Equal("shipped", SaveLoad.LoadString("data/apps.json", SaveLoad.DefaultTag));
    }

    [Fact]
    public void A_sound_that_cannot_be_decoded_is_logged_and_the_read_only_copy_is_tried()
    {
        game.AllowsErrors = true;
        SaveLoad.Save("audio/bgm_1.ogg", [0], SaveLoad.DefaultTag);
        PutReadOnly("audio/bgm_1.ogg", "good");
        // Fails for the stored copy and reads the shipped one as text. It throws at the call
        // instead of returning a failed task, so LoadAudio must have the call itself inside its
        // error handling.
        Task<string> Decode(string path) =>
            path.StartsWith(readOnly) ? Task.FromResult(File.ReadAllText(path)) : throw new InvalidDataException("not Ogg Vorbis");

        Assert.Equal("good", game.Await(SaveLoad.LoadAudio("audio/bgm_1.ogg", SaveLoad.DefaultTag, Decode)));
        Assert.Single(game.Host.Errors, line => line.StartsWith("Cannot load audio/bgm_1.ogg"));
        Assert.Null(game.Await(SaveLoad.LoadAudio("audio/none.ogg", SaveLoad.DefaultTag, Decode)));
    }

    void PutReadOnly(string name, string text, string tag = SaveLoad.DefaultTag, string suffix = "")
    {
        // The path comes from SaveLoad itself, so tag and hash agree with what it will look up. It
        // lacks the movie suffix, which callers pass for an ".mp4" name.
        var path = SaveLoad.CombineSteamingAssetPath(name, tag) + suffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    sealed record Manifest(string DbName);
}
