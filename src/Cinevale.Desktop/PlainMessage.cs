using Cinevale.Engine.Hosting;
using SDL;

namespace Cinevale.Desktop;

/// <summary>Tells the player something plainly, in words and without a stack trace, broken to fit the screen.</summary>
public static class PlainMessage
{
    private static int showingBeside;

    /// <summary>A box the player answers before anything goes on: why the game cannot start or go on.</summary>
    public static unsafe void Show(string message) => Show(message, null);

    public static unsafe void Show(string message, SDL_Window* window)
    {
        Console.Error.WriteLine(message);
        // Where no display can show a box this fails quietly: the line above has said it.
        SDL3.SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
            CinevaleGame.Title,
            MessageLines.Wrap(message),
            window
        );
    }

    /// <summary>
    /// A box that stands beside the running game: it waits for the player on a thread of its own, so frames, the
    /// clock and the saving go on behind it. While one stands, another is only written to the error output.
    /// </summary>
    public static void ShowWhilePlaying(string message)
    {
        if (Interlocked.Exchange(ref showingBeside, 1) == 1)
        {
            Console.Error.WriteLine(message);
            return;
        }
        var thread = new Thread(() =>
        {
            try
            {
                Show(message);
            }
            finally
            {
                Volatile.Write(ref showingBeside, 0);
            }
        })
        {
            IsBackground = true,
            Name = "Message box",
        };
        thread.Start();
    }
}
