namespace Veritale.Scripts.Utils;

/// <summary>
/// What both editions' sound managers share: sounds found by name in the content's audio table and decoded from the stored
/// content, and the kept voices of music and loops, which stop by name or all together and end with the manager.
/// </summary>
public abstract class NamedSounds : Node
{
    protected readonly List<Voice> _playLists = [];
    readonly List<PendingLoop> pendingLoops = [];

    protected NamedSounds() => Tag = "SoundManager";

    /// <summary>The kept voices, playing or ended, oldest first.</summary>
    public IReadOnlyList<Voice> Kept => _playLists;

    /// <summary>The storage tag of the content's sound files.</summary>
    protected abstract string FileTag { get; }

    /// <summary>The stored file of the first record of that name; null or empty when there is none.</summary>
    public abstract string? FindSoundByName(string soundName);

    protected override void OnDestroy() => StopAllSound();

    /// <summary>Stops every kept sound of that name, and the looped plays of it that are still loading.</summary>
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
        for (var i = _playLists.Count - 1; i >= 0; i--) _playLists[i].Stop();
        _playLists.Clear();
    }

    /// <summary>
    /// The clip, named after the sound: from the stored file, else from <see cref="Fetch"/>. Null when the manager went while it
    /// loaded, and null with the warning "No sound name: " when there is no such sound or file.
    /// </summary>
    protected async Task<SoundClip?> LoadClip(string soundName, bool warns = true)
    {
        var path = FindSoundByName(soundName);
        var clip = string.IsNullOrEmpty(path) ? null : await StoredFiles.LoadAudio(path, FileTag, file => Decode(file, soundName)) ?? await Fetch(soundName);
        if (IsDestroyed) return null;
        if (clip is null && warns) Log.Warning("No sound name: " + soundName);
        return clip;
    }

    /// <summary>Like <see cref="LoadClip"/>, except that a looped play stopped by name while it loads gives null.</summary>
    protected async Task<SoundClip?> LoadKept(string soundName, bool loop, bool warns = true)
    {
        // A ring or a piece of music that is stopped while it loads must not start afterwards.
        var pending = loop ? new PendingLoop(soundName) : null;
        if (pending is not null) pendingLoops.Add(pending);
        var clip = await LoadClip(soundName, warns);
        return pending is null || pendingLoops.Remove(pending) ? clip : null;
    }

    /// <summary>A second chance for a sound whose stored file is missing or damaged; none by default.</summary>
    protected virtual Task<SoundClip?> Fetch(string soundName) => Task.FromResult<SoundClip?>(null);

    /// <summary>Decodes a stored sound file under the sound's name.</summary>
    protected static async Task<SoundClip> Decode(string file, string soundName) =>
        await SoundClip.Load(file, soundName) ?? throw new InvalidDataException($"The file of the sound {soundName} holds no sound.");

    sealed class PendingLoop(string soundName)
    {
        public string SoundName => soundName;
    }
}
