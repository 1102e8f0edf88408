/*
 * Builds two pop-up cards over a dimming scrim: one shows an item with a button to keep it, the
 * other a friend request with a celebration of sparks. The bursts are reached two ways:
 * SetParticleColor finds them under animator, and Celebrate plays them by index from the array.
 * Build puts the same objects in both, so colour and playback reach the same sparks.
 */
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Items;

public sealed partial class ItemGetViewController
{
    readonly Label title = new("", Theme.Title) { Name = "title", Align = Align.Center, MaxLines = 2 };
    readonly Label body = new("", Theme.Body) { Name = "body", Align = Align.Center, MaxLines = 2 };
    readonly Image mainImage = new() { Name = "mainImage", Size = new(WorldLooks.Bag.Picture), Mode = ImageMode.Contain };
    readonly Button backButton = Theme.Pill("backButton", "เก็บใส่กระเป๋า", Theme.Accent, 360);

    void Build()
    {
        backButton.Place = default;
        backButton.Size = new(360, Theme.ControlHeight);
        var card = WorldCards.CentreCard(WorldLooks.Sheet.Width - 2 * Theme.Gutter);
        card.Add(
            new Icon("redeem", 72, Theme.Accent) { Filled = true }, title,
            new Node { Size = new(WorldLooks.Bag.Picture), Children = [new Box { Place = Place.Fill(), Shape = Shape.Circle, Color = WorldLooks.Bag.CellFill }, mainImage] },
            body, backButton);
        Add(WorldCards.Scrim(), card);
    }
}

public sealed partial class FriendGetViewController
{
    readonly Label title = new("", Theme.Heading) { Name = "title", Align = Align.Center, MaxLines = 2 };
    readonly Label friendRequestText = new("", Theme.Body) { Name = "friendRequestText", Align = Align.Center, MaxLines = 2 };
    readonly Image mainImage = new() { Name = "mainImage", Size = new(260), Mode = ImageMode.Cover, Shape = Shape.Circle, Border = new(Color.White, 8) };
    readonly Button addButton = Theme.Pill("addButton", "ยอมรับคำขอ", Theme.Accent, 320);
    /// <summary>
    /// With the 90 added in Burst, these point at 90, 150 and 210.
    /// </summary>
    readonly ParticleBurst[] bursts = [Burst(0), Burst(60), Burst(120)];

    /// <summary>The celebration: its bursts of the team colour. It holds every burst, hidden or not.</summary>
    readonly Node animator = new() { Name = "animator", PassesTaps = true, Place = Place.Center(0, 0) };

    void Build()
    {
        addButton.Place = default;
        addButton.Size = new(320, Theme.ControlHeight);
        animator.Add([.. bursts]);
        // The animator has no size and sits at the middle of the 260-unit face, so the sparks
        // start from the portrait's centre and lie over it.
        var face = new Node { Size = new(260), Children = [mainImage, animator] };
        animator.Place = Place.Center(0, 0);
        var card = WorldCards.CentreCard(WorldLooks.Sheet.Width - 2 * Theme.Gutter);
        card.Add(new Icon("person_add", 64, Theme.River) { Filled = true }, face, friendRequestText, title, addButton);
        Add(WorldCards.Scrim(), card);
    }

    void SetParticleColor(Color color)
    {
        // Hidden bursts are included so that an inactive one already has the new colours when it
        // plays.
        foreach (var burst in animator.Descendants(includeHidden: true).OfType<ParticleBurst>()) burst.Colors = [color, color.WithAlpha(0.7f), Color.White];
    }

    /// <summary>"Friend Add Animation": the face pops and three rings of sparks follow one another.</summary>
    void Celebrate()
    {
        // The scale is first set outright, so a repeat starts from 0.8 again; OutBack overshoots 1
        // a little before it settles.
        mainImage.Scale = new(0.8f);
        mainImage.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        for (var i = 0; i < bursts.Length; i++)
        {
            // Each callback needs its own local: one that read i after the loop had ended would
            // find 3, past the end of the array.
            var burst = bursts[i];
            // The starts fall at 0, 0.25 and 0.5 seconds and a burst lasts 0.9, so they overlap
            // and the last ends at about 1.4.
            Clock.After(0.25f * i, () => burst.Play());
        }
    }

    static ParticleBurst Burst(float turn) => new() { Count = 16, Reach = 220, Seconds = 0.9f, Spin = 180, Direction = 90 + turn, Fall = 40 };
}
