/*
 * Follows a class through the encyclopedia, from its hidden entry to its discovery, its badges,
 * its page and the tree that links it to other classes. The tests click real icons and buttons on
 * an EncyclopediaStage, then read the presenters, the views and the saved badge flag. The panel
 * has to be opened once before entries exist, so a discovery is tried both before and after that.
 */
using Cinevale.Engine;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy.Encyclopedia;

public sealed class EncyclopediaTests
{
    [Fact]
    public void Every_class_of_the_academy_is_listed_by_tier_and_only_the_discovered_ones_open()
    {
        using var folder = new DataFolder();
        using var stage = new EncyclopediaStage(folder.Path);
        stage.OpenPanel();

        Assert.Equal(Database.Talents.Count, stage.Panel.castList.Count);
        // Counts row by row against the table, so a class put under the wrong tier is caught even
        // when the total is right.
        for (var tier = 0; tier < EncyclopediaLayout.TierRows; tier++)
            Assert.Equal(
                Database.Talents.Count(t => t.tier == tier),
                stage.Panel.view.CastTier[tier].Children.Count
            );
        var hidden = stage.Entry("talent_037");
        Assert.False(hidden.Discovered);
        // The click on a hidden entry must have no effect: no class reaches the profile.
        hidden.iconImage.Click();
        Assert.Null(stage.Profile.model);

        stage.Entry("talent_000").iconImage.Click();
        Assert.Equal("talent_000", stage.Profile.model!.G2U_ID);
        Assert.False(stage.Panel.view.encyclopediaCast.ActiveSelf);
        // Its tree leads only to classes not found yet: their buttons show and do nothing.
        var next = stage.Profile.view.nextEvobtn;
        Assert.All(next, b => Assert.True(b.Node.ActiveSelf));
        Assert.All(next, b => Assert.False(b.IsInteractable));
        // talent_000 has nothing before it in the tree, so the row of earlier classes is hidden.
        Assert.False(stage.Profile.view.PrevRow.ActiveSelf);
    }

    [Fact]
    public void A_discovery_before_the_first_opening_shows_its_badge_then_and_its_page_clears_both_badges()
    {
        using var folder = new DataFolder();
        using var stage = new EncyclopediaStage(folder.Path);
        // No entry exists yet to carry the mark. The discovery has to be kept until the first
        // opening builds the list.
        stage.Discover("talent_002");
        Assert.True(stage.Badge.IsLit);

        stage.OpenPanel();
        var entry = stage.Entry("talent_002");
        Assert.True(entry.notification!.ActiveSelf);
        // The flag is saved as 1 while the page is unread and set to 0 by opening it, which also
        // puts out the stage's badge.
        Assert.Equal(1, Persistence.LoadFromString<int>(entry.notifKey));

        entry.iconImage.Click();

        Assert.False(entry.notification.ActiveSelf);
        Assert.Equal(0, Persistence.LoadFromString<int>(entry.notifKey));
        Assert.False(stage.Badge.IsLit);
    }

    [Fact]
    public void A_discovery_while_the_list_exists_lights_its_entry_and_survives_a_restart()
    {
        using var folder = new DataFolder();
        using (var first = new EncyclopediaStage(folder.Path))
        {
            first.OpenPanel();
            // The list outlives the closing, so the discovery below has to light an entry that
            // already exists.
            first.ClosePanel();
            first.Discover("talent_003");
            Assert.True(first.Entry("talent_003").notification!.ActiveSelf);
            first.Game.Frame();
            first.Game.Quit();
        }

        using var second = new EncyclopediaStage(folder.Path);
        Assert.True(second.Badge.IsLit);
        second.OpenPanel();
        Assert.True(second.Entry("talent_003").Discovered);
        Assert.True(second.Entry("talent_003").notification!.ActiveSelf);
    }

    [Fact]
    public void The_tree_moves_between_discovered_classes_and_closing_the_panel_gives_the_figure_back()
    {
        using var folder = new DataFolder();
        using var stage = new EncyclopediaStage(folder.Path);
        stage.Discover("talent_002");
        stage.OpenPanel();
        stage.Entry("talent_002").iconImage.Click();
        var figure = stage.Profile.view.character!;
        Assert.Equal("talent_002", figure.TemplateId);

        stage.Profile.view.prevEvoBtn[0].Click();
        Assert.Equal("talent_000", stage.Profile.model!.G2U_ID);
        // Moving to another class takes the old figure out of the scene: its node no longer has a
        // parent.
        Assert.Null(figure.Node.Parent);
        stage.Profile.view.nextEvobtn[1].Click();
        Assert.Equal("talent_002", stage.Profile.model!.G2U_ID);

        stage.ClosePanel();
        Assert.Null(stage.Profile.model);
        Assert.Null(stage.Profile.view.character);
        stage.OpenPanel();
        // After closing from a class page, the panel opens again on the list and not on that page.
        Assert.True(stage.Panel.view.encyclopediaCast.ActiveSelf);
        Assert.False(stage.Panel.view.profileViewRect.ActiveSelf);
    }
}
