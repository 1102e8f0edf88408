/*
 * Builds the nodes of the phone app's screen and of the two kinds of row in its lists. The screen
 * stacks a backdrop, a header, three panels that share one area, and a tab bar. Tabs, tab labels
 * and panels are parallel arrays, and Draw in the other half of the class uses the story's tab
 * index on all of them. Rows are built with empty texts, which their Setup fills when Draw takes
 * them from the pool.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class PhoneAppViewController
{
    /// <summary>
    /// Heights of the two bars and also the top and bottom insets of the panels, so a panel always
    /// fills exactly what the bars leave.
    /// </summary>
    const float TabBar = 200, Header = 200;
    /// <summary>
    /// The order is a contract with the panels array and the story's tab index: 0 is recent calls,
    /// 1 contacts, 2 the keypad.
    /// </summary>
    static readonly (string Icon, string Label)[] TabLooks = [("schedule", "ล่าสุด"), ("contacts", "รายชื่อ"), ("dialpad", "แป้นกด")];
    /// <summary>
    /// Reading order for the three-column grid, which puts *, 0 and # in the fourth row. PressKey
    /// receives these same characters.
    /// </summary>
    static readonly char[] KeyOrder = ['1', '2', '3', '4', '5', '6', '7', '8', '9', '*', '0', '#'];

    /// <summary>
    /// Holds only pooled rows: Draw returns all its children to the pool and takes new ones, so
    /// nothing permanent belongs in it.
    /// </summary>
    readonly Column recentList = new() { Name = "recentList", Place = Place.Top() };
    readonly Label noCalls = new("ยังไม่มีการโทร", Theme.Caption) { Name = "noCalls", Align = Align.Center, Place = Place.Top(inset: 120) };
    readonly Column contactList = new() { Name = "contactList", Place = Place.Top() };
    readonly Image selfImage = new() { Name = "selfImage", Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Paper, Size = new(160) };
    readonly Label nameText = new("", Theme.Heading) { Name = "nameText" };
    readonly Label contactNumberText = new("", Theme.Body.In(Theme.InkSoft)) { Name = "contactNumberText" };
    /// <summary>
    /// Stays on one line; a number too long for the width shrinks from size 84 down to 48 at the
    /// least.
    /// </summary>
    readonly Label phoneInputField = new("", new TextStyle(84, Theme.Ink)) { Name = "phoneInputField", Align = Align.Center, MaxLines = 1, ShrinksTo = 48 };
    readonly Button deleteButton = PhoneParts.Disc("deleteButton", "backspace", Color.Clear, Theme.Call.AvatarSmall + 20, Theme.InkSoft);
    readonly Button callButton = PhoneParts.Disc("callButton", "call", Theme.Call.Answer, Theme.Call.Disc);
    readonly Node[] panels;
    readonly Button[] tabs;
    readonly Label[] tabLabels;
    /// <summary>
    /// Pairs each character with its button so that OnCreate can wire them together. It is filled
    /// before the constructor body runs, so KeypadPanel finds the buttons ready.
    /// </summary>
    readonly (char Key, Button Button)[] keys = [.. KeyOrder.Select(key => (key, Key(key)))];

    public PhoneAppViewController()
    {
        // Made before the tabs, which take them as children, and kept in their own array so that
        // Draw can recolour the selected one.
        tabLabels = [.. TabLooks.Select(look => new Label(look.Label, Theme.Caption) { Align = Align.Center })];
        tabs = [.. TabLooks.Select((look, i) => new Button
        {
            Name = "tab" + i,
            Radius = Theme.Radius,
            Children =
            [
                new Column
                {
                    Place = Place.Center(),
                    Align = Align.Center,
                    Children = [new Icon(look.Icon, 64, Theme.InkSoft) { Size = new(64) }, tabLabels[i]],
                },
            ],
        })];
        // Must follow the order of TabLooks, or a tab would open another tab's panel.
        panels = [RecentPanel(), ContactPanel(), KeypadPanel()];
        Add(new Backdrop { Color = Theme.Card });
        Add(new Box
        {
            Place = Place.Top(Header),
            Color = Theme.Card,
            Children = [new Label("โทรศัพท์", Theme.Title) { Place = Place.Fill(Theme.Gutter, 60, Theme.Gutter, 0) }],
        });
        // The panels lie on top of each other in the same area; Draw leaves one of them active.
        foreach (var panel in panels)
        {
            panel.Place = Place.Fill(0, Header, 0, TabBar);
            Add(panel);
        }
        // Each tab gets the same Grow, so they share the width of the bar equally.
        Add(new Row
        {
            Name = "tabBar",
            Place = Place.Bottom(TabBar),
            Color = Theme.Paper,
            Padding = new(Theme.Gutter, 24),
            Gap = Theme.Gap,
            Align = Align.Stretch,
            Children = [.. tabs.Select(tab => { tab.Grow = 1; return (Node)tab; })],
        });
    }

    /// <summary>
    /// The notice is a sibling of the scroll view, not a child of recentList, so emptying the list
    /// doesn't send it to the pool with the rows.
    /// </summary>
    Node RecentPanel() => new Node { Name = "recentPanel", Children = [new ScrollView(recentList), noCalls] };

    /// <summary>
    /// The owner's card stays put while the contacts scroll: it lies outside the scroll view, takes
    /// the top 240, and the list starts at 280, which leaves a gap of 40. A change to the card's
    /// height needs the same change to the list's inset.
    /// </summary>
    Node ContactPanel()
    {
        var card = new Row
        {
            Name = "ownerCard",
            Place = Place.Top(240, inset: 0, margin: Theme.Gutter),
            Color = Theme.Apps.Phone.WithAlpha(0.08f),
            Radius = Theme.Radius,
            Padding = new(Theme.Gutter, 24),
            Gap = Theme.Gutter,
            Children = [selfImage, new Column { Grow = 1, Children = [nameText, contactNumberText] }],
        };
        var list = new ScrollView(contactList) { Place = Place.Fill(0, 280, 0, 0) };
        return new Node { Name = "contactPanel", Children = [card, list] };
    }

    /// <summary>
    /// Places nodes that already exist as fields. The number takes 40 to 200 from the top and the
    /// grid starts at 220; the call and delete buttons are placed from the bottom edge instead.
    /// </summary>
    Node KeypadPanel()
    {
        var grid = new Grid
        {
            Place = Place.Top(inset: 220, margin: 150),
            Columns = 3,
            CellHeight = Theme.Call.Key,
            Gap = 28,
            Children = [.. keys.Select(key => (Node)key.Button)],
        };
        phoneInputField.Place = Place.Top(160, inset: 40, margin: Theme.Gutter);
        callButton.Place = Place.At(Anchor.Bottom, 0, 60, Theme.Call.Disc, Theme.Call.Disc);
        deleteButton.Place = Place.At(Anchor.Bottom, 260, 90, Theme.Call.AvatarSmall + 20, Theme.Call.AvatarSmall + 20);
        return new Node { Name = "keypadPanel", Children = [phoneInputField, grid, callButton, deleteButton] };
    }

    /// <summary>
    /// The circle is as high as the grid's CellHeight, since both use Theme.Call.Key. It has to be
    /// static because a field initialiser calls it.
    /// </summary>
    static Button Key(char key) => new()
    {
        Name = "key" + key,
        Shape = Shape.Circle,
        Color = Theme.Paper,
        Place = Place.Center(Theme.Call.Key, Theme.Call.Key),
        Children = [new Label(key.ToString(), new TextStyle(72, Theme.Ink)) { Align = Align.Center, Place = Place.Fill() }],
    };
}

public sealed partial class PhoneRecentViewCell
{
    /// <summary>
    /// The colours on these fields are only starting values; Setup sets them again for every call,
    /// since a pooled row may last have shown one of the other kind.
    /// </summary>
    readonly Label nameText = new("", Theme.Body.In(Theme.Call.Complete) with { Bold = true }) { Name = "nameText", MaxLines = 1 };
    readonly Label dateText = new("", Theme.Caption) { Name = "dateText", MaxLines = 1 };
    readonly Icon icon = new("call_received", 56, Theme.Call.CompleteDate);

    public PhoneRecentViewCell()
    {
        Height = Theme.Call.RowHeight;
        Add(new Row
        {
            Padding = new(Theme.Gutter, 16),
            Gap = Theme.Gutter,
            Children = [icon, new Column { Grow = 1, Children = [nameText, dateText] }],
        });
        // The dividing line is added beside the row, not inside it, so it takes no space from the
        // icon and texts.
        Add(new Box { Place = Place.Bottom(2, margin: Theme.Gutter), Color = Theme.Paper });
    }
}

public sealed partial class PhoneContactViewCell
{
    /// <summary>
    /// The only part of the row that differs between contacts, and so the only one that needs a
    /// field.
    /// </summary>
    readonly Label nameText = new("", Theme.Body) { Name = "nameText", MaxLines = 1 };

    public PhoneContactViewCell()
    {
        Height = Theme.Call.RowHeight;
        Add(new Row
        {
            Padding = new(Theme.Gutter, 16),
            Gap = Theme.Gutter,
            Children =
            [
                new Box
                {
                    // Every contact shows this same person icon; Setup fills in the name and loads
                    // no picture.
                    Size = new(Theme.Call.AvatarSmall),
                    Shape = Shape.Circle,
                    Color = Theme.Apps.Phone.WithAlpha(0.14f),
                    Children = [new Icon("person", 64, Theme.Apps.Phone) { Place = Place.Center(64, 64) }],
                },
                nameText,
            ],
        });
        Add(new Box { Place = Place.Bottom(2, margin: Theme.Gutter), Color = Theme.Paper });
    }
}
