using Veritale.Scripts.App.SearchApp;

namespace Veritale.Tests.Playthrough.Edition1;

/// <summary>
/// What a player does from the logo to an ending, chapter by chapter, as a table of steps. A step names what the player
/// does; the picture steps keep what they see then. The two choices of each chapter lead to the careful or the hasty ending.
/// </summary>
static class Route
{
    static Step Does(string does, Action<Player> act) => new(does, act);

    static Step Picture(string name) => Does($"looks at {name}", player => player.Picture(name));

    static Step Narration => Does("reads the narration", player => player.ReadNarration());

    static Step Room(string name) => Does($"opens the room {name}", player => player.OpenRoom(name));

    static Step App(string name) => Does($"opens the app {name}", player => player.OpenApp(name));

    static Step Reads(string text) => Does($"reads \"{text}\"", player => player.WaitFor(text));

    static Step Answers(string choice) => Does($"answers \"{choice}\"", player => player.Answer(choice));

    static Step Taps(string nameOrText) => Does($"taps {nameOrText}", player => player.Tap(nameOrText));

    /// <summary>From a game that has just been started: past the logos into the start menu.</summary>
    public static readonly Step[] Opening =
    [
        Does("starts the game", player => player.Game.Load("LogoScene")),
        Picture("logo"),
        Does("taps the logos away", player =>
        {
            player.Tap("nextButton");
            player.Game.Wait(0.3);
            player.Tap("nextButton");
            player.Game.WaitForScene("StartScene", Player.Patience);
            player.Game.WaitUntil(() => !player.Game.Sees("fadeFrontBgImage"), Player.Patience);
        }),
    ];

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
            for (var card = 0; card < 5; card++)
            {
                player.Game.Wait(0.6);
                player.Tap(card % 2 == 0 ? "yesButton" : "noButton");
            }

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
            player.Game.WaitForScene("VolumeUpScene");
            player.Tap("nextButton");
            player.Game.WaitForScene("GamePlayScene");
        }),
    ];

    public static Step[] Chapter1(bool careful) =>
    [
        Narration,
        Narration,
        Picture("home-banner"),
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
            player.Game.Tap(player.Game.All<SearchGalleryImageViewCell>().First(cell => cell.CoverImagePath?.Contains("flood") == true), Player.Patience)),
        Picture("search-picker"),
        Taps("searchPictureButton"),
        Picture("search-picture-results"),
    ];
}
