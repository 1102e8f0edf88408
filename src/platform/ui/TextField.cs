/*
 * Edits a string held by the label that shows it, at a cursor counted in chars from 0 to the
 * text's length. Focus takes the scene's focus, turns on the device's text input and starts the
 * caret blinking; Blur undoes this. Typing, deleting and the Text setter go through Edit, which
 * ends in MoveCursor, where the caret is placed and the label shifted to keep it in the window.
 */
namespace Veritale.Platform;

/// <summary>A box to type in.</summary>
public class TextField : Box, IPressable
{
    const float BlinkSeconds = 0.5f;

    readonly Label shown, hint;
    readonly Box caret;
    readonly Node window;
    int cursor;
    Timer? blinking;

    public TextField(TextStyle style, bool multiline = false)
    {
        TakesTaps = true;
        IsMultiline = multiline;
        caret = new Box { Place = Place.At(Anchor.TopLeft, 0, 0, 3, style.Size * 1.3f), Color = style.Color, Active = false };
        var place = multiline ? Place.Top() : Place.At(Anchor.Left, height: style.Size * style.LineHeight);
        shown = new Label { Place = place, Style = style, IsRich = false, Children = [caret] };
        hint = new Label { Place = place, Style = style, Alpha = 0.65f };
        window = new Node { Place = Place.Fill(new Insets(style.Size * 0.7f, multiline ? style.Size / 2 : 0)), Children = [hint, shown] };
        Mask = Mask.Outline;
        Add(window);
    }

    /// <summary>Raised for a change made by code too.</summary>
    public event Action<string>? Changed;

    public string Text
    {
        get => shown.Text;
        set => Edit(value, value.Length);
    }

    /// <summary>Shown while the field is empty.</summary>
    public string Hint { get => hint.Text; set => hint.Text = value; }

    public bool IsMultiline { get; }
    public int MaxLength { get; init; } = 2000;
    public bool HasFocus => Scenes.Active.Focus == this;

    public void Focus()
    {
        if (!IsActiveInScene || !IsInteractableInScene) return;
        // Blurs this very field if it already had the focus, which cancels its old blink timer.
        // Has to come before TakesText is set, as Blur switches that off.
        Scenes.Active.Focus?.Blur();
        Scenes.Active.Focus = this;
        Device.Current.TakesText = true;
        blinking = Clock.Every(BlinkSeconds, () => caret.Active = !caret.Active);
        MoveCursor(Text.Length);
    }

    public void Blur()
    {
        if (!HasFocus) return;
        Scenes.Active.Focus = null;
        Device.Current.TakesText = false;
        blinking?.Cancel();
        caret.Active = false;
    }

    public void OnTap(PointerEvent pointer)
    {
        Focus();
        if (HasFocus && shown.CharacterAt(pointer.Position) is { } index) MoveCursor(index);
    }

    internal void Type(string typed)
    {
        // An insert that does not fit is dropped whole: with 1998 of 2000 chars used, three more
        // add nothing.
        if (IsInteractableInScene && Text.Length + typed.Length <= MaxLength) Edit(Text.Insert(cursor, typed), cursor + typed.Length);
    }

    internal void Press(Key key)
    {
        if (!IsInteractableInScene) return;

        // Thai typists expect Backspace to take one mark at a time, while the arrows step over a whole stack.
        var previous = cursor - (cursor > 1 && char.IsLowSurrogate(Text[cursor - 1]) ? 2 : 1);
        switch (key)
        {
            case Key.Backspace when cursor > 0: Edit(Text[..previous] + Text[cursor..], previous); break;
            // At the end of the text Step(1) gives its length, so the text stays the same and
            // Changed is not raised.
            case Key.Delete: Edit(Text[..cursor] + Text[Step(1)..], cursor); break;
            case Key.Left: MoveCursor(Step(-1)); break;
            case Key.Right: MoveCursor(Step(1)); break;
            case Key.Home: MoveCursor(0); break;
            case Key.End: MoveCursor(Text.Length); break;
            case Key.Enter when IsMultiline: Type("\n"); break;
            case Key.Enter: Blur(); break;
        }
    }

    protected override void OnDisable() => Blur();

    int Step(int direction)
    {
        // Passes over positions inside a cluster: from 0 it goes on to 2 if no cluster starts at
        // 1.
        var index = cursor + direction;
        while (index > 0 && index < Text.Length && !LineBreaks.StartsCluster(Text, index)) index += direction;
        return Math.Clamp(index, 0, Text.Length);
    }

    void Edit(string text, int newCursor)
    {
        var isNew = text != Text;
        shown.Text = text;
        hint.Active = text.Length == 0;
        MoveCursor(newCursor);
        // Comes last, so that a handler finds the text, the hint and the cursor already in step.
        if (isNew) Changed?.Invoke(text);
    }

    void MoveCursor(int index)
    {
        cursor = index;
        var line = shown.CaretAt(index);
        caret.Active = HasFocus;
        caret.Position = new Vector2(line.Left, -line.Top - (line.Height - caret.Height) / 2);
        // Without focus the text returns to its start. Several lines rise only as far as the caret
        // needs: a line ending at 130 in a window 100 high lifts them by 30.
        if (!HasFocus) shown.Position = Vector2.Zero;
        else if (IsMultiline) shown.Y = Math.Max(0, line.Bottom - window.Height);
        else shown.Position = new Vector2(Math.Min(0, window.Width - line.Left), 0);
    }
}
