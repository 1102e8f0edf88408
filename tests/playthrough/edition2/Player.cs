using DialogueTimeline;
using VeritaleV2.Scripts.App.Chat;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Map;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace Veritale.Tests.Playthrough.Edition2;

/// <summary>One thing a player does, said as they would say it.</summary>
sealed record Step(string Does, Action<Player> Act)
{
    public override string ToString() => Does;
}

/// <summary>How a player goes through the lines of a dialogue scene.</summary>
public enum Tapping
{
    /// <summary>Reads each line to its end and then taps on.</summary>
    Patient,

    /// <summary>Turns auto-next on and lets the lines go by without a tap.</summary>
    Auto,

    /// <summary>Taps all the time, also while a line is still being typed.</summary>
    Impatient,
}

/// <summary>
/// Edition 2 in the player's hands: taps, drags and waits through real hit testing on the headless game, over the content that
/// ships with it. Each step waits for what it needs, as a player waits for a line to be typed or a sheet to rise.
/// </summary>
sealed class Player
{
    /// <summary>How long the slowest moment of the story may keep a player waiting.</summary>
    public const double Patience = 40;

    /// <summary>How long an event may take, in game time, before it counts as stalled.</summary>
    const double EventPatience = 300;

    readonly string? album;
    readonly HashSet<string> seen = [];
    bool lookedBack;
    int pictures;

    /// <param name="album">
    /// The folder under <c>artifacts/screens/edition2/</c> that keeps one picture of every screen the walk passes, emptied
    /// first; none for a walk that only checks the story.
    /// </param>
    public Player(GameDriver game, string? album, Tapping tapping = Tapping.Patient)
    {
        (Game, Tapping) = (game, tapping);
        this.album = album;
        if (album is null) return;
        var folder = Path.Combine(GameDriver.Artifacts, "screens", "edition2", album);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    public GameDriver Game { get; }

    /// <summary>How the player goes through dialogue; a player may grow impatient on the way.</summary>
    public Tapping Tapping { get; set; }

    /// <summary>The questions of the dialogue scenes, each as its kind and its answer, in the order they were met.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>The screens that the story opened but the game does not have yet, which the player closed and walked past.</summary>
    public HashSet<string> Unbuilt { get; } = [];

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
        }
    }

    public static v2VeritaleManager Manager => Scenes.FindByTag<v2VeritaleManager>(Tags.VeritaleManager)!;

    public static T Get<T>() where T : State, new() => Manager.GetState<T>(typeof(T).Name);

    /// <summary>A label's text as read, without the marks that let Thai break between words.</summary>
    static string Plain(Label label) => label.PlainText.Replace("\u200B", "", StringComparison.Ordinal);

    /// <summary>
    /// What the player has come by, as the phone, the bag and the missions would show it: the evidence kept, the items, each
    /// mission and its tasks, every message of every room, the team and the day.
    /// </summary>
    public static string Belongings() => string.Join("\n",
    [
        "evidence: " + string.Join(", ", Get<EvidenceState>().evidences.Values.Select(kept => kept.Data)),
        "items: " + string.Join(", ", Get<ItemState>().items),
        "missions: " + string.Join(", ", Get<QuestState>().quests.Values.Select(quest => $"{quest.pk} {quest.state} ({string.Join(" ", quest.subQuests.Values)})")),
        .. Get<ChatRoomState>().rooms.Select(room => $"chat {room.Key}: {string.Join(" / ", room.Value.chatLogs.Select(log => log.storyText + log.picture))}"),
        $"team {Get<TeamState>().team}, day {Get<DateTimeState>().date}, time {Get<DateTimeState>().time}",
    ]);

    public void Tap(string nameOrText) => Game.Tap(nameOrText, Patience);

    public void Tap(Node node) => Game.Tap(node, Patience);

    public void WaitFor(string nameOrText) => Game.WaitForText(nameOrText, Patience);

    /// <summary>Keeps what is on screen as the walk's picture of this screen, the first time the walk passes it.</summary>
    /// <remarks>A walk without pictures pauses as long, so that both meet the story at the same moments.</remarks>
    public void Picture(string name)
    {
        Game.Wait(0.4);
        while (CloseUnbuilt()) Game.Wait(0.6);
        if (album is null || !seen.Add(name)) return;
        Game.SavePicture($"edition2/{album}/{++pictures:00}-{name}");
        if (!Shaped.Contains(name)) return;

        // The same screen in a taller and in a wider window, and back.
        var size = Game.Host.ScreenSize;
        foreach (var (shape, other) in new[] { ("9x20", new Vector2(540, 1200)), ("3x4", new Vector2(720, 960)) })
        {
            Game.Host.ScreenSize = other;
            Game.Step(2);
            Game.SavePicture($"edition2/{album}/{pictures:00}-{name}-{shape}");
        }

        Game.Host.ScreenSize = size;
        Game.Step(2);
    }

    /// <summary>The screens that are also kept at the other window shapes the game must suit.</summary>
    static readonly HashSet<string> Shaped =
    [
        "title", "map", "chat-rumour-answered", "event-1", "event-4-choice-0", "event-5-evidence-1", "room-evening", "bag", "missions",
        "calendar", "notebook-entry", "feed", "catch-sign-point2", "event-9", "ending-truth", "questionnaire-3", "save-slots",
    ];

    /// <summary>Waits for the screens to come to rest: no slide, fade or lock of the input left.</summary>
    public void Settle()
    {
        Game.WaitUntil(() => Scenes.FindByTag<v2VeritaleManager>(Tags.VeritaleManager) is null || !Get<LockCanvasState>().locking, Patience, "the input to be free");
        Game.Wait(0.6);
    }

    /// <summary>The cards that the story lays over the map, by the button that closes each.</summary>
    static readonly (string Button, string Picture)[] Popups =
    [
        ("เก็บใส่กระเป๋า", "popup-item"), ("ยอมรับคำขอ", "popup-friend"), ("ต่อไป", "popup-mission-passed"), ("กลับไปที่แผนที่", "mission-passed"),
    ];

    /// <summary>Comes back to the map: waits for it, then closes each card the story lays over it, as they come.</summary>
    public void BackOnMap()
    {
        Game.WaitForScene(SceneNames.Map, Patience);
        for (var (quiet, cards) = (0.0, 0); quiet < 2.5; cards++)
        {
            if (cards > 100) throw new PlayException($"The cards over the map never end: {string.Join(" | ", Game.VisibleTexts())}");
            Settle();
            if (CloseCard()) quiet = 0;
            else if (Game.Sees("เวลาผ่านไป") || Get<WindowAppState>().CurrentWindow().controller is { } top && top != "AppChatRoomViewController") quiet = 0;
            else quiet += 0.6;
        }
    }

    bool CloseUnbuilt()
    {
        var close = Game.All<Unbuilt.Card>().Select(card => card.Descendants().First(node => node.Name == "HomeButton")).LastOrDefault(Game.CanTap);
        if (close is null) return false;
        Unbuilt.Add(((Unbuilt.Card)close.Parent!).Screen);
        Tap(close);
        return true;
    }

    /// <summary>Closes the cards that the story lays over the screen, until none has come for a while.</summary>
    public void CloseCards() => WaitThroughCards(() => !Game.Sees("เวลาผ่านไป") && Enumerable.Range(0, 8).All(_ =>
    {
        Game.Wait(0.2);
        return !Popups.Any(popup => Game.CanTap(popup.Button)) && !Game.All<Unbuilt.Card>().Any(Game.Sees);
    }), "the cards to end");

    /// <summary>Waits for something, closing the story's cards that come on the way.</summary>
    public void WaitThroughCards(Func<bool> until, string what)
    {
        for (var waited = 0.0; !until(); waited += 0.2)
        {
            if (waited > Patience) throw new PlayException($"Waited {Patience} s for {what}: {string.Join(" | ", Game.VisibleTexts())}");
            if (!CloseCard()) Game.Wait(0.2);
        }
    }

    /// <summary>Closes the card on top, if one shows: a popup of the story, or a screen that the game does not have yet.</summary>
    public bool CloseCard()
    {
        if (CloseUnbuilt()) return true;

        // A new member's badge is tapped to light it up; the screen's own next button follows a while after.
        if (Game.All<VeritaleV2.Scripts.Friends.MemberGetViewController>().SelectMany(screen => screen.Descendants()).FirstOrDefault(node => node.Name == "badgeButton") is { } badge
            && Game.CanTap(badge))
        {
            Picture("team-member");
            Tap(badge);
            return true;
        }

        if (Popups.FirstOrDefault(popup => Game.CanTap(popup.Button)) is not { Button: not null } shown) return false;
        Picture(shown.Picture);
        Tap(shown.Button);
        return true;
    }

    // The town

    /// <summary>Drags the town sideways until the place is wholly in sight, then taps it and waits for its sheet.</summary>
    public void Visit(string place)
    {
        BackOnMap();
        var map = Game.Find<MapViewController>();
        var view = map.mapItems.Single(item => item.Location?.Name == place);
        for (var tries = 0; tries < 12 && !Game.CanTap(view); tries++)
        {
            var middle = map.Bounds.Center;
            var away = Math.Clamp(view.Bounds.Center.X - middle.X, -300, 300);
            Game.Drag(middle, middle - new Vector2(away, 0));
            Game.Wait(0.8);
        }

        Tap(view);
        Game.WaitUntil(() => Game.All<MapActionViewController>().Any(Game.Sees), Patience, $"the sheet of {place}");
        Game.Wait(0.5);
    }

    /// <summary>Goes to a place, picks the event there, and plays it to its end.</summary>
    public void PlayEvent(string place, string name, params string[] answers)
    {
        Visit(place);
        Picture("sheet-" + place);
        Tap(name);
        Dialogue(answers);
    }

    // The dialogue scene

    /// <summary>
    /// Plays the dialogue scene that has just been asked for to its end, answering its questions in turn: a choice by its text,
    /// evidence by the name of the item. Short of answering, nothing the player does gets a question passed.
    /// </summary>
    public void Dialogue(params string[] answers)
    {
        Game.WaitForScene(SceneNames.Dialogue, Patience);
        Game.WaitUntil(() => Game.Find<DTManager>().IsPlaying, Patience, "the event to start");
        var eventId = Get<GameEventState>().currentPlayEventPk;
        // The switch keeps its place from one event to the next.
        var toggle = (Toggle)Game.Find("autoToggle");
        if ((Tapping == Tapping.Auto) != toggle.IsOn) Tap(toggle);
        Game.Wait(1.5);
        Picture("event-" + eventId);

        var left = new Queue<string>(answers);
        for (var waited = 0.0; Game.SceneName == SceneNames.Dialogue; waited += 0.1)
        {
            var director = Game.Find<DTManager>().playableDirector;
            if (waited > EventPatience) throw new PlayException($"Event {eventId} stalled at {director.Time:0.00} s, {(director.IsPlaying ? "playing" : "paused")}");
            var box = Game.Find<DialogueReceiver>();

            // An event may lead straight into the next one, in the same scene.
            if (Get<GameEventState>().currentPlayEventPk is { Length: > 0 } playing && playing != eventId)
            {
                eventId = playing;
                Game.Wait(1.5);
                Picture("event-" + eventId);
            }

            if (box.IsAsking)
            {
                if (left.Count == 0) throw new PlayException($"Event {eventId} asks a question that the walk has no answer for.");
                Game.Wait(2);
                Picture($"event-{eventId}-{(Game.Find<ChoiceUI>().IsOpen ? "choice" : "evidence")}-{Asked.Count}");
                TapsAround();
                if (!box.IsAsking || director.IsPlaying) throw new PlayException($"A question of event {eventId} passed without an answer (asking {box.IsAsking}, playing {director.IsPlaying}, at {director.Time:0.00} s).");
                Answer(left.Dequeue());
                continue;
            }

            // A patient player looks back over the lines once, after the first question, and goes on where they were.
            if (Tapping == Tapping.Patient && Asked.Count > 0 && !lookedBack && !box.typing && Game.CanTap("openButton"))
            {
                lookedBack = true;
                Tap("openButton");
                Game.Wait(0.8);
                Picture("dialogue-back-log");
                Tap(Game.Find<DialogueLogsView>().Descendants().First(node => node.Name == "closeButton"));
                Game.Wait(0.5);
                continue;
            }

            switch (Tapping)
            {
                case Tapping.Patient when !box.typing && Game.CanTap("nextButton"):
                    Game.Tap("nextButton");
                    break;
                case Tapping.Impatient:
                    Game.TapAt(Game.Find("nextButton").Bounds.Center);
                    break;
            }

            Game.Wait(Tapping == Tapping.Impatient ? 0.05 : 0.1);
        }

        if (left.Count > 0) throw new PlayException($"Event {eventId} ended with answers left: {string.Join(", ", left)}");
        Game.Step(2);
    }

    /// <summary>
    /// What an impatient player does to a question short of answering it: taps the line's box and the stage all over, many
    /// times, everywhere but on the question's own controls.
    /// </summary>
    void TapsAround()
    {
        var root = Game.Root.Bounds;
        var spots = new List<Vector2>();
        for (var x = 0.1f; x < 1; x += 0.2f)
        {
            for (var y = 0.05f; y < 1; y += 0.1f)
            {
                var spot = root.At(new(x, y));
                var pressable = Game.Game.Scene.HitTest(spot)?.SelfAndAncestors().FirstOrDefault(node => node is IPressable);
                if (pressable is null || pressable.Name == "nextButton") spots.Add(spot);
            }
        }

        for (var i = 0; i < 20; i++) Game.TapAt(spots[i * 7 % spots.Count]);
        Game.Wait(Tapping == Tapping.Auto ? 6 : 0.5);
    }

    void Answer(string answer)
    {
        var box = Game.Find<DialogueReceiver>();
        if (Game.Find<ChoiceUI>().IsOpen)
        {
            Assert.Contains(answer, box._question!.choices.Select(choice => choice.text));
            Tap(Game.All<Label>().Last(label => Plain(label) == answer && label.SelfAndAncestors().Contains(Game.Find<ChoiceUI>())));
            Asked.Add("choice: " + answer);
        }
        else
        {
            // Sending with nothing picked leaves the bag open; the item picked then answers. A bag asked again keeps the last pick.
            if (string.IsNullOrEmpty(Get<ItemState>().selectItemPk))
            {
                Tap("ยื่นหลักฐานนี้");
                Game.Wait(0.3);
                if (!box.IsAsking) throw new PlayException("The bag closed with nothing given.");
            }

            Tap(Game.Find<SendEvidenceUI>().Descendants().OfType<Button>().Single(card => card.Name == answer));
            Game.Wait(0.3);
            Picture("event-evidence-picked");
            Tap("ยื่นหลักฐานนี้");
            Asked.Add("evidence: " + answer);
        }

        Game.Wait(0.3);
    }

    // The phone

    /// <summary>Opens the phone from the map and the app of this name on its home screen.</summary>
    public void OpenApp(string name)
    {
        ToMap();
        Tap("Phone Button");
        Game.Wait(0.8);
        Picture("phone-home");
        Tap(name);
        Game.Wait(0.8);
    }

    /// <summary>Closes what lies open over the map, top screen first.</summary>
    public void ToMap()
    {
        Node? Close() => Game.All<Node>().LastOrDefault(node => (node is BackButton or VeritaleV2.Scripts.App.Home.HomeButton || node.Name is "closeButton" or "backButton") && Game.CanTap(node));
        for (var waited = 0.0; Get<WindowAppState>().CurrentWindowStack().Any(); waited += 0.2)
        {
            if (waited > Patience) throw new PlayException($"Nothing closes the screens over the map ({string.Join(", ", Get<WindowAppState>().CurrentWindowStack().Select(entry => entry.controller))}, locked {Get<LockCanvasState>().locking}): {string.Join(" | ", Game.VisibleTexts())}");
            if (CloseCard()) continue;
            if (Close() is { } close)
            {
                Tap(close);
                Game.Wait(0.6);
            }
            else Game.Wait(0.2);
        }

        BackOnMap();
    }

    /// <summary>Into the chat room of this name: from the list, or it is already open.</summary>
    public void OpenRoom(string name)
    {
        if (OpenRoomName() == name) return;
        OpenApp("แชต");
        Picture("chat-list");
        Tap(Game.All<AppChatGroupCellView>().Last(row => row.Descendants().OfType<Label>().Any(label => Plain(label) == name)));
        Game.WaitUntil(() => OpenRoomName() == name, Patience, $"the room {name}");
        Game.Wait(0.6);
    }

    string? OpenRoomName() =>
        Game.All<AppChatRoomViewController>().LastOrDefault(Game.Sees)?.Descendants().OfType<Label>().First(label => label.Name == "titleText") is { } title ? Plain(title) : null;

    /// <summary>Taps "read on" while the room has more, waiting out the story's pauses, until it asks or has nothing more.</summary>
    public void ReadOn()
    {
        for (var quiet = 0.0; quiet < 4;)
        {
            if (Game.CanTap("continueButton"))
            {
                Tap("continueButton");
                quiet = 0;
            }
            else if (Game.CanTap("openChoiceButton") && ((Button)Game.Find("openChoiceButton")).Interactable) return;
            else quiet += 0.2;
            Game.Wait(0.2);
        }
    }

    /// <summary>Reads on until the room asks, then picks a reply and sends it.</summary>
    public void Reply(string choice)
    {
        ReadOn();
        Tap("openChoiceButton");
        Game.Wait(0.4);
        Picture("chat-choices");
        Tap(Game.All<AppChatChoiceCellView>().Last(cell => Plain(cell.text) == choice && Game.Sees(cell)));
        Game.Wait(0.6);
        Tap("answerButton");
        Game.Wait(0.6);
    }

    /// <summary>Reads on until the room asks, then attaches the evidence kept from this post or picture and sends it.</summary>
    public void SendEvidence(string data)
    {
        ReadOn();
        Tap("openChoiceButton");
        Game.Wait(0.4);
        Tap(Game.Find("selectPicture"));
        Game.Wait(0.6);
        // The picker shows the newest evidence first.
        var newestFirst = Get<EvidenceState>().evidences.Values.OrderByDescending(kept => kept.Created).ToList();
        var index = newestFirst.FindIndex(kept => kept.Data == data);
        if (index < 0) throw new PlayException($"No evidence \"{data}\" was kept.");
        Tap(Game.Find("evidenceContent").Children[index]);
        Game.Wait(0.3);
        Picture("chat-evidence");
        Tap("sendEvidenceButton");
        Game.Wait(0.6);
        if (Game.CanTap("answerButton")) Tap("answerButton");
        Game.Wait(0.6);
    }

    /// <summary>Keeps the post of the feed that shows this text as evidence, scrolling the feed until its capture button shows.</summary>
    public void Capture(string caption)
    {
        OpenApp("ริมธารฟีด");
        Picture("feed");
        for (var drags = 0; drags < 12 && CaptureButton(caption) is null; drags++)
        {
            Game.Drag(Game.Find("scroller"), new(0, 300));
            Game.Wait(0.5);
        }

        Tap(CaptureButton(caption) ?? throw new PlayException($"No post with \"{caption}\" to capture: " + string.Join(" || ", Game.All<AppSNSCellBaseView>().Select(post => string.Join("/", post.Descendants().OfType<Label>().Select(Plain)) + " " + string.Join(",", post.Descendants().Where(node => node.Name == "Capture Feed Button").Select(b => Game.Sees(b) + ":" + Game.CanTap(b)))))));
        Game.WaitForText("เก็บเป็นหลักฐานแล้ว ดูได้ในอัลบั้ม", Patience);
        Picture("feed-capture");
    }

    Node? CaptureButton(string caption) => Game.All<AppSNSCellBaseView>()
        .Where(post => post.Descendants().OfType<Label>().Any(label => Plain(label).Contains(caption, StringComparison.Ordinal)))
        .SelectMany(post => post.Descendants().Where(node => node.Name == "Capture Feed Button"))
        .FirstOrDefault(Game.CanTap);
}
