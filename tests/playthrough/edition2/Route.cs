/*
 * Builds the tables of steps that a Player carries out one after another, from the logo to the
 * title after an ending. Small helpers such as Taps, Reads and Event each wrap one action in a
 * Step, and the day tables join them in the order the story demands. A table relies on the screen
 * the one before it left: Opening ends at the title, NewGame and Night end on the map, and a day
 * starts there. Parameters such as team, shares, missesFirst and tellsAll choose the branch, and
 * have to agree with the walk that joins the tables.
 */
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace Veritale.Tests.Playthrough.Edition2;

/// <summary>
/// What a player does from the logo to an ending, day by day, as a table of steps. A step names what the player does; the
/// picture steps keep what they see then. The team, the chat's answer to the photo and the talk before the debate choose
/// between the endings.
/// </summary>
static class Route
{
    /// <summary>
    /// These texts are matched against what the game shows, so they have to follow the shipped
    /// content to the letter. Namfon serves both as a chat room and as an entry of the notebook.
    /// </summary>
    public const string Namfon = "น้ำฝน", ClassRoom = "ม.5/2 ริมธาร";
    /// <summary>
    /// Each serves twice: as the answer Day1 gives to the choice of a side, and in the tests as the
    /// text expected after "choice: ".
    /// </summary>
    public const string Kantavo = "ทีมคันตาโว ตลาดนัดกลางคืน", Orlaine = "ทีมออร์เลน สวนอ่านหนังสือ";
    public const string WholePhoto = "ภาพเต็ม", CroppedPhoto = "ภาพที่ถูกตัด", Schedule = "ใบกำหนดการ";

    /// <summary>
    /// Nothing happens while a table is built. The action runs when a player plays the step and
    /// gets that player as its argument, which is why static tables can be shared by several games.
    /// </summary>
    static Step Does(string does, Action<Player> act) => new(does, act);

    static Step Picture(string name) => Does($"looks at {name}", player => player.Picture(name));

    /// <summary>Keeps what is on screen once it has risen and come to rest.</summary>
    static Step Settled(string name) => Does($"looks at {name}", player =>
    {
        // Without the wait the picture would catch the screen still moving.
        player.Game.Wait(0.8);
        player.Picture(name);
    });

    static Step Taps(string nameOrText) => Does($"taps {nameOrText}", player => player.Tap(nameOrText));

    static Step Reads(string room) => Does($"reads the room {room}", player =>
    {
        // The room stays open afterwards, so a table that goes on to a place on the map puts ToMap
        // after this step. Another Reads may follow directly, as on the evening of day 1.
        player.OpenRoom(room);
        player.ReadOn();
    });

    /// <summary>
    /// The answers are given in the order the event asks for them, choices and evidence alike. The
    /// last event of day 3, for example, takes one choice and then two pieces of evidence; an event
    /// that asks nothing gets none.
    /// </summary>
    static Step Event(string place, string name, params string[] answers) =>
        Does($"plays \"{name}\" at {place}", player => player.PlayEvent(place, name, answers));

    /// <summary>
    /// Follows an event or another scene that returns to the map by itself, whereas ToMap closes
    /// something the player has opened over the map.
    /// </summary>
    static Step Back => Does("comes back to the map", player => player.BackOnMap());

    static Step ToMap => Does("closes what is open over the map", player => player.ToMap());

    /// <summary>From a game that has just been started: past the logo and the content check to the title.</summary>
    public static readonly Step[] Opening =
    [
        Does("starts the game", player => player.Game.Load(SceneNames.Logo)),
        Picture("logo"),
        Does("watches the logo and the content check", player =>
        {
            var game = player.Game;
            player.WaitFor("เช็กก่อนเชื่อ");
            game.Wait(0.6);
            player.Picture("logo-card");
            // Waits for the logo to be gone, not for a certain scene, since either the content
            // check or the title may be showing by the time this looks.
            game.WaitUntil(() => game.SceneName != SceneNames.Logo, Player.Patience, "the logo to end");
            game.Wait(0.5);
            // The content check can be over within the half second before this line, so its
            // picture is taken just when that scene is still there.
            if (game.SceneName == SceneNames.PreStart) player.Picture("content-check");
            game.WaitForScene(SceneNames.Start, Player.Patience);
            // Reaching the scene is not enough: while "loading" is shown the title is not ready,
            // and the next step may tap at once.
            game.WaitUntil(() => !game.Sees("loading") && game.CanTap("เริ่มเกมใหม่"), Player.Patience, "the title");
            game.Wait(1);
        }),
        Picture("title"),
    ];

    /// <summary>From the title over to edition 1, past its logos to its start menu, and back by its own switch.</summary>
    public static readonly Step[] SwitchesEditions =
    [
        Taps("อื่น ๆ"),
        Taps("สลับไปภาคแรก"),
        Taps("ไปภาคแรก"),
        Does("confirms the switch", player =>
        {
            player.WaitFor("ยืนยันการสลับภาค");
            player.Picture("switch-confirm");
            player.Tap("ตกลง");
            // Edition 1's scenes are given by their plain names, because SceneNames here is the
            // table of this edition.
            player.Game.WaitForScene("LogoScene", Player.Patience);
        }),
        Does("taps edition 1's logos away", player =>
        {
            var game = player.Game;
            // Two logos follow each other under a button of the same name, so it is tapped twice,
            // with a short wait to let the second one come up.
            player.Tap("nextButton");
            game.Wait(0.3);
            player.Tap("nextButton");
            game.WaitForScene("StartScene", Player.Patience);
            // The fade still lies over the menu when the scene has been reached; the next step
            // taps a button beneath it.
            game.WaitUntil(() => !game.Sees("fadeFrontBgImage"), Player.Patience);
        }),
        Taps("changeGameButton"),
        Does("is at this edition's logo", player => player.Game.WaitForScene(SceneNames.Logo, Player.Patience)),
    ];

    /// <summary>
    /// Has to start at the title with its new game button ready, which is how Opening and the end
    /// of PrintsFlyers leave it.
    /// </summary>
    public static readonly Step[] NewGame =
    [
        Taps("เริ่มเกมใหม่"),
        Does("turns the sound up", player =>
        {
            player.WaitFor("เปิดเสียงให้ดังขึ้นอีกนิด");
            player.Picture("volume-card");
            player.Tap("พร้อมแล้ว ไปกันเลย");
        }),
        Back,
        Picture("map"),
    ];

    /// <param name="shares">Whether the player shares the photo in the class chat, which opens the flyers' trap.</param>
    public static Step[] Day1(string team, bool shares) =>
    [
        Reads(Namfon),
        Picture("chat-room"),
        ToMap,
        Event("หอประชุม", "ประชุมเช้า"),
        Back,
        Picture("map-after-assembly"),
        Event("ร้านน้ำป้านวล", "น้ำแข็งใสของกันต์"),
        Back,
        Event("ห้องสมุด", "สวนหลังห้องสมุดของอร"),
        Back,
        Reads(Namfon),
        ToMap,
        Event("สวนสาธารณะ", "เลือกข้าง", team),
        Back,
        Does("reads the photo forced on the class chat", player =>
        {
            // The game opens this chat by itself, so the step waits for its first message where
            // other steps call OpenRoom.
            player.Game.WaitUntil(() => player.Game.Sees("ทุกคน!! ดูเพจเสียงกระซิบริมธารยัง"), Player.Patience, "the class chat");
            player.ReadOn();
            player.Picture("chat-rumour");
            // The branch of the story is chosen here: sharing leads on to PrintsFlyers, waiting
            // leads on to the night and day 2.
            player.Reply(shares ? "แชร์ต่อให้ทุกคนรู้" : "รอก่อน ภาพนี้อาจถูกตัดมา");
            player.ReadOn();
            player.Picture("chat-rumour-answered");
        }),
        Reads(Namfon),
        Reads(team == Kantavo ? "กันต์" : "อร"),
        Picture("chat-team-leader"),
        ToMap,
        Picture("map-evening-1"),
    ];

    /// <summary>Shares the photo as flyers at the copy shop: the game ends at once, back at the title.</summary>
    public static readonly Step[] PrintsFlyers =
    [
        Event("ร้านถ่ายเอกสาร", "ใบปลิวด่วน", "พิมพ์เลย คนจะได้รู้กันทั่ว"),
        Does("is back at the title", player =>
        {
            player.Game.WaitForScene(SceneNames.Start, Player.Patience);
            // The title comes up before its buttons can be used, so the scene alone does not show
            // that the player could begin again.
            player.Game.WaitUntil(() => player.Game.CanTap("เริ่มเกมใหม่"), Player.Patience, "the title");
        }),
        Picture("title-after-game-over"),
    ];

    /// <summary>
    /// In the room: saves into a slot, quits, starts the game again and loads that slot from the title, and is back in the room
    /// with all that was come by.
    /// </summary>
    public static Action<Player> SavesAndLoads(string slot) => player =>
    {
        var game = player.Game;
        // A page holds four slots: "2" and "4" give page 1, "7" gives page 2. The slot has to be a
        // whole number in digits, or the parse throws.
        var onPage = int.Parse(slot, System.Globalization.CultureInfo.InvariantCulture) > 4 ? "หน้า 2/2" : "หน้า 1/2";
        // The same action serves evening and morning. The button that leads on tells which of the
        // two rooms this is, and its return, after saving and again after loading, proves that the
        // same room is back.
        var goesOn = game.CanTap("เข้านอน") ? "เข้านอน" : "ไปโรงเรียน";
        // Taken before the save, so that the comparison at the end covers what went through the
        // file and the restart.
        var belongings = Player.Belongings();

        player.Tap("บันทึกเกม");
        // The panel opens on its first page, which TurnTo relies on.
        player.WaitFor("หน้า 1/2");
        player.Picture("save-slots");
        TurnTo(player, onPage);
        player.Tap("slot " + slot);
        player.WaitFor("บันทึกความคืบหน้าลงในช่องนี้ใช่ไหม");
        player.Picture("save-confirm");
        player.Tap("บันทึก");
        // Cards may lie over the room after saving; they are closed on the way until the room's
        // own button can be tapped.
        player.WaitThroughCards(() => game.CanTap(goesOn), "the room again");
        player.Picture("room-saved");

        // The game starts afresh here, so what the room shows later has to come from the saved
        // slot. The player object goes on through the restart and plays Opening again from inside
        // this step.
        game.Restart();
        player.Play(Opening);
        player.Tap("โหลดเกม");
        player.WaitFor("หน้า 1/2");
        player.Picture("load-slots");
        TurnTo(player, onPage);
        // The list for loading is tapped by the slot's visible text, the one for saving by the
        // node's name "slot " and the number.
        player.Tap("ช่องที่ " + slot);
        // A save made in the room loads into the map scene, with the room open over it.
        game.WaitForScene(SceneNames.Map, Player.Patience);
        player.WaitThroughCards(() => game.CanTap(goesOn), "the room after loading");
        player.Picture("room-loaded");
        Assert.Equal(belongings, Player.Belongings());
    };

    static void TurnTo(Player player, string page)
    {
        // Both callers have already waited for page 1, so there is nothing to turn. For the other
        // page one tap is enough, as there are two.
        if (page == "หน้า 1/2") return;
        player.Tap("nextPageSaveSlotButton");
        player.WaitFor(page);
        player.Picture("slots-page-2");
    }

    /// <summary>Home in the evening, where the room may save the game; a night's sleep; and out to school in the morning.</summary>
    public static Step[] Night(Action<Player>? inTheRoom = null, Action<Player>? inTheMorning = null) =>
    [
        Does("goes home", player =>
        {
            player.Visit("บ้าน");
            player.Tap("กลับบ้าน");
            player.Game.WaitUntil(() => player.Game.CanTap("เข้านอน"), Player.Patience, "the room");
            player.Game.Wait(0.6);
            player.Picture("room-evening");
            // Whatever is passed in has to leave the player in this room with the bed button free,
            // since the next step taps it. SavesAndLoads keeps to that by waiting for the same
            // button.
            inTheRoom?.Invoke(player);
        }),
        Taps("เข้านอน"),
        Does("watches the day change", player =>
        {
            // Long enough to have the change of day on screen for the picture, and before the
            // cards of the morning are closed.
            player.Game.Wait(1.5);
            player.Picture("day-change");
            player.WaitThroughCards(() => player.Game.CanTap("ไปโรงเรียน"), "the morning");
            player.Game.Wait(0.6);
            player.Picture("room-morning");
            // Bound in the same way as the evening's action: the way to school must still be open
            // when it returns.
            inTheMorning?.Invoke(player);
        }),
        Taps("ไปโรงเรียน"),
        Back,
    ];

    /// <summary>The bag with an item looked at closely, the missions with one opened, the calendar and the notebook.</summary>
    public static readonly Step[] LooksAround =
    [
        Taps("กระเป๋า"),
        Does("looks into the bag", player =>
        {
            player.Game.Wait(0.8);
            player.Picture("bag");

            // The running order, the third thing in the bag, has a close-up.
            player.Tap(player.Game.Find("itemContent").Children[2]);
            player.Game.Wait(0.4);
            player.Picture("bag-running-order");
            player.Tap("inspectButton");
            player.Game.Wait(0.8);
            player.Picture("item-close-up");
        }),
        ToMap,
        Taps("ภารกิจ"),
        Does("reads a mission", player =>
        {
            player.Game.Wait(0.8);
            player.Picture("missions");
            player.Tap("informationButton");
            player.WaitFor("ภารกิจคืออะไร");
            player.Picture("missions-help");
        }),
        ToMap,
        Taps("ปฏิทิน"),
        Settled("calendar"),
        ToMap,
        Taps("สมุดบันทึก"),
        Settled("notebook"),
        Taps(Namfon),
        Settled("notebook-entry"),
        ToMap,
    ];

    /// <summary>
    /// missesFirst works in two places. With true the library event gets the cropped photo and then
    /// the whole one, and the chat is first sent evidence that does not fit; with false both get
    /// the right answer at once.
    /// </summary>
    public static Step[] Day2(bool missesFirst) =>
    [
        Picture("map-day-2"),
        Reads(Namfon),
        Does("opens the clip of the relief day", player =>
        {
            // Pictures in a chat share one node name, so the last one that can be tapped is taken,
            // the clip being the newest. Last throws if there is none, which fails the walk here.
            player.Tap(player.Game.All<Node>().Last(node => node.Name == "pictureAction" && player.Game.CanTap(node)));
            player.Game.Wait(1.5);
            player.Picture("viewer");
        }),
        ToMap,
        .. LooksAround,
        Event("ห้องสมุด", "ภาพเต็มอยู่ที่ไหน", [.. missesFirst ? [CroppedPhoto] : Array.Empty<string>(), WholePhoto]),
        Back,
        Does("keeps the whole photo from the feed and sends it", player =>
        {
            // The photo has to be captured before the room is opened, or there would be nothing
            // fitting to send.
            player.Capture("ภาพเต็มจากคลังภาพชมรมข่าว");
            player.OpenRoom(Namfon);
            // The wrong proof on purpose: this is the running order, which fits the leaked chat in
            // the class room below but not the photo.
            if (missesFirst) player.SendEvidence("on_stage|no_phone");
            player.SendEvidence("flood_2566|relief_point");
            player.ReadOn();
            // Accepted evidence brings up cards over the chat. They have to be closed before the
            // lines that follow can be read, hence the second ReadOn.
            player.CloseCards();
            player.ReadOn();
            player.Picture("chat-photo-proven");
        }),
        Does("proves the leaked chat false by the running order", player =>
        {
            player.OpenRoom(ClassRoom);
            // The evidence is named by its key in the content, not by the text on screen.
            player.SendEvidence("on_stage|no_phone");
            player.ReadOn();
            player.CloseCards();
            player.ReadOn();
            player.Picture("chat-screenshot-proven");
        }),
        ToMap,
        Event("ตลาดริมน้ำ", "โพลชิงรางวัล"),
        Does("catches the three signs of the fake poll", player =>
        {
            var game = player.Game;
            game.WaitForScene("v2_CatchScene", Player.Patience);
            // The help lies over the picture at first, and the signs are tapped after it has been
            // closed.
            game.WaitUntil(() => game.CanTap("เริ่มจับผิด"), Player.Patience, "the catch page's help");
            player.Picture("catch-help");
            player.Tap("เริ่มจับผิด");
            game.Wait(0.3);
            foreach (var point in new[] { "point1", "point2", "point3" })
            {
                player.Tap(point);
                // Each sign opens a panel that has to be closed before the next one is tapped; the
                // half second after closing lets it get out of the way.
                game.WaitUntil(() => game.CanTap("เข้าใจแล้ว"), Player.Patience, "the sign's panel");
                player.Picture("catch-sign-" + point);
                player.Tap("เข้าใจแล้ว");
                game.Wait(0.5);
            }

            // Comes after the third sign, so this also shows that all three taps were counted.
            player.WaitFor("จับได้ครบสามจุด!");
            game.WaitUntil(() => game.CanTap("กลับไปที่แผนที่"), Player.Patience, "the summary");
            player.Picture("catch-summary");
            player.Tap("กลับไปที่แผนที่");
        }),
        Back,
        Picture("map-after-catch"),
        Event("ร้านถ่ายเอกสาร", "ใครสั่งพิมพ์"),
        Back,
        Event("ร้านน้ำป้านวล", "ป้านวลเล่าเรื่องน้ำท่วม"),
        Back,
        Reads(Namfon),
        ToMap,
    ];

    /// <param name="tellsAll">Whether the player names both makers, the own side's too.</param>
    public static Step[] Day3(bool tellsAll) =>
    [
        Picture("map-day-3"),
        Reads(Namfon),
        ToMap,
        // The talk runs straight into the debate, where the player refutes both claims.
        Event("ร้านน้ำป้านวล", "คนทำภาพปลอม", tellsAll ? "บอกความจริงทั้งหมด ทั้งสองภาพ" : "บอกแค่ภาพปลอมของอีกทีม", WholePhoto, Schedule),
    ];

    /// <summary>The ending's text, the questionnaire the first time, the credits and the title.</summary>
    public static Step[] Ending(string scene, string title) =>
    [
        Does($"reads the ending \"{title}\"", player =>
        {
            var game = player.Game;
            game.WaitForScene(scene, Player.Patience);
            // The scene alone would not tell that the right ending is being shown, so its title is
            // waited for as well.
            player.WaitFor(title);
            game.WaitUntil(() => game.CanTap("ไปต่อ"), Player.Patience, "the ending's text");
            // The names cover the two endings these walks reach: truth for its scene, silent for
            // the other.
            player.Picture(scene == "v2_GameOverTruthScene" ? "ending-truth" : "ending-silent");
            player.Tap("ไปต่อ");
        }),
        Does("answers the questionnaire", player =>
        {
            var game = player.Game;
            // The questionnaire comes up the first time and is passed over later, so either scene
            // may follow the ending.
            if (game.SceneName != "v2_PosttestScene") game.WaitUntil(() => game.SceneName is "v2_PosttestScene" or "v2_CreditScene", Player.Patience, "the questionnaire");
            // The credits are already running, and the next step takes over from there.
            if (game.SceneName != "v2_PosttestScene") return;
            game.Wait(0.6);
            // The names count question and answer: question 1, answer 4. Questions 1 and 2 get one
            // answer each, question 3 gets three: 1, 3 and 8.
            player.Tap("choice1Toggle4");
            player.Picture("questionnaire-1");
            player.Tap("nextButton1");
            // The next page needs this long to come in; an earlier tap would meet the page still
            // changing.
            game.Wait(2.3);
            player.Tap("choice2Toggle5");
            player.Picture("questionnaire-2");
            player.Tap("nextButton2");
            game.Wait(2.3);
            player.Tap("choice3Toggle1");
            player.Tap("choice3Toggle3");
            player.Tap("choice3Toggle8");
            player.Picture("questionnaire-3");
            player.Tap("nextButton3");
            game.Wait(2.6);
            player.Picture("questionnaire-thanks");
            player.Tap("ไปต่อ");
        }),
        Does("watches the credits, holding them to roll faster", player =>
        {
            var game = player.Game;
            game.WaitForScene("v2_CreditScene", Player.Patience);
            game.Wait(1.5);
            player.Picture("credits");
            // The press is held, not released, while the credits roll, because holding is what
            // speeds them up. The release therefore has to stay below the wait for the title.
            game.Press(game.Root.Bounds.Center);
            // Credits take longer than an ordinary change of scene, so this wait has a limit of
            // its own.
            game.WaitForScene(SceneNames.Start, 120);
            game.Release(game.Root.Bounds.Center);
            game.WaitUntil(() => game.CanTap("เริ่มเกมใหม่"), Player.Patience, "the title");
        }),
        Picture("title-after-ending"),
    ];

}
