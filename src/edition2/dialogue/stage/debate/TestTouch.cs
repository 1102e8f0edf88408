using System.Numerics;
using Veritale.Platform;

namespace VeritaleV2.Scripts.DialogueTimeline.Scripts.Debate;

/// <summary>The tester's tap: a press and a release where its marker stands, through the same input as a finger's.</summary>
public sealed class TestTouch : Veritale.Platform.Node
{
    /// <summary>Marks where the tap lands; the scene places it over what a tap should reach.</summary>
    public readonly Veritale.Platform.Node touchPosition = new() { Name = "Tap marker", Size = new(8) };

    public TestTouch()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        TakesTaps = false;
        Add(touchPosition);
    }

    /// <param name="pos">A point of the canvas.</param>
    public static void ClickAt(Vector2 pos)
    {
        var pixel = Scenes.Active.ToPixel(pos);
        Game.Current.Send(new InputEvent.PointerDown(pixel));
        Game.Current.Send(new InputEvent.PointerUp(pixel));
    }

    public void Click() => ClickAt(touchPosition.CanvasPosition);
}
