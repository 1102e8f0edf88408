using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using Node = Veritale.Platform.Node;
using SavedGame = VeritaleV2.Scripts.Utils.SavedGame;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;
using Store = VeritaleV2.Scripts.Narrative.Components.Store;

namespace Veritale.Tests.Edition2.Content;

/// <summary>
/// Edition 2's shipped story, played headless through its own rules and flowchart by the commands that the map, the phone,
/// the dialogue scene and the room send. Every scene change saves and loads the game, and must give back the same game.
/// </summary>
[Collection("Shipped content")]
public sealed class ShippedStoryTests : IDisposable
{
    const string Map = "v2_Game", Dialogue = "v2_Other";
    const string Namfon = "1", ClassRoom = "2";

    readonly GameDriver game;
    string scene = Map;

    public ShippedStoryTests()
    {
        _ = ShippedContent.Edition2Host;
        static Node[] Engine() => [new CommandManager(), new v2VeritaleManager()];
        game = new GameDriver([new SceneDefinition(Map, Engine), new SceneDefinition(Dialogue, Engine)]);
        game.Load(Map);
    }

    public void Dispose() => game.Dispose();

    static v2VeritaleManager Manager => Scenes.FindByTag<v2VeritaleManager>(TagHelper.VeritaleManager)!;

    static IStoreAccessible Game2 => Manager.Store!;

    T Get<T>() where T : State, new() => Game2.GetState<T>();

    void Send(params Command[] commands)
    {
        foreach (var command in commands) Manager.PlayUICommand(command);
    }

    /// <summary>The whole game as a save holds it, without the log, which every command adds to.</summary>
    string Saved() => SavedGame.Write(Game2.GetStates([.. Game2.GetStateAllName().Where(name => name != nameof(LogState)).Reverse()]));

    /// <summary>What every scene change does: a temporary save, and the next scene's engine starting from it.</summary>
    void ChangeScene()
    {
        Send(new SaveTempCommand());
        var saved = Saved();
        scene = scene == Map ? Dialogue : Map;
        game.Load(scene);
        Assert.Equal(saved, Saved());
    }

    /// <summary>An event as the sheet, the hand-over and the dialogue's blocks play it, with what its blocks set and give.</summary>
    void Play(string eventId, params Command[] blocks)
    {
        Assert.Contains(eventId, Shown);
        Send(new EventPlayCommand(eventId));
        ChangeScene();
        Send(blocks);
        Send(new EventPlayFinishCommand());
        ChangeScene();
    }

    static SetVariableCommand Set(string key, string value) => new(new Variable { Key = key, Value = value });

    List<string> Shown => [.. Get<GameEventState>().ShowEventData().Select(gameEvent => gameEvent.eventId!)];

    ChatData Room(string pk) => Get<ChatRoomState>().rooms[pk];

    /// <summary>Taps on in the room until it waits for an answer or has nothing more; a timed wait is waited out.</summary>
    List<string> ReadOn(string room)
    {
        for (var taps = 0; taps < 40 && !Room(room).needAnswer; taps++)
        {
            if (Room(room).haveNext) Send(new ContinueChatCommand(room, room, ""));
            else if (Get<BlockState>().blockDatas.Values.Any(cursor => cursor.playState == PlayState.Play && cursor.waitForData!.StartsWith("WaitFinish_", StringComparison.Ordinal)))
                game.Wait(0.5);
            else break;
        }
        return [.. Room(room).chatLogs.Select(log => log.storyText ?? "")];
    }

    void Answer(string room, int choice)
    {
        Send(new UIChatRoomSelectAnswerCommand(room, Room(room).choices[choice]), new UIChatRoomAnswerChatCommand(room), AnswerTap(room));
    }

    void SendEvidence(string room, string data)
    {
        Send(new EvidenceAddCommand(data, "capture"));
        var pk = Get<EvidenceState>().evidences.Values.Last().Pk;
        Send(new EvidenceSelectCommand(pk), new EvidenceSendCommand(room), AnswerTap(room));
    }

    /// <summary>What the chat screen sends after an answer or evidence: the signal that the asking block waits for.</summary>
    static ContinueChatCommand AnswerTap(string room) => new(room, nameof(UIChatRoomAnswerChatCommand), "");

    /// <summary>Home for the night and on to the next morning, as the location sheet and the room do it.</summary>
    void NextDay()
    {
        Assert.Contains("900", Shown);
        Send(new UIPushViewControllerCommand("RoomViewController", "", 0), new EndDayCommand(), new RuleResetCommand("event_900"));
        Assert.Equal(("20:05", ""), (Get<DateTimeState>().TimeText, Get<WindowAppState>().currentBgm));
        Send(new NewDayCommand(), new SaveAutoCommand(), new UIPopViewControllerCommand(), new GoToSchoolCommand());
        ChangeScene();
    }

    [Fact]
    public void A_new_game_plays_its_days_by_the_rules_and_every_slot_and_scene_change_gives_back_the_same_game()
    {
        // Day 1 starts on its own: the assembly, the map music, and a friend who says where to go.
        Assert.Equal((1, "08:05", "bgm_map_1"), (Get<DateTimeState>().date, Get<DateTimeState>().TimeText, Get<WindowAppState>().currentBgm));
        Assert.Equal(["1"], Shown);
        Assert.Equal([true, false, false, false], new[] { "Calendar", "Bag", "NoteBook", "Mission" }.Select(tab => Get<TabBarState>().enableTab[tab]));
        Assert.Equal(1, Get<MobileAppState>().notifications["AppChatGroupViewController"]);
        Assert.Equal(3, ReadOn(Namfon).Count);

        Play("1", new ItemAddCommand("1"));
        Assert.Equal(("12:00", 4), (Get<DateTimeState>().TimeText, Get<DateTimeState>().deathLineDate));
        Assert.Equal(["2", "3"], Shown);
        Assert.Equal("on_stage|no_phone", Assert.Single(Get<EvidenceState>().evidences.Values).Data);
        Play("2", new ItemAddCommand("4"));
        Play("3");
        Assert.Equal(["4"], Shown);

        // The team is chosen in the park; that evening the cropped photo is forced on the player in the class room.
        Play("4", Set("team", "1"));
        Assert.Equal((1, 29, 33), (Get<TeamState>().team, Get<TeamState>().teamScore, Get<TeamState>().opponentScore));
        Assert.Equal("AppChatRoomViewController", Get<WindowAppState>().CurrentWindow().controller);
        Assert.False(Get<ChatRoomState>().homeButton);
        Assert.Equal(1, Get<FriendState>().friends["9"].RelationshipsLevel);
        Assert.Contains("1", Get<SNSState>().feeds);
        ReadOn(ClassRoom);
        Assert.True(Get<ChatRoomState>().homeButton);
        Answer(ClassRoom, 1);
        Assert.StartsWith("พรุ่งนี้เช้าไปหาภาพต้นฉบับ", ReadOn(ClassRoom)[^1], StringComparison.Ordinal);
        Assert.Equal(["12", "900"], Shown);
        EverySlotLoadsBack();

        // Day 2: the whole photo proves the first fake, the time stamp the second; then the poll and the copy shop.
        NextDay();
        Assert.Equal((2, "08:05", "bgm_map_1"), (Get<DateTimeState>().date, Get<DateTimeState>().TimeText, Get<WindowAppState>().currentBgm));
        Assert.Equal(["5", "11"], Shown);
        ReadOn(Namfon);
        Play("5", Set("investigate_enable", "1"), new ItemAddCommand("8"), new ItemAddCommand("2"), Set("investigate_enable", "0"));
        ReadOn(Namfon);
        SendEvidence(Namfon, "vote_buying");
        ReadOn(Namfon);
        SendEvidence(Namfon, "flood_2566");
        Assert.StartsWith("ภาพนี้บอกว่าน้ำท่วมปี 2566", ReadOn(Namfon)[^3], StringComparison.Ordinal);
        SendEvidence(Namfon, "flood_2566|relief_point");
        Assert.Equal(37, Get<TeamState>().teamScore);
        Assert.Contains("6", Shown);

        ReadOn(ClassRoom);
        var given = Get<EvidenceState>().evidences.Values.First(evidence => evidence.Data == "on_stage|no_phone");
        Send(new EvidenceSelectCommand(given.Pk), new EvidenceSendCommand(ClassRoom), AnswerTap(ClassRoom));
        Assert.Equal("แปลว่าแชตนี้ปลอม!", ReadOn(ClassRoom)[^3]);
        Play("6", new ItemAddCommand("7"));
        Send(new VariableSetCommand("catchgame", "1"));
        Play("7", new ItemAddCommand("6"), new ItemAddCommand("5"));
        Assert.Equal("finish", Get<QuestState>().quests["3"].state);
        EverySlotLoadsBack();

        // Day 3: the makers own up and the story runs straight into the debate, which ends the game.
        NextDay();
        Assert.Equal(("2", 1), (Get<FactState>().currentPk, Get<DateTimeState>().showDebate));
        Assert.Equal(["8", "13"], Shown);
        Send(new EventPlayCommand("8"));
        ChangeScene();
        Send(Set("truth", "1"), new EventPlayCommand("9"));
        ChangeScene();
        Assert.DoesNotContain("8", Shown);
        Send(Set("debate_enable", "1"), Set("debate_hp", "60"), new VariableAddCommand("debate_hp", "20"), new EventPlayFinishCommand());
        Assert.Equal("finish", Get<QuestState>().quests["5"].state);
        Assert.Empty(Shown.Except(["13"]));
    }

    void EverySlotLoadsBack()
    {
        foreach (var slot in new[] { "1", "2", "3", "4", "5", "6", "7", "8", Store.AutoSlot })
        {
            if (slot == Store.AutoSlot)
            {
                Send(new SaveAutoCommand());
                Preferences.SetString(SaveLoad.SaveSlotKey, slot);
            }
            else Send(new SaveSlotSelectCommand(slot), new SaveCommand());
            var saved = Saved();
            game.Load(scene);
            Assert.Equal(saved, Saved());
        }
        Send(new SaveSlotSelectCommand("1"));
    }
}
