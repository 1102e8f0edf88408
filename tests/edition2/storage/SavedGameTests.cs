/*
 * Checks that a whole game state, written as JSON text with type tags, reads back as the same
 * game, and that unsuitable text is refused or gives nothing. Playing builds one StateRecord that
 * holds each registered state, and several tests write it with SavedGame.Write, sometimes alter
 * the text, and read it again with SavedGame.Read. Reading makes new objects, so results are
 * compared by their text or their fields. Two tests set the driver's clock to a fixed moment,
 * because evidence and slot summaries are dated from it. xUnit creates the class anew for each
 * test, so no driver is shared between tests.
 */
using Newtonsoft.Json;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Utils;

namespace Veritale.Tests.Edition2.Storage;

public sealed class SavedGameTests : IDisposable
{
    readonly GameDriver game = new();
    /// <summary>
    /// The moment has whole seconds, so the summary's text, which stops at seconds, shows it in
    /// full: 02/15/2026 16:30:05.
    /// </summary>
    readonly DateTime captured = new(2026, 2, 15, 16, 30, 5, DateTimeKind.Local);

    public void Dispose() => game.Dispose();

    /// <summary>A game in the middle of day 2, with something in every slice.</summary>
    StateRecord Playing()
    {
        var player = new Character("1");
        var message = new ChatLog { character = player, chatType = ChatLog.Type.Picture, storyText = "ดูนี่สิ", picture = "ab12cd34" };
        var choice = new Choice { ID = "2", Text = "เชื่อ", Block = new Block("31") };
        var record = new StateRecord();
        // A default instance of each registered state goes in first, under its short type name, so
        // that GetState finds an object to fill in below. Activator.CreateInstance needs a public
        // parameterless constructor and throws for a state type that has none.
        foreach (var type in StateTypes.ByName.Values) record[type.Name] = (State)Activator.CreateInstance(type)!;

        // The waiting command is a ChatCommand with a movie and a sticker nested inside, so that
        // reading has to restore the command's own class from its tag as well as the objects below
        // it.
        record.GetState<BlockState>().blockDatas["12"] = new BlockData
        {
            pk = "12", chatRoomPk = "5", playState = PlayState.Play, currentIndex = 3, waitForData = "5",
            waitForCommand = new ChatCommand(player, "ไปกัน", new ChatRoom("5"), ChatLog.Type.Movie, null, new Movie { Pk = "1", Filepath = "m.mp4" },
                new Sticker { Url = ["s1.png", "s2.png"], FrameRate = 0.1f }, "k", null, null),
        };
        // The room's name ends in the six plain characters of an escape, a backslash and u0e2b,
        // not in the letter itself. The first test expects the loaded name to end in the letter ห.
        record.GetState<ChatRoomState>().rooms["5"] = new ChatData
        {
            chatRoom = new ChatRoom { Pk = "5", Name = "ห้อง\\u0e2b" }, chatLogs = [message], latestLog = message, choices = [choice],
            selectedChoices = choice, correctBlock = new Block("40"), questionChapter = new Chapter("1"), needAnswer = true,
        };
        record.GetState<ChatAppState>().chatRooms["5"] = new(new ChatRoom("5"), message, 2, true);
        record.GetState<ChoiceState>().choices["4"] = "2";
        // The first test looks for the computed DateShow 2 and Month 2 in the text beside this 33,
        // and for the 33 itself after reading.
        record.GetState<DateTimeState>().date = 33;
        var fixedOne = new Evidence("ab12cd34", "p1|p2", "ab12cd34");
        // The piece has to be made permanent before it is saved: the evidence test expects
        // RemoveAble to read back as false, and its regular expression matches only a written
        // false.
        fixedOne.Permanence();
        record.GetState<EvidenceState>().evidences["ab12cd34"] = fixedOne;
        record.GetState<EvidenceState>().selectEvidencePk = "ab12cd34";
        record.GetState<FriendState>().animateAddFriends.Add(new Friend("2") { RelationshipsLevel = 1 });
        record.GetState<GalleryAppState>().items.Add(new("c.png", "f.png", "picture", "p3"));
        record.GetState<GameEventState>().eventStates["900"] = new("900") { show = true, playTime = 1 };
        record.GetState<LogState>().datas.Enqueue("[2026-02-15T16:30:05] เริ่มตั้งค่า");
        record.GetState<MobileAppState>().notifications["AppChatGroupViewController"] = 1;
        var quests = record.GetState<QuestState>();
        quests.quests["q1"] = new QuestData { pk = "q1", state = "playing", subQuests = { ["1"] = "0" } };
        quests.notifications.Enqueue(new(new SubQuest { id = "1", taskName = "ถามครู" }, QuestState.QuestAdd));
        record.GetState<RuleState>().datas["boot"] = new("boot") { Playtime = 1 };
        record.GetState<SaveState>().infos["3"] = new SaveState.SaveInfo("3") { team = "1" };
        record.GetState<TabBarState>().enableTab["Bag"] = true;
        record.GetState<TeamState>().teamScore = 40;
        record.GetState<VariableState>().variables["team"] = new Variable { Key = "team", Value = "1" };
        record.GetState<WindowAppState>().root["MapViewController"] = [new("AppHomeViewController", "", "aaaaaaaaaaaaaaaaaaaaaa")];
        record.GetState<WhisperState>().whispers.Add("3");
        return record;
    }

    [Fact]
    public void A_saved_game_reads_back_into_the_same_game_and_writes_the_same_text_again()
    {
        var text = SavedGame.Write(Playing());
        // These checks pin the form of the tags: the full type name, then V2Assembly for the
        // game's types or System.Private.CoreLib for a list, whose items stand under $values. A
        // change that alters a tag fails here.
        Assert.StartsWith("""{"$type":"VeritaleV2.Scripts.Narrative.Components.StateRecord, V2Assembly","_record":{"$type":""", text);
        Assert.Contains("\"BlockState\":{\"$type\":\"VeritaleV2.Scripts.Narrative.States.BlockState, V2Assembly\",", text);
        Assert.Contains("\"waitForCommand\":{\"$type\":\"VeritaleV2.Scripts.Narrative.Commands.ChatCommand, V2Assembly\",", text);
        Assert.Contains("\"chatLogs\":{\"$type\":\"System.Collections.Generic.List`1[[VeritaleV2.Scripts.Narrative.Components.ChatLog, V2Assembly]], System.Private.CoreLib\",\"$values\":[", text);
        // Read-only properties are written, for whoever reads saves, and ignored on reading.
        Assert.Contains("\"DateShow\":2,\"Month\":2", text);

        var loaded = SavedGame.Read<StateRecord>(text)!;
        Assert.Equal(StateTypes.ByName.Keys, loaded.Keys());
        // Writing the loaded game again compares the written values all at once, including those
        // that no assertion below names.
        Assert.Equal(text, SavedGame.Write(loaded));

        var wait = Assert.IsType<ChatCommand>(loaded.GetState<BlockState>().blockDatas["12"].waitForCommand);
        Assert.Equal(("m.mp4", 0.1f, "1"), (wait.Movie?.Filepath, wait.Sticker?.FrameRate, wait.Character?.Pk));
        var room = loaded.GetState<ChatRoomState>().rooms["5"];
        Assert.Equal(("ห้องห", "31", "40"), (room.chatRoom?.Name, room.selectedChoices?.Block?.Pk, room.correctBlock?.Pk));
        // Playing puts one message object in both places. The text keeps no link between them, so
        // each place gets its own copy, and a change to one no longer reaches the other.
        Assert.NotSame(room.latestLog, room.chatLogs[0]);
        var (step, kind) = loaded.GetState<QuestState>().notifications.Single();
        Assert.Equal(("ถามครู", "add"), (step?.taskName, kind));
        Assert.Equal("[2026-02-15T16:30:05] เริ่มตั้งค่า", loaded.GetState<LogState>().datas.Single());
        Assert.Equal("1", loaded.GetState<SaveState>().infos["3"].team);
        Assert.Equal(33, loaded.GetState<DateTimeState>().date);
    }

    [Fact]
    public void Saved_evidence_stays_fixed_and_keeps_the_time_it_was_made()
    {
        // The clock is set before Playing builds the evidence, so Created is the captured time.
        // Moving it three days ahead before reading shows that the time comes from the text and
        // not from the moment of loading.
        game.Host.Now = captured;
        var text = SavedGame.Write(Playing());
        game.Host.Now = captured.AddDays(3);

        var evidence = SavedGame.Read<StateRecord>(text)!.GetState<EvidenceState>().evidences["ab12cd34"];
        Assert.Equal((false, captured, "p1|p2", "ab12cd34"), (evidence.RemoveAble, evidence.Created, evidence.Data, evidence.Filename));

        // A piece saved without those two reads as removable and made at the earliest time.
        var bare = System.Text.RegularExpressions.Regex.Replace(text, ",\"Created\":\"[^\"]*\",\"RemoveAble\":false", "");
        // If the expression matched nothing, the second read would only repeat the first. It needs
        // Created directly followed by a false RemoveAble, so a new property order also fails
        // here.
        Assert.NotEqual(text, bare);
        var old = SavedGame.Read<StateRecord>(bare)!.GetState<EvidenceState>().evidences["ab12cd34"];
        Assert.Equal((true, default(DateTime)), (old.RemoveAble, old.Created));
    }

    /// <summary>
    /// Each row swaps a tag found in the text for another. The third and fourth rows keep the class
    /// name TeamState and change the namespace or the assembly, so a check of the class name alone
    /// would let them through.
    /// </summary>
    [Theory]
    [InlineData("VeritaleV2.Scripts.Narrative.States.TeamState, V2Assembly", "System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("VeritaleV2.Scripts.Narrative.States.TeamState, V2Assembly", "VeritaleV2.Scripts.Narrative.Components.DatabaseAdapter, V2Assembly")]
    [InlineData("VeritaleV2.Scripts.Narrative.States.TeamState, V2Assembly", "Veritale.Scripts.Narrative.States.TeamState, MainAssembly")]
    [InlineData("VeritaleV2.Scripts.Narrative.States.TeamState, V2Assembly", "VeritaleV2.Scripts.Narrative.States.TeamState, Veritale.Edition2")]
    [InlineData("VeritaleV2.Scripts.Narrative.Commands.ChatCommand, V2Assembly", "VeritaleV2.Scripts.Narrative.Reducers.InitialState, V2Assembly")]
    // A listed type where another is declared.
    [InlineData("VeritaleV2.Scripts.Narrative.Components.Evidence, V2Assembly", "VeritaleV2.Scripts.Narrative.States.TeamState, V2Assembly")]
    public void A_save_whose_tag_names_a_type_that_no_save_may_hold_is_refused(string tag, string foreign)
    {
        var text = SavedGame.Write(Playing());
        var hostile = text.Replace(tag, foreign);
        // A tag that does not occur in the text would leave it unchanged, and the test would then
        // be reading a good save.
        Assert.NotEqual(text, hostile);
        Assert.ThrowsAny<JsonException>(() => SavedGame.Read<StateRecord>(hostile));
    }

    /// <summary>
    /// Empty or blank text, an array, an object without a tag and a tagged object that is not the
    /// whole record give null. A forbidden tag throws instead, so a caller can tell the two cases
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("[]")]
    [InlineData("""{"_record": {"TeamState": {"team": 1}}}""")]
    [InlineData("""{"$type": "VeritaleV2.Scripts.Narrative.States.TeamState, V2Assembly", "team": 1}""")]
    public void A_text_that_holds_no_saved_game_gives_none(string text) => Assert.Null(SavedGame.Read<StateRecord>(text));

    [Fact]
    public void A_slots_summary_is_dated_now_and_tagged_like_the_game()
    {
        game.Host.Now = captured;
        var info = new SaveState.SaveInfo("3") { team = "2", day = "1", score = "40" };
        // The initialiser sets no date, yet it is already there before writing: it comes from the
        // driver's clock, month first.
        Assert.Equal("02/15/2026 16:30:05", info.date);
        var text = SavedGame.Write(info);
        // SaveInfo is nested in SaveState, which .NET type names express with a plus sign.
        Assert.StartsWith("""{"$type":"VeritaleV2.Scripts.Narrative.States.SaveState+SaveInfo, V2Assembly","slot":"3",""", text);
        Assert.True(SavedGame.Read<SaveState.SaveInfo>(text) is { slot: "3", team: "2", score: "40", date: "02/15/2026 16:30:05" });
    }

    [Fact]
    public void A_save_deeper_than_any_game_is_refused()
    {
        // Each repeat opens one record inside the last, so 200 repeats nest 200 objects, and the
        // text ends before any of them closes. Reading must end in a JsonException, not in null or
        // a partly filled record.
        var deep = string.Concat(Enumerable.Repeat("""{"$type": "VeritaleV2.Scripts.Narrative.Components.StateRecord, V2Assembly", "_record": """, 200));
        Assert.ThrowsAny<JsonException>(() => SavedGame.Read<StateRecord>(deep));
    }
}
