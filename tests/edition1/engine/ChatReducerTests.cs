/*
 * Checks what chat commands do to the slices that show them: the log of a room under "ChatRoom."
 * and its pk, the room list, the badge on the home screen and the notifications. The constructor
 * enables apps 1 and 2, and each test then sends messages, questions or screen actions and reads
 * the slices through Story's shortcuts. Send returns the names of the slices announced as changed,
 * in order, so a test can also tell which changes went unannounced. App 1 is the chat app and
 * carries the badge.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using static Veritale.Tests.Edition1.Engine.Story;

namespace Veritale.Tests.Edition1.Engine;

public sealed class ChatReducerTests : IDisposable
{
    readonly Story story = new();

    /// <summary>
    /// Badges are kept on the home screen's app entries, which exist only once an app is enabled,
    /// so this has to run before the messages.
    /// </summary>
    public ChatReducerTests() => story.Send(new AppEnableCommand("1"), new AppEnableCommand("2"));

    public void Dispose() => story.Dispose();

    [Fact]
    public void A_message_to_a_room_not_in_view_moves_it_to_the_top_counts_it_on_the_badge_and_raises_a_notification()
    {
        story.Open("1");
        story.Send(Chat("1", "กินข้าวยัง"), Chat("2", "พรุ่งนี้สอบ"));
        var heard = story.Send(Chat("2", "อย่าลืมนะ\nเอาดินสอด้วย", Ton));

        // Only the last Send is captured, so this is what a single message to a room out of view
        // announces.
        Assert.Equal(["ChatApp", "ChatRoom.2", "NotificationState", "HomeState"], heard);
        Assert.Equal(["2", "1"], story.List.chatRooms.Keys);
        // Room 2 got two messages while room 1 was open, so it counts 2. Room 1's message arrived
        // in view and counts 0.
        Assert.Equal([2, 0], story.List.chatRooms.Values.Select(room => room.notification));
        Assert.Equal(new HomeState.HomeApp(true, 2), story.Home.apps["1"]);
        Assert.Equal(new HomeState.HomeApp(true, 0), story.Home.apps["2"]);

        var room = story.Room("2");
        Assert.Equal(["พรุ่งนี้สอบ", "อย่าลืมนะ\nเอาดินสอด้วย"], room.chatLogs.Select(log => log.storyText));
        Assert.Same(room.chatLogs[^1], room.latestLog);
        // The list holds its own copy of the last message, so a change made to the room's log
        // entry does not show in the list.
        Assert.NotSame(room.latestLog, story.List.chatRooms["2"].chatLog);
        Assert.True(room.latestLog is { data: "data-อย่าลืมนะ\nเอาดินสอด้วย", extra: "extra-อย่าลืมนะ\nเอาดินสอด้วย", character.Pk: Ton });

        var banner = story.Notifications[^1];
        // The line break in the message becomes a blank in the notification, while the log above
        // keeps it.
        Assert.True(banner is { AlertBody: "ม.4/2", AlertAction: "อย่าลืมนะ เอาดินสอด้วย", Controller: "ChatRoomViewController", Data: "2", View: false });
        Assert.True(banner is { App.pk: "1", App.target: "ChatAppViewController", Type: NotificationType.Default, SoundName: null });
    }

    /// <summary>
    /// Unread and viewed follow different rules. The notification is marked viewed whenever the
    /// room is in front, but the message stays uncounted only if the room is also being followed.
    /// The second row shows the difference: in front but not followed gives one unread message and
    /// a viewed notification.
    /// </summary>
    [Theory]
    [InlineData("1", true, 0, true)]
    [InlineData("1", false, 1, true)]
    [InlineData("2", true, 1, false)]
    [InlineData(null, true, 1, false)]
    public void A_message_counts_as_read_only_while_its_room_is_in_front_and_followed(string? front, bool follows, int unread, bool viewed)
    {
        story.Open(front);
        story.Send(new UIChatRoomFocusCommand("1", follows), Chat("1", "ถึงบ้านยัง"));
        Assert.Equal(unread, story.List.chatRooms["1"].notification);
        Assert.Equal(unread, story.Home.apps["1"].notification);
        Assert.Equal(viewed, story.Notifications.Single().View);
    }

    [Fact]
    public void Open_questions_add_to_the_badge_and_opening_a_room_clears_its_count()
    {
        story.Send(Chat("1", "ก"), Chat("1", "ข"), Chat("2", "ค"));
        story.Send(new ChatRoomAnswerCommand(4, new Chapter("1"), [new("จริง", new Block("20"), "a")], new ChatRoom("1")));
        story.Send(new ChatRoomAnswerCommand(5, new Chapter("1"), [], new ChatRoom("2")), Chat("3", "ง"));
        // Two unread in room 1, one in room 2 and one in room 3 make four, and two open questions
        // bring the badge to six. A question counts even when its list of choices is empty, as in
        // room 2.
        Assert.Equal(6, story.Home.apps["1"].notification);

        var heard = story.Send(new UIClearChatRoomNotificationCommand("1", "ChatRoomViewController"));
        Assert.Equal(["ChatApp", "HomeState"], heard);
        // Only room 1's two unread messages go away. Its question is still open and still counts,
        // which leaves two unread and two questions.
        Assert.Equal(4, story.Home.apps["1"].notification);
        // Clearing the count does not move a room; the order still follows the latest messages.
        Assert.Equal(["3", "2", "1"], story.List.chatRooms.Keys);
    }

    /// <summary>
    /// For these types the notification is made from the sender and the type, and the message's own
    /// text is left out. An unknown type still raises a notification, with an empty text.
    /// </summary>
    [Theory]
    [InlineData(ChatLog.Type.Join, "แม่ เข้าร่วม บ้านเรา")]
    [InlineData(ChatLog.Type.Picture, "แม่ ส่งรูปภาพ")]
    [InlineData(ChatLog.Type.PictureSelf, "แม่ ส่งรูปภาพ")]
    [InlineData(ChatLog.Type.Movie, "แม่ ส่งวิดีโอ")]
    [InlineData(ChatLog.Type.MovieRequire, "แม่ ส่งวิดีโอ")]
    [InlineData(ChatLog.Type.Live, "แม่ กำลังไลฟ์")]
    [InlineData(ChatLog.Type.Sticker, "แม่ ส่งสติกเกอร์")]
    [InlineData("Poll", "")]
    public void A_notification_says_who_sent_what(string type, string text)
    {
        story.Send(Chat("1", "ไม่แสดง", Mother, type));
        Assert.Equal(text, story.Notifications.Single().AlertAction);
    }

    [Fact]
    public void Old_messages_go_before_the_rooms_own_and_a_room_met_first_in_them_lists_its_last_one()
    {
        story.Send(Chat("1", "ใหม่ 1"), Chat("1", "ใหม่ 2"));
        var heard = story.Send(new ChatGroupLogsCommand([Chat("1", "เก่า 1"), Chat("3", "ต้น 1"), Chat("1", "เก่า 2"), Chat("3", "ต้น 2")]));

        Assert.Equal(["ChatRoom.1", "ChatApp"], heard);
        var room = story.Room("1");
        // The whole batch goes in front of room 1's own messages in the order given, including
        // those that name room 3. Room 1 is the room of the batch's first message.
        Assert.Equal(["เก่า 1", "ต้น 1", "เก่า 2", "ต้น 2", "ใหม่ 1", "ใหม่ 2"], room.chatLogs.Select(log => log.storyText));
        Assert.Equal("ใหม่ 2", room.latestLog?.storyText);
        // An old message takes its data from what the command carries as extra and has no extra of
        // its own.
        Assert.True(room.chatLogs[0] is { data: "extra-เก่า 1", extra: null });

        Assert.Equal(["1", "3"], story.List.chatRooms.Keys);
        // Room 3 is new to the list, so it is entered with its last message from the batch and
        // nothing unread. Room 1 already has an entry and keeps its newer message.
        Assert.True(story.List.chatRooms["3"] is { chatLog.storyText: "ต้น 2", notification: 0, needAnswer: false });
        Assert.Equal("ใหม่ 2", story.List.chatRooms["1"].chatLog?.storyText);
        // The two messages sent at the start raised one notification each; the batch adds none.
        Assert.Empty(story.Notifications.Skip(2));
    }

    [Fact]
    public void Choosing_and_sending_an_answer_closes_the_question_and_reports_it()
    {
        // Recording starts before the commands, so the single event checked at the end shows that
        // choosing an answer is not reported, only sending it.
        var events = story.RecordAnalytics();
        Choice real = new("ข่าวจริง", new Block("30"), "real"), fake = new("ข่าวปลอม", new Block("31"), "fake");
        story.Send(Chat("1", "ข่าวนี้จริงไหม"), new ChatRoomAnswerCommand(7, new Chapter("2"), [real, fake], new ChatRoom("1")));
        Assert.True(story.Room("1") is { questionId: 7, questionChapter.Pk: "2", choices.Length: 2 });
        Assert.True(story.List.chatRooms["1"].needAnswer);

        story.Send(new UIChatRoomPopupChoiceCommand(true, new ChatRoom("1")), new UIChatRoomSelectAnswerCommand(new ChatRoom("1"), real));
        Assert.True(story.Room("1") is { popupChoice: true, selectedChoices.ID: "real" });
        story.Send(new UIChatRoomPopupChoiceCommand(false, new ChatRoom("1")));
        // Closing the choices without sending drops the selection as well.
        Assert.True(story.Room("1") is { popupChoice: false, selectedChoices: null });

        var heard = story.Send(new UIChatRoomSelectAnswerCommand(new ChatRoom("1"), fake), new UIChatRoomAnswerChatCommand(new ChatRoom("1"), fake));
        // Selecting announces only the room. Answering also announces the list, because the room's
        // needAnswer mark goes out.
        Assert.Equal(["ChatRoom.1", "ChatRoom.1", "ChatApp"], heard);
        Assert.True(story.Room("1") is { choices: null, selectedChoices: null, popupChoice: false });
        Assert.False(story.List.chatRooms["1"].needAnswer);

        var (name, parameters) = events.Single();
        Assert.Equal("answer", name);
        // The answer command carries just the room and the choice, so the chapter and the question
        // id must come from the question that was put to the room.
        Assert.Equal(["2", "7", "ข่าวปลอม", "fake"], new[] { "chapter", "id", "choice_text", "choice_id" }.Select(key => parameters[key]));
    }

    [Fact]
    public void A_typing_mark_ends_with_its_rooms_typing_key_and_no_other_key_touches_a_slice()
    {
        story.Send(new TypingCommand(new Character(Ton), new ChatRoom("3"), 1500));
        Assert.Equal(Ton, story.Room("3").typing?.Pk);

        // The room's own key without the typing suffix is among these, so a key that matches only
        // in part must leave the typing mark alone.
        Assert.Empty(story.Send(new UINextCommand("ChatRoom.3"), new UINextCommand("Finish"), new UINextCommand("QuestPassClose")));
        Assert.NotNull(story.Room("3").typing);
        Assert.Equal(["ChatRoom.3"], story.Send(new UINextCommand("ChatRoom.3.TypingFinish")));
        Assert.Null(story.Room("3").typing);
    }

    [Fact]
    public void The_rooms_overlays_and_live_mark_follow_the_screen_and_live_reactions_are_kept_unannounced()
    {
        story.Send(Chat("1", "ดูนี่", Mother, ChatLog.Type.Live));
        var live = story.Room("1").latestLog!;
        var room = new ChatRoom("1");

        story.Send(new UIChatRoomDisplayPictureCommand(true, room, live), new UIChatRoomDisplayMovieCommand(true, room, live));
        story.Send(new UIChatRoomDisplayLiveCommand(true, room, live), new ChatRoomDisplayLiveStatusCommand(false, room));
        Assert.True(story.Room("1") is { showPicture: not null, showMovie: not null, showLive: not null, live: false });
        story.Send(new UIChatRoomDisplayPictureCommand(false, room, live), new UIChatRoomDisplayLiveCommand(false, room, live));
        // Picture, movie and live are closed separately; the movie was not closed and stays.
        Assert.True(story.Room("1") is { showPicture: null, showMovie: not null, showLive: null });

        // The reaction is written to the log entry although Send reports no slice as changed, so a
        // listener is not told and has to read the log itself.
        Assert.Empty(story.Send(new UIChatRoomLiveActionCommand(room, live, "❤️ 12")));
        Assert.Equal("❤️ 12", story.Room("1").chatLogs[0].extra);
    }

    [Fact]
    public void A_message_whose_room_or_sender_the_content_lacks_still_arrives_under_the_names_it_carries()
    {
        story.Game.AllowsErrors = true;
        var stranger = new ChatCommand(new Character("77"), null, new ChatRoom("8", "ห้องลับ", null, null, null), null, null, null,
            ChatLog.Type.Picture, null, null, null);
        // The room's slice is not among the names returned, though the message is stored there, so
        // the test reads it directly below.
        Assert.Equal(["ChatApp", "NotificationState", "HomeState"], story.Send(stranger));
        // The room's title comes from the command. The sender has no known name, so the text
        // begins with the blank that would follow it.
        Assert.True(story.Notifications.Single() is { AlertBody: "ห้องลับ", AlertAction: " ส่งรูปภาพ", Data: "8" });
        Assert.Single(story.Get<ChatLogsState>("ChatRoom.8").chatLogs);

        var roomless = new ChatCommand(new Character(Mother), "หลงทาง", null);
        // A message without a room, an empty or null batch and typing without a room change
        // nothing, and the notification count stays at one.
        Assert.Empty(story.Send(roomless, new ChatGroupLogsCommand([]), new ChatGroupLogsCommand(null), new TypingCommand(null, null, 0)));
        Assert.Single(story.Notifications);
    }

    [Fact]
    public void A_message_before_the_chat_app_is_enabled_leaves_the_app_to_be_enabled_later()
    {
        // Needs its own story, because the constructor has already enabled the apps in the shared
        // one.
        using var early = new Story();
        early.Send(Chat("1", "มาก่อน"));
        Assert.Empty(early.Home.apps);
        early.Send(new AppEnableCommand("1"), Chat("1", "มาทีหลัง"));
        // The badge reads 2 after only one message since enabling, so the unread message from
        // before is counted too.
        Assert.Equal(new HomeState.HomeApp(true, 2), early.Home.apps["1"]);
    }
}
