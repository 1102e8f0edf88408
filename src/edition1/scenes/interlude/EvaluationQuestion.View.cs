/*
 * Builds a quiz card's look: the constructor adds a hidden label and the picture to the box, and
 * Setup fills both.
 */
namespace Veritale.Scripts.App.Evaluation;

public sealed partial class EvaluationQuestion
{
    /// <summary>
    /// Evaluation also uses CardHeight for the panel that holds the stack.
    /// </summary>
    public const float CardWidth = 800, CardHeight = 980;

    // Holds the answer, so it never shows.
    readonly Label text = new() { Name = "answer", Active = false };
    readonly Image image = new() { Place = Place.Fill(24, 24, 24, 24), Mode = ImageMode.Contain, Radius = Theme.Radius - 8 };

    public EvaluationQuestion()
    {
        Place = Place.Center(CardWidth, CardHeight);
        Color = Theme.Card;
        Radius = Theme.Radius;
        Shadow = new(Theme.Ink.WithAlpha(0.18f), 40, 12);
        TakesTaps = true;
        Add(text, image);
    }
}
