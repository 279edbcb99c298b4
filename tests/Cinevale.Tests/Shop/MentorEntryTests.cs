/*
 * Takes one mentor entry through a stage with real slots: bought, it leaves the store; freed, it
 * returns; and once three purchases have filled the slots, a further attempt must raise no
 * purchase question.
 */
using Cinevale.Tests.Academy.Mentors;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Shop;

public sealed class MentorEntryTests
{
    [Fact]
    public void A_mentor_entry_hides_while_a_slot_holds_it_returns_when_it_leaves_and_is_refused_when_all_are_full()
    {
        using var folder = new DataFolder();
        using var stage = new MentorStage(folder.Path);
        var store = stage.Store;
        var coin = stage.Iap(MentorStage.CoinMentor);
        Assert.True(store.Shows(coin));

        Assert.True(coin.CanBuy);
        coin.Buy();
        Assert.False(store.Shows(coin));
        Assert.Equal(MentorStage.CoinMentor, stage.Slot(0).mentor?.G2U_ID);

        stage.Slot(0).Free();
        Assert.True(store.Shows(coin));

        stage.Buy(MentorStage.CoinMentor);
        stage.Buy(MentorStage.GemMentor);
        stage.Buy(MentorStage.StarMentor);
        // Confirm has to stop before the purchase service holds a question, so Pending stays null.
        coin.Confirm(store: true);
        Assert.Null(stage.Purchases.Pending);
    }
}
