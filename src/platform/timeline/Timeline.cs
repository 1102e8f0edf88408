namespace Veritale.Platform;

/// <summary>A played story of tracks, each a row of clips on one time line. Read once and never changed while it plays.</summary>
public sealed class Timeline(string name, IReadOnlyList<Track> tracks)
{
    /// <summary>The name it is shipped under.</summary>
    public string Name { get; } = name;

    public IReadOnlyList<Track> Tracks { get; } = tracks;

    /// <summary>The end of the last clip: the director holds there.</summary>
    public double Duration { get; } = tracks.SelectMany(track => track.Clips).Select(clip => clip.End).DefaultIfEmpty(0).Max();

    /// <summary>Every clip with a record of <typeparamref name="TRecord"/>, in track order, then by start.</summary>
    public IEnumerable<(Clip Clip, TRecord Record)> ClipsOf<TRecord>() =>
        Tracks.SelectMany(track => track.Clips).Where(clip => clip.Record is TRecord).Select(clip => (clip, (TRecord)clip.Record));
}

/// <summary>One row of a timeline. Its record says what kind of track it is and holds the track's own fields.</summary>
/// <param name="Binding">The name of the scene's object that the track drives and that hears its notifications.</param>
public sealed class Track(string kind, string binding, object record, IEnumerable<Clip> clips)
{
    public string Kind { get; } = kind;
    public string Binding { get; } = binding;
    public object Record { get; } = record;

    /// <summary>By start time; clips that start together keep their authored order.</summary>
    public IReadOnlyList<Clip> Clips { get; } = [.. clips.OrderBy(clip => clip.Start)];
}

/// <summary>A span of a track, half open: a playhead exactly on <see cref="End"/> is outside it.</summary>
/// <param name="Name">The display name the author gave it.</param>
/// <param name="EaseIn">Seconds over which the weight rises from 0 to 1 at the start.</param>
/// <param name="EaseOut">Seconds over which it falls back to 0 at the end.</param>
public sealed class Clip(string name, double start, double duration, IClipRecord record, double easeIn = 0, double easeOut = 0)
{
    public string Name { get; } = name;
    public double Start { get; } = start;
    public double Duration { get; } = duration;
    public double End => Start + Duration;
    public double EaseIn { get; } = easeIn;
    public double EaseOut { get; } = easeOut;

    /// <summary>The authored fields of the clip's kind.</summary>
    public IClipRecord Record { get; } = record;

    public bool Contains(double time) => time >= Start && time < End;

    /// <summary>1 inside the clip, ramping linearly through the ease-in and the ease-out.</summary>
    public float WeightAt(double localTime)
    {
        var weight = 1.0;
        if (EaseIn > 0 && localTime < EaseIn) weight = localTime / EaseIn;
        if (EaseOut > 0 && localTime > Duration - EaseOut) weight = Math.Min(weight, (Duration - localTime) / EaseOut);
        return (float)Math.Clamp(weight, 0, 1);
    }
}

/// <summary>The authored fields of a clip kind, which make a fresh behaviour each time the timeline is played.</summary>
public interface IClipRecord
{
    ClipBehaviour CreateBehaviour();
}

/// <summary>A track record that wants to know the object it was bound to, before any clip is told anything.</summary>
public interface ITrackRecord
{
    void OnBound(Track track, object? binding);
}

/// <summary>A small record that a clip behaviour announces to its track's bound object.</summary>
public interface INotification;

/// <summary>A scene object that hears the notifications of the tracks bound to it, in the order they were pushed.</summary>
public interface INotificationReceiver
{
    void OnNotify(Clip origin, INotification notification);
}
