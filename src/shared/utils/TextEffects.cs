using System.Globalization;

namespace Veritale.Scripts.Utils;

/// <summary>A label that, a second after it appears, fades out to nothing and back once.</summary>
public sealed class DelayTextFade : Label
{
    Color _textColor;
    Sequence? _sequence;

    public float FadeSpeed { get; init; } = 0.2f;

    protected override void OnCreate() => _textColor = Color;

    protected override void OnEnable() => _sequence = new Sequence(this)
        .Interval(1)
        .Append(this.ColorTo(Color.Clear, FadeSpeed))
        .Append(this.ColorTo(_textColor, FadeSpeed));

    protected override void OnDisable() => _sequence?.Kill();
}

/// <summary>A label whose letters rise one after another and settle one after another, without end.</summary>
public sealed class RollingTextFade : Label
{
    const float Rise = 30, StepSeconds = 0.02f;

    protected override void OnStart()
    {
        var wave = new Sequence(this);
        var letters = Letters().ToList();
        var rests = letters.Select(letter => letter.Select(OffsetOf).ToArray()).ToList();
        for (var i = 0; i < letters.Count; i++) wave.Append(Move(letters[i], rests[i], new Vector2(0, Rise)));
        for (var i = 0; i < letters.Count; i++) wave.Append(Move(letters[i], rests[i], Vector2.Zero));
        wave.Looped();
    }

    // A letter moves with its marks, so that nothing parts from its base.
    IEnumerable<int[]> Letters()
    {
        var text = PlainText;
        for (var start = 0; start < text.Length;)
        {
            var end = start + 1;
            while (end < text.Length && IsMark(text[end])) end++;
            yield return [.. Enumerable.Range(start, end - start)];
            start = end;
        }
    }

    static bool IsMark(char c) =>
        char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark || c == 'ำ';

    Tween Move(int[] characters, Vector2[] rests, Vector2 lift) => Tween.To(
        this,
        () => OffsetOf(characters[0]) - rests[0],
        height =>
        {
            for (var i = 0; i < characters.Length; i++) SetOffset(characters[i], rests[i] + height);
        },
        lift,
        StepSeconds);
}
