namespace Veritale.Platform;

/// <summary>
/// Plays sound clips through the game's mixer. Without a sound card everything works the same, silently:
/// voices still play for their length by the game's clock.
/// </summary>
public static class Audio
{
    /// <summary>The rate at which the mixer runs, and at which a movie's sound is decoded.</summary>
    public static int SampleRate => Mixer.SampleRate;

    /// <summary>From 0 to 1, over everything.</summary>
    public static float Volume
    {
        get => Mixer.Volume;
        set => Mixer.Volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>The group for music and other loops, which can be turned down, muffled or muted together.</summary>
    public static SoundGroup Music => Mixer.Music;

    /// <summary>Every voice that is waiting to start or still playing, oldest first: a copy, so that a walk through it may stop them.</summary>
    public static IReadOnlyList<Voice> Voices => Mixer.Voices;

    static Mixer Mixer => Game.Current.Service(() => new Mixer(Game.Current.Host.Audio));

    /// <summary>
    /// Starts a voice on the next frame, never inside this call. It ends with the scene that plays it;
    /// to let it sound on across scenes, play it inside <see cref="Game.AcrossScenes"/>.
    /// </summary>
    /// <param name="volume">From 0 to 1.</param>
    public static Voice Play(SoundClip clip, float volume = 1, bool loops = false, SoundGroup? group = null) =>
        new(Mixer, clip, group, volume, loops);
}

/// <summary>Voices that are turned down, muffled or muted together. Read by the mixer while it mixes.</summary>
public sealed class SoundGroup
{
    volatile float volume = 1;
    volatile bool isMuted;
    volatile bool lowPass;

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Silences the group without forgetting its volume.</summary>
    public bool IsMuted
    {
        get => isMuted;
        set => isMuted = value;
    }

    /// <summary>Muffles every voice of the group, as if heard through a wall.</summary>
    public bool LowPass
    {
        get => lowPass;
        set => lowPass = value;
    }

    internal float Gain => isMuted ? 0 : volume;
}
