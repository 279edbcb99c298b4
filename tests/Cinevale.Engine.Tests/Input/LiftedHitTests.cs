/*
 * Checks pointer hits where draw order differs from tree order. The constructor builds one scene
 * and settles it with a frame; the tests then query the router at points where the boxes overlap.
 * Tip spans x 50 to 150 and y -200 to -100, inside both Menu and Later.
 */
using System.Numerics;

namespace Cinevale.Engine.Tests.Input;

/// <summary>Subtrees lifted by a sorting layer are hit as they are drawn: over everything, outside the masks above them.</summary>
public sealed class LiftedHitTests
{
    private readonly Stage stage = new();
    private readonly Button menuButton;

    public LiftedHitTests()
    {
        var tip = stage.Add(Stage.Box("Tip", 100, -150, 100, 100));
        tip.AddComponent(new SortingLayer(2));

        // A menu opened from a clipped strip hangs below it.
        var strip = stage.Add(Stage.Box("Strip", 0, 0, 300, 100).With(new RectMask()));
        var menu = Stage.Box("Menu", 0, -150, 300, 200).With(new SortingLayer(1));
        menuButton = menu.AddComponent(new Button());
        strip.Add(menu);
        menu.Add(Stage.Box("Badge", -100, -50, 60, 60).With(new SortingLayer(1)));

        stage.Add(Stage.Box("Later", 0, -150, 300, 100));
        stage.Frame();
    }

    /// <summary>
    /// At (0, -150) Later was added last but has no layer, so Menu wins; at (100, -150) layer 2
    /// beats layer 1 even though Tip was added first.
    /// </summary>
    [Theory]
    [InlineData(0, -230, "Menu")]
    [InlineData(0, -150, "Menu")]
    [InlineData(100, -150, "Tip")]
    [InlineData(-100, -200, "Badge")]
    [InlineData(0, 30, "Strip")]
    public void The_pointer_hits_lifted_subtrees_first(float x, float y, string expected) =>
        Assert.Equal(expected, stage.Input.HitTest(new Vector2(x, y))?.Name);

    [Fact]
    public void A_tap_below_the_strip_reaches_the_hanging_menu()
    {
        var clicks = 0;
        menuButton.Clicked += () => clicks++;

        stage.Tap(new Vector2(0, -230));

        Assert.Equal(1, clicks);
        Assert.Contains(menuButton.Node, stage.Input.WhatCanBeTapped());
    }
}
