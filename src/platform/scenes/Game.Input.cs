/*
 * Queues the player's input between frames and plays it out, in order of arrival, near the start
 * of RunFrame, before timers and steps run. Pointer positions are converted to canvas units for
 * the pointer router, while keys and text go to the scene's focus, if there is one.
 */
namespace Veritale.Platform;

public sealed partial class Game
{
    readonly Queue<InputEvent> events = new();

    internal HashSet<Key> HeldKeys { get; } = [];
    internal HashSet<Key> PressedKeys { get; } = [];
    internal int TouchCount { get; private set; }

    /// <summary>Hands over what the player did; it takes effect at the start of the next frame.</summary>
    public void Send(InputEvent input) => events.Enqueue(input);

    void DispatchInput()
    {
        // Emptied before the queue is drained, so a key counts as pressed for one frame; one
        // pressed and released within that frame stays here though HeldKeys has dropped it.
        PressedKeys.Clear();
        Pointer.BeginFrame();
        while (events.TryDequeue(out var input)) Scene.Lifetime.Run(() => Dispatch(input));
    }

    void Dispatch(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerDown down:
                Pointer.Press(Scene.ToCanvas(down.Pixel));
                break;
            case InputEvent.PointerMove move:
                Pointer.Move(Scene.ToCanvas(move.Pixel));
                break;
            case InputEvent.PointerUp up:
                Pointer.Release(Scene.ToCanvas(up.Pixel));
                break;
            case InputEvent.Wheel wheel:
                Pointer.Wheel(Scene.ToCanvas(wheel.Pixel), wheel.Notches);
                break;
            case InputEvent.Touches touches:
                TouchCount = touches.Count;
                break;
            case InputEvent.KeyDown down:
                // Add returns false for a key already held, so a repeated KeyDown is no new press,
                // yet the focus still receives it.
                if (HeldKeys.Add(down.Key)) PressedKeys.Add(down.Key);
                Scene.Focus?.Press(down.Key);
                break;
            case InputEvent.KeyUp up:
                HeldKeys.Remove(up.Key);
                break;
            case InputEvent.Typed typed:
                Scene.Focus?.Type(typed.Text);
                break;
        }
    }
}
