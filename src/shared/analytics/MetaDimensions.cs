using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Analytics;

/// <summary>What every event and object says of itself: when, which installation, on what, which build.</summary>
static class MetaDimensions
{
    /// <summary>Into the caller's own map, unless it already holds "created".</summary>
    public static void AddTo(IDictionary<string, object?> body)
    {
        if (body.ContainsKey("created")) return;
        body["created"] = new Dictionary<string, object?> { ["__type"] = "Date", ["iso"] = Clock.Now.ToUniversalTime() };
        body["uuid"] = UUID.GetUniqueID();
        body["platform"] = AppInfo.Platform;
        body["version"] = AppInfo.Version;
        body["env"] = "prod";
    }
}
