/*
 * Lays out the notebook's list, its rows and a person's page, with the shared card proportions and
 * team marks. Rows and page each hold the marks of all three teams at once; NotebookPage.ShowTeam
 * later activates the one that matches the person, or none. The list shows complete pills with
 * sign and name, while the page stacks only the coloured backings and writes the team's name over
 * them itself. Texts and pictures start empty and are filled by the controllers and the cell.
 */
using VeritaleV2.Scripts.App;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Notebook;

public sealed partial class NotebookListViewController
{
    /// <summary>
    /// The controller returns this as the height of every row; the 100-unit picture has to fit
    /// inside it.
    /// </summary>
    const float scrollHeight = 128;

    readonly RecyclingList scroller = new() { Name = "scroller", Padding = new(0, 8, 0, 8) };

    void Build() => Add(AppLooks.Screen(new Label("สมุดบันทึก", AppLooks.Title), new BackButton(), scroller));
}

public sealed partial class NotebookListCellView
{
    readonly Button button = new() { Name = "button", Place = Place.Fill(), Color = Color.Clear, PressedTint = Theme.Pressed };
    readonly Label nameText = new("", AppLooks.Count) { Name = "nameText", MaxLines = 1 };
    /// <summary>
    /// The width follows from the height: 100 * 5 / 7 gives about 71.4.
    /// </summary>
    readonly Image iconImage = new() { Name = "iconImage", Size = new(NotebookLooks.CardWidth(100), 100), Mode = ImageMode.Contain };
    readonly Node team1 = TeamMark.Of(1), team2 = TeamMark.Of(2), team3 = TeamMark.Of(3);
    readonly Box notification = AppLooks.Badge("notification");

    void Build()
    {
        // The column grows to take the free width, which pushes the unread badge and the chevron
        // to the right end of the row.
        var texts = new Column { Grow = 1, Gap = 6, Justify = Align.Center, Align = Align.Start, Children = [nameText, team1, team2, team3] };
        var chevron = new Icon("chevron_right", 40, Theme.InkSoft);
        button.Add(new Row { Place = Place.Fill(), Padding = new(Theme.Gutter, 0), Gap = 24, Children = [iconImage, texts, notification, chevron] });
        // The dividing line lies outside the button, so the pressed tint is not its concern.
        Add(button, new Box { Place = Place.Bottom(2, 0, Theme.Gutter), Color = Theme.Line });
    }
}

public sealed partial class NotebookDetailViewController
{
    const float Picture = 440, PillWidth = 260, PillHeight = 52;

    readonly Label teamText = new("", new(27, Color.White, Bold: true)) { Name = "teamText", MaxLines = 1, Align = Align.Center };
    readonly Label nameText = new("", Theme.Title) { Name = "nameText", Align = Align.Center, MaxLines = 1, ShrinksTo = 36 };
    readonly Label profileText = new("", AppLooks.Message) { Name = "profileText" };
    readonly Label biologyText = new("", AppLooks.Message) { Name = "biologyText" };
    readonly Image characterImage = new() { Name = "characterImage", Size = new(NotebookLooks.CardWidth(Picture), Picture), Mode = ImageMode.Contain };
    /// <summary>
    /// The three backings fill the same pill and overlap, so no more than one may be active at a
    /// time; ShowTeam sees to that.
    /// </summary>
    readonly Node team1 = TeamMark.Backing(1), team2 = TeamMark.Backing(2), team3 = TeamMark.Backing(3);

    readonly ScrollView pageScroll = new(new Column { Place = Place.Top(), Gap = 20, Padding = new(Theme.Gutter, 32, Theme.Gutter, 48) }) { Name = "pageScroll" };

    /// <summary>The team's pill: the coloured backing of the character's team under the team's name.</summary>
    readonly Node teamPill = new() { Name = "teamPill", Size = new(PillWidth, PillHeight) };

    void Build()
    {
        // The left inset clears the sign, which is centred at 32 and 34 wide and so ends at 49.
        teamText.Place = Place.Fill(52, 0, 20, 0);
        // The label is added after the backings so that it lies over whichever colour is shown.
        teamPill.Add(team1, team2, team3, teamText);
        pageScroll.Content.Add(characterImage, nameText, teamPill, Section("ข้อมูลส่วนตัว", profileText), Section("ประวัติ", biologyText));
        Add(AppLooks.Screen(new Label("สมุดบันทึก", AppLooks.Title), new BackButton(), pageScroll));
    }

    static Column Section(string title, Label body) => new()
    {
        Gap = 8, Align = Align.Stretch, Color = Theme.Card, Radius = 24, Padding = new(28, 20, 28, 24), Shadow = Theme.CardShadow,
        Children = [new Label(title, AppLooks.Name), body],
    };
}

/// <summary>The notebook's pages of people are cards taped in, five wide for seven high.</summary>
static class NotebookLooks
{
    /// <summary>
    /// The height is a float, so the division keeps its fraction: 440 gives about 314.3.
    /// </summary>
    public static float CardWidth(float height) => height * 5 / 7;
}

/// <summary>The coloured marks of the three teams: 1 Kantavo, 2 Orlaine, 3 no team.</summary>
static class TeamMark
{
    /// <summary>A pill with the team's sign and name, as the list shows it.</summary>
    public static Node Of(int team) => new Row
    {
        Name = "team" + team, Color = Theme.TeamColor(team), Radius = 22, Padding = new(20, 4, 20, 4), Gap = 8,
        Children = [Sign(team, 30), new Label(Name(team), new(27, Color.White, Bold: true)) { MaxLines = 1 }],
    };

    /// <summary>The colour and sign of the team behind a name that the page writes itself.</summary>
    public static Node Backing(int team)
    {
        var sign = Sign(team, 34);
        // The position is that of the sign's centre, 32 from the left edge; moving it means
        // changing the text inset of the page's pill as well.
        sign.Place = Place.At(Anchor.Left, 32, 0, 34, 34);
        return new Box { Name = "team" + team, Place = Place.Fill(), Radius = 26, Color = Theme.TeamColor(team), Children = [sign] };
    }

    /// <summary>
    /// Only team 3 gets the single person; other numbers get the group.
    /// </summary>
    static Icon Sign(int team, float size) => new(team == 3 ? "person" : "groups", size, Color.White) { Filled = true };

    /// <summary>
    /// Numbers other than 1 and 2 read as no team. The detail page spells out the same three names
    /// for its own label, so a renamed team must be changed in both places.
    /// </summary>
    static string Name(int team) => team switch { 1 => "ทีมคันตาโว", 2 => "ทีมออร์เลน", _ => "ไม่มีทีม" };
}
