/*
 * Builds the settings screen: a title bar, a card with the two switches, a card with the version,
 * and the exit button. Card and Line give the rows one look, and the named controls go in as
 * arguments so that the other half of the class can reach them. That half wires the clicks, sets
 * the switches from the state and fills in the version.
 */
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

public sealed partial class SettingAppViewController
{
    readonly Label versionText = new("", Theme.Caption) { Name = "versionText" };
    readonly ToggleSwitch toggleSwitch = new(Theme.Apps.Settings) { Name = "toggleSwitch" };
    readonly ToggleSwitch fastForwardSwitch = new(Theme.Apps.Settings) { Name = "fastForwardSwitch" };
    /// <summary>
    /// Assigned in the constructor, before the tree that lists it is built.
    /// </summary>
    readonly Button exitGameButton;

    public SettingAppViewController()
    {
        exitGameButton = new Button
        {
            Name = "exitGameButton", Height = Theme.ControlHeight, Shape = Shape.Circle, Color = Theme.Coral,
            Children = [new Row { Justify = Align.Center, Gap = Theme.Gap / 2, Children = [new Icon("logout", 56, Color.White), new Label("ออกจากเกม", Theme.OnAccent)] }],
        };
        // Added ahead of the column, so that the paper lies behind the content.
        Add(new Backdrop { Color = Theme.Paper });
        Add(new Column
        {
            Place = Place.Fill(),
            Children =
            [
                new Row
                {
                    Height = Theme.AppBar.Height, Padding = new(Theme.Gutter, 0), Gap = Theme.Gap, Color = Theme.Apps.Settings,
                    Children = [new Icon("settings", 64, Color.White) { Filled = true }, new Label("ตั้งค่า", Theme.AppBar.Title)],
                },
                new Column
                {
                    Padding = Theme.Gutter, Gap = Theme.Gutter,
                    Children =
                    [
                        Card(
                            Line("vibration", "การสั่น", "สั่นเมื่อมีข้อความหรือแตะปุ่ม", toggleSwitch),
                            Line("fast_forward", "เล่นเร็ว", "ลดเวลารอระหว่างข้อความ", fastForwardSwitch)),
                        Card(Line("info", "เวอร์ชัน", null, versionText)),
                        exitGameButton,
                    ],
                },
            ],
        });
    }

    /// <summary>
    /// Takes its rows as they are and stacks them in the order given.
    /// </summary>
    static Column Card(params Node[] lines) => new()
    {
        Color = Theme.Card, Radius = Theme.Radius, Padding = new(Theme.Gutter, Theme.Gap), Gap = Theme.Gap, Children = lines,
    };

    /// <summary>
    /// Grow gives the words the spare width, which pushes the control to the row's far end. The
    /// icon tile is 0.8 of the row's minimum height, so it does not stretch the row.
    /// </summary>
    static Row Line(string icon, string title, string? detail, Node control)
    {
        var words = new Column { Grow = 1, Children = [new Label(title, Theme.Body)] };
        // The version row passes null and so has a title alone, with no blank second line.
        if (detail is not null) words.Add(new Label(detail, Theme.Caption));
        return new Row
        {
            MinHeight = Theme.ControlHeight, Gap = Theme.Gutter / 1.5f,
            Children =
            [
                new Box { Size = new(Theme.ControlHeight * 0.8f), Radius = Theme.Gap, Color = Theme.Apps.Settings, Children = [new Icon(icon, 56, Color.White)] },
                words, control,
            ],
        };
    }
}
