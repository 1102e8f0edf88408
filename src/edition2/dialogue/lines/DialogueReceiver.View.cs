/*
 * Builds the node tree of the dialogue box and switches its look. The constructor makes three
 * style boxes that share one text label, then adds the name plates, small avatar, next mark and
 * auto-next switch. For each line, SetDialogue closes the arrows, calls ShowDialogueType and hands
 * GetArrow's result to the character group, so box, margins and arrows follow the same type.
 * FitWidth runs from Update. OnCreate leaves the box at alpha 0 and not interactable, so it first
 * appears with a line that is not hidden.
 */
using Veritale.Platform;
using VeritaleV2.Scripts;
using Looks = VeritaleV2.Scripts.DialogueLooks;

namespace DialogueTimeline;

public sealed partial class DialogueReceiver
{
    /// <summary>The small avatar's height above the box's foot: it sits on the box's top edge, beside the plate.</summary>
    const float AvatarY = Looks.BoxHeight;

    /// <summary>The whole box: faded out and untouchable while a line is hidden.</summary>
    readonly Node canvasGroup = new() { Name = "canvasGroup", Place = Across };

    /// <summary>
    /// Static, so it is set before the canvasGroup initializer above reads it, although it is
    /// declared later.
    /// </summary>
    static readonly Place Across = Place.Bottom(Looks.BoxHeight, Looks.BoxMargin + 4, Looks.BoxMargin);
    static readonly Place Centred = Place.At(Anchor.Bottom, 0, Looks.BoxMargin + 4, Looks.MostWidth, Looks.BoxHeight) with { Pivot = new(0.5f, 0) };

    /// <summary>The box spans the window, but in a wide one it stays centred at its widest, also after the window is resized.</summary>
    void FitWidth()
    {
        // The limit is the widest box plus a margin on both sides, so the box is already at its
        // widest when the places swap; at exactly the limit it stays Across.
        var place = Width > Looks.MostWidth + 2 * Looks.BoxMargin ? Centred : Across;
        // This is checked on each update, so the place is assigned only when it really changes.
        if (canvasGroup.Place != place) canvasGroup.Place = place;
    }

    readonly Label author = new("", Looks.Name) { Name = "author", Align = Align.Center, MaxLines = 1 };
    readonly Label message = new("", Looks.Line) { Name = "message", VerticalAlign = Align.Start };
    /// <summary>
    /// Shortest first, because SetAuthorNameBg picks a plate by index and repeats these widths for
    /// the label: a name 200 wide takes index 1, the 284 plate. Change the widths in both places
    /// together.
    /// </summary>
    readonly Box[] nameBGs = [Plate(186), Plate(284), Plate(386)];
    readonly Box miniAvatarBG = new() { Name = "miniAvatarBG", Shape = Shape.Circle, Color = Color.White, Border = new(Theme.AccentDeep, 5), Shadow = Theme.CardShadow };
    /// <summary>
    /// Inset by 6 on each side, which keeps the picture clear of the 5 wide border of miniAvatarBG.
    /// </summary>
    readonly Image miniAvatar = new() { Name = "miniAvatar", Shape = Shape.Circle, Mode = ImageMode.Cover, Place = Place.Fill(6, 6, 6, 6), Placeholder = Theme.Sand };
    readonly Node miniAvatarRect;
    readonly Icon nextImage = new("keyboard_double_arrow_down", 44, Theme.AccentDeep) { Name = "nextImage" };

    /// <summary>The whole screen behind the box takes the tap that moves the story on.</summary>
    readonly Button nextButton = new() { Name = "nextButton", Color = Color.Clear, PressedTint = Color.Clear };

    readonly Toggle autoToggle;
    readonly TypingSound buildInBeepSound = new() { Name = "buildInBeepSound" };
    readonly DialogueType dialogueType;

    public DialogueReceiver()
    {
        Name = "DialogueReceiver";
        var normal = Style("Normal", Looks.Speech, Theme.Line, Looks.BoxRadius, 3);
        // A radius of half the box's height turns the short sides into half circles.
        var thinking = Style("Thinking", Looks.Thought, Looks.ThoughtEdge, Looks.BoxHeight / 2, 4);
        var shock = Style("Shock", Looks.Shock, Theme.Accent, 6, 6);
        // Tilts the box together with its arrows, which are its children; the text stays level
        // because message is a sibling, not a child.
        shock.Rotation = -1;
        // Arrows both hangs the arrow nodes on the given style box and returns them by slot, so
        // this step also completes the three boxes.
        dialogueType = new DialogueType(normal, thinking, shock, message)
        {
            NormalArrows = Arrows(normal, Looks.Speech, Theme.AccentDeep, "arrow_drop_down"),
            ThinkingArrows = Arrows(thinking, Looks.Thought, Looks.ThoughtEdge, null),
            ShockArrows = Arrows(shock, Looks.Shock, Theme.Accent, "bolt"),
        };

        // The pivot at mid-height puts the avatar's centre on the box's top edge. SetAuthorNameBg
        // later moves it sideways to clear the plate in use and keeps AvatarY.
        miniAvatarRect = new Node
        {
            Name = "miniAvatarRect",
            Place = Place.At(Anchor.BottomLeft, 0, AvatarY, Looks.AvatarSize, Looks.AvatarSize) with { Pivot = new(0, 0.5f) },
            Children = [miniAvatarBG, miniAvatar],
        };
        // With its top half a plate's height above the box, the row straddles the top edge; 386 is
        // the width of the longest plate.
        var plates = new Node { Name = "plates", Place = Place.At(Anchor.TopLeft, 24, Looks.PlateHeight / 2, 386, Looks.PlateHeight) with { Pivot = new(0, 1) }, Children = [.. nameBGs] };
        // Only a starting width: SetAuthorNameBg sets it to that of the plate in use, which keeps
        // the centred name in the middle of it.
        author.Place = Place.At(Anchor.Left, 0, 0, 186, Looks.PlateHeight) with { Pivot = new(0, 0.5f) };
        plates.Add(author);
        // Same insets as MarginNormal; ShowDialogueType replaces them with every line.
        message.Place = Place.Fill(40, 48, 40, 36);
        nextImage.Place = Place.At(Anchor.BottomRight, -28, 18, 44, 44) with { Pivot = new(1, 0) };
        canvasGroup.Add(normal, thinking, shock, message, plates, miniAvatarRect, nextImage, buildInBeepSound);

        var autoMark = new Box { Name = "on", Place = Place.Fill(), Shape = Shape.Circle, Color = Theme.Accent };
        autoToggle = new Toggle
        {
            Name = "autoToggle",
            Place = Place.At(Anchor.BottomRight, -Looks.BoxMargin, Looks.SideLow, Looks.SideWidth, Looks.TopButton) with { Pivot = new(1, 0) },
            Shape = Shape.Circle, Color = Theme.Card.WithAlpha(0.92f), Border = new(Theme.Line, 3), PressedTint = Theme.Pressed,
            Children = [autoMark, new Row
            {
                Gap = 6, Justify = Align.Center,
                Children = [new Icon("fast_forward", 34, Theme.Ink) { Filled = true }, new Label("อัตโนมัติ", Looks.TopLabel) { MaxLines = 1 }],
            }],
            Mark = autoMark,
        };

        // The full-screen button goes in first so that it lies behind the box and the switch, and
        // a tap on the switch does not also move the story on.
        Add(nextButton, canvasGroup, autoToggle);
    }

    /// <summary>The three styles of the box, each with the arrows that point at the speaker's place on stage.</summary>
    sealed class DialogueType(Box normal, Box thinking, Box shock, Label message)
    {
        public required IReadOnlyDictionary<CharacterPosition, Node> NormalArrows { get; init; }
        public required IReadOnlyDictionary<CharacterPosition, Node> ThinkingArrows { get; init; }
        public required IReadOnlyDictionary<CharacterPosition, Node> ShockArrows { get; init; }

        /// <summary>
        /// Thinking has the widest side insets, 64 against 40, since its rounded ends take room
        /// from the corners.
        /// </summary>
        static readonly Insets MarginNormal = new(40, 48, 40, 36), MarginThinking = new(64, 52, 64, 40), MarginShock = new(44, 48, 44, 36);

        /// <summary>
        /// Leaves exactly one style box active. An unknown type counts as Normal here, in the
        /// margins and in GetArrow alike; a new type needs a case in all of them, or box and arrows
        /// will disagree.
        /// </summary>
        public void ShowDialogueType(string type)
        {
            normal.Active = type is not (Dialogue.Thinking or Dialogue.Shock);
            thinking.Active = type == Dialogue.Thinking;
            shock.Active = type == Dialogue.Shock;
            message.Place = Place.Fill(type switch { Dialogue.Thinking => MarginThinking, Dialogue.Shock => MarginShock, _ => MarginNormal });
        }

        public IReadOnlyDictionary<CharacterPosition, Node> GetArrow(string type) =>
            type switch { Dialogue.Thinking => ThinkingArrows, Dialogue.Shock => ShockArrows, _ => NormalArrows };

        /// <summary>
        /// Clears the arrows of all three styles, not just the current one, since the line before
        /// may have used another style or slot.
        /// </summary>
        public void CloseArrow()
        {
            foreach (var arrow in NormalArrows.Values.Concat(ThinkingArrows.Values).Concat(ShockArrows.Values)) arrow.Active = false;
        }
    }

    /// <summary>
    /// All plates share the same left edge and grow to the right, so swapping one for another does
    /// not shift where the name plate begins.
    /// </summary>
    static Box Plate(float width) => new()
    {
        Name = $"nameBG{width}", Place = Place.At(Anchor.Left, 0, 0, width, Looks.PlateHeight) with { Pivot = new(0, 0.5f) },
        Shape = Shape.Circle, Color = Looks.Plate, Shadow = Theme.CardShadow,
    };

    /// <summary>
    /// The name also becomes the prefix of the names that Arrows gives to this box's arrows.
    /// </summary>
    static Box Style(string name, Color fill, Color edge, float radius, float border) => new()
    {
        Name = name, Place = Place.Fill(), Color = fill, Radius = radius, Border = new(edge, border), Shadow = Theme.CardShadow,
    };

    /// <summary>
    /// Left, centre and right: the slots of the stage a speaker can stand in. Each style marks the speaker its own way, above the
    /// box's edge and the name plate: a pointer, a trail of thought bubbles, or a jolt.
    /// </summary>
    static Dictionary<CharacterPosition, Node> Arrows(Box style, Color fill, Color edge, string? symbol)
    {
        var arrows = new Dictionary<CharacterPosition, Node>();
        // The numbers are fractions of the box's width, so the arrows keep their relative places
        // when FitWidth changes it: in a box 1000 wide, the left one is centred at 240.
        foreach (var (slot, x) in new[] { (CharacterPosition.Left, 0.24f), (CharacterPosition.Center, 0.5f), (CharacterPosition.Right, 0.76f) })
        {
            // Without a symbol the arrow is two bubbles, the smaller one higher and further right;
            // otherwise it is a round badge with the icon at 0.8 of its size.
            Node arrow = symbol is null
                ? new Node { Children = [Bubble(fill, edge, 30, 0, 14), Bubble(fill, edge, 18, 22, 48)] }
                : new Box
                {
                    Shape = Shape.Circle, Color = Color.White, Border = new(edge, 4), Shadow = Theme.CardShadow,
                    Children = [new Icon(symbol, Looks.ArrowSize * 0.8f, edge) { Filled = true, Place = Place.Center(Looks.ArrowSize * 0.8f, Looks.ArrowSize * 0.8f) }],
                };
            arrow.Name = $"{style.Name}Arrow{slot}";
            // Both anchors are the same point on the top edge, so the size stays fixed; the
            // arrow's foot stands 34 above that edge.
            arrow.Place = new Place(new(x, 1), new(x, 1), new(0.5f, 0), new(0, 34), new(Looks.ArrowSize, Looks.ArrowSize));
            arrow.Active = false;
            // As a child of its style box, the arrow can show only while that style is the active
            // one.
            style.Add(arrow);
            arrows[slot] = arrow;
        }

        return arrows;

        static Box Bubble(Color fill, Color edge, float size, float x, float y) => new()
        {
            Shape = Shape.Circle, Color = fill, Border = new(edge, 3), Place = Place.At(Anchor.BottomLeft, x, y, size, size),
        };
    }
}
