/*
 * Translates the key codes SDL reports into the engine's own Key values through one lookup table.
 * The table is built once, when the class is initialised, by listing the named keys and then
 * filling in the letters with a loop. After that it is only read, so a lookup needs no set-up call
 * first. Codes without an entry come out as Key.None instead of raising an error.
 */
using SDL;

namespace Tidewake.Engine.Input;

/// <summary>SDL's key codes as the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Build's result is kept for the life of the program, and nothing adds to it later, so a new
    /// key must be entered in Build.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> keys = Build();

    /// <summary>
    /// The fallback is named explicitly, so an unmapped code such as SDLK_F13 gives Key.None
    /// whatever number that member has. RawEvent uses the same value when it is given no key.
    /// </summary>
    public static Key From(SDL_Keycode code) => keys.GetValueOrDefault(code, Key.None);

    private static Dictionary<SDL_Keycode, Key> Build()
    {
        // Keypad and main-row keys stay distinct: SDLK_KP_1 gives Keypad1, SDLK_1 gives Alpha1.
        // Left and right modifiers are likewise kept apart. The indexer form lets a repeated code
        // silently replace the earlier entry, where Add would throw.
        var map = new Dictionary<SDL_Keycode, Key>
        {
            [SDL_Keycode.SDLK_KP_0] = Key.Keypad0,
            [SDL_Keycode.SDLK_KP_1] = Key.Keypad1,
            [SDL_Keycode.SDLK_KP_2] = Key.Keypad2,
            [SDL_Keycode.SDLK_KP_3] = Key.Keypad3,
            [SDL_Keycode.SDLK_KP_4] = Key.Keypad4,
            [SDL_Keycode.SDLK_KP_5] = Key.Keypad5,
            [SDL_Keycode.SDLK_KP_6] = Key.Keypad6,
            [SDL_Keycode.SDLK_KP_7] = Key.Keypad7,
            [SDL_Keycode.SDLK_KP_8] = Key.Keypad8,
            [SDL_Keycode.SDLK_KP_9] = Key.Keypad9,
            [SDL_Keycode.SDLK_KP_MULTIPLY] = Key.KeypadMultiply,
            [SDL_Keycode.SDLK_KP_DIVIDE] = Key.KeypadDivide,
            [SDL_Keycode.SDLK_KP_PLUS] = Key.KeypadPlus,
            [SDL_Keycode.SDLK_KP_MINUS] = Key.KeypadMinus,
            [SDL_Keycode.SDLK_KP_PERIOD] = Key.KeypadPeriod,
            [SDL_Keycode.SDLK_KP_ENTER] = Key.KeypadEnter,
            [SDL_Keycode.SDLK_0] = Key.Alpha0,
            [SDL_Keycode.SDLK_1] = Key.Alpha1,
            [SDL_Keycode.SDLK_2] = Key.Alpha2,
            [SDL_Keycode.SDLK_3] = Key.Alpha3,
            [SDL_Keycode.SDLK_4] = Key.Alpha4,
            [SDL_Keycode.SDLK_5] = Key.Alpha5,
            [SDL_Keycode.SDLK_6] = Key.Alpha6,
            [SDL_Keycode.SDLK_7] = Key.Alpha7,
            [SDL_Keycode.SDLK_8] = Key.Alpha8,
            [SDL_Keycode.SDLK_9] = Key.Alpha9,
            [SDL_Keycode.SDLK_ASTERISK] = Key.Asterisk,
            [SDL_Keycode.SDLK_HASH] = Key.Hash,
            [SDL_Keycode.SDLK_MINUS] = Key.Minus,
            [SDL_Keycode.SDLK_PLUS] = Key.Plus,
            [SDL_Keycode.SDLK_EQUALS] = Key.Equals,
            [SDL_Keycode.SDLK_PERIOD] = Key.Period,
            [SDL_Keycode.SDLK_COMMA] = Key.Comma,
            [SDL_Keycode.SDLK_SLASH] = Key.Slash,
            [SDL_Keycode.SDLK_SPACE] = Key.Space,
            [SDL_Keycode.SDLK_RETURN] = Key.Return,
            [SDL_Keycode.SDLK_TAB] = Key.Tab,
            [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
            [SDL_Keycode.SDLK_DELETE] = Key.Delete,
            [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
            [SDL_Keycode.SDLK_HOME] = Key.Home,
            [SDL_Keycode.SDLK_END] = Key.End,
            [SDL_Keycode.SDLK_PAGEUP] = Key.PageUp,
            [SDL_Keycode.SDLK_PAGEDOWN] = Key.PageDown,
            [SDL_Keycode.SDLK_UP] = Key.UpArrow,
            [SDL_Keycode.SDLK_DOWN] = Key.DownArrow,
            [SDL_Keycode.SDLK_LEFT] = Key.LeftArrow,
            [SDL_Keycode.SDLK_RIGHT] = Key.RightArrow,
            [SDL_Keycode.SDLK_LSHIFT] = Key.LeftShift,
            [SDL_Keycode.SDLK_RSHIFT] = Key.RightShift,
            [SDL_Keycode.SDLK_LCTRL] = Key.LeftControl,
            [SDL_Keycode.SDLK_RCTRL] = Key.RightControl,
            [SDL_Keycode.SDLK_LALT] = Key.LeftAlt,
            [SDL_Keycode.SDLK_RALT] = Key.RightAlt,
            [SDL_Keycode.SDLK_F1] = Key.F1,
            [SDL_Keycode.SDLK_F2] = Key.F2,
            [SDL_Keycode.SDLK_F3] = Key.F3,
            [SDL_Keycode.SDLK_F4] = Key.F4,
            [SDL_Keycode.SDLK_F5] = Key.F5,
            [SDL_Keycode.SDLK_F6] = Key.F6,
            [SDL_Keycode.SDLK_F7] = Key.F7,
            [SDL_Keycode.SDLK_F8] = Key.F8,
            [SDL_Keycode.SDLK_F9] = Key.F9,
            [SDL_Keycode.SDLK_F10] = Key.F10,
            [SDL_Keycode.SDLK_F11] = Key.F11,
            [SDL_Keycode.SDLK_F12] = Key.F12,
        };
        // SDL numbers its letter codes as the lowercase ASCII characters, so the 26 entries can be
        // computed.
        for (int letter = 0; letter < 26; letter++)
        {
            // Relies on Key declaring A to Z consecutively and in alphabetical order; a member
            // inserted among them would shift the later letters. With letter = 2, code 'c' (99)
            // maps to Key.A + 2, which is Key.C.
            map[(SDL_Keycode)('a' + letter)] = Key.A + letter;
        }
        return map;
    }
}
