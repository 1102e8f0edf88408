/*
 * Checks the game's clocks: scaled and unscaled timers, the limit on long frames, steady readings
 * within a frame and the restart with a scene. Time comes from the Step and Wait of GameDriver, or
 * from the seconds handed to RunFrame, so the expected values follow from those numbers.
 */
namespace Veritale.Tests.Platform;

public class ClockTests
{
    static readonly SceneDefinition[] Scenes = [new("Map", () => []), new("Room", () => [])];

    [Fact]
    public void At_time_scale_0_a_0_s_delay_fires_on_the_next_frame_but_a_scaled_wait_does_not()
    {
        using var game = new GameDriver(Scenes);
        game.Load("Map");
        // Set before the next load, so that the check at the end also shows that a new scene
        // leaves the scale at 0.
        Clock.Scale = 0;
        game.Load("Room");
        var fired = new List<string>();

        Clock.After(0, () => fired.Add("0 s"));
        Clock.After(0.5f, () => fired.Add("scaled 0.5 s"));
        Clock.After(0.5f, () => fired.Add("unscaled 0.5 s"), unscaled: true);
        Assert.Empty(fired);
        game.Step();
        Assert.Equal(["0 s"], fired);
        game.Wait(1);

        Assert.Equal(0, Clock.Scale);
        Assert.Equal(["0 s", "unscaled 0.5 s"], fired);
    }

    [Theory]
    [InlineData(1.0, 0, 0.1)]
    [InlineData(1.0, 1.0, 1.0)]
    [InlineData(0.05, 0, 0.05)]
    public void A_long_frame_counts_as_a_tenth_of_a_second_unless_the_host_slept_on_purpose(double elapsed, double slept, double counted)
    {
        using var game = new GameDriver();
        Clock.Scale = 0.5f;

        // 1 s without sleep counts as 0.1 s, but 1 s slept in full counts as 1 s; 0.05 s is under
        // the limit and stays. Delta is half of that, by the scale of 0.5.
        game.Game.RunFrame(elapsed, slept);

        Assert.Equal(counted, Clock.UnscaledDelta, 5);
        Assert.Equal(counted / 2, Clock.Delta, 5);
    }

    [Fact]
    public void Both_clocks_stand_still_within_a_frame()
    {
        using var game = new GameDriver();
        var readings = new List<float>();
        game.Show(new Probe([], "clock") { Step = () => Read() });

        void Read()
        {
            var (time, unscaled) = (Clock.Time, Clock.UnscaledTime);
            // Real time passes here, so a clock that read the system time would move between the
            // two readings.
            Thread.Sleep(20);
            readings.Add(Clock.UnscaledTime - unscaled + (Clock.Time - time));
        }

        game.Step(3);
        Assert.All(readings, change => Assert.Equal(0, change));
    }

    [Fact]
    public void A_repeating_call_keeps_its_pace_until_it_is_cancelled_and_seconds_since_load_restart_with_the_scene()
    {
        using var game = new GameDriver(Scenes);
        game.Load("Map");
        var ticks = 0;
        var batch = Clock.Every(1, () => ticks++);

        game.Wait(3.5);
        batch.Cancel();
        game.Wait(2);
        // The calls came at 1, 2 and 3 s; the next was due at 4 s, after the cancel at 3.5 s.
        Assert.Equal(3, ticks);
        Assert.False(batch.IsPending);

        game.Load("Room");
        Assert.InRange(Clock.SinceSceneLoad, 0.01f, 0.04f);
    }
}
