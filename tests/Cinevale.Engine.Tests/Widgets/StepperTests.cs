/*
 * Checks that a stepper rounds values onto its grid, steps between its limits by two buttons and
 * rejects a step of zero. The rounding is called directly as a static function, while the buttons
 * are tapped on a stage at the places where they were laid out.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Input;

namespace Cinevale.Engine.Tests.Widgets;

public sealed class StepperTests
{
    /// <summary>
    /// The grid is counted from the minimum, not from zero: 1 with a step of 2 gives 1, 3, 5, 7, 9,
    /// so 6 goes to 7. A maximum off the grid is not reached: 12 in 0 to 10 by 4 ends at 8.
    /// </summary>
    [Theory]
    [InlineData(0.3, 0, 1, 0.1, 0.3)]
    [InlineData(0.35, 0, 1, 0.1, 0.4)]
    [InlineData(-5, 0, 1, 0.1, 0)]
    [InlineData(12, 0, 10, 4, 8)]
    [InlineData(7, 1, 9, 2, 7)]
    [InlineData(6, 1, 9, 2, 7)]
    public void Values_land_on_the_grid_inside_the_range(
        double asked,
        double min,
        double max,
        double step,
        double expected
    ) => Assert.Equal(expected, Stepper.Snap(asked, min, max, step));

    [Fact]
    public void The_buttons_move_the_value_and_give_up_at_the_ends()
    {
        var stage = new Stage();
        stage.Add(Stage.ButtonBox("Minus", -200, 0, 100, 100, out var minus));
        stage.Add(Stage.ButtonBox("Plus", 200, 0, 100, 100, out var plus));
        var label = stage
            .Add(new Node("Count").With(new Cinevale.Engine.Text()))
            .GetComponent<Cinevale.Engine.Text>()!;
        var stepper = stage
            .Scene.Roots[0]
            .AddComponent(
                new Stepper
                {
                    Min = 1,
                    Max = 3,
                    Decrease = minus,
                    Increase = plus,
                    Label = label,
                }
            );
        var seen = new List<double>();
        stepper.ValueChanged += seen.Add;
        stage.Frame();
        Assert.False(minus.Interactable);

        // From 1, two taps reach the maximum of 3 and the other two raise nothing. The tap on
        // minus then gives 2, where both buttons work again.
        for (var i = 0; i < 4; i++)
            stage.Tap(new Vector2(200, 0));
        stage.Tap(new Vector2(-200, 0));

        Assert.Equal([2, 3, 2], seen);
        Assert.Equal("2", label.Content);
        Assert.True(minus.Interactable && plus.Interactable);
    }

    [Fact]
    public void A_step_of_nothing_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Stepper { Step = 0 });
}
