/*
 * Turns SDL events into calls on InputFeed, with positions converted to logical units through the
 * window's letterbox. The frame loop passes Handle the events it does not deal with itself, and
 * after each step calls UpdateCursor and UpdateTextInput, which compare the app's wishes with the
 * state last set here and call SDL only on a change. That text state also steers the keys, as it
 * decides whether Backspace, plus and minus are typing or commands.
 */
using SDL;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>
/// Hands the window's mouse, wheel, touch, keys and typing to the engine, and sets the cursor. F11 and Alt+Enter switch
/// the window to full screen and back.
/// </summary>
internal sealed unsafe class PointerInput(GameWindow window) : IDisposable
{
    private const float DragPoints = 10;
    private const string Erase = "\b";

    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool showsHand;
    private bool takesText;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.MoveMouse(ToLogical(e.motion.x, e.motion.y));
                break;
            // A button that ToButton does not know fails this guard, matches no later case and is
            // dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ToButton(e.button.Button) is { } button:
                // Worked out at each press, because the window may since have been resized or
                // moved to a display of another density.
                ScaleDragThreshold();
                InputFeed.PressMouse(ToLogical(e.button.x, e.button.y), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.Button) is { } button:
                InputFeed.ReleaseMouse(ToLogical(e.button.x, e.button.y), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                InputFeed.TurnWheel(ToLogical(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputFeed.MouseLeft();
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when IsOnScreen(e.tfinger):
                ScaleDragThreshold();
                InputFeed.BeginTouch((long)e.tfinger.fingerID, ToLogical(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when IsOnScreen(e.tfinger):
                InputFeed.MoveTouch((long)e.tfinger.fingerID, ToLogical(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when IsOnScreen(e.tfinger):
                InputFeed.EndTouch((long)e.tfinger.fingerID, ToLogical(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when PtrToStringUTF8(e.text.text) is { } typed:
                InputFeed.TypeText(typed);
                break;
            // Backspace brings no text event of its own, so it is passed on as a character,
            // repeats included. This case must stay above the general one for keys, which would
            // otherwise take it.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when takesText && e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                InputFeed.TypeText(Erase);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(e.key);
                break;
            // The releases that belong to presses under way may never arrive after this, so they
            // are called off here.
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                InputFeed.CancelAll();
                break;
        }
    }

    /// <summary>Reports typing while a field of the app has the keyboard.</summary>
    public void UpdateTextInput()
    {
        if (takesText == InputFeed.WantsText) return;

        // The two values are known to differ, so flipping this one makes them equal.
        takesText = !takesText;
        if (takesText) SDL_StartTextInput(window.Handle);
        else SDL_StopTextInput(window.Handle);
    }

    public void UpdateCursor()
    {
        if (showsHand == InputFeed.IsOverClickable) return;

        showsHand = !showsHand;
        SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
    }

    public void Dispose() => SDL_DestroyCursor(hand);

    private static Key? ToKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,

        // On many keyboards + is a shifted =, which SDL reports as the key beneath.
        SDL_Keycode.SDLK_PLUS or SDL_Keycode.SDLK_EQUALS or SDL_Keycode.SDLK_KP_PLUS => Key.Plus,
        SDL_Keycode.SDLK_MINUS or SDL_Keycode.SDLK_KP_MINUS => Key.Minus,
        _ => null,
    };

    private static MouseButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    // A touch pad reports fingers too, but they point at no place in the window.
    private static bool IsOnScreen(in SDL_TouchFingerEvent finger) =>
        SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private void PressKey(in SDL_KeyboardEvent key)
    {
        // Ctrl rules Alt out because AltGr can be reported as both together. Shift is left out of
        // the plain test, so that a shifted = still counts as plus.
        var isAlt = (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0 && (key.mod & SDL_Keymod.SDL_KMOD_CTRL) == 0;
        var isPlain = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_ALT | SDL_Keymod.SDL_KMOD_GUI)) == 0;
        var isEnter = key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER;
        if ((key.key == SDL_Keycode.SDLK_F11 && isPlain) || (isEnter && isAlt))
        {
            // The repeat is checked inside, so that a held key neither flips the window back and
            // forth nor falls through to the branch below.
            if (!key.repeat) window.ToggleFullScreen();
        }
        else if (isPlain && ToKey(key.key) is { } pressed && (pressed == Key.Escape || !takesText))
        {
            // While a field takes typing, + and - are what is typed.
            InputFeed.PressKey(pressed, key.repeat);
        }
    }

    /// <summary>
    /// Keeps the drag distance the same to the hand at whatever size the screen is shown: 10 points
    /// at density 2 are 20 pixels, which at a letterbox scale of 4 make 5 logical units.
    /// </summary>
    private void ScaleDragThreshold() => InputFeed.DragThreshold = DragPoints * window.Density / window.Letterbox.Scale;

    /// <summary>
    /// The mouse is reported in points but the letterbox is fitted in pixels, so density has to be
    /// applied first.
    /// </summary>
    private Vector2 ToLogical(float x, float y) => window.Letterbox.ToLogical(new Vector2(x, y) * window.Density);

    /// <summary>
    /// Touches come as fractions of the window rather than points, so they are multiplied by its
    /// pixel size and density plays no part: 0.5 across 1600 pixels is pixel 800.
    /// </summary>
    private Vector2 ToLogical(in SDL_TouchFingerEvent finger) =>
        window.Letterbox.ToLogical(new Vector2(finger.x, finger.y) * window.PixelSize);
}
