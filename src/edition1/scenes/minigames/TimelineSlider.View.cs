/*
 * Builds three layers on one horizontal scale: a row of labels, a row of lights and a range
 * slider. Build runs once, from the constructor, and adds the first knob of each row, which stays
 * for good; InitKnobs reuses it, makes one more per further value and then calls PlaceSlider with
 * the distance between the outer knobs. LabelOf and LightOf find a knob's parts by child position,
 * so they depend on the order in which the two Make methods list the children.
 */
namespace Veritale.Scripts.UI;

public sealed partial class TimelineSlider
{
    const float KnobSize = 30, HandleSize = 80, LabelWidth = 160, SliderTop = 132;

    // Each knob's left edge is at its x; its middle is where the slider's handle stands for the same value.
    readonly Node backgroundKnobTransform = new() { Name = "backgroundKnobTransform", Place = Place.Top(72) };
    readonly Node activeKnobTransform = new() { Name = "activeKnobTransform", Place = Place.Top(KnobSize, inset: 92) };
    readonly Node backgroundKnob = MakeBackgroundKnob();
    readonly Node activeKnob = MakeActiveKnob();
    readonly RangeSlider rangeSlider = new()
    {
        Name = "rangeSlider",
        Color = Theme.Brand,
        KnobColor = Color.White,
        Thickness = 14,
        KnobSize = HandleSize,
    };

    void Build()
    {
        backgroundKnobTransform.Add(backgroundKnob);
        activeKnobTransform.Add(activeKnob);
        Add(backgroundKnobTransform, activeKnobTransform, rangeSlider);
    }

    /// <summary>
    /// Labels take 0 to 72, lights 92 to 122 and the slider 132 to 212, so the height is 212 at any
    /// width.
    /// </summary>
    protected override float MeasureHeight(float atWidth) => SliderTop + HandleSize;

    /// <summary>Spreads the slider so that its handles travel from the first knob's middle to the last one's.</summary>
    void PlaceSlider(float travel) =>
        rangeSlider.Place = Place.At(Anchor.TopLeft, -HandleSize / 2, -SliderTop, travel + HandleSize, HandleSize);

    static Node MakeBackgroundKnob() => new()
    {
        Name = "backgroundKnob",
        Place = Place.At(Anchor.Left, 0, 0, KnobSize, 72),
        Children = [new Label("", Theme.Caption) { Place = Place.At(Anchor.Center, 0, 0, LabelWidth, 72), Align = Align.Center }],
    };

    static Node MakeActiveKnob() => new()
    {
        Name = "activeKnob",
        Place = Place.At(Anchor.Left, 0, 0, KnobSize, KnobSize),
        Children =
        [
            new Box { Color = Theme.InkSoft.WithAlpha(0.25f), Shape = Shape.Circle },
            new Box { Name = "light", Color = Theme.Brand, Shape = Shape.Circle },
        ],
    };

    static Label LabelOf(Node knob) => (Label)knob.Children[0];

    /// <summary>
    /// Switching off this second child leaves the pale circle beneath it visible.
    /// </summary>
    static Node LightOf(Node knob) => knob.Children[1];
}
