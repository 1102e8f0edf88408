namespace Veritale.Driver;

public sealed partial class GameDriver
{
    /// <summary>Taps the topmost reachable node with this name or text, waiting for one if need be.</summary>
    public void Tap(string nameOrText, double patience = 10) => Tap(() => Matches(nameOrText), $"\"{nameOrText}\"", patience);

    /// <summary>Taps a node through real hit testing, waiting while it is covered, off screen or inert.</summary>
    public void Tap(Node node, double patience = 10) => Tap(() => [node], node.ToString(), patience);

    public bool CanTap(string nameOrText) => Matches(nameOrText).Any(CanTap);

    public bool CanTap(Node node) => TapPoint(node) is not null;

    /// <summary>Taps a point of the canvas, whatever lies there.</summary>
    public void TapAt(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Press(Vector2 point) => Send(new InputEvent.PointerDown(Game.Scene.ToPixel(point)));

    public void MoveTo(Vector2 point) => Send(new InputEvent.PointerMove(Game.Scene.ToPixel(point)));

    public void Release(Vector2 point) => Send(new InputEvent.PointerUp(Game.Scene.ToPixel(point)));

    /// <param name="flings">Whether to let go while still moving, so that a scroll view glides on.</param>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3, bool flings = false)
    {
        var frames = Math.Max(1, (int)(seconds / FrameSeconds));
        Press(from);
        for (var frame = 1; frame <= frames; frame++) MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        if (!flings) Wait(0.3);
        Release(to);
    }

    public void Drag(Node node, Vector2 distance, double seconds = 0.3, bool flings = false) =>
        Drag(VisiblePart(node).Center, VisiblePart(node).Center + distance, seconds, flings);

    /// <summary>Positive notches scroll towards the top.</summary>
    public void TurnWheel(Node over, float notches) => Send(new InputEvent.Wheel(Game.Scene.ToPixel(VisiblePart(over).Center), new(0, notches)));

    public void Type(string text) => Send(new InputEvent.Typed(text));

    public void Hold(Key key) => Send(new InputEvent.KeyDown(key));

    public void LetGo(Key key) => Send(new InputEvent.KeyUp(key));

    public void Hit(Key key)
    {
        Hold(key);
        LetGo(key);
    }

    public void Send(InputEvent input)
    {
        Game.Send(input);
        Step();
    }

    void Tap(Func<IEnumerable<Node>> candidates, string what, double patience)
    {
        // A player waits for a sliding button to come to rest.
        Vector2? point = null;
        bool IsSteady()
        {
            var before = point;
            point = candidates().Select(TapPoint).FirstOrDefault(found => found is not null);
            return (point - before)?.Length() < 2;
        }

        WaitUntil(IsSteady, patience, $"a way to tap {what}");
        TapAt(point!.Value);
    }

    Vector2? TapPoint(Node node)
    {
        if (!Sees(node)) return null;
        var part = VisiblePart(node);
        Vector2[] spots = [Anchor.Center, new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f)];
        return spots.Select(part.At).Cast<Vector2?>().FirstOrDefault(point => Reaches(point!.Value, node));
    }

    bool Reaches(Vector2 point, Node node) =>
        Game.Scene.HitTest(point)?.SelfAndAncestors().FirstOrDefault(candidate => candidate is IPressable) is { IsInteractableInScene: true } handler
        && (node.SelfAndAncestors().FirstOrDefault(candidate => candidate is IPressable) == handler || handler.SelfAndAncestors().Contains(node));
}
