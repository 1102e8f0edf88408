using System.Collections;
using System.Globalization;
using Newtonsoft.Json;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Analytics;

/// <summary>
/// The one door through which both editions report what the player does: events go to the backend's queue and to the analytics
/// service, objects to the backend only. Nothing here waits for the network or fails because of it.
/// </summary>
public static class VeritaleAnalytics
{
    /// <summary>Signs up once and logs in. The callback hears (true, "") or (false, the request's error).</summary>
    public static void Init(Action<bool, string> callback) => Register(callback);

    /// <inheritdoc cref="Init"/>
    public static void Register(Action<bool, string> callback)
    {
        var id = UUID.GetUniqueID();
        var client = ParseClient.Instance;
        client.RegisterAndLogin(id, BackendPassword.For(id), callback).Forget();
    }

    /// <summary>
    /// Adds the standard dimensions to the caller's own map unless it holds "created"; a caller that sets "uuid", "platform",
    /// "version" or "env" must set "created" too.
    /// </summary>
    public static void LogEvent(string eventName, IDictionary<string, object?> dimensions)
    {
        MetaDimensions.AddTo(dimensions);
        ParseClient.Instance.AddLogEvent(eventName, dimensions);

        var parameters = new Dictionary<string, object>();
        foreach (var (key, value) in dimensions)
        {
            parameters[key] = value switch
            {
                double number => number,
                long number => number,
                _ when key == "created" => Clock.Now.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture),
                _ => TextOf(value),
            };
        }

        Outside.Analytics.LogEvent(eventName, parameters);
    }

    public static void SaveObject(string className, IDictionary<string, object?> body) => ParseClient.Instance.AddObject(className, body);

    public static void LogEventAppOpen()
    {
        ParseClient.Instance.AddLogEvent("AppOpened", null);
        Outside.Analytics.LogAppOpen();
    }

    static string TextOf(object? value) => value switch
    {
        null => "",
        string text => text,
        IDictionary or IList => JsonConvert.SerializeObject(value),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
