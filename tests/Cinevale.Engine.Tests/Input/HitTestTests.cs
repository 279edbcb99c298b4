/*
 * Checks that InputRouter.HitTest finds the node visible at a canvas point. The constructor builds
 * one scene for each test case, with every oddity in its own area, and runs a frame before any
 * point is tested.
 */
using System.Numerics;

namespace Cinevale.Engine.Tests.Input;

public sealed class HitTestTests
{
    private readonly Stage stage = new();

    public HitTestTests()
    {
        // A mask 200 high whose child pokes out above it.
        var masked = stage.Add(Stage.Box("Masked", -300, 0, 200, 200).With(new RectMask()));
        // Spans y 0 to 200 but the mask ends at 100, so y = 50 hits it and y = 150 hits nothing.
        masked.Add(Stage.Box("Spill", 0, 100, 100, 200));

        // Upright it spans x 280 to 320; unturned it would have reached (400, 0).
        stage.Add(Stage.Box("Turned", 300, 0, 300, 40)).Rotation = 90;
        // Doubled, it reaches 100 units from its centre, which takes in (90, 590).
        stage.Add(Stage.Box("Grown", 0, 500, 100, 100)).LocalScale = new Vector2(2, 2);

        stage.Add(Stage.Box("Under", 0, -500, 300, 100));
        var glass = stage.Add(new Node("Glass").Place(0, -500, 300, 100));
        // Pane lies over Under, but its group lets the pointer through to what is beneath.
        glass.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        glass.Add(Stage.Box("Pane", 0, 0, 300, 100));

        stage.Add(Stage.Box("Asleep", 0, -800, 100, 100)).SetActive(false);
        stage.Add(Stage.Box("Ghost", 300, -800, 100, 100)).GetComponent<Image>()!.RaycastTarget =
            false;
        stage.Frame();
    }

    [Theory]
    [InlineData(-300, 50, "Spill")]
    [InlineData(-300, -50, "Masked")]
    [InlineData(-300, 150, null)]
    [InlineData(300, 120, "Turned")]
    [InlineData(400, 0, null)]
    [InlineData(90, 590, "Grown")]
    [InlineData(0, -500, "Under")]
    [InlineData(0, -800, null)]
    [InlineData(300, -800, null)]
    public void The_pointer_hits_what_is_drawn_there(float x, float y, string? expected) =>
        Assert.Equal(expected, stage.Input.HitTest(new Vector2(x, y))?.Name);

    [Fact]
    public void The_persistent_scene_lies_over_the_loaded_ones()
    {
        stage.Runtime.Scenes.KeepAcrossScenes(Stage.Box("Overlay", 0, 500, 50, 50));

        Assert.Equal("Overlay", stage.Input.HitTest(new Vector2(0, 500))?.Name);
    }
}
