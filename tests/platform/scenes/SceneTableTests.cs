/*
 * Checks how scenes are looked up, loaded and replaced through the static Scenes class and the
 * GameDriver. Each test starts a driver with the same two scenes, loads one, and then reads the
 * scene name, the root or the error log. A load requested from inside a frame takes effect only
 * when that frame has ended.
 */
namespace Veritale.Tests.Platform;

public class SceneTableTests
{
    readonly List<string> journal = [];

    GameDriver Start() => new([
        new("Map", () => [new Probe(journal, "map") { Tag = "Manager" }]),
        new("Room", () => [new Probe(journal, "room")]),
    ]);

    [Fact]
    public void A_load_asked_for_inside_a_call_waits_until_the_frame_is_over()
    {
        using var game = Start();
        game.Load("Map");
        var seen = new List<string>();
        var map = Scenes.Require<Probe>("Manager");
        map.Step = () =>
        {
            Scenes.Load("Room");
            seen.Add(Scenes.Active.Name);
        };
        // Steps after the map in the same frame, so it would notice if the load had replaced the
        // scene halfway through.
        game.Show(new Probe(journal, "after") { Step = () => seen.Add("after " + Scenes.Active.Name) });

        game.Step();

        Assert.Equal(["Map", "after Map"], seen[..2]);
        Assert.Equal("Room", game.SceneName);
        Assert.True(map.IsDestroyed);
    }

    [Theory]
    [InlineData("Map", "Map")]
    [InlineData("Edition/Scenes/Room", "Room")]
    public void A_scene_loads_by_name_or_by_a_path_that_ends_in_its_name_and_can_load_itself(string asked, string opened)
    {
        using var game = Start();
        game.Load(asked);
        var first = game.Root;

        game.Load(asked);

        Assert.Equal(opened, game.SceneName);
        // Loading the scene that is already open must build a new tree, not keep the old one.
        Assert.NotSame(first, game.Root);
    }

    [Fact]
    public void Unknown_names_are_logged_and_change_nothing()
    {
        using var game = Start();
        game.Load("Map");
        game.AllowsErrors = true;
        var rows = new TemplateTable(new Template("Row", () => new Node()));

        Assert.False(Scenes.Load("Lobby"));
        Assert.Null(rows.Take("Cell", game.Root));
        Assert.Null(Scenes.FindByTag<Probe>("SoundManager"));
        Assert.Throws<InvalidOperationException>(() => Scenes.Require<Probe>("SoundManager"));
        // Gives a load that was queued by mistake the frames it would need to show itself.
        game.Step(2);

        Assert.Equal("Map", game.SceneName);
        // The four failed lookups leave exactly two log entries; Require reports its miss by
        // throwing instead.
        Assert.Equal(2, game.Host.Errors.Count);
        Assert.NotNull(rows.Take("Row", game.Root));
    }
}
