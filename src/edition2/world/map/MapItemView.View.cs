/*
 * Builds the nodes of a place on the map, of the round face slot that places and event rows share,
 * and of the rumour bubble. The constructors build the nodes once; SetLocation and UpdateEvent
 * then fill a place, and SetWhisper sets a bubble's text and look. The order in which children are
 * added matters, since a later one is drawn over those before it.
 */
using Looks = VeritaleV2.Scripts.WorldLooks.Map;

namespace VeritaleV2.Scripts.Map;

public sealed partial class MapItemView
{
    readonly Label nameText = new("", Looks.PlaceName) { Name = "nameText", Align = Align.Center, MaxLines = 1, ShrinksTo = 22 };
    readonly Image locationImage = new() { Name = "locationImage", Size = new(Looks.PlaceSize), Mode = ImageMode.Contain, Color = Color.White };
    readonly Button button = new() { Name = "button", Place = Place.Fill(), PressedTint = Theme.Pressed, Shape = Shape.Circle };

    /// <summary>Three faces over the roof; more people than that share the first three frames.</summary>
    public readonly AvatarView[] avatarImage = [new(Looks.AvatarSize), new(Looks.AvatarSize), new(Looks.AvatarSize)];

    void Build()
    {
        var faces = new Row { Name = "avatars", Gap = 6, Justify = Align.Center, Place = Place.Top(Looks.AvatarSize) };
        faces.Add([.. avatarImage]);
        var plate = new Box
        {
            Name = "plate", Color = Looks.Plate, Shape = Shape.Circle, Border = new(Looks.FrameEdge, 3),
            Place = Place.Bottom(Looks.PlateHeight, 0, 6),
        };
        nameText.Place = Place.Fill(14, 0, 14, 0);
        plate.Add(nameText);
        // The picture's foot sits 22 below the plate's height, so the plate, added after it,
        // overlaps it. The faces come last and lie over both.
        locationImage.Place = Place.At(Anchor.Bottom, 0, Looks.PlateHeight - 22, Looks.PlaceSize, Looks.PlaceSize) with { Pivot = Anchor.Bottom };
        button.Add(locationImage, plate, faces);
        Add(button);
    }
}

public sealed partial class AvatarView
{
    /// <summary>The face inside the frame.</summary>
    public readonly Image avatarImage = new() { Name = "avatarImage", Place = Place.Fill(4, 4, 4, 4), Shape = Shape.Circle, Mode = ImageMode.Cover };

    void Build(float size)
    {
        Size = new(size);
        // The face is inset by 4 and the frame's border is 3 wide, so the border stays visible
        // around it. Switching the face off leaves the frame standing, which is how UpdateEvent
        // pads a place with empty frames.
        Add(new Box { Name = "frame", Place = Place.Fill(), Shape = Shape.Circle, Color = Looks.Frame, Border = new(Looks.FrameEdge, 3) }, avatarImage);
    }
}

public sealed partial class WhisperItemView
{
    /// <summary>
    /// The three looks fill the same body, and SetBG leaves exactly one of them active.
    /// </summary>
    readonly Box bgAngry = Bubble("bgAngry", Looks.Angry, Looks.AngryEdge);
    readonly Box bgNormal = Bubble("bgNormal", Looks.Normal, Looks.NormalEdge);
    readonly Box bgThinking = Bubble("bgThinking", Looks.Thinking, Looks.ThinkingEdge);
    readonly Label text = new("", Looks.Whisper) { Name = "text", MaxLines = 2, Align = Align.Center };
    readonly Node body = new() { Name = "body" };
    /// <summary>
    /// Set in the constructor because its clips use body, and a field initializer cannot refer to
    /// another instance member.
    /// </summary>
    readonly Animator animator;

    public WhisperItemView()
    {
        Build();
        // The bubble rises from its tail and holds; hiding fades it and lets it sink a little.
        animator = new()
        {
            ["Show"] = () =>
            {
                // Hide ends at alpha 0 and Y -16, and the map takes its bubbles from a pool, so
                // Show sets all its starting values itself instead of relying on how the last run
                // ended.
                body.Alpha = 0;
                body.Scale = new(0.6f);
                body.Y = 0;
                return new Sequence(body).Join(body.FadeTo(1, 0.25f)).Join(body.ScaleTo(1, 0.35f).Eased(Ease.OutBack));
            },
            ["Hide"] = () => new Sequence(body).Join(body.FadeTo(0, 0.35f)).Join(body.MoveYTo(-16, 0.35f)),
        };
    }

    void Build()
    {
        PassesTaps = true;
        // The root has no size and only marks a point. The body stands on it by its bottom edge,
        // so scaling grows the bubble upwards from the tail.
        Place = Place.At(Anchor.Center, 0, 0, 0, 0);
        body.Place = Place.At(Anchor.Bottom, 0, 0, Looks.BubbleWidth, null) with { Pivot = Anchor.Bottom };
        // The lower inset of 24 is the 14 that Bubble leaves free for the tail plus the same 10 as
        // at the top, which centres the words in the bubble itself.
        text.Place = Place.Fill(20, 10, 20, 24);
        body.Add(bgAngry, bgNormal, bgThinking, text);
        body.Height = 120;
        Add(body);
    }

    static Box Bubble(string name, Color fill, Color edge)
    {
        var bubble = new Box { Name = name, Place = Place.Fill(0, 0, 0, 14), Color = fill, Radius = Theme.Radius, Border = new(edge, 3) };
        // The tail is a square turned by 45 degrees, so one corner points down. The cover has the
        // fill colour and no border; it must come after the tail to hide the edges where the two
        // shapes meet.
        bubble.Add(
            new Box { Name = "tail", Place = Place.At(Anchor.Bottom, 0, -10, 26, 26), Rotation = 45, Color = fill, Border = new(edge, 3) },
            new Box { Name = "cover", Place = Place.At(Anchor.Bottom, 0, 2, 40, 16), Color = fill });
        return bubble;
    }
}
