using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using Audio = Veritale.Platform.Audio;
using AudioRecord = Veritale.Scripts.Narrative.Components.Audio;

namespace Veritale.Scripts.Manager;

/// <summary>
/// Plays edition 1's sounds by their name in "AudioData". Every play has a voice of its own, so sounds overlap freely.
/// One-shot voices end by themselves; kept ones stay in the list until they are stopped by name.
/// </summary>
public sealed class SoundManager : Node, ISoundManager
{
    const string AudioDatabaseName = "AudioData";

    readonly List<Voice> _playLists = [];
    readonly List<PendingLoop> pendingLoops = [];
    VeritaleManifest _manifest = new();
    readonly DatabaseAdapter _audioDB = StoredContent.EmptyTable(AudioDatabaseName);

    public SoundManager() => Tag = "SoundManager";

    /// <summary>The kept voices, playing or ended, oldest first.</summary>
    internal IReadOnlyList<Voice> Kept => _playLists;

    protected override void OnCreate()
    {
        _manifest = StoredContent.ReadManifest();
        _audioDB.InitDatabase(AudioDatabaseName, StoredContent.ReadTable(_manifest, AudioDatabaseName, data => data.audios));
    }

    protected override void OnDestroy() => StopAllSound();

    public void PlaySound(string soundName) => PlayOnce(soundName).Forget();

    public void PlaySound(string soundName, bool loop) => PlayKept(soundName, loop).Forget();

    public void StopAllSoundName(string soundName)
    {
        pendingLoops.RemoveAll(play => play.SoundName == soundName);
        for (var i = _playLists.Count - 1; i >= 0; i--)
        {
            if (_playLists[i].Clip.Name != soundName) continue;
            _playLists[i].Stop();
            _playLists.RemoveAt(i);
        }
    }

    /// <summary>Stops every kept sound and every looped play still loading.</summary>
    public void StopAllSound()
    {
        pendingLoops.Clear();
        foreach (var voice in _playLists) voice.Stop();
        _playLists.Clear();
    }

    /// <summary>The stored file of the first record of that name; null when there is none.</summary>
    public string? FindSoundByName(string soundName) => _audioDB.GetByName<AudioRecord>(AudioDatabaseName, soundName).filepath;

    async Task PlayOnce(string soundName)
    {
        if (await LoadClip(soundName) is { } clip) Audio.Play(clip);
    }

    async Task PlayKept(string soundName, bool loop)
    {
        // A ring or a piece of music that is stopped while it loads must not start afterwards.
        var pending = loop ? new PendingLoop(soundName) : null;
        if (pending is not null) pendingLoops.Add(pending);
        var clip = await LoadClip(soundName);
        if (pending is not null && !pendingLoops.Remove(pending)) return;
        if (clip is not null) _playLists.Add(Audio.Play(clip, loops: loop));
    }

    /// <summary>The clip, named after the sound; null, with a warning, for a name or a file that gives none.</summary>
    async Task<SoundClip?> LoadClip(string soundName)
    {
        var clip = FindSoundByName(soundName) is { Length: > 0 } path
            ? await SaveLoad.LoadAudio(path, SaveLoad.DefaultTag, file => Decode(file, soundName))
            : null;
        if (IsDestroyed) return null;
        if (clip is null) Log.Warning("No sound name: " + soundName);
        return clip;
    }

    static async Task<SoundClip> Decode(string file, string soundName) =>
        await SoundClip.Load(file, soundName) ?? throw new InvalidDataException($"The file of the sound {soundName} holds no sound.");

    sealed class PendingLoop(string soundName)
    {
        public string SoundName => soundName;
    }
}
