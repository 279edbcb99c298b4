using Cinevale.Engine;

namespace Cinevale;

/// <summary>The sign-in calls of the start-up; each answers within <see cref="SignInLimit"/>, whatever happens.</summary>
public static class Cloud
{
    public static readonly TimeSpan SignInLimit = TimeSpan.FromSeconds(10);

    /// <summary>Signs in to the phone's game service.</summary>
    public static void SignInGameService(Action<bool> callback) =>
        GameServiceManager.Instance.LoginGameService(callback, SignInLimit);

    /// <summary>Signs the backend in with the game-service account.</summary>
    public static void SignInServerUsingGameService(Action<bool> callback) =>
        GameServiceManager.Instance.AuthenticateServer(callback, SignInLimit);

    /// <summary>True while a backend user is signed in.</summary>
    public static bool IsSignedIn =>
        Runtime.CurrentOrNull is { } runtime
        && GameServiceManager.Of(runtime).Backend is { IsUserSignedIn: true };
}
