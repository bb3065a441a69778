/*
 * Turns SDL's queued events into calls on Input and the running engine, then brings the screen
 * size, text input and cursor into line with the result. PumpEvents empties the queue through
 * Dispatch before its three Match methods run. Button events pass through OnButton, which uses
 * isPressed and pressedButton to let Input see one held button at a time. MovePointer turns their
 * positions, like those of plain motion, from points into pixels.
 */
using SDL;
using static SDL.SDL3;

namespace Brindlemark.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>No hand presses again this soon after letting go.</summary>
    private const ulong EchoNanoseconds = 25_000_000;

    /// <summary>
    /// IsEcho compares a press with this. After a release at 100 ms, the same button at the same
    /// spot is dropped at 110 ms but accepted at 125 ms.
    /// </summary>
    private SDL_MouseButtonEvent lastRelease;
    private bool isPressed;
    private PointerButton pressedButton;
    private SDL_Cursor* handCursor;
    private bool showsHand;

    /// <summary>Hands what happened to the window since the last call to the running engine.</summary>
    public void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Dispatch(next);
        }

        // These compare states once the queue is empty, so a burst of resize events leads to one
        // Screen.Resize at most.
        MatchScreenSize();
        MatchTextInput();
        MatchCursor();
    }

    public void MatchScreenSize()
    {
        var size = PixelSize;
        if (size.Width != Screen.Width || size.Height != Screen.Height)
        {
            Screen.Resize(size.Width, size.Height);
        }
    }

    /// <summary>
    /// A repeated Escape, Enter or Space falls through to null, which Dispatch ignores; the editing
    /// keys keep repeating while held.
    /// </summary>
    private static Key? ToKey(SDL_KeyboardEvent pressed) => pressed.key switch
    {
        // Held down, these would close one form after another.
        SDL_Keycode.SDLK_ESCAPE when !pressed.repeat => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !pressed.repeat => Key.Enter,
        SDL_Keycode.SDLK_SPACE when !pressed.repeat => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };

    private void Dispatch(in SDL_Event happened)
    {
        switch ((SDL_EventType)happened.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                GameEngine.Current.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                GameEngine.Current.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.Cancel();
                GameEngine.Current.SetFocus(false);
                break;
            // With a button held the leave is ignored, so a drag across the window's edge keeps
            // its last position.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !isPressed:
                // Off every widget, so that none stays lit.
                MovePointer(-1, -1);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(happened.motion.x, happened.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when ToButton(happened.button.button) is { } button:
                OnButton(happened.button, button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Scroll(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(happened.key) is { } key:
                Input.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.TypeText(happened.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>The left button plays; the right and the middle one only move the view, as on any desktop map.</summary>
    private static PointerButton? ToButton(byte button) => button switch
    {
        (byte)SDL_BUTTON_LEFT => PointerButton.Primary,
        (byte)SDL_BUTTON_RIGHT => PointerButton.Secondary,
        (byte)SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    private void OnButton(SDL_MouseButtonEvent button, PointerButton which)
    {
        // Moved first, so that Input presses or releases at the event's own position even if no
        // motion event came before it.
        MovePointer(button.x, button.y);
        // A second button is ignored while one is held, and so is its release: left down, right
        // down, right up, left up reaches Input as one Primary press and release.
        if (button.down && !isPressed && !IsEcho(button))
        {
            (isPressed, pressedButton) = (true, which);
            Input.Press(which);
        }
        else if (!button.down && isPressed && which == pressedButton)
        {
            (isPressed, lastRelease) = (false, button);
            Input.Release(which);
        }
    }

    /// <summary>Under an X11 window manager that inspects clicks, a very short one is reported twice, and would buy twice.</summary>
    private bool IsEcho(SDL_MouseButtonEvent press) =>
        press.button == lastRelease.button && press.x == lastRelease.x && press.y == lastRelease.y && press.timestamp < lastRelease.timestamp + EchoNanoseconds;

    /// <summary>SDL counts in points, of which a dense display has fewer than pixels.</summary>
    private void MovePointer(float x, float y)
    {
        // At a density of 2, the point (100, 50) becomes the pixel (200, 100).
        var density = SDL_GetWindowPixelDensity(handle);
        Input.MovePointer(x * density, y * density);
    }

    private void MatchTextInput()
    {
        // SDL's own state is asked, not a copy of it, so a start or stop that did not take effect
        // is tried again at the next pump.
        if (Input.WantsText != SDL_TextInputActive(handle))
        {
            _ = Input.WantsText ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
        }
    }

    private void MatchCursor()
    {
        if (showsHand == Input.IsOverControl)
        {
            return;
        }

        // The two were found to differ, so flipping the flag makes it equal to IsOverControl.
        showsHand = !showsHand;
        // Made when first needed, then kept for every later change.
        if (handCursor is null)
        {
            handCursor = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        }

        SDL_SetCursor(showsHand ? handCursor : SDL_GetDefaultCursor());
    }
}
