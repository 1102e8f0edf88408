namespace Veritale.Scripts.Narrative.Components;

public class Movie
{
    public string? pk;
    public string? name;

    /// <summary>The stored file of the video.</summary>
    public string? filepath;

    public string? length;
}

public class Picture
{
    public Picture() { }

    public Picture(string? pk) => this.pk = pk;

    public string? pk;
    public string? name;
    public string? filepath;
}

public class Audio
{
    public string? pk;
    public string? name;
    public string? filepath;
    public string? length;
}

public class SoundData
{
    public string? pk;
    public string? name;
    public string? description;
    public string? filepath;
}

/// <summary>A comment that shows at a moment of a live video. Whether it has shown is never read from JSON.</summary>
public class PlaybackComment(string? type, string? data, double time)
{
    public string? Type { get; } = type;
    public string? Data { get; } = data;

    /// <summary>Seconds into the video.</summary>
    public double Time { get; } = time;

    public bool Play { get; private set; }

    public void Played() => Play = true;

    public void Reset() => Play = false;
}
