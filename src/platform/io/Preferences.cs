/*
 * Keeps a flat JSON object of strings, integers and floats in memory and mirrors it to one file in
 * the data folder. The getters and setters work only on the store held by the current game, which
 * reads the file in its constructor. Setters and deletion just raise a flag; SaveIfChanged turns
 * it into one write of the whole object, however many values changed.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Platform;

/// <summary>Small typed values that outlive the run. Changes reach the disk by the end of the frame.</summary>
public static class Preferences
{
    static Store Values => Game.Current.Service<Store>();

    public static bool Has(string key) => Values.Items.ContainsKey(key);

    /// <summary>A value of another type reads as missing.</summary>
    public static string GetString(string key, string fallback = "") => Get(key, JTokenType.String, fallback);

    /// <inheritdoc cref="GetString"/>
    public static int GetInt(string key, int fallback = 0) => Get(key, JTokenType.Integer, fallback);

    /// <inheritdoc cref="GetString"/>
    public static float GetFloat(string key, float fallback = 0) => Get(key, JTokenType.Float, fallback);

    /// <summary>
    /// Null is stored as an empty string, so the key then exists and the fallback no longer
    /// applies.
    /// </summary>
    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    /// <summary>
    /// The |= keeps an earlier unsaved change pending when the key was absent.
    /// </summary>
    public static void Delete(string key) => Values.HasChanged |= Values.Items.Remove(key);

    /// <summary>Writes now. A failure is logged, and the values stay in memory for the next write.</summary>
    public static void Save()
    {
        var store = Values;
        // Cleared before the write, so after a failure SaveIfChanged stays idle until another
        // value changes.
        store.HasChanged = false;
        try
        {
            SafeFile.Write(store.Path, Encoding.UTF8.GetBytes(store.Items.ToString()));
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Error("The preferences could not be written", error);
        }
    }

    internal static void SaveIfChanged()
    {
        if (Values.HasChanged) Save();
    }

    static T Get<T>(string key, JTokenType type, T fallback)
    {
        try
        {
            // The type must match exactly: a stored 1 is no float, and 3000000000 passes as an
            // integer but overflows int, giving the fallback.
            return Values.Items[key] is { } value && value.Type == type ? value.ToObject<T>()! : fallback;
        }
        catch (OverflowException)
        {
            return fallback;
        }
    }

    static void Set(string key, JToken value)
    {
        if (JToken.DeepEquals(Values.Items[key], value)) return;
        Values.Items[key] = value;
        Values.HasChanged = true;
    }

    sealed class Store
    {
        public Store()
        {
            if (!File.Exists(Path)) return;
            try
            {
                // Without this, text that looks like a date would load as a date token and
                // GetString would miss it.
                using var reader = new JsonTextReader(File.OpenText(Path)) { DateParseHandling = DateParseHandling.None };
                Items = JObject.Load(reader);
            }
            catch (Exception error) when (error is JsonException || SafeFile.IsDiskError(error))
            {
                SafeFile.KeepDamaged(Path, error);
            }
        }

        public string Path { get; } = System.IO.Path.Combine(Settings.Current.DataFolder, "preferences.json");
        public JObject Items { get; } = [];
        public bool HasChanged { get; set; }
    }
}
