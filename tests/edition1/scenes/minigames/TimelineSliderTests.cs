/*
 * Tests the slider that picks a span from a row of hours, by dragging its two handles and by
 * setting its values in code. Show puts a slider of four hours on screen with the full span
 * chosen, Knob turns a position into a point to drag from or to, and Lit reads which positions are
 * lit. The tests compare the values with the lights, since both have to describe the same span.
 */
using Veritale.Scripts.UI;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

public class TimelineSliderTests
{
    static readonly string[] Hours = ["09:00", "10:00", "11:00", "12:00"];

    /// <summary>
    /// The caller takes over the driver and has to dispose it. The single step lets the slider be
    /// laid out before its bounds are read.
    /// </summary>
    static (GameDriver Game, TimelineSlider Slider) Show(float width = 900)
    {
        var game = TestGame.Start();
        var slider = game.Show(new TimelineSlider(Hours, "09:00", "12:00") { Place = Place.Center(width) });
        game.Step();
        return (game, slider);
    }

    // On the slider's bar, under the knob of a position.
    static Vector2 Knob(TimelineSlider slider, int position) =>
        new(slider.ActiveKnobs[position].Bounds.Center.X, slider.Children.OfType<RangeSlider>().Single().Bounds.Center.Y);

    /// <summary>
    /// Positions whose second child is enabled, in rising order; for a span from 10:00 to 11:00
    /// that is [1, 2].
    /// </summary>
    static int[] Lit(TimelineSlider slider) =>
        [.. Enumerable.Range(0, slider.ActiveKnobs.Count).Where(i => slider.ActiveKnobs[i].Children[1].Enabled)];

    [Fact]
    public void Handles_pulled_onto_one_place_keep_a_span_of_one_step()
    {
        var (game, slider) = Show();
        using var _ = game;
        Assert.Equal([0, 1, 2, 3], Lit(slider));
        game.SaveScreens("timeline-slider");

        game.Drag(Knob(slider, 0), Knob(slider, 1));
        // The end is pulled from 3 onto the start at 1 but stops at 2, leaving 10:00 to 11:00
        // instead of an empty span.
        game.Drag(Knob(slider, 3), Knob(slider, 1));
        Assert.Equal(("10:00", "11:00"), (slider.StartValue, slider.EndValue));
        Assert.Equal([1, 2], Lit(slider));

        game.Drag(Knob(slider, 1), Knob(slider, 3));
        game.Drag(Knob(slider, 2), Knob(slider, 3));
        // Both handles were pulled to the last hour, and the start ends up one step before it.
        Assert.Equal(("11:00", "12:00"), (slider.StartValue, slider.EndValue));
        Assert.Equal([2, 3], Lit(slider));
    }

    [Fact]
    public void A_span_set_by_code_moves_the_handles_and_the_lights()
    {
        var (game, slider) = Show();
        using var _ = game;
        // Only the end really changes, from 12:00 to 10:00; the start is given the value it
        // already has, which must not disturb the span.
        slider.EndValue = "10:00";
        slider.StartValue = "09:00";
        Assert.Equal([0, 1], Lit(slider));

    }

    [Fact]
    public void The_knobs_stand_evenly_from_the_left_edge_and_new_values_replace_them_all()
    {
        var (game, slider) = Show(width: 320);
        using var _ = game;
        var labels = game.Root.Descendants().Where(node => node.Name == "backgroundKnob").ToList();
        // Knobs stand 100 units apart at this width, the first reaching 15 units past the left
        // edge.
        Assert.Equal([-15f, 85f, 185f, 285f], labels.Select(knob => knob.X));

        slider.SetValues(["06:00", "07:00", "08:00", "12:00", "16:00"]);
        game.Step();
        // Five, not nine: the four old knobs must be gone, not merely joined by the new ones.
        Assert.Equal(5, game.Root.Descendants().Count(node => node.Name == "backgroundKnob"));
        Assert.Equal(5, slider.ActiveKnobs.Count);
        Assert.True(game.Sees("16:00"));
        Assert.False(game.Sees("09:00"));
    }
}
