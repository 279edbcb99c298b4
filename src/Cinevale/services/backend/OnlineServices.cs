using System.Security.Cryptography;
using System.Text;
using Cinevale.Engine;
using Cinevale.Engine.Preferences;
using Cinevale.Platform;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Notifications;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// The clients of the outside services for one run: the backend client and the device's game service, with the
/// cipher they share. Their files live in <see cref="FolderName"/> of the data folder, apart from the save, so that
/// no credential is ever part of a save or its upload.
/// </summary>
public sealed class OnlineServices : IDisposable
{
    public const string FolderName = "services";

    public const string SessionFileName = "session.dat";

    /// <summary>The device preference that keeps this install's cipher password when the settings give none.</summary>
    public const string InstallKeyPreference = "services/installKey";

    private OnlineServices(
        ParseClient parse,
        IGameServicePlugin gameService,
        GameServiceSettings settings,
        ParseSetting parseSetting,
        ISec sec,
        ISignInPrompt? prompt
    )
    {
        Prompt = prompt;
        ParseSetting = parseSetting;
        Parse = parse;
        GameService = gameService;
        Settings = settings;
        Sec = sec;
    }

    public ParseClient Parse { get; }

    public IGameServicePlugin GameService { get; }

    public GameServiceSettings Settings { get; }

    /// <summary>The backend's shipped server sets and its log switch.</summary>
    public ParseSetting ParseSetting { get; }

    public ISec Sec { get; }

    /// <summary>The sign-in question; null when sign-in needs none (no backend).</summary>
    public ISignInPrompt? Prompt { get; }

    /// <summary>True while the player is being asked which account to use: time limits of sign-ins wait meanwhile.</summary>
    public bool IsAsking => Prompt?.IsOpen ?? false;

    /// <summary>True while the running game's services wait for the player.</summary>
    public static bool IsAskingIn(Runtime runtime) => Of(runtime)?.IsAsking ?? false;

    /// <summary>True when a backend server is configured; without one the game plays offline from the start.</summary>
    public bool HasBackend => Parse.IsConfigured;

    public static OnlineServices? Of(Runtime runtime) => runtime.Services.Find<OnlineServices>();

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <param name="backend">The host's server, which wins over the shipped sets; none takes this build's set.</param>
    /// <param name="prompt">Asks the player which game-service account to use; only with a backend.</param>
    /// <param name="developmentBuild">Picks the shipped sets' development server in place of the release one.</param>
    public static OnlineServices Create(
        Runtime runtime,
        string dataFolder,
        string contentFolder,
        ParseServerSettings backend,
        Func<ISignInPrompt> prompt,
        HttpMessageHandler? handler = null,
        bool developmentBuild = false
    )
    {
        var settings = GameServiceSettings.Read(contentFolder, runtime.Log);
        var parseSetting = ParseSetting.Read(contentFolder, runtime.Log);
        if (!backend.IsConfigured)
            backend = parseSetting.CurrentServerSet(developmentBuild, runtime.Log);
        var sec = new ISec(CipherPassword(settings, DevicePreferences.Of(runtime)));
        var folder = Folder(dataFolder);
        var parse = new ParseClient(
            backend,
            new EncipheredSessionStore(Path.Combine(folder, SessionFileName), sec, runtime.Log),
            new ParseClientOptions { Log = runtime.Log, Handler = handler }
        );
        var asking = backend.IsConfigured ? prompt() : null;
        var gameService = new LocalGameService(folder, runtime.Clock, runtime.Log, asking, sec);
        return new OnlineServices(parse, gameService, settings, parseSetting, sec, asking);
    }

    /// <summary>Raised with every upload as it starts, so that a close can let it finish.</summary>
    public event Action<Task>? WorkStarted;

    internal Task Track(Task work)
    {
        WorkStarted?.Invoke(work);
        return work;
    }

    public void Dispose() => Parse.Dispose();

    /// <summary>Makes the run's clients; the game service manager reaches them through the runtime's services.</summary>
    public static OnlineServices Install(Runtime runtime, GameOptions options)
    {
        var online = Create(
            runtime,
            options.DataFolder,
            options.ContentFolder,
            options.Backend,
            () =>
            {
                var dialog = new GameServiceSignInDialog(runtime);
                runtime.Services.Set(dialog);
                return dialog;
            },
            options.BackendHandler,
            options.Debug
        );
        runtime.Services.Set(online);
        runtime.Services.Set<ILocalNotifications>(
            new DesktopNotifications(
                Path.Combine(Folder(options.DataFolder), DesktopNotifications.FileName),
                runtime.Clock,
                runtime.Log
            )
        );
        return online;
    }

    /// <summary>The settings' password when they give one, else this install's own, made once at random.</summary>
    public static string CipherPassword(GameServiceSettings settings, DevicePreferences prefs)
    {
        if (settings.RandomKey.Length > 0)
        {
            try
            {
                return Encoding.UTF8.GetString(Convert.FromBase64String(settings.RandomKey));
            }
            catch (FormatException) { }
        }
        var kept = prefs.GetString(InstallKeyPreference);
        if (kept.Length == 0)
        {
            kept = Convert.ToBase64String(RandomNumberGenerator.GetBytes(18));
            prefs.SetString(InstallKeyPreference, kept);
            prefs.Save();
        }
        return kept;
    }
}
