/*
 * Checks what a frame does and when none is drawn: the idle time given to the host, the order of
 * work within a frame, and the skipping of nodes that an opaque box covers. FramesDrawn counts the
 * drawing, and IdleSeconds tells how long the host may sleep. The tests for order and cover draw
 * on a bitmap through Host.Canvas and let Stage note its calls in a journal, which they clear
 * after the set-up so that only the frame under test is judged.
 */
namespace Veritale.Tests.Platform;

public class FrameTests
{
    [Fact]
    public void A_still_scene_draws_no_frames_and_lets_the_host_sleep_until_something_changes()
    {
        using var game = new GameDriver();
        var label = game.Show(new Label("ข่าวจริงหรือข่าวปลอม", new(48, Color.White)) { Place = Place.Center(900, 200) });
        // Lets the label's first picture be drawn, so that the count below starts from a still
        // scene.
        game.Step(2);
        var drawn = game.Game.FramesDrawn;

        game.Wait(5);
        Assert.Equal(drawn, game.Game.FramesDrawn);
        // With nothing pending the host may sleep for 1 s; the timer below shortens that to the
        // 0.5 s it has left.
        Assert.Equal(1, game.Game.IdleSeconds);

        Clock.After(0.5f, () => label.Text = "ข่าวปลอม");
        Assert.Equal(0.5, game.Game.IdleSeconds, 3);
        game.Wait(1);
        Assert.Equal(drawn + 1, game.Game.FramesDrawn);

        label.FadeTo(0, 0.5f);
        Assert.Equal(0, game.Game.IdleSeconds);
        game.Wait(1);
        // Half a second at about 60 frames a second makes 30, with some room on both sides.
        Assert.InRange(game.Game.FramesDrawn - drawn, 25, 35);
        Assert.Equal(1, game.Game.IdleSeconds);
    }

    [Fact]
    public void A_tween_that_loops_for_ever_on_a_hidden_node_lets_the_host_sleep_and_moves_again_once_the_node_shows()
    {
        using var game = new GameDriver();
        var panel = game.Show(new Node { Place = Place.Center(400, 400), Active = false });
        var spinner = new Icon("progress_activity", 100, Color.White);
        panel.Add(spinner);
        // A tween looped for ever has no completion to wait for, and under a hidden panel it
        // changes nothing on screen, so it need not keep the host awake.
        spinner.RotateTo(360, 1).Eased(Ease.Linear).Looped();
        game.Step(2);
        Assert.Equal(1, game.Game.IdleSeconds);

        panel.Active = true;
        game.Step();
        var drawn = game.Game.FramesDrawn;
        Assert.Equal(0, game.Game.IdleSeconds);
        game.Wait(0.5);
        Assert.InRange(game.Game.FramesDrawn - drawn, 25, 35);

        // A tween that ends is waited for, shown or not: its completion may be what frees the input.
        panel.Active = false;
        spinner.FadeTo(0, 0.5f);
        Assert.Equal(0, game.Game.IdleSeconds);
    }

    [Fact]
    public void A_frame_runs_input_timers_steps_tweens_late_steps_drawing_and_end_of_frame_waits_in_that_order()
    {
        using var game = new GameDriver();
        using var bitmap = new SkiaSharp.SKBitmap(540, 960);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        game.Host.Canvas = canvas;
        var journal = new List<string>();
        var button = game.Show(new Button { Place = Place.Center(400, 200), Color = Color.White, OnClick = () => journal.Add("tap") });
        var node = game.Show(new Stage(journal));
        game.Step();
        journal.Clear();

        // The calls are registered in another order than they run, with the end of the frame ahead
        // of the tween, so the journal shows the frame's own order.
        Clock.After(0, () => journal.Add("timer"));
        Clock.AtEndOfFrame(() => journal.Add("end of frame"));
        node.Recording = true;
        node.MoveXTo(10, 1).OnUpdate(() => journal.Add("tween"));
        // Pointer events are given in screen pixels, so the button's canvas position has to be
        // converted first.
        var pixel = game.Game.Scene.ToPixel(button.CanvasPosition);
        game.Game.Send(new InputEvent.PointerDown(pixel));
        game.Game.Send(new InputEvent.PointerUp(pixel));
        game.Step();

        // Distinct keeps the first of repeated notes, so a second update or drawing does not upset
        // the order.
        Assert.Equal(["tap", "timer", "step", "tween", "late step", "draw", "end of frame"], journal.Distinct());
    }

    public static TheoryData<string, bool> Covers => new()
    {
        { "opaque over the whole screen", false },
        { "opaque over more than the screen", false },
        { "half clear", true },
        { "fading", true },
        { "smaller than the screen", true },
        { "with round corners", true },
        { "turned", true },
        { "not enabled", true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_box_over_all_of_the_screen_saves_drawing_what_lies_under_it(string cover, bool isUnderDrawn)
    {
        using var game = new GameDriver();
        using var bitmap = new SkiaSharp.SKBitmap(540, 960);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        game.Host.Canvas = canvas;
        var journal = new List<string>();
        // Shown before the box, so it lies under it.
        game.Show(new Stage(journal) { Place = Place.Fill(), Recording = true });
        var box = game.Show(new Box { Place = Place.Fill(), Color = new(0.1f, 0.1f, 0.2f) });
        // "opaque over the whole screen" has no case, since the box as shown above is just that.
        // Some cases go barely past the limit: a gap of 1, a rotation of 1 or an alpha of 0.99 is
        // enough for the node below to be drawn.
        switch (cover)
        {
            case "opaque over more than the screen": box.Place = Place.Fill(-50, -50, -50, -50); break;
            case "half clear": box.Color = box.Color.WithAlpha(0.5f); break;
            case "fading": box.Alpha = 0.99f; break;
            case "smaller than the screen": box.Place = Place.Fill(0, 0, 0, 1); break;
            case "with round corners": box.Radius = 8; break;
            case "turned": box.Rotation = 1; break;
            case "not enabled": box.Enabled = false; break;
        }

        journal.Clear();
        // A still scene is not drawn again by itself, and a journal left empty for that reason
        // would look like a skipped node.
        game.Game.Redraw();
        game.Step();
        Assert.Equal(isUnderDrawn, journal.Contains("draw"));
        // The box's own colour in the middle of the bitmap shows that the box was painted although
        // the node under it was left out.
        if (!isUnderDrawn) Assert.Equal(box.Color.ToSkia(), bitmap.GetPixel(270, 480));
    }

    /// <summary>Notes when it is stepped and drawn.</summary>
    sealed class Stage(List<string> journal) : Node, IUpdatable, ILateUpdatable
    {
        public bool Recording { get; set; }

        public void Update() => Note("step");

        public void LateUpdate() => Note("late step");

        protected override void Draw(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect area, float alpha) => Note("draw");

        /// <summary>
        /// Silent until a test sets Recording, so a Stage can take part in frames without leaving
        /// notes.
        /// </summary>
        void Note(string what)
        {
            if (Recording) journal.Add(what);
        }
    }
}
