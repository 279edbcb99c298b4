using Cinevale.Engine;
using Cinevale.Playtest;
using Galvorn.FSM;
using SkiaSharp;

namespace Cinevale.Tests.Tutorial.Lessons;

/// <summary>The first good match, taught inside the premiere, and the premiere left while it is taught.</summary>
public sealed class FirstMatchingLessonTests
{
    private static LessonsGame Game() => new(["firstmatch"]);

    /// <summary>The class name the premiere's first talent carries, as the line must show it.</summary>
    private const string CarriedClass = "STUNT ACE";

    /// <summary>A premiere of the evolved class in the action genre, or of the base class for a plain match.</summary>
    private static void Premiere(
        LessonsGame game,
        string classId = "talent_037",
        double affinity = 2.5
    )
    {
        game.Do(() =>
        {
            var genre = Database.Genre[0];
            var movie = new LaunchedMovie
            {
                StudioNumber = 0,
                Genre = genre,
                GenreIndex = 0,
                Cast =
                [
                    new CastMember("Rex Ryder", classId, affinity, 100)
                    {
                        ClassName = CarriedClass,
                    },
                ],
                DurationTime = 20,
                Income = 100,
            };
            var fsm = FSM.Instance!;
            fsm.PushState(fsm.State(ScreenSlot.PopUpLaunching)!, TransitionType.PopUp, movie);
        });
        // The meter, the reveal up to its second-to-last part, and a line read.
        game.Wait(7);
    }

    private static LaunchingView Popup(LessonsGame game) =>
        game.Get(() => LaunchingPresenter.Instance!.view);

    /// <summary>
    /// The part the premiere itself lights: its dimming shown with the part laid over it. The lesson lays no dim of
    /// its own over the premiere, so the premiere's one is the only one.
    /// </summary>
    private static Node? Lit(LessonsGame game) =>
        game.Get(() =>
        {
            var highlight = LaunchingPresenter.Instance!.view.highlight;
            var lessonDims = game
                .Stage.Runtime.Find<FirstMatchingTutorialView>()!
                .Node.GetComponentsInChildren<DimPanel>(includeInactive: false);
            Assert.Empty(lessonDims);
            var dim = highlight.masking.Node;
            if (!dim.ActiveInHierarchy)
                return null;
            return new[] { highlight.meterGroup, highlight.texts }.SingleOrDefault(part =>
                part.Parent == dim.Parent && part.SiblingIndex > dim.SiblingIndex
            );
        });

    private static bool White(LessonsGame game, Func<LaunchingView, Text> text) =>
        game.Get(() => text(LaunchingPresenter.Instance!.view).Color == SKColors.White);

    private static string Line(LessonsGame game) =>
        game.Get(() =>
            game.Stage.Runtime.Find<FirstMatchingTutorialView>()!.bubble.currentText?.Marked.Plain
            ?? ""
        );

    [Fact]
    public void Two_taps_read_the_match_lines_and_hand_the_claim_back()
    {
        using var game = Game();
        Premiere(game);
        var premiere = Popup(game);
        Assert.False(game.Get(() => premiere.claimBtn.Node.ActiveInHierarchy));
        Assert.Same(premiere.meter.Group, Lit(game));
        Assert.True(White(game, p => p.meter.Caption));
        Assert.Equal(game.Get(() => LessonText.Line("tutorial_27")), Line(game));

        game.Tap("TapSurface");
        game.Wait(2);
        Assert.Same(premiere.texts, Lit(game));
        Assert.False(White(game, p => p.meter.Caption));
        Assert.True(White(game, p => p.highlight.bonusWords[0]));
        // The class as the talent carries it, not one worked out again from its id.
        var expected = game.Get(() => LessonText.Line("tutorial_28", CarriedClass, "Action"));
        Assert.Equal(expected, Line(game));
        Assert.Contains("Action", expected, StringComparison.Ordinal);
        Assert.False(game.KeySaved("firstmatch"));

        game.Tap("TapSurface");
        game.Wait(1);
        Assert.True(game.Get(() => premiere.claimBtn.Node.ActiveInHierarchy));
        Assert.Null(Lit(game));
        Assert.False(White(game, p => p.highlight.bonusWords[0]));
        Assert.True(game.KeySaved("firstmatch"));
        Assert.Equal(
            [(ProgressionEvent.FirstMatching, false), (ProgressionEvent.FirstMatching, true)],
            game.Reports
        );
        Assert.Contains("(HandClaimMatch)", game.FollowHand());
        game.Wait(1);
        Assert.Null(game.Get(() => LaunchingPresenter.Instance!.movie));
        Assert.False(game.Shown("HandClaimMatch"));
        game.AssertFree();
    }

    /// <summary>
    /// Each line's bubble, from its pop-in until long after it has typed, lies over none of what the line talks about:
    /// the meter for the first; the movie's card with its title, emblem and cast, and the lit income rows, for the
    /// second. Nor do the frame checks find the bubble or its skip button over a line of the premiere that it speaks of.
    /// </summary>
    [Fact]
    public void Each_match_lines_bubble_stands_clear_of_what_it_talks_about_while_it_stands()
    {
        using var game = Game();
        Premiere(game);
        var premiere = Popup(game);
        Node[] poster =
        [
            premiere.titleTxt.Node,
            premiere.logoImg.Node,
            .. premiere.featuringTxt.Select(name => name.Node),
        ];
        var bubble = game.Get(() => game.Stage.Runtime.Find<FirstMatchingTutorialView>()!.bubble);

        void AssertClear(string line, Node[] talkedOf)
        {
            for (var t = 0.0; t < 3; t += 0.1)
            {
                game.Do(() =>
                {
                    var slot = bubble.pair.Concat(bubble.popUps).Single(s => s.Shown);
                    foreach (var part in new[] { slot.panel, slot.nameField })
                    foreach (var spoken in talkedOf)
                        Assert.False(
                            part.CanvasBounds.Overlaps(spoken.CanvasBounds),
                            $"{line} at {t:0.0} s: the bubble's {part.Name} {part.CanvasBounds} lies over {spoken.Name} {spoken.CanvasBounds}"
                        );
                });
                var covers = FrameChecks
                    .Problems(game.Stage.Runtime)
                    .Where(p =>
                        p.StartsWith("lesson bubble", StringComparison.Ordinal)
                        || p.StartsWith("Skip button", StringComparison.Ordinal)
                    );
                Assert.True(!covers.Any(), $"{line} at {t:0.0} s: {string.Join("; ", covers)}");
                game.Wait(0.1);
            }
        }

        AssertClear("tutorial_27", [premiere.meter.Group]);
        game.Tap("TapSurface");
        AssertClear("tutorial_28", [.. poster, premiere.texts]);
        Assert.Equal(
            game.Get(() => LessonText.Line("tutorial_28", CarriedClass, "Action")),
            Line(game)
        );
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.9)]
    public void A_plain_match_shows_the_claim_without_a_lesson(double affinity)
    {
        using var game = Game();
        Premiere(game, "talent_000", affinity);
        Assert.True(game.Get(() => Popup(game).claimBtn.Node.ActiveInHierarchy));
        Assert.False(game.Shown("ConvoPopUp0"));
        Assert.Empty(game.Reports);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_premiere_mid_lesson_strands_nothing_and_the_lesson_comes_back(
        bool secondLine
    )
    {
        using var game = Game();
        Premiere(game);
        if (secondLine)
        {
            game.Tap("TapSurface");
            game.Wait(2);
        }
        game.Driver.Key("Escape");
        game.Wait(1);

        Assert.Null(game.Get(() => LaunchingPresenter.Instance!.movie));
        Assert.False(
            game.Shown("ConvoPopUp0") || game.Shown("ConvoPopUp1") || game.Shown("TapSurface")
        );
        Assert.False(game.Get(() => Popup(game).highlight.masking.Node.ActiveSelf));
        Assert.False(White(game, p => p.highlight.bonusWords[0]));
        Assert.False(White(game, p => p.meter.Caption));
        Assert.False(game.KeySaved("firstmatch"));
        game.AssertFree();

        // The next good match teaches it again, from its first line.
        Premiere(game);
        Assert.Equal(game.Get(() => LessonText.Line("tutorial_27")), Line(game));
        game.Tap("TapSurface");
        game.Wait(2);
        game.Tap("TapSurface");
        game.Wait(1);
        Assert.True(game.KeySaved("firstmatch"));
        Assert.Equal(
            [(ProgressionEvent.FirstMatching, false), (ProgressionEvent.FirstMatching, true)],
            game.Reports
        );
    }

    [Fact]
    public void A_quit_mid_lesson_brings_it_back_at_the_next_good_match()
    {
        using var game = Game();
        Premiere(game);
        game.Restart(kill: true);
        game.AssertFree();
        Assert.False(game.KeySaved("firstmatch"));
        Premiere(game);
        Assert.Equal(game.Get(() => LessonText.Line("tutorial_27")), Line(game));
    }
}
