/*
 * Lays out the map's bottom tab bar and its top day-and-time bar. Each constructor runs its Build
 * once, before any story state arrives, and ChangeStateEvent later writes into the nodes made
 * here: a tab's badge and Interactable, and the date and time texts. Nothing is rebuilt
 * afterwards, so the fields must keep pointing at the nodes that were added.
 */
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.TabBar
{
    public sealed partial class MainTabBarVIewController
    {
        /// <summary>
        /// Array order is the order in which Build adds the tabs to the row. Each first argument is
        /// also the key into Screens, badges and enableTab; a name absent from badges shows no dot.
        /// </summary>
        readonly TabBarItem[] items =
        [
            new(TabBarState.Calendar, "calendar_month", "ปฏิทิน"),
            new(TabBarState.Bag, "backpack", "กระเป๋า"),
            new(TabBarState.NoteBook, "menu_book", "สมุดบันทึก"),
            new(TabBarState.Mission, "flag", "ภารกิจ"),
        ];

        void Build()
        {
            Place = Place.Bottom(Theme.Bars.TabHeight);
            var bar = new Row
            {
                Place = Place.Fill(), Padding = new(Theme.Gap, 8), Gap = Theme.Gap, Color = Theme.Bars.Fill, Align = Align.Center,
                Radius = new Corners(Theme.Radius, 0), Shadow = Theme.CardShadow, TakesTaps = true,
            };
            foreach (var item in items) bar.Add(item);
            Add(bar);
        }
    }

    public sealed partial class TabBarItem
    {
        /// <summary>
        /// Hidden until SetBadge receives a count above zero; a later 0 hides it again.
        /// </summary>
        readonly Box badge = new()
        {
            Name = "badge", Active = false, Place = Place.At(Anchor.TopRight, -34, -6, Theme.Bars.BadgeSize, Theme.Bars.BadgeSize),
            Shape = Shape.Circle, Color = Theme.Badge, Border = new(Color.White, 4),
        };

        void Build(string icon, string title)
        {
            // Reads TabBarName, so the constructor has to assign that property before it calls
            // Build.
            Name = TabBarName;
            Grow = 1;
            Height = Theme.Bars.TabButton;
            Radius = Theme.Radius;
            PressedTint = Theme.Pressed;
            InertAlpha = 0.4f;
            Add(new Column
            {
                Place = Place.Fill(), Justify = Align.Center, Align = Align.Center, Gap = 0,
                Children = [new Icon(icon, Theme.IconSize, Theme.AccentDeep) { Filled = true }, new Label(title, Theme.Bars.TabName) { MaxLines = 1, ShrinksTo = 22 }],
            }, badge);
        }
    }
}

namespace VeritaleV2.Scripts.TopBar
{
    public sealed partial class DateTimeViewController
    {
        readonly Label date = new("", Theme.Bars.Day) { Name = "date", MaxLines = 1 };
        readonly Label time = new("", Theme.Bars.Clock) { Name = "time", MaxLines = 1 };

        void Build()
        {
            Place = Place.Top(Theme.Bars.TopHeight);
            // The large padding value, the setting button's size plus two gaps, keeps the time
            // clear of the round button that DialogueViewController places one gap in from the top
            // right corner.
            Add(new Row
            {
                Place = Place.Fill(), Padding = new(Theme.Gutter, 0, Theme.Overlay.SettingButton + 2 * Theme.Gap, 0), Gap = 12, Color = Theme.Bars.Fill,
                Radius = new Corners(0, Theme.Radius), Shadow = Theme.CardShadow, TakesTaps = true,
                Children =
                [
                    new Icon("calendar_today", 36, Theme.Accent) { Filled = true }, date, new Node { Grow = 1 },
                    new Icon("schedule", 38, Theme.Accent), time,
                ],
            });
        }
    }
}
