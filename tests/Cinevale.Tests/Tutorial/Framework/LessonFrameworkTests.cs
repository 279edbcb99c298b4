/*
 * Checks the shared pieces that lessons are built from: stored keys, start and end reports, the
 * city lock, the gate that queues lessons, the coin top-up, the overlay view and the pointing
 * hand. Most tests run the game through a PopUpStage, changing it inside Do and reading it inside
 * Get, and step or wait on the driver where a result needs time to show. The gate test needs only
 * a bare Runtime. Each test sets up its own stage or runtime and disposes of it at the end.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Tutorial.Framework;

public sealed class LessonFrameworkTests
{
    /// <summary>
    /// Used both as an index into CityPages.BuildingNames and as the page number compared with the
    /// FSM's buildingNumber.
    /// </summary>
    private const int AcademyPage = 2;

    /// <summary>
    /// What counts is that the key is present, not what it holds: "False", "0" and an empty string
    /// mark the lesson just as "True" does.
    /// </summary>
    [Theory]
    [InlineData("True")]
    [InlineData("False")]
    [InlineData("0")]
    [InlineData("")]
    public void A_key_stored_with_any_value_marks_its_lesson(string value)
    {
        // The value is stored under the full path before the game starts, while Exists is asked
        // with the short name, so the test also covers the tutorial/ prefix.
        using var stage = new PopUpStage(driver => driver.Put("tutorial/skipmovie", value));
        Assert.True(stage.Get(() => TutorialKeys.Exists("skipmovie")));
        Assert.False(stage.Get(() => TutorialKeys.Exists("storestart")));
        stage.Do(() => TutorialKeys.Save("storestart"));
        Assert.True(stage.Get(() => TutorialKeys.Exists("storestart")));
    }

    [Fact]
    public void A_finished_lesson_asks_for_a_cloud_upload_and_a_started_one_does_not()
    {
        using var stage = new PopUpStage();
        var uploads = 0;
        var reports = new List<(ProgressionEvent, bool)>();
        stage.Do(() =>
        {
            // Both handlers are attached before the first report. The flag in each recorded pair
            // is false for Start and true for End, while the upload count moves only on End.
            GlobalGameEvent.onSendCloudTutorialEndE += () => uploads++;
            GlobalGameEvent.onSendDesignTutorialE += (step, finish) => reports.Add((step, finish));
        });
        stage.Do(() => LessonReport.Start(ProgressionEvent.Store));
        Assert.Equal(0, uploads);
        stage.Do(() => LessonReport.End(ProgressionEvent.Store));
        Assert.Equal(1, uploads);
        Assert.Equal([(ProgressionEvent.Store, false), (ProgressionEvent.Store, true)], reports);
    }

    [Fact]
    public void A_lock_pages_first_and_only_its_own_lesson_frees_it()
    {
        using var stage = new PopUpStage(driver =>
            driver.Put(
                ScrollSnapRect.UnlockKeyPrefix + CityPages.BuildingNames[AcademyPage],
                "True"
            )
        );
        var fsm = stage.Fsm;
        // Hold does three things at once, each checked below: it moves the city to the page, sets
        // the status to TUTORIAL and turns dragging off.
        stage.Do(() => LessonLock.Hold(ProgressionEvent.Evolve, AcademyPage));
        Assert.Equal(AcademyPage, stage.Get(() => fsm.buildingNumber.Value));
        Assert.Equal(GameStatus.TUTORIAL, stage.Get(() => PlayerPersistence.Instance!.gameStatus));
        Assert.False(stage.Get(() => LessonLock.DragOn));

        // Locked, the city no longer moves, whoever asks.
        stage.Do(() => BuildingScrollSnap.Instance!.GotoBuilding(FSM.StudioPage));
        Assert.Equal(AcademyPage, stage.Get(() => fsm.buildingNumber.Value));

        // Release answers whether the caller held the lock. MakeMovie gets false and changes
        // nothing; Evolve, the holder, gets true, and both the status and dragging come back.
        Assert.False(stage.Get(() => LessonLock.Release(ProgressionEvent.MakeMovie)));
        Assert.Equal(GameStatus.TUTORIAL, stage.Get(() => PlayerPersistence.Instance!.gameStatus));
        Assert.True(stage.Get(() => LessonLock.Release(ProgressionEvent.Evolve)));
        Assert.Equal(GameStatus.NORMAL, stage.Get(() => PlayerPersistence.Instance!.gameStatus));
        Assert.True(stage.Get(() => LessonLock.DragOn));
    }

    [Fact]
    public void The_gate_starts_one_lesson_and_the_others_in_turn_as_each_ends()
    {
        var runtime = new Runtime();
        using var _ = runtime.Enter();
        var started = new List<ProgressionEvent>();
        void Ask(ProgressionEvent lesson) => LessonGate.Enter(lesson, () => started.Add(lesson));

        // Evolve finds the gate free and starts at once. Training and HireSecond queue behind it,
        // and the second request for Training adds nothing, so Waiting is 2 and not 3.
        Ask(ProgressionEvent.Evolve);
        Ask(ProgressionEvent.Training);
        Ask(ProgressionEvent.HireSecond);
        Ask(ProgressionEvent.Training);
        Assert.Equal([ProgressionEvent.Evolve], started);
        Assert.Equal(2, LessonGate.Waiting);

        // A waiting lesson that gives up leaves the queue without ending the holder.
        LessonGate.Leave(ProgressionEvent.HireSecond);
        Assert.Equal(ProgressionEvent.Evolve, LessonGate.Holder);
        // When the holder leaves, the next in the queue starts within the same call. HireSecond
        // has already withdrawn, so that is Training.
        LessonGate.Leave(ProgressionEvent.Evolve);
        Assert.Equal([ProgressionEvent.Evolve, ProgressionEvent.Training], started);
        LessonGate.Leave(ProgressionEvent.Training);
        Assert.Null(LessonGate.Holder);
        Ask(ProgressionEvent.ThirdSlot);
        Assert.Equal(ProgressionEvent.ThirdSlot, started[^1]);
    }

    [Fact]
    public void A_top_up_pays_only_the_shortfall_and_nothing_to_a_player_who_has_enough()
    {
        using var stage = new PopUpStage();
        var player = stage.Get(() => PlayerPersistence.Instance!);
        stage.Do(() => Ledger.Plant(player, CostType.COIN, 300));
        // To returns the amount it pays: 1000 - 300 = 700. Once the player has 1000 it returns 0,
        // both for the same goal and for 400, where the difference would be negative.
        Assert.Equal(700, stage.Get(() => CoinTopUp.To(1000)));
        stage.Driver.Wait(3);
        Assert.Equal(1000, stage.Get(() => player.coin.Value));
        Assert.Equal(0, stage.Get(() => CoinTopUp.To(1000)));
        Assert.Equal(0, stage.Get(() => CoinTopUp.To(400)));
    }

    [Fact]
    public void The_shared_view_hides_every_lesson_overlay_but_keeps_its_roots()
    {
        using var stage = new PopUpStage();
        var view = stage.Get(() => TutorialPresenter.Instance!.view);
        var overlay = stage.Get(() => LessonScene.Overlay(view, "SomeLesson"));
        // With load true the overlay stays visible; with load false it is switched off itself,
        // which is why ActiveSelf is read the second time. The roots must stay active, or no later
        // overlay under them could show.
        stage.Do(() => view.BackToDefault(load: true));
        Assert.True(stage.Get(() => overlay.ActiveInHierarchy));
        stage.Do(() => view.BackToDefault(load: false));
        Assert.False(stage.Get(() => overlay.ActiveSelf));
        Assert.All(stage.Get(() => view.roots.ToList()), root => Assert.True(root.ActiveSelf));
    }

    [Fact]
    public void A_hand_follows_its_target_wherever_the_layout_moves_it_and_hides_with_it()
    {
        using var stage = new PopUpStage();
        var (target, hand) = stage.Get(() =>
        {
            var node = new Node("Target")
            {
                SizeDelta = new(200, 100),
                AnchoredPosition = new(-300, 200),
            };
            stage.Layer.Add(node);
            var overlay = LessonScene.Overlay(TutorialPresenter.Instance!.view, "HandLesson");
            var pointing = LessonScene.Hand(overlay, "HandTarget");
            pointing.Point(node);
            return (node, pointing);
        });
        // Measures how far the fingertip is from the target's centre. FingerTip is a fraction of
        // the hand's rect, so an X of 0.5 would mean half the width from its left edge;
        // WorldMatrix then brings that point into the space CentreOf uses.
        float Miss() =>
            stage.Get(() =>
            {
                var rect = hand.Node.Rect;
                var tip = System.Numerics.Vector2.Transform(
                    new System.Numerics.Vector2(
                        rect.X + rect.Width * PointingHand.FingerTip.X,
                        rect.Y + rect.Height * PointingHand.FingerTip.Y
                    ),
                    hand.Node.WorldMatrix
                );
                return System.Numerics.Vector2.Distance(tip, PointingHand.CentreOf(target));
            });
        stage.Driver.Step();
        // The tip may be off by as much as LiftUnits, and one more unit is allowed as tolerance.
        Assert.InRange(Miss(), 0, PointingHand.LiftUnits + 1);
        stage.Do(() => target.AnchoredPosition = new(250, -400));
        stage.Driver.Step();
        Assert.InRange(Miss(), 0, PointingHand.LiftUnits + 1);

        // Only the target is switched off here. The hand has to notice on the next step, stop
        // pointing and fade its group to 0 without a call to Hide.
        stage.Do(() => target.SetActive(false));
        stage.Driver.Step();
        Assert.False(stage.Get(() => hand.IsPointing));
        Assert.Equal(0, stage.Get(() => hand.group.Alpha));
    }
}
