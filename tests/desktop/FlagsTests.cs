using Veritale.Desktop;

namespace Veritale.Tests.Desktop;

public sealed class FlagsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("veritale-flags-").FullName;

    /// <summary>The defaults that ship beside the program, all left empty.</summary>
    static string ShippedSettings => Path.Combine(AppContext.BaseDirectory, "settings.json");

    string SettingsFile => Path.Combine(folder, "settings.json");

    [Fact]
    public void Without_flags_the_game_keeps_its_built_in_settings_and_plays_offline()
    {
        Assert.True(File.Exists(ShippedSettings));
        var builtIn = new Settings { DataFolder = "unused" };

        var settings = Read([], ShippedSettings).Settings;

        Assert.Equal(builtIn with { DataFolder = settings.DataFolder, IsDebugBuild = settings.IsDebugBuild }, settings);
        Assert.Equal("Veritale", Path.GetFileName(settings.DataFolder));
        Assert.True(Path.IsPathFullyQualified(settings.DataFolder));
#if DEBUG
        Assert.True(settings.IsDebugBuild);
#else
        Assert.False(settings.IsDebugBuild);
#endif
    }

    [Fact]
    public void Each_flag_fills_its_setting()
    {
        var settings = Read([
            "--data", "saves", "--content-root-1", "https://cdn.example/one", "--content-root-2", "http://cdn.example/two/",
            "--probe-url", "https://example.org/ping", "--backend-url", "https://backend.example/api", "--backend-app-id", "app-7",
            "--report-host", "https://reports.example", "--link", "veritale://open?source=a&medium=b"]).Settings;

        Assert.Equal(Path.GetFullPath("saves"), settings.DataFolder);
        Assert.Equal("https://cdn.example/one/", settings.ContentRoot1);
        Assert.Equal("http://cdn.example/two/", settings.ContentRoot2);
        Assert.Equal("https://example.org/ping", settings.ProbeUrl);
        Assert.Equal("https://backend.example/api", settings.BackendUrl);
        Assert.Equal("app-7", settings.BackendAppId);
        Assert.Equal("https://reports.example", settings.ReportHost);
        Assert.Equal("veritale://open?source=a&medium=b", settings.Link);
    }

    [Fact]
    public void A_flag_overrules_the_settings_file_and_an_empty_setting_keeps_the_built_in_value()
    {
        File.WriteAllText(SettingsFile, """
            { "probe-url": "https://file.example/", "backend-app-id": "from-file", "content-root-1": "" }
            """);

        var settings = Read(["--probe-url", "https://flag.example/"], SettingsFile).Settings;

        Assert.Equal("https://flag.example/", settings.ProbeUrl);
        Assert.Equal("from-file", settings.BackendAppId);
        Assert.Equal(Settings.ShippedHost + "edition1/", settings.ContentRoot1);
    }

    [Fact]
    public void The_window_s_hidden_switches_are_off_unless_given()
    {
        Assert.Equal((false, false), Switches(Read([])));
        Assert.Equal((true, true), Switches(Read(["--software", "--trace-input"])));

        static (bool, bool) Switches(Launch launch) => (launch.DrawsInSoftware, launch.TracesInput);
    }

    [Theory]
    [InlineData("--probe-url ftp://example.org/", null, "--probe-url must be an absolute http or https address")]
    [InlineData("--backend-url /api", null, "--backend-url must be an absolute http or https address")]
    [InlineData("--content-root-2 example.org/two", null, "--content-root-2 must be an absolute http or https address")]
    [InlineData("--link not-a-link", null, "--link must be an absolute address")]
    [InlineData("--colour red", null, "Unrecognized command or argument '--colour'")]
    [InlineData("--data", null, "Required argument missing for option: '--data'")]
    [InlineData("", """{ "report-host": "reports" }""", "settings.json: \"report-host\" must be an absolute http or https address")]
    [InlineData("", """{ "colour": "red" }""", "settings.json: there is no setting \"colour\"")]
    [InlineData("", """{ "link": 5 }""", "settings.json: \"link\" must be text")]
    [InlineData("", """{ "link": """, "settings.json cannot be read")]
    public void A_bad_value_gives_one_clear_line_and_a_failing_exit_code(string args, string? settings, string expected)
    {
        if (settings is not null) File.WriteAllText(SettingsFile, settings);
        var (output, error) = (new StringWriter(), new StringWriter());

        var launch = Flags.Read(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), SettingsFile, output, error, out var exitCode);

        Assert.Null(launch);
        Assert.Equal(Flags.BadValue, exitCode);
        Assert.Empty(output.ToString());
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(expected, line);
    }

    [Fact]
    public void A_value_starting_with_an_at_sign_is_taken_as_it_stands_not_as_a_file_of_flags()
    {
        var flags = Path.Combine(folder, "flags.txt");
        File.WriteAllText(flags, "--report-host https://elsewhere.example");

        Assert.Equal("@" + flags, Read(["--backend-app-id", "@" + flags]).Settings.BackendAppId);
    }

    [Fact]
    public void A_password_in_a_bad_address_is_not_repeated()
    {
        var error = new StringWriter();

        Flags.Read(["--report-host", "ftp://player:secret@example.org"], SettingsFile, TextWriter.Null, error, out _);

        Assert.DoesNotContain("secret", error.ToString());
    }

    [Fact]
    public void Help_lists_every_setting_but_not_the_hidden_switches()
    {
        var output = new StringWriter();

        Assert.Null(Flags.Read(["--help"], ShippedSettings, output, TextWriter.Null, out var exitCode));

        Assert.Equal(0, exitCode);
        var help = output.ToString();
        foreach (var flag in new[] { "--data <DIR>", "--content-root-1 <URL>", "--content-root-2 <URL>", "--probe-url <URL>",
            "--backend-url <URL>", "--backend-app-id <ID>", "--report-host <URL>", "--link <URL>" })
        {
            Assert.Contains(flag, help);
        }

        Assert.DoesNotContain("--software", help);
        Assert.DoesNotContain("--trace-input", help);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    Launch Read(string[] args, string? settingsFile = null)
    {
        var error = new StringWriter();
        var launch = Flags.Read(args, settingsFile ?? SettingsFile, TextWriter.Null, error, out var exitCode);
        Assert.True(launch is not null, error.ToString());
        Assert.Equal(0, exitCode);
        return launch;
    }
}
