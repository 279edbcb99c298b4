using SDL;

namespace Cinevale.Desktop;

/// <summary>Tells the player why the game cannot go on, in words and without a stack trace.</summary>
public static class PlainMessage
{
    public static unsafe void Show(string message) => Show(message, null);

    public static unsafe void Show(string message, SDL_Window* window)
    {
        Console.Error.WriteLine(message);
        // Where no display can show a box this fails quietly: the line above has said it.
        SDL3.SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
            CinevaleGame.Title,
            message,
            window
        );
    }
}
