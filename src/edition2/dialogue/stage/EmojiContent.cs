using Veritale.Platform;
using VeritaleV2.Scripts.Narrative.Components;
using Node = Veritale.Platform.Node;

namespace DialogueTimeline;

/// <summary>The marks a character can pop over its head: one picture of each kind, of which one shows at a time.</summary>
public sealed class EmojiContent
{
    readonly Node parent;
    readonly Dictionary<CharacterEmoji, string> emojiDictionary = [];
    EmojiItem? _playEmoji;

    public EmojiContent(Node parent) => this.parent = parent;

    /// <summary>The kinds by picture; Spark shows the surprise mark.</summary>
    public static readonly IReadOnlyDictionary<CharacterEmoji, string> Pictures = new Dictionary<CharacterEmoji, string>
    {
        [CharacterEmoji.Lively] = "lively", [CharacterEmoji.Annoy] = "annoy", [CharacterEmoji.Angry] = "angry",
        [CharacterEmoji.Spark] = "surprise", [CharacterEmoji.Mess] = "mess", [CharacterEmoji.Shock] = "shock",
        [CharacterEmoji.Talk] = "talk", [CharacterEmoji.Ghost] = "ghost", [CharacterEmoji.Question] = "question",
        [CharacterEmoji.Sweat] = "sweat", [CharacterEmoji.Light] = "light", [CharacterEmoji.Like] = "like",
        [CharacterEmoji.Dislike] = "dislike", [CharacterEmoji.Love] = "love",
    };

    /// <summary>The mark on show, if any.</summary>
    public EmojiItem? Playing => _playEmoji is { IsActiveInScene: true } ? _playEmoji : null;

    /// <summary>Replaces the mark on show; None only takes it away.</summary>
    public void PlayEmoji(CharacterEmoji emoji)
    {
        if (emojiDictionary.Count == 0)
            foreach (var (kind, picture) in Pictures) emojiDictionary[kind] = "pictures/emoji/" + picture + ".png";

        if (_playEmoji is { IsActiveInScene: true }) Pool.Return(_playEmoji);
        _playEmoji = null;
        if (!emojiDictionary.TryGetValue(emoji, out var path)) return;

        _playEmoji = Pool.Take<EmojiItem>(parent);
        _playEmoji.Show(emoji, path);
    }
}
