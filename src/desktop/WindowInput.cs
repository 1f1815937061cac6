namespace Tumblix.Desktop;

/// <summary>Hands the window's mouse, touch and key events to the engine as a phone's fingers and keys.</summary>
internal sealed class WindowInput(GameWindow window)
{
    private const long MouseContact = -1;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(MouseContact, window.ToScreen(new(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.Move(MouseContact, window.ToScreen(new(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.Release(MouseContact, window.ToScreen(new(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(e.wheel.y, window.ToScreen(new(e.wheel.mouse_x, e.wheel.mouse_y)));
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

    // The letterbox bars are not part of the screen.
    private static void Press(long contact, Vector2 position)
    {
        if (position.X >= 0 && position.X < Screen.Width && position.Y >= 0 && position.Y <= Screen.Height)
            InputFeed.Press(contact, position);
    }

    private Vector2 PositionOf(in SDL_TouchFingerEvent finger) =>
        window.ToScreen(new Vector2(finger.x, finger.y) * window.Size);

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
