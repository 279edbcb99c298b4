/*
 * Plays premieres in the real game and checks both the money and the show of the launch result.
 * Launching a movie parks its income in the save, and leaving the popup by any of the ways tried
 * here pays that share and takes it out again. The view meanwhile fills the match meter member by
 * member, then brings the rank badge, the stamp, the coins and the claim button, and Skip jumps to
 * that end. The same presenter and view serve one premiere after another, so several tests look
 * for remains of the last one. LaunchStage supplies the game, the movies and the waits.
 */
using System.Globalization;
using System.Numerics;
using Cinevale.Playtest;
using Galvorn.FSM;

namespace Cinevale.Tests.Movies.Launch;

public sealed class LaunchingPresenterTests
{
    [Fact]
    public void Opening_parks_the_income_and_the_claim_pays_it_once_and_returns_to_the_studio_page()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        // Both values are read before the launch, so that the checks below measure what this one
        // premiere adds.
        var coins = stage.Get(() => launch.Player.coin.Value);
        var movies = stage.Get(() => launch.Player.movieCount.Value);

        launch.Launch(LaunchStage.Movie(25, ("talent_000", 1)));
        stage.Driver.Wait(0.2);

        // The income of 25 is parked twice, once as coins and once as experience, and both have to
        // be gone after the claim.
        Assert.Equal("25", launch.Parked(ParkedRewards.Coin));
        Assert.Equal("25", launch.Parked(ParkedRewards.Exp));
        // The movie is counted when the result opens, not when it is claimed, so a player who
        // never claims has still made it.
        Assert.Equal(movies + 1, stage.Get(() => launch.Player.movieCount.Value));

        stage.Do(() => launch.Presenter.Close());
        stage.Driver.Wait(0.2);

        Assert.Equal(coins + 25, stage.Get(() => launch.Player.coin.Value));
        Assert.Null(launch.Parked(ParkedRewards.Coin));
        Assert.Null(launch.Parked(ParkedRewards.Exp));
        // Back on the studio page, under whatever that page opens on entry.
        Assert.Equal(
            stage.Get(() => stage.Fsm.stateBuilding[FSM.StudioPage]),
            stage.Get(() => stage.Fsm.Stack[0])
        );
        // The stack is copied inside Get, so the assert does not walk a list that the running game
        // owns.
        Assert.DoesNotContain(launch.Launching, stage.Get(() => stage.Fsm.Stack.ToList()));
        // Leaving the studio page again pays nothing more.
        stage.Do(() =>
            stage.Fsm.GoToClearState(
                stage.Fsm.stateBuilding[FSM.StudioPage]!,
                TransitionType.Building
            )
        );
        Assert.Equal(coins + 25, stage.Get(() => launch.Player.coin.Value));
    }

    [Fact]
    public void A_second_premiere_pushed_over_the_first_pays_each_once_and_the_way_back_leaves_the_popup()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        var coins = stage.Get(() => launch.Player.coin.Value);
        var movies = stage.Get(() => launch.Player.movieCount.Value);

        launch.Launch(LaunchStage.Movie(10, ("talent_000", 1)));
        // Both launches push the same state object, so the second one takes over the presenter
        // while the first income is still parked. The first 10 must therefore be paid at the push,
        // before any close.
        launch.Launch(LaunchStage.Movie(4, ("talent_000", 2)));
        Assert.Equal(coins + 10, stage.Get(() => launch.Player.coin.Value));

        // Leaves by popping the state instead of calling Close; this way out has to pay the second
        // income too, 10 + 4 = 14 in all.
        stage.Do(() => stage.Fsm.PopState(TransitionType.PopUp));
        stage.Driver.Wait(0.2);

        Assert.Equal(coins + 14, stage.Get(() => launch.Player.coin.Value));
        Assert.Equal(movies + 2, stage.Get(() => launch.Player.movieCount.Value));
        // The state was pushed twice, yet one pop must leave no copy of it in the stack, or the
        // player would land in a finished premiere.
        Assert.DoesNotContain(launch.Launching, stage.Get(() => stage.Fsm.Stack.ToList()));
        Assert.Null(launch.Parked(ParkedRewards.Coin));
    }

    [Fact]
    public void A_kill_during_the_premiere_credits_the_parked_income_once_at_the_next_start()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        launch.Launch(LaunchStage.Movie(30, ("talent_000", 1)));
        stage.Driver.Wait(0.2);
        // The saved balance is what the next start loads, and it does not hold the 30 yet, as that
        // is still parked beside it.
        var coins = double.Parse(launch.Parked(PlayerKeys.Coin)!, CultureInfo.InvariantCulture);

        // The game ends with the popup open, so nothing but the next start can pay the parked
        // income, and it clears the key as it does.
        stage.Driver.Kill();
        stage.Driver.Start();
        stage.Driver.Wait(0.5);

        Assert.Equal(coins + 30, stage.Get(() => launch.Player.coin.Value));
        Assert.Null(launch.Parked(ParkedRewards.Coin));
    }

    [Fact]
    public void The_claim_takes_back_only_its_own_share_of_a_parked_reward()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        // Stands for a reward that something else parked earlier. The launch adds its 20 to make
        // 70, and the claim takes just those 20 back out; clearing the whole key would lose the
        // other 50.
        stage.Do(() => Persistence.SaveToString(50d, ParkedRewards.Coin));

        launch.Launch(LaunchStage.Movie(20, ("talent_000", 1)));
        stage.Driver.Wait(0.1);
        Assert.Equal("70", launch.Parked(ParkedRewards.Coin));
        stage.Do(() => launch.Presenter.Close());
        stage.Driver.Wait(0.1);

        Assert.Equal("50", launch.Parked(ParkedRewards.Coin));
    }

    [Theory]
    // A full match by three (skipped while the badge pulses), a near-full one by two, and one face alone at the
    // bar's far end.
    [InlineData("talent_000:4", "talent_037:4", "talent_001:3")]
    [InlineData("talent_000:4", "talent_037:4.5")]
    [InlineData("talent_001:10")]
    public void The_rank_badge_stands_clear_of_the_percentage_and_of_every_face(
        params string[] cast
    )
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        launch.Launch(LaunchStage.Movie(90, [.. cast.Select(LaunchStage.Member)]));
        // Late enough for the badge to be on its way in, so the skip interrupts it and must still
        // leave it in its final place.
        stage.Driver.Wait(4.2);
        stage.Do(() => launch.Presenter.view.Skip());
        stage.Driver.Wait(1);

        var view = launch.Presenter.view;
        // Bounds are read and compared within one call, with the view standing still between the
        // readings.
        stage.Do(() =>
        {
            var badge = view.potatoMeterImg.Node;
            Assert.True(badge.ActiveInHierarchy);
            // A little room around the badge: touching reads as crowding.
            var room = badge.CanvasBounds.Inset(-8);
            // Upper holds the faces above the bar and Lower those below it. Faces not used by this
            // cast are inactive and take no part.
            var faces = view
                .meter.Upper.Concat(view.meter.Lower)
                .Where(face => face.ActiveInHierarchy)
                .ToList();
            // With no faces the loop below would pass without having compared anything.
            Assert.NotEmpty(faces);
            foreach (var face in faces)
                Assert.False(room.Overlaps(face.CanvasBounds), $"the badge crowds {face.Name}");
            Assert.False(
                room.Overlaps(view.potatoMeterText.Node.CanvasBounds),
                "the badge crowds the percentage"
            );
        });
    }

    [Theory]
    // No face below the bar: a full match by three, and one face alone.
    [InlineData(true, "talent_000:4", "talent_037:4", "talent_001:3")]
    [InlineData(false, "talent_000:2")]
    // The second and third steps lower the meter, so their faces ride below the bar, under the stamp's band.
    [InlineData(true, "talent_000:3", "talent_003:-0.5", "talent_011:-0.5")]
    [InlineData(false, "talent_000:3", "talent_003:-0.5", "talent_011:-0.5")]
    [InlineData(false, "talent_000:6", "talent_003:-1", "talent_011:-3")]
    [InlineData(true, "talent_000:5", "talent_003:-1")]
    public void The_rank_stamp_lands_clear_of_every_face_and_of_the_words_beside_it(
        bool skipped,
        params string[] cast
    ) =>
        LaunchStage.Settled(
            skipped,
            cast,
            view =>
            {
                Assert.True(view.stamp.ActiveInHierarchy);
                // A scale of one means that the stamp has finished landing; measured earlier, its
                // bounds would not be those it keeps.
                Assert.Equal(Vector2.One, view.stamp.LocalScale);
                var stamp = view.stamp.CanvasBounds;
                var faces = view
                    .meter.Upper.Concat(view.meter.Lower)
                    .Where(face => face.ActiveInHierarchy)
                    .ToList();
                // Each member has to show exactly one face, above or below the bar. A missing face
                // would make the overlap check easier than it should be.
                Assert.Equal(cast.Length, faces.Count);
                // What stands around the stamp besides the faces: the badge, the percentage, the
                // rank's words and the names of the cast.
                Engine.Node[] beside =
                [
                    view.potatoMeterImg.Node,
                    view.potatoMeterText.Node,
                    view.matchMeterTitleTxt.Node,
                    .. view.featuringTxt.Select(name => name.Node),
                ];
                // Hidden parts are left out, and the names are collected first so that a failure
                // lists all covered parts together.
                var covered = faces
                    .Concat(beside)
                    .Where(part => part.ActiveInHierarchy && stamp.Overlaps(part.CanvasBounds))
                    .Select(part => part.Name)
                    .ToList();
                Assert.True(covered.Count == 0, "the stamp covers " + string.Join(", ", covered));
            }
        );

    /// <summary>
    /// The premiere's coins rain as a player tapping through skips to the claim: never over the title ribbon or the
    /// movie's title, where the player reads what the popup is, and once under way across at least half the window,
    /// never as one column down its middle that hides the rank, the stamp and the claim button's word.
    /// </summary>
    [Fact]
    public void The_coin_rain_of_a_skipped_premiere_falls_across_the_window_and_never_over_the_movies_title()
    {
        // The stage comes back right after the skip, so the times below count from the skip and
        // not from the launch.
        using var launch = SkippedAsItRains();
        var stage = launch.Stage;

        var rain = launch.Presenter.view.coinRain;
        var rained = false;
        // Fifty steps of 0.05 s watch the first 2.5 s of the rain. One late look would miss coins
        // that crossed the title on their way down.
        for (var step = 0; step < 50; step++)
        {
            var t = step * 0.05;
            // Other problems that the frame check may report are not this test's business; only
            // effects lying over something and the coin rain are kept.
            var faults = stage
                .Get(() => FrameChecks.Problems(stage.Runtime))
                .Where(p =>
                    p.StartsWith("effect over", StringComparison.Ordinal)
                    || p.Contains("CoinRain", StringComparison.Ordinal)
                )
                .ToList();
            Assert.True(faults.Count == 0, $"at {t:0.00} s: {string.Join("; ", faults)}");
            // Once true it stays true. It guards against a pass in which no coin ever fell and so
            // none could be in the wrong place.
            rained |= stage.Get(() => rain.AliveCount > 0);
            // Steps 16 and 22 are 0.8 s and 1.1 s after the skip, when the rain is under way; in
            // its first moments the coins may still be close together.
            if (step is 16 or 22)
            {
                var coins = stage
                    .Get(() => FrameSurvey.Take(stage.Runtime))
                    .Single(d => d.Graphic == rain)
                    .Ink;
                Assert.NotEmpty(coins);
                // The distance between the centres of the leftmost and the rightmost coin. A
                // single column gives a value near zero, however many coins it has.
                var spread = coins.Max(c => c.MidX) - coins.Min(c => c.MidX);
                Assert.True(
                    spread >= LaunchingLayout.WindowWidth / 2,
                    $"{t:0.00} s into the rain its {coins.Count} coins fall within {spread:0} units"
                );
            }
            stage.Driver.Wait(0.05);
        }
        Assert.True(rained, "the coins never rained");
    }

    /// <summary>
    /// The premiere's coins pour out from behind the poster at different times: behind the meter's caption, its rank
    /// words and percentage under the poster's foot they never stand as a row, as they did when the first burst was
    /// born in one line there.
    /// </summary>
    [Fact]
    public void The_coin_rain_pours_out_from_behind_the_poster_and_never_lines_up_under_it()
    {
        using var launch = SkippedAsItRains();
        var stage = launch.Stage;

        var view = launch.Presenter.view;
        // The poster and the caption are measured once, before the loop, and serve as fixed frames
        // for the coins of all later looks.
        var poster = stage.Get(() => FrameSurvey.OnScreen(Poster(view.titleTxt.Node)));
        var caption = stage.Get(() => FrameSurvey.OnScreen(view.potatoMeterText.Node));
        var most = 0;
        for (var t = 0.0; t < 1.5; t += 0.05)
        {
            var coins = stage
                .Get(() => FrameSurvey.Take(stage.Runtime))
                .Single(d => d.Graphic == view.coinRain)
                .Ink;
            // Keeps the height of coins that overlap the caption's band from top to bottom and do
            // not lie wholly within the poster. Coins elsewhere cannot form a row behind the
            // words.
            var seen = coins
                .Where(c => !poster.Contains(c) && c.Bottom > caption.Top && c.Top < caption.Bottom)
                .Select(c => c.MidY)
                .ToList();
            // For each coin, counts the coins whose centres lie within a quarter of a coin of its
            // height, itself included, and takes the largest count. If a coin were 40 units,
            // heights of 100, 108 and 130 would give 2.
            var inLine =
                seen.Count == 0
                    ? 0
                    : seen.Max(y =>
                        seen.Count(other => Math.Abs(other - y) <= LaunchingLayout.RainCoin / 4)
                    );
            // Holds the worst moment of the whole rain, since a row that forms and breaks up again
            // between the first and last look counts as well.
            most = Math.Max(most, inLine);
            stage.Driver.Wait(0.05);
        }
        // A row is as many coins as stand side by side along the foot they fall from.
        var row = (int)((LaunchingLayout.PosterWidth - 120) / LaunchingLayout.RainCoin);
        Assert.True(most < row, $"{most} coins in one line under the poster at once");
    }

    // A premiere of two the player skips 0.3 s in, which starts the coin rain.
    private static LaunchStage SkippedAsItRains()
    {
        // The caller owns the returned stage and disposes it. If the launch or the skip throws,
        // the caller never receives it, so the catch disposes it here and passes the same
        // exception on.
        var launch = new LaunchStage();
        try
        {
            launch.Launch(LaunchStage.Movie(90, ("talent_000", 3), ("talent_037", 2)));
            launch.Stage.Driver.Wait(0.3);
            launch.Stage.Do(() => launch.Presenter.view.Skip());
            return launch;
        }
        catch
        {
            launch.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Climbs from the node through its parents to the nearest one named "Poster", the node itself
    /// included. It throws when it passes the root, so a renamed node shows up as an error and not
    /// as a wrong rectangle.
    /// </summary>
    private static Engine.Node Poster(Engine.Node node)
    {
        for (Engine.Node? n = node; n is not null; n = n.Parent)
            if (n.Name == "Poster")
                return n;
        throw new InvalidOperationException("no poster");
    }

    [Theory]
    // A skip while the first member's step still fills the bar, and one in the second's.
    [InlineData(0.5)]
    [InlineData(1.6)]
    public void A_skip_mid_step_leaves_the_bar_filled_to_the_whole_casts_match(double skipAt)
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        // The shares of 3.5 and 2.5 make 6 of 10, hence the 60% below. At 0.5 s only the first
        // share is being filled in, so the skip has to add the second as well.
        launch.Launch(LaunchStage.Movie(90, ("talent_000", 3.5), ("talent_037", 2.5)));
        stage.Driver.Wait(skipAt);
        stage.Do(() => launch.Presenter.view.Skip());
        stage.Driver.Wait(1.5);

        var view = launch.Presenter.view;
        Assert.Equal("60%", stage.Get(() => view.potatoMeterText.Content));
        // The text alone is not enough: a skip that merely stopped the movement could say 60% over
        // a bar still short of it.
        Assert.Equal(MatchMeter.Width(0.6), stage.Get(() => view.meter.Fill.SizeDelta.X), 1);
    }

    [Theory]
    // A member who adds nothing stands at the same fill as the one before him; others add a little.
    [InlineData(false, "talent_000:3", "talent_037:0")]
    [InlineData(true, "talent_000:4", "talent_037:0.3", "talent_001:0.2")]
    [InlineData(false, "talent_000:4", "talent_037:0.3", "talent_001:0.2")]
    // Two close falls ride below the bar together.
    [InlineData(false, "talent_000:5", "talent_003:-0.2", "talent_011:-0.3")]
    // Three faces at the full mark.
    [InlineData(true, "talent_001:10", "talent_000:1", "talent_037:1")]
    public void Faces_at_equal_and_close_fills_stand_apart_in_the_order_of_their_fills(
        bool skipped,
        params string[] cast
    ) =>
        LaunchStage.Settled(
            skipped,
            cast,
            view =>
            {
                // A face and its marker share a slot number, whichever row the face is in, so the
                // marker tells where the member took the meter. OrderBy is stable: members at an
                // equal fill keep their slot order, and the earlier one is expected on the left.
                var rows = new[] { view.meter.Upper, view.meter.Lower }.Select(row =>
                    row.Select((face, slot) => (face, slot))
                        .Where(f => f.face.ActiveInHierarchy)
                        // Left to right by where each member took the meter; an earlier member first at an equal fill.
                        .OrderBy(f => view.meter.Markers[f.slot].AnchoredPosition.X)
                        .Select(f => f.face.CanvasBounds)
                        .ToList()
                );
                // Counts both rows together, so a member with no face, or with one above and one
                // below, is caught before the spacing is compared.
                Assert.Equal(cast.Length, rows.Sum(row => row.Count));
                // Comparing neighbours is enough: when each face ends before the next begins, no
                // two faces further apart can overlap. Touching edges are allowed.
                foreach (var row in rows)
                    for (var i = 1; i < row.Count; i++)
                        Assert.True(
                            row[i - 1].Right <= row[i].Left,
                            $"face {i} of a row starts at {row[i].Left:0}, before the face left of it ends at {row[i - 1].Right:0}"
                        );
            }
        );

    [Fact]
    public void A_skip_during_the_reveal_lays_the_result_out_again_without_a_second_rank_sound_or_point()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        // A local function, because the achievement's progress is needed before and after the
        // premiere and just the difference counts.
        double Masterpieces() =>
            stage.Get(() => AchievementPresenter.Instance!.Progress(AchievementTypes.MASTERPIECE));
        var masterpieces = Masterpieces();
        var before = launch.Played("masterpiece");

        // Three classes at 4, 4 and 3: level 10, the top rank.
        launch.Launch(
            LaunchStage.Movie(90, ("talent_000", 4), ("talent_037", 4), ("talent_001", 3))
        );
        // The skip comes after the meter has been filled, during the reveal of the rank, where
        // laying out the result again could repeat the sound and the achievement.
        stage.Driver.Wait(4.2);
        stage.Do(() => launch.Presenter.view.Skip());
        stage.Driver.Wait(0.5);

        var view = launch.Presenter.view;
        // The shares add up to 11, yet the level stops at 10 and the text at 100%.
        Assert.Equal(10, stage.Get(() => view.Level));
        Assert.Equal("100%", stage.Get(() => view.potatoMeterText.Content));
        Assert.True(stage.Get(() => view.claimBtn.Node.ActiveInHierarchy));
        // Exactly one: none would mean that the skip swallowed the rank's sound, two that it
        // played it again.
        Assert.Equal(1, launch.Played("masterpiece") - before);
        Assert.Equal(1, Masterpieces() - masterpieces);
    }

    [Fact]
    public void A_new_premiere_shows_none_of_the_last_ones_rank_words_while_its_meter_fills()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        // The view returned here is also the one that shows the next premiere, which is why it is
        // read again after the second launch.
        var view = launch.Settle(skipped: true, ["talent_000:3", "talent_037:3"]);
        Assert.StartsWith("Superb", stage.Get(() => view.matchMeterTitleTxt.Content));
        stage.Do(() => launch.Presenter.Close());

        launch.Launch(LaunchStage.Movie(10, ("talent_000", 1)));
        stage.Driver.Wait(0.5);
        // Half a second in, the meter is still filling and no rank is known, so the words must be
        // empty, neither the old "Superb" nor a new rank given away early.
        Assert.Equal("", stage.Get(() => view.matchMeterTitleTxt.Content));
        stage.Driver.Wait(4);
        Assert.StartsWith("Fine", stage.Get(() => view.matchMeterTitleTxt.Content));
    }

    [Fact]
    public void Leaving_mid_meter_stops_the_show_and_the_next_premiere_starts_from_an_empty_meter()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        launch.Launch(LaunchStage.Movie(10, ("talent_000", 3), ("talent_037", 2)));
        stage.Driver.Wait(0.5);

        // Half a second is in the middle of the meter's filling, with the sequence and the counter
        // still running.
        stage.Do(() => launch.Presenter.Close());
        // Routines are counted by tag because a leftover one would go on writing to the view that
        // the next premiere uses.
        Assert.Equal(0, stage.Get(() => Engine.Routines.CountByTag(LaunchingView.SequenceTag)));
        Assert.Equal(0, stage.Get(() => Engine.Routines.CountByTag(LaunchingView.CounterTag)));

        launch.Launch(LaunchStage.Movie(10, ("talent_000", 1)));
        var view = launch.Presenter.view;
        // Read straight after the launch with no wait, so the meter has to be emptied by the
        // opening itself and not by a later frame.
        Assert.Equal(0, stage.Get(() => view.meter.Fill.SizeDelta.X), 3);
        Assert.False(stage.Get(() => view.claimBtn.Node.ActiveSelf));
    }

    [Fact]
    public void A_premiere_after_another_opens_on_its_own_start_with_nothing_of_the_last_result()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        // Played to its end and not skipped, so that all parts of the result have been shown and
        // each could leave something behind.
        var first = launch.Settle(skipped: false, ["talent_000:4", "talent_037:3"]);
        var firstTitle = stage.Get(() => first.matchMeterTitleTxt.Content);
        var firstStamp = stage.Get(() => first.stamp.Skin);
        // An empty title would make the search below meaningless, as it is there to find the old
        // words.
        Assert.NotEqual("", firstTitle);
        stage.Do(() => launch.Presenter.Close());
        stage.Driver.Wait(0.2);

        launch.Launch(LaunchStage.Movie(10, ("talent_000", 1)));
        // A single frame: the player would see any remains of the last result at this moment, even
        // if they were cleared soon after.
        stage.Driver.Wait(PlaytestDriver.FrameSeconds);

        var view = launch.Presenter.view;
        // Gathers the words of all text components on active nodes below the view, so remains are
        // found wherever they stand and not only in the fields this test knows.
        var words = stage.Get(() =>
            view
                .Node.Descendants()
                .Where(n => n.ActiveInHierarchy)
                .SelectMany(n => n.GetComponents<Engine.Text>())
                .Select(t => t.Content)
                .ToList()
        );
        Assert.DoesNotContain(firstTitle, words);
        // The stamp's skin name serves as the word to look for, in any case of letters and also
        // inside a longer text.
        Assert.DoesNotContain(
            words,
            w => w.Contains(firstStamp, StringComparison.OrdinalIgnoreCase)
        );
        Assert.Equal("", stage.Get(() => view.matchMeterTitleTxt.Content));
        Assert.Equal("0%", stage.Get(() => view.potatoMeterText.Content));
        // One frame into its own first step, which takes the bar no further than a tenth.
        Assert.InRange(stage.Get(() => view.meter.Fill.SizeDelta.X), 0, MatchMeter.Width(0.1));
        // Only this cast's first face and marker are out; the last cast's stand parked.
        Assert.InRange(
            stage.Get(() =>
                view.meter.Upper.Concat(view.meter.Lower).Count(face => face.ActiveSelf)
            ),
            0,
            1
        );
        Assert.InRange(
            stage.Get(() => view.meter.Markers.Count(marker => marker.ActiveSelf)),
            0,
            1
        );
        Assert.False(stage.Get(() => view.stamp.ActiveInHierarchy));
        Assert.False(stage.Get(() => view.potatoMeterImg.Node.ActiveInHierarchy));
        Assert.False(stage.Get(() => view.texts.ActiveInHierarchy));
        // The parts that belong to the end of the show must all be switched off again before this
        // one begins.
        Assert.All(
            stage.Get(() => view.popupContent.Select(item => item.ActiveSelf).ToList()),
            Assert.False
        );
    }

    /// <summary>
    /// Due when the count is a multiple of the second number, as 30 is of 15, while 16 leaves 1
    /// over. No movies at all is not due, and a multiplier of 0 is never due.
    /// </summary>
    [Theory]
    [InlineData(15, 15, true)]
    [InlineData(30, 15, true)]
    [InlineData(16, 15, false)]
    [InlineData(0, 15, false)]
    [InlineData(5, 0, false)]
    public void A_rating_is_asked_every_so_many_movies(int movies, int multiplier, bool due) =>
        Assert.Equal(due, RateUsCadence.IsDue(movies, multiplier));

    [Fact]
    public void The_first_match_highlights_lift_the_meter_then_the_breakdown_over_the_dimming_and_the_end_restores_all()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        launch.Launch(LaunchStage.Movie(10, ("talent_000", 3)));
        stage.Driver.Wait(0.2);
        var view = launch.Presenter.view;
        // The dimming and the parts it sets off are children of one window, and a later child is
        // drawn above an earlier one. Lifting a part therefore means moving it to the end of the
        // list.
        var masking = view.highlight.masking.Node;
        var window = masking.Parent!;
        // The order and the colours are noted before the first highlight, because the end has to
        // bring back exactly these.
        var order = stage.Get(() => window.Children.Select(c => c.Name).ToList());
        var percentColour = stage.Get(() => view.potatoMeterText.Color);
        var valueColour = stage.Get(() => view.talentIncomeTxt.Color);

        stage.Do(view.MaskingPotatoMeter);
        stage.Driver.Wait(0.3);
        Assert.True(stage.Get(() => masking.ActiveSelf));
        Assert.Equal(
            ResultHighlight.DimAlpha,
            stage.Get(() => view.highlight.masking.Color.Alpha / 255f),
            2
        );
        // The meter is now the last child and so stands above the dimming, with its percentage
        // turned white to be read against the dark.
        Assert.Equal(stage.Get(() => window.Children[^1]), view.meter.Group);
        Assert.Equal(SkiaSharp.SKColors.White, stage.Get(() => view.potatoMeterText.Color));

        stage.Do(view.MaskingMultiplierBonus);
        stage.Driver.Wait(0.3);
        Assert.Equal(stage.Get(() => window.Children[^1]), view.texts);
        // The dimming moves along with the highlight: it lies directly below the breakdown and so
        // covers the meter, which was on top a moment ago.
        Assert.Equal(stage.Get(() => window.Children[^2]), masking);
        Assert.Equal(SkiaSharp.SKColors.White, stage.Get(() => view.talentIncomeTxt.Color));
        // The first highlight is undone when the second begins, not at the end, so the percentage
        // already has its own colour again.
        Assert.Equal(percentColour, stage.Get(() => view.potatoMeterText.Color));

        stage.Do(view.popUpLast);
        stage.Driver.Wait(0.3);
        Assert.False(stage.Get(() => masking.ActiveSelf));
        // Comparing the whole order finds a part left on top or put back in the wrong place, which
        // would change what covers what in later premieres.
        Assert.Equal(order, stage.Get(() => window.Children.Select(c => c.Name).ToList()));
        Assert.Equal(valueColour, stage.Get(() => view.talentIncomeTxt.Color));
        Assert.True(stage.Get(() => view.claimBtn.Node.ActiveInHierarchy));
    }
}
