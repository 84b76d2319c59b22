/*
 * Sorts SDL's events and hands them on: window events to App, Scene and the screen's size, and
 * pointer, wheel, touch and key events to the InputRouter. Positions are turned on the way into
 * pixels counted from the bottom left, while SDL counts from the top left. ShowCursor goes the
 * other way and tells SDL which cursor to show.
 */
using SDL;
using static SDL.SDL3;

namespace Vitrail.Engine.Windowing;

public sealed unsafe partial class Window
{
    private SDL_Cursor* _handCursor;
    private bool _showsHand;

    private void Handle(in SDL_Event e, InputRouter input)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            // Being restored and being maximised both count as no longer minimised.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                App.ReportFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                FitScreen();
                // An exposed window may have lost its picture although the scene is the same, and
                // DrawIfChanged would otherwise skip it.
                Scene.RequestRedraw();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.MouseLeft();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(InputRouter.MouseId, FromWindow(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(e.button, input);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(FromWindow(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.tfinger, input);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(e.key, input);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TypeText(e.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// The left button is followed down and up, the X1 button goes back as it is pressed, and other
    /// buttons do nothing.
    /// </summary>
    private void HandleButton(in SDL_MouseButtonEvent button, InputRouter input)
    {
        var position = FromWindow(button.x, button.y);
        if (button.Button == SDLButton.SDL_BUTTON_X1 && button.down)
            input.Back();
        else if (button.Button == SDLButton.SDL_BUTTON_LEFT && button.down)
            input.PointerDown(InputRouter.MouseId, position);
        else if (button.Button == SDLButton.SDL_BUTTON_LEFT)
            input.PointerUp(InputRouter.MouseId, position);
    }

    private static void HandleFinger(in SDL_TouchFingerEvent finger, InputRouter input)
    {
        // A touch pad reports fingers too, but it already moves the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        // The id keeps the low 31 bits, so it is never negative. SDL gives touches as fractions of
        // the window from its top left: on a screen of 1000 by 500, (0.25, 0.1) becomes (250,
        // 450).
        var (id, position) = ((int)((ulong)finger.fingerID & int.MaxValue), new Vector2(finger.x, 1 - finger.y) * Screen.Size);
        // A cancelled finger ends in the last branch like a lifted one, so no pointer stays down.
        if (finger.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
            input.PointerDown(id, position);
        else if (finger.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
            input.PointerMove(id, position);
        else
            input.PointerUp(id, position);
    }

    /// <summary>
    /// Mouse positions come in window units, which may span several pixels: at density 2 and a
    /// height of 1200, (100, 50) becomes (200, 1100).
    /// </summary>
    private Vector2 FromWindow(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(_handle);
        return new Vector2(x * density, Screen.Height - y * density);
    }

    private void ShowCursor(bool hand)
    {
        if (hand == _showsHand)
            return;
        // The hand cursor is created when first needed and then kept for later changes.
        _showsHand = hand;
        if (_handCursor is null)
            _handCursor = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetCursor(hand ? _handCursor : SDL_GetDefaultCursor());
    }
}
