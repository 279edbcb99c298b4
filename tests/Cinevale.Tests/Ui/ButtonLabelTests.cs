/*
 * Tests that a label fits a themed button of 230 by 100, with or without an icon taking room
 * beside it. The button is laid out in a UiStage scene first, and only then are the label's font
 * size and its box against the face's box read.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Tests.Ui;

public sealed class ButtonLabelTests
{
    [Theory]
    [InlineData("Go", false, false)]
    [InlineData("Collect", true, true)]
    [InlineData("Start production", false, true)]
    [InlineData("Watch again", true, true)]
    [InlineData("Hire a new talent today", false, true)]
    public void A_label_shrinks_to_stay_inside_its_button(string words, bool icon, bool shrinks)
    {
        var button = ThemedButton.Create(ButtonStyle.Primary, width: 230, height: 100);
        if (icon)
            button.WithIcon(Theme.VideoIcon, Theme.ButtonTextSize * 1.4f);
        button.WithLabel(Theme.Words(Theme.ButtonTextSize, Palette.White, content: words));
        using var driver = UiStage.Start(root => root.Add(button));
        driver.Step();

        var label = button.Label!;
        Assert.False(label.IsOverflowing, $"\"{words}\" is cut off");
        // Compares both ways: "Go" must keep the full ButtonTextSize, so shrinking a label that
        // already fits fails as well.
        Assert.Equal(shrinks, label.ShownFontSize < Theme.ButtonTextSize);
        Assert.True(label.ShownFontSize >= Theme.SmallestText);
        var face = Bounds(button.Face.Node);
        var text = Bounds(label.Node);
        Assert.True(
            face.Contains(text.Min) && face.Contains(text.Max),
            $"\"{words}\" spills out of the face: {text} outside {face}"
        );
    }

    /// <summary>
    /// Label and face have separate nodes, so their rects can be compared only in world space.
    /// Sorting the corners again keeps Min below Max under a negative scale.
    /// </summary>
    private static Rect Bounds(Node node)
    {
        var rect = node.Rect;
        var matrix = node.WorldMatrix;
        var a = Vector2.Transform(rect.Min, matrix);
        var b = Vector2.Transform(rect.Max, matrix);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
