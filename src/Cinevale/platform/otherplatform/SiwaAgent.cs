using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Engine.Preferences;
using Cinevale.Platform.GameService;

namespace Cinevale.Platform.OtherPlatform;

/// <summary>
/// Sign-in with the other platform's account. This platform has no native side for it: the client says it is not
/// supported, a sign-in request is kept but never answered, and what remains is the stored account, enciphered in
/// a device preference. The completion entries exist for a native side that would call them.
/// </summary>
public sealed class SiwaAgent : Component
{
    public const string USER_CREDENTIAL = "SIWA_CRED";

    private static readonly JsonSerializerOptions Json = new();

    private SiwaUserInfo? m_userInfo;
    private Action<GSCode, string?>? m_signInCallback;
    private Action<UserCredentialState>? m_credentialCallback;

    /// <summary>The live client, made on the persistent "Plugins" object on first use.</summary>
    public static SiwaAgent Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.Find<SiwaAgent>(includeInactive: true) is { IsDestroyed: false } live)
                return live;
            return createInstanceIfNeed(runtime);
        }
    }

    public static bool getIsInitialized =>
        Runtime.Current.Find<SiwaAgent>(includeInactive: true) is { IsDestroyed: false };

    public static bool isSupported => false;

    public static SiwaAgent createInstanceIfNeed(Runtime runtime)
    {
        var host =
            runtime.Scenes.Persistent.Roots.FirstOrDefault(n => n.Name == GameAgent.HostName)
            ?? runtime.Scenes.Active?.Roots.FirstOrDefault(n => n.Name == GameAgent.HostName)
            ?? new Node(GameAgent.HostName);
        var agent = host.GetComponent<SiwaAgent>() ?? host.AddComponent<SiwaAgent>();
        agent.init(runtime, host);
        return agent;
    }

    private void init(Runtime runtime, Node host)
    {
        runtime.Scenes.KeepAcrossScenes(host);
        m_userInfo = LoadStoredUser(runtime);
    }

    /// <summary>Kept until a native sign-in would answer it; here none ever does.</summary>
    public void Login(Action<GSCode, string?> callback) => m_signInCallback = callback;

    /// <summary>Kept until a native check would answer it; here none ever does.</summary>
    public void CheckCredential(string userId, Action<UserCredentialState> callback) =>
        m_credentialCallback = callback;

    public bool HasPendingSignIn => m_signInCallback is not null;

    public bool HasPendingCredentialCheck => m_credentialCallback is not null;

    /// <summary>The stored account as the backend's auth data, or null without one.</summary>
    public string? GetAuthData() =>
        m_userInfo is null
            ? null
            : "{'id':'"
                + Escape(m_userInfo.userId)
                + "','idToken':'"
                + Escape(m_userInfo.idToken)
                + "'}";

    public string? GetUserId() => m_userInfo?.userId;

    public string? GetIdToken() => m_userInfo?.idToken;

    public string? GetEmail() => m_userInfo?.email;

    public string? GetDisplayName() => m_userInfo?.displayName;

    public void resetUserInfo()
    {
        m_userInfo = null;
        DevicePreferences.Of(Runtime).DeleteKey(USER_CREDENTIAL);
    }

    /// <summary>The end of a native sign-in: keeps the account (a known one only takes its new token) and answers.</summary>
    public static void LoginCompletedCallback(bool result, string? data)
    {
        var agent = Instance;
        if (agent.LoggingEnabled)
            agent.Runtime.Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "LoginCompletedCallback, result:{0}, data: {1}",
                    result ? "true" : "false",
                    WithoutToken(data)
                )
            );
        if (result && Parse(data) is { } received)
        {
            if (agent.m_userInfo is { } known && known.userId == received.userId)
                known.idToken = received.idToken;
            else
                agent.m_userInfo = received;
            if (agent.Sec is { } sec)
                DevicePreferences
                    .Of(agent.Runtime)
                    .SetString(
                        USER_CREDENTIAL,
                        sec.EncryptS(JsonSerializer.Serialize(received, Json))
                    );
        }
        var callback = agent.m_signInCallback;
        agent.m_signInCallback = null;
        callback?.Invoke(result ? GSCode.SUCCESS : GSCode.FAIL, data);
    }

    /// <summary>The end of a native credential check: anything but authorised forgets the account.</summary>
    public static void CheckCredentialCompletedCallback(string? error, UserCredentialState state)
    {
        var agent = Instance;
        if (agent.LoggingEnabled)
            agent.Runtime.Log.Info(
                $"CheckCredentialCompletedCallback, error:{error}, state: {state}"
            );
        if (state != UserCredentialState.Authorized)
            agent.resetUserInfo();
        var callback = agent.m_credentialCallback;
        agent.m_credentialCallback = null;
        callback?.Invoke(state);
    }

    private bool LoggingEnabled => OnlineServices.Of(Runtime)?.Settings.IsLoggingEnabled ?? false;

    private ISec? Sec => OnlineServices.Of(Runtime)?.Sec;

    private SiwaUserInfo? LoadStoredUser(Runtime runtime)
    {
        var stored = DevicePreferences.Of(runtime).GetString(USER_CREDENTIAL);
        if (string.IsNullOrEmpty(stored))
            return null;
        if (LoggingEnabled)
            runtime.Log.Info("UserPreference: " + stored);
        // A copy that does not decipher leaves the preference as it is and the client without an account.
        if (Sec is not { } sec || !sec.TryDecryptS(stored, out var text))
            return null;
        return Parse(text);
    }

    private static SiwaUserInfo? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonSerializer.Deserialize<SiwaUserInfo>(json, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The data as logged: the token never reaches the log.</summary>
    private static string? WithoutToken(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return data;
        try
        {
            if (JsonNode.Parse(data) is JsonObject node)
            {
                node.Remove(nameof(SiwaUserInfo.idToken));
                return node.ToJsonString();
            }
        }
        catch (JsonException) { }
        return "";
    }

    private static string Escape(string? text) =>
        (text ?? "")
            .Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("'", "\\'", StringComparison.Ordinal);
}
