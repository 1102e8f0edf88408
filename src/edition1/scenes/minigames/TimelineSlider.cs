namespace Veritale.Scripts.UI;

/// <summary>
/// Picks a span of a list of values, such as the hours of a day: a labelled knob per value, a row of lights below them
/// and a two-handled slider over the positions. The span always covers at least one step.
/// </summary>
public sealed partial class TimelineSlider : Node
{
    readonly List<Node> _activeKnobs = [];
    string[] values;
    string startValue, endValue;
    bool listening;

    public TimelineSlider(string[] values, string startValue, string endValue)
    {
        (this.values, this.startValue, this.endValue) = (values, startValue, endValue);
        Build();
    }

    public IReadOnlyList<string> Values => values;

    public string StartValue
    {
        get => startValue;
        set
        {
            startValue = value;
            UpdateRangeSlider();
        }
    }

    public string EndValue
    {
        get => endValue;
        set
        {
            endValue = value;
            UpdateRangeSlider();
        }
    }

    /// <summary>The lights that show the span, in position order.</summary>
    public IReadOnlyList<Node> ActiveKnobs => _activeKnobs;

    public void SetValues(string[] values)
    {
        this.values = values;
        InitKnobs();
        UpdateRangeSlider();
    }

    protected override void OnStart() => Init();

    public void Init()
    {
        InitKnobs();
        InitRangeSlider();
        UpdateActiveKnobs();
    }

    public void InitKnobs()
    {
        ClearKnobs();
        var n = values.Length;
        var step = n > 1 ? (backgroundKnobTransform.Width - 20) / (n - 1) : 0;
        for (var i = 0; i < n; i++)
        {
            var knob = i == 0 ? backgroundKnob : AddKnob(backgroundKnobTransform, MakeBackgroundKnob());
            LabelOf(knob).Text = values[i];
            knob.X = step * i - 15;
        }

        for (var i = 0; i < n; i++)
        {
            var knob = i == 0 ? activeKnob : AddKnob(activeKnobTransform, MakeActiveKnob());
            knob.X = step * i - 15;
            _activeKnobs.Add(knob);
        }

        PlaceSlider(step * Math.Max(n - 1, 0));
    }

    /// <summary>Leaves only the first knob of each row, which the others are made after.</summary>
    public void ClearKnobs()
    {
        foreach (var row in new[] { backgroundKnobTransform, activeKnobTransform })
        {
            for (var i = row.Children.Count - 1; i >= 1; i--) row.Children[i].Destroy();
        }

        _activeKnobs.Clear();
    }

    /// <summary>Listens only after the first update, so that the span stored in the scene is shown as it is.</summary>
    public void InitRangeSlider()
    {
        UpdateRangeSlider();
        if (listening) return;
        listening = true;
        rangeSlider.RangeChanged += OnRangeSliderValueChanged;
    }

    public void UpdateRangeSlider()
    {
        var (s, e) = (PositionOf(startValue), PositionOfEnd(endValue));
        rangeSlider.Low = Fraction(s);
        rangeSlider.Value = Fraction(e);
        UpdateActiveKnobs();
    }

    public void OnRangeSliderValueChanged(float lowValue, float highValue)
    {
        var last = values.Length - 1;
        if (last < 1) return;
        var (low, high) = (Step(rangeSlider.Low), Step(rangeSlider.Value));
        if (low == high)
        {
            if (high < last) rangeSlider.Value = Fraction(high + 1);
            else rangeSlider.Low = Fraction(last - 1);
        }

        startValue = values[Step(rangeSlider.Low)];
        endValue = values[Step(rangeSlider.Value)];
        UpdateActiveKnobs();
    }

    public void UpdateActiveKnobs()
    {
        var (s, e) = (PositionOf(startValue), PositionOfEnd(endValue));
        for (var i = 0; i < _activeKnobs.Count; i++) LightOf(_activeKnobs[i]).Enabled = s <= i && i <= e;
    }

    /// <summary>The last place of a value, or -1.</summary>
    int PositionOf(string value) => Array.LastIndexOf(values, value);

    /// <summary>As <see cref="PositionOf"/>, passing over the places that hold the start value.</summary>
    int PositionOfEnd(string value)
    {
        for (var i = values.Length - 1; i >= 0; i--)
        {
            if (values[i] == value && values[i] != startValue) return i;
        }

        return -1;
    }

    // The platform's slider runs from 0 to 1; the positions are its steps.
    float Fraction(int position) => values.Length > 1 ? (float)position / (values.Length - 1) : 0;

    int Step(float fraction) => Math.Clamp((int)(fraction * (values.Length - 1) + 1e-3f), 0, Math.Max(values.Length - 1, 0));

    static Node AddKnob(Node row, Node knob)
    {
        row.Add(knob);
        return knob;
    }
}
