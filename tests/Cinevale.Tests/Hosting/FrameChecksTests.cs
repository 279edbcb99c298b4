using System.Numerics;
using Cinevale.Engine;
using Cinevale.Playtest;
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
            Runtime = new Runtime(
                new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1 }
            );
            Runtime.Scenes.Register("Main", _ => { });
            using var _ = Runtime.Enter();
            Scene = Runtime.Scenes.Load("Main");
        }

        public Runtime Runtime { get; }
        public Scene Scene { get; }

        public List<string> Problems() => FrameChecks.Problems(Runtime);
    }

    private static Node Label(string name, string words, float x, float y, float width = 600) =>
        new Node(name).Place(x, y, width, 80).With(new Text(words) { FontSize = 48 });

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
        stage.Scene.Add(Label("Lower", "Half an hour", 0, 0));
        if (setting == "a panel between")
            stage.Scene.Add(Panel("Popup", 0, 0, 800, 400));
        var upper = setting switch
        {
            "lines apart" => Label("Upper", "Tap to claim", 0, -90),
            "a shadow" => Label("Upper", "Half an hour", 4, -4),
            _ => Label("Upper", "Tap to claim", 20, 10),
        };
        stage.Scene.Add(upper);
        if (setting == "squashed flat")
            upper.LocalScale = new Vector2(1, 0);
        if (setting == "faded out")
            upper.AddComponent(new CanvasGroup { Alpha = 0.1f });

        var problems = stage.Problems();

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
        var (x, y, width) = setting switch
        {
            "too long for its box" => (0f, 0f, 200f),
            "half out of its clip" or "passing a list's edge" => (0f, 190f, 700f),
            "half off the screen" => (-560f, 0f, 700f),
            _ => (0f, 700f, 700f),
        };
        var label = Label("Words", words, x, y, width);
        if (setting is "passing a list's edge" or "scrolled out of sight")
        {
            var content = new Node("Content");
            window.Add(content);
            window.AddComponent(new ScrollView { Viewport = window, Content = content });
            content.Add(label);
        }
        else if (setting == "half off the screen")
            stage.Scene.Add(label);
        else
            window.Add(label);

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
        node.AnchoredPosition += new Vector2(at.X - now.MidX, now.MidY - at.Y);
    }

    public static TheoryData<string, string?> Covers =>
        new()
        {
            { "a ribbon under the bubble", "lesson bubble over the popup's title ribbon" },
            { "a lifted row under the bubble", "lesson bubble over the lifted" },
            { "Skip on the name tab", "Skip button over the bubble's name tab" },
            { "a hand on a ribbon", "lesson hand over the popup's title ribbon" },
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
        stage.Wait(BubblePop.InSeconds + 0.2);
        Assert.True(stage.SkipShown);
        var slot = stage.Get(() => stage.Bubble.pair.First(s => s.panel.ActiveInHierarchy));
        var bubble = OnScreen(stage, slot.panel);
        var hand = stage.Get(() => LessonScene.Hand(stage.Bubble.Node.Parent!, "TestHand"));
        stage.Do(() =>
        {
            var layer = stage.Stage.Layer;
            var ribbon = PopUpFrame.TitleRibbon(TopUIPresenter.LevelUpTerm, out _);
            ribbon.Name = "TestRibbon";
            layer.Add(ribbon);
            var row = Panel("TestRow", 0, 0, 600, 120);
            layer.Add(row);
            LessonMask.Raise(row);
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
            if (setting == "Skip on the name tab")
                CentreAt(
                    stage.Bubble.skipTextBtn.Node,
                    FrameSurvey.OnScreen(slot.nameField).Location
                );
            hand.Hide();
            if (setting is "a hand on a ribbon" or "a hand on its own lifted target")
                hand.Point(row);
            if (setting == "a hand on a ribbon")
                CentreAt(ribbon, new(540, 960 + 120));
        });
        stage.Wait(0.1);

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
}
