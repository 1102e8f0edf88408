using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Narrative.VariablesType;
using Veritale.Scripts.Utils;
using Xunit.Abstractions;

namespace Veritale.Tests.Playthrough.Edition1;

/// <summary>
/// A player who taps, double taps, drags and waits at random, from several points of edition 1. Afterwards nothing is logged as
/// an error, the input is free, time runs, and the story can still be played to its end: the player quits, continues from
/// the last save, and plays on from there.
/// </summary>
/// <remarks>
/// A short run is part of every test run; <c>VERITALE_CARELESS_INPUTS=N</c> gives every point N inputs more, in bursts, and
/// <c>VERITALE_CARELESS_POINTS</c> may choose the points.
/// </remarks>
[Collection("Shipped content")]
public class CarelessPlayerTests(ITestOutputHelper output)
{
    const int Burst = 500;

    /// <summary>A chapter as the playthrough plays it, from a new game or from a save at its start.</summary>
    sealed record Walk(string Name, string Chapter, Func<Step[]> Steps, Action? Saved = null);

    static readonly Walk Chapter1 = new("chapter 1", "chapters/chapter1.json", () => [.. Route.Opening, .. Route.NewGame, .. Route.Chapter1(careful: true)]);

    static readonly Walk Chapter2 = new("chapter 2", "chapters/chapter2.json", () => [.. Route.Opening, .. Route.Continue, .. Route.Chapter2(careful: true)],
        () => SavedAt("chapters/chapter2.json", "c2_start", 1));

    static readonly Walk Chapter3 = new("chapter 3", "chapters/chapter3.json", () => [.. Route.Opening, .. Route.Continue, .. Route.Chapter3AfterTranslation, .. Route.LastChoice(careful: true)],
        () => SavedAt("chapters/chapter3.json", "c3_after_translate", 2));

    /// <summary>A quick save as the story writes it on entering a saving block, with only what the walk needs of it.</summary>
    static void SavedAt(string chapter, string block, int careful) => SaveLoad.QuickSave(SavedState.Write(new StateMap
    {
        [nameof(FlowChartState)] = new FlowChartState { flowChartName = chapter, blockPk = block },
        [nameof(VariableState)] = new VariableState { localVariables = [new StringVariable("careful", careful.ToString(System.Globalization.CultureInfo.InvariantCulture))] },
    }));

    /// <summary>Where a careless player starts: a walk, the step of it before which they start, and what they do first.</summary>
    sealed record Point(string Name, Walk Walk, string Before, params Step[] First);

    static Step Enters(string scene) => new($"waits for {scene}", player => player.Game.WaitForScene(scene, Player.Patience));

    /// <summary>The save keeps the centre pulled down if it was when the story saved, and the walk expects the phone.</summary>
    static readonly Step ClosesNotificationCentre = new("closes the notification centre if it is down", player =>
    {
        var centre = player.Game.All<Veritale.Scripts.Phone.NotificationCenterViewController>().SingleOrDefault();
        if (centre?.Descendants().FirstOrDefault(node => node.Name == "closeButton") is not { } close || !player.Game.Sees(close)) return;

        // A narration that opens a chapter lies over the centre, and the lock screen that may follow it hides the centre until the
        // phone is unlocked, as the walk does next.
        player.Game.Wait(1);
        for (var pages = 0; pages < 8 && !player.Game.CanTap(close) && player.Game.CanTap("nextButton"); pages++) player.ReadNarration();
        if (!player.Game.CanTap(close)) return;
        player.Game.Tap(close);
        player.Game.Wait(0.5);
    });

    static Step Taps(string nameOrText) => new($"taps {nameOrText}", player => player.Tap(nameOrText));

    static readonly Point[] Points =
    [
        new("start-menu", Chapter1, "looks at start-menu"),
        new("pre-test", Chapter1, "judges the five stories"),
        new("home", Chapter1, "looks at home-banner"),
        new("chat", Chapter1, "looks at club-welcome"),
        new("search", Chapter1, "looks at search"),
        new("feed", Chapter1, "looks at home-banner", new Step("opens the feed", player => player.OpenApp("วงเพื่อน"))),
        new("news", Chapter1, "looks at home-banner", new Step("opens the news", player => player.OpenApp("ข่าวริมธาร"))),
        new("gallery", Chapter1, "looks at gallery"),
        new("photo-hunt", Chapter1, "finds the three changes", Enters("PhotoHuntScene")),
        new("capture-photo", Chapter1, "reads the time from the clock tower", Enters("CapturePhotoScene")),
        new("chapter-end", Chapter1, "ends the chapter and takes the post-test", Enters("EndChapterScene")),
        new("post-test", Chapter1, "ends the chapter and takes the post-test", Enters("EndChapterScene"), Taps("nextButton"), Enters("PostEvaluationScene"), Taps("เริ่มเลย")),
        new("lock-screen", Chapter2, "looks at lock-screen"),
        new("check-qr", Chapter2, "scans the code", Enters("CheckQRScene")),
        new("capture-video", Chapter3, "captures the moment of the test results", Enters("CaptureVideoScene")),
        new("check-news", Chapter3, "checks the clip step by step", Enters("CheckNewsScene")),
        new("ending", Chapter3, "reaches an ending", Enters("EndGameScene")),
        new("credits", Chapter3, "reaches an ending", Enters("EndGameScene"), Taps("creditButton"), Enters("CreditScene")),
    ];

    static readonly Invariant[] Invariants =
    [
        new("time runs", _ => Clock.Scale > 0),
        new("the story leaves the input free", game => game.All<VeritaleManager>().All(manager => !manager.GetState<LockCanvasState>(nameof(LockCanvasState)).locking)),
        new("the phone's lock overlay is down", game => !game.Sees("lockPanel")),
    ];

    public static TheoryData<string, int> ShortRun => new()
    {
        { "start-menu", 1 },
        { "home", 2 },
    };

    [Theory]
    [MemberData(nameof(ShortRun))]
    public void A_careless_player_leaves_the_game_playable(string point, int seed) => Run(Points.Single(each => each.Name == point), seed, 150);

    public static TheoryData<string> LongRun => [.. Points.Select(point => point.Name).Where(LongCarelessRunAttribute.Tries)];

    [LongCarelessRun]
    [MemberData(nameof(LongRun))]
    public void A_long_careless_run_leaves_the_game_playable(string point) =>
        Run(Points.Single(each => each.Name == point), point.Length * 7919, LongCarelessRunAttribute.Inputs);

    void Run(Point point, int seed, int inputs)
    {
        _ = ShippedContent.Edition1Host;
        var walk = point.Walk.Steps();
        var start = Array.FindIndex(walk, step => step.Does == point.Before);
        Assert.True(start >= 0, $"The walk has no step \"{point.Before}\".");

        string? save;
        Dictionary<string, int> saves;
        using (var game = TestGame.Start())
        {
            point.Walk.Saved?.Invoke();
            saves = Saves(game, walk[..start]);
            new Player(game, null).Play(point.First);

            // Edition 2 is another game, tried on its own: a player who went there starts edition 1 again.
            var monkey = new Monkey(game, seed)
            {
                Strays = () => game.SceneName.StartsWith("v2_", StringComparison.Ordinal),
                BringsBack = () => new Player(game, null).Play(Route.Opening),
            };
            var began = game.Host.Now;
            for (var done = 0; done < inputs; done += Burst) monkey.Burst(Math.Min(Burst, inputs - done), Invariants);
            save = SaveLoad.QuickLoad();
            output.WriteLine($"{monkey.Inputs} inputs in {string.Join(", ", monkey.Scenes)}; ended in {game.SceneName} after {game.Host.Now - began:hh\\:mm\\:ss} of game time; strayed into edition 2 {monkey.Strayed} times.");
        }

        // A player who is lost quits and continues: the story goes on from the last save, or from the start without one.
        var state = save is { Length: > 0 } ? Newtonsoft.Json.Linq.JObject.Parse(save)["FlowChartState"] : null;
        var (chapter, block) = ((string?)state?["flowChartName"], (string?)state?["blockPk"] ?? "");
        output.WriteLine(state is null ? "Nothing saved." : $"Saved at {block} of {chapter}.");
        // An ending clears the save: a walk that began at a save and has none left was played to its end.
        if (state is null && point.Walk.Saved is not null) walk = [.. Route.Opening, Taps("เริ่มเกมใหม่")];
        var from = state is null ? 0
            : chapter != point.Walk.Chapter ? walk.Length
            : saves.TryGetValue(block, out var found) ? found : SavesAlong(point.Walk).GetValueOrDefault(block, -1);
        Assert.True(from >= 0, $"The story was saved at \"{block}\", which the walk never reaches.");

        using var again = TestGame.Start();
        if (save is not null) SaveLoad.QuickSave(save);
        // The centre lies under the narration that may open the walk from there: the player reads it first.
        var rest = walk[from..];
        var read = rest.Length > 0 && rest[0].Does == "reads the narration" ? 1 : 0;
        new Player(again, null).Play(state is null ? walk : [.. Route.Opening, .. Route.Continue, .. rest[..read], ClosesNotificationCentre, .. rest[read..]]);
    }

    /// <summary>Plays steps one by one, and gives the saving blocks that were entered, each with the step that follows it.</summary>
    static Dictionary<string, int> Saves(GameDriver game, Step[] steps)
    {
        var player = new Player(game, null);
        var saves = new Dictionary<string, int>();
        for (var i = 0; i < steps.Length; i++)
        {
            player.Play([steps[i]]);
            if (game.SceneName == "GamePlayScene" && Player.SavedBlock() is { } block) saves.TryAdd(block, i + 1);
        }

        return saves;
    }

    static readonly Dictionary<string, Dictionary<string, int>> WholeWalks = [];

    /// <summary>The saving blocks of a whole walk, played once without a careless player.</summary>
    static Dictionary<string, int> SavesAlong(Walk walk)
    {
        if (WholeWalks.TryGetValue(walk.Name, out var known)) return known;
        using var game = TestGame.Start();
        walk.Saved?.Invoke();
        return WholeWalks[walk.Name] = Saves(game, walk.Steps());
    }
}

/// <summary>The long run of a careless player: it runs only when <c>VERITALE_CARELESS_INPUTS</c> gives the inputs per point.</summary>
sealed class LongCarelessRunAttribute : TheoryAttribute
{
    public static int Inputs => int.Parse(Environment.GetEnvironmentVariable("VERITALE_CARELESS_INPUTS") ?? "0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether the long run tries this point: <c>VERITALE_CARELESS_POINTS</c> may name some, separated by commas.</summary>
    public static bool Tries(string point) => Environment.GetEnvironmentVariable("VERITALE_CARELESS_POINTS") is not { Length: > 0 } chosen
        || chosen.Split(',').Contains(point);

    public LongCarelessRunAttribute()
    {
        if (Inputs <= 0) Skip = "Set VERITALE_CARELESS_INPUTS to the inputs per point for the long run.";
    }
}
