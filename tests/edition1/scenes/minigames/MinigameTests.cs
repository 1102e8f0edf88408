using Veritale.Desktop;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Engine.Manager;
using MinigameBase = Veritale.Scripts.Minigame.Minigame;
using Theme = Veritale.Scripts.Theme;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

public class MinigameTests
{
    /// <summary>
    /// Its BlockPk, "after_toy", differs on purpose from the "before_toy" that Start saves, so the
    /// block found in the save afterwards tells whether the game was passed.
    /// </summary>
    const string HandOver = """
        {"Pk": "7", "Name": "ToyPuzzle", "SceneName": "ToyScene", "BlockPk": "after_toy", "Type": "Toy",
         "Data": {"title": "ปริศนาของเล่น", "description": "กดผ่านเมื่อพร้อม"}}
        """;

    /// <summary>A minigame with a title, a help dialog and a button that wins at once.</summary>
    sealed class ToyGame : MinigameBase
    {
        public sealed class Configuration
        {
            public string? Title { get; set; }
        }

        readonly Label title = new("", Theme.Title);
        readonly Button pass = new() { Name = "pass", Place = Place.Bottom(Theme.ControlHeight, 200, 200), Color = Theme.Brand };
        readonly Button help = new() { Name = "help", Place = Place.Top(Theme.ControlHeight, 200, 200), Color = Theme.Coral };
        public readonly Backdrop Dialog = new() { Name = "dialog", Color = Theme.Card, Active = false };
        public int HelpCloses;

        public ToyGame()
        {
            Add(title, pass, help, Dialog);
            var close = new Button { Name = "close", Color = Theme.Mint, Place = Place.Center(400, Theme.ControlHeight) };
            Dialog.Add(close);
            // The count goes up in the callback given to CloseDialog, so it shows how many
            // closings were carried through, not how many taps were made.
            close.Clicked += () => CloseDialog(Dialog, () => HelpCloses++);
        }

        protected override void OnStart()
        {
            base.OnStart();
            // Without usable data the buttons stay unwired: the early return comes before the
            // Clicked handlers are added, so such a game can't be passed.
            if (LoadData<Configuration>() is not { } config)
            {
                Unplayable("no hand-over");
                return;
            }

            title.Text = config.Title ?? "";
            pass.Clicked += () => Pass(blockPk);
            help.Clicked += () => OpenDialog(Dialog);
        }
    }

    /// <summary>
    /// Leaves the driver without loading the toy scene, so a test can still adjust it first.
    /// Passing null writes no "minigame" preference at all, which is a different case from an empty
    /// one.
    /// </summary>
    static GameDriver Start(string? handOver = HandOver)
    {
        // The shipped story scene is filtered out and an empty one of the same name added, so
        // arriving there can be awaited while no story code runs and alters the save under test.
        var game = new GameDriver(
            [.. VeritaleGame.Scenes.Where(scene => scene.Name != "GamePlayScene"), new SceneDefinition("GamePlayScene", () => []),
             MinigameBase.Scene("ToyScene", () => new ToyGame())],
            prepare: VeritaleGame.Prepare);
        ServiceContent.Store();
        SaveLoad.QuickSave(SavedState.Write(new StateMap
        {
            ["FlowChartState"] = new FlowChartState { flowChartName = "chapters/chapter1.json", blockPk = "before_toy" },
            ["VariableState"] = new VariableState(),
        }));
        if (handOver is not null) Preferences.SetString("minigame", handOver);
        return game;
    }

    static FlowChartState SavedFlowChart() => (FlowChartState)SavedState.Read(SaveLoad.QuickLoad())!["FlowChartState"];

    [Fact]
    public void Passing_resumes_the_saved_story_at_the_block_and_hands_back_the_play_time()
    {
        using var game = Start();
        game.Load("ToyScene");
        Assert.True(game.Sees("ปริศนาของเล่น"));
        game.Tap("help");
        game.Wait(2);
        // Tap finds its control by name, so the two seconds of waiting also leave the dialog time
        // to open before its close button is needed.
        game.Tap("close");

        game.Tap("pass");
        game.WaitForScene("GamePlayScene");

        var saved = SavedFlowChart();
        Assert.Equal(("chapters/chapter1.json", "after_toy"), (saved.flowChartName, saved.blockPk));
        Assert.True(SavedState.Read(SaveLoad.QuickLoad())!.ContainsKey("VariableState"));
        // The load, the help dialog open for 2 s and the taps: a little over 2 s of game time.
        Assert.InRange(Preferences.GetFloat("minigame_play_time"), 2.05f, 2.4f);
        // Passing leaves the hand-over as it was; only the save and the play time change.
        Assert.Equal(HandOver, Preferences.GetString("minigame"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"Pk\": ")]
    public void Without_a_readable_hand_over_the_story_resumes_as_it_was_saved(string? handOver)
    {
        using var game = Start(handOver);
        game.AllowsErrors = true;
        game.Load("ToyScene");
        game.WaitForScene("GamePlayScene");
        // Still the block from Start: giving up neither advances the story nor, as the next line
        // checks, reports a play time.
        Assert.Equal("before_toy", SavedFlowChart().blockPk);
        Assert.False(Preferences.Has("minigame_play_time"));
    }

    [Fact]
    public void A_closing_dialog_shows_until_it_is_gone_but_takes_no_second_tap()
    {
        using var game = Start();
        game.Load("ToyScene");
        var toy = game.Find<ToyGame>();
        game.Tap("help");
        game.Wait(0.2);
        // The point is taken once, while the dialog is open, so that the second tap lands on the
        // same spot during the closing without looking the button up again.
        var close = game.Find("close").Bounds.Center;
        game.TapAt(close);
        game.TapAt(close);
        game.Wait(0.2);
        Assert.Equal(1, toy.HelpCloses);
        Assert.False(toy.Dialog.Active);
    }
}
