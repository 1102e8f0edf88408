namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>Pictures that change at given times. Nothing of edition 2 uses it yet.</summary>
public class DTAnimation
{
    public DTAnimation() { }

    public DTAnimation(string? pk) => Pk = pk;

    public string? Pk { get; init; }

    float[]? times;

    /// <summary>Content calls them "times"; they are written as "Time".</summary>
    [Newtonsoft.Json.JsonProperty("Time")]
    public float[]? Times { get => times; init => times = value; }

    [Newtonsoft.Json.JsonProperty("times")]
    float[]? TimesKey { set => times = value; }

    public string[]? Paths { get; init; }

    /// <summary>
    /// The path of the time's span, or of the next one from its midpoint on. A time outside all spans gives the first path.
    /// </summary>
    /// <exception cref="IndexOutOfRangeException">There are no paths, or fewer than the times need.</exception>
    public string PathAtTime(float time)
    {
        var times = this.times ?? [];
        var paths = Paths ?? [];
        if (times.Length == 1) return paths[0];

        var index = 0;
        // Every span is looked at, so a later one that holds the time too wins.
        for (var i = 0; i + 1 < times.Length; i++)
            if (times[i] <= time && time < times[i + 1])
                index = (time - times[i]) / (times[i + 1] - times[i]) >= 0.5f ? i + 1 : i;
        return paths[index];
    }
}
