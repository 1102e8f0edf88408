/*
 * Lays the ending out from back to front: night ground, picture, shade, then a column with the
 * text and its button. The constructor calls Build; AnimateOnStart and RevealText later bring in
 * the title, type the text and fade in the button, which all start unseen.
 */
using DialogueTimeline;
using VeritaleV2.Scripts.Utils;
using Looks = VeritaleV2.Scripts.WorldLooks.Ending;

namespace VeritaleV2.Scripts.GameOver;

public sealed partial class GameOver
{
    readonly Label titleText = new("", Theme.Title.In(Color.White)) { Name = "titleText", Align = Align.Center, Alpha = 0 };
    readonly Label bodyText = new("", Looks.Story) { Name = "bodyText" };
    readonly Button backToTitleButton = Theme.Pill("backToTitleButton", "ไปต่อ", Theme.Accent, 300);
    readonly TypingSound buildInBeepSound = new() { Name = "buildInBeepSound" };
    readonly Veritale.Platform.Node BackToTitleButtonCanvasGroup = new() { Name = "BackToTitleButtonCanvasGroup", Height = Theme.ControlHeight };

    void Build(string picture)
    {
        backToTitleButton.Place = Place.Center(300, Theme.ControlHeight);
        BackToTitleButtonCanvasGroup.Add(backToTitleButton);
        var art = new LoadImage { Name = "picture", imagePath = picture, Place = Place.Top(560), Mode = ImageMode.Cover, Placeholder = Looks.Night };
        // The shade ends where the picture does, 200 + 360 = 560, and runs from clear to the
        // ground's colour so that the picture has no hard lower edge. The story column begins at
        // 520, 40 units over that darkened foot.
        var fade = new Box { Name = "shade", Place = Place.Top(200, 360), Color = Looks.Night.WithAlpha(0), BottomColor = Looks.Night };
        Add(
            new Box { Name = "night", Place = Place.Fill(), Color = Looks.Night }, art, fade,
            new Column
            {
                Name = "story", Place = Place.Fill(48, 520, 48, 64), Gap = 28, Align = Align.Stretch,
                Children = [titleText, bodyText, new Veritale.Platform.Node { Grow = 1 }, BackToTitleButtonCanvasGroup],
            },
            buildInBeepSound);
    }

    void ShowTitle(string? title)
    {
        titleText.Text = title ?? "";
        titleText.FadeTo(1, 0.8f);
    }
}
