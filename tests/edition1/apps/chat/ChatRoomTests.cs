/*
 * Plays the chat app the way a player meets it and checks the list, the rooms, the answers and the
 * media they show. Story commands go in through the phone's Send, a view is then opened on the
 * state they left, and the test reads visible texts, node positions, keys and the commands that
 * come back. Messages are mostly sent before the room opens, and any unread count is written into
 * the chat state between the two. Tests that need a file store it with SaveLoad before the view
 * that reads it is opened.
 */
using Veritale.Scripts.App.ChatApp;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Scenes;

namespace Veritale.Tests.Edition1.Apps.Chat;

[Collection("Shipped content")]
public sealed class ChatRoomTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// messages, and Dispose ends the phone after it.
    /// </summary>
    readonly ChatPhone phone = new();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void The_list_puts_the_newest_room_first_with_its_preview_and_count()
    {
        // Room 2 gets its message first and room 1 the later two, so room 1 must lead the list,
        // with its last line as preview and 2 as its count.
        phone.Send(ChatPhone.Chat("2", "ไปโรงเรียนกัน", "1"), ChatPhone.Chat("1", "ตลาดน้ำท่วม\nอย่าเพิ่งออกไปนะ"), ChatPhone.Chat("1", "แม่ปิดร้านวันนี้"));
        phone.Open<ChatAppViewController>();
        var texts = phone.Game.VisibleTexts();
        Assert.True(texts.IndexOf("บ้านเรา") < texts.IndexOf("ใบเตย"));
        Assert.Contains("แม่ปิดร้านวันนี้", texts);
        Assert.Contains("2", texts);
        phone.Game.SaveScreens("chat-list");
        phone.Game.Tap("ใบเตย");
        // The push carries the room's key as its data: the row named ใบเตย belongs to room 2.
        Assert.Contains(phone.Manager.Sent, command => command is UIPushViewControllerCommand { ViewController: "ChatRoomViewController", Data: "2" });
    }

    [Fact]
    public void A_room_shows_its_messages_marks_the_unread_ones_and_sends_its_key_after_each()
    {
        phone.Send([.. Enumerable.Range(1, 6).Select(i => ChatPhone.Chat("1", $"ข้อความที่ {i}", i % 3 == 0 ? "13" : "2"))]);
        // Set after the messages have created the room and before the view opens, since the view
        // works from this count. With 2 of 6 unread, the divider belongs before the fifth message.
        phone.Manager.Store.GetState<Scripts.Narrative.States.ChatAppState>("ChatApp").chatRooms["1"].notification = 2;
        var room = phone.Open<ChatRoomViewController>("1");
        Assert.Equal(6, room.MessageCells.Count);
        Assert.True(phone.Game.Sees("ข้อความที่ยังไม่ได้อ่าน"));
        Assert.Contains("ChatRoom.1", phone.Manager.Keys);
        phone.Game.SaveScreens("chat-room");

        // Opening the room has already sent its key once, so only a growing count shows that the
        // new message sent it again.
        var before = phone.Manager.Keys.Count();
        phone.Send(ChatPhone.Chat("1", "ใหม่ล่าสุด"));
        phone.Game.Step(2);
        Assert.True(phone.Game.Sees("ใหม่ล่าสุด"));
        Assert.True(phone.Manager.Keys.Count() > before);
    }

    /// <summary>
    /// The first message drawn is count minus 50, or 0 when there are fewer: 120 gives 70, 51 gives
    /// 1, 40 gives 0. The first unread is count minus unread: 40 with 7 unread gives 33, inside the
    /// window. 100 with 60 unread gives 40, which lies before the window's start at 50, so no
    /// divider is drawn; nor is one when all 40 are unread and no read message would stand above
    /// it.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 70, -1)]
    [InlineData(51, 0, 1, -1)]
    [InlineData(40, 7, 0, 33)]
    [InlineData(40, 40, 0, -1)]
    [InlineData(100, 60, 50, -1)]
    public void A_room_draws_its_last_50_messages_with_the_divider_before_the_first_unread_when_it_lies_among_them(
        int count, int unread, int first, int dividerBefore)
    {
        phone.Send([.. Enumerable.Range(0, count).Select(i => ChatPhone.Chat("1", $"ข้อความที่ {i}"))]);
        phone.Manager.Store.GetState<Scripts.Narrative.States.ChatAppState>("ChatApp").chatRooms["1"].notification = unread;
        var room = phone.Open<ChatRoomViewController>("1");
        // Single makes the test fail if a cell ever holds two labels of that name, or none.
        string TextOf(Node cell) => cell.Descendants().OfType<Label>().Single(label => label.Name == "storyText").Text;

        Assert.Equal(count - first, room.MessageCells.Count);
        Assert.Equal($"ข้อความที่ {first}", TextOf(room.MessageCells[0]));
        // A hidden divider counts as none, and two visible ones fail the test.
        var divider = phone.Game.All<ChatNewMessageViewCell>().SingleOrDefault(phone.Game.Sees);
        // The divider is a sibling of the messages, so the child right after it is the message it
        // stands before.
        if (dividerBefore < 0) Assert.Null(divider);
        else Assert.Equal($"ข้อความที่ {dividerBefore}", TextOf(divider!.Parent!.Children[divider.SiblingIndex + 1]));
    }

    [Fact]
    public void Scrolling_up_pauses_the_story_and_coming_back_resumes_it()
    {
        // Forty messages overfill the log; with a log that fits the screen there would be nothing
        // to scroll.
        phone.Send([.. Enumerable.Range(1, 40).Select(i => ChatPhone.Chat("1", $"ข้อความยาวพอที่จะเลื่อนได้ {i}"))]);
        var room = phone.Open<ChatRoomViewController>("1");
        phone.Game.Wait(1);
        // Y grows upwards, so a drag of -1200 pulls the log down and brings older messages into
        // view.
        phone.Game.Drag(phone.Game.Find("ข้อความยาวพอที่จะเลื่อนได้ 38"), new(0, -1200));
        phone.Game.Step(2);
        Assert.True(room.IsPaused);
        phone.Game.SavePicture("edition1/chat-room-paused");
        // Counted while the story is paused, so that a higher count after the resume button can
        // only come from the story going on.
        var keys = phone.Manager.Keys.Count();
        phone.Game.Tap("resumeButton");
        phone.Game.Wait(1.4);
        Assert.False(room.IsPaused);
        Assert.True(phone.Manager.Keys.Count() > keys);
    }

    [Fact]
    public void A_question_offers_its_answers_and_the_pick_runs_its_block()
    {
        // The older messages fill the log to its top, so that some are pushed above the room's bar
        // when the answers open.
        for (var older = 1; older <= 14; older++) phone.Send(ChatPhone.Chat("1", $"ข้อความเก่าที่ {older}"));
        phone.Send(ChatPhone.Chat("1", "ตลาดน้ำท่วมจริงไหม"));
        // Each answer carries the block it leads to; picking the second must end in a jump to
        // "check", not to "share".
        phone.Send(new ChatRoomAnswerCommand(1, null, [new("จริงสิ แชร์เลย", new Block("share"), "a"), new("เดี๋ยวขอเช็กก่อน", new Block("check"), "b")], new ChatRoom("1")));
        phone.Open<ChatRoomViewController>("1");
        Assert.True(phone.Game.Sees("พิมพ์ข้อความ…"));
        var (bar, messages) = (phone.Game.Find("answerRect"), phone.Game.All<Node>().Single(node => node.Name == "chatLogScrollRect"));
        // Both nodes are live and change when the answers open, so their resting values are kept
        // as plain numbers. The growth of 340 to a height of 520 means that the bar rests at 180.
        var (restY, restHeight) = (messages.Y, messages.Height);
        // The prompt itself opens the answers, as the arrow beside it does.
        phone.Game.TapAt(phone.Game.Find("พิมพ์ข้อความ…").Bounds.Center);
        phone.Game.Wait(0.3);
        // Two choices: the bar is 160 × 2 + 200 high, and the messages rise by as much as it grew, keeping their size.
        Assert.Equal((520, restY + 340, restHeight), (bar.Height, messages.Y, messages.Height));

        // What rose above the room's own bar is out of sight, not drawn over the phone's status bar.
        var roomBar = phone.Game.Find<ChatRoomViewController>().Descendants().First(node => node.Name == "topBar");
        // With Y growing upwards, these are the old messages whose lower edge lies at or above the
        // lower edge of the room's bar, wholly out of the log's area.
        var risen = phone.Game.All<Label>().Where(label => label.Text.StartsWith("ข้อความเก่า", StringComparison.Ordinal) && label.Bounds.Bottom >= roomBar.Bounds.Bottom).ToList();
        // Without this the next check would pass on an empty list and prove nothing.
        Assert.NotEmpty(risen);
        Assert.DoesNotContain(risen, phone.Game.Sees);
        phone.Game.SaveScreens("chat-answers");
        // Choosing and sending are two separate taps; the jump is looked for only after the
        // second.
        phone.Game.Tap("เดี๋ยวขอเช็กก่อน");
        phone.Game.Wait(1);
        phone.Game.Tap("sendAnswerButton");
        Assert.Contains(phone.Manager.Sent, command => command is JumpToBlockCommand { Block.Pk: "check" });
    }

    [Fact]
    public void A_quest_highlight_over_a_message_jumps_the_story()
    {
        // The message carries an event key and the quest is added by its key alone. The block
        // "found" is named in neither command, so it has to come from the quest's own content.
        phone.Send(ChatPhone.Chat("1", "ดูรูปนี้สิ ตลาดท่วมแล้ว", eventKey: "flood"), new QuestAddCommand(new Quest("1")));
        phone.Open<ChatRoomViewController>("1");
        phone.Game.SaveScreens("chat-highlight");
        phone.Game.Tap("actionButton");
        Assert.Contains(phone.Manager.Sent, command => command is JumpToBlockCommand { Block.Pk: "found" });
    }

    [Fact]
    public void Stickers_movies_a_live_stream_and_typing_show_and_the_live_floats_reaction_pictures()
    {
        // The type string tells the kinds apart, and each call fills only the argument its kind
        // needs: a sticker, a movie, or a movie with JSON data.
        ChatCommand Media(string type, Movie? movie = null, Sticker? sticker = null, string? data = null) =>
            new(new Character("2"), null, new ChatRoom("1"), null, movie, sticker, type, null, data, null);
        // The room is put on air before its live message arrives, so the live opens as a running
        // one and offers reactions.
        phone.Send(
            Media(ChatLog.Type.Sticker, sticker: new Sticker { pk = "1" }),
            Media(ChatLog.Type.Movie, new Movie { pk = "1" }),
            Media(ChatLog.Type.MovieRequire, new Movie { pk = "1" }),
            new ChatRoomDisplayLiveStatusCommand(true, new ChatRoom("1")),
            Media(ChatLog.Type.Live, new Movie { pk = "1" }, data: """{"characterPk": "2", "playbackComments": [{"type": "icon", "data": "love", "time": 0}]}"""));
        phone.Open<ChatRoomViewController>("1");
        phone.Game.Wait(0.5);
        phone.Game.SaveScreens("chat-media");

        phone.Send(new TypingCommand(new Character("1"), new ChatRoom("1"), 2000));
        Assert.Contains(phone.Game.All<ChatTypingViewCell>(), phone.Game.Sees);
        phone.Game.SaveScreens("chat-typing");
        // A real message from the character who was typing follows before the live is opened.
        phone.Send(new ChatCommand(new Character("1"), "ดูไลฟ์กัน", new ChatRoom("1")));
        phone.Game.Wait(0.5);
        // Index 3 is the live, the fourth media message sent above; adding another before it would
        // shift the index.
        phone.Game.Tap(phone.Game.All<ChatTextViewCell>()[3].PictureButton);
        phone.Game.Wait(0.3);
        var reactions = phone.Game.Find("reactions").Children;
        Assert.Equal(5, reactions.Count);
        // Every reaction button must hold exactly one image, and that image must have its picture
        // loaded.
        Assert.All(reactions, button => Assert.NotNull(button.Descendants().OfType<Image>().Single().Sprite));
        phone.Game.Tap("loveButton");
        phone.Game.Wait(0.5);
        Assert.Contains(phone.Game.All<LikeImageLiveMove>(), face => face.Descendants().OfType<Image>().Single().Sprite is not null);
        phone.Game.SaveScreens("chat-live");
    }

    [Fact]
    public void A_room_opened_again_over_its_live_plays_it_again()
    {
        // A real film is stored under the name the live's movie uses, because the test asks the
        // player whether it is truly playing.
        SaveLoad.Save("movies/talk.mp4", File.ReadAllBytes(Path.Combine(ShippedContent.Edition1Host, "movies/live.mp4")), SaveLoad.DefaultTag);
        var live = new ChatCommand(new Character("2"), null, new ChatRoom("1"), null, new Movie { pk = "1" }, null, ChatLog.Type.Live, null,
            """{"characterPk": "2", "playbackComments": []}""", null);
        phone.Send(new ChatRoomDisplayLiveStatusCommand(true, new ChatRoom("1")), live);
        var room = phone.Open<ChatRoomViewController>("1");
        phone.Game.Tap(room.MessageCells[0].PictureButton);
        phone.Game.Wait(0.5);
        // The same player object is kept for the check after reopening, which works because the
        // pool gives back the same view.
        var player = phone.Game.All<Video>().Single(video => video.Name == "liveVideoPlayer");
        Assert.True(player.IsPlaying);

        // Leaving the app hides the room, which ends its movie; the same view, opened again over the same live, starts it anew.
        Pool.Return(room);
        phone.Game.Step();
        Assert.Same(room, phone.Open<ChatRoomViewController>("1"));
        phone.Game.Wait(0.5);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void An_older_live_replays_in_a_loop_while_a_newer_one_is_on_air()
    {
        SaveLoad.Save("movies/talk.mp4", File.ReadAllBytes(Path.Combine(ShippedContent.Edition1Host, "movies/start_game.mp4")), SaveLoad.DefaultTag);
        ChatCommand Live(string movie) => new(new Character("2"), null, new ChatRoom("1"), null, new Movie { pk = movie }, null, ChatLog.Type.Live, null,
            """{"characterPk": "2", "playbackComments": []}""", null);
        // Both lives are in one room that is on air, and the later one is the current broadcast.
        // Cell 0, opened below, is therefore the older one.
        phone.Send(new ChatRoomDisplayLiveStatusCommand(true, new ChatRoom("1")), Live("1"), Live("2"));
        var room = phone.Open<ChatRoomViewController>("1");
        phone.Game.Tap(room.MessageCells[0].PictureButton);
        var player = phone.Game.All<Video>().Single(video => video.Name == "liveVideoPlayer");
        // Waits for the film to start instead of for a fixed time, and gives up with the given
        // message after 20.
        phone.Game.WaitUntil(() => player.IsPlaying, 20, "the older live playing");
        // Reactions belong to the live on air; a replay does not offer them.
        Assert.False(phone.Game.Sees("reactions"));

        // Past the end of its 8 s the replay starts again; only the live on air ends.
        phone.Game.Wait(9);
        Assert.True(player.IsPlaying);
        Assert.False(phone.Game.Sees("liveEnd"));
    }

    /// <summary>
    /// The width limit is 530. A picture of 1060 × 800 is halved to 530 × 400, one exactly 530 wide
    /// stays as it is even at a height of 900, and a small one is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(1060, 800, 530, 400)]
    [InlineData(530, 900, 530, 900)]
    [InlineData(300, 300, 300, 300)]
    public void A_picture_wider_than_a_message_is_scaled_to_its_width_and_a_narrower_one_keeps_its_size(int width, int height, float shownWidth, float shownHeight)
    {
        SaveLoad.Save("pictures/sent.png", Edition1.Engine.Manager.ServiceContent.Png(new Color(0x2BB58A), width, height), SaveLoad.DefaultTag);
        phone.Send(new ChatCommand(new Character("2"), null, new ChatRoom("1"), "pictures/sent.png", null, null, ChatLog.Type.Picture, null, null, null));
        var room = phone.Open<ChatRoomViewController>("1");
        // The search takes in hidden nodes, so the frame is found whether or not it is showing at
        // that moment.
        var frame = room.MessageCells[0].Descendants(includeHidden: true).Single(node => node.Name == "pictureFrame");
        Assert.Equal((shownWidth, shownHeight), (frame.Width, frame.Height));
    }

    /// <summary>
    /// The two cases sit on either side of the limit: at 700 bytes there is no picture and the
    /// button works, at 701 the photo shows and the button is off.
    /// </summary>
    [Theory]
    [InlineData(700, true)]
    [InlineData(701, false)]
    public void The_players_own_photo_shows_once_it_is_more_than_700_bytes_and_cannot_be_opened(int bytes, bool opens)
    {
        // A photo of the right length: a real picture above the limit, and at it bytes that are never read.
        SaveLoad.Save("self_photo", bytes > 700 ? Photo(bytes) : new byte[bytes], SaveLoad.DefaultTag);
        phone.Send(new ChatCommand(new Character("13"), null, new ChatRoom("1"), null, null, null, ChatLog.Type.PictureSelf, null, null, null));
        var room = phone.Open<ChatRoomViewController>("1");
        Assert.Equal(opens, room.MessageCells[0].PictureButton.Enabled);
        Assert.Equal(!opens, room.MessageCells[0].Descendants().OfType<Image>().Single(image => image.Name == "picture").Sprite is not null);
    }

    /// <summary>A picture of speckles, which compress badly, so that its file is at least that long.</summary>
    static byte[] Photo(int least)
    {
        // The fixed seed gives the same speckles on each run, so the file's length does not vary
        // by chance.
        var random = new Random(7);
        using var picture = Sprite.Render(new(64, 64), canvas =>
        {
            using var paint = new SkiaSharp.SKPaint();
            for (var i = 0; i < 400; i++)
            {
                // Setting the top byte makes each colour opaque, whatever the random number was.
                paint.Color = new SkiaSharp.SKColor((uint)random.Next() | 0xFF000000);
                canvas.DrawRect(random.Next(64), random.Next(64), 3, 3, paint);
            }
        });
        var png = picture.ToPng();
        // Guards the test's own premise: a file that compressed too well would fall under the
        // limit and test the wrong case. A longer file than asked for is fine.
        Assert.True(png.Length >= least);
        return png;
    }
}
