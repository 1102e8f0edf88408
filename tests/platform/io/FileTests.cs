/*
 * Exercises SafeFile and Preferences against real files. The SafeFile tests work in a temporary
 * folder that the constructor step creates and Dispose removes, and xUnit makes a new instance for
 * each test, so each has a folder of its own. The Preferences tests use the data folder of their
 * GameDriver, where preferences.json is read or written directly to check what reaches the disk.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Veritale.Tests.Platform;

public class FileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("veritale-files-").FullName;

    [Fact]
    public void A_write_replaces_the_file_whole_so_a_reader_of_the_old_one_still_sees_all_of_it()
    {
        var (save, reader) = (Path.Combine(folder, "Latest"), Path.Combine(folder, "open by a reader"));
        SafeFile.Write(save, "old save"u8);
        // A hard link gives the old contents a second name. Writing in place would change both
        // names, whereas putting a new file under the old name leaves the link with the old text.
        Assert.Equal(0, Link(save, reader));

        SafeFile.Write(save, "new save"u8);

        Assert.Equal("new save", File.ReadAllText(save));
        Assert.Equal("old save", File.ReadAllText(reader));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(save));
        // The exact listing also shows that no temporary file stays behind.
        Assert.Equal(["Latest", "open by a reader"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_old_file()
    {
        var save = Path.Combine(folder, "Latest");
        SafeFile.Write(save, "old save"u8);
        // A folder sitting on the temporary file's path makes the write fail before the old file
        // is touched.
        Directory.CreateDirectory(save + ".tmp");

        Assert.True(SafeFile.IsDiskError(Assert.ThrowsAny<Exception>(() => SafeFile.Write(save, "new save"u8))));

        Assert.Equal("old save", File.ReadAllText(save));
    }

    [Fact]
    public void Preferences_keep_texts_numbers_and_deletions_across_a_restart()
    {
        using var game = new GameDriver();
        Preferences.SetString("current_chapter_pk", "2");
        Preferences.SetInt("FastForward", 1);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("Experience", "old");
        // A step brings the values to disk, so the file can be read straight after it. The
        // deletion below gets no step of its own and has to survive through Restart alone.
        game.Step();
        var stored = File.ReadAllText(Path.Combine(game.Game.Settings.DataFolder, "preferences.json"));
        Preferences.Delete("Experience");

        game.Restart();

        Assert.Contains("\"FastForward\": 1", stored);
        Assert.Equal(("2", 1, 0.25f), (Preferences.GetString("current_chapter_pk"), Preferences.GetInt("FastForward"), Preferences.GetFloat("volume")));
        Assert.False(Preferences.Has("Experience"));
        Assert.Equal("none", Preferences.GetString("Experience", "none"));
    }

    /// <summary>
    /// A value of another type gives the default of -1, even an int read as a float. So does
    /// 99999999999, which does not fit an int, and the date must come back as the very text stored.
    /// </summary>
    [Theory]
    [InlineData("name", "text", "Anong")]
    [InlineData("date", "text", "2021-02-15T12:00:00")]
    [InlineData("count", "int", "3")]
    [InlineData("count", "float", "-1")]
    [InlineData("name", "int", "-1")]
    [InlineData("huge", "int", "-1")]
    [InlineData("volume", "float", "0.5")]
    [InlineData("missing", "text", "-1")]
    public void A_stored_value_reads_only_as_its_own_type(string key, string type, string read)
    {
        using var game = new GameDriver();
        File.WriteAllText(
            Path.Combine(game.Game.Settings.DataFolder, "preferences.json"),
            """{"name": "Anong", "date": "2021-02-15T12:00:00", "count": 3, "huge": 99999999999, "volume": 0.5}""");

        var value = type switch
        {
            "text" => Preferences.GetString(key, "-1"),
            "int" => Preferences.GetInt(key, -1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => Preferences.GetFloat(key, -1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        };

        Assert.Equal(read, value);
    }

    [Fact]
    public void A_damaged_preferences_file_is_logged_and_kept_and_the_game_goes_on()
    {
        using var game = new GameDriver { AllowsErrors = true };
        var path = Path.Combine(game.Game.Settings.DataFolder, "preferences.json");
        // The text breaks off inside a key. FastForward then reads as 0 although its 1 stands
        // before the break, so nothing is salvaged from a damaged file.
        var damaged = Encoding.UTF8.GetBytes("{\"FastForward\": 1, \"vibr");
        File.WriteAllBytes(path, damaged);

        Assert.Equal(0, Preferences.GetInt("FastForward"));
        Preferences.SetInt("FastForward", 0);
        Preferences.SetString("current_chapter_pk", "1");
        game.Step();

        // One error for several calls: the damage is reported once, not at each access.
        Assert.Single(game.Host.Errors);
        Assert.Contains("preferences.json is damaged", game.Host.Errors.Single());
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        Assert.Contains("current_chapter_pk", File.ReadAllText(path));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The C library's link call returns 0 on success, which the caller asserts.
    /// </summary>
    [DllImport("libc", EntryPoint = "link")]
    static extern int Link(string existing, string added);
}
