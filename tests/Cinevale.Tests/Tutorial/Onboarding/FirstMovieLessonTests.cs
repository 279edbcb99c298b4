using Cinevale.Engine;
using Cinevale.Playtest;

namespace Cinevale.Tests.Tutorial.Onboarding;

public sealed class FirstMovieLessonTests
{
    [Fact]
    public void The_speed_up_line_stays_through_three_taps_on_the_lot_and_closes_on_the_fourth()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(
            () => run.Has(TutorialKeys.PathOf(MakeMovieTutorialPresenter.ProducingKey)),
            steps: 40
        );
        var line = "";
        run.Do(() => line = LessonText.Line("tutorial_12"));

        for (var tap = 1; tap <= MakeMovieTutorialPresenter.TapsToCloseLine; tap++)
        {
            Assert.Equal(line, run.Line);
            Assert.Equal("HandTapProgressing", run.FollowHand());
            run.Wait(0.1);
        }
        run.Wait(0.6);

        Assert.Null(run.Line);
        // The hand keeps tapping along until the movie is done.
        Assert.Contains("HandTapProgressing", run.Hands);
        Assert.Equal(StudioStatus.PROGRESS, run.Studio(0).status.Value);
    }

    [Fact]
    public void The_speed_up_line_stands_clear_of_the_lot_it_asks_to_tap_while_it_stands()
    {
        using var run = AtLine("tutorial_12", 40, out var line);

        // From the pop-in, through the typing, to long after the lot has sprung up and the hand has come: the
        // bubble lies over none of the lot's drawing the hand points at.
        for (var t = 0.0; t < 4; t += 0.1)
        {
            var covers = Faults(run, "lesson bubble", "Skip button");
            Assert.True(!covers.Any(), $"at {t:0.0} s: {string.Join("; ", covers)}");
            run.Wait(0.1);
        }
        Assert.Equal(line, run.Line);
    }

    /// <summary>
    /// The making screen's start button has the production time right under it. Through two taps of the lesson's
    /// hand, the hand points at the button and leaves the time and its caption, the genre and the title in view.
    /// </summary>
    [Fact]
    public void The_hand_on_the_making_screens_start_leaves_the_production_time_in_view()
    {
        using var run = LessonRun.AfterName();
        var making = run.Find<MakingMoviePresenter>().view!;
        run.FollowUntil(() => run.Hands.Contains("HandMovieMake"), steps: 40);
        Assert.True(making.Node.ActiveInHierarchy);
        for (var t = 0.0; t < 2 * PointingHand.TapSeconds; t += 0.1)
        {
            run.Do(() =>
            {
                var hand = FrameSurvey.OnScreen(
                    run.Runtime.FindAll<PointingHand>().First(h => h.Name == "HandMovieMake").Node
                );
                Assert.False(
                    FrameSurvey.Overlap(hand, FrameSurvey.OnScreen(making.nextBtn!.Node)).IsEmpty,
                    $"at {t:0.0} s the hand is off the start button"
                );
                foreach (
                    var text in (Text?[])
                        [making.productionTimeTxt, making.titleProduction, making.titleGenre]
                )
                    Assert.True(
                        FrameSurvey.Overlap(hand, FrameSurvey.OnScreen(text!.Node)).IsEmpty,
                        $"at {t:0.0} s the hand {hand} lies over \"{text.Content}\""
                    );
            });
            run.Wait(0.1);
        }
    }

    /// <summary>
    /// The hands that lead through the first movie, from the studio's start to the production's: through each hand's
    /// taps the hand's body leaves the words of the button it points at in view, the genre tile's name under its sign
    /// among them.
    /// </summary>
    [Fact]
    public void The_first_movies_hands_leave_the_words_of_what_they_point_at_in_view()
    {
        using var run = LessonRun.AfterName();
        var followed = new List<string>();
        run.FollowUntil(() => run.Hands.Contains("HandMovieStart"), steps: 40);
        while (!followed.Contains("HandMovieMake"))
        {
            for (var t = 0.0; t < PointingHand.TapSeconds; t += 0.1)
            {
                var faults = Faults(run, "lesson hand over");
                Assert.True(
                    !faults.Any(),
                    $"{string.Join("; ", faults)} ({run.Hands.FirstOrDefault()})"
                );
                run.Wait(0.1);
            }
            followed.Add(run.FollowHand());
            Assert.True(followed.Count < 12, "the hands never reached the production's start");
        }
        Assert.Contains("HandMovieGenre", followed);
    }

    [Fact]
    public void The_premiere_lines_skip_lies_clear_of_the_rank_badge_and_the_percentage_while_the_line_types()
    {
        using var run = LessonRun.AfterName();
        var launch = run.Find<LaunchingPresenter>().view;
        run.FollowUntil(() => launch.Node.ActiveInHierarchy, steps: 80);

        // From the premiere's opening until the line has typed out and its skip button has gone.
        var seen = 0;
        var shown = false;
        for (var i = 0; i < 300 && (seen == 0 || shown); i++)
        {
            run.Do(() =>
            {
                var skip = run
                    .Runtime.FindAll<DialogueBubble>()
                    .FirstOrDefault(b => b.IsShown)
                    ?.skipTextBtn.Node;
                var badge = launch.potatoMeterImg.Node;
                shown = skip is { ActiveInHierarchy: true } && badge.ActiveInHierarchy;
                if (!shown)
                    return;
                seen++;
                Assert.False(
                    skip!.CanvasBounds.Overlaps(badge.CanvasBounds),
                    "the skip button lies on the rank badge"
                );
                // The percentage ends just before the badge, under the same end of the bubble.
                Assert.False(
                    skip.CanvasBounds.Overlaps(launch.potatoMeterText.Node.CanvasBounds),
                    "the skip button lies on the percentage"
                );
            });
            run.Wait(0.05);
        }
        Assert.True(seen > 0, "the skip button never showed beside the badge");
    }

    /// <summary>
    /// The premiere's coin rain as the claim arrives under line 13, then the level-up popup's reveal with its star
    /// burst while line 14 types over it: every 0.1 s no effect flies over a popup's title ribbon, and the lesson's
    /// Skip never shows beside the reveal's own nor lies on a word or picture of the popup, such as the strip of
    /// levels under the bubble.
    /// </summary>
    [Fact]
    public void The_premiere_and_the_level_up_keep_their_titles_clear_and_show_one_skip_clear_of_them()
    {
        using var run = LessonRun.AfterName();
        var (wrap, levelUp) = ("", "");
        run.Do(() =>
            (wrap, levelUp) = (LessonText.Line("tutorial_13"), LessonText.Line("tutorial_14"))
        );
        run.FollowUntil(() => run.Line == wrap, steps: 120);
        var rain = run.Find<LaunchingPresenter>().view.coinRain;
        var rained = AssertFramesClear(run, 3.5, () => rain.IsAlive);

        Assert.Equal("HandClaimMovie", run.FollowHand());
        var view = run.Find<DirectorPopUpPresenter>().view;
        var burst = view.specialEffect.RequireComponent<ParticleEmitter>();
        var lineSeen = false;
        var burstSeen = AssertFramesClear(
            run,
            4,
            () =>
            {
                lineSeen |= run.Line == levelUp;
                return burst.IsAlive;
            }
        );
        Assert.True(rained, "the premiere's coins never rained");
        Assert.True(burstSeen && lineSeen, "the star burst or line 14 never came");
    }

    /// <summary>
    /// The city's level-up burst, with its star and its words, plays as the popup opens on the claim that paid the
    /// level: drawn over the popup, it sat on the strip of levels through the reveal's first second and a half.
    /// </summary>
    [Fact]
    public void The_level_up_burst_stays_under_the_popup_that_opens_with_it()
    {
        using var run = AtLine("tutorial_13", 120, out _);
        run.Wait(3.5);
        Assert.Equal("HandClaimMovie", run.FollowHand());
        var burst = run.Find<LevelUpEffectView>().Node;
        var strip = run.Find<DirectorPopUpPresenter>().view.strip;
        var played = false;
        for (var t = 0.0; t < 2; t += 0.1)
        {
            var drawn = FrameSurvey.Take(run.Runtime);
            var shown = drawn
                .Where(d => d.Alpha >= FrameChecks.Seen && FrameSurvey.Within(d.Node, burst))
                .ToList();
            played |= shown.Count > 0;
            var tiles = drawn.Where(d => strip.Any(tile => FrameSurvey.Within(d.Node, tile)));
            var over = shown.FirstOrDefault(b =>
                tiles.Any(tile =>
                    b.Order > tile.Order
                    && !FrameSurvey.Overlap(FrameSurvey.Seen(b), FrameSurvey.Seen(tile)).IsEmpty
                )
            );
            Assert.True(over is null, $"at {t:0.0} s: {over?.Node.Path} over the strip of levels");
            run.Wait(0.1);
        }
        Assert.True(played, "the level-up burst never played");
    }

    /// <summary>
    /// The level-up line's bubble over the popup's director hides him down to his shadow, so no pair of legs stands out
    /// under it, and stays clear of the strip of levels the line speaks of.
    /// </summary>
    [Fact]
    public void The_level_up_lines_bubble_leaves_no_legs_under_it_and_the_strip_of_levels_clear()
    {
        using var run = AtLine("tutorial_14", 160, out _);
        run.Wait(1);

        var view = run.Find<DirectorPopUpPresenter>().view;
        var drawn = FrameSurvey.Take(run.Runtime);
        run.Do(() =>
        {
            var panel = FrameSurvey.OnScreen(
                run.Runtime.FindAll<DialogueBubble>()
                    .SelectMany(bubble => bubble.popUps)
                    .Single(slot => slot.panel.ActiveInHierarchy)
                    .panel
            );
            var figure = drawn
                .Where(d =>
                    d.Alpha >= FrameChecks.Seen && FrameSurvey.Within(d.Node, view.anim.Node)
                )
                .Select(FrameSurvey.Seen)
                .Aggregate(SkiaSharp.SKRect.Union);
            var strip = view.strip.Select(FrameSurvey.OnScreen).Aggregate(SkiaSharp.SKRect.Union);
            Assert.True(
                figure.Bottom <= panel.Bottom,
                $"the director's feet end at {figure.Bottom:0}, below the bubble's foot at {panel.Bottom:0}"
            );
            Assert.True(
                panel.Bottom + Cinevale.Ui.Theme.GapSmall <= strip.Top,
                $"the bubble's foot at {panel.Bottom:0} crowds the strip of levels at {strip.Top:0}"
            );
        });
    }

    /// <summary>
    /// The claim's coins pass under the level-up popup while it shows; once "Hooray!" closes it, the star points it
    /// pays fly lifted over every screen again, as every other flight does.
    /// </summary>
    [Fact]
    public void Once_the_level_up_popup_closes_its_rewards_fly_over_every_screen_again()
    {
        using var run = AtLine("tutorial_14", 160, out _);
        run.FollowUntil(() => run.Hands.Contains("HandLevelUpClaim"), steps: 20);
        Assert.Equal("HandLevelUpClaim", run.FollowHand());
        var flights = new List<DrawnGraphic>();
        for (var t = 0.0; t < 1 && flights.Count == 0; t += 0.1)
        {
            flights = FrameSurvey
                .Take(run.Runtime)
                .Where(d =>
                    d.Alpha >= FrameChecks.Seen
                    && d.Node.Parent?.GetComponent<CurrencyFlight>() is not null
                )
                .ToList();
            run.Wait(0.1);
        }
        Assert.NotEmpty(flights);
        Assert.All(
            flights,
            d =>
                Assert.Equal(
                    Cinevale.Scenes.RewardObjects.FlightOrder,
                    d.Lift is { } lift ? SortingLayer.EffectiveOrder(lift) : 0
                )
        );
    }

    /// <summary>A new player's game played by the hands from the naming up to the lesson line of <paramref name="key"/>.</summary>
    private static LessonRun AtLine(string key, int steps, out string line)
    {
        var run = LessonRun.AfterName();
        try
        {
            var text = "";
            run.Do(() => text = LessonText.Line(key));
            run.FollowUntil(() => run.Line == text, steps: steps);
            line = text;
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    private static bool AssertFramesClear(LessonRun run, double seconds, Func<bool> seen)
    {
        var any = false;
        for (var t = 0.0; t < seconds; t += 0.1)
        {
            var faults = Faults(run, "effect over", "two Skip", "Skip button over");
            Assert.True(!faults.Any(), $"at {t:0.0} s: {string.Join("; ", faults)}");
            run.Do(() => any |= seen());
            run.Wait(0.1);
        }
        return any;
    }

    /// <summary>The frame checks' problems of the given kinds in the frame on show.</summary>
    private static List<string> Faults(LessonRun run, params string[] kinds) =>
        [
            .. FrameChecks
                .Problems(run.Runtime)
                .Where(p => kinds.Any(kind => p.StartsWith(kind, StringComparison.Ordinal))),
        ];
}
