/*
 * Keeps a caption in step with a clamped index into the options. A tap builds a list under the
 * active scene's root, above a clear button that closes it. Picking a row closes the list and then
 * sets the index, which refreshes the caption and raises the change event.
 */
namespace Veritale.Platform;

/// <summary>Shows one of several texts; a tap opens the list of all of them over the scene.</summary>
public class Dropdown : Button
{
    const int RowsInView = 6;

    readonly Label caption;
    Node? popup;

    public Dropdown(TextStyle style)
    {
        caption = new Label { Style = style, MaxLines = 1, IsRich = false, Grow = 1 };
        // Padding reads the caption's style, so the caption must be assigned first.
        Add(new Row { Padding = Padding, Children = [caption, new Icon("expand_more", style.Size * 1.3f, style.Color)] });
    }

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // Reruns the setter against the new list: index 4 with three options becomes 2 and
            // raises Changed.
            Value = Value;
        }
    } = [];

    /// <summary>The index of the option on show.</summary>
    public int Value
    {
        get;
        set
        {
            var before = field;
            // With no options the upper bound is -1, so Max comes last to give 0, and Selected is
            // null.
            field = Math.Max(0, Math.Min(value, Options.Count - 1));
            caption.Text = Selected;
            if (field != before) Changed?.Invoke(field);
        }
    }

    public string? Selected => Options.ElementAtOrDefault(Value);

    Insets Padding => new(caption.Style.Size * 0.7f, 0);

    protected override void OnClicked()
    {
        var root = Scenes.Active.Root;
        var closed = Bounds;
        var height = Math.Min(Options.Count, RowsInView) * closed.Height;
        // Y runs upward. Six 50-high rows need 300 below; with Bottom at 100 they open upward from
        // Top, 150, or lower if the root's top edge requires it.
        var bottom = closed.Bottom >= height ? closed.Bottom - height : Math.Min(closed.Top, root.Height - height);
        var rows = new Column { Place = Place.Top(), Children = [.. Options.Select((text, index) => OptionRow(text, index, closed.Height))] };
        var list = new ScrollView(rows)
        {
            Place = Place.At(Anchor.BottomLeft, closed.Left, bottom, closed.Width, height),
            Color = Color.WithAlpha(1), Radius = Radius, Shadow = new(Color.Black.WithAlpha(0.35f), 24, 8),
        };
        root.Add(popup = new Node { Children = [new Button { PressedTint = Color.Clear, OnClick = Close }, list] });
    }

    /// <summary>
    /// The popup hangs from the root, not from this node, so it must be removed explicitly.
    /// </summary>
    protected override void OnDisable() => Close();

    Button OptionRow(string text, int index, float height) => new()
    {
        Height = height,
        Children = [new Label { Place = Place.Fill(Padding), Text = text, IsRich = false, MaxLines = 1, Style = caption.Style }],
        OnClick = () =>
        {
            Close();
            Value = index;
        },
    };

    void Close() => popup?.Destroy();
}
