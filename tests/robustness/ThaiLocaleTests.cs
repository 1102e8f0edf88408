namespace Veritale.Tests.Robustness;

[Collection(Edition1.Scenes.Startup.Collection)]
public sealed class ThaiLocaleTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("veritale-locale-").FullName;

    /// <summary>What the game shows, saves and keeps, in a process whose system locale is the one given.</summary>
    List<string> PlayUnder(string locale, string mode = "plays")
    {
        var data = Path.Combine(folder, mode, locale);
        using var game = new GameProcess(folder, new Dictionary<string, string> { ["LANG"] = locale, ["LC_ALL"] = locale }, mode, data);
        game.WaitFor("preferences ");
        game.Stop();
        game.AssertNoError();
        return game.Lines;
    }

    [Fact]
    public void Under_a_thai_system_locale_the_game_shows_saves_and_keeps_the_same_dates_and_numbers()
    {
        var plain = PlayUnder("C.UTF-8");
        var thai = PlayUnder("th_TH.UTF-8");

        // Only the device's name tells the system's language, as it should.
        Assert.Equal(plain, thai.Select(line => line.Replace("\"thai-", "\"english-", StringComparison.Ordinal)));
        Assert.Contains(thai, line => line.StartsWith("sees ", StringComparison.Ordinal) && line.Contains("09:41", StringComparison.Ordinal));
        Assert.Contains(thai, line => line.StartsWith("saved ", StringComparison.Ordinal) && line.Contains("\"2021-", StringComparison.Ordinal));
    }

    [Fact]
    public void Under_a_thai_system_locale_edition_2_shows_saves_and_keeps_the_same_dates_and_numbers()
    {
        // The device's name also tells how many frames its start took, which may differ by one or two.
        static string Frames(string line) => System.Text.RegularExpressions.Regex.Replace(line, "(\"(thai|english)-linux-[0-9A-F]+)-[0-9A-F]+-", "$1-F-");
        var plain = PlayUnder("C.UTF-8", "plays2").Select(Frames);
        var thai = PlayUnder("th_TH.UTF-8", "plays2").Select(Frames).ToList();

        Assert.Equal(plain, thai.Select(line => line.Replace("\"thai-", "\"english-", StringComparison.Ordinal)));
        Assert.Contains(thai, line => line.StartsWith("saved ", StringComparison.Ordinal) && line.Contains("/2027 ", StringComparison.Ordinal));
        Assert.Contains(thai, line => line.StartsWith("sees ", StringComparison.Ordinal) && line.Contains("2027", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
