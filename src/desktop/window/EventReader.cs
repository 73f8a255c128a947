/*
 * Empties the system's event queue on each Read and splits it two ways: window matters are folded
 * into the returned WindowNews, and the rest passes through Translate to the run as InputEvents.
 * Mouse and finger positions become logical units through Letterbox, which has to match the
 * window's current pixel size before Read is called. Finger numbers are kept from one Read to the
 * next, because a touch can span many of them.
 */
using SDL;
using static SDL.SDL3;

namespace Korvanta.Desktop;

/// <summary>What the window told us in one frame, beyond the player's input.</summary>
internal record struct WindowNews(bool CloseAsked, bool? Focused, bool Resized);

/// <summary>Turns the system's events into the game's input, in logical screen units.</summary>
internal sealed unsafe class EventReader(Window window)
{
    /// <summary>
    /// Scancodes name physical keys, so W, A, S and D keep their places on other keyboard layouts.
    /// Translate drops a key that is missing here.
    /// </summary>
    private static readonly Dictionary<SDL_Scancode, Key> Keys = new()
    {
        [SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left,
        [SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_Scancode.SDL_SCANCODE_UP] = Key.Up,
        [SDL_Scancode.SDL_SCANCODE_DOWN] = Key.Down,
        [SDL_Scancode.SDL_SCANCODE_A] = Key.A,
        [SDL_Scancode.SDL_SCANCODE_D] = Key.D,
        [SDL_Scancode.SDL_SCANCODE_W] = Key.W,
        [SDL_Scancode.SDL_SCANCODE_S] = Key.S,
        [SDL_Scancode.SDL_SCANCODE_Q] = Key.Q,
        [SDL_Scancode.SDL_SCANCODE_E] = Key.E,
        [SDL_Scancode.SDL_SCANCODE_R] = Key.R,
        [SDL_Scancode.SDL_SCANCODE_SPACE] = Key.Space,
        [SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape,
        [SDL_Scancode.SDL_SCANCODE_LALT] = Key.LeftAlt,
        [SDL_Scancode.SDL_SCANCODE_LCTRL] = Key.LeftControl,
    };

    // The system numbers fingers with large ids; the game counts them from 1 while they are down.
    private readonly Dictionary<SDL_FingerID, int> fingers = [];

    /// <summary>
    /// Needed before the first Read: the default has zero size, so Scale is 0 and dividing by it
    /// gives no finite position.
    /// </summary>
    public Letterbox Letterbox { get; set; }

    /// <summary>Hands every waiting event to the run, and reports what concerns the window.</summary>
    public WindowNews Read(Run run)
    {
        // Focused starts as null, meaning no change; if focus is lost and regained within one
        // Read, the later event wins.
        WindowNews news = default;
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            switch ((SDL_EventType)happened.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED: news.CloseAsked = true; break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST: news.Focused = false; break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED: news.Focused = true; break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED: news.Resized = true; break;
                default: Translate(run, happened); break;
            }
        }

        return news;
    }

    private void Translate(Run run, in SDL_Event happened)
    {
        switch ((SDL_EventType)happened.type)
        {
            // Mouse events that SDL makes out of touches are passed over, or one touch would
            // arrive both as mouse and as finger.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when happened.motion.which != SDL_TOUCH_MOUSEID:
                Vector2 position = ToLogical(happened.motion.x, happened.motion.y);
                // A motion is a difference, so it takes the scaling but no offset, and y is
                // negated to point up. With density 2 and scale 4, (6, 2) becomes (3, -1).
                Vector2 motion = new Vector2(happened.motion.xrel, -happened.motion.yrel) * window.PixelDensity / Letterbox.Scale;
                run.Send(new InputEvent.MouseMoved(position, motion));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.which != SDL_TOUCH_MOUSEID:
                if (ButtonOf(happened.button.button) is { } button)
                {
                    // The position goes first, so that the run has it before the button changes.
                    run.Send(new InputEvent.MouseMoved(ToLogical(happened.button.x, happened.button.y), Vector2.Zero));
                    run.Send(new InputEvent.MouseButtonChanged(button, happened.button.down));
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports its values reversed; negating them gives both settings
                // the same sign.
                float notches = happened.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -happened.wheel.y : happened.wheel.y;
                run.Send(new InputEvent.WheelTurned(notches));
                break;
            // Auto-repeats are skipped, so a held key sends one press and one release.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !happened.key.repeat:
                if (Keys.TryGetValue(happened.key.scancode, out Key key)) run.Send(new InputEvent.KeyChanged(key, happened.key.down));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(run, happened.tfinger);
                break;
        }
    }

    private void Finger(Run run, in SDL_TouchFingerEvent finger)
    {
        var type = (SDL_EventType)finger.type;
        TouchPhase phase = type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            _ => TouchPhase.Ended,
        };

        if (phase == TouchPhase.Began)
        {
            // Takes the smallest free number: with 1 and 2 down, lifting 1 makes the next finger 1
            // again.
            int number = 1;
            while (fingers.ContainsValue(number)) number++;
            fingers[finger.fingerID] = number;
        }

        // A finger whose start was not seen has no number and is ignored. The lookup precedes the
        // removal, so the Ended event still carries its number.
        if (!fingers.TryGetValue(finger.fingerID, out int id)) return;
        if (phase == TouchPhase.Ended) fingers.Remove(finger.fingerID);
        // SDL gives finger positions as fractions of the window, so they are multiplied by its
        // pixel size and not by the density.
        Vector2 pixel = new(finger.x * Letterbox.PixelWidth, finger.y * Letterbox.PixelHeight);
        run.Send(new InputEvent.FingerChanged(id, phase, Letterbox.ToLogical(pixel)));
    }

    private Vector2 ToLogical(float x, float y) => Letterbox.ToLogical(new Vector2(x, y) * window.PixelDensity);

    private static MouseButton? ButtonOf(byte button) => button switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };
}
