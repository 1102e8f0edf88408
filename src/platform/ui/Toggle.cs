namespace Veritale.Platform;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    /// <summary>Raised for a change made by code too.</summary>
    public event Action<bool>? Changed;

    /// <summary>A descendant that shows only while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = IsOn;
        }
    }

    public ToggleGroup? Group { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Mark?.Active = value;
            Group?.Note(this);
            Changed?.Invoke(value);
        }
    }

    protected override void OnClicked()
    {
        IsOn = !IsOn || Group is not null;
        base.OnClicked();
    }
}

/// <summary>Toggles of which at most one is on. A tap never switches that one off.</summary>
public sealed class ToggleGroup
{
    public Toggle? Selected { get; private set; }

    internal void Note(Toggle toggle)
    {
        var previous = Selected;
        if (toggle.IsOn) Selected = toggle;
        else if (previous == toggle) Selected = null;
        if (toggle.IsOn && previous != toggle) previous?.IsOn = false;
    }
}
