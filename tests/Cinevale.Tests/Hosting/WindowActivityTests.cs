/*
 * Takes one WindowActivity through focus, minimise and hide events, each step building on the
 * state the last one left.
 */
using Cinevale.Engine.Hosting;

namespace Cinevale.Tests.Hosting;

public class WindowActivityTests
{
    [Fact]
    public void Away_wins_over_focus_and_comes_back_to_what_the_focus_says()
    {
        var window = new WindowActivity();
        Assert.Equal(Activity.Focused, window.Current);

        // A setter returns the activity from before its change, so this gives Focused while
        // Current is already Background.
        Assert.Equal(Activity.Focused, window.SetInputFocus(false));
        Assert.Equal(Activity.Background, window.Current);

        window.SetMinimised(true);
        window.SetInputFocus(true); // focus events arrive in any order around a restore
        Assert.Equal(Activity.Away, window.Current);

        // Two reasons to be away now hold, so clearing one is not enough.
        window.SetHidden(true);
        Assert.Equal(Activity.Away, window.SetMinimised(false));
        Assert.Equal(Activity.Away, window.Current);

        Assert.Equal(Activity.Away, window.SetHidden(false));
        Assert.Equal(Activity.Focused, window.Current);
    }
}
