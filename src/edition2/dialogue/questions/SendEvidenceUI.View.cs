/*
 * Builds the node trees that the evidence question and its bag work on, and the card that stands
 * for each item. The panel is a backdrop holding the card with the bag in it and, above that, the
 * closer look. AddQuestion shows the backdrop, fits the width and then sets up the bag. When the
 * item state changes, the bag fills its grid with cards; a tap on one runs OnPick, which selects
 * the item through a command, and the changed state comes back to move the ring and draw the
 * details.
 */
using Veritale.Platform;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Service;
using Looks = VeritaleV2.Scripts.DialogueLooks;

namespace DialogueTimeline;

public sealed partial class SendEvidenceUI
{
    readonly EvidenceBag itemList = new() { Name = "itemList" };
    readonly Label questionText = new("", Looks.Ask) { Name = "questionText", Align = Align.Center };
    readonly Box questionPanel;
    readonly Button sendEvidenceButton = Theme.Pill("sendEvidenceButton", "ยื่นหลักฐานนี้", Theme.Accent, 400);
    readonly Backdrop sendEvidencePanel;
    readonly Box card;

    static readonly Place Across = Place.Fill(Looks.BoxMargin, 150, Looks.BoxMargin, 150);
    /// <summary>
    /// The anchors span the full height, so -300 takes off the same 150 at top and bottom as Across
    /// does; change the two together.
    /// </summary>
    static readonly Place Centred = new(new(0.5f, 0), new(0.5f, 1), Anchor.Center, default, new(Looks.MostWidth, -300));

    /// <summary>In a wide window the bag stays centred at its widest.</summary>
    void FitWidth()
    {
        // At exactly MostWidth plus both margins, Across already gives a card MostWidth wide, so
        // the change of place makes no jump.
        var place = Width > Looks.MostWidth + 2 * Looks.BoxMargin ? Centred : Across;
        if (card.Place != place) card.Place = place;
    }

    public SendEvidenceUI()
    {
        Name = "SendEvidenceUI";
        questionPanel = new Box
        {
            Name = "questionPanel", Color = Theme.Paper, Radius = Theme.Radius,
            Place = Place.Top(null, 28, 28) with { FitsHeight = true }, MinHeight = 88,
            Children = [new Column { Padding = new(Theme.Gutter, 20), Children = [questionText] }],
        };
        // The top 250 is kept for the title and question, the bottom 140 for the send button.
        itemList.Place = Place.Fill(28, 250, 28, 140);
        sendEvidenceButton.Place = Place.At(Anchor.Bottom, 0, 36, 400, Theme.ControlHeight) with { Pivot = new(0.5f, 0) };
        card = new Box
        {
            Name = "bag", Color = Theme.Card, Radius = 36, Shadow = Theme.CardShadow, Place = Across,
            Children =
            [
                new Row { Place = Place.Top(60, 28), Gap = 10, Justify = Align.Center, Children = [new Icon("backpack", 40, Theme.AccentDeep), new Label("กระเป๋าหลักฐาน", Theme.Heading)] },
                itemList, questionPanel, sendEvidenceButton,
            ],
        };
        // Starting at 104 clears the title row, which ends at 28 + 60 = 88. At its least height of
        // 88 the panel ends at 192, above the bag's 250; a longer question grows downwards.
        questionPanel.Place = Place.Top(null, 104, 28) with { FitsHeight = true };
        var zoom = new VeritaleV2.Scripts.Items.ItemViewZoomControllerInDialogureScene { Place = Place.Fill(), Active = false };
        // The bag opens the closer look but does not contain it: as a child of the backdrop after
        // the card, it can cover the whole card. Without this link InspectItem returns at once.
        itemList.zoomView = zoom;
        sendEvidencePanel = new Backdrop { Name = "sendEvidencePanel", Color = Looks.Dim, Children = [card, zoom] };
        Add(sendEvidencePanel);
    }
}

public sealed partial class EvidenceBag
{
    // The details hold a name, three lines of story and the button under them.
    const float CardSize = 190, DetailHeight = 300, Picture = 150;

    /// <summary>
    /// A cell is 190 + 56 = 246 high: the card's 190 frame, its 50 label and 6 between them.
    /// ItemCard writes its sizes out itself, so they must change along with CardSize.
    /// </summary>
    readonly Grid cards = new() { Name = "cards", Columns = 3, Gap = Theme.Gap, CellHeight = CardSize + 56 };
    readonly ScrollView list;
    readonly Label empty = new("ยังไม่มีหลักฐานในกระเป๋า", Theme.Caption) { Name = "empty", Align = Align.Center, Active = false };

    /// <summary>The selected item up close: its picture, name and story, and the way to a closer look.</summary>
    readonly Box itemEvidenceViewPanel;

    readonly Image mainImage = new() { Name = "mainImage", Mode = ImageMode.Contain, Place = Place.Center(Picture, Picture), Placeholder = Theme.Sand, Radius = Theme.Radius };
    readonly Label title = new("", Theme.Heading) { Name = "title", MaxLines = 1, ShrinksTo = 26 };
    readonly Label description = new("", Theme.Caption) { Name = "description", MaxLines = 3 };
    readonly Button inspectButton = Theme.Pill("inspectButton", "ดูใกล้ ๆ", Theme.River, 220);

    public EvidenceBag() : base(nameof(VeritaleV2.Scripts.Narrative.States.ItemState))
    {
        list = new ScrollView(new Column { Place = Place.Top(null), Children = [cards] }) { Name = "list", Color = Color.Clear, Place = Place.Fill(0, 60, 0, 0) };
        inspectButton.Place = default;
        inspectButton.Size = new(220, Theme.ControlHeight * 0.8f);
        inspectButton.OnClick = InspectItem;
        itemEvidenceViewPanel = new Box
        {
            Name = "itemEvidenceViewPanel", Color = Theme.Paper, Radius = Theme.Radius, Border = new(Theme.Line, 2), Place = Place.Bottom(DetailHeight),
            Children =
            [
                new Row
                {
                    Place = Place.Fill(), Padding = new(20, 18), Gap = 20, Align = Align.Center,
                    Children = [mainImage, new Column { Grow = 1, Gap = 6, Children = [title, description, inspectButton] }],
                },
            ],
        };

        // The details come first, so that the cards, which lie above them in the list, are what a tap on a name reaches.
        Add(itemEvidenceViewPanel, list, empty);
    }

    /// <summary>The list makes room for the details while they show.</summary>
    void ShowDetails(bool shown)
    {
        itemEvidenceViewPanel.Active = shown;
        // The list lies above the details, so at full height it would cover them and take the taps
        // meant for the inspect button.
        list.Place = Place.Fill(0, 60, 0, shown ? DetailHeight + Theme.Gap : 0);
    }
}

/// <summary>An item of the bag: its picture, its name, and a ring while it is the one to send.</summary>
sealed class ItemCard : Node
{
    /// <summary>
    /// The inset of 14 keeps the picture clear of the border, which is 7 wide when the card is
    /// selected.
    /// </summary>
    readonly Image picture = new() { Name = "picture", Mode = ImageMode.Contain, Place = Place.Fill(14, 14, 14, 14), Placeholder = Theme.Sand };
    readonly Button frame;

    public ItemCard(string pk, string name)
    {
        (Pk, Name) = (pk, name);
        // OnPick is set by the object initializer, after this constructor has run, so the click
        // handler looks it up at tap time; its value read here would be null.
        frame = new Button
        {
            Name = name, Place = Place.Top(190), Color = Theme.Paper, Radius = Theme.Radius, Border = new(Theme.Line, 3), PressedTint = Theme.Pressed,
            Children = [picture], OnClick = () => OnPick?.Invoke(),
        };
        Add(frame, new Label(name, Theme.Caption) { Place = Place.Bottom(50), Align = Align.Center, MaxLines = 1, ShrinksTo = 24 });
    }

    public string Pk { get; }

    public Action? OnPick { get; init; }

    /// <summary>
    /// The bag sets this on each card at every item state change, so the card selected before loses
    /// its ring.
    /// </summary>
    public bool IsSelected
    {
        set => frame.Border = value ? new(Theme.Accent, 7) : new(Theme.Line, 3);
    }

    public async Task Show(string? path, IImageService images)
    {
        // Taken before the wait and checked after it, so a picture that arrives once this use is
        // no longer current is dropped.
        var use = NextUse();
        var sprite = await images.Get(path, picture);
        if (use.IsCurrent) picture.Sprite = sprite;
    }
}
