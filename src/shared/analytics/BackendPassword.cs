using System.Security.Cryptography;

namespace Veritale.Scripts.Analytics;

/// <summary>
/// The installation's password with the backend: random, kept in a file that only its owner can read, and never logged or sent
/// but to sign up and log in. The device id, which goes with every event, is only the user name.
/// </summary>
static class BackendPassword
{
    public static string PathOf(Settings settings) => Path.Combine(settings.DataFolder, "backend-password");

    /// <summary>An installation that signed up before passwords were kept goes on with the one it signed up with: its id.</summary>
    public static string For(string deviceId)
    {
        var path = PathOf(Settings.Current);
        if (File.Exists(path)) return File.ReadAllText(path).Trim();
        if (Preferences.Has(ParseClient.ParseRegisteredPrefsKey)) return deviceId;
        var password = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
        SafeFile.Write(path, System.Text.Encoding.UTF8.GetBytes(password));
        return password;
    }
}
