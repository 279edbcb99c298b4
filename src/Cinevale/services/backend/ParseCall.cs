using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// Runs a backend call and hands its outcome to the engine's thread as the game's result code, the server's error
/// code and a text (credentials masked), with the call's value on success.
/// </summary>
public static class ParseCall
{
    public static void Run<T>(
        Runtime runtime,
        ParseClient parse,
        Func<Task<T>> call,
        Action<PFCode, int, string, T?> answer
    )
    {
        var dispatcher = MainThreadDispatcher.Of(runtime);
        _ = RunAsync();

        async Task RunAsync()
        {
            try
            {
                var value = await call().ConfigureAwait(false);
                dispatcher.Post(() => answer(PFCode.SUCCESS, 0, "", value));
            }
            catch (Exception ex)
            {
                var (code, error) = PFCodes.From(ex);
                var message = parse.Mask(ex.Message);
                dispatcher.Post(() => answer(code, error, message, default));
            }
        }
    }

    public static void Run(
        Runtime runtime,
        ParseClient parse,
        Func<Task> call,
        Action<PFCode, int, string> answer
    ) =>
        Run<bool>(
            runtime,
            parse,
            async () =>
            {
                await call().ConfigureAwait(false);
                return true;
            },
            (code, error, text, _) => answer(code, error, text)
        );
}
