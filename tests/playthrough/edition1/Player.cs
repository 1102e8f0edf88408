using Veritale.Scripts.App.ChatApp;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Playthrough.Edition1;

/// <summary>One thing a player does, said as they would say it.</summary>
sealed record Step(string Does, Action<Player> Act)
{
    public override string ToString() => Does;
}

/// <summary>
/// Edition 1 in the player's hands: what they do, as taps, drags and typing through real hit testing on the headless game.
/// Each step waits for what it needs, as a player waits for a message to arrive or a panel to come to rest.
/// </summary>
sealed class Player
{
    /// <summary>How long the slowest moment of the story may keep a player waiting: a chain of typed messages.</summary>
    public const double Patience = 40;

    readonly string? album;
    int pictures;

    /// <param name="album">
    /// The folder under <c>artifacts/screens/edition1/</c> that keeps a picture of every screen, emptied first; none for a walk
    /// that only checks the story.
    /// </param>
    public Player(GameDriver game, string? album)
    {
        Game = game;
        this.album = album;
        if (album is null) return;
        var folder = Path.Combine(GameDriver.Artifacts, "screens", "edition1", album);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    public GameDriver Game { get; }

    /// <summary>Does each step in turn; a step that cannot be done fails with what the player was doing.</summary>
    public void Play(IEnumerable<Step> steps)
    {
        foreach (var step in steps)
        {
            try
            {
                step.Act(this);
            }
            catch (PlayException stuck)
            {
                throw new PlayException($"The player {step.Does}: {stuck.Message}");
            }

            if (QuitsAtSaves && Game.SceneName == "GamePlayScene" && SavedBlock() is { } block && !QuitAt.Contains(block)) QuitAndContinue(block);
        }
    }

    /// <summary>Whether the player quits each time the story saves at a block not saved at before, and then continues.</summary>
    public bool QuitsAtSaves { get; init; }

    /// <summary>The blocks at which the player quit, in order.</summary>
    public List<string> QuitAt { get; } = [];

    void QuitAndContinue(string block)
    {
        QuitAt.Add(block);
        Game.Restart();
        Play([.. Route.Opening, .. Route.Continue]);
    }

    public void Tap(string nameOrText) => Game.Tap(nameOrText, Patience);

    /// <summary>Taps the first node of a kind that fits, waiting for one to appear.</summary>
    public void Tap<T>(Func<T, bool> which) where T : Node
    {
        T? Found() => Game.All<T>().FirstOrDefault(node => which(node) && Game.Sees(node));
        Game.WaitUntil(() => Found() is not null, Patience, $"a {typeof(T).Name} to tap");
        Game.Tap(Found()!, Patience);
    }

    /// <summary>Scrolls the page under the finger, down and back up, until the control can be tapped.</summary>
    public void Reach(string control)
    {
        foreach (var direction in new[] { 1, -1 })
        {
            for (var drag = 0; drag < 4 && !Game.CanTap(control); drag++)
            {
                Game.Drag(Game.Find("scrollRect"), new(0, direction * 400));
                Game.Wait(0.5);
            }
        }
    }

    public void WaitFor(string nameOrText) => Game.WaitForText(nameOrText, Patience);

    /// <summary>Reads the narration to its end and goes on.</summary>
    public void ReadNarration()
    {
        Game.WaitUntil(() => Game.CanTap("skipButton") || Game.CanTap("nextButton"), Patience, "the narration");
        if (Game.CanTap("skipButton")) Game.Tap("skipButton");
        Game.Tap("nextButton");
        Game.Wait(1.2);
    }

    /// <summary>Into the chat room of this name, from wherever the phone is: the chat app keeps the screens it was left on.</summary>
    public void OpenRoom(string name)
    {
        ChatRoomViewCell? Row() => Game.All<ChatRoomViewCell>().FirstOrDefault(row => row.Descendants().OfType<Label>().Any(label => label.Text == name));
        for (var tries = 0; tries < 5; tries++)
        {
            if (Game.All<ChatRoomViewController>().LastOrDefault(Game.Sees) is { } open)
            {
                if (open.Descendants().OfType<Label>().Any(label => label.Name == "titleText" && label.Text == name)) return;

                // A picture or a movie of the room may have been left open over it, also across a quit.
                var back = open.Descendants().First(node => node.Name == "backButton");
                var viewer = open.Descendants().Concat(Game.All<Veritale.Scripts.Phone.MediaViewController>().SelectMany(media => media.Descendants()))
                    .FirstOrDefault(node => node.Name is "fullImageButton" or "closeButton" && Game.CanTap(node));
                Game.Tap(!Game.CanTap(back) && viewer is not null ? viewer : back, Patience);
                Game.Wait(0.5);
            }
            else if (Game.All<ChatAppViewController>().Any(Game.Sees))
            {
                Game.WaitUntil(() => Row() is not null, Patience, $"the room {name} in the list");
                Game.Tap(Row()!, Patience);
                Game.Wait(0.5);
            }
            else OpenApp("ทักทาย");
        }

        throw new PlayException($"The room {name} did not open.");
    }

    /// <summary>Goes home if need be and taps the app's icon.</summary>
    public void OpenApp(string name)
    {
        // The icon's name, not the same word in a banner over it.
        var icon = Game.Find<Veritale.Scripts.Phone.HomeViewController>().Descendants().OfType<Label>().First(label => label.Text == name);
        Game.WaitUntil(() => Game.CanTap(icon) || Game.CanTap("homeButton"), Patience, "the home screen or its button");

        // The home button shows only inside an app, which may still be rising over the icon it was opened from.
        if (Game.CanTap("homeButton"))
        {
            Game.Tap("homeButton");
            Game.Wait(0.5);
        }

        Game.Tap(icon, Patience);
        Game.Wait(0.6);
        ToFirstScreen();
    }

    static readonly string[] LeftOpen = ["closeViewImageButton", "closeAlbumButton", "closeInputButton", "closeGalleryButton", "backButton"];

    /// <summary>
    /// An app opens on the screens it was left on, also after a quit: a picture viewer, an album, a pushed page. The player
    /// closes them to start from the app's first screen.
    /// </summary>
    void ToFirstScreen()
    {
        for (var tries = 0; tries < 6 && LeftOpen.FirstOrDefault(Game.CanTap) is { } close; tries++)
        {
            Game.Tap(close);
            Game.Wait(0.6);
        }
    }

    /// <summary>Goes back through the open app's screens until the control can be tapped: apps keep the screens they were left on.</summary>
    public void BackTo(string control)
    {
        for (var tries = 0; tries < 5 && !Game.CanTap(control); tries++)
        {
            Game.Tap(Game.All<Node>().Last(node => node.Name == "backButton" && Game.CanTap(node)), Patience);
            Game.Wait(0.5);
        }
    }

    /// <summary>Picks a reply in the open chat room and sends it.</summary>
    public void Answer(string choice)
    {
        Tap("showChoiceButton");
        Tap(choice);
        Tap("sendAnswerButton");
        Game.Wait(0.5);
    }

    /// <summary>Taps the lit message of the open chat room that a quest points at.</summary>
    public void TapHighlight()
    {
        Game.WaitUntil(() => Game.All<HighlightChatView>().Any(Game.Sees), Patience, "a lit message");
        Game.Tap(Game.All<HighlightChatView>().Last(Game.Sees).Children[0], Patience);
        Game.Wait(0.5);
    }

    /// <summary>Taps the newest picture, movie or live stream in the open chat room.</summary>
    public void OpenLatestMedia()
    {
        Node? Latest() => Game.All<Node>().LastOrDefault(node => node.Name == "viewPictureButton" && Game.Sees(node));
        Game.WaitUntil(() => Latest() is not null, Patience, "a picture or movie in the room");
        Game.Tap(Latest()!, Patience);
    }

    /// <summary>Keeps what is on screen as the next picture of the walk.</summary>
    /// <remarks>A walk without pictures pauses as long, so that both meet the story at the same moments.</remarks>
    public void Picture(string name)
    {
        Game.Wait(0.4);
        if (album is null) return;
        Game.SavePicture($"edition1/{album}/{++pictures:00}-{name}");
    }

    /// <summary>The block that the story would continue at, after a quit now.</summary>
    public static string? SavedBlock() => SaveLoad.QuickLoad() is { Length: > 0 } save
        ? Newtonsoft.Json.Linq.JObject.Parse(save)["FlowChartState"]?["blockPk"]?.ToString()
        : null;
}
