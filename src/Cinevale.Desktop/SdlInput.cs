using System.Numerics;
using Cinevale.Engine;
using SDL;

namespace Cinevale.Desktop;

/// <summary>
/// The window's mouse, wheel and keyboard as the game's input: the left button is pointer 0, positions arrive in
/// canvas units, and the system's text input runs only while a text field has the keyboard focus.
/// </summary>
public sealed unsafe class SdlInput(GameWindow window, InputRouter router)
{
    private bool textInput;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                router.PointerMove(InputRouter.MousePointerId, ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                router.PointerDown(InputRouter.MousePointerId, ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                router.PointerUp(InputRouter.MousePointerId, ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var lines =
                    e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED
                        ? -e.wheel.y
                        : e.wheel.y;
                router.Wheel(ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), lines);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                var key = SdlKeys.ToKey(e.key.key);
                // A held back key would otherwise close one screen after another; a field still deletes on repeat.
                if (e.key.repeat && router.Focused is null && key is Key.Escape or Key.Backspace)
                    break;
                if (key != Key.Unknown)
                    router.KeyDown(key, SdlKeys.ToModifiers(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var released = SdlKeys.ToKey(e.key.key);
                if (released != Key.Unknown)
                    router.KeyUp(released);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } typed)
                    router.TextInput(typed);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                // A button held while the pointer leaves is let go, the way a finger lifting would.
                // Without one, the pointer simply hovers nothing until it is back.
                if (router.IsPointerDown(InputRouter.MousePointerId))
                    router.ReleaseAll();
                else
                    router.PointerLeft();
                break;
        }
    }

    /// <summary>Lets go of every held button and key: the window no longer has the pointer.</summary>
    public void ReleaseAll() => router.ReleaseAll();

    /// <summary>Follows the keyboard focus: the system's text input (and its on-screen keyboard) only for a field.</summary>
    public void AfterFrame()
    {
        var wanted = router.Focused is not null;
        if (wanted == textInput)
            return;
        textInput = wanted;
        if (wanted)
            SDL3.SDL_StartTextInput(window.Handle);
        else
            SDL3.SDL_StopTextInput(window.Handle);
    }

    private Vector2 ToCanvas(float x, float y)
    {
        var (w, h) = window.PixelSize;
        return Viewport.Fit(w, h).ToCanvas(window.PointsToPixels(x, y));
    }
}
