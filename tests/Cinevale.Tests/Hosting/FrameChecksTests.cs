/*
 * Exercises the checks that look over a frame for visible faults: text over text, cut or clipped
 * text, lesson widgets, effects and flashes covering words, lifted rows out of place, and prices
 * on things past their last step. Each theory builds a small scene from the name of its case, lets
 * the frame settle where the real game is used, and compares the reported problems with the
 * expected message, null meaning none. The early tests use a bare runtime, the middle ones add
 * widgets named with \"Test\" to a running game and ignore problems about anything else, and the
 * last ones play saved games by script. The case names are also the switch keys in the test
 * bodies, so a renamed case silently falls to the default arm.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Support;
using Cinevale.Tests.Tutorial.Framework;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale.Tests.Hosting;

public sealed class FrameChecksTests
{
    // ------------------------------------------------------------------ text on a bare stage

    private sealed class Stage
    {
        public Stage()
        {
            // A fixed clock and seed keep the scene the same on each run.
            Runtime = new Runtime(
                new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1 }
            );
            Runtime.Scenes.Register("Main", _ => { });
            // The scene is loaded inside the runtime's scope, which closes again when the
            // constructor ends.
            using var _ = Runtime.Enter();
            Scene = Runtime.Scenes.Load("Main");
        }

        public Runtime Runtime { get; }
        public Scene Scene { get; }

        public List<string> Problems() => FrameChecks.Problems(Runtime);
    }

    /// <summary>
    /// The box is 80 high for a font of 48, so one line fits in height and only the width decides
    /// whether the words are too long.
    /// </summary>
    private static Node Label(string name, string words, float x, float y, float width = 600) =>
        new Node(name).Place(x, y, width, 80).With(new Text(words) { FontSize = 48 });

    /// <summary>
    /// The colour is opaque, so a panel added later really hides the text beneath it.
    /// </summary>
    private static Node Panel(string name, float x, float y, float width, float height) =>
        new Node(name).Place(x, y, width, height).With(new Image { Color = SKColors.Beige });

    public static TheoryData<string, string?> Overlaps =>
        new()
        {
            {
                "across each other",
                "text over text: Upper \"Tap to claim\" over Lower \"Half an hour\""
            },
            { "lines apart", null },
            { "a panel between", null },
            { "a shadow", null },
            { "squashed flat", null },
            { "faded out", null },
        };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Text_drawn_over_other_text_is_found_unless_hidden_under_a_panel_faded_or_its_own_shadow(
        string setting,
        string? expected
    )
    {
        var stage = new Stage();
        // Nodes added later are drawn over earlier ones, so the order here is the lower text, then
        // the panel if there is one, then the upper text.
        stage.Scene.Add(Label("Lower", "Half an hour", 0, 0));
        if (setting == "a panel between")
            stage.Scene.Add(Panel("Popup", 0, 0, 800, 400));
        // Node y grows upwards. At -90 the 80 high boxes leave a gap of 10, while the shadow case
        // repeats the same words 4 to the right and 4 down.
        var upper = setting switch
        {
            "lines apart" => Label("Upper", "Tap to claim", 0, -90),
            "a shadow" => Label("Upper", "Half an hour", 4, -4),
            _ => Label("Upper", "Tap to claim", 20, 10),
        };
        stage.Scene.Add(upper);
        // A vertical scale of zero leaves the text in the tree but with no height on the screen,
        // so it covers nothing.
        if (setting == "squashed flat")
            upper.LocalScale = new Vector2(1, 0);
        // The words still overlap by their boxes; the group's alpha of 0.1 is what makes them
        // count as unseen.
        if (setting == "faded out")
            upper.AddComponent(new CanvasGroup { Alpha = 0.1f });

        var problems = stage.Problems();

        // A null demands an empty list, and a message demands exactly one problem with the whole
        // text, so a pair reported twice would fail as well.
        if (expected is null)
            Assert.Empty(problems);
        else
            Assert.Equal(expected, Assert.Single(problems));
    }

    public static TheoryData<string, string?> Cuts =>
        new()
        {
            {
                "too long for its box",
                "text cut off, too long for its box: Window/Words \"Reach level 10 to open it\""
            },
            {
                "half out of its clip",
                "text clipped: Window/Words \"Reach level 10 to open it\" by Window"
            },
            { "half off the screen", "text off the screen: Words \"Reach level 10 to open it\"" },
            { "passing a list's edge", null },
            { "scrolled out of sight", null },
            { "too long but under a popup", null },
        };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Cut_clipped_and_off_screen_text_is_found_but_not_a_list_row_at_the_lists_edge(
        string setting,
        string? expected
    )
    {
        var stage = new Stage();
        var window = stage.Scene.Add(new Node("Window").Place(0, 0, 800, 400).With(new RectMask()));
        const string words = "Reach level 10 to open it";
        // The window's clip reaches 200 above its middle. A label at 190 spans 150 to 230 and is
        // cut by that edge, while one at 700 starts at 660 and lies wholly outside. At width 200
        // the words do not fit their box.
        var (x, y, width) = setting switch
        {
            "too long for its box" or "too long but under a popup" => (0f, 0f, 200f),
            "half out of its clip" or "passing a list's edge" => (0f, 190f, 700f),
            "half off the screen" => (-560f, 0f, 700f),
            _ => (0f, 700f, 200f),
        };
        var label = Label("Words", words, x, y, width);
        // The row at the list's edge has the same position and clip as the label half out of its
        // clip. Only the ScrollView around it differs, which makes being cut a normal state of
        // scrolling.
        if (setting is "passing a list's edge" or "scrolled out of sight")
        {
            var content = new Node("Content");
            window.Add(content);
            // The window is both the mask and the viewport, so the scroll view and the clip agree
            // on the visible area.
            window.AddComponent(new ScrollView { Viewport = window, Content = content });
            content.Add(label);
        }
        else if (setting == "half off the screen")
            stage.Scene.Add(label);
        else
            window.Add(label);
        // The popup is added after the window and is larger, 900 by 500 over 800 by 400, so
        // nothing of the overlong text shows.
        if (setting == "too long but under a popup")
            stage.Scene.Add(Panel("Popup", 0, 0, 900, 500));

        var problems = stage.Problems();

        if (expected is null)
            Assert.Empty(problems);
        else
            Assert.Equal(expected, Assert.Single(problems));
    }

    // ------------------------------------------------------------------ the lesson's widgets, in the real game

    private static SKRect OnScreen(LessonStage stage, Node node) =>
        stage.Get(() => FrameSurvey.OnScreen(node));

    // Puts a node's centre on a point of the screen (design units from the top left).
    private static void CentreAt(Node node, SKPoint at)
    {
        var now = FrameSurvey.OnScreen(node);
        // Screen y grows downwards and node y upwards, so the vertical difference is taken the
        // other way round: from 960 to 300 on the screen is 660 up. The step is relative to the
        // measured place, so the node must already be in the tree, with its parent's units as
        // large as the screen's.
        node.AnchoredPosition += new Vector2(at.X - now.MidX, now.MidY - at.Y);
    }

    /// <summary>
    /// Each expected text is only the start of a message, since what follows depends on the
    /// lesson's own words and nodes.
    /// </summary>
    public static TheoryData<string, string?> Covers =>
        new()
        {
            { "a ribbon under the bubble", "lesson bubble over the popup's title ribbon" },
            { "a lifted row under the bubble", "lesson bubble over the lifted" },
            { "Skip on the name tab", "Skip button over the bubble's name tab" },
            { "a hand on a ribbon", "lesson hand over the popup's title ribbon" },
            { "Skip on a line", "Skip button over the text" },
            { "a popup's line under the bubble", "lesson bubble over the popup's line" },
            { "a popup's reward under the bubble", "lesson bubble over the popup's line" },
            { "another line of a popup under the bubble", null },
            { "a popup's name that only begins like a word of the bubble", null },
            { "a ribbon clear of the bubble", null },
            { "a hand on its own lifted target", null },
        };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_lesson_widget_over_a_ribbon_a_lifted_row_or_the_name_tab_is_found(
        string setting,
        string? expected
    )
    {
        using var stage = new LessonStage();
        // Skip shows while the line types.
        stage.Do(() => stage.Bubble.openText("tutorial_10"));
        // Waiting past the pop-in gives the bubble its full size before it is measured, yet is
        // short enough that the line is still typing and Skip still shows, which the next check
        // makes sure of.
        stage.Wait(BubblePop.InSeconds + 0.2);
        Assert.True(stage.SkipShown);
        // The bubble keeps several slots, and only the active one is on the screen, so its panel
        // gives the area to cover.
        var slot = stage.Get(() => stage.Bubble.pair.First(s => s.panel.ActiveInHierarchy));
        var bubble = OnScreen(stage, slot.panel);
        var hand = stage.Get(() => LessonScene.Hand(stage.Bubble.Node.Parent!, "TestHand"));
        stage.Do(() =>
        {
            var layer = stage.Stage.Layer;
            var window = new Node("TestWindow").Place(0, 0, 600, 300);
            layer.Add(window);
            var ribbon = PopUpFrame.TitleRibbon(TopUIPresenter.LevelUpTerm, out _);
            // The test's widgets have names that begin with \"Test\", which is how the filter
            // further down tells their problems from those of the game's own widgets.
            ribbon.Name = "TestRibbon";
            window.Add(ribbon);
            // A line of the popup that the bubble speaks of shares a word with it; a reward is always spoken of.
            var spoken = stage
                .Bubble.currentcontent.Split(' ')
                .First(w => w.Length >= 5 && w.All(char.IsLetter));
            // The reward shares no word with the bubble and must still be found. \"Quiet words\"
            // stands for a line the bubble does not speak of, and the last two labels differ only
            // in whether the bubble's word stands whole or as the start of a longer one.
            var line = setting switch
            {
                "a popup's reward under the bubble" => new PriceTag(Currency.Star, "+10")
                {
                    Name = "TestLine",
                },
                "another line of a popup under the bubble" => Label(
                    "TestLine",
                    "Quiet words",
                    0,
                    0
                ),
                // A movie's title such as "The Last Stuntman" is no line about a stunt double.
                "a popup's name that only begins like a word of the bubble" => Label(
                    "TestLine",
                    "The " + spoken + "man",
                    0,
                    0
                ),
                _ => Label("TestLine", "The " + spoken, 0, 0),
            };
            // Only the cases about a popup put the line inside the window, which makes it a
            // popup's line. In the others it is loose text on the layer.
            if (
                setting.StartsWith("a popup's", StringComparison.Ordinal)
                || setting.StartsWith("another", StringComparison.Ordinal)
            )
                window.Add(line);
            else
                layer.Add(line);
            var row = Panel("TestRow", 0, 0, 600, 120);
            layer.Add(row);
            // The row is lifted in every case and rests at the screen's middle unless the case
            // moves it, so each case without a problem also shows that a lifted row alone is fine.
            LessonMask.Raise(row);
            // A point away from the bubble: near the top when the bubble reaches below 1200,
            // otherwise near the bottom.
            var clear = new SKPoint(540, bubble.Bottom > 1200 ? 300 : 1500);
            CentreAt(
                ribbon,
                setting == "a ribbon under the bubble" ? new(bubble.MidX, bubble.MidY) : clear
            );
            CentreAt(
                row,
                setting == "a lifted row under the bubble"
                    ? new(bubble.MidX, bubble.MidY)
                    : new(540, 960)
            );
            // The line is moved to the Skip button or under the bubble, as the case asks.
            // Otherwise it is parked at the lower left, centred on 300, 1840, away from the other
            // widgets.
            var lineAt = setting switch
            {
                "Skip on a line" => FrameSurvey.OnScreen(stage.Bubble.skipTextBtn.Node),
                "a popup's line under the bubble"
                or "a popup's reward under the bubble"
                or "a popup's name that only begins like a word of the bubble"
                or "another line of a popup under the bubble" => bubble,
                _ => new SKRect(0, 1800, 600, 1880),
            };
            CentreAt(line, new(lineAt.MidX, lineAt.MidY));
            // Location is the name field's upper left corner, so the button's centre lands there
            // and it covers part of the tab.
            if (setting == "Skip on the name tab")
                CentreAt(
                    stage.Bubble.skipTextBtn.Node,
                    FrameSurvey.OnScreen(slot.nameField).Location
                );
            // The hand starts hidden so that it takes part only in the two cases about it. Both
            // point it at the same row, and they differ only in where the ribbon is.
            hand.Hide();
            if (setting is "a hand on a ribbon" or "a hand on its own lifted target")
                hand.Point(row);
            // This moves the ribbon a second time, from the clear place to 120 below the row's
            // middle. The row ends 60 below its middle, so the ribbon is hit by the hand's own
            // shape reaching past its target.
            if (setting == "a hand on a ribbon")
                CentreAt(ribbon, new(540, 960 + 120));
        });
        stage.Wait(0.1);

        // The message about the name tab mentions no test widget, so that case also lets through
        // problems that start with Skip.
        var problems = stage
            .Get(() => FrameChecks.Problems(stage.Driver.Game!.Runtime))
            .Where(p =>
                p.Contains("Test", StringComparison.Ordinal)
                || setting == "Skip on the name tab"
                    && p.StartsWith("Skip", StringComparison.Ordinal)
            )
            .ToList();

        if (expected is null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The expected paths show that a lifted row is still named under its list, which is how its
    /// clip can be found.
    /// </summary>
    public static TheoryData<string, string?> Lifts =>
        new()
        {
            {
                "half out of its list",
                "lifted widget outside its list's clip: PopUps/TestList/TestRow (Image) beyond PopUps/TestList"
            },
            {
                "over the bottom bar",
                "lifted widget over the bottom bar: PopUps/TestList/TestRow (Image) over City/Page Dots"
            },
            { "inside its list", null },
        };

    [Theory]
    [MemberData(nameof(Lifts))]
    public void A_lifted_row_outside_its_lists_clip_or_over_the_bottom_bar_is_found(
        string setting,
        string? expected
    )
    {
        AssertProblem(
            stage =>
            {
                var list = Panel("TestList", 0, 0, 800, 400).With(new RectMask());
                stage.Layer.Add(list);
                // The list's upper edge is 200 above its middle, so a row centred there has 75 of
                // its 150 outside the clip.
                var row = Panel(
                    "TestRow",
                    0,
                    setting == "half out of its list" ? 200 : 0,
                    700,
                    150
                );
                list.Add(row);
                LessonMask.Raise(row);
                var bar = FrameSurvey.OnScreen(FrameChecks.BottomBar(stage.Runtime)!);
                // The whole list moves, not the row alone, so the row stays inside its clip and
                // the bar is the only thing wrong.
                if (setting == "over the bottom bar")
                    CentreAt(list, new(540, bar.MidY));
            },
            expected
        );
    }

    /// <summary>
    /// Sets a stage up, lets it play for <paramref name="settle"/> seconds and a frame, and asserts the problems that
    /// name the test's widget: none, or the expected one (alone, unless others may come with it).
    /// </summary>
    private static void AssertProblem(
        Action<Shell.Popups.PopUpStage> setUp,
        string? expected,
        string about = "TestRow",
        bool alone = true,
        double settle = 0
    )
    {
        using var stage = new Shell.Popups.PopUpStage();
        stage.Do(() => setUp(stage));
        if (settle > 0)
            stage.Driver.Wait(settle);
        // One more frame always passes, so the checks see the scene as drawn after the set-up.
        stage.Driver.Step();
        var problems = stage
            .Get(() => FrameChecks.Problems(stage.Runtime))
            .Where(p => p.Contains(about, StringComparison.Ordinal))
            .ToList();
        if (expected is null)
            Assert.Empty(problems);
        else if (alone)
            Assert.StartsWith(expected, Assert.Single(problems), StringComparison.Ordinal);
        else
            Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    public static TheoryData<string, string?> Overlays =>
        new()
        {
            { "the level-up burst over a strip's name", "effect over the strip's header" },
            { "the level-up burst under the strip", null },
            { "the level-up burst and a strip's name under a popup", null },
            { "a card's flash over its line", "a flash over a row's text" },
            { "a card's flash clear of its lines", null },
        };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void The_level_up_burst_over_a_strips_name_or_a_cards_flash_over_a_line_is_found(
        string setting,
        string? expected
    )
    {
        AssertProblem(
            stage =>
            {
                // Two set-ups share this test: the burst with a strip's header, and the flash on a
                // card.
                if (setting.StartsWith("the level-up burst", StringComparison.Ordinal))
                {
                    var header = Panel("TestHeader", 0, 0, 1000, MenuStripLayout.HeaderHeight);
                    header.Add(Label("Title", "Studios", 0, 0, 300));
                    header.AddComponent(
                        new OpenCloseMenu { OpenCloseButton = header.AddComponent(new Button()) }
                    );
                    var burst = LevelUpEffect.Build();
                    // The order of adding decides what is on top. Here the burst goes in before
                    // the header and ends up beneath it; otherwise it has no parent yet and is
                    // added after the header.
                    if (setting.EndsWith("under the strip", StringComparison.Ordinal))
                        stage.Layer.Add(burst.Node);
                    stage.Layer.Add(header);
                    if (burst.Node.Parent is null)
                        stage.Layer.Add(burst.Node);
                    // Where the burst's words rise to, on the screen's middle.
                    CentreAt(header, new(540, 950));
                    // The popup is added last and centred on the same point, so it hides both the
                    // header and the burst.
                    if (setting.EndsWith("under a popup", StringComparison.Ordinal))
                    {
                        var window = Panel("TestPopup", 0, 0, 900, 600);
                        stage.Layer.Add(window);
                        CentreAt(window, new(540, 950));
                    }
                    burst.Play(7);
                }
                else
                {
                    var card = Panel("TestCard", 0, 0, ItemCard.Width, ItemCard.Height);
                    // The card must be on the layer before its flash is played, as the flash is
                    // built as a child of it.
                    stage.Layer.Add(card);
                    // The flash shows on the card's tile, at its left.
                    var tile = -ItemCard.Width / 2 + ItemCard.FlashRest.X;
                    // The endings differ by one letter: \"lines\" is the clear case, with the
                    // label at the card's middle, and \"line\" puts the label at the flash's own
                    // resting place.
                    card.Add(
                        setting.EndsWith("lines", StringComparison.Ordinal)
                            ? Label("Line", "Season 2", 0, 0, 300)
                            : Label("Line", "Season 2", tile, ItemCard.FlashRest.Y, 200)
                    );
                    ItemCard.PlayFlash(ItemCard.Flash(card, "Flash"), "+SHOW YIELD", 1.6f);
                }
            },
            expected,
            about: "Test",
            alone: false,
            // The burst's words are up; the flash has only begun to rise.
            settle: setting.StartsWith("the level-up", StringComparison.Ordinal) ? 0.7 : 0.1
        );
    }

    /// <summary>
    /// A level earned with a building's strip open, the popup skipped and closed at once, as a hurried player does:
    /// the rest of the burst plays over the shrunk city above the strip, never over the building's name.
    /// </summary>
    [RunsLong]
    [Fact]
    public void A_level_up_closed_at_once_with_the_strip_open_keeps_its_burst_off_the_strips_name()
    {
        using var data = new TempFolder();
        // Declared after the folder and so disposed before it, which lets the game finish with its
        // files before they are deleted.
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        SaveRecipe.Make(driver, SaveRecipe.Text("middle")!);
        SaveRecipe.Play(
            driver,
            """
            start
            tap "Dot Studio"
            wait 1
            exp 30000
            wait 0.4
            tap Skip
            wait 0.1
            tap Hooray!
            """,
            1
        );
        var runtime = driver.Game!.Runtime;
        var burst = runtime.Find<LevelUpEffectView>()!;
        var found = new List<string>();
        // Each frame is checked while the burst plays, since the overlap could show at one moment
        // of its rise and be gone later. The count of 120 keeps a burst that does not end from
        // hanging the test.
        for (var frame = 0; burst.Node.ActiveInHierarchy && frame < 120; frame++)
        {
            found.AddRange(
                FrameChecks
                    .Problems(runtime)
                    .Where(p =>
                        p.StartsWith("effect over the strip's header", StringComparison.Ordinal)
                    )
            );
            driver.Step();
        }

        // One overlap lasts many frames, so repeats are dropped to keep a failure short.
        Assert.Empty(found.Distinct());
    }

    public static TheoryData<string, string?> HandCuts =>
        new()
        {
            {
                "half under the list's edge",
                "lesson hand on a target cut by its list's clip: PopUps/TestList/TestRow beyond PopUps/TestList"
            },
            { "inside its list", null },
            // The list itself, which a hand drags, is taller than its view and never lies whole in it.
            { "taller than the list", null },
        };

    [Theory]
    [MemberData(nameof(HandCuts))]
    public void A_hand_on_a_row_cut_by_its_lists_edge_is_found(string setting, string? expected)
    {
        AssertProblem(
            stage =>
            {
                var list = Panel("TestList", 0, 0, 800, 400)
                    .With(new RectMask())
                    .With(new ScrollView());
                stage.Layer.Add(list);
                // The list shows 200 either side of its middle. The cut row spans 125 to 275 and
                // could be scrolled into view, while the one 900 high could not fit at any
                // position.
                var row = setting switch
                {
                    "half under the list's edge" => Panel("TestRow", 0, 200, 700, 150),
                    "taller than the list" => Panel("TestRow", 0, 100, 700, 900),
                    _ => Panel("TestRow", 0, 0, 700, 150),
                };
                list.Add(row);
                LessonScene.Hand(stage.Layer, "TestHand").Point(row);
            },
            expected
        );
    }

    // Driven faces of the late save: the top milestone and the last season claimed, and a training and a season
    // still to come.
    public static TheoryData<string, string, bool> TopPrices =>
        new()
        {
            { "academy", "slot-maxed", true },
            { "tv", "row-maxed", true },
            { "academy", "slot-train", false },
            { "tv", "row-next-season", false },
        };

    [RunsLong]
    [Theory]
    [MemberData(nameof(TopPrices))]
    public void A_price_on_a_milestone_or_season_past_the_last_is_found(
        string page,
        string face,
        bool pastTheLast
    )
    {
        using var data = new TempFolder();
        // Single fails at once if the page or face is renamed or doubled, before a game is
        // started.
        var drive = GalleryDrives.All.Single(d => d.Page == page && d.Face == face);
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        SaveRecipe.Make(driver, SaveRecipe.Text(drive.From)!);
        SaveRecipe.Play(driver, drive.Script, drive.Line);
        var runtime = driver.Game!.Runtime;
        // The next milestone or season is offered, as it is at every earlier one.
        using (runtime.Enter())
        {
            // The flag is forced on for all talents and shows, so the maxed and the earlier faces
            // differ only in whether a next step exists.
            foreach (var talent in runtime.FindAll<Talent>())
                talent.isEvolvable.Value = true;
            foreach (var show in runtime.FindAll<Show>())
                show.isEvolvable.Value = true;
        }
        // The change needs a few frames to reach the drawn price before the checks look at it.
        for (var i = 0; i < 3; i++)
            driver.Step();

        var problems = FrameChecks
            .Problems(runtime)
            .Where(p => p.StartsWith("a price on what cannot be bought", StringComparison.Ordinal))
            .ToList();

        // The comparison works both ways: a maxed face must report the price, and a face with a
        // step still to come must not.
        Assert.Equal(pastTheLast, problems.Count > 0);
    }
}
