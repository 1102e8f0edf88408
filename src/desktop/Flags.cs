using System.CommandLine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Desktop;

/// <summary>What the program was started with: the game's settings and the window's own switches.</summary>
/// <param name="DrawsInSoftware">Skips OpenGL even where the machine has it.</param>
/// <param name="TracesInput">Logs every event of the pointer and the keys that reaches the game.</param>
public sealed record Launch(Settings Settings, bool DrawsInSoftware = false, bool TracesInput = false);

/// <summary>
/// Reads the flags, over the defaults in <c>settings.json</c>, over the built-in ones of <see cref="Settings"/>.
/// A setting left empty in both keeps its built-in value, so that the game plays offline.
/// </summary>
public static class Flags
{
    /// <summary>A flag or setting that cannot be used.</summary>
    public const int BadValue = 2;

    enum Kind { Folder, WebAddress, Address, Text }

    sealed record Entry(string Name, string HelpName, Kind Kind, string Description, Func<Settings, string, Settings> Apply)
    {
        public Option<string> Option { get; } = new("--" + Name) { HelpName = HelpName, Description = Description };
    }

    /// <returns>Null when the program should stop at once, with <paramref name="exitCode"/>: after the help, or a bad value.</returns>
    public static Launch? Read(IReadOnlyList<string> args, string settingsFile, TextWriter output, TextWriter error, out int exitCode)
    {
        Entry[] entries = [.. Entries()];
        var software = new Option<bool>("--software") { Hidden = true };
        var traceInput = new Option<bool>("--trace-input") { Hidden = true };
        var command = new RootCommand("Veritale: a story game about false news.") { software, traceInput };
        foreach (var entry in entries) command.Add(entry.Option);

        // No "@file" expansion: a deep link comes from outside, and must not make the program read a file of flags.
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        exitCode = BadValue;
        if (parsed.Errors.Count > 0) return Fail(error, $"{parsed.Errors[0].Message} (see --help)");
        if (parsed.Action is not null)
        {
            exitCode = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        if (!TryReadDefaults(settingsFile, entries, out var defaults, out var problem)) return Fail(error, problem);

        var settings = new Settings { DataFolder = DefaultDataFolder(), IsDebugBuild = IsDebugBuild };
        foreach (var entry in entries)
        {
            var (value, source) = parsed.GetValue(entry.Option) is { } flag
                ? (flag, entry.Option.Name)
                : (defaults.GetValueOrDefault(entry.Name), $"{Path.GetFileName(settingsFile)}: \"{entry.Name}\"");
            if (string.IsNullOrEmpty(value)) continue;
            if (Check(entry.Kind, value) is { } wrong) return Fail(error, $"{source} {wrong}");
            settings = entry.Apply(settings, value);
        }

        exitCode = 0;
        return new Launch(settings, parsed.GetValue(software), parsed.GetValue(traceInput));
    }

    static IEnumerable<Entry> Entries()
    {
        yield return new("data", "DIR", Kind.Folder, "The folder for saves, downloads, preferences and the log",
            (settings, value) => settings with { DataFolder = Path.GetFullPath(value) });
        yield return new("content-root-1", "URL", Kind.WebAddress, "Where edition 1's content is downloaded from",
            (settings, value) => settings with { ContentRoot1 = EndInSlash(value) });
        yield return new("content-root-2", "URL", Kind.WebAddress, "Where edition 2's content is downloaded from",
            (settings, value) => settings with { ContentRoot2 = EndInSlash(value) });
        yield return new("probe-url", "URL", Kind.WebAddress, "A page fetched to see whether the network works",
            (settings, value) => settings with { ProbeUrl = value });
        yield return new("backend-url", "URL", Kind.WebAddress, "The analytics backend",
            (settings, value) => settings with { BackendUrl = value });
        yield return new("backend-app-id", "ID", Kind.Text, "The game's name at the analytics backend",
            (settings, value) => settings with { BackendAppId = value });
        yield return new("report-host", "URL", Kind.WebAddress, "Where problem reports are sent",
            (settings, value) => settings with { ReportHost = value });
        yield return new("link", "URL", Kind.Address, "The deep link that the game is opened with",
            (settings, value) => settings with { Link = value });
    }

    static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    // The user's application-data folder, such as ~/.config on Linux.
    static string DefaultDataFolder()
    {
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(appData, "Veritale");
    }

    static string EndInSlash(string url) => url.EndsWith('/') ? url : url + "/";

    // The value itself is not repeated: an address may carry a password.
    static string? Check(Kind kind, string value) => kind switch
    {
        Kind.WebAddress when !Http.TryParse(value, out _) => "must be an absolute http or https address",
        Kind.Address when !Uri.TryCreate(value, UriKind.Absolute, out _) => "must be an absolute address",
        Kind.Folder when value.IndexOfAny(Path.GetInvalidPathChars()) >= 0 => "is not a folder's path",
        _ => null,
    };

    static bool TryReadDefaults(string path, Entry[] entries, out Dictionary<string, string?> values, out string problem)
    {
        (values, problem) = ([], "");
        if (!File.Exists(path)) return true;

        var name = Path.GetFileName(path);
        try
        {
            foreach (var (key, token) in JObject.Parse(File.ReadAllText(path)))
            {
                if (!entries.Any(entry => entry.Name == key)) problem = $"{name}: there is no setting \"{key}\"";
                else if (token is not { Type: JTokenType.String or JTokenType.Null }) problem = $"{name}: \"{key}\" must be text";
                else values[key] = token.Value<string>();
                if (problem.Length > 0) return false;
            }

            return true;
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsDiskError(failure))
        {
            problem = $"{name} cannot be read: {failure.Message}";
            return false;
        }
    }

    static Launch? Fail(TextWriter error, string line)
    {
        error.WriteLine(line);
        return null;
    }
}
