using VeritaleV2.Scripts.Utils;
using Looks = VeritaleV2.Scripts.WorldLooks.Map;

namespace VeritaleV2.Scripts.Map;

public sealed partial class MapViewController
{
    /// <summary>Where each place stands: its pk, its x from the middle of the town, and its height as a share of the map.</summary>
    static readonly (string Pk, float X, float Y)[] Places =
    [
        ("8", -930, 0.54f), ("1", -650, 0.3f), ("2", -390, 0.54f), ("3", -130, 0.3f),
        ("4", 130, 0.54f), ("5", 390, 0.3f), ("6", 650, 0.54f), ("7", 930, 0.3f),
    ];

    readonly MapItemView[] items = [.. Places.Select(place => new MapItemView(place.Pk) { Name = "place " + place.Pk })];

    readonly ScrollView scrollRect = new(new Node
    {
        Name = "content", Place = new(Anchor.BottomLeft, Anchor.TopLeft, new(0, 0.5f), default, new(Looks.TownWidth, 0)),
    })
    { Name = "scrollRect", Place = Place.Fill(), Horizontal = true, Vertical = false, Color = Theme.Sand };

    Node content => scrollRect.Content;

    /// <summary>The spots for rumours: over the roofs of the places, one to a place.</summary>
    public readonly WhisperPlace[] whisperPlaces = [.. Places.Select(place => new WhisperPlace { locationPk = place.Pk })];

    readonly Image leftImage = Arrow("leftImage", "chevron_left", Anchor.Left, 1);
    readonly Image rightImage = Arrow("rightImage", "chevron_right", Anchor.Right, -1);

    readonly Button phoneButton = new()
    {
        Name = "Phone Button", Shape = Shape.Circle, Color = Theme.Accent, PressedTint = Theme.Pressed,
        Place = Place.At(Anchor.BottomRight, -Theme.Gutter, Theme.Bars.TabHeight + Theme.Gutter, Looks.PhoneSize, Looks.PhoneSize) with { Pivot = Anchor.BottomRight },
        Shadow = Theme.CardShadow,
    };

    readonly Box phoneBadge = new()
    {
        Name = "phoneBadge", Place = Place.At(Anchor.TopRight, -6, -6, 30, 30), Shape = Shape.Circle, Color = Theme.Badge, Border = new(Color.White, 4),
    };

    readonly Row phoneBG = new()
    {
        Name = "phoneBG", Padding = new(12, 10, 24, 10), Gap = 12, Color = Theme.Card, Radius = Theme.Radius, Shadow = Theme.CardShadow, TakesTaps = true,
        Place = Place.At(Anchor.BottomRight, -Theme.Gutter - Looks.PhoneSize - Theme.Gap, Theme.Bars.TabHeight + Theme.Gutter + 8, Looks.PreviewWidth, null) with { Pivot = Anchor.BottomRight },
    };

    /// <summary>The preview is part of the phone: a tap on it opens the phone too.</summary>
    readonly Button phonePreviewButton = new() { Name = "phonePreviewButton", Floats = true, Place = Place.Fill(), Radius = Theme.Radius, PressedTint = Theme.Pressed };

    readonly Image phoneAvatarImage = new() { Name = "phoneAvatarImage", Size = new(64), Shape = Shape.Circle, Placeholder = Theme.Sand };
    readonly Label phoneText = new("", Looks.Preview) { Name = "phoneText", MaxLines = 2, Grow = 1 };
    Animator phoneButtonAnimation = new();

    /// <summary>The phone rings by swinging on its corner, over and over, with a pause between rings.</summary>
    Animator Ringing() => new()
    {
        ["Ringing"] = () => new Sequence(phoneButton)
            .Append(phoneButton.RotateTo(12, 0.08f)).Append(phoneButton.RotateTo(-12, 0.16f)).Append(phoneButton.RotateTo(10, 0.14f))
            .Append(phoneButton.RotateTo(0, 0.1f)).Interval(1.2f).Looped(),
        ["Idle"] = () =>
        {
            phoneButton.Rotation = 0;
            return null;
        },
    };

    void Build()
    {
        Place = Place.Fill();
        phoneButtonAnimation = Ringing();
        content.Add(new LoadImage { Name = "town", imagePath = "pictures/world/town.jpg", Place = Place.Fill(), Mode = ImageMode.Cover, Placeholder = Theme.Sand });
        for (var i = 0; i < Places.Length; i++)
        {
            var (_, x, y) = Places[i];
            var anchor = new Vector2(0.5f, y);
            const float height = Looks.PlaceSize + Looks.PlateHeight + Looks.AvatarSize;
            items[i].Place = Place.At(anchor, x, 0, Looks.PlaceSize, height);

            // A place hangs from its anchor at the same share of its own height; a bubble's tail stands on the middle face over
            // it, so that it never hides who is there, and it spreads no further over the places beside it than their plates' ends.
            whisperPlaces[i].Place = Place.At(anchor, x, (1 - y) * height + 4, 0, 0);
            content.Add(items[i]);
        }

        // The spots come after the places, so that a bubble is drawn over its neighbours.
        content.Add([.. whisperPlaces]);
        scrollRect.Scrolled += OnScrollRectValueChange;
        phoneBG.Add(phoneAvatarImage, phoneText, phonePreviewButton);
        phoneButton.Add(new Icon("smartphone", 56, Color.White) { Filled = true }, phoneBadge);
        Add(scrollRect, leftImage, rightImage, phoneBG, phoneButton);
    }

    static Image Arrow(string name, string icon, Vector2 side, float inward)
    {
        var arrow = new Image
        {
            Name = name, Shape = Shape.Circle, Placeholder = Theme.Card.WithAlpha(0.92f), Shadow = Theme.CardShadow, PassesTaps = true,
            Place = Place.At(side, inward * (Theme.Gap + Looks.ArrowSize / 2), 0, Looks.ArrowSize, Looks.ArrowSize),
        };
        arrow.Add(new Icon(icon, Looks.ArrowSize * 0.8f, Theme.AccentDeep));
        return arrow;
    }
}
