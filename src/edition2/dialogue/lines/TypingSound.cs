using Veritale.Platform;
using VeritaleV2.Scripts;

namespace DialogueTimeline;

/// <summary>The clatter of a line being typed: it sounds, looping, exactly while the node is active.</summary>
public sealed class TypingSound : Node
{
    public const string Resource = "edition2/sounds/typing.ogg";

    Voice? voice;

    /// <summary>Whether it would be heard now, were there a sound device.</summary>
    public bool IsSounding => voice is not null;

    protected override void OnEnable() => Begin().Forget();

    protected override void OnDisable()
    {
        voice?.Stop();
        voice = null;
    }

    async Task Begin()
    {
        var clip = await Game.Current.Service<Clip>().Loading;
        if (clip is null || !IsActiveInScene || !Enabled || voice is not null) return;
        voice = Audio.Play(clip, 0.6f, loops: true);
    }

    /// <summary>The clip, loaded once per game and kept: it is a fraction of a second long.</summary>
    sealed class Clip
    {
        public Clip()
        {
            Task<SoundClip?> loading = Task.FromResult<SoundClip?>(null);
            Game.Current.AcrossScenes(() => loading = Resources.PathOf(Resource) is { } path ? SoundClip.Load(path) : loading);
            Loading = loading;
        }

        public Task<SoundClip?> Loading { get; }
    }
}
