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
}
