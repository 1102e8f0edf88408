/*
 * Lays out two screens, the player's room and the card that turns the day over; each constructor
 * calls its Build once. The room holds an evening and a morning version of picture, text and
 * button, and ChangeStateEvent turns one set on and the other off from the clock state. The card's
 * labels stay blank and its mascots hidden until OnSetup fills them in from its data and the team
 * state, then plays the "play" animation defined here.
 */
using VeritaleV2.Scripts.Utils;
using Looks = VeritaleV2.Scripts.WorldLooks.Room;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Map;

public sealed partial class RoomViewController
{
    readonly LoadImage bgMorning = new() { Name = "bgMorning", imagePath = "pictures/backgrounds/home.jpg", Place = Place.Fill(), Mode = ImageMode.Cover, Placeholder = Theme.Sand };
    readonly LoadImage bgNight = new() { Name = "bgNight", imagePath = "pictures/backgrounds/home_night.jpg", Place = Place.Fill(), Mode = ImageMode.Cover, Placeholder = Theme.Sand };
    readonly Button saveButton = Theme.Pill("saveButton", "บันทึกเกม", Theme.River, Looks.ButtonWidth);
    readonly Button loadButton = Theme.Pill("loadButton", "โหลดเกม", Theme.River, Looks.ButtonWidth);
    /// <summary>
    /// Two button widths plus the gap between them, so that this one is as wide as the save and
    /// load pair.
    /// </summary>
    readonly Button sleepButton = Theme.Pill("sleepButton", "เข้านอน", Looks.Sleep, 2 * Looks.ButtonWidth + Theme.Gap);
    readonly Button schoolButton = Theme.Pill("schoolButton", "ไปโรงเรียน", Looks.School, 2 * Looks.ButtonWidth + Theme.Gap);
    readonly Node night = new() { Name = "night" }, morning = new() { Name = "morning" };

    void Build()
    {
        night.Add(Mood("bedtime", "ค่ำแล้ว", "พักผ่อนให้พอ พรุ่งนี้ยังต้องตามหาความจริง"), sleepButton);
        morning.Add(Mood("wb_sunny", "เช้าวันใหม่", "แต่งตัวให้เรียบร้อย แล้วออกไปโรงเรียนกัน"), schoolButton);
        var panel = new Column
        {
            Name = "panel", Place = Place.Bottom(null, Theme.Gutter, Theme.Gutter), Padding = new(Theme.Gutter, 28), Gap = 20, Align = Align.Center,
            Color = Theme.Card.WithAlpha(0.96f), Radius = WorldLooks.Sheet.Radius, Shadow = Theme.CardShadow,
            Children =
            [
                new Node { Name = "mood", Height = 260, Children = [night, morning] },
                new Row { Gap = Theme.Gap, Justify = Align.Center, Children = [Sized(saveButton), Sized(loadButton)] },
            ],
        };
        // Both fill the one mood box, so they overlap; ChangeStateEvent leaves just one of them
        // active once it has a DateTimeState.
        night.Place = morning.Place = Place.Fill();
        // These two stand in plain nodes rather than a Row, so their place carries both position
        // and size, where Sized clears the place of the other two.
        foreach (var button in new[] { sleepButton, schoolButton }) button.Place = Place.At(Anchor.Bottom, 0, 0, 2 * Looks.ButtonWidth + Theme.Gap, Theme.ControlHeight) with { Pivot = Anchor.Bottom };
        Add(bgMorning, bgNight, panel);

        // The town stays under a single view; the room's pictures must not pass a tap on to a place of it.
        TakesTaps = true;
    }

    static Button Sized(Button button)
    {
        button.Place = default;
        button.Size = new(Looks.ButtonWidth, Theme.ControlHeight);
        return button;
    }

    static Row Mood(string icon, string title, string line) => new()
    {
        Place = Place.Top(null), Gap = Theme.Gap, Align = Align.Start,
        Children =
        [
            new Icon(icon, 56, Theme.AccentDeep) { Filled = true },
            new Column { Grow = 1, Gap = 0, Children = [new Label(title, Theme.Heading), new Label(line, Theme.Body) { MaxLines = 2 }] },
        ],
    };
}

public sealed partial class DayAnimateChangeViewController
{
    readonly Label startDay = new("", Looks.Day) { Name = "startDay", Align = Align.Center };
    readonly Label toDay = new("", Looks.Day) { Name = "toDay", Align = Align.Center };
    /// <summary>
    /// OnSetup shows at most one mascot: with showDebate at 1, team 1 gets kantavo and team 2
    /// orlaine; otherwise both stay hidden.
    /// </summary>
    readonly LoadImage kantavo = new() { Name = "kantavo", imagePath = "pictures/teams/kantavo.png", Size = new(180), Active = false };
    readonly LoadImage orlaine = new() { Name = "orlaine", imagePath = "pictures/teams/orlaine.png", Size = new(180), Active = false };
    /// <summary>
    /// Replaced in Build, since the animation needs the labels and this, which a field initializer
    /// cannot reach. Animator takes entries only in its own initializer, so they cannot be added to
    /// this one later.
    /// </summary>
    Animator animator = new();

    void Build()
    {
        // The old number rises away as the new one comes up from below and lands with a bounce.
        animator = new()
        {
            ["play"] = () =>
            {
                (startDay.Alpha, startDay.Y, toDay.Alpha, toDay.Y) = (1, 0, 0, -120);
                // After the 0.6 second hold the four tweens run together, the longest for 0.6, so
                // the change is over after about 1.2 of the card's 3 seconds. OutBack peaks near
                // 1.1, which carries the new number about 12 units past its rest before it
                // settles.
                return new Sequence(this).Interval(0.6f)
                    .Append(startDay.MoveYTo(120, 0.5f).Eased(Ease.InQuad)).Join(startDay.FadeTo(0, 0.5f))
                    .Join(toDay.MoveYTo(0, 0.6f).Eased(Ease.OutBack)).Join(toDay.FadeTo(1, 0.4f));
            },
        };
        var days = new Node { Name = "days", Size = new(320, 200), Children = [startDay, toDay] };
        startDay.Place = toDay.Place = Place.Fill();
        Add(new Backdrop
        {
            Name = "panel", Color = WorldLooks.Ending.Night.WithAlpha(0.9f),
            Children =
            [
                new Column
                {
                    Place = Place.At(Anchor.Center, 0, 180, 560, null), Gap = 24, Align = Align.Center,
                    Children =
                    [
                        new Icon("wb_sunny", 120, new Color(0xFFD166)) { Filled = true },
                        new Label("วันใหม่มาถึงแล้ว", Theme.Title.In(Color.White)) { Align = Align.Center }, days, new Row { Gap = 0, Children = [kantavo, orlaine] },
                    ],
                },
            ],
        });
    }
}
