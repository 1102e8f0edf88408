using Veritale.Platform;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace DialogueTimeline;

public sealed class MusicTrack;

/// <summary>A piece of music or a sound by its name in the audio table; an empty name stops what plays.</summary>
public sealed class MusicAsset : IClipRecord
{
    public string musicName = "";

    public ClipBehaviour CreateBehaviour() => new MusicBehaviour { musicName = musicName };
}

/// <summary>Announces its music at its first frame, and again at the first frame after each pause; its weight sets the volume.</summary>
public sealed class MusicBehaviour : ClipBehaviour
{
    public string musicName = "";
    double _previousTime;

    public override void OnGraphStart() => _previousTime = 0;

    public override void OnPause(ClipFrame frame) => _previousTime = 0;

    public override void ProcessFrame(ClipFrame frame)
    {
        if (_previousTime == 0) Push(musicName.Length == 0 ? new MusicStopNotification() : new MusicPlayNotification(musicName));
        _previousTime = frame.LocalTime;
        if (musicName.Length > 0 && frame.Binding is MusicReceiver receiver) receiver.audioSource.Volume = frame.Weight;
    }
}

public sealed record MusicPlayNotification(string musicName) : INotification;

public sealed record MusicStopNotification : INotification;

/// <summary>
/// Plays one track's music on its own source. A looping source keeps a piece that is asked for again and fades out on a stop;
/// a source that does not loop restarts its clip each time and stops at once.
/// </summary>
public sealed class MusicReceiver : Node, INotificationReceiver
{
    public readonly AudioSource audioSource;
    public readonly List<AudioData> audioClips = [];
    public DatabaseAdapter? db;
    public float fadeTime = 2;
    public string lastPlayName = "";

    public sealed record AudioData(string name, SoundClip? audioClip);

    /// <param name="loops">The music track's source loops; the sound-effect track's does not.</param>
    public MusicReceiver(bool loops)
    {
        audioSource = new AudioSource { loop = loops };
        ClearAudio();
    }

    public void OnNotify(Clip origin, INotification notification)
    {
        switch (notification)
        {
            case MusicPlayNotification play:
                StageServices.Handle(() => Play(play.musicName));
                break;
            case MusicStopNotification:
                Stop();
                break;
        }
    }

    async Task Play(string musicName)
    {
        if (audioSource.loop && lastPlayName == musicName) return;
        Tween.Kill(audioSource);
        audioSource.Volume = 0;

        var known = audioClips.FirstOrDefault(entry => entry.name == musicName);
        if (known is null)
        {
            db ??= OwnTable("Audio", manifest => manifest.data?.audios);
            var record = db.GetByName<VeritaleV2.Scripts.Narrative.Components.Audio>("Audio", musicName);
            if (string.IsNullOrEmpty(record.Filepath)) return;
            known = new AudioData(musicName, await SaveLoad.LoadAudio(record.Filepath, "v2_default"));
            audioClips.Add(known);
        }

        audioSource.Stop();
        audioSource.Play(known.audioClip);
        _ = Tween.To(audioSource, () => audioSource.Volume, volume => audioSource.Volume = volume, 1, 0.25f);
        lastPlayName = musicName;
    }

    void Stop()
    {
        lastPlayName = "";
        if (!audioSource.loop)
        {
            audioSource.Stop();
            return;
        }

        Tween.Kill(audioSource);
        Tween.To(audioSource, () => audioSource.Volume, volume => audioSource.Volume = volume, 0, fadeTime).Eased(Ease.Linear)
            .OnComplete(audioSource.Stop);
    }

    protected override void OnDisable() => ClearAudio();

    void ClearAudio()
    {
        Tween.Kill(audioSource, complete: true);
        audioSource.Stop();
        audioClips.Clear();
    }

    /// <summary>A reader of one table of the stored content, as the manifest names its file.</summary>
    internal static DatabaseAdapter OwnTable(string table, Func<VeritaleManifest, string?> file)
    {
        var manifest = SaveLoad.Load<VeritaleManifest>("VeritaleManifest", "v2_default");
        var adapter = new DatabaseAdapter();
        adapter.InitDatabase(table, SaveLoad.LoadString(file(manifest) ?? "", "v2_default"));
        return adapter;
    }
}

/// <summary>One voice at a time, with a loop flag and a volume that hold across the clips it plays.</summary>
public sealed class AudioSource
{
    Voice? voice;
    float volume = 1;

    public bool loop;

    public SoundClip? Clip => voice?.Clip;

    public bool IsPlaying => voice is { IsPlaying: true };

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            voice?.Volume = value;
        }
    }

    public void Play(SoundClip? clip)
    {
        Stop();
        if (clip is not null) voice = Veritale.Platform.Audio.Play(clip, volume, loop);
    }

    /// <summary>Stops and lets go of the clip.</summary>
    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }
}
