/*
 * Turns key presses into going back, pasting or editing keys for the InputRouter, and switches
 * SDL's text input on and off. Ordinary characters are not handled here, since they come as text
 * input events.
 */
using SDL;
using static SDL.SDL3;

namespace Vitrail.Engine.Windowing;

public sealed unsafe partial class Window
{
    private bool _takesText;

    private static void HandleKey(in SDL_KeyboardEvent pressed, InputRouter input)
    {
        var isCommand = (pressed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // The repeat test covers both keys, so holding one goes back once. Editing keys do repeat
        // while held.
        if (pressed.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK && !pressed.repeat)
            input.Back();
        else if (pressed.key == SDL_Keycode.SDLK_V && isCommand && input.KeyboardFocus is not null)
            input.TypeText(SDL_GetClipboardText() ?? "");
        else if (ToEditingKey(pressed.key, isCommand) is { } key)
            input.PressKey(key);
    }

    /// <summary>
    /// Null means that the key edits nothing; a plain A is one of these and arrives as text.
    /// </summary>
    private static Key? ToEditingKey(SDL_Keycode code, bool isCommand) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_A when isCommand => Key.SelectAll,
        _ => null,
    };

    // Text input is on only while something wants it, since it may bring up an input method or a screen keyboard.
    private void TakeText(bool wanted)
    {
        // SDL is told only of changes, so the same wish may be repeated freely.
        if (wanted == _takesText)
            return;
        _takesText = wanted;
        _ = wanted ? SDL_StartTextInput(_handle) : SDL_StopTextInput(_handle);
    }
}
