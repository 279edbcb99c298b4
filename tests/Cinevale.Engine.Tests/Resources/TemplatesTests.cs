/*
 * Covers Templates, which maps a path to a function that builds a node, and NodePool, which reuses
 * the trees built that way. The pool test takes its registry from a running game's services,
 * because the active state and parent of a tree are checked inside a live scene.
 */
using Cinevale.Engine;
using Cinevale.Engine.Tests.Support;

namespace Cinevale.Engine.Tests.Resources;

public sealed class TemplatesTests
{
    [Fact]
    public void A_missing_template_is_a_content_error_naming_its_path()
    {
        var templates = new Templates();
        templates.Register("Character/Talent/director", () => new Node("Director"));

        Assert.True(templates.Has("Character/Talent/director"));
        Assert.Equal("Director", templates.Instantiate("Character/Talent/director").Name);
        var error = Assert.Throws<ContentException>(() =>
            templates.Instantiate("Character/Talent/42")
        );
        Assert.Contains("Character/Talent/42", error.Message);
    }

    [Fact]
    public void A_pool_parks_returned_trees_inactive_and_hands_them_out_again()
    {
        using var game = new TestRuntime();
        var templates = game.Runtime.Services.Get<Templates>();
        var built = 0;
        templates.Register(
            "Character/Talent/director",
            () =>
            {
                built++;
                return new Node("Figure").With(new Image());
            }
        );
        var holder = game.Add(new Node("Pool"));
        var spot = game.Add(new Node("Spot"));
        var pool = new NodePool(holder, templates, "Character/Talent/director");

        var first = pool.Get(spot);
        pool.Return(first);
        Assert.False(first.ActiveInHierarchy);
        // Returning a tree both deactivates it and moves it under the holder.
        Assert.Equal(holder, first.Parent);

        var again = pool.Get(spot);
        var second = pool.Get(spot);

        Assert.Same(first, again);
        Assert.NotSame(first, second);
        // Three Gets cost two builds: the second Get reuses the returned tree, and the third finds
        // the pool empty.
        Assert.Equal(2, built);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(spot, again.Parent);
        // The pool checks its path on construction, so an unknown template fails before the first
        // Get.
        Assert.Throws<ContentException>(() =>
            new NodePool(holder, templates, "Character/Mentor/1")
        );
    }
}
