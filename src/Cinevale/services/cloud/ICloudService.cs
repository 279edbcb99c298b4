namespace Cinevale;

/// <summary>The cloud sign-in's operations, as the facade forwards them.</summary>
public interface ICloudService
{
    void SignInGameService(ConnectionMethod method, Action? callback);

    void SignUpServerAsGuest(Action? callback);

    void SignInServerUsingGameService(Action? callback);

    void DownloadCloudData(Action<bool>? callback);

    void UploadCloudData(Action<bool>? callback);

    void DownloadRemoteConfig(Action? callback);

    T? GetRemoteConfigData<T>(string key);

    bool IsGameRequireUpdate();
}
