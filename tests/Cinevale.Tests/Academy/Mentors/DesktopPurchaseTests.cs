/*
 * Exercises the desktop store's confirm dialog: Buy opens a question, an answer settles it, and
 * the callback receives the result. Only one question can be open at a time, and Restore lists the
 * products that were bought as lasting.
 */
using Cinevale.Engine;
using Cinevale.Engine.Preferences;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy.Mentors;

public sealed class DesktopPurchaseTests
{
    [Theory]
    [InlineData(true, true, PurchaseResult.Bought, true)]
    [InlineData(true, false, PurchaseResult.Cancelled, false)]
    [InlineData(false, true, PurchaseResult.Bought, false)]
    public void Only_a_lasting_item_that_was_bought_comes_back_with_restore(
        bool lasting,
        bool buy,
        PurchaseResult expected,
        bool restored
    )
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        var runtime = stage.Game.Runtime;
        DevicePreferences.Of(runtime).Open(folder.Path, runtime.Log);
        var store = (DesktopPurchaseService)PurchaseServices.Of(runtime);
        var results = new List<PurchaseResult>();

        store.Buy(
            new PurchaseRequest("cinevale.pack", "IAP Item/mentor_00", 2.99, lasting),
            results.Add
        );
        var view = store.View!;
        Assert.Equal("$2.99", view.Price.Content);
        (buy ? view.BuyButton : view.CancelButton).Click();
        // The answer is given twice, by the button and by this call, yet the results must hold a
        // single entry.
        store.Answer(buy);

        Assert.Equal([expected], results);
        // Both conditions must hold: the third case is bought but not lasting, so it reports
        // Bought and is still not restored.
        Assert.Equal(restored, store.Restore().Contains("cinevale.pack"));
        Assert.False(view.IsOpen);
    }

    [Fact]
    public void A_second_question_while_one_is_open_fails_at_once_and_grants_nothing()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        var store = PurchaseServices.Of(stage.Game.Runtime);
        var first = new List<PurchaseResult>();
        var second = new List<PurchaseResult>();

        store.Buy(new PurchaseRequest("a", "IAP Item/mentor_00", 1, false), first.Add);
        store.Buy(new PurchaseRequest("b", "IAP Item/mentor_01", 1, false), second.Add);

        // The first question is never answered, so its callback has not run, while the second has
        // already been told Failed by the time Buy returned.
        Assert.Empty(first);
        Assert.Equal([PurchaseResult.Failed], second);
    }
}
