/*
 * Plays whole games of the shipped second edition by joining Route's step tables into one list and
 * handing it to a Player, which carries the steps out on a GameDriver. Each test makes its own
 * game with Start, then chooses the team, the answers and the manner of tapping. The walks to an
 * ending or to the early end compare player.Asked with the exact choices and evidence, in order;
 * the walk between the editions checks the scene it ends in.
 */
using VeritaleV2.Scripts.Root;
using Endings = VeritaleV2.Scripts.GameOver.EndingScenes;

namespace Veritale.Tests.Playthrough.Edition2;

/// <summary>
/// Edition 2 as a player plays it, with the content that ships with the game: from the logo through the three days to an
/// ending, the questionnaire, the credits and the title, by taps alone, reading patiently, with auto-next, or tapping all
/// the time.
/// </summary>
[Collection("Shipped content")]
public class PlaythroughTests
{
    [Fact]
    public void Team_1_reads_every_line_and_tells_the_whole_truth_to_the_truth_ending()
    {
        using var game = Start();
        var player = new Player(game, "playthrough/team1");
        player.Play(
        [
            .. Route.Opening, .. Route.NewGame, .. Route.Day1(Route.Kantavo, shares: false), .. Route.Night(),
            .. Route.Day2(missesFirst: true), .. Route.Night(), .. Route.Day3(tellsAll: true), .. Route.Ending(Endings.Truth, "ความจริงไม่เลือกข้าง"),
        ]);
        // The cropped photo stands before the whole one because missesFirst makes the library
        // event of day 2 try the wrong picture first. Replies and evidence given inside chat rooms
        // are not in this list, which holds the answers given to events.
        Assert.Equal(
            [
                "choice: " + Route.Kantavo, "evidence: " + Route.CroppedPhoto, "evidence: " + Route.WholePhoto,
                "choice: บอกความจริงทั้งหมด ทั้งสองภาพ", "evidence: " + Route.WholePhoto, "evidence: " + Route.Schedule,
            ],
            player.Asked);
    }

    [Fact]
    public void Team_2_with_auto_next_then_impatient_saves_each_day_loads_it_after_a_restart_and_keeps_quiet_to_the_silent_ending()
    {
        using var game = Start();
        var player = new Player(game, "playthrough/team2", Tapping.Auto);
        player.Play([.. Route.Opening, .. Route.NewGame, .. Route.Day1(Route.Orlaine, shares: false)]);
        // Slots 2 and 4 lie on the first page of slots and 7 on the second, so the three saves of
        // this walk cover both pages, and both the evening and the morning room.
        player.Play(Route.Night(inTheRoom: Route.SavesAndLoads("2")));
        // Steps act when they are played, so changing the manner between two calls of Play affects
        // just the days that follow.
        player.Tapping = Tapping.Impatient;
        player.Play([.. Route.Day2(missesFirst: false), .. Route.Night(inTheRoom: Route.SavesAndLoads("7"), inTheMorning: Route.SavesAndLoads("4"))]);
        player.Play([.. Route.Day3(tellsAll: false), .. Route.Ending(Endings.Silent, "ชัยชนะที่เงียบงัน")]);
        Assert.Equal(["choice: " + Route.Orlaine, "evidence: " + Route.WholePhoto, "choice: บอกแค่ภาพปลอมของอีกทีม", "evidence: " + Route.WholePhoto, "evidence: " + Route.Schedule], player.Asked);
    }

    [Fact]
    public void Sharing_the_photo_and_printing_the_flyers_by_impatient_taps_ends_the_game_early_at_the_title()
    {
        using var game = Start();
        var player = new Player(game, "playthrough/flyers", Tapping.Impatient);
        // No night follows: sharing the photo on day 1 opens the copy shop's event, and the flyers
        // end the game that same evening.
        player.Play([.. Route.Opening, .. Route.NewGame, .. Route.Day1(Route.Kantavo, shares: true), .. Route.PrintsFlyers]);
        Assert.Equal(["choice: " + Route.Kantavo, "choice: พิมพ์เลย คนจะได้รู้กันทั่ว"], player.Asked);
    }

    [Fact]
    public void The_titles_switch_leads_to_edition_1s_logo_and_edition_1s_switch_leads_back_here()
    {
        using var game = Start();
        var player = new Player(game, null);
        player.Play(Route.Opening);
        player.Play(Route.SwitchesEditions);
        Assert.Equal(SceneNames.Logo, game.SceneName);
    }

    static GameDriver Start()
    {
        // The property is read for its effect, before the game is built; its value is not needed.
        _ = ShippedContent.Edition2Host;
        var game = new GameDriver(Veritale.Desktop.VeritaleGame.Scenes, null, Veritale.Desktop.VeritaleGame.Prepare);
        // A portrait screen of 9 to 16, set before the first step of Opening loads a scene.
        game.Host.ScreenSize = new(540, 960);
        return game;
    }
}
