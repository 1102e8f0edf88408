/*
 * Sends chat commands to a Story and checks what they do to the chat room, chat app, block and
 * phone states. Send returns the names of the states that were announced, so a test can check both
 * the new values and who was told about them. Questions follow a fixed path: a message opens the
 * room, a question command sets its choices, the popup and the pick select one, and the
 * confirmation closes the question and starts the chosen block. The last theory sends commands
 * that cannot be carried out and expects a logged fault and no change.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using static Veritale.Tests.Edition2.Engine.Story;

namespace Veritale.Tests.Edition2.Engine;

public sealed class ChatReducerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the rooms of
    /// another.
    /// </summary>
    readonly Story story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// Looks the state up again on each call, so it shows the room as it is after the latest Send.
    /// </summary>
    ChatData Room(string pk) => story.Get<ChatRoomState>().rooms[pk];

    [Fact]
    public void A_first_message_opens_the_room_in_the_list_and_each_message_counts_there()
    {
        Assert.Equal(["ChatAppState", "ChatRoomState"], story.Send(Chat("5", "เห็นโพสต์นี้ยัง")));
        story.Send(Chat("5", "ใครโพสต์"));

        // The list entry counts both messages but keeps the text of the one that opened it; the
        // latest message is found in the room.
        var listed = story.Get<ChatAppState>().chatRooms["5"];
        Assert.True(listed is { notification: 2, chatLog.storyText: "เห็นโพสต์นี้ยัง", chatRoom.Pk: "5" });
        Assert.Equal(["เห็นโพสต์นี้ยัง", "ใครโพสต์"], Room("5").chatLogs.Select(log => log.storyText));
        Assert.True(Room("5").latestLog is { storyText: "ใครโพสต์", data: "data-ใครโพสต์", extra: "extra-ใครโพสต์", character.Pk: Mind });
    }

    /// <summary>
    /// The type decides, not the picture: the third row also carries a picture path but is of type
    /// Text, so its words stay. For type Picture the words give way to a notice that depends on who
    /// sent it.
    /// </summary>
    [Theory]
    [InlineData(Player, ChatLog.Type.Picture, "ส่งรูป")]
    [InlineData(Mind, ChatLog.Type.Picture, "ได้ส่งรูป")]
    [InlineData(Mind, ChatLog.Type.Text, "ดูนี่")]
    public void A_picture_message_reads_as_sent_by_the_player_or_received(string from, string type, string shown)
    {
        story.Send(Chat("5", "ดูนี่", from, type, picture: "pictures/poster.png"));
        Assert.Equal(shown, Room("5").latestLog?.storyText);
    }

    /// <summary>
    /// The second message names room 6 and still lands in room 5, because the first message decides
    /// for the group. Unlike a single picture message, the grouped one keeps its own words.
    /// </summary>
    [Fact]
    public void A_group_of_messages_goes_whole_into_the_first_ones_room_with_its_own_texts_and_leaves_the_list_alone()
    {
        var announced = story.Send(new ChatGroupLogsCommand([Chat("5", "เมื่อวาน", Mind, ChatLog.Type.Picture), Chat("6", "วันนี้")]));

        Assert.Equal(["ChatRoomState"], announced);
        Assert.Equal(["5"], story.Get<ChatRoomState>().rooms.Keys);
        Assert.Equal(["เมื่อวาน", "วันนี้"], Room("5").chatLogs.Select(log => log.storyText));
        // In a group the message's extra ends up in data, and extra itself stays null.
        Assert.True(Room("5").chatLogs[0] is { data: "extra-เมื่อวาน", extra: null });
        Assert.Same(Room("5").chatLogs[1], Room("5").latestLog);
        Assert.Empty(story.Get<ChatAppState>().chatRooms);
    }

    /// <summary>
    /// Only a question id above zero is reported to analytics in these rows; the state changes are
    /// the same for all three.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Confirming_the_picked_answer_closes_the_question_and_starts_its_block_unstepped(int questionId, bool reported)
    {
        // Recording has to begin before the answer is confirmed, or its event would be missed.
        var events = story.RecordAnalytics();
        Choice real = new() { ID = "1", Text = "ข่าวจริง", Block = new Block("30") }, fake = new() { ID = "2", Text = "ข่าวปลอม", Block = new Block("31") };
        story.Send(Chat("5", "คิดว่าไง"), new ChatRoomAnswerCommand(new ChatRoom("5"), [real, fake], questionId, new Chapter("1")));
        Assert.True(Room("5") is { questionId: var id, questionChapter.Pk: "1", requirePicture: false, choices.Length: 2 } && id == questionId);

        story.Send(new UIChatRoomPopupChoiceCommand("5", true), new UIChatRoomSelectAnswerCommand("5", real));
        Assert.True(Room("5") is { popupChoice: true, selectedChoices.ID: "1" });
        // Closing the popup also drops the pick, so the confirmation further down needs a new one.
        story.Send(new UIChatRoomPopupChoiceCommand("5", false));
        Assert.Null(Room("5").selectedChoices);

        // Picking and confirming go in one Send, and each changed state is still announced once.
        var announced = story.Send(new UIChatRoomSelectAnswerCommand("5", fake), new UIChatRoomAnswerChatCommand("5"));
        Assert.Equal(["ChatRoomState", "BlockState"], announced);
        Assert.True(Room("5") is { popupChoice: false, questionChapter: null, questionId: -1, selectedChoices: null, choices.Length: 0 });
        // Block 31 is in play at index -1 with no token: it is started, but its first command
        // waits for a later signal.
        Assert.True(story.Get<BlockState>().blockDatas["31"] is { playState: PlayState.Play, currentIndex: -1, waitForData: "" });

        Assert.Equal(reported, events.Count == 1);
        if (reported)
            Assert.Equal(("v2_answer_chat", "7", "ข่าวปลอม", "2"),
                (events[0].Name, events[0].Parameters["question_id"], events[0].Parameters["choice_text"], events[0].Parameters["choice_id"]));
    }

    [Fact]
    public void A_choice_question_after_a_picture_question_keeps_its_blocks_and_what_it_asked_for()
    {
        // The room has to exist first, since a question in a room without messages is refused, as
        // the Faults table shows.
        story.Send(Chat("5", "มีหลักฐานไหม"));
        // The constructor takes the blocks in the order correct, wrong, similar, which is why 42
        // comes before 41 here.
        story.Send(new ChatRoomPictureAnswerCommand(new Block("40"), new Block("42"), new Block("41"), new ChatRoom("5"), [], 3, null, "poster|date"));
        Assert.True(Room("5") is { requirePicture: true, correctBlock.Pk: "40", similarBlock.Pk: "41", wrongBlock.Pk: "42", needEvidenceData: "poster|date" });

        // A choice question resets only what it sets itself. The blocks and the evidence text of
        // the picture question stay in the room, so their presence does not tell that a picture is
        // wanted; requirePicture does.
        story.Send(new ChatRoomAnswerCommand(new ChatRoom("5"), [new Choice { ID = "1" }], 4, null));
        Assert.True(Room("5") is { requirePicture: false, questionId: 4, correctBlock.Pk: "40", needEvidenceData: "poster|date" });
    }

    [Fact]
    public void A_continue_counts_the_rooms_that_wait_for_the_player_and_shows_the_last_ones_latest_message()
    {
        // This local story has a chapter with three blocks and hides the field of the same name.
        // Room 5 is left with more to read, room 6 is brought on to its question, and the block of
        // room 7 is stopped, so two rooms count.
        using var story = new Story(
            Engine.Block("a", "5", Message("5", "ห้องห้า")),
            Engine.Block("b", "6", Message("6", "ถามหน่อย"), """{"typename": "ChatRoomAnswerCommand", "chatRoom": {"pk": "6"}, "id": 1}"""),
            Engine.Block("c", "7", Message("7", "ห้องเจ็ด")));
        story.Send(new BlockStartCommand("a"), new BlockStartCommand("b"), new BlockStartCommand("c"), new ContinueChatCommand("6", "6", ""));
        story.Send(new BlockStopCommand("c"));

        var announced = story.Send(new ContinueChatCommand("5", "", ""));
        Assert.Contains("VariableState", announced);
        var rooms = story.Get<ChatRoomState>().rooms;
        Assert.Equal((true, false, false, true), (rooms["5"].haveNext, rooms["5"].needAnswer, rooms["6"].haveNext, rooms["6"].needAnswer));
        Assert.True(rooms["7"] is { haveNext: false, needAnswer: false });
        // The state object is fetched once and read again after the last Send, so these checks
        // rely on it being updated in place.
        var phone = story.Get<MobileAppState>();
        Assert.Equal((2, "ถามหน่อย"), (phone.notifications["AppChatGroupViewController"], phone.lastChat?.storyText));

        // With the remaining blocks stopped no room waits, and the next continue must clear both
        // the count and the last message.
        story.Send(new BlockStopCommand("a"), new BlockStopCommand("b"), new ContinueChatCommand("5", "", ""));
        Assert.Equal((0, null), (phone.notifications["AppChatGroupViewController"], phone.lastChat));
    }

    /// <summary>
    /// Each row gives a name, the commands that set the scene, and the one that must be refused.
    /// The scene for the last two chat rows needs a room, so that the missing pick or block is what
    /// fails.
    /// </summary>
    public static TheoryData<string, Command[], Command> Faults => new()
    {
        { "a message to no room", [], new ChatCommand(new Character("2"), "หาย", null) },
        { "an empty group", [], new ChatGroupLogsCommand([]) },
        { "a question in a room without messages", [], new ChatRoomAnswerCommand(new ChatRoom("9"), [], 1, null) },
        { "a popup in a room without messages", [], new UIChatRoomPopupChoiceCommand("9", true) },
        { "an answer with none picked", [Chat("5", "ถาม")], new UIChatRoomAnswerChatCommand("5") },
        { "an answer whose choice has no block", [Chat("5", "ถาม"), new UIChatRoomSelectAnswerCommand("5", new Choice { ID = "1" })], new UIChatRoomAnswerChatCommand("5") },
        { "an answer with no question pk", [], new ChoiceAnswerCommand(null, "1", "?", "!") },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_command_that_names_what_the_game_lacks_changes_nothing_and_the_story_goes_on(string fault, Command[] before, Command command)
    {
        story.Send(before);
        // Counted after the scene is set, so only a fault from the command under test can raise
        // the number.
        var logged = story.Faults.Count();
        Assert.True(story.Send(command) is [], fault);
        Assert.True(story.Faults.Count() > logged, fault);
        Assert.DoesNotContain(story.Get<BlockState>().blockDatas.Values, cursor => cursor.playState == PlayState.Play);
    }

    /// <summary>
    /// Builds a ChatCommand in chapter form. Room and text are pasted in unescaped, so neither may
    /// hold a quote or a backslash.
    /// </summary>
    static string Message(string room, string text) =>
        $$"""{"typename": "ChatCommand", "chatRoom": {"pk": "{{room}}"}, "character": {"pk": "2"}, "storyText": "{{text}}"}""";
}
