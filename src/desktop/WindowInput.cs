using SDL;
using static SDL.SDL3;

namespace Veritale.Desktop;

/// <summary>
/// The window's events, turned into the game's input. A finger also moves the pointer, since SDL sends a mouse's events for it;
/// the finger events themselves only count the touches.
/// </summary>
public sealed unsafe partial class Window
{
    readonly HashSet<SDL_FingerID> fingers = [];
    float pixelsPerPoint = 1;
    bool isPointerHeld;

    void Handle(in SDL_Event happened)
    {
        switch ((SDL_EventType)happened.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                isQuitting = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                ReadSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                game!.Redraw();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.button == SDL_BUTTON_LEFT:
                isPointerHeld = true;
                Send(new InputEvent.PointerDown(Pixel(happened.button.x, happened.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.button == SDL_BUTTON_LEFT && isPointerHeld:
                isPointerHeld = false;
                Send(new InputEvent.PointerUp(Pixel(happened.button.x, happened.button.y)));
                break;
            // A pointer that only hovers means nothing to the game, and would cost a frame for each move.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when isPointerHeld:
                Send(new InputEvent.PointerMove(Pixel(happened.motion.x, happened.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = happened.wheel;
                var turn = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                Send(new InputEvent.Wheel(Pixel(wheel.mouse_x, wheel.mouse_y), new Vector2(wheel.x, wheel.y) * turn));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                if (fingers.Add(happened.tfinger.fingerID)) Send(new InputEvent.Touches(fingers.Count));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                if (fingers.Remove(happened.tfinger.fingerID)) Send(new InputEvent.Touches(fingers.Count));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key.key) is { } key:
                Send(new InputEvent.KeyDown(key));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(happened.key.key) is { } key:
                Send(new InputEvent.KeyUp(key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when PtrToStringUTF8(happened.text.text) is { Length: > 0 } text:
                Send(new InputEvent.Typed(text));
                break;
            case SDL_EventType.SDL_EVENT_CAMERA_DEVICE_APPROVED or SDL_EventType.SDL_EVENT_CAMERA_DEVICE_DENIED:
                device!.CameraAnswered(happened.cdevice.which, happened.type == (uint)SDL_EventType.SDL_EVENT_CAMERA_DEVICE_APPROVED);
                break;
            default:
                if (happened.type == wakeEvent) Interlocked.Exchange(ref isWakePending, 0);
                break;
        }
    }

    void Send(InputEvent input)
    {
        // Typed text stays out of the log: it may be a password.
        if (launch.TracesInput && input is not InputEvent.Typed) log.Write(LogLevel.Info, $"Input: {input}", null);
        game!.Send(input);
    }

    // SDL gives positions in the window's points; the game draws, and so counts, in pixels.
    Vector2 Pixel(float x, float y) => new Vector2(x, y) * pixelsPerPoint;

    // By the key's meaning in the player's layout; SDL gives Latin letters for the letter keys of a Thai one.
    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_B => Key.B,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_Z => Key.Z,
        SDL_Keycode.SDLK_9 or SDL_Keycode.SDLK_KP_9 => Key.Digit9,
        _ => null,
    };
}
