using Cinevale.Engine;
using Cinevale.Platform.GameService;

namespace Cinevale;

/// <summary>Signs in to the game service and hands out its account id and auth data for the backend sign-in.</summary>
public sealed class GameServiceAuthenticator(
    Runtime runtime,
    GoogleGameServiceType gameServiceType,
    bool isUsingMockAuthCode,
    string mockAuthCode,
    Logger logger
)
{
    public GoogleGameServiceType gameServiceType { get; } = gameServiceType;

    /// <summary>Only with a code configured: a mock without one would send an empty credential.</summary>
    public bool isUsingMockAuthCode { get; } = isUsingMockAuthCode && mockAuthCode.Length > 0;

    private static GameAgent Agent => GameAgent.Instance;

    /// <summary>Makes sure the game-service client exists.</summary>
    public void Initialize() => _ = Agent;

    public bool IsGameServiceLoggedIn => Agent.isLogined;

    public string AccountId =>
        gameServiceType == GoogleGameServiceType.PlayGamesService
            ? Agent.getAccountId
            : Agent.getGoogleId;

    public void SignIn(Action<GSCode>? callback)
    {
        var agent = Agent;
        agent.setupClient();
        logger.PrintLog($"Connecting to GS. Is GS Logined? {agent.isLogined}");
        agent.connect(code => MainThreadDispatcher.Of(runtime).Post(() => callback?.Invoke(code)));
    }

    public void GetAuthData(Action<CloudAuthData?>? callback)
    {
        if (isUsingMockAuthCode)
        {
            logger.PrintLog("GetAuthData: using mock auth_code...");
            var mock = new CloudAuthData { id = AccountId, auth_code = mockAuthCode };
            logger.PrintLog($"AuthData: {mock}");
            callback?.Invoke(mock);
            return;
        }
        Agent.getAuthData(
            (code, text) =>
                MainThreadDispatcher
                    .Of(runtime)
                    .Post(() =>
                    {
                        logger.PrintLog($"Auth data return code : {code}");
                        CloudAuthData? data = null;
                        if (code == GSCode.SUCCESS)
                        {
                            data = CloudAuthData.Read(text);
                            logger.PrintLog($"AuthData: {data}");
                        }
                        callback?.Invoke(
                            data is { id.Length: > 0, auth_code.Length: > 0 } ? data : null
                        );
                    }),
            gameServiceType == GoogleGameServiceType.PlayGamesService
        );
    }
}
