/*
 * Builds the fixed node tree of a chat room: background, messages, answer bar, title bar and the
 * three overlays. The fields are the nodes that the rest of the class fills, moves and switches;
 * the constructor only places them and joins them up. Order matters when nodes are added, because
 * later children lie over earlier ones. Handlers are attached afterwards, in OnCreate and
 * BindMedia.
 */
namespace Veritale.Scripts.App.ChatApp;

public sealed partial class ChatRoomViewController
{
    readonly Label titleText = new("", Theme.Chat.Title) { Name = "titleText", MaxLines = 1 };
    readonly Image backgroundImage = new() { Name = "backgroundImage", Color = Color.White, Placeholder = Theme.Chat.Backdrop, Mode = ImageMode.Cover };
    /// <summary>
    /// Holds everything in the message list: message cells, the unread line, the typing cell and
    /// the highlights. ClearCells returns all its children to the pool, so nothing permanent may be
    /// added here.
    /// </summary>
    readonly Column chatLogTableViewContentTransform = new() { Name = "messages", Place = Place.Bottom(), Padding = new(0, 0, 0, 40) };
    readonly ScrollView chatLogScrollView;
    /// <summary>
    /// The part that ShowAnswer slides; the resume button lies in it and rises with the messages.
    /// </summary>
    readonly Node chatLogScrollRect = new() { Name = "chatLogScrollRect" };
    // The messages rise with the answer bar; they go under the room's bar, never over the phone's status bar above it.
    readonly Node chatLogClip = new() { Name = "chatLogClip", Mask = Mask.Outline };
    /// <summary>
    /// The resting height from which ShowAnswer works out each lift.
    /// </summary>
    readonly float chatLogRestY;
    readonly Button backButton = new() { Name = "backButton", PressedTint = Color.White.WithAlpha(0.25f) };
    readonly Button resumeButton = new() { Name = "resumeButton", Color = Theme.Chat.Resume, Shape = Shape.Circle };
    /// <summary>
    /// Shown while the state says the room is out of focus, that is, while the story waits for the
    /// player to come back.
    /// </summary>
    readonly Node resumePanel = new() { Name = "resumePanel" };

    readonly Box answerRect = new() { Name = "answerRect", Color = Theme.Chat.Answer, Place = Place.Bottom(Theme.Chat.AnswerHeight), Shadow = new(Color.Black.WithAlpha(0.15f), 20) };
    /// <summary>
    /// Fills the bar above its bottom strip, so it has room only once the bar has grown.
    /// </summary>
    readonly Column choiceList = new() { Name = "choices", Place = Place.Fill(bottom: Theme.Chat.AnswerHeight) };
    /// <summary>
    /// One label for three uses: the blinking prompt, the picked answer and, while choices are
    /// open, nothing. It takes the spare width and keeps the buttons at the right.
    /// </summary>
    readonly Label choiceText = new("", Theme.Chat.Message) { Name = "choiceText", MaxLines = 2, ShrinksTo = 40, Grow = 1 };
    // The prompt is where a player taps to answer, as on a phone's text field; it opens the answers as the arrow does.
    readonly Button promptButton = new() { Name = "promptButton", Place = Place.Bottom(Theme.Chat.AnswerHeight), PressedTint = Color.Black.WithAlpha(0.05f) };
    readonly Button showChoiceButton = new() { Name = "showChoiceButton", Color = Theme.Chat.Choice, Shape = Shape.Circle, Size = new(Theme.ControlHeight) };
    /// <summary>
    /// Takes turns with showChoiceButton, so the arrow seems to flip in place.
    /// </summary>
    readonly Button closeChoiceButton = new() { Name = "closeChoiceButton", Color = Theme.Chat.Choice, Shape = Shape.Circle, Size = new(Theme.ControlHeight) };
    readonly Button sendAnswerButton = new() { Name = "sendAnswerButton", Color = Theme.Chat.Bar, Shape = Shape.Circle, Size = new(Theme.ControlHeight) };

    /// <summary>
    /// Update reads whether this panel, the movie's or the live's is active, and counts an open one
    /// as being away from the newest message.
    /// </summary>
    readonly Backdrop fullImagePanel = new() { Name = "fullImagePanel", Color = Theme.Chat.Overlay };
    /// <summary>
    /// Zooming scales this node while fading works on the image inside, so neither effect disturbs
    /// the other.
    /// </summary>
    readonly Node fullImageContent = new() { Name = "fullImageContent" };
    readonly Image fullImage = new() { Name = "fullImage", Mode = ImageMode.Contain };
    readonly Button fullImageButton = new() { Name = "fullImageButton", Shape = Shape.Circle, Size = new(Theme.ControlHeight) };
    readonly Button zoomInButton = new() { Name = "zoomInButton", Shape = Shape.Circle, Size = new(Theme.ControlHeight), Color = Color.White.WithAlpha(0.2f) };
    readonly Button zoomOutButton = new() { Name = "zoomOutButton", Shape = Shape.Circle, Size = new(Theme.ControlHeight), Color = Color.White.WithAlpha(0.2f) };

    readonly Backdrop fullVideoPanel = new() { Name = "fullVideoPanel", Color = Color.Black };
    readonly Video videoPlayer = new() { Name = "videoPlayer", Mode = ImageMode.Contain };
    readonly Button fullMovieButton = new() { Name = "fullMovieButton", Shape = Shape.Circle, Size = new(Theme.ControlHeight) };
    /// <summary>
    /// Lies in the same corner as fullMovieButton; DrawMovie shows one or the other.
    /// </summary>
    readonly Button fullMovieRequireCloseButton = new() { Name = "fullMovieRequireCloseButton", Shape = Shape.Circle, Size = new(Theme.ControlHeight) };

    readonly Backdrop livePanel = new() { Name = "livePanel", Color = Color.Black };
    readonly Video liveVideoPlayer = new() { Name = "liveVideoPlayer", Mode = ImageMode.Contain };
    /// <summary>
    /// Its height of 1200 matches the top of a reaction's path. It passes taps on, as it covers a
    /// tall strip of the video.
    /// </summary>
    readonly Node likeContent = new() { Name = "likeContent", Place = Place.At(Anchor.BottomRight, -120, 300, 200, 1200), PassesTaps = true };
    readonly Row reactions = new() { Name = "reactions", Gap = 20, Place = Place.Bottom(Theme.ControlHeight, 60), Justify = Align.Center };
    readonly Label liveOnNameText = new("", Theme.Chat.Small) { Name = "liveOnNameText" };
    readonly Label liveOffNameText = new("", Theme.Chat.Small) { Name = "liveOffNameText" };
    readonly Box liveStatusOn = new() { Name = "liveStatusOn", Color = Theme.Chat.OnAir, Radius = 12 };
    readonly Box liveStatusOff = new() { Name = "liveStatusOff", Color = Theme.InkSoft, Radius = 12 };
    // On a dark pill: the last picture of the stream lies under it, faces and all.
    readonly Row liveEnd = new()
    {
        Name = "liveEnd",
        Place = Place.Center(),
        Color = Color.Black.WithAlpha(0.6f),
        Radius = 48,
        Padding = new(Theme.Gutter, 16),
        Children = [new Label("ไลฟ์จบแล้ว", Theme.Heading with { Color = Color.White })],
    };
    readonly Button fullLiveButton = new() { Name = "fullLiveButton", Shape = Shape.Circle, Size = new(Theme.ControlHeight) };
    /// <summary>
    /// DrawLive and EndLive switch this area rather than the button inside it.
    /// </summary>
    readonly Node liveCloseArea = new() { Name = "liveCloseArea", Place = Place.At(Anchor.TopRight, -Theme.Gap, -Theme.Phone.StatusBarHeight, Theme.ControlHeight, Theme.ControlHeight) };

    public ChatRoomViewController()
    {
        // Made here because a field initializer cannot use another instance field, and the view
        // needs its content.
        chatLogScrollView = new ScrollView(chatLogTableViewContentTransform) { Name = "chatLogScrollView" };
        chatLogClip.Place = Place.Fill(top: Theme.Chat.BarHeight);
        chatLogScrollRect.Place = Place.Fill(bottom: Theme.Chat.AnswerHeight);
        // Read only after the place is set, since the place decides it.
        chatLogRestY = chatLogScrollRect.Y;
        chatLogScrollRect.Add(chatLogScrollView);
        chatLogClip.Add(chatLogScrollRect);

        resumeButton.Place = Place.At(Anchor.BottomRight, -Theme.Gutter, Theme.Gutter, Theme.ControlHeight, Theme.ControlHeight);
        resumeButton.Add(new Icon("keyboard_double_arrow_down", 72, Color.White) { Place = Place.Center(72, 72) });
        resumePanel.Add(resumeButton);
        // Catches taps over the whole message area, not just on the button, while the room is
        // paused.
        resumePanel.PassesTaps = false;
        // Added after the scroll view, so that it lies over the messages.
        chatLogScrollRect.Add(resumePanel);
        resumePanel.Place = Place.Fill();
        resumePanel.Add();

        Dress(showChoiceButton, "keyboard_arrow_up", Theme.Ink);
        Dress(closeChoiceButton, "keyboard_arrow_down", Theme.Ink);
        Dress(sendAnswerButton, "send", Color.White);
        // The prompt button spans the whole strip; the row comes after it so that its own buttons
        // get their taps first.
        answerRect.Add(
            choiceList,
            promptButton,
            new Row
            {
                Place = Place.Bottom(Theme.Chat.AnswerHeight),
                Padding = new(Theme.Gutter, 0, Theme.Gap, 0),
                Gap = Theme.Gap,
                Children = [choiceText, showChoiceButton, closeChoiceButton, sendAnswerButton],
            });

        fullImage.Place = Place.Fill();
        fullImageContent.Add(fullImage);
        Dress(fullImageButton, "close", Color.White);
        Dress(zoomInButton, "zoom_in", Color.White);
        Dress(zoomOutButton, "zoom_out", Color.White);
        fullImageButton.Place = Place.At(Anchor.TopRight, -Theme.Gap, -Theme.Phone.StatusBarHeight, Theme.ControlHeight, Theme.ControlHeight);
        // The buttons stay outside fullImageContent, or zooming would scale them as well.
        fullImagePanel.Add(fullImageContent, fullImageButton, new Row { Place = Place.Bottom(Theme.ControlHeight, 80), Justify = Align.Center, Gap = 60, Children = [zoomOutButton, zoomInButton] });

        Dress(fullMovieButton, "close", Color.White);
        Dress(fullMovieRequireCloseButton, "close", Color.White);
        foreach (var button in new[] { fullMovieButton, fullMovieRequireCloseButton })
            button.Place = Place.At(Anchor.TopRight, -Theme.Gap, -Theme.Phone.StatusBarHeight, Theme.ControlHeight, Theme.ControlHeight);
        videoPlayer.Place = Place.Fill();
        fullVideoPanel.Add(videoPlayer, fullMovieButton, fullMovieRequireCloseButton);

        Dress(fullLiveButton, "close", Color.White);
        // Fills liveCloseArea, which alone sets the place and size.
        fullLiveButton.Place = Place.Fill();
        liveCloseArea.Add(fullLiveButton);
        liveVideoPlayer.Place = Place.Fill();
        liveStatusOn.Add(new Row { Padding = new(20, 8, 20, 8), Children = [new Label("LIVE", Theme.Chat.Small)] });
        liveStatusOff.Add(new Row { Padding = new(20, 8, 20, 8), Children = [new Label("จบแล้ว", Theme.Chat.Small)] });
        // The video goes in first, under everything, and the close area last, so that floating
        // reactions never cover it.
        livePanel.Add(
            liveVideoPlayer,
            new Row { Place = Place.Top(Theme.ControlHeight, Theme.Phone.StatusBarHeight, Theme.Gutter), Gap = Theme.Gap, Children = [liveStatusOn, liveStatusOff, liveOnNameText, liveOffNameText] },
            liveEnd, likeContent, reactions, liveCloseArea);

        // Back to front: the title bar lies over messages and answer bar, and the overlays cover
        // all of them.
        Add(
            new Backdrop { Color = Theme.Chat.Backdrop },
            backgroundImage,
            chatLogClip,
            answerRect,
            ChatBar.Of(titleText, backButton, "arrow_back"),
            fullImagePanel,
            fullVideoPanel,
            livePanel);
    }

    static void Dress(Button button, string icon, Color color) => button.Add(new Icon(icon, 64, color) { Place = Place.Center(64, 64) });
}
