/*
 * Tests the screens around the phone's apps: camera, media viewer, notification banners,
 * notification centre and quest cards. Each test puts one screen, or a bare node with views shown
 * on it later, on a PhoneStage. It feeds story commands, lets game time pass, and checks what is
 * visible, what the slices hold and which commands the screen sent. The waits are part of what is
 * tested, since many steps depend on an animation having ended or still being under way.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Phone;

public class ShellScreenTests
{
    /// <summary>
    /// Gives the same 64 by 48 frame whenever it is asked, so a photo can be taken without a
    /// device.
    /// </summary>
    sealed class StillCamera : ICamera
    {
        public bool TryTakeFrame(out int width, out int height, out byte[] rgba)
        {
            (width, height) = (64, 48);
            // Four bytes make a pixel, and each fourth byte is 255 so that the picture is opaque.
            // The others run through 0 to 250 by position: byte 250 is 250 and byte 252 is 1. The
            // variation keeps the encoded photo from shrinking to almost nothing, which the size
            // check in the camera test relies on.
            rgba = [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)(i % 4 == 3 ? 255 : i % 251))];
            return true;
        }

        public void Dispose() { }
    }

    [Fact]
    public void The_camera_shows_after_its_wait_and_a_refused_photo_gives_way_to_the_earlier_one()
    {
        using var stage = new PhoneStage(() => new CameraAppViewController(), host => host.Camera = () => new StillCamera());
        // Stands for the photo from an earlier shot. Three bytes are easy to tell from a real
        // picture.
        SaveLoad.Save(CameraAppViewController.SelfPhoto, [1, 2, 3], SaveLoad.DefaultTag);
        stage.Story(new CameraAppOpenCommand(new Block("fallback")));
        // The button is still dead at 3.3 s and works by 3.6 s, which pins the camera's wait
        // between the two.
        stage.Game.Wait(3.3);
        Assert.False(stage.Game.CanTap("takePhotoButton"));
        stage.Game.Wait(0.3);
        stage.SaveScreens("camera");

        stage.Game.Tap("takePhotoButton");
        var popup = Assert.Single(stage.Get<PopupState>("PopupState").popups)!;
        Assert.Equal((CameraAppViewController.SelfPhoto, "ไม่"), (popup.Picture, popup.Action1Title));
        // The new shot has already replaced the three old bytes while the question is open, so
        // refusing must put the earlier photo back and not merely skip a save.
        Assert.True(SaveLoad.Load(CameraAppViewController.SelfPhoto, SaveLoad.DefaultTag)!.Length > 700);
        // The first action is the "no" button. It is called through the slice because the stage
        // was given only the camera screen.
        popup.Action1!();
        Assert.Equal([1, 2, 3], SaveLoad.Load(CameraAppViewController.SelfPhoto, SaveLoad.DefaultTag));

        stage.Game.Tap("backButton");
        // The newest popup is the last in the list. Agreeing to leave without a photo must still
        // send the continue key, or a story waiting for the picture would never go on.
        stage.Get<PopupState>("PopupState").popups[^1]!.Action1!();
        Assert.Equal([ContinueKeys.TakeAPicture], stage.Manager.Keys);
        Assert.Equal(CameraAppState.Status.Close, stage.Get<CameraAppState>("CameraAppState").status);
    }

    [Fact]
    public void Without_a_camera_the_story_goes_on_in_the_fallback_block_and_the_buttons_do_nothing()
    {
        // No host hook is passed here, so the stage sets up no camera.
        using var stage = new PhoneStage(() => new CameraAppViewController()) { Game = { AllowsErrors = false } };
        stage.Story(new CameraAppOpenCommand(new Block("fallback")));
        stage.Game.Wait(3.6);
        // Single also fails if the jump was sent twice, which would enter the fallback block
        // again.
        Assert.Equal("fallback", stage.Manager.Sent.OfType<JumpToBlockCommand>().Single().Block?.Pk);
        Assert.False(stage.Game.Sees("cameraPanel"));
    }

    [Fact]
    public void A_picture_zooms_and_closes_and_a_missing_movie_counts_as_seen_and_is_cleared()
    {
        using var stage = new PhoneStage(() => new MediaViewController());
        var game = stage.Game;
        var picture = stage.Manager.GetDB().Get<Character>("CharacterData", PhoneStage.Mother)!.AvatarLarge;
        stage.Story(new UIMediaPictureCommand(picture));
        // The canvas is locked while the panel opens, so that taps cannot land during the
        // animation, and must be free again 0.3 s later.
        Assert.True(stage.Get<LockCanvasState>("LockCanvasState").locking);
        game.Wait(0.3);
        Assert.False(stage.Get<LockCanvasState>("LockCanvasState").locking);
        game.Tap("zoomInButton");
        game.Wait(0.3);
        Assert.Equal(2, game.Find("content").Scale.X);
        stage.SaveScreens("media-picture");
        game.Tap("closeButton");
        game.Wait(0.3);
        Assert.False(game.Sees("mediaPanel"));

        // Errors are allowed only from here on, because the movie has no file; the picture half
        // above must run without any.
        game.AllowsErrors = true;
        stage.Story(new MediaMovieCommand(new Movie { pk = "m1" }));
        game.Wait(0.1);
        // A movie that cannot play still sends its key, made of "Movie_" and the pk, so that the
        // story is not left waiting for it.
        Assert.Equal(["Movie_m1"], stage.Manager.Keys);
        stage.Story(new MediaBackButtonCommand(true));
        game.Wait(0.3);
        Assert.Null(stage.Get<MediaState>("MediaState").movie);
        stage.Story(new MediaBackButtonCommand(false));
        Assert.False(game.Sees("mediaPanel"));
    }

    /// <summary>
    /// Makes a chat notice that leads to the given room: the room's key goes along with the name of
    /// the screen to push.
    /// </summary>
    static MainNotification Chat(PhoneStage stage, string room, string text) =>
        new(stage.ChatApp, text, "เมื่อสักครู่", null, "ChatRoomViewController", room, NotificationType.Default, false);

    [Fact]
    public void Banners_play_one_at_a_time_once_each_and_a_tap_opens_the_room()
    {
        using var stage = new PhoneStage(() => new NotificationViewController());
        var game = stage.Game;
        // A new quest makes the first banner; chat notices are added to the slice it made.
        stage.Story(new QuestAddCommand(stage.Manager.GetDB().Get<Quest>("QuestData", "2")));
        game.Wait(0.3);
        stage.SaveScreens("banner-quest");
        Assert.Single(game.All<NotificationQuestView>());
        // The quest mark rests for 2 s, bobs up 10 units and comes back down.
        var mark = game.Find<NotificationViewAnimation>();
        var rest = mark.Y;
        game.Wait(1.8);
        // About 2.1 s in, the mark must be past half of its 10 units; 0.4 s later it must be back
        // within half a unit of where it rested.
        Assert.True(mark.Y > rest + 5);
        game.Wait(0.4);
        Assert.Equal(rest, mark.Y, 0.5);
        game.Wait(3.0);
        var notices = stage.Get<NotificationState>("NotificationState");
        // Adding to the list directly sends no command, so the screen learns of the notice only
        // with the next Story call.
        notices.notification.Add(Chat(stage, "1", "แม่: กลับบ้านกี่โมง"));
        // Each navigation tells the controller again of what it already has.
        var openChat = new UIOpenAppCommand(stage.ChatApp.pk, stage.ChatApp.target, "");
        stage.Story(openChat);
        notices.notification.Add(Chat(stage, "2", "ต้น: เห็นข่าวน้ำท่วมยัง"));
        stage.Story(new UIHomeCommand(), openChat, new UIHomeCommand());
        game.Wait(0.3);
        stage.SaveScreens("banner-chat");
        // Two chat notices are waiting and the screen has been told of them several times, yet
        // just one banner may show.
        Assert.Single(game.All<NotificationView>());
        game.Wait(3.2);
        game.WaitForText("ต้น: เห็นข่าวน้ำท่วมยัง");

        game.Tap("actionButton");
        // Sent covers the whole test, and Story commands are not in it, so these three come from
        // the tap alone: leave the current screen, open the chat app, push the room.
        Assert.Equal(
            ["UISetViewControllerCommand", "UIOpenAppCommand", "UIPushViewControllerCommand"],
            stage.Manager.Sent.Where(command => command is not UIViewNotificationCommand).Select(command => command.GetType().Name));
        game.Wait(0.3);
        Assert.Empty(game.All<NotificationView>());
        // One for the quest and one for each of the two chat notices. A banner replayed after a
        // repeated navigation would raise the count.
        Assert.Equal(3, stage.Manager.Sent.OfType<UIViewNotificationCommand>().Count());
    }

    [Fact]
    public void A_banner_for_a_room_is_dropped_or_goes_away_once_the_room_is_open()
    {
        using var stage = new PhoneStage(() => new NotificationViewController());
        var game = stage.Game;
        stage.Story(new QuestAddCommand(stage.Manager.GetDB().Get<Quest>("QuestData", "2")));
        var notices = stage.Get<NotificationState>("NotificationState");
        notices.notification.Add(Chat(stage, "1", "แม่: กลับบ้านกี่โมง"));
        stage.Story(new UIHomeCommand());
        game.Wait(0.3);
        Assert.Single(game.All<NotificationQuestView>());

        // While the quest banner shows, the player opens the room that the waiting notice is about.
        stage.Story(new UIOpenAppCommand(stage.ChatApp.pk, stage.ChatApp.target, ""), new UIPushViewControllerCommand("ChatRoomViewController", "1"));
        // Long enough for the quest banner to finish and for the waiting notice to have had its
        // turn, so its absence means that it was dropped and not merely late.
        game.Wait(6);
        Assert.Empty(game.All<NotificationView>());
        Assert.False(game.Sees("แม่: กลับบ้านกี่โมง"));

        // A banner already showing goes back up when the player opens its room.
        stage.Story(new UIHomeCommand());
        // The slice is read from the store again, so the test does not depend on the object
        // fetched earlier still being the current one.
        stage.Get<NotificationState>("NotificationState").notification.Add(Chat(stage, "2", "ต้น: เห็นข่าวน้ำท่วมยัง"));
        stage.Story(new UIHomeCommand());
        game.Wait(0.5);
        Assert.True(game.Sees("ต้น: เห็นข่าวน้ำท่วมยัง"));
        stage.Story(new UIOpenAppCommand(stage.ChatApp.pk, stage.ChatApp.target, ""), new UIPushViewControllerCommand("ChatRoomViewController", "2"));
        game.Wait(0.3);
        Assert.Empty(game.All<NotificationView>());
    }

    [Fact]
    public void The_centre_opens_on_a_tab_lists_quests_and_the_newest_chat_notices_and_survives_a_quick_reopen()
    {
        using var stage = new PhoneStage(() => new NotificationCenterViewController());
        var game = stage.Game;
        var db = stage.Manager.GetDB();
        stage.Story(
            new QuestAddCommand(db.Get<Quest>("QuestData", "1")), new QuestAddCommand(db.Get<Quest>("QuestData", "2")),
            new QuestAddCommand(db.Get<Quest>("QuestData", "3")), new QuestPassCommand(db.Get<Quest>("QuestData", "1")));
        var notices = stage.Get<NotificationState>("NotificationState").notification;
        // The quest commands above leave notices of their own. Clearing them makes the list hold
        // the twenty chat notices only.
        notices.RemoveAll(notice => true);
        for (var i = 1; i <= 20; i++) notices.Add(Chat(stage, "1", "ข้อความที่ " + i));
        var centre = (NotificationCenterViewController)stage.Screen;

        centre.Open(NotificationCenterViewController.QuestTab);
        Assert.True(stage.Get<LockCanvasState>("LockCanvasState").locking);
        game.Wait(0.3);
        Assert.False(stage.Get<LockCanvasState>("LockCanvasState").locking);
        // The passed quest stays listed along with the two open ones.
        Assert.Equal(3, game.All<QuestSimpleViewCell>().Count);
        stage.SaveScreens("centre-quests");

        game.Tap("notificationButton");
        game.Wait(0.3);
        var rows = game.All<NotificationListViewCell>();
        Assert.Equal(NotificationListViewController.MaxShow, rows.Count);
        // Notices are added oldest first, so seeing number 20 shows that the limit cuts off the
        // old end of the list and not the new one.
        Assert.True(game.Sees("ข้อความที่ 20") && game.Sees("ล่าสุด"));
        stage.SaveScreens("centre-notices");

        game.Tap("closeButton");
        // After 0.1 s the centre is still closing. Opening it now must win: the end of the earlier
        // close may neither hide the panel nor leave the canvas locked.
        game.Wait(0.1);
        centre.Open(NotificationCenterViewController.NotificationTab);
        game.Wait(0.5);
        Assert.True(game.Sees("notificationCenter"));
        Assert.False(stage.Get<LockCanvasState>("LockCanvasState").locking);

        // These rows were collected before the centre was closed and reopened, so this tap works
        // only while the list keeps using the same cells.
        game.Tap(rows[0]);
        // Third from the end, so exactly two more commands follow the one that opens the app.
        Assert.IsType<UIOpenAppCommand>(stage.Manager.Sent[^3]);
        game.Wait(0.3);
        Assert.False(game.Sees("notificationCenter"));
    }

    [Fact]
    public void The_pass_card_holds_until_closed_and_the_summary_closes_on_its_sixth_next()
    {
        // The stage's own screen is an empty node, since the two cards are put up by Show. Each is
        // shown before its command is sent, so that it is there to hear it.
        using var stage = new PhoneStage(() => new Node());
        var db = stage.Manager.GetDB();
        stage.Game.Show(new QuestPassViewController());
        stage.Story(new UIQuestPassOpenCommand(db.Get<Quest>("QuestData", "1")));
        stage.Game.Wait(0.3);
        stage.SaveScreens("quest-pass");
        stage.Game.Tap("closeButton");
        // Lock commands are passed over because they come with the animations and may follow the
        // close command.
        Assert.IsType<UIQuestPassCloseCommand>(stage.Manager.Sent.Last(command => command is not UILockCanvasCommand));
        stage.Game.Wait(0.3);
        Assert.False(stage.Game.Sees("questPassCard"));

        var summary = stage.Game.Show(new QuestSummaryViewController());
        stage.Story(new QuestSummaryCommand("น้ำท่วมตลาด", null, db.Get<Quest>("QuestData", "1"), db.Get<Quest>("QuestData", "2"), db.Get<Quest>("QuestData", "3"), true));
        stage.Game.Wait(0.3);
        Assert.False(stage.Game.CanTap("backButton"));
        // Pages count from 1, so five taps lead to page 6. The wait after each tap lets the page
        // finish turning before the next one.
        for (var i = 0; i < 5; i++)
        {
            stage.Game.Tap("nextButton");
            stage.Game.Wait(0.6);
        }
        stage.Game.Wait(0.6);
        Assert.Equal(6, summary.CurrentPage);
        Assert.True(stage.Game.Sees("fakeStamp"));
        stage.SaveScreens("quest-summary-end");
        // On the last page the same button closes the card: the page number stays at 6 and the
        // close command goes out.
        stage.Game.Tap("nextButton");
        Assert.Equal(6, summary.CurrentPage);
        Assert.IsType<UIQuestSummaryCloseCommand>(stage.Manager.Sent.Last(command => command is not UILockCanvasCommand));
        stage.Game.Wait(0.3);
        Assert.False(stage.Game.Sees("questSummaryCard"));
    }

    [Fact]
    public void A_quest_row_folds_by_command_and_a_step_row_shows_its_kind_pass_and_picture_which_opens_full_screen()
    {
        using var stage = new PhoneStage(() => new Node());
        var game = stage.Game;
        var quest = stage.Manager.GetDB().Get<Quest>("QuestData", "1")!;
        var row = game.Show(new QuestViewCell());
        row.Setup(quest, pass: false);
        game.Step();
        Assert.True(game.Sees(quest.Name!));
        game.Tap("expandButton");
        game.Tap("collapseButton");
        // Both taps are reported with the quest's key, true for unfolding and false for folding.
        Assert.Equal([(quest.Pk, true), (quest.Pk, false)], stage.Manager.Sent.OfType<UIQuestCollapseCommand>().Select(fold => (fold.QuestPk, fold.Expand)));
        // The first row is hidden so that its parts cannot answer the checks and taps meant for
        // the step row.
        row.Active = false;

        var step = game.Show(new QuestItemViewCell());
        // The third argument, "2", is what brings up the mark named kind2. Setup is not awaited,
        // so the wait that follows gives the picture time to load.
        step.Setup(new QuestItem("s1", "หาภาพต้นฉบับ", "2", "ลองค้นด้วยรูปภาพ", "ภาพนี้เคยโพสต์เมื่อปี 2554", quest.Picture, null, null, null, null, null), pass: true).Forget();
        game.Wait(0.2);
        stage.SaveScreens("quest-step");
        Assert.True(game.Sees("bodyImage") && game.Sees("passPanel") && game.Sees("kind2"));
        Assert.False(game.Sees("kind1") || game.Sees("bottomPanel"));
        game.Tap("pictureButton");
        Assert.Equal(quest.Picture, stage.Manager.Sent.OfType<UIMediaPictureCommand>().Single().Picture);

        // The same cell is filled again, so whatever the first step showed must be cleared. The
        // pass panel stays hidden even though a pass text is given, because the step is not
        // passed.
        step.Setup(new QuestItem("s2", "ถามแม่", "5", "", "แม่เล่าให้ฟัง", null, null, null, null, null, null), pass: false).Forget();
        game.Step();
        Assert.False(game.Sees("bodyImage") || game.Sees("passPanel") || game.Sees("kind2"));
    }

    [Fact]
    public void A_long_name_of_a_passed_quest_wraps_clear_of_its_pass_mark()
    {
        using var stage = new PhoneStage(() => new NotificationCenterViewController());
        stage.Game.AllowsErrors = true;
        // Built by hand, since the quests in the stage's table have names too short to wrap.
        var quest = new Quest("9", "เก็บหลักฐานข้อความส่งต่อจากลุงชาญ", "แตะข้อความที่ลุงชาญส่งต่อ เพื่อเก็บเป็นหลักฐาน", "", "", "4", null);
        stage.Story(new QuestAddCommand(quest), new QuestPassCommand(quest));
        ((NotificationCenterViewController)stage.Screen).Open(NotificationCenterViewController.QuestTab);
        stage.Game.Wait(0.3);
        // Single throws if the cell holds no part of that name or more than one, so a renamed part
        // fails here and does not slip through the overlap check.
        Node Part(string name) => stage.Game.Find<QuestSimpleViewCell>().Descendants().Single(node => node.Name == name);
        Assert.False(Part("nameText").Bounds.Overlaps(Part("passPanel").Bounds));
    }
}
