/*
 * Runs an Animator and a ParticleBurst inside a GameDriver, moves game time on by fixed waits and
 * compares node values with results worked out by hand. Each test builds its own driver and nodes,
 * so no state passes between them.
 */
namespace Veritale.Tests.Platform;

public class AnimatorAndBurstTests
{
    [Fact]
    public void An_animator_plays_one_state_at_a_time_holds_a_sample_and_logs_an_unknown_name()
    {
        using var game = new GameDriver();
        var card = game.Show(new Node { Place = Place.At(Anchor.BottomLeft, 0, 0, 10, 10) });
        var animator = new Animator
        {
            ["Show"] = () => card.FadeTo(1, 1).Eased(Ease.Linear),
            ["Hide"] = () => card.FadeTo(0, 1).Eased(Ease.Linear),
            ["Idle"] = () => card.MoveYTo(20, 1).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Yoyo),
        };

        // Show climbs from 0.5 to 0.625 in a quarter second. Hide then starts from there, not from
        // 1, and half a second later has reached 0.3125.
        card.Alpha = 0.5f;
        animator.Play("Show");
        game.Wait(0.25);
        animator.Play("Hide");
        game.Wait(0.5);
        Assert.Equal(("Hide", true), (animator.Current, animator.IsPlaying));
        Assert.Equal(0.31, card.Alpha, 2);

        // Halfway from 0 to 20 is 10, and the wait shows that a sampled state does not run on.
        animator.Sample("Idle", 0.5f);
        game.Wait(1);
        Assert.Equal((10, false), (card.Y, animator.IsPlaying));

        game.AllowsErrors = true;
        animator.Play("Jump");
        Assert.Equal((false, 1), (animator.IsPlaying, game.Host.Errors.Count));
    }

    [Fact]
    public void A_burst_throws_particles_in_the_colours_it_is_given_and_leaves_nothing_behind()
    {
        using var game = new GameDriver();
        Color[] team = [new(0x0029FF), Color.White];
        var burst = game.Show(new ParticleBurst { Place = Place.Center(0, 0), Count = 6, Seconds = 0.5f });
        burst.Colors = team;

        var played = burst.Play();
        game.Wait(0.1);
        Assert.Equal(6, burst.Children.Count);
        // Two colours over six particles repeat three times, in child order.
        Assert.Equal([.. team, .. team, .. team], burst.Children.Cast<Box>().Select(particle => particle.Color));
        Assert.All(burst.Children, particle => Assert.NotEqual(Vector2.Zero, particle.Position));
        game.Wait(0.5);

        Assert.False(played.IsRunning);
        Assert.Empty(burst.Children);
    }
}
