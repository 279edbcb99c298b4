using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Hosting;
using Cinevale.Platform.Parse;
using SDL;

namespace Cinevale.Desktop;

/// <summary>Starts the game in its window and closes it in order.</summary>
public static class DesktopHost
{
    public const string LogFile = "cinevale.log";

    public static int Run(DesktopSettings settings)
    {
        DataFolders.EnsureWritable(settings.DataFolder);
        using var instance = InstanceLock.Take(settings.DataFolder);
        var logPath = Path.Combine(settings.DataFolder, LogFile);
        var logFile = new LogFileSink(OpenLog(logPath), Console.Error);
        var log = new Log();
        log.AddSink(Log.ToWriter(Console.Out));
        log.AddSink(logFile.Write);
        try
        {
            return RunWindow(settings, log);
        }
        catch (Exception ex) when (ex is not HostFailure)
        {
            log.Exception(ex);
            throw new HostFailure(
                $"{CinevaleGame.Title} stopped unexpectedly: {ex.Message} The details are in {logPath}."
            );
        }
        finally
        {
            // A full disk refuses the log's last lines too; that is said on the error output, never as a failure to start.
            logFile.Close();
        }
    }

    private static int RunWindow(DesktopSettings settings, Log log)
    {
        using var signals = new CloseSignals();
        var icon = WindowIcon.Begin(Path.Combine(settings.ContentFolder, "art", "app", "icon.svg"));
        // The game is made before the window, so the window opens on its first picture rather than on black.
        var game = CinevaleGame.Create(
            new GameOptions
            {
                DataFolder = settings.DataFolder,
                ContentFolder = settings.ContentFolder,
                Seed = settings.Seed ?? Environment.TickCount,
                Clock =
                    settings.ClockSpeed > 1
                        ? new FastClock(settings.ClockSpeed)
                        : new SystemClock(),
                Log = log,
                Backend = settings.BackendFile is { } backend
                    ? ParseServerSettings.Load(backend)
                    : ParseServerSettings.None,
                Debug = settings.Debug,
                TestScene = settings.Scene,
            }
        );
        using var window = GameWindow.Open(settings.Surface, log);
        var runtime = game.Runtime;
        WarnWhenSavingFails(game, settings.DataFolder);
        runtime.Services.Set<IClipboard>(new SdlClipboard());
        // Only the web pages the game names (its store page); the system's browser opens them.
        ExternalLinks.Of(runtime).Opener = url =>
        {
            if (url.StartsWith("https://", StringComparison.Ordinal) && !SDL3.SDL_OpenURL(url))
                log.Warning("The page could not be opened: " + SDL3.SDL_GetError());
        };
        var router = runtime.Services.Get<InputRouter>();
        var mixer = Mixer.Of(runtime);
        using var audio = AudioOutput.Open(mixer.Render, log);
        // Without a device the mixer keeps time from the frames, so sounds still end when they should.
        mixer.OutputConnected = audio.HasDevice;
        var loop = new DesktopLoop(window, game, new SdlInput(window, router), audio, signals);
        loop.FirstPicture += () =>
        {
            log.Info(
                Invariant.Format(
                    "First picture {0:0} ms after launch",
                    SinceLaunch().TotalMilliseconds
                )
            );
        };
        void ShowIcon()
        {
            if (!icon.TryTake(out var bitmap, out var problem))
                return;
            loop.AfterFrame -= ShowIcon;
            if (bitmap is null)
            {
                log.Warning(problem!);
                return;
            }
            using (bitmap)
                window.SetIcon(bitmap);
        }
        loop.AfterFrame += ShowIcon;
        loop.Run();
        var unfinished = game.DrainPendingWork(CinevaleGame.PendingWorkLimit);
        if (unfinished > 0)
            log.Warning($"{unfinished} pieces of work were still running at the close");
        if (game.LostAtClose)
        {
            log.Warning("Closed without saving the last moments");
            PlainMessage.Show(
                $"{CinevaleGame.Title} has closed, but the last moments of play could not be saved "
                    + $"({game.Save.Fault?.Exception.Message}). Everything saved before them is kept. "
                    + $"Free some disk space or check the folder {settings.DataFolder} before you play again."
            );
            return 1;
        }
        log.Info("Closed");
        return 0;
    }

    // The save keeps the unsaved changes and retries every frame; the player must still hear that the disk refused,
    // while the game plays on behind the box. At the close the closing box says it instead.
    private static void WarnWhenSavingFails(CinevaleGame game, string dataFolder) =>
        game.Save.Faulted += fault =>
        {
            if (game.HasQuit || game.IsQuitting)
                return;
            PlainMessage.ShowWhilePlaying(
                $"{CinevaleGame.Title} cannot save your progress right now ({fault.Exception.Message}). "
                    + $"Nothing is lost yet: it keeps trying. Free some disk space or check the folder {dataFolder}."
            );
        };

    private static TimeSpan SinceLaunch()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return DateTime.UtcNow - self.StartTime.ToUniversalTime();
    }

    private static StreamWriter OpenLog(string path)
    {
        try
        {
            return new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (IOException ex)
        {
            throw new HostFailure($"The game cannot write its log {path}: {ex.Message}");
        }
    }
}
