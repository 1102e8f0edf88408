using Newtonsoft.Json.Linq;
using Veritale.Tests.Edition2.Dialogue;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace Veritale.Tests.Edition2.Content;

/// <summary>
/// Every event of the shipped story played in the dialogue scene over the shipped tables and drawings, by a player who taps
/// on all the time and gives each question the answer the table names: it reaches its end, and its screens are kept.
/// </summary>
[Collection("Shipped content")]
public class ShippedEventTests
{
    static readonly string Content = Path.Combine(ShippedContent.Repository, "content", "edition2");

    // The event, what the player owns before it, and the answers in turn: a choice by its text, evidence by its item's name.
    public static TheoryData<string, string[], string[]> Events => new()
    {
        { "1", [], [] },
        { "2", [], [] },
        { "3", [], [] },
        { "4", [], ["ทีมออร์เลน สวนอ่านหนังสือ"] },
        { "34A", [], ["ไม่ดีกว่า ขอดูให้ครบก่อน"] },
        { "5", [], ["ภาพที่ถูกตัด", "ภาพเต็ม"] },
        { "6", [], [] },
        { "7", [], [] },
        { "8", [], ["ยังไม่แน่ใจ ขอคิดก่อน"] },
        { "9", ["1", "2", "5", "8"], ["ภาพเต็ม", "ภาพแชตหลุด", "ใบกำหนดการ", "บอกทั้งสองคน แพรวและเต๋า"] },
        { "11", [], [] },
        { "12", [], [] },
        { "13", [], [] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void An_event_plays_to_its_end_by_impatient_taps_and_the_answers_given(string eventId, string[] owned, string[] answers)
    {
        using var dialogue = new DialogueGame(File.ReadAllText(Path.Combine(Content, "sequences", eventId + ".json")), Tables(),
            shippedPictures: true, owned: owned, eventId: eventId, alter: EndOnTheMap);
        var game = dialogue.Game;
        var given = new Queue<string>(answers);
        var shots = 0;
        for (var waited = 0.0; game.SceneName == SceneNames.Dialogue; waited += 0.05)
        {
            Assert.True(waited < 240, $"Event {eventId} stalled at {dialogue.Director.Time:0.00} s");
            if (dialogue.Asks)
            {
                Keep(game, eventId, ++shots);
                var answer = given.Dequeue();
                game.Tap(answer);
                if (!game.Sees("choicePanel") && dialogue.Asks) game.Tap("ยื่นหลักฐานนี้");
                continue;
            }

            if (shots == 0 && dialogue.Logs.Count > 0)
            {
                // Once the curtain has lifted and the first line is written out.
                game.Wait(1.5);
                Keep(game, eventId, ++shots);
            }
            dialogue.TapBox();
            game.Wait(0.05);
        }

        Assert.Empty(given);
        Assert.Equal(eventId == "8" ? "9" : "", dialogue.Get<GameEventState>().currentPlayEventPk);
    }

    static void Keep(GameDriver game, string eventId, int shot) => game.SavePicture($"edition2/story/event_{eventId}_{shot}");

    // The catch minigame and the endings are scenes of their own, which this game does not have: the event ends on the map.
    static void EndOnTheMap(JObject sequence)
    {
        foreach (var scene in sequence.Descendants().OfType<JProperty>().Where(field => field.Name == "loadScene" && (string?)field.Value is { Length: > 0 }))
            scene.Value = SceneNames.Map;
    }

    /// <summary>The shipped tables under the names the engine looks them up by.</summary>
    static Dictionary<string, string> Tables()
    {
        var host = ShippedContent.Edition2Host;
        var data = JObject.Parse(File.ReadAllText(Path.Combine(host, "latest", "manifest.json")))["data"]!;
        return VeritaleManifest.Tables.Where(table => data[table.Key] is not null)
            .ToDictionary(table => table.Table, table => File.ReadAllText(Path.Combine(host, (string)data[table.Key]!)));
    }
}
