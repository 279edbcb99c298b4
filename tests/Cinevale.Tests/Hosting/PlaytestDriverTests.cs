/*
 * Checks PlaytestDriver, which runs the game frame by frame for scripts: starting and stopping it,
 * tapping and typing, reading the screen, editing the save and moving the device clock. Most tests
 * make a driver with NewDriver, start it, act through its verbs and look at the running game
 * through driver.Game. Whatever a verb can't do must surface as a PlaytestFailure that says why.
 * Save entries are edited only while the game is stopped, and the tests follow that order.
 */
using Cinevale.Engine;
using Cinevale.Playtest;

namespace Cinevale.Tests.Hosting;

public sealed class PlaytestDriverTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder data = new();

    /// <summary>A driver on a save past the first movie's lesson, whose bubble would cover the city.</summary>
    private PlaytestDriver NewDriver()
    {
        var driver = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data.Path, StartTime = Start }
        );
        // Written before the caller starts the game, since Put is refused once it runs.
        foreach (var key in MakeMovieTutorialPresenter.PastLessonKeys)
            driver.Put(key, "true");
        return driver;
    }

    public void Dispose() => data.Dispose();

    [Fact]
    public void With_a_backend_the_frames_a_script_runs_in_the_start_up_keep_to_the_wall_clock()
    {
        // Nothing answers the privacy question, and no call goes out before it: the server need not be there.
        using var settings = new TempFolder();
        var backend = Path.Combine(settings.Path, "backend.json");
        File.WriteAllText(
            backend,
            System.Text.Json.JsonSerializer.Serialize(
                new Cinevale.Platform.Parse.ParseServerSettings
                {
                    Name = "nowhere",
                    Server = "http://127.0.0.1:9/parse",
                    AppId = "app",
                    DotNetKey = "key",
                },
                Cinevale.Platform.Parse.ParseJson.Files
            )
        );
        using var driver = new PlaytestDriver(
            new PlaytestOptions
            {
                DataFolder = data.Path,
                StartTime = Start,
                BackendFile = backend,
            }
        );
        // Timing begins only after the driver is built, so its construction can't make up part of
        // the 4 seconds.
        var real = System.Diagnostics.Stopwatch.StartNew();

        driver.StartFor(4);

        // The start-up is still waiting for the privacy answer, so all the frames measured belong
        // to it.
        Assert.False(StartupStatus.Of(driver.Game!.Runtime).Ended);
        // Only a lower bound: a slow machine may take longer, but frames that ran ahead of real
        // time would finish early.
        Assert.True(real.Elapsed.TotalSeconds >= 4, $"4 s of start-up ran in {real.Elapsed}");
    }

    [Fact]
    public void The_curtain_verb_runs_a_start_up_on_to_the_hanging_curtain_and_stops_there()
    {
        using var driver = NewDriver();
        driver.StartFor(1);
        // The start-up goes no further until this question is answered, so Curtain could not reach
        // its goal without the tap.
        driver.Tap(PlaytestDriver.ConsentAnswer);
        var runtime = driver.Game!.Runtime;
        Assert.Empty(runtime.FindAll<OpeningView>());

        driver.Curtain(0.3);

        Assert.True(StartupStatus.Of(runtime).Ended);
        // The opening view is present only between the two empty checks: absent before Curtain,
        // there when it returns, and gone 2 seconds later.
        Assert.Single(runtime.FindAll<OpeningView>());
        driver.Wait(2);
        Assert.Empty(runtime.FindAll<OpeningView>());
    }

    [Fact]
    public void Taps_a_page_dot_by_its_name_and_by_position_through_hit_testing()
    {
        using var driver = NewDriver();
        driver.Start();
        // The tests read this value to see what a tap did. It must go true, false, true, so each
        // later tap has to change it and can't pass by doing nothing.
        var menu = driver.Game!.Runtime.Find<FSM>()!.isMenuSection;

        driver.Tap("Dot Studio");
        Assert.True(menu.Value);
        driver.TapAt(540, 1805); // alone in a first run, the studio's dot stands in the middle
        Assert.False(menu.Value);
        driver.TapAt(540, 200); // the sky is the city's tap surface: a click there opens the strip
        Assert.True(menu.Value);
    }

    [Fact]
    public void A_covered_or_missing_target_fails_saying_why()
    {
        using var driver = NewDriver();
        driver.Start();
        var runtime = driver.Game!.Runtime;
        var dots = runtime.Find<PageSelectionView>()!.Node;
        // Laid over the dots inside their own layer, so it covers them whatever layer they draw in.
        var curtain = new Node("Curtain").With(new Image()).Stretch();
        dots.Add(curtain);
        // Gives the game a frame to take in the new node before the tap is tested against it.
        driver.Step();

        var menu = runtime.Find<FSM>()!.isMenuSection;
        var covered = Assert.Throws<PlaytestFailure>(() => driver.Tap("Dot Studio"));
        Assert.Contains("covered by Curtain", covered.Message);
        // The refused tap must not get through to the dot underneath.
        Assert.False(menu.Value);

        // The curtain goes first, so that the next failure can come only from the dots being
        // hidden and not from their cover.
        curtain.SetActive(false);
        dots.SetActive(false);
        var hidden = Assert.Throws<PlaytestFailure>(() => driver.Tap("Dot Studio"));
        Assert.Contains("hidden", hidden.Message);

        var missing = Assert.Throws<PlaytestFailure>(() => driver.Tap("Premiere"));
        Assert.Contains("nothing called 'Premiere'", missing.Message);
        // The dot is still hidden, so the wait must give up after a tenth of a second, about 6
        // frames.
        Assert.Throws<PlaytestFailure>(() => driver.Until("Dot Studio", 0.1));
    }

    [Fact]
    public void Typing_goes_to_the_tapped_field_and_fails_once_escape_has_left_it()
    {
        using var driver = NewDriver();
        driver.Start();
        // Keeps hold of the field so that its text and focus can be read directly, without going
        // through the driver.
        var field = new TextField();
        driver.Game!.Runtime.Scenes.Active!.Add(
            new Node("StudioName").With(new Image()).With(field).Place(0, 0, 600, 120)
        );
        driver.Step();

        driver.Tap("StudioName");
        // The markup must arrive as plain characters, with neither tags nor apostrophe dropped.
        driver.Type("Robin's <color=red>lot</color>");
        Assert.Equal("Robin's <color=red>lot</color>", field.Value);

        driver.Key("Escape");
        Assert.False(field.IsFocused);
        var failure = Assert.Throws<PlaytestFailure>(() => driver.Type("more"));
        Assert.Contains("no text field has the keyboard focus", failure.Message);
        // The refused typing leaves the earlier text as it was.
        Assert.Equal("Robin's <color=red>lot</color>", field.Value);
    }

    [Fact]
    public void Screen_lists_scenes_texts_and_what_can_be_tapped_and_shot_writes_a_png()
    {
        using var driver = NewDriver();
        driver.Start();
        var screen = driver.Screen();
        Assert.Contains("scenes: MainGame, Persistent", screen);
        // Past the first movie the director stands on the street among the city's children.
        Assert.Contains("MainGame/City: BuildingScrollSnap, Environment, Pager, ", screen);
        Assert.Contains("LevelBar at 263 187", screen);
        // A first run has only the studio lot open: its dot stands alone in the middle.
        Assert.Contains("Dot Studio at 540 1805", screen);

        // The test does not create the shots folder, so Shot has to make it.
        var file = Path.Combine(data.Path, "shots", "city.png");
        driver.Shot(file, 270, 480);
        var png = File.ReadAllBytes(file);
        // These four bytes open the PNG signature; decoding below then shows that the rest is a
        // readable picture of the size asked for.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        using var bitmap = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal((270, 480), (bitmap.Width, bitmap.Height));
        // The city's blue sky at the top, not an empty picture.
        var sky = bitmap.GetPixel(135, 1);
        // A black, white or grey picture has equal red and blue, so it fails the margin of 40.
        Assert.True(sky.Blue > sky.Red + 40, $"the top of the screen is {sky}");
    }

    [Fact]
    public void Save_entries_change_only_while_stopped_and_keep_their_type()
    {
        using var driver = NewDriver();
        // Reading an absent entry gives null and does not fail.
        Assert.Null(driver.Get("script/count"));
        driver.Put("script/count", "500");
        // The leading zeros must survive: 0042 is stored as text, while 500 above becomes an
        // Int32, as the kinds read below show.
        driver.Put("script/label", "0042");
        Assert.Equal("500", driver.Get("script/count"));

        driver.Start();
        var save = driver.Game!.Save;
        Assert.Equal(Engine.Storage.EntryKind.Int32, save.Read("script/count")!.Value.Kind);
        Assert.Equal(Engine.Storage.EntryKind.Text, save.Read("script/label")!.Value.Kind);
        // Refused because the game is running, though 1 would suit the entry's type.
        Assert.Throws<PlaytestFailure>(() => driver.Put("script/count", "1"));
        driver.Quit();

        // The game is stopped now, so this refusal is about the type: the entry is an Int32 and
        // lots is no number.
        Assert.Throws<PlaytestFailure>(() => driver.Put("script/count", "lots"));
        driver.Delete("script/count");
        Assert.Null(driver.Get("script/count"));
        Assert.Equal("0042", driver.Get("script/label"));
    }

    [Fact]
    public void Quit_runs_the_pause_steps_and_flushes_while_kill_drops_both()
    {
        using var driver = NewDriver();
        // Kill has to come first: both rounds share one save, and entries kept by Quit would still
        // be there when Kill's round expects null.
        foreach (
            var (leave, kept) in new (Action Leave, bool Kept)[]
            {
                (driver.Kill, false),
                (driver.Quit, true),
            }
        )
        {
            driver.Start();
            var game = driver.Game!;
            var paused = 0;
            // Registered anew in each round, because each Start brings up a game of its own, and
            // the counter starts again from 0 with it.
            game.OnPause(() => paused++);
            game.OnPause(() => game.Save.Write("test/pausedAt", "left"));
            // Written but not flushed, so it shows whether leaving the game brings pending entries
            // to the disk.
            game.Save.Write("test/unsaved", 1);
            leave();
            Assert.Equal(kept ? 1 : 0, paused);
            Assert.Equal(kept ? "left" : null, driver.Get("test/pausedAt"));
            Assert.Equal(kept ? "1" : null, driver.Get("test/unsaved"));
            Assert.False(driver.IsRunning);
        }
    }

    [Fact]
    public void The_device_clock_moves_with_frames_away_time_and_waits_while_stopped()
    {
        using var driver = NewDriver();
        driver.Start();
        var begun = driver.Clock.UtcNow;
        var frames = driver.Game!.Runtime.Time.FrameCount;
        driver.Wait(2);
        // 2 seconds make 120 frames, at 60 frames a second.
        Assert.Equal(120, driver.Game.Runtime.Time.FrameCount - frames);

        var focusLost = 0;
        driver.Game.OnPause(() => focusLost++);
        // An hour away costs one loss of focus, and the game has the focus back when the call
        // returns.
        driver.Away(3600);
        Assert.Equal(1, focusLost);
        Assert.True(driver.Game.Runtime.HasFocus);
        driver.Quit();
        // No game runs during this minute, yet the device clock still moves on.
        driver.Wait(60);
        var elapsed = driver.Clock.UtcNow - begun;
        // 2 + 3600 + 60 seconds make 3662; the extra second leaves room for frames that the verbs
        // run themselves.
        Assert.InRange(elapsed.TotalSeconds, 3662, 3663);
    }

    [Fact]
    public void An_existing_save_sets_the_clock_to_its_saved_time()
    {
        // Disposed before the next driver is made, because the saved time is picked up when a
        // driver is constructed.
        using (var first = NewDriver())
            first.Put(PlaytestDriver.CurrentTimeKey, "2030-01-02T03:04:05Z");
        using var driver = NewDriver();
        // NewDriver asks for a start in 2031, but the time in the save wins.
        Assert.Equal(new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc), driver.Clock.UtcNow);
        // An empty folder has no saved time, so here StartTime decides.
        using var fresh = new PlaytestDriver(
            new PlaytestOptions { DataFolder = Path.Combine(data.Path, "fresh"), StartTime = Start }
        );
        Assert.Equal(Start, fresh.Clock.UtcNow);
    }

    [Fact]
    public void An_error_in_the_game_log_fails_the_step()
    {
        using var driver = NewDriver();
        driver.Start();
        // The exception is thrown inside a frame callback, and the driver must turn it into a
        // failure of that very step, keeping its message.
        driver.Game!.Runtime.OnFrame(
            FramePhase.AfterUpdate,
            () => throw new InvalidOperationException("boom")
        );
        var failure = Assert.Throws<PlaytestFailure>(driver.Step);
        Assert.Contains("boom", failure.Message);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused()
    {
        using var driver = NewDriver();
        // Made before the first driver starts, as NewDriver writes entries into the folder both
        // share.
        using var second = NewDriver();
        driver.Start();
        Assert.Throws<Engine.Hosting.HostFailure>(second.Start);
        // Even Kill, which skips the pause steps and the flush, must release the folder. The same
        // second driver then starts, so its refused attempt has not spoiled it.
        driver.Kill();
        second.Start();
        Assert.True(second.IsRunning);
        second.Quit();
    }
}
