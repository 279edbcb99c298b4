using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;
using Cinevale.Tests.Startup;

namespace Cinevale.Tests.Services;

/// <summary>An engine stage with the run's online clients installed against a given backend.</summary>
internal sealed class ServicesStage : IDisposable
{
    public ServicesStage(ParseServerSettings? backend = null, ISignInPrompt? prompt = null)
    {
        Stage = new StartupStage();
        Prompt = prompt;
        Online = OnlineServices.Create(
            Stage.Runtime,
            Stage.Folder,
            GameOptions.DefaultContentFolder,
            backend ?? ParseServerSettings.None,
            () => Prompt ?? new ScriptedPrompt()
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

    /// <summary>Runs frames, leaving the backend time to answer, until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, double wallSeconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(wallSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until)
                return false;
            Stage.Frame(0.02f);
            Thread.Sleep(2);
        }
        return true;
    }

    public void Dispose()
    {
        Online.Dispose();
        Stage.Dispose();
    }
}
