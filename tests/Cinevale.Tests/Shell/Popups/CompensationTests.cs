using System.Globalization;

namespace Cinevale.Tests.Shell.Popups;

public sealed class CompensationTests
{
    [Fact]
    public void The_circle_opens_the_waiting_gift_and_once_paid_the_gift_reads_as_paid_and_the_circle_goes()
    {
        using var stage = new PopUpStage(driver =>
        {
            driver.Put(Compensation.TempGemKey, "250");
            // The start-up's data-wipe notice was read on an earlier start.
            driver.Put(Compensation.WarningKey, "True");
        });
        var level = stage.Get(() => Database.World.compensationReward);
        var circle = stage.Get(() => CompensationCircleView.Instance!);
        var view = stage.Get(() => CompensationPopupPresenter.Instance!.view);
        Assert.True(circle.IsShown);

        stage.Driver.Tap("Gift");
        stage.Driver.Wait(0.3);
        Assert.Contains(
            level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            view.infoText.Content
        );
        Assert.Contains("250", view.gemNumber.Content);
        var waitingInfo = view.infoText.Content;
        stage.Driver.Tap("Okay");
        Assert.False(view.IsOpen);

        stage.Do(() =>
        {
            Persistence.SaveToString(true, Compensation.FinishKey);
            circle.CheckAvailbility();
            CompensationPopupPresenter.OpenOver();
        });
        stage.Driver.Wait(0.3);
        Assert.False(circle.IsShown);
        Assert.NotEqual(waitingInfo, view.infoText.Content);
        Assert.Contains("250", view.gemNumber.Content);

        // The mark hops while the popup is open and is back at rest once it closes.
        var rest = view.localpos;
        stage.Driver.Wait(0.15);
        Assert.NotEqual(rest, view.exclamation.AnchoredPosition);
        stage.Driver.Tap("Okay");
        Assert.Equal(rest, view.exclamation.AnchoredPosition);
    }

    /// <summary>
    /// The gift is paid at a level-up that reaches its level, so a director already there or past it (an old save
    /// carried in high) waits for the next level-up, and the popup says that, not a level long behind him.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(3, true)]
    public void The_waiting_gift_names_its_level_below_it_and_the_next_level_from_it_on(
        int fromGiftLevel,
        bool next
    )
    {
        using var stage = new PopUpStage(driver =>
        {
            driver.Put(Compensation.TempGemKey, "250");
            driver.Put(Compensation.WarningKey, "True");
        });
        var level = stage.Get(() => Database.World.compensationReward);
        stage.Do(() => PlayerPersistence.Instance!.directorLevel.Value = level + fromGiftLevel);
        var view = stage.Get(() => CompensationPopupPresenter.Instance!.view);
        stage.Driver.Tap("Gift");
        stage.Driver.Wait(0.3);

        var says = view.infoText.Content + " / " + view.buttonText.Content;
        var named = level.ToString(CultureInfo.InvariantCulture);
        Assert.True(says.Contains(named, StringComparison.Ordinal) != next, says);
        Assert.True(says.Contains("next", StringComparison.OrdinalIgnoreCase) == next, says);
    }
}
