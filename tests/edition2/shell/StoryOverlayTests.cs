using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace Veritale.Tests.Edition2.Shell;

public class StoryOverlayTests
{
    [Fact]
    public void Task_banners_play_one_at_a_time_three_seconds_each_and_a_missing_task_is_skipped()
    {
        using var town = new Town();
        var game = town.Game;
        game.Wait(1);
        // Both banners are queued at once. Counted from here, the first fills seconds 0 to 3 and
        // the second 3 to 6, so the look at 1.2 seconds falls in the first.
        town.Send(new QuestAddCommand("q1", "1"), new QuestAddCommand("q1", "2"));
        game.Wait(1.2);
        Assert.True(game.Sees("ถามป้าร้านน้ำชา"));
        town.SaveScreens("map-quest-banner");

        // A change while a banner shows starts no second one.
        game.AllowsErrors = true;
        // A notification without a task is put in the queue by hand, between the second banner and
        // the completion sent next.
        town.Get<QuestState>().notifications.Enqueue(new(null, QuestState.QuestAdd));
        town.Send(new QuestCompleteCommand("q1", "1"));
        Assert.Single(game.All<QuestBaseNotificationItemView>());
        // This reaches about 4.2 seconds, inside the second banner. The next wait reaches 6.2: the
        // entry without a task has logged its error and taken no three seconds, so the completion
        // banner is up already. The last one reaches 9.3, past its end at 9.
        game.Wait(3);
        Assert.True(game.Sees("ดูโพสต์ต้นทาง"));
        Assert.False(game.Sees("ถามป้าร้านน้ำชา"));
        game.Wait(2);
        Assert.Contains(game.Host.Errors, line => line.Contains("no task", StringComparison.Ordinal));
        Assert.IsType<QuestCompleteNotificationItemView>(game.All<QuestBaseNotificationItemView>().Single());
        game.Wait(3.1);
        Assert.Empty(town.Get<QuestState>().notifications);
        Assert.Empty(game.All<QuestBaseNotificationItemView>());
    }

    /// <summary>
    /// The undecided share is what the two teams leave of 100: 100 - 40 - 35 = 25, 100 - 60 - 30 =
    /// 10 and 100 - 45 - 55 = 0.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 35, "25%")]
    [InlineData(1, 60, 30, "10%")]
    [InlineData(2, 45, 55, "0%")]
    public void The_vote_score_shows_three_percentages_with_the_own_team_larger(int team, int own, int other, string undecided)
    {
        using var town = new Town();
        var game = town.Game;
        // Team 0 means that no team was chosen, so no selection is sent.
        if (team > 0) town.Send(new TeamSelectCommand(team.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        town.Send(new TeamScoreCommand(own.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        town.Send(new TeamOpponentScoreCommand(other.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var state = town.Get<TeamState>();
        // Without a team the own score stands in the orlaine label, as it does for team 2, and
        // keeps the larger size there.
        var (mine, theirs) = team == 1 ? ("kantavoScoreText", "orlaineScoreText") : ("orlaineScoreText", "kantavoScoreText");
        Assert.Equal($"{state.teamScore}%", Text(game, mine));
        Assert.Equal($"{state.opponentScore}%", Text(game, theirs));
        Assert.Equal(undecided, Text(game, "nonTeamScoreText"));
        Assert.Equal(46, ((Label)game.Find(mine)).Style.Size);
        Assert.Equal(32, ((Label)game.Find(theirs)).Style.Size);
        Assert.Equal(team == 0, game.Sees("panelNonTeam"));
        Assert.Equal(team == 1, game.Sees("youKantavoTeam"));
        Assert.Equal(team == 2, game.Sees("youOrlaineTeam"));
        town.SaveScreens($"map-vote-score-team{team}");
    }

    [Fact]
    public void Both_score_bursts_play_once_kantavo_first_and_the_own_score_pulses_every_five_seconds()
    {
        using var town = new Town();
        var game = town.Game;
        town.Send(new TeamSelectCommand("2"));
        var state = town.Get<TeamState>();
        (state.needShowParticleKantavo, state.needShowParticleOrlaine) = (true, true);
        // One command for 0 is enough: the log must then name 0, 1 and 2 in that order, and both
        // flags set above must be cleared.
        town.Send(new VoteScoreEffectFinishCommand(0));
        // Log lines carry a prefix that ends in "] ". It is cut off so that the texts can be
        // compared whole.
        var finishes = town.Get<LogState>().datas.Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..]).Where(line => line.EndsWith("ไปแล้ว", StringComparison.Ordinal));
        Assert.Equal(["แสดง effect ของทีม 0 ไปแล้ว", "แสดง effect ของทีม 1 ไปแล้ว", "แสดง effect ของทีม 2 ไปแล้ว"], finishes);
        Assert.False(state.needShowParticleKantavo || state.needShowParticleOrlaine);
        Assert.All(game.All<ParticleBurst>().Where(burst => burst.Name.EndsWith("AddScoreParticleSystem", StringComparison.Ordinal)), burst => Assert.NotEmpty(burst.Children));

        var own = game.Find("orlaineScoreText");
        // The looks fall at 2.05, 2.35 and 7.05 seconds: in a pulse, after it, and in the next one
        // five seconds after the first look.
        game.Wait(2.05);
        Assert.NotEqual(Vector2.One, own.Scale);
        game.Wait(0.3);
        Assert.Equal(Vector2.One, own.Scale);
        game.Wait(4.7);
        Assert.NotEqual(Vector2.One, own.Scale);
    }

    [Fact]
    public void The_time_card_shows_from_and_to_for_three_and_a_half_seconds_and_then_the_waiting_event_plays()
    {
        using var town = new Town();
        var game = town.Game;
        game.Wait(4);
        town.Send(new EventActiveCommand("10"));
        town.Send(new TimeChangeCommand(2, true));
        Assert.True(game.Sees("08:05"));
        Assert.True(game.Sees("12:00"));
        Assert.True(game.Sees("เวลาผ่านไป"));
        // The event is asked for while the card is up and has to wait: at 1.5 seconds the map is
        // still the scene. At 3.6 the card has gone, and the dialogue scene follows within a
        // second.
        town.Send(new EventPlayCommand("10"));
        game.Wait(1.5);
        town.SaveScreens("map-time-card");
        Assert.Equal(SceneNames.Map, game.SceneName);
        game.Wait(2.1);
        Assert.False(game.Sees("เวลาผ่านไป"));
        game.WaitForScene(SceneNames.Dialogue, 1);
        Assert.NotEmpty(Preferences.GetString("TempSlot", ""));
    }

    static string Text(GameDriver game, string name) => ((Label)game.Find(name)).Text;
}
