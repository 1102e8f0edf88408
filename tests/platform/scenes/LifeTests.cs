/*
 * Checks the order in which nodes are created, enabled, started, stepped, disabled and destroyed,
 * and that errors do not stop the frame loop. Tests build a tree of Probe nodes that write their
 * life steps into one shared journal, drive it through a GameDriver, then compare the journal with
 * the expected sequence. Loading, showing and stepping the driver move the tree on, so where an
 * assertion stands between those calls is part of what it proves.
 */
namespace Veritale.Tests.Platform;

public class LifeTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a journal starts empty and holds
    /// one test's entries only.
    /// </summary>
    readonly List<string> journal = [];

    [Fact]
    public void A_new_scene_creates_everything_before_it_starts_anything_and_the_manager_starts_last()
    {
        var scene = new SceneDefinition("Town", () =>
        [
            new Probe(journal, "sound"),
            new Probe(journal, "manager", startsLast: true),
            new Probe(journal, "screen") { Children = [new Probe(journal, "row")] },
        ]);
        using var game = new GameDriver([scene]);

        game.Load("Town");

        // Creation and enabling go node by node, parent before child, and starting is a second
        // pass over the finished tree. StartsLast moves only the manager's start: its first frame
        // still comes second, in tree order. The frame lines are there without a Step, so Load
        // itself runs a frame.
        Assert.Equal(
        [
            "sound created", "sound enabled", "manager created", "manager enabled",
            "screen created", "screen enabled", "row created", "row enabled",
            "sound started", "screen started", "row started", "manager started",
            "sound frame", "manager frame", "screen frame", "row frame",
        ], journal);
    }

    [Fact]
    public void A_hidden_node_is_created_when_first_shown_and_is_then_found_by_its_tag_at_once()
    {
        using var game = new GameDriver();
        var summary = game.Show(new Probe(journal, "summary") { Active = false, Tag = "Summary" });
        Assert.Empty(journal);
        Assert.Null(Scenes.FindByTag<Probe>("Summary"));

        summary.Active = true;

        // Nothing has been stepped yet, so create and enable ran inside the Active setter. Start
        // waits for the Step below.
        Assert.Equal(["summary created", "summary enabled"], journal);
        Assert.Same(summary, Scenes.FindByTag<Probe>("Summary"));
        game.Step();
        summary.Active = false;
        summary.Active = true;
        // Toggling Active again adds only a disable and an enable; create and start are not
        // repeated.
        Assert.Equal(["summary created", "summary enabled", "summary started", "summary frame", "summary disabled", "summary enabled"], journal);
    }

    [Fact]
    public void A_destroyed_node_is_gone_at_once_with_everything_below_it()
    {
        using var game = new GameDriver();
        var picture = new Probe(journal, "picture");
        var card = game.Show(new Probe(journal, "card") { Tag = "Card", Children = [picture] });

        card.Destroy();
        // The second call must do nothing: an extra entry would shift the last four that are
        // compared below.
        card.Destroy();

        Assert.Null(Scenes.FindByTag<Probe>("Card"));
        Assert.Empty(game.Root.Children);
        Assert.True(picture.IsDestroyed);
        // Disabling runs from parent to child, destroying from child to parent, so a parent still
        // exists while its children are torn down.
        Assert.Equal(["card disabled", "picture disabled", "picture destroyed", "card destroyed"], journal[^4..]);
    }

    [Fact]
    public void A_pooled_view_keeps_its_fields_gets_its_place_back_and_comes_last_but_is_created_and_started_once()
    {
        using var game = new GameDriver();
        var template = new Template("Row", () => new Probe(journal, "row") { Place = Place.Top(120) });
        var list = game.Show(new Node { Children = [new Node { Name = "header" }] });

        var row = (Probe)Pool.Take(template, list);
        row.Setup("Anong");
        game.Step();
        // These three changes dirty the view so that the second Take can show that place, alpha
        // and scale are reset.
        row.Position = new Vector2(0, -500);
        row.Alpha = 0.2f;
        row.Scale = new Vector2(3);
        Pool.Return(row);
        Assert.DoesNotContain(row, list.Children);
        // Added while the row is in the pool, so a row put back at its old index would come before
        // the footer and fail the order check.
        list.Add(new Node { Name = "footer" });

        var again = (Probe)Pool.Take(template, list);
        again.Setup("Boon");
        game.Step();

        Assert.Same(row, again);
        Assert.Equal("Boon", again.Shown);
        Assert.Equal((Place.Top(120), 1f, Vector2.One), (again.Place, again.Alpha, again.Scale));
        Assert.Equal(["header", "footer", "row"], list.Children.Select(child => child.Name));
        // The second Take adds no "created" or "started". The second Step adds no "row frame"
        // either, because the probe's own flag survived the pool.
        Assert.Equal(
        [
            "row created", "row enabled", "row setup", "row started", "row frame",
            "row disabled", "row enabled", "row setup",
        ], journal);
    }

    [Fact]
    public void Sizes_are_valid_when_a_node_is_enabled()
    {
        using var game = new GameDriver();
        var width = 0f;
        var panel = new Node { Place = Place.Center(600, 400) };
        // The callback reaches the child through the panel, since the variable cannot be read in
        // its own initializer. It measures inside OnEnable: 600 less 50 on each side gives 500.
        var child = new Watcher(() => width = panel.Children[0].Width) { Place = Place.Fill(50, 50, 50, 50) };
        panel.Add(child);

        game.Show(panel);

        Assert.Equal(500, width);
    }

    [Fact]
    public void Errors_in_a_step_a_tap_or_a_task_are_logged_and_the_loop_goes_on()
    {
        using var game = new GameDriver { AllowsErrors = true };
        var broken = game.Show(new Probe(journal, "broken") { Step = () => throw new InvalidOperationException("step") });
        var healthy = game.Show(new Probe(journal, "healthy"));
        var button = game.Show(new Button { Place = Place.Center(300, 150), Children = [new Label("ส่ง", new(40, Color.White))] });
        button.Clicked += () => throw new InvalidOperationException("tap");
        // Runs up to its first await here and throws a frame later, when no caller is left to
        // catch it.
        Broken().Forget();

        game.Tap("ส่ง");
        game.Step(3);

        static async Task Broken()
        {
            await Clock.NextFrame();
            throw new InvalidOperationException("task");
        }

        // The broken step throws in every frame, hence Distinct; sorting makes the check
        // independent of the order in which the errors arrive.
        Assert.Equal(["step", "tap", "task"], game.Host.Errors.Select(error => error.Split('\n')[0]).Distinct().Order(StringComparer.Ordinal));
        Assert.True(healthy.Frames > 3);
        Assert.True(broken.Frames > 3);
    }

    /// <summary>Reads something of the tree as soon as it is enabled.</summary>
    sealed class Watcher(Action look) : Node
    {
        protected override void OnEnable() => look();
    }
}
