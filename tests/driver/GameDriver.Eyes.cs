namespace Veritale.Driver;

public sealed partial class GameDriver
{
    /// <summary>Whether a node is in play, not faded out, and at least partly on screen. What covers it is not considered.</summary>
    public bool Sees(Node node) =>
        node.IsActiveInScene
        && node.SelfAndAncestors().Aggregate(1f, (alpha, above) => alpha * above.Alpha) > 0.05f
        && VisiblePart(node) is { Width: > 1, Height: > 1 };

    /// <summary>Whether a node with this name, or a label that holds this text, is on screen.</summary>
    public bool Sees(string nameOrText) => Matches(nameOrText).Any(Sees);

    public void WaitForText(string text, double seconds = 30) => WaitUntil(() => Sees(text), seconds, $"\"{text}\"");

    /// <summary>The topmost node on screen with this name or text.</summary>
    public Node Find(string nameOrText) => Matches(nameOrText).FirstOrDefault(Sees) ?? throw Failure($"\"{nameOrText}\" is not on screen");

    /// <summary>The topmost active node of a type, waiting for one if need be.</summary>
    public T Find<T>() where T : class
    {
        WaitUntil(() => All<T>().Count > 0, what: $"a {typeof(T).Name}");
        return All<T>()[^1];
    }

    /// <summary>Every active node of a type, back to front.</summary>
    public List<T> All<T>() where T : class => [.. Root.Descendants().OfType<T>()];

    public List<string> VisibleTexts() => [.. All<Label>().Where(Sees).Select(TextOf).Where(text => text.Length > 0)];

    /// <summary>Exact matches before partial ones, and the topmost first.</summary>
    IEnumerable<Node> Matches(string wanted) => Root.Descendants().Reverse()
        .Where(node => node.Name == wanted || (node is Label label && TextOf(label).Contains(wanted, StringComparison.Ordinal)))
        .OrderBy(node => node.Name != wanted && TextOf((Label)node) != wanted);

    static string TextOf(Label label) =>
        label.Enabled ? label.PlainText[..Math.Clamp(label.VisibleCharacters, 0, label.CharacterCount)].Replace("\u200B", "") : "";

    Rect VisiblePart(Node node) => node.SelfAndAncestors()
        .Where(above => above.Mask == Mask.Outline || above == Root)
        .Aggregate(node.Bounds, (part, mask) => part.Intersect(mask.Bounds));
}
