/*
 * Pins down tween timing by starting tweens on a node, waiting a set game time and comparing the
 * values reached. Forms maps a readable name to a starter and a reader, so that one theory can
 * cover many kinds of tween from the same start at x 50. The other tests cover easing curves,
 * sequences, kills, pausing and typed text. Expected numbers follow from the default out-quad
 * curve, which is three quarters done at half time, unless a tween asks for Ease.Linear.
 */
using System.Globalization;

namespace Veritale.Tests.Platform;

public class TweenTests
{
    /// <summary>
    /// The theory passes only the key, because delegates make poor inline data; a key here must
    /// match its InlineData rows exactly. Starters run after the node is shown, so they take its
    /// current values as their start.
    /// </summary>
    static readonly Dictionary<string, (Func<Node, Tween> Start, Func<Node, object> Read)> Forms = new()
    {
        ["to, out-quad by default"] = (node => node.MoveXTo(100, 1), node => node.X),
        ["from"] = (node => node.FadeTo(0.2f, 1).From(), node => node.Alpha),
        ["relative"] = (node => node.MoveXTo(100, 1).Relative(), node => node.X),
        ["delayed"] = (node => node.MoveXTo(100, 1).Delayed(1), node => node.X),
        ["looped twice"] = (node => node.MoveXTo(100, 1).Eased(Ease.Linear).Looped(2), node => node.X),
        ["endless yoyo"] = (node => node.MoveXTo(100, 1).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Yoyo), node => node.X),
        ["endless relative steps"] =
            (node => node.MoveXTo(10, 1).Relative().Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental), node => node.X),
        ["unscaled at time scale 0"] = (node => StopTime(node.MoveXTo(100, 1).Eased(Ease.Linear).Unscaled()), node => node.X),
        ["scaled at time scale 0"] = (node => StopTime(node.MoveXTo(100, 1)), node => node.X),
        ["punch"] = (node => node.PunchPosition(new(40, 0), 1), node => node.X),
        ["shake"] = (node => node.Shake(1, new(40)), node => node.Position.Length()),
        ["path"] = (node => node.MoveAlong([new(100, 0), new(100, 100)], 1).Eased(Ease.Linear), node => node.Position),
        ["counter"] = (node => ((Label)node).CountTo(0, 25000, 1), node => ((Label)node).Text),
    };

    /// <summary>
    /// The last two rows give times outside 0 to 1 and expect the curve's end values, so time is
    /// clamped even for OutBack.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InCubic, -1, 0)]
    [InlineData(Ease.OutBack, 2, 1)]
    public void Eases(Ease ease, float time, float way) => Assert.Equal(way, ease.At(time), 5);

    /// <summary>
    /// Worked from x 50: out-quad to 100 at half time gives 50 + 50 * 0.75 = 87.5. The yoyo at 1.25
    /// is a quarter of the way back from 100, also 87.5. Incremental steps of 10 over 3.5 rounds
    /// add 35, giving 85. On the path both legs take equal time although they are 50 and 100 long,
    /// so half time falls on the corner; by length it would already be at y 25.
    /// </summary>
    [Theory]
    [InlineData("to, out-quad by default", 0.5, "87.5")]
    [InlineData("from", 0, "0.2")]
    [InlineData("from", 1, "1.0")]
    [InlineData("relative", 1, "150.0")]
    [InlineData("delayed", 1, "50.0")]
    [InlineData("delayed", 1.5, "87.5")]
    [InlineData("looped twice", 1.5, "75.0")]
    [InlineData("looped twice", 3, "100.0")]
    [InlineData("endless yoyo", 1.25, "87.5")]
    [InlineData("endless relative steps", 3.5, "85.0")]
    [InlineData("unscaled at time scale 0", 0.5, "75.0")]
    [InlineData("scaled at time scale 0", 0.9, "50.0")]
    [InlineData("scaled at time scale 0", 2, "100.0")]
    [InlineData("punch", 0.05, "80.0")]
    [InlineData("punch", 1, "50.0")]
    [InlineData("shake", 1, "50.0")]
    [InlineData("path", 0.5, "<100.0, 0.0>")]
    [InlineData("path", 1, "<100.0, 100.0>")]
    [InlineData("counter", 0.5, "18,750")]
    [InlineData("counter", 1, "25,000")]
    public void Forms_of_tween_from_x_50(string form, double seconds, string shown)
    {
        using var game = new GameDriver();
        var node = game.Show(new Label { Place = Place.At(Anchor.BottomLeft, 50, 0, 10, 10) });
        var (start, read) = Forms[form];
        start(node);

        game.Wait(seconds);

        // The format applies to floats and to each part of a Vector2, while the counter's text is
        // a string and passes unchanged. The invariant culture keeps the decimal point the same on
        // every machine.
        Assert.Equal(shown, string.Format(CultureInfo.InvariantCulture, "{0:0.0}", read(node)));
    }

    [Fact]
    public void A_sequence_appends_joins_waits_and_calls_in_order()
    {
        using var game = new GameDriver();
        var node = game.Show(new Node { Place = Place.At(Anchor.BottomLeft, 0, 0, 10, 10) });
        var calls = new List<string>();
        // The joined fade starts with the move at 0, the interval runs from 1 to 1.5, the call
        // falls at 1.5 and the last move ends at 2.5. At 1.75 in total, y is therefore a quarter
        // of the way to 40, which is 10.
        var sequence = new Sequence(node)
            .Append(node.MoveXTo(100, 1).Eased(Ease.Linear))
            .Join(node.FadeTo(0, 0.5f).Eased(Ease.Linear))
            .Interval(0.5f)
            .Call(() => calls.Add($"call at {Clock.SinceSceneLoad:0.0}"))
            .Append(node.MoveYTo(40, 1).Eased(Ease.Linear));
        sequence.OnComplete(() => calls.Add($"done at {Clock.SinceSceneLoad:0.0}"));

        game.Wait(0.25);
        Assert.Equal((25, 0.5f, 0), (node.X, node.Alpha, node.Y));
        game.Wait(1.5);
        Assert.Equal((100, 0, 10), (node.X, node.Alpha, MathF.Round(node.Y, 3)));
        game.Wait(2);

        Assert.Equal(2.5f, sequence.Duration);
        Assert.Equal(["call at 1.5", "done at 2.5"], calls);
        Assert.Equal(40, node.Y);
    }

    /// <summary>
    /// With completion, the skipped call still runs, both moves land on their ends and OnComplete
    /// fires before Kill returns, with the sequence no longer running. Without it, x stays at 75,
    /// where out-quad is at half time, and the awaiting task stays pending.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_with_completion_jumps_to_the_end_and_completes_once_at_once_and_one_without_does_neither(bool complete)
    {
        using var game = new GameDriver();
        var node = game.Show(new Node { Place = Place.At(Anchor.BottomLeft, 0, 0, 10, 10) });
        var seen = new List<string>();
        Sequence sequence = null!;
        sequence = new Sequence(node)
            .Append(node.MoveXTo(100, 1))
            .Call(() => seen.Add("call"))
            .Append(node.MoveYTo(50, 1));
        sequence.OnComplete(() =>
        {
            seen.Add($"completed, running: {sequence.IsRunning}");
            // Killing from inside the completion callback, and once more after the kill, must not
            // run the callbacks a second time.
            sequence.Kill(complete: true);
        });
        var awaited = Wait(sequence);
        game.Wait(0.5);

        Tween.Kill(node, complete);
        seen.Add("after the kill");
        sequence.Kill(complete: true);
        game.Wait(2);

        async Task Wait(Tween tween) => await tween;

        Assert.Equal(complete ? ["call", "completed, running: False", "after the kill"] : ["after the kill"], seen);
        Assert.Equal(complete ? (100, 50) : (75, 0), (MathF.Round(node.X, 3), node.Y));
        Assert.Equal(complete, awaited.IsCompleted);
        Assert.False(Tween.IsRunningOn(node));
    }

    [Fact]
    public void A_kill_by_target_leaves_other_targets_and_the_steps_inside_a_sequence_alone()
    {
        using var game = new GameDriver();
        var (card, badge) = (game.Show(new Node()), game.Show(new Node()));
        card.FadeTo(0, 1);
        var nested = badge.ScaleTo(2, 1);
        new Sequence(badge).Append(nested);
        var free = badge.MoveXTo(30, 1);

        // Both kills come before any game time passes, so the values stay where they began. Had
        // the sequence on badge gone on, its scale would be 2 after this second.
        Tween.Kill(card);
        Tween.Kill(nested.Target);
        game.Wait(1);

        Assert.Equal(1, card.Alpha);
        Assert.Equal(new Vector2(1), badge.Scale);
        Assert.False(free.IsRunning);

        var looping = card.MoveXTo(10, 1).Eased(Ease.Linear).Looped();
        game.Wait(0.5);
        // A paused tween keeps its place: 5 at half a second, still 5 after two more, then 7.5 a
        // quarter second after Play.
        looping.Pause();
        game.Wait(2);
        Assert.Equal(5, card.X, 3);
        looping.Play();
        game.Wait(0.25);
        Assert.Equal(7.5, card.X, 3);
    }

    /// <summary>
    /// Tags count for nothing. The first text has 13 plain characters, so half its time shows 6,
    /// rounded down. The second has 12, which at 50 a second takes 0.24 seconds, so 0.1 shows 5 and
    /// 0.25 is past the end. A finished text reads int.MaxValue, not its length.
    /// </summary>
    [Theory]
    [InlineData("<b>ข่าว</b>ปลอม <color=#FF0000>จริง</color>", "ข่าวปลอม จริง", 1, 0.5, 6)]
    [InlineData("<b>ข่าว</b>ปลอม <color=#FF0000>จริง</color>", "ข่าวปลอม จริง", 1, 1, int.MaxValue)]
    [InlineData("<b>ข่าวปลอมจริง</b>", "ข่าวปลอมจริง", 0, 0.1, 5)]
    [InlineData("<b>ข่าวปลอมจริง</b>", "ข่าวปลอมจริง", 0, 0.25, int.MaxValue)]
    public void Typed_text_reveals_plain_characters_by_time_or_at_50_a_second(string text, string plain, float seconds, double after, int visible)
    {
        using var game = new GameDriver();
        var label = game.Show(new Label { Place = Place.Center(800, 200) });

        if (seconds > 0) label.TypeText(text, seconds);
        else label.TypeTextAtSpeed(text, 50);
        game.Wait(after);

        Assert.Equal(plain, label.PlainText);
        Assert.Equal(visible, label.VisibleCharacters);
    }

    /// <summary>
    /// The tween already exists when time stops, as it comes in as an argument. The timer that
    /// restores the scale must be unscaled, or it would stand still with the clock and never fire.
    /// </summary>
    static Tween StopTime(Tween tween)
    {
        Clock.Scale = 0;
        Clock.After(1, () => Clock.Scale = 1, unscaled: true);
        return tween;
    }
}
