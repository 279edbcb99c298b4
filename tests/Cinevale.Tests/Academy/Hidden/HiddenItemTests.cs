/*
 * Opens the encyclopedia's hidden films over a temporary save folder and checks which are covered
 * and what a tap on them does. Found films are the ids in SecretItemSave; the panel turns them
 * into covers when it opens, so the tests change the save first and then open or reopen the panel.
 */
using Cinevale.Tests.Academy.Encyclopedia;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy.Hidden;

public sealed class HiddenItemTests
{
    [Fact]
    public void With_nothing_found_every_film_is_covered_and_no_tap_opens_anything()
    {
        using var folder = new DataFolder();
        using var stage = new EncyclopediaStage(folder.Path);
        // This id matches no listed film, so it must neither add an entry nor uncover one.
        stage.Secrets.SecretItemSave.Add("secret_99");
        stage.OpenPanel();
        stage.Panel.view.hiddenItemButton.Click();
        stage.Game.Run(1);

        Assert.Equal(Database.SecretItems.Count, stage.Panel.itemList.Count);
        Assert.True(stage.Panel.view.HiddenItemView.ActiveSelf);
        foreach (var item in stage.Panel.itemList)
        {
            Assert.True(item.Cover.ActiveSelf);
            item.iconButton.Click();
        }
        Assert.False(stage.Panel.view.hiddenItemProfileView.ActiveSelf);
    }

    [Fact]
    public void A_film_found_is_uncovered_at_the_next_opening_and_its_page_returns_to_the_films()
    {
        using var folder = new DataFolder();
        using var stage = new EncyclopediaStage(folder.Path);
        stage.OpenPanel();
        stage.Secrets.SecretItemSave.Add("secret_02");
        var item = stage.Panel.itemList.First(i => i.id == "secret_02");
        // Saving an id while the panel is open leaves the cover on. The same item object is
        // checked after reopening, so the list must be refreshed in place.
        Assert.True(item.Cover.ActiveSelf);
        stage.ClosePanel();
        stage.OpenPanel();
        stage.Panel.view.hiddenItemButton.Click();
        stage.Game.Run(1);

        Assert.False(item.Cover.ActiveSelf);
        item.iconButton.Click();
        var page = stage.Panel.hiddenProfile!;
        Assert.Equal("secret_02", page.shown!.G2U_ID);
        Assert.Equal("The Singing Sheriff", page.view.HiddenItemName.Content);
        page.view.PrevButton.Click();
        stage.Game.Run(1);

        // Going back closes only the film's page and lands on the film list, not on the cast page.
        Assert.False(stage.Panel.view.hiddenItemProfileView.ActiveSelf);
        Assert.True(stage.Panel.view.HiddenItemView.ActiveSelf);
        Assert.False(stage.Panel.view.encyclopediaCast.ActiveSelf);
        Assert.True(stage.Panel.view.previousBtn.Node.ActiveSelf);
    }
}
