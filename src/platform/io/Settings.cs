namespace Veritale.Platform;

/// <summary>What a run of the game is given from outside. Left as they are, the game plays offline and sends nothing anywhere.</summary>
public sealed record Settings
{
    /// <summary>The address under which the shipped content is served in-process.</summary>
    public const string ShippedHost = "http://shipped.invalid/";

    public static Settings Current => Game.Current.Settings;

    /// <summary>The writable folder: saves, downloads, preferences and the log.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Ends in a slash.</summary>
    public string ContentRoot1 { get; init; } = ShippedHost + "edition1/";

    /// <summary>Ends in a slash.</summary>
    public string ContentRoot2 { get; init; } = ShippedHost + "edition2/";

    /// <summary>A page that is fetched to see whether the network works.</summary>
    public string ProbeUrl { get; init; } = ShippedHost;

    public string? BackendUrl { get; init; }
    public string? BackendAppId { get; init; }
    public string? ReportHost { get; init; }

    /// <summary>The deep link that the game was opened with.</summary>
    public string? Link { get; init; }

    /// <summary>How long a request may go without receiving anything.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Enables the fast-forward keys and the developers' log lines.</summary>
    public bool IsDebugBuild { get; init; }

    /// <summary>The folder that holds ffmpeg and ffprobe, which play the movies; when empty they are looked for on the PATH.</summary>
    public string FfmpegFolder { get; init; } = "";

    /// <summary>The read-only folder of files that are stored under the same names as downloads.</summary>
    public string ReadOnlyFolder { get; init; } = Assets.PathOf("readonly");
}
