using System.Globalization;
using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>The cloud sign-in's access to the signed-in user's data and to the remote configuration.</summary>
public sealed class ParseManager(Runtime runtime, Logger logger)
{
    private ParseAgent Agent
    {
        get
        {
            using (runtime.Enter())
                return ParseAgent.Instance;
        }
    }

    /// <summary>Makes sure the backend agent exists.</summary>
    public void Initialize() => _ = Agent;

    /// <summary>Refreshes the signed-in user; true when its fields came down.</summary>
    public void DownloadUserData(Action<bool>? callback) =>
        Agent.syncCurrentUser(Report("Download user data done... success? {0}", callback));

    /// <summary>Sends the signed-in user's changed fields.</summary>
    public void UploadUserData(Action<bool>? callback) =>
        Agent.saveUserData(Report("Upload user data done... success? {0}", callback));

    /// <summary>Fetches the configuration and calls back whatever the outcome.</summary>
    public void DownloadRemoteConfig(Action? callback)
    {
        logger.PrintLog("Getting Remote Config...");
        Agent.syncConfigFile(
            (code, _, _) =>
            {
                logger.PrintLog($"Get remote config done... success? {code == PFCode.SUCCESS}");
                callback?.Invoke();
            }
        );
    }

    /// <summary>
    /// The configuration's value under the key as a T; T's default when absent or of another kind. Asked for as a JSON
    /// node, any value comes as it stands, a text as much as an object.
    /// </summary>
    public T? GetRemoteConfigData<T>(string key)
    {
        if (Agent.currentParseConfig[key] is not { } node)
            return default;
        if (node is T whole)
            return whole;
        try
        {
            return node.GetValue<T>();
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException)
        {
            return default;
        }
    }

    private onPFDelegate Report(string line, Action<bool>? callback)
    {
        var dispatcher = MainThreadDispatcher.Of(runtime);
        return (code, _, _) =>
            dispatcher.Post(() =>
            {
                var ok = code == PFCode.SUCCESS;
                logger.PrintLog(string.Format(CultureInfo.InvariantCulture, line, ok));
                callback?.Invoke(ok);
            });
    }
}
