/*
 * Translates SDL input into the engine's own terms: a switch maps one key code, and bit tests map
 * the modifier mask. The two methods share no state and can be called in any order.
 */
using Cinevale.Engine;
using SDL;

namespace Cinevale.Desktop;

/// <summary>The window's key codes as the game's keys. Codes follow the layout, so Ctrl+V pastes on any keyboard.</summary>
public static class SdlKeys
{
    /// <summary>
    /// A code with no arm here gives Key.Unknown instead of throwing, so a new key needs its own
    /// arm before the game can tell it apart.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            SDL_Keycode.SDLK_F1 => Key.F1,
            SDL_Keycode.SDLK_F11 => Key.F11,
            _ => Key.Unknown,
        };

    /// <summary>
    /// Bits that no test reads, such as Caps Lock, leave the result unchanged.
    /// </summary>
    public static KeyModifiers ToModifiers(SDL_Keymod mod)
    {
        var result = KeyModifiers.None;
        // The SDL mask joins the left and right keys, so non-zero means either one is held.
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            result |= KeyModifiers.Shift;
        // The command key does on a Mac what Control does elsewhere.
        if ((mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            result |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
            result |= KeyModifiers.Alt;
        return result;
    }
}
