/*
 * Checks when awaiting code resumes and what ends the work that a scene has started. The tests
 * write to a journal, and the order of its entries is the evidence. StartAll starts a routine, a
 * tween, a delay and a task side by side, so that one test can switch off the node and another
 * change the scene, and both can look at what still completes.
 */
namespace Veritale.Tests.Platform;

public class AsyncTests
{
    readonly List<string> journal = [];

    [Fact]
    public void An_async_method_runs_to_its_first_real_wait_and_resumes_on_a_later_frame_on_the_game_thread()
    {
        using var game = new GameDriver();
        var thread = Environment.CurrentManagedThreadId;
        var frame = Clock.Frame;

        Show().Forget();
        async Task Show()
        {
            journal.Add("begun");
            // A finished task does not suspend the method, so the next line runs before Show
            // returns.
            await Task.CompletedTask;
            journal.Add("cached picture");
            // Even a delay of 0 waits for the next frame, hence "frame 1" in the journal.
            await Clock.Delay(0);
            journal.Add($"frame {Clock.Frame - frame} on the game thread: {Environment.CurrentManagedThreadId == thread}");
            var answer = await game.Game.InBackground(() => 6 * 7);
            journal.Add($"{answer} on the game thread: {Environment.CurrentManagedThreadId == thread}");
        }

        Assert.Equal(["begun", "cached picture"], journal);
        game.Step(3);
        Assert.Equal(["begun", "cached picture", "frame 1 on the game thread: True", "42 on the game thread: True"], journal);
    }

    [Fact]
    public void A_wait_that_other_code_ends_resumes_after_that_code_and_not_in_the_middle_of_it()
    {
        using var game = new GameDriver();
        var answer = new TaskCompletionSource();
        Listen().Forget();
        async Task Listen()
        {
            await answer.Task;
            journal.Add("resumed");
        }

        void Command()
        {
            // A plain TaskCompletionSource may run continuations inside TrySetResult; the journal
            // shows that Listen waits until Command is through. TrySetResult returns true only the
            // first time, so later steps add nothing.
            if (answer.TrySetResult()) journal.Add("rest of the command");
        }

        // No Step follows, as Show already runs a frame with the probe in it.
        game.Show(new Probe([], "store") { Step = Command });

        Assert.Equal(["rest of the command", "resumed"], journal);
    }

    [Fact]
    public void Routines_stop_with_their_node_but_tweens_delays_and_tasks_outlive_it()
    {
        using var game = new GameDriver();
        var (node, steps) = StartAll(game);

        node.Active = false;
        var stepsSoFar = steps[0];
        game.Wait(2);

        Assert.Equal(stepsSoFar, steps[0]);
        Assert.Equal(["tween done", "delay done", "task done"], journal);
        Assert.Equal(300, node.X);
    }

    [Fact]
    public void Routines_tweens_delays_and_tasks_all_end_with_the_scene_and_none_completes()
    {
        using var game = new GameDriver([new("Map", () => []), new("Room", () => [])]);
        game.Load("Map");
        var (_, steps) = StartAll(game);

        game.Load("Room");
        var stepsSoFar = steps[0];
        game.Wait(2);

        Assert.Equal(stepsSoFar, steps[0]);
        Assert.Empty(journal);
    }

    (Node Node, int[] Steps) StartAll(GameDriver game)
    {
        var node = game.Show(new Node());
        // An array rather than an int, so that the caller sees the routine's later counts.
        var steps = new int[1];
        node.StartRoutine(Count());
        // The ends at 1, 1.2 and 1.5 s fix the journal's order, and all lie within the 2 s that
        // the callers wait.
        node.MoveXTo(300, 1).OnComplete(() => journal.Add("tween done"));
        Clock.After(1.2f, () => journal.Add("delay done"));
        Finish().Forget();
        game.Step(2);
        return (node, steps);

        IEnumerable<Wait> Count()
        {
            while (true)
            {
                steps[0]++;
                yield return Wait.NextFrame;
            }
        }

        async Task Finish()
        {
            await Clock.Delay(1.5f);
            journal.Add("task done");
        }
    }
}
