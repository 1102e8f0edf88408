/*
 * Runs each shipped sequence from the map through the dialogue scene until another scene takes
 * over, with auto-next on and a tap on the box each turn. The sequence file is also read directly,
 * to find the items its evidence questions accept; these go into the bag before the event is
 * started and saved, since the dialogue scene is loaded from that hand-over. Questions are
 * answered from the receiver's own data, so no event needs a script here.
 */
using DialogueTimeline;
using Newtonsoft.Json.Linq;
using Veritale.Pack;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Choice = DialogueTimeline.Choice;
using Node = Veritale.Platform.Node;

namespace Veritale.Tests.Edition2.Dialogue;

/// <summary>Every event that ships, played in the real dialogue scene over the shipped content, by a player who taps all the time.</summary>
public class ShippedEventTests
{
    /// <summary>
    /// File names without their extension serve as event ids, so a sequence added to the folder
    /// becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Events =>
        [.. Directory.GetFiles(Path.Combine(ShippedContent.Repository, "content", "edition2", "sequences"), "*.json").Select(file => Path.GetFileNameWithoutExtension(file)).Order()];

    [Theory]
    [MemberData(nameof(Events))]
    public void A_shipped_event_plays_to_its_end_by_impatient_taps_with_auto_next(string eventId)
    {
        _ = ShippedContent.Edition2Host;
        static Node[] Services() => [new CommandManager(), new SoundManager(), new ImageService(), new v2VeritaleManager()];
        using var game = new GameDriver([.. SequenceChecks.Scenes.Select(name => new SceneDefinition(name, Services)), DialogueScene.Definition]);
        var sequence = JObject.Parse(Resources.Text($"{DialogueSequences.Folder}/{DialogueSequences.EventPrefix}{eventId}")!);

        // Items that earlier events give are in the bag, so that every evidence question can be answered.
        game.Load(SceneNames.Map);
        var manager = Scenes.FindByTag<v2VeritaleManager>(Tags.VeritaleManager)!;
        // The search finds evidence choices at any depth; the wrong-answer marker is no item and
        // is skipped, and a pk used twice is given once.
        foreach (var pk in sequence.SelectTokens("$..itemQuestion.choices[*].pk").Select(pk => (string)pk!).Where(pk => pk != Choice.WrongPk).Distinct())
            manager.PlayUICommand(new ItemAddCommand(pk));
        manager.PlayUICommand(new EventPlayCommand(eventId));
        manager.PlayUICommand(new SaveTempCommand());
        game.Load(SceneNames.Dialogue);
        game.WaitUntil(() => game.Find<DTManager>().IsPlaying);
        game.Tap("autoToggle");
        game.Wait(2);
        game.SavePicture($"edition2/event_{eventId}");

        // Time spent inside Answer is not counted, so the limit of 600 stands for about 12000
        // turns.
        for (var waited = 0.0; game.SceneName == SceneNames.Dialogue; waited += 0.05)
        {
            Assert.True(waited < 600, $"Event {eventId} stalled at {game.Find<DTManager>().playableDirector.Time:0.00} s");
            var box = game.Find<DialogueReceiver>();
            if (box.IsAsking) Answer(game, box, manager);
            else game.TapAt(new Vector2(360, 150));
            game.Wait(0.05);
        }

        // Events may end in different scenes, so any of the listed ones will do.
        Assert.Contains(game.SceneName, SequenceChecks.Scenes);
    }

    // The first choice of a question; for evidence, the first item that has an answer of its own.
    static void Answer(GameDriver game, DialogueReceiver box, v2VeritaleManager manager)
    {
        // Gives the panel time to open, because a choice panel still closed at the check below
        // would be handled as evidence.
        game.Wait(0.4);
        if (game.Find<ChoiceUI>().IsOpen)
        {
            game.Tap(box._question!.choices[0].text);
            return;
        }

        // Items are tapped by their displayed name, so the pk is looked up in the database first.
        var right = box._itemQuestion!.choices.First(choice => choice.pk != Choice.WrongPk).pk;
        game.Tap(manager.GetDB().Get<Item>(nameof(Item), right)!.Name!);
        game.Tap("ยื่นหลักฐานนี้");
    }
}
