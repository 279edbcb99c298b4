using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;
using Cinevale.Playtest;
using Cinevale.Tests.Startup;

namespace Cinevale.Tests.Services;

/// <summary>An engine stage with the run's online clients installed against a given backend.</summary>
internal sealed class ServicesStage : IDisposable
{
    private const float FrameSeconds = 0.02f;

    // Counts the requests under way, so that frames keep to the wall clock while the backend answers.
    private readonly BackendRequests requests = new();

    public ServicesStage(ParseServerSettings? backend = null, ISignInPrompt? prompt = null)
    {
        Stage = new StartupStage();
        Prompt = prompt;
        Online = OnlineServices.Create(
            Stage.Runtime,
            Stage.Folder,
            GameOptions.DefaultContentFolder,
            backend ?? ParseServerSettings.None,
            () => Prompt ?? new ScriptedPrompt(),
            requests
        );
        Stage.Runtime.Services.Set(Online);
        Stage.Runtime.Services.Set(new GameFolders(Stage.Folder, GameOptions.DefaultContentFolder));
    }

    public StartupStage Stage { get; }
    public ISignInPrompt? Prompt { get; }
    public OnlineServices Online { get; }
    public Cinevale.Engine.Runtime Runtime => Stage.Runtime;

    /// <summary>Signs the game service in (the question, if any, answers at once).</summary>
    public void SignInGameService() => Online.GameService.SignIn(_ => { });

    /// <summary>
    /// Runs frames until the condition holds, leaving the backend time to answer: while a request is under way a
    /// frame lasts its own length of real time, so that the calls' time limits are not run out ahead of the wall clock.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double wallSeconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(wallSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until)
                return false;
            var began = System.Diagnostics.Stopwatch.GetTimestamp();
            var answering = requests.AnyUnderWay;
            Stage.Frame(FrameSeconds);
            FramePace.Rest(began, FrameSeconds, answering, 0.002);
        }
        return true;
    }

    public void Dispose()
    {
        Online.Dispose();
        Stage.Dispose();
        requests.Dispose();
    }
}
