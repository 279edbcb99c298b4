using Cinevale.Engine;
using Cinevale.Platform.GameService;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The desktop game service's question at sign-in: continue with the account used last, start a new account (its
/// code is shown so the player can bring it to another computer), enter the code of an account, or cancel. It answers
/// exactly once per question, on the engine's thread.
/// </summary>
public sealed class GameServiceSignInDialog : ISignInPrompt
{
    public const string NodeName = "GameServiceSignIn";

    public const float FieldHeight = 104;

    private readonly Runtime runtime;
    private SignInDialogView? view;
    private Action<string?>? pending;
    private int queued;

    public GameServiceSignInDialog(Runtime runtime) => this.runtime = runtime;

    // Counted from the question, not from its frame on screen, so no time limit runs on in between.
    public bool IsOpen => queued > 0 || view is { IsDestroyed: false, IsOpen: true };

    /// <summary>The dialog on screen; null while none is.</summary>
    public SignInDialogView? View => IsOpen ? view : null;

    public void Ask(string? lastCode, Action<string?> answer)
    {
        Interlocked.Increment(ref queued);
        MainThreadDispatcher.Of(runtime).Post(() => Open(lastCode, answer));
    }

    private void Open(string? lastCode, Action<string?> answer)
    {
        Interlocked.Decrement(ref queued);
        // A question still open is answered as cancelled: each question gets its own one answer.
        Finish(null);
        pending = answer;
        view = new SignInDialogView(lastCode);
        view.Answered += Finish;
        runtime.Scenes.KeepAcrossScenes(view);
        view.Open();
    }

    private void Finish(string? code)
    {
        var answer = pending;
        pending = null;
        if (view is { IsDestroyed: false } open)
        {
            open.Answered -= Finish;
            open.Destroy();
        }
        view = null;
        answer?.Invoke(code);
    }
}
