/*
 * Checks the parts of the start-up that the player sees: the rotating tips, the progress bar, the
 * slow-connection notice, the intro and loading animations, and the shared backdrops. Most tests
 * build a screen on a StartupStage, run it for a set time and read the view. Loading serves those
 * that need the loading view alone, while the animation test registers the real menu templates and
 * goes through Show and Hide. The clip test needs no stage and compares event names and times
 * directly.
 */
using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale.Tests.Startup;

public sealed class StartupScreenTests
{
    /// <summary>
    /// An index outside 0 to 2 falls back to the first tip and is not taken modulo three: 17 shows
    /// 0, where a remainder would give 2. The next index is stored unwrapped, so 2 leaves 3, which
    /// the following start reads as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 0, 1)]
    [InlineData(17, 0, 1)]
    [InlineData(-4, 0, 1)]
    public void The_saved_tip_index_wraps_to_the_three_tips(int saved, int shown, int next) =>
        Assert.Equal((shown, next), LoadingTips.Pick(saved));

    [Fact]
    public void Successive_starts_rotate_the_tips_as_a_typed_number_and_a_cloud_restored_index_still_reads()
    {
        using var stage = new StartupStage();
        var seen = new List<int>();
        for (var start = 0; start < 4; start++)
        {
            var view = Loading(stage);
            seen.Add(view.tipsIdx);
            // The old view is destroyed and a frame run before the next one is built, as a new
            // start would find it.
            view.Node.Destroy();
            stage.Frame();
        }
        Assert.Equal([0, 1, 2, 0], seen);
        // Kept as a typed number, so the cloud copy carries a number, not a text.
        Assert.Equal(1, stage.Save.ReadObject(CinevaleLoadingView.tipsIndexKey));
        // A cloud restore brings the index back as a 64-bit number.
        stage.Save.Write(CinevaleLoadingView.tipsIndexKey, 2L);
        Assert.Equal(2, Loading(stage).tipsIdx);
        // Showing tip 2 stored 3. The default of -1 would appear here if the entry were missing or
        // unreadable.
        Assert.Equal(3, SaveEntries.Load(stage.Runtime, CinevaleLoadingView.tipsIndexKey, -1));
    }

    [Fact]
    public void The_bar_glides_at_three_tenths_a_second_and_stays_full_past_one()
    {
        using var stage = new StartupStage();
        var view = Loading(stage);
        view.SetProgress(0.5f);
        // At 0.3 a second the bar stands near 0.45 after 1.5 s. It needs 0.5 / 0.3, about 1.67 s,
        // so the further 0.3 s brings it to rest.
        stage.Run(1.5f);
        Assert.InRange(view.progressBar.FillAmount, 0.4f, 0.48f);
        stage.Run(0.3f);
        Assert.Equal(0.5f, view.progressBar.FillAmount, 3);
        // The target may pass 1, here about 1.06. The fill stops at 1 while the progress value
        // keeps the full figure.
        view.SetProgress(18f / 17);
        stage.Run(2f);
        Assert.Equal(1f, view.progressBar.FillAmount);
        Assert.Equal(18f / 17, view.progress.Value, 4);
        Assert.Equal(5f / 3, LoadingTips.ProgressSeconds(0, 0.5f), 3);
    }

    [Fact]
    public void The_slow_notice_shows_once_and_raises_the_slow_dimension_once()
    {
        using var stage = new StartupStage();
        var view = Loading(stage);
        var dimensions = new List<CustomConnection>();
        GlobalGameEvent.onSetConnectionDimensionE += dimensions.Add;
        view.ShowSlowConnectionInfo();
        view.ShowSlowConnectionInfo();
        Assert.True(view.slowConnection.ActiveSelf);
        Assert.Equal("Slow connection", view.slowConnectionTitle.Content);
        Assert.Equal([CustomConnection.Slow_Connection], dimensions);
    }

    [Theory]
    [InlineData(nameof(SplashMenu))]
    [InlineData(nameof(LoadingMenu))]
    public void Every_start_up_animation_ends_in_the_event_the_start_up_waits_for(string menu)
    {
        using var stage = new StartupStage();
        StartupMenuTemplates.Register(stage.Runtime);
        var calls = new List<string>();
        if (menu == nameof(SplashMenu))
            SplashMenu.Show(() => calls.Add("intro ended"));
        else
        {
            // Hide is asked for a second after Show, so that the fade-in reports before the
            // closing does.
            LoadingMenu.Show(() => calls.Add("faded in"));
            stage.Run(1f);
            LoadingMenu.Hide(() => calls.Add("closed"));
        }
        stage.Run(4f);
        Assert.Equal(menu == nameof(SplashMenu) ? ["intro ended"] : ["faded in", "closed"], calls);
        // Both menus must also have left the stack by themselves when their last animation ended.
        Assert.Empty(MenuManager.Instance.Stack);
    }

    [Fact]
    public void The_intro_cues_its_fanfare_while_the_emblem_lands_and_ends_after_the_fade()
    {
        var clip = IntroScreen.Clip();
        // The callbacks hang on these event names, and the finishing event sits at the very end of
        // the clip.
        Assert.Equal(
            [
                ("TMBIntroPlayAudio", IntroScreen.FanfareAt),
                ("TMBIntroFinishAnimation", IntroScreen.Length),
            ],
            clip.Events.Select(e => (e.Name, e.Time))
        );
        Assert.Equal(
            [("CNVOnFadeFromWhiteComplete", LoadingScreen.FadeFromWhiteSeconds)],
            LoadingScreen.FadeFromWhite().Events.Select(e => (e.Name, e.Time))
        );
        Assert.Equal(
            [("CNVOnFadeInComplete", LoadingScreen.FadeOutSeconds)],
            LoadingScreen.FadeOut().Events.Select(e => (e.Name, e.Time))
        );
    }

    /// <summary>
    /// Runs one frame after adding the screen, so the view is returned already started.
    /// </summary>
    private static CinevaleLoadingView Loading(StartupStage stage)
    {
        var root = stage.Scene.Add(LoadingScreen.Build());
        stage.Frame();
        return root.RequireComponent<CinevaleLoadingView>();
    }

    [Fact]
    public void One_backdrop_of_each_kind_moves_behind_whichever_menu_asks_for_it()
    {
        using var stage = new StartupStage();
        StartupMenuTemplates.Register(stage.Runtime);
        var first = new Node("First");
        first.Add(new Node("View"));
        var second = new Node("Second");
        second.Add(new Node("View"));

        var small = BackgroundSummoner.SummonSmall(first);
        var again = BackgroundSummoner.SummonSmall(second);
        var big = BackgroundSummoner.SummonBig(second);

        // The second request moves the small backdrop out of First, which keeps just its own View.
        // The big one, summoned last, goes in at index 0 and pushes the small one to 1, so both
        // lie before the menu's View.
        Assert.Same(small, again);
        Assert.NotSame(small, big);
        Assert.Equal(["View"], first.Children.Select(c => c.Name));
        Assert.Same(big, second.Children[0]);
        Assert.Same(small, second.Children[1]);
    }
}
