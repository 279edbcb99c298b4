/*
 * Checks toggles alone and in a group by tapping them on a stage. AddToggle builds a box with a
 * checkmark node and logs each change as name and state in one shared list, so tests can check the
 * order of changes across several toggles as well as their final state.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Input;

namespace Cinevale.Engine.Tests.Widgets;

public sealed class ToggleTests
{
    private readonly Stage stage = new();
    private readonly List<string> changes = [];

    private Toggle AddToggle(string name, float x, ToggleGroup? group = null)
    {
        var node = stage.Add(Stage.Box(name, x, 0, 200, 100));
        var check = new Node(name + "Check");
        node.Add(check);
        var toggle = node.AddComponent(new Toggle { Group = group, Checkmark = check });
        toggle.Changed += on => changes.Add($"{name}:{(on ? "on" : "off")}");
        return toggle;
    }

    [Fact]
    public void A_lone_toggle_flips_on_each_click_and_shows_its_checkmark()
    {
        var toggle = AddToggle("Music", 0);
        stage.Frame();

        stage.Tap(Vector2.Zero);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.ActiveSelf);

        stage.Tap(Vector2.Zero);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.ActiveSelf);
        Assert.Equal(["Music:on", "Music:off"], changes);
    }

    /// <summary>
    /// The last tap hits the toggle that is already on: it stays on unless the group allows
    /// switching off.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_a_group_one_is_on_at_most(bool allowSwitchOff, bool stillOn)
    {
        var group = new ToggleGroup { AllowSwitchOff = allowSwitchOff };
        var left = AddToggle("Left", -300, group);
        var right = AddToggle("Right", 300, group);
        stage.Frame();

        stage.Tap(new Vector2(-300, 0));
        stage.Tap(new Vector2(300, 0));
        Assert.Equal((false, true), (left.IsOn, right.IsOn));
        Assert.Equal(right, group.ActiveToggle);

        stage.Tap(new Vector2(300, 0));
        Assert.Equal(stillOn, right.IsOn);
        // The old toggle reports off before the new one reports on. Only the first three entries
        // are compared, because the last tap adds a fourth when switching off is allowed.
        Assert.Equal(["Left:on", "Left:off", "Right:on"], changes.Take(3));
    }

    [Fact]
    public void A_setting_shown_without_notice_raises_nothing()
    {
        var toggle = AddToggle("Sound", 0);

        toggle.SetWithoutNotify(true);

        Assert.True(toggle.IsOn);
        Assert.Empty(changes);
    }
}
