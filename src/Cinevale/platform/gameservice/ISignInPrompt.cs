namespace Cinevale.Platform.GameService;

/// <summary>
/// Asks the player which account to sign in with: a new one, one whose code they enter, or none. Answers once, with
/// the chosen account's code or null when the player cancelled.
/// </summary>
public interface ISignInPrompt
{
    /// <param name="lastCode">The account used last on this device, offered again; null when there is none.</param>
    void Ask(string? lastCode, Action<string?> answer);

    /// <summary>True while the question is on screen; time limits of sign-ins wait meanwhile.</summary>
    bool IsOpen { get; }
}
