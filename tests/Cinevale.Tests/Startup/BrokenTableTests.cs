/*
 * Starts the real game twice over one data folder: first with whole tables to make a save, then
 * with one table damaged. The second start must end on a notice, log the table's name and leave
 * each saved file byte for byte as it was. Play owns the life of a game, from creation to Quit,
 * and hands it to a callback for the checks. Time passes only through Run, which moves the clock
 * and the game together.
 */
using Cinevale.Engine;
using Cinevale.Engine.Preferences;
using Cinevale.Menu;

namespace Cinevale.Tests.Startup;

public sealed class BrokenTableTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The three kinds of damage are a value of the wrong type, JSON that breaks off, and a missing
    /// file, for which null stands.
    /// </summary>
    [Theory]
    [InlineData("directorLevel.json", """[{"level": "two"}]""")]
    [InlineData("world.json", """[{"gemsDivider": 5""")]
    [InlineData("tvShow.json", null)]
    public void A_table_that_cannot_be_read_stops_the_start_up_on_a_notice_logs_its_name_and_leaves_the_save_alone(
        string file,
        string? broken
    )
    {
        var data = Directory.CreateTempSubdirectory("cinevale-broken-").FullName;
        var content = CopyOfContent();
        try
        {
            var clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
            // The healthy run has to come first: it creates the save that the broken start might
            // otherwise overwrite.
            Play(
                data,
                content,
                clock,
                status => status.Finished,
                _ => Persistence.Save(42, "player/TotalGem")
            );
            // Taken only after Play has returned, so what the game writes on quitting is included.
            var saved = Snapshot(data);
            Assert.NotEmpty(saved);

            var table = Path.Combine(content, "tables", file);
            if (broken is null)
                File.Delete(table);
            else
                File.WriteAllText(table, broken);
            var quits = 0;
            // Waits for Ended, not Finished, because a failed start-up never finishes.
            Play(
                data,
                content,
                clock,
                status => status.Ended,
                game =>
                {
                    var status = StartupStatus.Of(game.Runtime);
                    Assert.False(status.Finished);
                    Assert.Equal(file, Assert.IsType<TableLoadException>(status.Failure).FileName);
                    // The main scene must not be loaded behind the notice.
                    Assert.DoesNotContain(
                        game.Runtime.Scenes.Loaded,
                        s => s.Name == SplashScreenManager.MainSceneName
                    );
                    var notice = TableErrorMenu.Instance!;
                    Assert.Same(notice, MenuManager.Instance.Top);
                    // The player is told what to do; the file's name is for the log.
                    Assert.DoesNotContain(file, notice.view.info.Content);
                    Assert.Contains(
                        game.Runtime.Log.Recent,
                        entry => entry.Level == LogLevel.Error && entry.Message.Contains(file)
                    );
                    game.QuitRequested += () => quits++;
                    Click(game, clock, notice.view.okayButton);
                }
            );
            // Counted after Play has called Quit as well, so the single request comes from the
            // click on the notice's button.
            Assert.Equal(1, quits);
            Assert.Equal(saved, Snapshot(data));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>Starts the real game, runs until the start-up reaches a state, looks, then quits as the close box does.</summary>
    private static void Play(
        string data,
        string content,
        ManualClock clock,
        Func<StartupStatus, bool> until,
        Action<CinevaleGame> look
    )
    {
        // Snapshot reads the files as soon as Play returns, so the game saves without background
        // work.
        var game = CinevaleGame.Create(
            new GameOptions
            {
                DataFolder = data,
                ContentFolder = content,
                Clock = clock,
                Seed = 1,
                SaveInBackground = false,
            }
        );
        // The callback runs inside the entered runtime, because it uses statics such as
        // Persistence and MenuManager.Instance.
        using (game.Runtime.Enter())
        {
            DevicePreferences.Of(game.Runtime).SetInt(CrossPromoteManager.ConsentKey, 1);
            var status = StartupStatus.Of(game.Runtime);
            // Waits at most about 30 simulated seconds, asking before each frame. If the state is
            // never reached, the loop just ends and look runs all the same.
            for (var i = (int)(30 / Frame); i > 0 && !until(status); i--)
                Run(game, clock, Frame);
            // A little more, so a start-up that goes on after the failure would show it.
            Run(game, clock, 2);
            look(game);
            game.Quit();
        }
    }

    /// <summary>
    /// The frame count is cut to a whole number, so passing Frame itself gives exactly one frame.
    /// The clock moves before the game, which then sees the new time in that frame.
    /// </summary>
    private static void Run(CinevaleGame game, ManualClock clock, double seconds)
    {
        for (var i = (int)(seconds / Frame); i > 0; i--)
        {
            clock.Advance(TimeSpan.FromSeconds(Frame));
            game.Frame(Frame);
        }
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees the button held before it
    /// is let go.
    /// </summary>
    private static void Click(CinevaleGame game, ManualClock clock, Cinevale.Ui.ThemedButton button)
    {
        var router = game.Runtime.Services.Get<InputRouter>();
        var point = InputRouter.TapPoint(button.Node);
        router.PointerDown(InputRouter.MousePointerId, point);
        Run(game, clock, Frame);
        router.PointerUp(InputRouter.MousePointerId, point);
        Run(game, clock, Frame);
    }

    /// <summary>Every file of the save with its bytes.</summary>
    private static SortedDictionary<string, string> Snapshot(string data)
    {
        // Only this folder is compared; files elsewhere in the data folder may change. Relative
        // paths serve as keys, so an added or removed file shows up as well as a changed one.
        var save = Path.Combine(data, "Ver_0");
        return new SortedDictionary<string, string>(
            Directory
                .GetFiles(save, "*", SearchOption.AllDirectories)
                .ToDictionary(
                    f => Path.GetRelativePath(save, f),
                    f => Convert.ToBase64String(File.ReadAllBytes(f))
                ),
            StringComparer.Ordinal
        );
    }

    /// <summary>
    /// The test damages a table, so it works on a copy and leaves the shared content folder whole.
    /// </summary>
    private static string CopyOfContent()
    {
        var copy = Directory.CreateTempSubdirectory("cinevale-content-").FullName;
        var source = GameOptions.DefaultContentFolder;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(source, file));
            // File.Copy doesn't create folders; for one that exists already, this call does
            // nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
