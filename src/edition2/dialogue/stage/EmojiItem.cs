using Veritale.Platform;
using VeritaleV2.Scripts.Narrative.Components;

namespace DialogueTimeline;

/// <summary>One popped mark: it springs up, holds a moment and goes back to the pool by itself.</summary>
public sealed partial class EmojiItem
{
    public CharacterEmoji Kind { get; private set; }

    public async void Show(CharacterEmoji kind, string path)
    {
        Kind = kind;
        Name = "Emoji " + kind;
        var use = NextUse();
        picture.Sprite = null;
        Pop();

        // The mark may have gone back to the pool and be showing another by the time its picture arrives.
        var sprite = StageServices.Pictures is { } pictures ? await pictures.Get(path, this) : null;
        if (use.IsCurrent) picture.Sprite = sprite;
    }

    void Pop()
    {
        Tween.Kill(this);
        Scale = new(0.2f);
        Alpha = 1;
        new Sequence(this)
            .Append(this.ScaleTo(1, PopSeconds).Eased(Ease.OutBack))
            .Interval(HoldSeconds)
            .Append(this.FadeTo(0, FadeSeconds))
            .OnComplete(() =>
            {
                if (IsActiveInScene) Pool.Return(this);
            });
    }
}
