using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The cloud sign-in as the game calls it; every member forwards to the running <see cref="CloudInstance"/>. The
/// start-up's two sign-ins each answer within <see cref="SignInLimit"/> of game time, whatever happens.
/// </summary>
public static class Cloud
{
    public static readonly TimeSpan SignInLimit = TimeSpan.FromSeconds(
        CloudInstance.TIMEOUT_DURATION
    );

    public static string UserId => CloudInstance.Instance.UserId;

    public static bool IsLoggedInToServer => CloudInstance.Instance.IsLoggedInToServer;

    public static string? CloudData
    {
        get => CloudInstance.Instance.CloudData;
        set => CloudInstance.Instance.CloudData = value;
    }

    /// <summary>The start-up's game-service step: connects only when the last connection succeeded.</summary>
    public static void SignInGameService(Action<bool> callback) =>
        SignInGameService(ConnectionMethod.DEFAULT, () => callback(GameAgent.Instance.isLogined));

    public static void SignInGameService(ConnectionMethod method, Action? callback) =>
        CloudInstance.Instance.SignInGameService(method, callback);

    /// <summary>The start-up's backend step: the flag says whether a backend user is signed in afterwards.</summary>
    public static void SignInServerUsingGameService(Action<bool> callback) =>
        CloudInstance.Instance.SignInServerUsingGameService(() => callback(IsSignedIn));

    public static void SignInServerUsingGameService(Action? callback) =>
        CloudInstance.Instance.SignInServerUsingGameService(callback);

    public static void SignUpServerAsGuest(Action? callback) =>
        CloudInstance.Instance.SignUpServerAsGuest(callback);

    public static void DownloadCloudData(Action<bool>? callback) =>
        CloudInstance.Instance.DownloadCloudData(callback);

    public static void UploadCloudData(Action<bool>? callback) =>
        CloudInstance.Instance.UploadCloudData(callback);

    public static void DownloadRemoteConfig(Action? callback) =>
        CloudInstance.Instance.DownloadRemoteConfig(callback);

    public static T? GetRemoteConfigData<T>(string key) =>
        CloudInstance.Instance.GetRemoteConfigData<T>(key);

    public static bool IsGameRequireUpdate() => CloudInstance.Instance.IsGameRequireUpdate();

    /// <summary>True while a backend user is signed in.</summary>
    public static bool IsSignedIn =>
        Runtime.CurrentOrNull is { } runtime && GameServiceManager.Of(runtime).IsUserSignedIn;
}
