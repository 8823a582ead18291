/*
 * Drains SDL's event queue and turns what arrives into calls on the engine. Pump hands each event
 * to Handle, which picks the receiver by type; mouse positions pass through MovePointer and keys
 * through Translate on the way. FollowTextEntry works in the other direction, telling SDL where
 * the engine's text field is, and remembers the last area in textEntryArea so that it acts on
 * changes alone. Both directions place things by the Screen rectangle and flip the vertical axis,
 * as SDL counts y downwards and the engine upwards, so a change to one mapping needs the same
 * change in the other.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>Passes the window's events on to the engine, in the engine's screen coordinates.</summary>
internal sealed unsafe class WindowInput(SDL_Window* window)
{
    /// <summary>
    /// The area SDL was last told about, or null while text input is off.
    /// </summary>
    private Rect? textEntryArea;

    /// <summary>Where the screen lies in the window, in the units of its pointer events.</summary>
    private SKRectI Screen
    {
        get
        {
            int width, height;
            // Asked anew on each use, so no stored size can go stale after a resize. This is the
            // size in window coordinates, which mouse events use too; the size in pixels can
            // differ on a dense display.
            SDL_GetWindowSize(window, &width, &height);
            return Compositor.Fit(new SKSizeI(width, height));
        }
    }

    /// <summary>
    /// Returns once the queue is empty and never waits for an event. SDL wants events polled on the
    /// thread that set up its video.
    /// </summary>
    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    /// <summary>Keeps the input method on, and beside the field, while the game takes text.</summary>
    public void FollowTextEntry()
    {
        if (Input.TextEntryArea == textEntryArea)
        {
            return;
        }

        textEntryArea = Input.TextEntryArea;
        if (textEntryArea is not { } area)
        {
            SDL_StopTextInput(window);
            return;
        }

        var screen = Screen;
        var scale = (float)screen.Height / Display.Height;
        // YMax is the field's upper edge in the engine, hence the top of SDL's rectangle. With a
        // screen 540 high whose bottom is at 540, and a display height of 1080, the scale is 0.5
        // and a YMax of 200 gives y = 540 - 100 = 440.
        var place = new SDL_Rect
        {
            x = screen.Left + (int)(area.XMin * scale),
            y = screen.Bottom - (int)(area.YMax * scale),
            w = (int)(area.Width * scale),
            h = (int)(area.Height * scale),
        };
        // The area is set before text input starts, so the input method can open in the right
        // place. The 0 puts the cursor at the area's left edge.
        SDL_SetTextInputArea(window, &place, 0);
        SDL_StartTextInput(window);
    }

    private void Handle(in SDL_Event received)
    {
        switch (received.Type)
        {
            // The close box asks, as the game's own ways out do: a screen with something to ask first, such as a match under way,
            // takes the request and quits once the player agrees.
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                AppRuntime.RequestQuit();
                break;
            // The guard lets the removal of a playback device fall through unhandled.
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED when received.adevice.recording:
                AudioCapture.OnDeviceRemoved(received.adevice.which);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(received.motion.x, received.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(received.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(new Vector2(received.wheel.x, received.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputFeed.LeavePointer();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(received.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.TypeText(received.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputFeed.Compose(received.edit.GetText() ?? "");
                break;

            // Losing the focus is no pause: a pause would make the game reconnect and reload the match.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                InputFeed.Cancel();
                AppRuntime.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                AppRuntime.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                AppRuntime.ReportLowMemory();
                break;

            // The window system may have lost what the window showed, so the next picture is drawn whole.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Compositor.ForgetLastPicture();
                break;
        }
    }

    private void MovePointer(float x, float y)
    {
        var screen = Screen;
        // Takes the position as a fraction of the screen, then scales it to the display. For a
        // screen from (100, 0) to (900, 600), the point (500, 150) gives (0.5, 0.75). Nothing is
        // clamped, so a pointer beside the screen gives fractions below 0 or above 1.
        InputFeed.MovePointer(new Vector2((x - screen.Left) / screen.Width, (screen.Bottom - y) / screen.Height) * Display.Size);
    }

    private void HandleButton(in SDL_MouseButtonEvent click)
    {
        PointerButton? known = click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
        // Other buttons stop here, before the pointer is moved.
        if (known is not { } button)
        {
            return;
        }

        // The click carries its own position, and moving there first makes the press or release
        // land on it even when no motion event came before.
        MovePointer(click.x, click.y);
        if (click.down)
        {
            InputFeed.PressPointer(button);
        }
        else
        {
            InputFeed.ReleasePointer(button);
        }
    }

    private static void HandleKey(in SDL_KeyboardEvent stroke)
    {
        // Holding Escape must close one dialog, not all of them.
        var key = Translate(stroke.key);
        // Repeats of other keys go on as further presses, so a held Backspace arrives again and
        // again. The release of Escape is no repeat and still gets through.
        if (key == Key.None || (key == Key.Escape && stroke.repeat))
        {
            return;
        }

        if (!stroke.down)
        {
            InputFeed.ReleaseKey(key);
            return;
        }

        // The engine knows one command modifier, Control: Command+C on macOS and Ctrl+C elsewhere
        // both arrive as Control with C. Each mask covers the left and the right key.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        var modifiers = ((stroke.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
            | ((stroke.mod & command) != 0 ? KeyModifiers.Control : 0);
        InputFeed.PressKey(key, modifiers);
    }

    /// <summary>
    /// Keycodes follow the keyboard layout, so Key.C is the key that types a C, wherever it sits. A
    /// key missing here becomes Key.None, which HandleKey drops; typed characters don't depend on
    /// this table, as they come as text events.
    /// </summary>
    private static Key Translate(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };
}
