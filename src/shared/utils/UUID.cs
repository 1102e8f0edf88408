using System.Globalization;

namespace Veritale.Scripts.Utils;

/// <summary>The name of this installation, made once and kept in the preferences. It is not a secret: it goes with every event.</summary>
public static class UUID
{
    public const string DEVICE_VARIABLE_KEY = "DeviceUUID";

    static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    public static string GetUniqueID()
    {
        if (Preferences.Has(DEVICE_VARIABLE_KEY)) return Preferences.GetString(DEVICE_VARIABLE_KEY);
        var seconds = (long)Math.Round((Clock.Now.ToUniversalTime() - Epoch).TotalSeconds, MidpointRounding.ToEven);
        var sinceStart = (long)Math.Round(Clock.UnscaledTime * 1000000f, MidpointRounding.ToEven);
        var id = string.Join('-', AppInfo.SystemLanguage, AppInfo.Platform, Hex(seconds), Hex(sinceStart), Hex(Chance.Source.Next(1000000000)));
        Preferences.SetString(DEVICE_VARIABLE_KEY, id);
        Preferences.Save();
        return id;
    }

    static string Hex(long value) => value.ToString("X", CultureInfo.InvariantCulture);
}

/// <summary>What the game tells about the machine it runs on.</summary>
public static class AppInfo
{
    /// <summary>Lower-case, such as "linux".</summary>
    public static string Platform { get; } =
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : OperatingSystem.IsLinux() ? "linux" : "unknown";

    public static string Version { get; } =
        typeof(AppInfo).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion ?? "0";

    /// <summary>The language of the system in lower-case English words, such as "thai"; "unknown" when it does not say.</summary>
    public static string SystemLanguage { get; } = LanguageOf(Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } all
        ? all
        : Environment.GetEnvironmentVariable("LANG"));

    static string LanguageOf(string? locale) => locale?.Split('_', '.', '-')[0].ToLowerInvariant() switch
    {
        "th" => "thai",
        "en" => "english",
        "c" or "posix" => "english",
        _ => "unknown",
    };
}
