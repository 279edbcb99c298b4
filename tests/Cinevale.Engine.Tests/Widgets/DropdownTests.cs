/*
 * Opens a dropdown of three options by simulated taps and checks choosing, dismissing, direction
 * and drawing order. The build step must come first in a test, because it puts the dropdown into a
 * masked panel and connects the list that records value changes. Tap positions are worked out from
 * the caption's centre, its height of 100 and the option height of 100.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Input;
using SkiaSharp;

namespace Cinevale.Engine.Tests.Widgets;

public sealed class DropdownTests
{
    private readonly Stage stage = new();
    private readonly Dropdown dropdown = new(["Western", "Comedy", "Horror"])
    {
        OptionHeight = 100,
    };
    private readonly List<int> chosen = [];

    private void Build(float y)
    {
        // A masked panel around the dropdown: the open list must hang outside it and still be tapped.
        var panel = stage.Add(Stage.Box("Panel", 0, y, 500, 200));
        panel.AddComponent<RectMask>();
        panel.Add(Stage.Box("Genre", 0, 0, 400, 100).With(dropdown));
        dropdown.ValueChanged += chosen.Add;
        stage.Frame();
    }

    [Fact]
    public void A_click_opens_the_list_below_and_choosing_an_option_sets_the_value_and_closes_it()
    {
        Build(y: 300);
        Assert.Equal("Western", dropdown.Caption.Content);

        stage.Tap(new Vector2(0, 300));
        Assert.True(dropdown.IsOpen);
        // The caption spans 250..350; options are 100 tall from its bottom edge: Horror is 50..150 below it.
        stage.Tap(new Vector2(0, 250 - 250));

        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], chosen);
        Assert.Equal("Horror", dropdown.Caption.Content);
        // The closed list leaves the persistent scene's roots by the next frame, so the check
        // waits for one.
        stage.Frame();
        Assert.Null(
            stage.Runtime.Scenes.Persistent.Roots.FirstOrDefault(n => n.Name == "DropdownList")
        );
    }

    [Fact]
    public void A_click_outside_the_open_list_closes_it_and_reaches_nothing_beneath()
    {
        Build(y: 300);
        var beneath = stage.Add(Stage.ButtonBox("Beneath", 0, -600, 300, 100, out var button));
        var clicks = 0;
        button.Clicked += () => clicks++;
        stage.Frame();

        stage.Tap(new Vector2(0, 300));
        // The open list covers -50 to 250, so this tap at -600 is outside it. It only closes the
        // list, and the button there must not count a click.
        stage.Tap(beneath.WorldPosition);

        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, clicks);
        Assert.Empty(chosen);
    }

    [Fact]
    public void Near_the_bottom_of_the_canvas_the_list_opens_upwards()
    {
        // The caption covers -900 to -800, so a list hanging below it would reach down to -1200.
        // Opened upwards it covers -800 to -500 instead.
        Build(y: -850);

        stage.Tap(new Vector2(0, -850));
        // Upwards, the first option sits right above the caption's top edge at -800.
        stage.Tap(new Vector2(0, -800 + 250));

        // The tap at -550 hits the top row, which holds option 0. That is already the value, so
        // the list closes without reporting a change.
        Assert.Equal(0, dropdown.Value);
        Assert.False(dropdown.IsOpen);
        Assert.Empty(chosen);
    }

    [Fact]
    public void The_open_list_draws_over_later_scenery_and_outside_its_mask()
    {
        Build(y: 300);
        // Added after the panel and covering -200 to 200, so it would hide a list drawn in plain
        // scene order.
        stage.Add(Drawing.Stage.Box("Cover", new SKColor(0, 0, 255), 0, 0, 1080, 400));
        stage.Tap(new Vector2(0, 300));
        stage.Frame();

        using var frame = Snapshot.Render(stage.Runtime, 108, 192, SKColors.Black);

        // At y 100 the point is inside the open list and the cover, but below the masked panel,
        // which ends at 200. Seeing the list's colour there rules out both clipping and covering.
        Assert.Equal(dropdown.ListColor, Drawing.Stage.At(frame, 180, 100));
    }
}
