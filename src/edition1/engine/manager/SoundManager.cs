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
public sealed class SoundManager : NamedSounds, ISoundManager
{
    const string AudioDatabaseName = "AudioData";

    VeritaleManifest _manifest = new();
    readonly DatabaseAdapter _audioDB = StoredContent.EmptyTable(AudioDatabaseName);

    protected override string FileTag => SaveLoad.DefaultTag;

    protected override void OnCreate()
    {
        _manifest = StoredContent.ReadManifest();
        _audioDB.InitDatabase(AudioDatabaseName, StoredContent.ReadTable(_manifest, AudioDatabaseName, data => data.audios));
    }

    public void PlaySound(string soundName) => PlayOnce(soundName).Forget();

    public void PlaySound(string soundName, bool loop) => PlayKept(soundName, loop).Forget();

    public override string? FindSoundByName(string soundName) => _audioDB.GetByName<AudioRecord>(AudioDatabaseName, soundName).filepath;

    async Task PlayOnce(string soundName)
    {
        if (await LoadClip(soundName) is { } clip) Audio.Play(clip);
    }

    async Task PlayKept(string soundName, bool loop)
    {
        if (await LoadKept(soundName, loop) is { } clip) _playLists.Add(Audio.Play(clip, loops: loop));
    }
}
