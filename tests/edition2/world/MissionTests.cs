/*
 * Checks the mission list and the celebration that follows a passed quest. Quests move along by
 * QuestAddCommand and QuestCompleteCommand, and Pass takes a one-task quest through both and
 * closes its celebration. The celebration runs in timed stages, so the lengths of the waits
 * matter: some let a button appear, and others show that it is not ready yet.
 */
using VeritaleV2.Scripts.Mission;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.World;

public class MissionTests
{
    /// <summary>Passes a one-task quest and closes its celebration as a player would, skipping the wait.</summary>
    static void Pass(World world, string quest)
    {
        world.Send(new QuestAddCommand(quest, "1"), new QuestCompleteCommand(quest, "1"));
        // The first button comes 3 s after the start, so 3.2 s is just enough.
        world.Game.Wait(3.2);
        world.Game.Tap("ต่อไป");
        world.Game.Wait(6.8);
        world.Game.Tap("BackButton");
        world.Game.Wait(0.4);
    }

    [Fact]
    public void Quests_in_progress_list_open_tasks_first_and_passed_quests_follow_newest_first()
    {
        using var world = new World();
        var game = world.Game;
        foreach (var quest in new[] { "q2", "q3", "q4" }) Pass(world, quest);
        world.Send(new QuestAddCommand("q1", "1"), new QuestAddCommand("q1", "2"), new QuestAddCommand("q1", "3"), new QuestCompleteCommand("q1", "1"));
        game.Wait(8);
        game.Tap("ภารกิจ");
        game.Wait(0.4);
        var rows = game.Find<QuestViewController>().Rows;
        // The quest in progress comes first, then a row without a quest, then the passed ones in
        // reverse: passed as q2, q3, q4, they show as q4, q3, q2.
        Assert.Equal(["ใครปล่อยข่าว", null, "ใบปลิวด่วน", "โพลชิงรางวัล", "ภาพน้ำท่วม"], rows.Select(row => row.quest?.name));
        Assert.Equal(470, rows[0].height);
        var lines = game.All<QuestItemActiveListView>().Where(game.Sees).ToList();
        Assert.Equal(["ดูโพสต์ต้นทาง", "หาหลักฐาน", "ถามป้าร้านน้ำชา"], lines.Select(line => line.Descendants().OfType<Label>().Single().Text));
        // Only task 1 was completed, so it moves behind the two open tasks and alone bears the
        // pass mark.
        Assert.Equal([false, false, true], lines.Select(line => game.Sees(line.Descendants(includeHidden: true).First(node => node.Name == "pass"))));
        Assert.DoesNotContain(lines[1].Descendants(), node => node.Name.StartsWith("imageType", StringComparison.Ordinal));
        world.SaveScreens("missions");

        game.Tap("informationButton");
        game.Wait(0.4);
        Assert.Equal(["QuestViewController", "QuestInformationViewController"], world.Stack);
        world.SaveScreens("missions-information");
    }

    [Fact]
    public void No_quest_shows_the_title_and_an_empty_list()
    {
        using var world = new World();
        world.Send(new UIPushViewControllerCommand("QuestViewController", "", 0.2f));
        world.Game.Wait(0.4);
        Assert.Empty(world.Game.Find<QuestViewController>().Rows);
        Assert.True(world.Game.Sees("ภารกิจ"));
    }

    [Fact]
    public void The_celebration_waits_for_the_time_card_starts_once_and_lets_go_only_after_its_second_stage()
    {
        using var world = new World();
        var game = world.Game;
        // The time change goes first in the same batch, so the celebration finds a time card to
        // wait for. It is on the stack at once but shows nothing until
        // DateTimeAnimateFinishCommand arrives.
        world.Send(new TimeChangeCommand(2, true), new QuestAddCommand("q2", "1"), new QuestCompleteCommand("q2", "1"));
        Assert.Equal(["QuestCompleteViewController"], world.Stack);
        game.Wait(0.5);
        Assert.False(game.Sees("ภาพน้ำท่วม"));

        world.Send(new DateTimeAnimateFinishCommand());
        game.Wait(1.1);
        Assert.True(game.Sees("ภาพนี้ถ่ายเมื่อไร"));
        world.SaveScreens("mission-complete");

        // A chat's announcement of the clock does not start the stage again; the button comes 3 s after the start even with time stopped.
        world.Send(new DateTimeAnimateFinishCommand());
        // By the end of this wait 1.1 + 2 = 3.1 s have passed since the start, but only 2 s since
        // the second command. The button therefore shows both that the stage did not restart and
        // that its delay ignores the stopped clock.
        Clock.Scale = 0;
        game.Wait(2);
        Clock.Scale = 1;
        Assert.True(game.Sees("nextButton"));
        game.Tap("ต่อไป");
        // The back button is still dead 6.3 s after the tap and must work at 6.7 s.
        game.Wait(6.3);
        Assert.False(game.CanTap("BackButton"));
        game.Wait(0.4);
        Assert.True(game.Sees("ภาพถ่ายเมื่อปี 2566 ไม่ใช่ปีนี้"));
        world.SaveScreens("mission-complete-result");
        game.Tap("BackButton");
        game.Wait(0.4);
        Assert.Empty(world.Stack);
    }
}
