namespace Veritale.Platform;

/// <summary>The keys that the game reads.</summary>
public enum Key { Space, Enter, Backspace, Delete, Left, Right, Home, End, A, B, C, X, Z, Digit9 }

/// <summary>What a host reports. Positions are in window pixels from the top left.</summary>
public abstract record InputEvent
{
    public sealed record PointerDown(Vector2 Pixel) : InputEvent;

    public sealed record PointerMove(Vector2 Pixel) : InputEvent;

    public sealed record PointerUp(Vector2 Pixel) : InputEvent;

    /// <summary>Positive notches turn towards the top and the right of the content.</summary>
    public sealed record Wheel(Vector2 Pixel, Vector2 Notches) : InputEvent;

    public sealed record Touches(int Count) : InputEvent;

    /// <summary>Sent again for each auto-repeat.</summary>
    public sealed record KeyDown(Key Key) : InputEvent;

    public sealed record KeyUp(Key Key) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;
}

/// <summary>The state of the player's hands in this frame, for code that polls.</summary>
public static class Input
{
    public static int TouchCount => Game.Current.TouchCount;

    /// <summary>In canvas units.</summary>
    public static Vector2 PointerPosition => Game.Current.Pointer.Position;

    public static bool PointerHeld => Game.Current.Pointer.IsHeld;

    /// <summary>Whether the pointer went down in this frame.</summary>
    public static bool PointerPressed => Game.Current.Pointer.WasPressed;

    /// <summary>The topmost node under the latest press.</summary>
    public static Node? PressedNode => Game.Current.Pointer.PressedNode;

    /// <summary>The control that took the latest press, such as a button; it stays selected until a press lands elsewhere.</summary>
    public static Node? Selected => Game.Current.Pointer.Selected;

    public static bool IsHeld(Key key) => Game.Current.HeldKeys.Contains(key);

    public static bool WasPressed(Key key) => Game.Current.PressedKeys.Contains(key);
}
