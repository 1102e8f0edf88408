/*
 * Lists the taps, drags, waits and pictures that carry a player through edition 1, joined by the
 * tests into one long run. Small helpers turn a sentence and an action on the Player into a Step,
 * and the parts below string those steps together. Each part starts on the screen where the one
 * before it stops, so the order is Opening, then NewGame or Continue, then the chapters and
 * LastChoice. Steps inside a minigame wait for its scene, give animations a moment, act, and wait
 * for GamePlayScene before the next step looks for a chat or an app. Texts must match the shipped
 * content, because many controls are found by what they say.
 */
using Veritale.Scripts.App.SearchApp;

namespace Veritale.Tests.Playthrough.Edition1;

/// <summary>
/// What a player does from the logo to an ending, chapter by chapter, as a table of steps. A step names what the player
/// does; the picture steps keep what they see then. The two choices of each chapter lead to the careful or the hasty ending.
/// </summary>
static class Route
{
    /// <summary>
    /// Building a step touches no game: the action receives its Player only when the step is
    /// carried out. This is why the route can be kept in static arrays and reused by several games
    /// in one test run.
    /// </summary>
    static Step Does(string does, Action<Player> act) => new(does, act);

    /// <summary>
    /// The same name may occur more than once in a full run; "quest-passed", for example, is looked
    /// at in chapter 1 and again in chapter 2.
    /// </summary>
    static Step Picture(string name) => Does($"looks at {name}", player => player.Picture(name));

    /// <summary>
    /// One step stands for one call of ReadNarration, so places where the story needs two reads in
    /// a row list it twice, as the start of chapter 1 does.
    /// </summary>
    static Step Narration => Does("reads the narration", player => player.ReadNarration());

    static Step PassCard => Does("closes the quest's pass card", player => player.Tap("ปิด"));

    /// <summary>
    /// The row is found by any label beneath it whose text equals the room's name exactly, so the
    /// emoji in "บ้านเรา 🏠" is part of the match. The tap goes to the row, not to the label.
    /// </summary>
    static Step Share(string room) => Does($"shares to {room}", player =>
        player.Tap<Veritale.Scripts.App.Share.ShareViewCell>(row => row.Descendants().OfType<Label>().Any(label => label.Text == room)));

    /// <summary>Keeps the share sheet once the capture's flash has settled into its thumbnail and the rooms have risen.</summary>
    static Step Sheet(string name) => Does($"looks at {name}", player =>
    {
        // Waiting for one visible row is enough to know that the sheet has opened, but not that it
        // has stopped moving, hence the further pause before the picture.
        player.Game.WaitUntil(() => player.Game.All<Veritale.Scripts.App.Share.ShareViewCell>().Any(player.Game.Sees), Player.Patience, "the share sheet");
        player.Game.Wait(0.6);
        player.Picture(name);
    });

    static Step Room(string name) => Does($"opens the room {name}", player => player.OpenRoom(name));

    static Step App(string name) => Does($"opens the app {name}", player => player.OpenApp(name));

    static Step Reads(string text) => Does($"reads \"{text}\"", player => player.WaitFor(text));

    /// <summary>
    /// Used for replies to a story question through Player.Answer; buttons and plain texts go
    /// through Taps, which is also how chapter 2 makes its final choice.
    /// </summary>
    static Step Answers(string choice) => Does($"answers \"{choice}\"", player => player.Answer(choice));

    static Step Taps(string nameOrText) => Does($"taps {nameOrText}", player => player.Tap(nameOrText));

    /// <summary>From a game that has just been started: past the logos into the start menu.</summary>
    public static readonly Step[] Opening =
    [
        Does("starts the game", player => player.Game.Load("LogoScene")),
        Picture("logo"),
        Does("taps the logos away", player =>
        {
            // One tap does not reach the menu: the same button is tapped twice with 0.3 between,
            // and only then is StartScene awaited.
            player.Tap("nextButton");
            player.Game.Wait(0.3);
            player.Tap("nextButton");
            player.Game.WaitForScene("StartScene", Player.Patience);
            // StartScene can be current while the fade image still covers it. Without this wait
            // the next step, the picture of the start menu, could show the fade instead.
            player.Game.WaitUntil(() => !player.Game.Sees("fadeFrontBgImage"), Player.Patience);
        }),
    ];

    /// <summary>
    /// Runs from the start menu to the first moment of GamePlayScene, passing the volume card, the
    /// pre-test and the intro in that order. Chapter1 relies on ending up there.
    /// </summary>
    public static readonly Step[] NewGame =
    [
        Picture("start-menu"),
        Taps("เริ่มเกมใหม่"),
        Does("turns the sound up", player =>
        {
            player.Game.WaitForScene("VolumeUpScene");
            player.Game.Wait(1);
            player.Picture("volume-card");
            player.Tap("nextButton");
            player.Game.WaitForScene("EvaluationScene");
        }),
        Picture("pre-test"),
        Taps("เริ่มเลย"),
        Picture("pre-test-card"),
        Does("judges the five stories", player =>
        {
            // The answers simply alternate and are not checked for being right: cards 0, 2 and 4
            // get yes, cards 1 and 3 get no. The pause comes before each tap so that the next card
            // has time to take the place of the one just judged.
            for (var card = 0; card < 5; card++)
            {
                player.Game.Wait(0.6);
                player.Tap(card % 2 == 0 ? "yesButton" : "noButton");
            }

            // The loop waits only before a tap, so the fifth answer needs its own pause before the
            // summary is pictured.
            player.Game.Wait(1);
        }),
        Picture("pre-test-summary"),
        Taps("ไปต่อ"),
        Does("watches the intro", player =>
        {
            player.Game.WaitForScene("IntroScene");
            player.Picture("intro");
            player.Tap("ข้าม");
            player.Game.WaitForScene("GamePlayScene");
        }),
    ];

    /// <summary>After a quit: from the start menu back into the story where it was saved.</summary>
    public static readonly Step[] Continue =
    [
        Taps("เล่นต่อ"),
        Does("turns the sound up", player =>
        {
            // A continued game passes the volume card too, but goes from there directly to
            // GamePlayScene, without the pre-test and the intro that NewGame plays.
            player.Game.WaitForScene("VolumeUpScene");
            player.Tap("nextButton");
            player.Game.WaitForScene("GamePlayScene");
        }),
    ];

    /// <summary>
    /// The careful flag changes only the answer to ใบเตย near the end and the rooms visited because
    /// of it; the quests before and the post-test after are the same. In that spread, the new[] of
    /// the hasty branch gives the conditional its type, Step[]; two bare bracketed lists would have
    /// no type there and would not compile. The same holds for Chapter2 and LastChoice.
    /// </summary>
    public static Step[] Chapter1(bool careful) =>
    [
        Narration,
        Narration,
        Picture("home-banner"),
        App("ทักทาย"),
        Does("sees the list under the app's own name", player =>
            Assert.Contains(player.Game.Find<Veritale.Scripts.App.ChatApp.ChatAppViewController>().Descendants().OfType<Label>(), label => label.Name == "titleText" && label.Text == "ทักทาย")),
        Picture("chat-list"),
        Room("ชมรมนักสืบข่าว"),
        Picture("club-welcome"),
        Room("บ้านเรา 🏠"),
        Reads("ยายจะขนกระป๋องขนมขึ้นชั้นบนเลยนะ"),
        Picture("family-flood"),
        Room("ใบเตย"),
        Answers("รอก่อน"),
        Reads("งั้นถามพี่ภูผาเลยดิ"),
        Picture("toey"),
        Room("ชมรมนักสืบข่าว"),
        Narration,
        Picture("club-first-quest"),
        App("ส่อง"),
        Picture("search"),
        Taps("searchImageButton"),
        Does("picks the flooded market", player =>
            player.Tap<SearchGalleryImageViewCell>(cell => cell.CoverImagePath?.Contains("flood") == true)),
        Picture("search-picker"),
        Taps("searchPictureButton"),
        Does("waits for the search", player => player.Game.WaitUntil(() => player.Game.Sees("SearchResultPictureViewCell"), Player.Patience)),
        Picture("search-picture-results"),
        Taps("SearchResultPictureViewCell"),
        Picture("article-2011"),
        Taps("highlightPublisherDate"),
        Sheet("share-sheet-date"),
        Share("ชมรมนักสืบข่าว"),
        Picture("quest-passed"),
        PassCard,
        Room("ชมรมนักสืบข่าว"),
        Reads("ลองเทียบสองรูปนี้ดู"),
        Picture("club-compare"),
        Does("taps the picture to compare", player => player.TapHighlight()),
        Does("finds the three changes", player =>
        {
            var game = player.Game;
            game.WaitForScene("PhotoHuntScene");
            game.Wait(0.5);
            player.Picture("photo-hunt");
            // The spots are looked up as ANSWER_0, ANSWER_1 and ANSWER_2. Last takes the final
            // button of that name if there are several, and the tap is made at its centre as a
            // screen position, not on the button as a named control.
            for (var spot = 0; spot < 3; spot++)
            {
                // The places are not marked until found: the player taps where the lower picture differs.
                game.TapAt(game.All<Button>().Last(button => button.Name == $"ANSWER_{spot}").Bounds.Center);
                game.Wait(0.2);
            }

            game.Wait(0.8);
            player.Picture("photo-hunt-found");
            player.Tap("nextButton");
            game.WaitForScene("GamePlayScene");
        }),
        PassCard,
        Reads("เปิดดูแล้วลองอ่านเวลาจากเข็มกับเงาดู"),
        App("คลังภาพ"),
        Picture("gallery"),
        Taps("albumTabButton"),
        Picture("gallery-albums"),
        Taps("cameraRollTabButton"),
        Does("taps the marked picture", player =>
            player.Tap<Veritale.Scripts.App.GalleryApp.GalleryImageViewCell>(tile => tile.Descendants().Any(node => node.Name == "highlightImage" && node.Active))),
        Does("reads the time from the clock tower", player =>
        {
            var game = player.Game;
            game.WaitForScene("CapturePhotoScene");
            game.Wait(0.5);
            player.Picture("capture-photo");
            // Five presses bring the view to the picture that counts as right. The number matters:
            // the step goes on to tap correctResultButton, so a change in the pictures or their
            // starting point needs a new count here.
            for (var step = 0; step < 5; step++)
            {
                player.Tap("nextButton");
                game.Wait(0.3);
            }

            player.Tap("captureButton");
            game.Wait(0.3);
            player.Picture("capture-photo-correct");
            player.Tap("correctResultButton");
            game.WaitForScene("GamePlayScene");
        }),
        PassCard,
        Room("ชมรมนักสืบข่าว"),
        Reads("ถูกต้องค่ะ ห้าโมงเย็น"),
        Summary("quest-summary-1"),
        Room("บ้านเรา 🏠"),
        Reads("ตลาดคงท่วมทั้งวันแหละ"),
        Room("ใบเตย"),
        Reads("แคปไปลงห้อง ม.5/2"),
        Narration,
        Picture("toey-choice"),
        Answers(careful ? "ส่งข่าวจริงในกลุ่มบ้าน" : "โพสต์แคปลุงในห้อง ม.5/2"),
        .. careful ? [Room("บ้านเรา 🏠"), Reads("หลานยายเก่งจริง ๆ"), Picture("family-told")]
            : new[] { Room("ม.5/2 ห้องรวม"), Reads("โอ้ย ขำ ลุงชาญตัวจริง"), Picture("class-laughs"), Room("บ้านเรา 🏠"), Reads("ลุงเขาเสียหน้านะ") },
        Narration,
        Does("ends the chapter and takes the post-test", player =>
        {
            var game = player.Game;
            // The longer limit, Patience, is given here because the story's closing moments run
            // out before the scene changes; the later scene changes of this step directly follow a
            // tap.
            game.WaitForScene("EndChapterScene", Player.Patience);
            game.Wait(1.2);
            player.Picture("chapter1-end");
            player.Tap("nextButton");
            game.WaitForScene("PostEvaluationScene");
            game.Wait(0.3);
            player.Picture("post-test");
            player.Tap("เริ่มเลย");
            // Unlike the pre-test with its buttons, these cards are answered by dragging: 400 to
            // the right for cards 0, 2 and 4, and 400 to the left for cards 1 and 3. Each answer
            // brings up an explanation that must be closed with "เข้าใจแล้ว" before the next card
            // can be dragged.
            for (var card = 0; card < 5; card++)
            {
                game.Wait(0.6);
                // The card is looked up afresh on each pass, since the one answered before is no
                // longer the card to drag. The first child that is interactable is taken; First
                // throws if none is.
                var top = game.Find("questions").Children.OfType<Veritale.Scripts.App.Evaluation.EvaluationQuestion>().First(each => each.interactable);
                game.Drag(top, new(card % 2 == 0 ? 400 : -400, 0));
                game.Wait(0.7);
                // The explanation is pictured for the first card only; the 0.7 before it lets the
                // dragged card leave.
                if (card == 0) player.Picture("post-test-answer");
                player.Tap("เข้าใจแล้ว");
            }

            game.Wait(1.2);
            player.Picture("post-test-summary");
            player.Tap("ไปต่อ");
            game.WaitForScene("GamePlayScene");
        }),
    ];

    /// <summary>Pages through the chapter's quest summary to its stamp and closes it.</summary>
    static Step Summary(string picture) => Does("reads the chapter's summary", player =>
    {
        // Being tappable is a stronger condition than being visible, so the step does not start
        // while something still lies over the summary's button.
        player.Game.WaitUntil(() => player.Game.CanTap("nextButton"), Player.Patience, "the quest summary");
        player.Game.Wait(0.6);
        player.Picture(picture);
        // The button is tapped six times. Five taps turn the pages, so at page 5 the stamp is in
        // view and is pictured first; the sixth tap then closes the summary.
        for (var page = 0; page < 6; page++)
        {
            if (page == 5) player.Picture(picture + "-stamp");
            player.Tap("nextButton");
            player.Game.Wait(0.5);
        }
    });

    /// <summary>
    /// The careful flag decides only the reply to grandma's question at the end. The hasty branch
    /// visits the class room first and needs one more tap, on "ตกลง", before the narration can go
    /// on.
    /// </summary>
    public static Step[] Chapter2(bool careful) =>
    [
        Narration,
        Picture("lock-screen"),
        Taps("pressToUnlockButton"),
        // The lock face fades out first and the keypad after it.
        Does("waits for the keypad", player => player.Game.Wait(0.5)),
        Picture("passcode"),
        Does("keys in 919", player =>
        {
            // Goes digit by digit, so "919" taps passCode9Button, passCode1Button and
            // passCode9Button again.
            foreach (var digit in "919") player.Tap($"passCode{digit}Button");
            // Leaves time for the unlocking, as the next step opens a chat room behind the lock.
            player.Game.Wait(1.5);
        }),
        Room("บ้านเรา 🏠"),
        Reads("เขาส่ง QR มาให้ยายสแกนจ่าย ภายในคืนนี้ ไม่งั้นหมดสิทธิ์"),
        Room("ชมรมนักสืบข่าว"),
        Reads("เรื่องเงินต้องดูสามอย่าง"),
        Narration,
        Room("บ้านเรา 🏠"),
        Picture("family-gold"),
        Does("taps grandma's message", player => player.TapHighlight()),
        Picture("quest-passed"),
        PassCard,
        Picture("call-ringing"),
        Taps("answerButton"),
        Narration,
        Narration,
        Picture("call-scam"),
        Taps("endCallButton"),
        Taps("answerButton"),
        Narration,
        Picture("call-grandma"),
        Narration,
        Narration,
        Taps("endCallButton"),
        Room("ชมรมนักสืบข่าว"),
        Reads("บริษัทจริงต้องจดทะเบียนค่ะ"),
        App("ส่อง"),
        Does("goes back to the search bar", player => player.BackTo("searchInputButton")),
        Taps("searchInputButton"),
        Does("picks the company's name", player => player.Tap<SearchListViewCell>(row => row.SearchTag?.name == "ทองงอกเงย")),
        Picture("search-keywords"),
        Taps("searchTextButton"),
        Picture("search-results"),
        Taps("ระบบค้นหาทะเบียนธุรกิจ"),
        Picture("registry"),
        Taps("searchInputButton"),
        Does("picks the company", player =>
        {
            // Rows without a company simply do not match, because the null-conditional gives null,
            // which differs from the name.
            player.Tap<SearchCompanyViewCell>(row => row.Company?.name == "บริษัท ทองงอกเงย จำกัด");
            player.Game.Wait(1.5);
        }),
        Taps("searchButton"),
        Picture("registry-not-found"),
        Taps("notFoundHighlightButton"),
        Sheet("share-sheet"),
        Share("ชมรมนักสืบข่าว"),
        PassCard,
        Room("ชมรมนักสืบข่าว"),
        Reads("แล้วเงินจะไปไหน"),
        Picture("club-registry"),
        Room("บ้านเรา 🏠"),
        Does("taps the QR picture", player => player.TapHighlight()),
        Does("scans the code", player =>
        {
            // The cursor is dragged by an offset, not to a position: the code's centre minus the
            // cursor's centre. With the cursor at (100, 200) and the code at (300, 500), the drag
            // is (200, 300) and ends exactly on the code.
            player.Game.WaitForScene("CheckQRScene");
            player.Picture("check-qr");
            var cursor = player.Game.Find<Veritale.Scripts.Minigame.CheckQR.QRCursor>();
            var code = player.Game.Find("dropAreaRectTransform");
            player.Game.Drag(cursor, code.Bounds.Center - cursor.Bounds.Center);
            player.Game.Wait(1.2);
            player.Picture("check-qr-pass");
            player.Tap("nextButton");
            player.Game.WaitForScene("GamePlayScene");
        }),
        PassCard,
        Room("ชมรมนักสืบข่าว"),
        Reads("ลองแยกสัญญาณเตือนดู"),
        App("ข่าวริมธาร"),
        Picture("news"),
        Taps("highlightFeedButton"),
        Does("sorts the warning signs of the advertisement", player =>
        {
            var game = player.Game;
            game.WaitForScene("ClassifyNewsScene");
            game.Wait(0.5);
            player.Picture("classify-news");
            // The article is opened and closed again before sorting, because the cards can be
            // dragged only once it no longer covers them.
            player.Tap("readNewsButton");
            game.Wait(0.3);
            player.Picture("classify-news-article");
            player.Tap("closeNewsButton");
            game.Wait(0.3);
            // Read once before the loop, so the same point serves for every card; this holds as
            // long as the drop zone stays in place during the sorting.
            var zone = game.Find("dropZoneRectTransform").Bounds.Center;
            // Only cards marked Correct are dragged, and the rest stay where they are. ToList
            // fixes the selection first, so cards that move or vanish when dropped cannot disturb
            // the loop. This Drag takes a start and an end point, unlike the form with a node and
            // an offset used for the QR code.
            foreach (var card in game.All<Veritale.Scripts.Minigame.ClassifyNews.DragHandler>().Where(card => card.Correct).ToList())
            {
                game.Drag(card.Bounds.Center, zone);
                game.Wait(0.4);
            }

            game.Wait(1.2);
            player.Picture("classify-news-win");
            player.Tap("nextButton");
            game.WaitForScene("GamePlayScene");
        }),
        PassCard,
        Summary("quest-summary-2"),
        Picture("grandma-asks"),
        Taps(careful ? "คุยกับยายดี ๆ" : "ส่งเรื่องนี้ลงห้อง ม.5/2 ก่อน"),
        .. careful ? [Room("บ้านเรา 🏠"), Reads("หลานไปเป็นเพื่อนลุงได้ไหม"), Picture("family-safe")]
            : new[] { Room("ม.5/2 ห้องรวม"), Reads("อ้าว พูดงี้ ถ้ายายมาเห็นไม่ดีนะ"), Room("บ้านเรา 🏠"), Reads("ยายไม่โอนแล้วจ้ะ"), Picture("grandma-hurt"), Taps("ตกลง") },
        Narration,
        Does("ends the chapter", player =>
        {
            // Chapter 2 has no post-test: the button of its end screen leads straight back to
            // GamePlayScene, where Chapter3 starts.
            player.Game.WaitForScene("EndChapterScene", Player.Patience);
            player.Game.Wait(1.2);
            player.Picture("chapter2-end");
            player.Tap("nextButton");
            player.Game.WaitForScene("GamePlayScene");
        }),
    ];

    /// <summary>Chapter 3 up to the last saving block before its choice: the return from the checklist.</summary>
    public static Step[] Chapter3 =>
    [
        Narration,
        Room("บ้านเรา 🏠"),
        Reads("ลูกค้าโทรมายกเลิกสั่งแล้วสามเจ้า"),
        Picture("family-clip"),
        Room("ใบเตย"),
        Reads("คลิปนี้อยู่ในวงเพื่อนเต็มเลย"),
        Room("ชมรมนักสืบข่าว"),
        Reads("แล้วลองแปลเองทีละประโยคดู"),
        App("วงเพื่อน"),
        Picture("feed"),
        Taps("highlightFeedButton"),
        Does("translates the clip", player =>
        {
            var game = player.Game;
            game.WaitForScene("TranslateScene");
            game.Wait(0.5);
            player.Picture("translate");
            player.Tap("highlightThumbnailButton");
            // The help appears by itself after the clip, at a time set by the clip's length, so
            // the step waits for the panel rather than for a fixed time. It must be closed before
            // the texts below can be translated.
            game.WaitUntil(() => game.Sees("helpPanelRectTransform"), Player.Patience, "the help after the clip");
            game.Wait(0.3);
            player.Tap("helpCloseButton");
            game.Wait(0.3);
            // Works through the caption and two comments. Each pair names the area that holds the
            // text and the button that starts its translation.
            foreach (var (area, button) in new[] { ("translatableAreaCaption", "translateButton"), ("translatableAreaComment0", "commentTranslateButton0"), ("translatableAreaComment1", "commentTranslateButton1") })
            {
                // A tap needs its control within reach, and the comments may lie further down, so
                // Reach comes before each Tap.
                player.Reach(button);
                player.Tap(button);
                // Looked up after the translate button has been tapped. Single demands exactly one
                // button directly inside the area and throws otherwise, so another button added
                // there would stop the step.
                var glass = game.Find(area).Children.OfType<Button>().Single();
                // Each text takes three taps on its glass, nine over the loop, and the pause after
                // them lets the translation finish before the next button is sought.
                for (var tap = 0; tap < 3; tap++) game.Tap(glass);
                game.Wait(1);
            }

            player.Picture("translate-done");
            player.Reach("highlightButton1");
            player.Tap("highlightButton1");
            game.WaitUntil(() => game.Sees("winPanelRectTransform"), Player.Patience, "the end of the whole talk");
            game.Wait(0.3);
            player.Picture("translate-win");
            player.Tap("winPanelRectTransformButton");
            game.WaitForScene("GamePlayScene");
        }),
        PassCard,
        .. Chapter3AfterTranslation,
    ];

    /// <summary>Chapter 3 from the whole talk that the club filmed, once the clip has been translated.</summary>
    public static Step[] Chapter3AfterTranslation =>
    [
        Room("ชมรมนักสืบข่าว"),
        Reads("นี่คลิปเต็มจากห้องประชุม"),
        Picture("club-whole-talk"),
        Does("watches the whole talk to its end", player =>
        {
            player.OpenLatestMedia();
            // Gives the film time to open. Without it the wait below could find no fullVideoPanel
            // yet and take the talk for finished before it began.
            player.Game.Wait(2);
            player.Picture("chat-movie");
            player.Game.WaitUntil(() => !player.Game.Sees("fullVideoPanel"), Player.Patience, "the end of the talk");
        }),
        Does("taps the whole talk", player => player.TapHighlight()),
        Does("captures the moment of the test results", player =>
        {
            player.Game.WaitForScene("CaptureVideoScene");
            player.Game.Wait(1);
            player.Picture("capture-video-intro");
            player.Tap("การบรรยายเต็มจากห้องประชุมโรงเรียน");
            var video = player.Game.Find<Video>();
            // Both parts are needed: the film must be running and must have reached 13 on its own
            // clock. Waiting on the film's time, not on a fixed pause, keeps the capture at the
            // right moment however long the film takes to start.
            player.Game.WaitUntil(() => video.IsPlaying && video.Time >= 13, Player.Patience, "the moment she speaks of the tests");
            player.Picture("capture-video-talk");
            player.Tap("captureButton");
            player.Game.Wait(0.7);
            player.Picture("capture-video-correct");
            // This button belongs to the right result, so the step also proves that the capture
            // was accepted; a capture at a wrong moment would leave it waiting in vain.
            player.Tap("correctResultPanelButton");
            player.Game.WaitForScene("GamePlayScene");
        }),
        PassCard,
        Narration,
        Does("watches the moment again", player =>
        {
            player.Game.Wait(1);
            player.Picture("story-movie");
        }),
        Room("บ้านเรา 🏠"),
        Reads("ส่งต่อ: ฝรั่งเตือนแล้ว"),
        Room("ชมรมนักสืบข่าว"),
        Reads("เก็บข้อความที่ลุงชาญส่งต่อไว้เป็นหลักฐานก่อนนะคะ"),
        Room("บ้านเรา 🏠"),
        Picture("family-forwarded"),
        Does("taps the forwarded messages", player => player.TapHighlight()),
        Sheet("evidence-share"),
        Share("ชมรมนักสืบข่าว"),
        PassCard,
        Room("ชมรมนักสืบข่าว"),
        Does("taps the checklist", player => player.TapHighlight()),
        Does("checks the clip step by step", player =>
        {
            player.Game.WaitForScene("CheckNewsScene");
            player.Game.Wait(0.3);
            player.Picture("check-news");
            player.Tap("helpDialogButton");
            // The first two checks follow one pattern: tap the point, let its dialog open, picture
            // it as check-news-step1 or check-news-step2, and confirm.
            foreach (var step in new[] { 1, 2 })
            {
                player.Game.Wait(0.3);
                player.Tap("questPoint");
                player.Game.Wait(1.3);
                player.Picture($"check-news-step{step}");
                player.Tap("correctDialogButton");
            }

            player.Game.Wait(0.3);
            // The third check asks for a judgement, so an answer is chosen by its text before the
            // same confirming button appears.
            player.Tap("เชื่อไม่ได้ ต้องดูต้นฉบับ");
            player.Game.Wait(0.3);
            player.Tap("correctDialogButton");
            player.Game.Wait(0.3);
            player.Picture("check-news-summary");
            player.Tap("summaryNextButton");
            player.Game.WaitForScene("GamePlayScene");
        }),
    ];

    /// <summary>From the return from the checklist, the last block the story saves at, through the last choice to an ending.</summary>
    public static Step[] LastChoice(bool careful) =>
    [
        PassCard,
        Summary("quest-summary-3"),
        Room("ชมรมนักสืบข่าว"),
        Does("has no camera and goes back", player =>
        {
            // The long pause lets the camera screen come to the state it shows without a camera.
            // The player then leaves by the back button and enters the club's room a second time
            // to find the live stream.
            player.Game.Wait(4);
            player.Picture("camera");
            player.Tap("backButton");
            player.Game.Wait(0.5);
        }),
        Room("ชมรมนักสืบข่าว"),
        Does("watches the live stream to its end", player =>
        {
            player.OpenLatestMedia();
            player.Game.Wait(3);
            player.Picture("live");
            // The stream plays on to its end while the player waits, so it gets three times the
            // usual limit. The button for the full recording is tapped only after the closing text
            // has appeared.
            player.Game.WaitForText("ไลฟ์จบแล้ว", Player.Patience * 3);
            player.Picture("live-ended");
            player.Tap("fullLiveButton");
        }),
        Reads("Thank you, club!"),
        Room("ใบเตย"),
        Answers(careful ? "ส่งคลิปเต็มให้ลุงกับแม่" : "ไปถล่มเพจ"),
        .. careful ? [Sheet("share-sheet-story"), Share("บ้านเรา 🏠"), Room("บ้านเรา 🏠"), Reads("พรุ่งนี้แม่จะต้มน้ำซุปเพิ่มสองหม้อ")]
            : new[] { Room("ม.5/2 ห้องรวม"), Reads("ใครยังเชื่อคลิปนั้นคือโง่มาก"), Does("waits for the class's answer", player => player.Game.Wait(2)), Picture("class-mocks"), Room("บ้านเรา 🏠"), Reads("ลุงรู้แล้วว่าผิด") },
        Narration,
        Does("reaches an ending", player =>
        {
            player.Game.WaitForScene("EndGameScene", Player.Patience);
            // This is where the run proves which ending was reached: both share EndGameScene and
            // differ in the title, so a choice that led to the wrong ending fails here.
            player.Game.WaitForText(careful ? "นักสืบข่าวตัวจริง" : "ข่าวลือยังไม่จบ", 3);
            player.Game.Wait(1);
            player.Picture(careful ? "ending-careful" : "ending-hasty");
            player.Tap("creditButton");
            player.Game.WaitForScene("CreditScene");
            player.Game.Wait(1.5);
            player.Picture("credits");
            // The pointer is pressed and held while the credits run, up to a limit of 60, and let
            // go only once StartScene is there. A plain tap would release it at once. Root is read
            // again for the release because the scene has changed in between.
            player.Game.Press(player.Game.Root.Bounds.Center);
            player.Game.WaitForScene("StartScene", 60);
            player.Game.Release(player.Game.Root.Bounds.Center);
        }),
    ];
}
