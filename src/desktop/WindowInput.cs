namespace Tumblix.Desktop;

/// <summary>
/// Hands the window's mouse, touch and key events to the engine as a phone's fingers and keys. It is given how a
/// point of the window is seen on the screen, and the window's size.
/// </summary>
internal sealed class WindowInput(Func<Vector2, Vector2> toScreen, Func<Vector2> windowSize)
{
    private const long MouseContact = -1;

    // Under a window manager, X11 hands an instant click (a touchpad's tap) over twice, the copy a fraction of a
    // millisecond after the original's release. No hand presses again that soon.
    private const ulong EchoNanoseconds = 25_000_000;

    private (ulong Time, Vector2 At) _lastMouseRelease = (0, new(float.NaN));

    public WindowInput(GameWindow window)
        : this(window.ToScreen, () => window.Size) { }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (!IsEcho(e.button))
                    Press(MouseContact, toScreen(new(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.Move(MouseContact, toScreen(new(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _lastMouseRelease = (e.button.timestamp, new(e.button.x, e.button.y));
                InputFeed.Release(MouseContact, toScreen(new(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(e.wheel.y, toScreen(new(e.wheel.mouse_x, e.wheel.mouse_y)));
                break;

            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Press((long)e.tfinger.fingerID, PositionOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                InputFeed.Move((long)e.tfinger.fingerID, PositionOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                InputFeed.Release((long)e.tfinger.fingerID, PositionOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                InputFeed.Cancel((long)e.tfinger.fingerID, PositionOf(e.tfinger));
                break;

            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                if (!e.key.repeat || key is not (Key.Back or Key.Enter))
                    InputFeed.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                InputFeed.KeyUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(e.text.GetText() ?? "");
                break;
        }
    }

    // Its release goes on, and finds the finger already lifted.
    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        new Vector2(press.x, press.y) == _lastMouseRelease.At
        && press.timestamp - _lastMouseRelease.Time < EchoNanoseconds;

    // The letterbox bars are not part of the screen.
    private static void Press(long contact, Vector2 position)
    {
        if (position.X >= 0 && position.X < Screen.Width && position.Y >= 0 && position.Y <= Screen.Height)
            InputFeed.Press(contact, position);
    }

    private Vector2 PositionOf(in SDL_TouchFingerEvent finger) =>
        toScreen(new Vector2(finger.x, finger.y) * windowSize());

    private static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            _ => null,
        };
}
