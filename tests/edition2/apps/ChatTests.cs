/*
 * Drives the phone's chat app through commands and taps, from the list of rooms to single
 * messages, answers, videos and evidence. A test usually sends its messages first, then opens a
 * room by pushing its view controller, and reads the outcome from the screen, the controller stack
 * or the narrative states. The phone owns the game driver and those states, and is made and
 * disposed anew for each test. One test restarts the game with a changed manifest, and the last
 * watches the global clock, which a room can stop.
 */
using Newtonsoft.Json;
using Veritale.Scripts.Utils;
using Veritale.Tests.Platform;
using VeritaleV2.Scripts.App.Chat;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using static Veritale.Tests.Edition2.Apps.Phone;
using CellType = VeritaleV2.Scripts.App.Chat.AppChatRoomViewController.CellType;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Apps;

public sealed class ChatTests : IDisposable
{
    readonly Phone phone = new();

    public void Dispose() => phone.Dispose();

    GameDriver Game => phone.Game;

    /// <summary>
    /// Looked up again at each use, so it needs a room on screen and isn't tied to one opened
    /// earlier.
    /// </summary>
    AppChatRoomViewController Room => Game.Find<AppChatRoomViewController>();

    /// <summary>
    /// A duration of 0 skips the slide-in, so the room can be checked at once.
    /// </summary>
    void OpenRoom(string pk) => phone.Send(new UIPushViewControllerCommand("AppChatRoomViewController", pk, 0));

    [Fact]
    public void The_phone_lists_its_apps_and_rooms_in_order_and_a_tap_opens_a_room()
    {
        // Room 6 speaks first and last. Its latest message is the newest of all, so it must stand
        // above room 5 and show that message rather than its first.
        phone.Send(Chat("6", "ว่างไหม", Ploy), Chat("5", "เห็นโพสต์นี้ยัง"), Chat("6", "ไปตลาดกัน", Ploy));
        phone.Send(new UIPushViewControllerCommand("AppHomeViewController", "", 0.2f));
        Assert.Equal(["แชต", "ฟีด", "อัลบั้ม"], Game.All<VeritaleV2.Scripts.App.Home.AppIconViewCell>().Select(icon => icon.target switch
        {
            "AppChatGroupViewController" => "แชต",
            "AppSNSViewController" => "ฟีด",
            _ => "อัลบั้ม",
        }));
        phone.SaveScreens("phone-home");

        Game.Tap("แชต");
        Game.Wait(0.4);
        var lastTexts = Game.VisibleTexts().Where(text => text is "ไปตลาดกัน" or "เห็นโพสต์นี้ยัง").ToList();
        Assert.Equal(["ไปตลาดกัน", "เห็นโพสต์นี้ยัง"], lastTexts);
        phone.SaveScreens("chat-list");

        Game.Tap("แก๊งริมธาร");
        Game.Wait(0.4);
        // A stack entry is the controller's name and its parameter, joined by a colon, so this
        // proves that the tapped room was the one opened.
        Assert.Equal("AppChatRoomViewController:5", phone.Stack[^1]);
        Assert.True(Game.Sees("เห็นโพสต์นี้ยัง"));
    }

    [Fact]
    public void A_room_opened_after_another_shows_none_of_its_messages_while_its_own_pictures_arrive()
    {
        // A host that never answers keeps the second room's picture on its way for as long as the test looks.
        using var server = new LoopbackServer(async (_, _, stop) => await Task.Delay(Timeout.Infinite, stop));
        const string Slow = "pictures/slow.png";
        var manifest = JsonConvert.DeserializeObject<Dictionary<string, object>>(StoredFiles.LoadString(nameof(VeritaleManifest), SaveLoad.DefaultTag))!;
        // The list of files is replaced by a single entry pointing at the silent server, so the
        // picture has to be fetched and can't come from the content already stored.
        manifest["files"] = new[] { new { filepath = Slow, url = server.Address + "slow.png", checksum = 0, filesize = 1 } };
        StoredFiles.Save(nameof(VeritaleManifest), System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(manifest)), SaveLoad.DefaultTag);
        // The download never ends, so a driver that waits for background work would never get on.
        Game.WaitsForBackground = false;
        // The game has to start again after the manifest is saved, so that it reads the changed
        // one.
        Game.Restart(settings => settings with { ContentRoot2 = server.Address });
        Game.Load(SceneNames.Map);
        Game.Wait(0.5);

        phone.Send(Chat("5", "ข้อความของห้องแรก"), Chat("6", "รูปจากตลาด", Ploy, ChatLog.Type.Picture, Slow));
        OpenRoom("5");
        Assert.True(Game.Sees("ข้อความของห้องแรก"));
        phone.Send(new UIPopViewControllerCommand());

        OpenRoom("6");
        Assert.Equal("AppChatRoomViewController:6", phone.Stack[^1]);
        // Checked while room 6 is open and its picture still missing, the moment when rows left
        // from room 5 would show.
        Assert.False(Game.Sees("ข้อความของห้องแรก"));
    }

    [Fact]
    public void A_conversation_shows_its_last_forty_messages_as_bubbles_by_speaker_and_closes_with_a_row_when_idle()
    {
        // 52 texts and the 3 messages below make 55. The last forty are numbers 16 to 55, so the
        // first row shown is text 16.
        for (var i = 1; i <= 52; i++) phone.Manager.PlayUICommand(Chat("5", $"ข้อความ {i}"));
        phone.Send(
            Chat("5", "ฉันว่าไม่จริง", Player), Chat("5", "ดูรูปนี้", Ploy, ChatLog.Type.Picture, "pictures/poster.png"),
            Chat("5", "อีกรูป", Ploy, ChatLog.Type.Picture, "pictures/poster.png"));
        OpenRoom("5");

        var rows = Room.Rows;
        // Forty messages and the closing row.
        Assert.Equal(41, rows.Count);
        Assert.Equal("ข้อความ 16", rows[0].text);
        // The rows compared are 0 and 1, then 36 to 40: text 52, the player's message, two
        // pictures and the closing row. An avatar stands only where a run by one speaker begins.
        // Row 0 gets one although text 15 had the same speaker, because that message is no longer
        // shown.
        Assert.Equal(
            [(CellType.Text, true), (CellType.TextOnly, false), (CellType.TextOnly, false), (CellType.Self, false), (CellType.Picture, true), (CellType.Picture, false), (CellType.Final, false)],
            rows.Take(2).Concat(rows.Skip(36)).Select(row => (row.cellType, row.showAvatar)));
        // Third from the end is the first of the two pictures, as the closing row comes last.
        Assert.Equal(new Vector2(320, 240), rows[^3].pictureSize);
        Assert.All(rows, row => Assert.True(row.cellSize > 0, $"\"{row.text}\" has a height"));
        Assert.True(Game.Sees("ยังไม่มีข้อความใหม่ ลองไปที่อื่นบนแผนที่ดูนะ"));
        phone.SaveScreens("chat-room");
    }

    [Fact]
    public void A_question_offers_every_choice_and_types_the_chosen_one_into_the_answer_row()
    {
        string[] answers = ["จริง", "ไม่จริง", "ไม่แน่ใจ", "ขอดูก่อน", "ถามครู", "ถามพ่อ"];
        phone.Send(Chat("5", "ข่าวนี้จริงไหม"));
        phone.Send(new ChatRoomAnswerCommand(new ChatRoom("5"), [.. answers.Select((text, i) => new Choice { ID = $"{i}", Text = text })], 1, null));

        // A story block would wait for the answer here.
        phone.Get<ChatRoomState>().rooms["5"].needAnswer = true;
        OpenRoom("5");
        Assert.False(Game.Sees("ไม่แน่ใจ"));

        Game.Tap("openChoiceButton");
        Game.Wait(0.3);
        Assert.All(answers, answer => Assert.True(Game.Sees(answer), answer));
        // An answer can't be sent before one is chosen and typed out.
        Assert.False(((Button)Game.Find("answerButton")).Interactable);
        phone.SaveScreens("chat-room-choices");

        Game.Tap("ถามครู");
        Game.Wait(0.1);
        var typed = (Label)Game.Find("answerText");
        // The label holds the text from the start and reveals it letter by letter: none at 0.1 s,
        // all by 0.6 s.
        Assert.Equal(0, typed.VisibleCharacters);
        Game.Wait(0.5);
        Assert.Equal("ถามครู", typed.PlainText);
        Assert.True(typed.VisibleCharacters >= typed.CharacterCount);
        Assert.True(((Button)Game.Find("answerButton")).Interactable);
    }

    [Fact]
    public void A_video_bubble_opens_the_viewer_with_its_path_as_it_stands()
    {
        // The path holds a space, Thai letters and a semicolon, the very sign that parts "video"
        // from the path in the parameter. It must arrive whole, neither cut at the second
        // semicolon nor escaped.
        var movie = new Movie { Pk = "1", Filepath = "movies/น้ำ ท่วม;ตลาด.mp4" };
        phone.Send(Chat("5", "คลิป", Ploy, ChatLog.Type.Movie, "pictures/cover.png", movie), Chat("5", "ภาพ", Ploy, ChatLog.Type.Picture, "pictures/poster.png"));
        OpenRoom("5");

        // Both bubbles have a button of this name, so the right one is picked by the cell it sits
        // in, the first picture cell.
        Game.Tap(Game.All<Button>().First(button => button.Name == "pictureAction" && button.SelfAndAncestors().Any(node => node.Name == "Cell Picture0")));
        Game.Wait(0.1);
        Assert.Equal("AppShowPictureViewController:video;movies/น้ำ ท่วม;ตลาด.mp4", phone.Stack[^1]);
    }

    [Fact]
    public void Evidence_that_has_left_the_collection_cannot_be_sent()
    {
        phone.Send(Chat("5", "มีหลักฐานไหม"), new EvidenceAddCommand("vote_buying", "pictures/poster.png"));
        // The key is made when the evidence is added, so it is read back from the state; Single
        // holds because just one piece has been added so far.
        var pk = phone.Get<EvidenceState>().evidences.Keys.Single();
        phone.Send(new EvidenceSelectCommand(pk), new UIChatRoomPopupEvidenceCommand("5", true));
        OpenRoom("5");
        Assert.True(((Button)Game.Find("sendEvidenceButton")).Interactable);
        phone.SaveScreens("chat-room-evidence");

        // The sheet's close button stands beside its title, clear of a full row of evidence.
        phone.Send(new EvidenceAddCommand("poster", "pictures/poster.png"), new EvidenceAddCommand("flyer", "pictures/poster.png"), new UIChatRoomPopupEvidenceCommand("5", true));
        Game.Wait(0.3);
        Assert.Equal(3, Game.Find("evidenceContent").Children.Count);
        var close = Game.Find("closeEvidenceButton").Bounds;
        Assert.All(Game.Find("evidenceContent").Children, picture => Assert.False(picture.Bounds.Overlaps(close), $"{picture.Bounds} under {close}"));

        // Emptied directly in the state, so the selection made earlier isn't undone by any
        // command. Opening the sheet again must notice that the chosen piece is gone.
        phone.Get<EvidenceState>().evidences.Clear();
        phone.Send(new UIChatRoomPopupEvidenceCommand("5", true));
        Assert.False(((Button)Game.Find("sendEvidenceButton")).Interactable);
    }

    [Fact]
    public void Closing_the_room_while_its_catch_up_render_waits_gives_the_clock_back()
    {
        phone.Send(Chat("5", "สวัสดี"));
        OpenRoom("5");

        // Several announcements in the frame of a finished render make the room hold the clock until it renders once more.
        for (var i = 0; i < 4; i++) phone.Manager.PlayUICommand(new UIChatRoomPopupChoiceCommand("5", false));
        Assert.Equal(0, Clock.Scale);

        // The pool hides a screen as it takes it back; that alone must end the hold, in the same frame.
        Room.Parent!.Active = false;
        Assert.Equal(1, Clock.Scale);
        // Time runs on a little to show that no late render stops the clock again once the room is
        // hidden.
        Game.Wait(0.2);
        Assert.Equal(1, Clock.Scale);
    }
}
