using DialogueTimeline;
using Veritale.Desktop;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.App.Home;
using VeritaleV2.Scripts.Map;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.ViewControllerInterface;
using Xunit.Abstractions;
using Endings = VeritaleV2.Scripts.GameOver.EndingScenes;
using LongCarelessRun = Veritale.Tests.Playthrough.Edition1.LongCarelessRunAttribute;
using Manager = VeritaleV2.Scripts.Manager.Scripts.v2VeritaleManager;

namespace Veritale.Tests.Playthrough.Edition2;

/// <summary>
/// A player who taps, double taps, drags and waits at random, from several points of edition 2. Afterwards nothing is logged as
/// an error, the input is free, time runs, a dialogue goes on, and the story can still be played: the player quits, continues
/// (or starts again when nothing is saved), reaches the town and plays an event to its end.
/// </summary>
/// <remarks>
/// A short run is part of every test run; <c>VERITALE_CARELESS_INPUTS=N</c> gives every point N inputs more, in bursts, and
/// <c>VERITALE_CARELESS_POINTS</c> may choose the points.
/// </remarks>
[Collection("Shipped content")]
public class CarelessPlayerTests(ITestOutputHelper output)
{
    const int Burst = 500;

    /// <summary>How long a moment of the story may keep a player waiting: a long line written out, a slide, a download.</summary>
    const double Patience = 40;

    /// <summary>One thing the player does on the way to a point, said as they would say it.</summary>
    sealed record Move(string Does, Action<GameDriver> Act)
    {
        public override string ToString() => Does;
    }

    /// <summary>Where a careless player starts, and how a careful one gets there.</summary>
    sealed record Point(string Name, params Move[] Way);

    static Move Does(string what, Action<GameDriver> act) => new(what, act);

    static Move Taps(string nameOrText) => new($"taps {nameOrText}", game =>
    {
        game.Tap(nameOrText, Patience);
        game.Wait(0.6);
    });

    static Move Enters(string scene) => new($"waits for {scene}", game =>
    {
        game.WaitForScene(scene, Patience);
        game.Wait(1);
    });

    static readonly Move Opens = Does("opens edition 2 and waits for its title", OpenTitle);

    static readonly Move[] NewGame = [Opens, Taps("startButton"), Taps("newGameFromShowVolumeButton"), Enters(SceneNames.Map)];

    static readonly Move[] Phone = [.. NewGame, Taps("Phone Button")];

    static readonly Move[] Assembly = [.. NewGame, Does("opens the hall", game => OpenPlace(game, "หอประชุม")), Does("picks its event", PickEvent), Enters(SceneNames.Dialogue)];

    static readonly Move[] AfterAssembly =
        [.. Assembly, Does("plays the assembly to its end", PlayDialogue), Does("takes what it gives and closes what it opens", CloseAll)];

    /// <summary>What the way home of the place sheet does, here on the first morning: the room opens and the day ends.</summary>
    static readonly Move GoesHome = Does("goes home for the night", game =>
    {
        Story(game).PlayUICommand(new UIPushViewControllerCommand("RoomViewController", "", 0));
        Story(game).PlayUICommand(new EndDayCommand());
        game.Wait(2);
    });

    /// <summary>A story event handed to the dialogue scene as the map's sheet hands it, with the items that its questions ask for.</summary>
    static Move[] PlaysEvent(string eventId, params string[] owned) =>
    [
        .. NewGame,
        Does($"starts event {eventId} with items {string.Join(", ", owned)} in the bag", game =>
        {
            foreach (var pk in owned) Story(game).PlayUICommand(new ItemAddCommand(pk));
            Story(game).PlayUICommand(new EventPlayCommand(eventId));
        }),
        Enters(SceneNames.Dialogue),
    ];

    /// <summary>What the map does before it leaves for a scene of its own: the game is saved for the next scene's engine.</summary>
    static Move HandsOverTo(string scene) => Does($"is handed over to {scene}", game =>
    {
        Story(game).PlayUICommand(new SaveTempCommand());
        game.Load(scene);
        game.Wait(1);
    });

    static readonly Point[] Points =
    [
        new("title", Opens),
        new("credits", Opens, Taps("otherButton"), Taps("creditBackButton"), Enters(SceneNames.Credit)),
        new("map", NewGame),
        new("sheet", [.. NewGame, Does("opens the hall", game => OpenPlace(game, "หอประชุม"))]),
        new("dialogue", Assembly),
        new("after-event", AfterAssembly),
        new("phone", Phone),
        new("chat", [.. Phone, Taps("แชต"), Taps("น้ำฝน")]),
        new("feed", [.. Phone, Taps("ริมธารฟีด")]),
        new("gallery", [.. Phone, Taps("อัลบั้ม")]),
        new("calendar", [.. NewGame, Taps("Calendar")]),
        new("bag", [.. AfterAssembly, Taps("Bag")]),
        new("missions", [.. AfterAssembly, Taps("Mission")]),
        new("investigation", PlaysEvent("5")),
        new("debate", PlaysEvent("9", "1", "2", "5", "8")),
        new("room", [.. NewGame, GoesHome]),
        new("catch", [.. NewGame, HandsOverTo(VeritaleV2.Scripts.Minigame.CatchGame.CatchScene.Name)]),
        new("ending", [.. NewGame, HandsOverTo(Endings.Truth)]),
    ];

    static readonly Invariant[] Invariants =
    [
        new("time runs", _ => Clock.Scale > 0),
        new("the story leaves the input free", _ => Scenes.FindByTag<Manager>(Tags.VeritaleManager) is not { } story
            || !story.GetState<LockCanvasState>(nameof(LockCanvasState)).locking),
        new("the view stack's tap block is down", game => !game.Sees("overlayUI")),
        new("the dialogue goes on", game => game.All<DTManager>().SingleOrDefault() is not { } dialogue || GoesOn(game, dialogue)),
    ];

    /// <summary>The dialogue plays, or waits for a tap, an answer, or the files it shows; or it has ended.</summary>
    static bool GoesOn(GameDriver game, DTManager dialogue)
    {
        var box = game.All<DialogueReceiver>().Single();
        return dialogue.playableDirector.IsPlaying || box.IsAsking || box.IsWaitingAtBlockEnd || !dialogue.playableDirector.IsGraphValid
            || game.Sees("preloadPanel") || game.Sees("errorDownloadView");
    }

    public static TheoryData<string, int> ShortRun => new()
    {
        { "map", 1 },
        { "dialogue", 2 },
        { "phone", 3 },
    };

    [Theory]
    [MemberData(nameof(ShortRun))]
    public void A_careless_player_leaves_the_game_playable(string point, int seed) => Run(Points.Single(each => each.Name == point), seed, 150);

    public static TheoryData<string> LongRun => [.. Points.Select(point => point.Name).Where(LongCarelessRun.Tries)];

    [LongCarelessRun]
    [MemberData(nameof(LongRun))]
    public void A_long_careless_run_leaves_the_game_playable(string point) =>
        Run(Points.Single(each => each.Name == point), point.Length * 7919, LongCarelessRun.Inputs);

    void Run(Point point, int seed, int inputs)
    {
        _ = ShippedContent.Edition2Host;
        using var game = StartGame();
        game.Host.ScreenSize = new(540, 960);
        Play(game, point.Way);

        // Edition 1 is another game, tried on its own: a player who went there opens edition 2 again.
        var monkey = new Monkey(game, seed)
        {
            Strays = () => !game.SceneName.StartsWith("v2_", StringComparison.Ordinal),
            BringsBack = () => OpenTitle(game),
        };
        var began = game.Host.Now;
        for (var done = 0; done < inputs; done += Burst) monkey.Burst(Math.Min(Burst, inputs - done), Invariants);
        output.WriteLine($"{monkey.Inputs} inputs in {string.Join(", ", monkey.Scenes)}; ended in {game.SceneName} after {game.Host.Now - began:hh\\:mm\\:ss} of game time; strayed into edition 1 {monkey.Strayed} times.");

        // A player who is lost quits and comes back: the game goes on from its save, or starts anew without one.
        game.Restart();
        OpenTitle(game);
        var continues = game.CanTap("continueButton");
        output.WriteLine(continues ? "Continued from the automatic save." : "Nothing to continue: a new game.");
        Play(game, continues ? [Taps("continueButton"), Enters(SceneNames.Map)] : NewGame[1..]);
        var played = PlayAnEvent(game);
        output.WriteLine($"Played {played}; now in {game.SceneName}.");
    }

    static GameDriver StartGame() => new(VeritaleGame.Scenes, null, VeritaleGame.Prepare);


    static void Play(GameDriver game, IEnumerable<Move> moves)
    {
        foreach (var move in moves)
        {
            try
            {
                move.Act(game);
            }
            catch (PlayException stuck)
            {
                throw new PlayException($"The player {move.Does}: {stuck.Message}");
            }
        }
    }

    static Manager Story(GameDriver game) => Scenes.FindByTag<Manager>(Tags.VeritaleManager) ?? throw new PlayException($"{game.SceneName} has no story.");

    static void OpenTitle(GameDriver game)
    {
        game.Load(SceneNames.Logo);
        game.WaitForScene(SceneNames.Start, Patience);
        game.WaitUntil(() => game.CanTap("startButton"), Patience, "the title's menu");
    }

    /// <summary>Drags the town sideways until the place is wholly in sight, and taps it.</summary>
    static void OpenPlace(GameDriver game, string place) => OpenPlace(game, Place(game, view => view.Location?.Name == place));

    static void OpenPlace(GameDriver game, MapItemView view)
    {
        var map = game.Find<MapViewController>();
        for (var tries = 0; tries < 12 && !game.CanTap(view); tries++)
        {
            var middle = map.Bounds.Center;
            var away = Math.Clamp(view.Bounds.Center.X - middle.X, -300, 300);
            game.Drag(middle, middle - new Vector2(away, 0));
            game.Wait(0.8);
        }

        game.Tap(view, Patience);
        game.WaitUntil(() => game.All<MapActionViewController>().Any(sheet => sheet.Rows.Any(game.CanTap)), Patience, "the place's events");
    }

    static MapItemView Place(GameDriver game, Func<MapItemView, bool> which)
    {
        MapItemView? Found() => game.All<MapViewController>().SingleOrDefault()?.mapItems.FirstOrDefault(which);
        game.WaitUntil(() => Found() is not null, Patience, "the place on the map");
        return Found()!;
    }

    /// <summary>Taps the first event of the open sheet.</summary>
    static void PickEvent(GameDriver game) => game.Tap(game.All<MapActionViewController>().Last().Rows.First(game.CanTap), Patience);

    /// <summary>
    /// From the town as it was left, plays an event to its end: closes what lies open over the map, goes to a place with an event
    /// that is not the way home, and plays its dialogue. Gives the event.
    /// </summary>
    static string PlayAnEvent(GameDriver game)
    {
        CloseAll(game);

        static bool HasStory(MapItemView view) => view.gameEvents.Any(gameEvent => gameEvent.eventId != MapActionViewController.GoHome);
        game.Wait(1);
        var places = game.Find<MapViewController>().mapItems;
        if (places.FirstOrDefault(HasStory) is null && places.FirstOrDefault(view => view.gameEvents.Any(gameEvent => gameEvent.eventId == MapActionViewController.GoHome)) is { } home)
        {
            // The day's events are done: the player goes home, sleeps, and sets off in the morning.
            OpenPlace(game, home);
            game.Tap(game.All<MapActionViewController>().Last().Rows.First(row => row.gameEvent?.eventId == MapActionViewController.GoHome && game.CanTap(row)), Patience);
            Play(game, [Taps("sleepButton")]);

            // The morning may bring things and people first, each on a popup over the room.
            for (var popups = 0; popups < 10 && !game.CanTap("schoolButton"); popups++)
            {
                game.WaitUntil(() => game.CanTap("schoolButton") || Closers.Any(game.CanTap), Patience, "the morning in the room");
                if (!game.CanTap("schoolButton")) game.Tap(Closer(game));
                game.Wait(0.8);
            }

            Play(game, [Taps("schoolButton")]);
            game.WaitUntil(() => game.SceneName == SceneNames.Map && Story(game).GetState<WindowAppState>(nameof(WindowAppState)).CurrentWindowStack().Count == 0, Patience, "the town in the morning");
            return $"the way home, and set off on day {Story(game).GetState<DateTimeState>(nameof(DateTimeState)).date}";
        }

        if (places.FirstOrDefault(HasStory) is not { } place)
        {
            // The story may wait for the player in a chat room, for an answer or a piece of evidence, before it opens more of the town.
            var (pk, _) = Story(game).GetState<ChatRoomState>(nameof(ChatRoomState)).rooms.FirstOrDefault(room => room.Value.needAnswer || room.Value.haveNext);
            if (pk is null)
            {
                var clock = Story(game).GetState<DateTimeState>(nameof(DateTimeState));
                var shown = Story(game).GetState<GameEventState>(nameof(GameEventState)).ShowEventData().Select(gameEvent => gameEvent.eventId);
                throw new PlayException($"On day {clock.date} at {clock.TimeText} the town offers no event (shown: {string.Join(", ", shown)}), and no chat room waits for the player: {string.Join(" / ", game.VisibleTexts())}");
            }
            var name = Story(game).GetDB().Get<VeritaleV2.Scripts.Narrative.Components.ChatRoom>("ChatRoom", pk)?.Name ?? pk;
            Play(game, [Taps("Phone Button"), Taps("แชต"), Taps(name)]);
            return $"no event: the story waits in the chat room {name}";
        }

        var eventId = place.gameEvents.First(gameEvent => gameEvent.eventId != MapActionViewController.GoHome).eventId ?? "";
        OpenPlace(game, place);
        game.Tap(game.All<MapActionViewController>().Last().Rows.First(row => row.gameEvent?.eventId == eventId && game.CanTap(row)), Patience);
        game.WaitForScene(SceneNames.Dialogue, Patience);
        PlayDialogue(game);
        return $"event {eventId} to its end";
    }

    /// <summary>Closes the screens and popups over the map, the topmost first, taking what a popup hands over.</summary>
    static void CloseAll(GameDriver game)
    {
        game.WaitUntil(() => !game.Sees("overlayUI"), Patience, "the town to take input");
        for (var closes = 0; Story(game).GetState<WindowAppState>(nameof(WindowAppState)).CurrentWindowStack().Count > 0; closes++)
        {
            if (closes >= 12) throw new PlayException("The views over the map would not close.");
            game.Tap(Closer(game), Patience);
            game.Wait(0.8);
        }
    }

    static readonly string[] Closers =
        [nameof(HomeButton), nameof(BackButton), "addButton", "nextButton", "backButton", "schoolButton", "closeButton", "closeViewImageButton", "closeGalleryButton"];

    static Node Closer(GameDriver game)
    {
        Node? Found() => game.Root.Descendants().LastOrDefault(node => Closers.Contains(node.Name) && game.CanTap(node));
        game.WaitUntil(() => Found() is not null, Patience, "a control that closes what lies over the map");
        return Found()!;
    }

    /// <summary>
    /// Taps on through the dialogue, as an impatient player taps where the box is, and answers each question in turn with the next
    /// choice or the next piece of evidence, so that a wrong answer asked again is answered otherwise. Ends when the scene changes.
    /// </summary>
    static void PlayDialogue(GameDriver game)
    {
        var asked = 0;
        for (var waited = 0.0; game.SceneName == SceneNames.Dialogue; waited += 0.05)
        {
            if (waited > 600) throw new PlayException($"The dialogue did not end: {string.Join(" / ", game.VisibleTexts())}");
            var box = game.All<DialogueReceiver>().SingleOrDefault();
            if (box?.IsAsking == true)
            {
                Answer(game, box, asked++);
                game.Wait(0.5);
                continue;
            }

            game.TapAt(new Vector2(360, 150));
            game.Wait(0.05);
        }

        game.Wait(1);
    }

    static void Answer(GameDriver game, DialogueReceiver box, int asked)
    {
        if (box.choiceUI.IsOpen)
        {
            var choices = game.All<ChoiceButton>().Where(game.CanTap).ToList();
            if (choices.Count > 0) game.Tap(choices[asked % choices.Count]);
            return;
        }

        var cards = game.Find("cards").Descendants().OfType<IPressable>().OfType<Node>().Where(game.CanTap).ToList();
        if (cards.Count > 0) game.Tap(cards[asked % cards.Count]);
        game.Wait(0.3);
        if (game.CanTap("ยื่นหลักฐานนี้")) game.Tap("ยื่นหลักฐานนี้");
    }
}
