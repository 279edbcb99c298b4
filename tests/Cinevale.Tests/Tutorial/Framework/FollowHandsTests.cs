/*
 * Plays a small lesson with a HandFollower and checks the steps it took or the failure it stopped
 * with. Build wires the lesson as a chain of callbacks: finishing one step shows the next target
 * and moves the hand or opens the bubble, so each handler depends on the one before it having
 * fired. The drag ends the chain by saving DoneKey, which the run waits for through its saved:
 * condition. The other tests break the chain on purpose, with a button left under the dim, no hand
 * at all, or a bubble surface that takes no tap, and read the message of the PlaytestFailure.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Ui;

namespace Cinevale.Tests.Tutorial.Framework;

/// <summary>The hand follower plays a lesson by what its hands show, and stops at a hand no finger can follow.</summary>
public sealed class FollowHandsTests
{
    private const string DoneKey = "tutorial/followtest";

    /// <summary>A four-step lesson: tap a lifted button, read a line, hold a button, drag to a goal.</summary>
    private sealed class Course
    {
        public required DimPanel Dim { get; init; }
        public required Button First { get; init; }
        public required HoldButton Held { get; init; }
        public required Node From { get; init; }
        public required Node Goal { get; init; }
        public required PointingHand Hand { get; init; }
    }

    /// <summary>
    /// Makes the whole lesson in one Get call on the stage, leaving only First active and the hand
    /// on it. With raiseFirst false the hand still points at First, but the button stays under the
    /// dim.
    /// </summary>
    private static Course Build(LessonStage stage, bool raiseFirst = true) =>
        stage.Get(() =>
        {
            var overlay = LessonScene.Overlay(TutorialPresenter.Instance!.view, "Course");
            var dim = LessonScene.Dim(overlay);
            // The course's buttons are the game's, under the lessons' dim until a lesson lifts them.
            var game = new Node("CourseGame").Stretch();
            stage.Stage.Runtime.Scenes.Active!.Add(game);
            var first = Theme.PrimaryButton("Extra/SKIP");
            first.Node.Name = "First";
            first.Node.AnchoredPosition = new(0, 300);
            var held = new Node("Held") { SizeDelta = new(200, 120), AnchoredPosition = new(0, 0) };
            held.AddComponent(new RoundedBox(Palette.Green));
            var from = new Node("From")
            {
                SizeDelta = new(160, 160),
                AnchoredPosition = new(-300, -300),
            };
            from.AddComponent(new RoundedBox(Palette.Blue));
            var goal = new Node("Goal")
            {
                SizeDelta = new(160, 160),
                AnchoredPosition = new(300, -300),
            };
            // DragPad judges the drop by the goal's Rect and not by what the pointer hits, so this
            // box need not take the pointer.
            goal.AddComponent(new RoundedBox(Palette.Pink) { RaycastTarget = false });
            // All four targets start inactive. First is switched on at the end of Build, and the
            // others only by the handler of the step before them.
            foreach (var node in new[] { first.Node, held, from, goal })
            {
                game.Add(node);
                node.SetActive(false);
            }
            var course = new Course
            {
                Dim = dim,
                First = first,
                Held = held.AddComponent(new HoldButton()),
                From = from,
                Goal = goal,
                Hand = LessonScene.Hand(overlay, "HandCourse"),
            };
            // Dropped fires only when the drag ends inside Goal's Rect. A miss therefore leaves
            // the hand up and the key unsaved, and the run's condition unmet.
            from.AddComponent(new DragPad { Goal = goal }).Dropped += () =>
            {
                course.Hand.Hide();
                Persistence.SaveToString(true, DoneKey);
            };
            // The count makes the step need a second onHoldE: the first raise gives 1 and returns,
            // the second gives 2 and moves on, and a third would give 3 and return, so the drag is
            // set up once.
            var holds = 0;
            course.Held.onHoldE += () =>
            {
                if (++holds != 2)
                    return;
                held.SetActive(false);
                from.SetActive(true);
                goal.SetActive(true);
                course.Hand.Point(from, HandGesture.Drag, goal);
            };
            stage.Bubble.Tapped += () =>
            {
                stage.Bubble.CloseText();
                held.SetActive(true);
                LessonMask.Raise(held);
                course.Hand.Point(held, HandGesture.Hold);
            };
            first.Clicked += () =>
            {
                first.Node.SetActive(false);
                course.Hand.Hide();
                stage.Bubble.openText("tutorial_10");
            };
            dim.Node.SetActive(true);
            first.Node.SetActive(true);
            // From is lifted over the dim while still inactive, because the hold handler that
            // shows it later only activates it and points the hand.
            LessonMask.Raise(from);
            if (raiseFirst)
                LessonMask.Raise(first.Node);
            course.Hand.Point(first.Node);
            return course;
        });

    [Fact]
    public void It_taps_reads_holds_and_drags_as_the_hands_show_until_the_lesson_saves_its_key()
    {
        using var stage = new LessonStage();
        Build(stage);
        var output = new StringWriter();
        var follower = new HandFollower(stage.Driver, output);
        // The limit of 10 is well above the four steps expected, so it is the saved key that
        // should end the run.
        follower.Run(FollowCondition.Parse("saved:" + DoneKey), maxSteps: 10);

        // Assert.Collection also checks the count, so a repeated or missing step fails even if the
        // others match. Only the start of each step's text is fixed.
        Assert.Collection(
            follower.Steps,
            step => Assert.StartsWith("tap First", step),
            step => Assert.StartsWith("tap TapSurface", step),
            step => Assert.StartsWith("hold Held", step),
            step => Assert.StartsWith("drag From", step)
        );
        Assert.Contains("reached saved:" + DoneKey, output.ToString());
    }

    [Fact]
    public void A_hand_over_a_button_left_under_the_dim_stops_the_run_and_says_what_covers_it()
    {
        using var stage = new LessonStage();
        Build(stage, raiseFirst: false);
        var failure = Assert.Throws<PlaytestFailure>(() =>
            new HandFollower(stage.Driver, TextWriter.Null).Run(maxSteps: 3)
        );
        // The message has to name the hand, its target and the node in the way, so a stuck lesson
        // can be traced from the failure alone.
        Assert.Contains("HandCourse points at First", failure.Message);
        Assert.Contains("Dim", failure.Message);
    }

    [Fact]
    public void Without_a_hand_a_run_towards_a_condition_fails_once_idle()
    {
        // A bare LessonStage has a bubble that was never opened and no hand pointing, so the run
        // can only idle until its one second is up.
        using var stage = new LessonStage();
        var failure = Assert.Throws<PlaytestFailure>(() =>
            new HandFollower(stage.Driver, TextWriter.Null).Run(
                FollowCondition.Parse("saved:" + DoneKey),
                idleSeconds: 1
            )
        );
        Assert.Contains("no hand for 1 s", failure.Message);
    }

    [Fact]
    public void The_verb_starts_a_new_game_follows_the_hands_and_fails_on_a_condition_never_reached()
    {
        var output = new StringWriter();
        // Without --until, running out of hands is a normal end and returns 0. With a condition
        // still unmet, the same idle second becomes a failure.
        Assert.Equal(0, Program.Run(["follow-hands", "--idle", "1"], TextReader.Null, output));
        Assert.Contains("ok: ", output.ToString());
        var failure = Assert.Throws<PlaytestFailure>(() =>
            Program.Run(
                ["follow-hands", "--until", "saved:tutorial/nowhere", "--idle", "1"],
                TextReader.Null,
                TextWriter.Null
            )
        );
        Assert.Contains("saved:tutorial/nowhere not reached", failure.Message);
    }

    [Fact]
    public void A_bubble_over_the_game_is_answered_before_a_hand_under_it_and_one_that_never_opens_stops_the_run()
    {
        using var stage = new LessonStage();
        var taps = 0;
        stage.Do(() =>
        {
            var button = new Node("UnderButton") { SizeDelta = new(300, 120) };
            button.AddComponent(new RoundedBox(Palette.Green));
            button.AddComponent(new Button());
            stage.Stage.Layer.Add(button);
            // The hand is already up when the bubble opens below, so the follower has both to
            // choose from on its first step.
            LessonScene
                .Hand(LessonScene.Overlay(TutorialPresenter.Instance!.view, "Stray"), "HandStray")
                .Point(button);
            stage.Bubble.Tapped += () =>
            {
                taps++;
                // The next line's surface shows but is never made tappable.
                stage.Bubble.BackToDefault();
                stage.Bubble.smallConvoButton.Node.SetActive(true);
            };
            stage.Bubble.openText("tutorial_14");
        });
        // The follower is made outside the lambda so that its Steps can still be read after Run
        // throws.
        var follower = new HandFollower(stage.Driver, TextWriter.Null);
        var failure = Assert.Throws<PlaytestFailure>(() => follower.Run(idleSeconds: 2));
        // Exactly one tap shows that the follower did not keep tapping a surface that was visible
        // but not tappable.
        Assert.Equal(1, taps);
        Assert.StartsWith("tap TapSurface", follower.Steps[0]);
        Assert.Contains("a bubble has covered the game", failure.Message);
    }
}
