/*
 * Lays out the call screen for all its phases in one tree: the nodes for ringing, answered and
 * ended calls exist side by side, and SetWidgets, PlayMovie and HideVideo switch them on and off.
 * The constructor only sets places and parents; Listen gives the buttons their handlers. Offsets
 * count from the anchored edge, so y is negative going down from the top and positive going up
 * from the bottom.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class CallViewController
{
    readonly Backdrop panel = new() { Name = "callPanel", Color = Theme.Call.Backdrop };
    /// <summary>
    /// At 0.35 alpha the backdrop's colour still shows through the large portrait.
    /// </summary>
    readonly Image bgAvatar = new() { Name = "bgAvatar", Mode = ImageMode.Cover, Alpha = 0.35f };
    readonly Image mainAvatar = new() { Name = "mainAvatar", Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.InkSoft };
    /// <summary>
    /// Holds the bare name, while callingText holds the name with the ringing phrase; SetWidgets
    /// shows one or the other, never both.
    /// </summary>
    readonly Label callText = new("", Theme.Call.Caller) { Name = "callText", Align = Align.Center, MaxLines = 1, ShrinksTo = 40 };
    // Set smaller rather than wrapped, so that a long name never leaves a lone word on a line of its own.
    readonly Label callingText = new("", Theme.Call.Caller) { Name = "callingText", Align = Align.Center, MaxLines = 1, ShrinksTo = 40 };
    readonly Label terminateText = new("วางสายแล้ว", Theme.Body.In(Theme.Call.Ended) with { Bold = true }) { Name = "terminateText", Align = Align.Center };
    readonly Label minuteDurationText = new("00", Theme.Call.Timer) { Name = "minuteDurationText" };
    readonly Label secondDurationText = new("00", Theme.Call.Timer) { Name = "secondDurationText" };
    readonly Row timer;
    readonly Box videoPanel = new() { Name = "videoPanel", Color = Color.Black, Radius = Theme.Radius, Mask = Mask.Outline };
    readonly Video video = new() { Name = "video", Mode = ImageMode.Contain };
    readonly Button answerButton = PhoneParts.Disc("answerButton", "call", Theme.Call.Answer, Theme.Call.Disc);
    readonly Button denyButton = PhoneParts.Disc("denyButton", "call_end", Theme.Call.HangUp, Theme.Call.Disc);
    readonly Button endCallButton = PhoneParts.Disc("endCallButton", "call_end", Theme.Call.HangUp, Theme.Call.Disc);

    public CallViewController()
    {
        timer = new Row
        {
            Name = "timer",
            Gap = 8,
            Children = [minuteDurationText, new Label(":", Theme.Call.Timer) { Name = "commaText" }, secondDurationText],
        };
        mainAvatar.Place = Place.At(Anchor.Top, 0, -260, Theme.Call.Avatar, Theme.Call.Avatar);
        // The inset adds up the avatar's 260 from the top, its height and a gutter, so a change to
        // the avatar's offset must be made here too.
        var names = new Column
        {
            Place = Place.Top(inset: 260 + Theme.Call.Avatar + Theme.Gutter, margin: Theme.Gutter),
            Gap = Theme.Gap,
            Align = Align.Center,
            Children = [callText, callingText, timer, terminateText],
        };
        // A portrait tile, as a phone shows the caller's camera, between the timer and the talk that runs under it.
        videoPanel.Place = Place.At(Anchor.Top, 0, -900, 290, 516);
        videoPanel.Add(video);
        // Answer sits 260 right of the middle and deny 260 left; endCallButton can take the middle
        // because SetWidgets never shows it with these two.
        answerButton.Place = Place.At(Anchor.Bottom, 260, 200, Theme.Call.Disc, Theme.Call.Disc);
        denyButton.Place = Place.At(Anchor.Bottom, -260, 200, Theme.Call.Disc, Theme.Call.Disc);
        endCallButton.Place = Place.At(Anchor.Bottom, 0, 200, Theme.Call.Disc, Theme.Call.Disc);
        panel.Add(bgAvatar, mainAvatar, names, videoPanel, answerButton, denyButton, endCallButton);
        Add(panel);
    }
}
