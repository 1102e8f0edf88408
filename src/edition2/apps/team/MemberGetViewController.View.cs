using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Friends;

public sealed partial class MemberGetViewController
{
    const float Badge = 220, PinnedScale = 0.42f, Stage = 400;

    /// <summary>How far the figure's picture reaches down behind the stage's front.</summary>
    const float Tuck = 35;

    /// <summary>How long after the badge shows the reveal lets it be tapped, and the ring starts to beckon.</summary>
    const float UntilTappable = 2;

    /// <summary>Where the badge's middle stands out over the figure, and where it is pinned on the chest, from the foot of the screen.</summary>
    static readonly Vector2 BadgeShown = new(0, 470), BadgePinned = new(92, 580);

    readonly Node panel = new() { Name = "panel", Place = Place.Fill() };
    readonly Box overlayLoad = new() { Name = "overlayLoad", Place = Place.Fill(), Color = Theme.Curtain, TakesTaps = true };
    readonly Label addMemberText = new("", new(40, Color.White, Bold: true)) { Name = "addMemberText", Align = Align.Center, MaxLines = 2 };
    readonly Button badgeButton = new()
    {
        Name = "badgeButton", Place = Place.At(Anchor.Bottom, BadgeShown.X, BadgeShown.Y, Badge, Badge) with { Pivot = Anchor.Center },
        Color = Color.Clear, Shape = Shape.Circle, InertAlpha = 1,
    };
    readonly Button nextButton = Theme.Pill("nextButton", "ต่อไป", Theme.Accent, 320);

    /// <summary>The figure stands behind the stage's front, which hides where the picture ends.</summary>
    readonly Image characterImage = new() { Name = "characterImage", Place = Place.At(Anchor.Bottom, 0, Stage - Tuck, 400, 630), Mode = ImageMode.Contain };
    readonly Image bgImage = new() { Name = "bgImage", Place = Place.Fill(), Sprite = Resources.Picture("edition2/team/light"), Color = Color.Black };
    readonly Image badgeImage = new() { Name = "badgeImage", Place = Place.Fill(), Mode = ImageMode.Contain };
    readonly Image teamImage = new() { Name = "teamImage", Place = Place.At(Anchor.Bottom, 0, 930, 200, 200), Mode = ImageMode.Contain };

    /// <summary>The ring that beckons while the badge waits for its tap.</summary>
    readonly Box beckon = new() { Name = "beckon", Place = Place.Center(Badge, Badge), Shape = Shape.Circle, Border = new(new Color(0xFFD166), 6), PassesTaps = true };

    readonly Animator animator, badgeAnimator;

    void Build()
    {
        addMemberText.Place = Place.At(Anchor.Bottom, 0, 270, 640, 130);
        nextButton.Place = Place.At(Anchor.Bottom, 0, 110, 320, Theme.ControlHeight);
        badgeButton.Add(beckon, badgeImage);
        panel.Add(
            new Box { Place = Place.Fill(), Color = Theme.Curtain, TakesTaps = true },
            bgImage, teamImage, characterImage, Floor(), addMemberText, badgeButton, nextButton);
        Add(panel, overlayLoad);
    }

    /// <summary>The stage's front, over which the figure stands and on which the news is written.</summary>
    static Box Floor() => new()
    {
        Place = Place.Bottom(Stage), Color = new(0x3A2A20), BottomColor = Theme.Curtain,
        Children = [new Box { Place = Place.Top(4), Color = new(0x5A4330) }],
    };

    /// <summary>The news and the team's logo wait in the dark until the badge is tapped.</summary>
    Animator PanelAnimations() => new()
    {
        ["start"] = () =>
        {
            Tween.Kill(teamImage);
            Tween.Kill(addMemberText);
            (teamImage.Alpha, addMemberText.Alpha, teamImage.Scale) = (0, 0, new(0.6f));
            return null;
        },
        ["show"] = () => new Sequence(panel)
            .Append(teamImage.FadeTo(1, 0.4f)).Join(teamImage.ScaleTo(1, 0.6f).Eased(Ease.OutBack))
            .Insert(0.3f, addMemberText.FadeTo(1, 0.6f)),
    };

    /// <summary>The badge pops up over the figure and beckons; tapped, it flies to the figure's chest.</summary>
    Animator BadgeAnimations() => new()
    {
        ["start"] = () =>
        {
            Tween.Kill(badgeButton);
            Tween.Kill(beckon);
            (badgeButton.Position, badgeButton.Scale, badgeButton.Alpha, beckon.Active) = (BadgeShown, new(0), 0, false);
            return null;
        },
        ["show"] = () =>
        {
            (badgeButton.Alpha, beckon.Alpha, beckon.Scale) = (1, 1, Vector2.One);
            new Sequence(beckon)
                .Append(beckon.ScaleTo(1.3f, 1).Eased(Ease.Linear))
                .Join(beckon.FadeTo(0, 1).Eased(Ease.Linear))
                .Looped()
                .Delayed(UntilTappable)
                .OnUpdate(() => beckon.Active = true);
            return badgeButton.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        },
        ["move"] = () =>
        {
            Tween.Kill(beckon);
            beckon.Active = false;
            return new Sequence(badgeButton)
                .Append(badgeButton.MoveTo(BadgePinned, 0.6f).Eased(Ease.InOutQuad))
                .Join(badgeButton.ScaleTo(PinnedScale, 0.6f).Eased(Ease.InOutQuad))
                .Append(badgeButton.PunchScale(new(0.08f), 0.3f, vibrato: 6));
        },
    };
}
