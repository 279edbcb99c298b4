/*
 * Checks the menu stack through small menu classes: what opening and closing does to the menus
 * below, which calls are refused, and where the back key goes. Template registers a factory under
 * the class name, and Open needs that before it can build a menu. The tests then act through the
 * static members of each class or through MenuManager.Instance, and read visibility from the
 * nodes.
 */
using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale.Tests.Startup;

public sealed class MenuStackTests
{
    /// <summary>
    /// Each class closes Menu&lt;T&gt; over itself and so has its own static Instance; two menus in
    /// one test therefore need two classes.
    /// </summary>
    private sealed class MenuA : Menu<MenuA>;

    private sealed class MenuB : Menu<MenuB>;

    private sealed class MenuP : Menu<MenuP>;

    private sealed class MenuQ : Menu<MenuQ>;

    private sealed class MenuR : Menu<MenuR>
    {
        public int BackPresses { get; private set; }

        /// <summary>
        /// Counts the press and does nothing else, so the menu stays open and a second press could
        /// be counted too.
        /// </summary>
        public override void OnBackPressed() => BackPresses++;
    }

    /// <summary>
    /// The factory builds a new node and menu at each call, with both flags set before the menu is
    /// opened.
    /// </summary>
    private static void Template<T>(StartupStage stage, bool destroy = true, bool disable = true)
        where T : Menu<T>, new() =>
        stage
            .Runtime.Services.Get<Templates>()
            .Register(
                typeof(T).Name,
                () =>
                    new Node(typeof(T).Name).With(
                        new T { DestroyWhenClosed = destroy, DisableMenusUnderneath = disable }
                    )
            );

    [Fact]
    public void A_new_menu_hides_the_one_below_draws_above_it_and_closing_brings_it_back()
    {
        using var stage = new StartupStage();
        Template<MenuA>(stage);
        Template<MenuB>(stage);
        MenuA.Open();
        var a = MenuA.Instance!;
        MenuB.Open();
        var b = MenuB.Instance!;
        Assert.False(a.Node.ActiveSelf);
        Assert.Equal(a.SortingOrder + 1, b.SortingOrder);
        MenuB.Close();
        stage.Frame();
        Assert.True(a.Node.ActiveSelf);
        Assert.True(b.Node.IsDestroyed);
        Assert.Null(MenuB.Instance);
        // The closed menu was destroyed, so opening again must build another from the template.
        MenuB.Open();
        Assert.NotSame(b, MenuB.Instance);
    }

    [Fact]
    public void A_menu_that_leaves_the_ones_below_shown_stops_the_walk_of_the_next()
    {
        using var stage = new StartupStage();
        Template<MenuP>(stage);
        Template<MenuQ>(stage, disable: false);
        Template<MenuR>(stage);
        MenuP.Open();
        MenuQ.Open();
        Assert.True(MenuP.Instance!.Node.ActiveSelf);
        // Q left P visible, so R has two menus to hide, not just the one directly below it;
        // closing R must bring both back.
        MenuR.Open();
        Assert.False(MenuP.Instance!.Node.ActiveSelf);
        Assert.False(MenuQ.Instance!.Node.ActiveSelf);
        MenuR.Close();
        Assert.True(MenuP.Instance!.Node.ActiveSelf);
        Assert.True(MenuQ.Instance!.Node.ActiveSelf);
    }

    [Fact]
    public void A_menu_kept_when_closed_is_hidden_and_shown_again_by_the_next_open()
    {
        using var stage = new StartupStage();
        // With destroy off, closing only deactivates the node, and the instance survives for the
        // next Open.
        Template<MenuA>(stage, destroy: false);
        MenuA.Open();
        var a = MenuA.Instance!;
        MenuA.Close();
        stage.Frame();
        Assert.False(a.Node.ActiveSelf);
        Assert.False(a.IsDestroyed);
        MenuA.Open();
        Assert.Same(a, MenuA.Instance);
        Assert.True(a.Node.ActiveSelf);
    }

    [Fact]
    public void Closing_what_is_not_on_top_or_not_open_is_refused_with_a_line_in_the_log()
    {
        // The three refusals are closing A before it exists, closing A while B covers it, and
        // closing a menu on an empty stack. The two CloseTopMenu calls between them take off B,
        // then A, and log no error.
        using var stage = new StartupStage { ExpectedErrors = 3 };
        Template<MenuA>(stage);
        Template<MenuB>(stage);
        MenuA.Close();
        MenuA.Open();
        MenuB.Open();
        MenuA.Close();
        MenuManager.Instance.CloseTopMenu();
        MenuManager.Instance.CloseTopMenu();
        // This menu was never opened; the message takes its name from the class, not from the
        // stack.
        MenuManager.Instance.CloseMenu(new MenuB());
        Assert.Empty(MenuManager.Instance.Stack);
        var errors = stage
            .Runtime.Log.Recent.Where(e => e.Level == LogLevel.Error)
            .Select(e => e.Message);
        Assert.Equal(
            [
                $"Trying to close menu {typeof(MenuA)} but Instance is null",
                $"{typeof(MenuA)} cannot be closed because it is not on top of stack",
                $"{typeof(MenuB)} cannot be closed because menu stack is empty",
            ],
            errors
        );
    }

    [Fact]
    public void The_back_key_reaches_the_top_menu_only()
    {
        using var stage = new StartupStage();
        Template<MenuR>(stage);
        Template<MenuA>(stage);
        MenuR.Open();
        var input = stage.Runtime.Services.Get<InputRouter>();
        input.KeyDown(Key.Escape);
        stage.Frame();
        Assert.Equal(1, MenuR.Instance!.BackPresses);
        // A now covers R, so the second press must leave R's count at 1.
        MenuA.Open();
        input.KeyDown(Key.Escape);
        stage.Frame();
        Assert.Equal(1, MenuR.Instance!.BackPresses);
    }

    [Fact]
    public void A_menu_without_a_template_names_its_class()
    {
        using var stage = new StartupStage();
        // No template was registered on this stage, and the error must say which class lacks one.
        var error = Assert.Throws<ContentException>(() =>
            MenuManager.Instance.CreateInstance<MenuA>()
        );
        Assert.Contains(typeof(MenuA).FullName!, error.Message);
    }
}
