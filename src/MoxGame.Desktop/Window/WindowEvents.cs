/*
 * Empties SDL's event queue and turns each event into calls on the engine, the window and the
 * audio device. Pump offers every event to HandleWindow and then to HandleInput; no event type has
 * a case in both, so an event acts once at most. Mouse positions pass through GameWindow.ToWorld
 * to become places on the canvas, and key presses pass through Translate, which decides whether
 * the engine hears of them.
 */
using SDL;
using static SDL.SDL3;

namespace MoxGame.Desktop;

/// <summary>Passes the window system's events on to the engine. The mouse is the touch, Escape the back key.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, AudioDevice? audio)
{
    /// <summary>Handles every event that is waiting.</summary>
    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next.Type);
            HandleInput(next);
        }
    }

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            // A minimised window may come back maximised, so either event has to end the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                App.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                App.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // The scene itself may not have changed, and Refresh would then draw nothing;
                // marking the window stale forces a whole frame.
                window.Invalidate();
                break;
        }
    }

    private void HandleInput(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.MovePointer(window.ToWorld(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.button == SDL_BUTTON_LEFT:
                Input.Press(window.ToWorld(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.button == SDL_BUTTON_LEFT:
                Input.Release(window.ToWorld(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Scroll(input.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.RemovePointer();
                break;
            // The guard translates the key and binds the result in one step; a null fails the
            // pattern, and the press is dropped. Characters come separately as text input, so
            // during text entry one press of A can give both Key.A and the letter.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Translate(input.key) is { } key:
                Input.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Type(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // This text is still being composed by the input method; what the player settles
                // on arrives as text input.
                Input.Compose(input.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Sound and game pause and resume together; without an audio device, only the game is told.
    /// </summary>
    private void SetPaused(bool paused)
    {
        audio?.SetPaused(paused);
        App.SetPaused(paused);
    }

    /// <summary>
    /// An arm whose guard fails falls through to null. A held Backspace or arrow key thus goes on
    /// repeating, while a held Escape, A, S or D counts once. The modifier masks cover the left and
    /// right keys alike, so any shared bit is enough: V with only the left Ctrl down gives
    /// Key.Paste, and V alone gives null.
    /// </summary>
    private static Key? Translate(in SDL_KeyboardEvent press) => press.key switch
    {
        // Held down, Escape would otherwise answer the very question that it had just raised.
        SDL_Keycode.SDLK_ESCAPE when !press.repeat => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A when !press.repeat => Key.A,
        SDL_Keycode.SDLK_S when !press.repeat => Key.S,
        SDL_Keycode.SDLK_D when !press.repeat => Key.D,
        SDL_Keycode.SDLK_V when (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDL_Keycode.SDLK_INSERT when (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        _ => null,
    };
}
