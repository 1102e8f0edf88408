using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Platform;

/// <summary>
/// The track kinds a game knows, each with the record types of the track and of its clips. A timeline file can only name these:
/// a kind is looked up here, never taken as a type name.
/// </summary>
public sealed class TimelineKinds
{
    readonly Dictionary<string, (Type Track, Type Clip)> kinds = [];

    public TimelineKinds Add<TTrack, TClip>(string kind) where TTrack : new() where TClip : IClipRecord
    {
        kinds[kind] = (typeof(TTrack), typeof(TClip));
        return this;
    }

    internal (Type Track, Type Clip)? Find(string kind) => kinds.TryGetValue(kind, out var types) ? types : null;
}

/// <summary>
/// Reads a timeline from its shipped JSON: {"name", "tracks": [{"kind", "binding", "fields", "clips": [{"name", "start",
/// "duration", "easeIn", "easeOut", "record"}]}]}. Records are read into the kind's types; enumerations are numbers.
/// </summary>
public static class TimelineReader
{
    static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    });

    /// <exception cref="FormatException">The text is not a timeline, or names a kind that <paramref name="kinds"/> lacks.</exception>
    public static Timeline Read(string json, TimelineKinds kinds)
    {
        try
        {
            var root = JObject.Parse(json);
            var tracks = (root["tracks"] as JArray ?? []).Select(track => ReadTrack((JObject)track, kinds)).ToList();
            return new Timeline(root.Value<string>("name") ?? "", tracks);
        }
        catch (Exception error) when (error is JsonException or InvalidCastException or ArgumentException)
        {
            throw new FormatException($"Not a timeline: {error.Message}", error);
        }
    }

    static Track ReadTrack(JObject track, TimelineKinds kinds)
    {
        var kind = track.Value<string>("kind") ?? "";
        var types = kinds.Find(kind) ?? throw new FormatException($"No track kind is named \"{kind}\"");
        var record = (track["fields"] as JObject ?? []).ToObject(types.Track, Serializer) ?? Activator.CreateInstance(types.Track)!;
        var clips = (track["clips"] as JArray ?? []).Select(clip => ReadClip((JObject)clip, types.Clip));
        return new Track(kind, track.Value<string>("binding") ?? "", record, clips);
    }

    static Clip ReadClip(JObject clip, Type recordType)
    {
        var record = (IClipRecord)((clip["record"] as JObject ?? []).ToObject(recordType, Serializer)
            ?? throw new FormatException("A clip has no record"));
        return new Clip(clip.Value<string>("name") ?? "", clip.Value<double>("start"), clip.Value<double>("duration"), record,
            clip.Value<double?>("easeIn") ?? 0, clip.Value<double?>("easeOut") ?? 0);
    }
}
