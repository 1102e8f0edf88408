using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Utils;
using Audio = Veritale.Platform.Audio;
using AudioRecord = VeritaleV2.Scripts.Narrative.Components.Audio;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace VeritaleV2.Scripts.Manager.Scripts;

/// <summary>
/// Plays edition 2's sounds by their name in "Audio". A sound whose stored file is missing or damaged is downloaded again
/// from the manifest's address. Effects play once, rate-limited per name; music and loops are listed, and one piece of
/// music at a time fades in while the others fade out.
/// </summary>
public sealed class SoundManager : NamedSounds, ISoundManager
{
    const string AudioTable = "Audio";
    const float EffectVolume = 0.25f;
    const float FadeSeconds = 2;

    readonly Dictionary<string, LimitSFX> _limitSFX = [];
    DatabaseAdapter? _audioDB;
    VeritaleManifest _manifest = new();

    protected override string FileTag => SaveLoad.DefaultTag;

    static bool IsDebugBuild => Settings.Current.IsDebugBuild;

    public void PlaySound(string soundName) => PlayOnce(soundName).Forget();

    public void PlaySound(string soundName, bool loop) => PlayListed(soundName, loop).Forget();

    public void LoadSceneKillLoopSound(float duration)
    {
        for (var i = _playLists.Count - 1; i >= 0; i--)
            if (_playLists[i] is { Loops: true, IsPlaying: true } voice) voice.FadeTo(0, duration);
    }

    public void EnterMobileMode() => _playLists.ForEach(voice => voice.LowPass = true);

    public void ExitMobileMode() => _playLists.ForEach(voice => voice.LowPass = false);

    public void EnterVideo() => _playLists.ForEach(voice => voice.Volume = 0);

    public void ExitVideo() => _playLists.ForEach(voice => voice.Volume = 1);

    public override string? FindSoundByName(string soundName) => Record(soundName).Filepath ?? "";

    async Task PlayOnce(string soundName)
    {
        if (await LoadClip(soundName) is not { } clip) return;
        if (!_limitSFX.TryGetValue(soundName, out var limit)) _limitSFX[soundName] = limit = new LimitSFX();
        if (!limit.Allows(Clock.Now)) return;

        Audio.Play(clip, EffectVolume);
        (limit.lastPlay, limit.play) = (Clock.Now, limit.play + 1);
        Clock.After(clip.Length, () => limit.play--, unscaled: true);
    }

    /// <summary>The asked sound ends at full volume and every other listed one fades out and stops, whatever was playing before.</summary>
    async Task PlayListed(string soundName, bool loop)
    {
        if (string.IsNullOrEmpty(FindSoundByName(soundName)))
        {
            if (IsDebugBuild) Log.Warning("play Empty sound");
            FadeOutAllBut(null);
            return;
        }

        if (_playLists.FirstOrDefault(voice => voice.Clip.Name == soundName) is { } listed)
        {
            FadeOutAllBut(soundName);
            if (!listed.IsPlaying)
            {
                if (IsDebugBuild) Log.Warning("play cache loop " + soundName);
                listed.Restart();
            }
            // Also a piece that is fading out, or was silenced, comes back.
            listed.FadeTo(1, FadeSeconds);
            return;
        }

        if (await LoadKept(soundName, loop, warns: IsDebugBuild) is not { } clip) return;
        FadeOutAllBut(soundName);
        var voice = Audio.Play(clip, 0, loop, Audio.Music);
        voice.FadeTo(1, FadeSeconds);
        _playLists.Add(voice);
    }

    void FadeOutAllBut(string? soundName)
    {
        foreach (var voice in _playLists)
            if (voice.IsPlaying && voice.Clip.Name != soundName) voice.FadeTo(0, FadeSeconds, voice.Stop);
    }

    /// <summary>
    /// Downloads the sound's file again from each manifest entry of its path, and loads what was stored. As for all content,
    /// only the bytes that the manifest lists, from an address that content may come from, replace the stored file.
    /// </summary>
    protected override async Task<SoundClip?> Fetch(string soundName)
    {
        var path = Record(soundName).Filepath;
        SoundClip? clip = null;
        foreach (var file in _manifest.files ?? [])
        {
            if (path is null || file.filepath != path) continue;
            try
            {
                await ContentDownload.Fetch(file);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Log.Error($"{file.filepath}: download from {file.url}", error);
            }
            clip = await StoredFiles.LoadAudio(path, SaveLoad.DefaultTag, stored => Decode(stored, soundName));
        }
        return clip;
    }

    AudioRecord Record(string soundName) => AudioDB().GetByName<AudioRecord>(AudioTable, soundName);

    /// <summary>Read on first use. Content that cannot be read leaves an empty table, so that every sound is missing.</summary>
    DatabaseAdapter AudioDB()
    {
        if (_audioDB is not null) return _audioDB;
        _audioDB = new DatabaseAdapter();
        _audioDB.InitDatabase(AudioTable, "[]");
        try
        {
            _manifest = SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag) ?? new();
            _audioDB.InitDatabase(AudioTable, SaveLoad.LoadString(_manifest.data?.audios ?? "", SaveLoad.DefaultTag));
        }
        catch (Exception error) when (error is ArgumentException or FormatException or Newtonsoft.Json.JsonException)
        {
            Log.Error("The sounds' table cannot be read", error);
        }
        return _audioDB;
    }

    /// <summary>How often one effect may play: ten at a time, and never within 80 ms of its last start.</summary>
    sealed class LimitSFX
    {
        public int maxPlay = 10;
        public int gapDelayMilliseconds = 80;
        public int play;
        public DateTime lastPlay = Clock.Now.AddDays(-1);

        public bool Allows(DateTime now) => play < maxPlay && (now - lastPlay).TotalMilliseconds > gapDelayMilliseconds;
    }
}
