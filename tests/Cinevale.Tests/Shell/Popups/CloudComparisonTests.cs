/*
 * Checks how a cloud save is weighed against the one on the device, and what happens when the
 * player takes it. WithEarlyScreens prepares the device's side, and Copy writes the cloud's side
 * as JSON text. Handing that text to getDataIntoMessage either opens the comparison popup or lets
 * the game go on. Taking the copy writes its members over the device's save and leads to a
 * restart.
 */
using System.Numerics;

namespace Cinevale.Tests.Shell.Popups;

public sealed class CloudComparisonTests
{
    /// <summary>
    /// Leaves the device with a revenue but no gem or play time entry, so tests can see how missing
    /// values are shown and compared.
    /// </summary>
    private static PopUpStage WithEarlyScreens(double deviceRevenue)
    {
        var stage = new PopUpStage();
        stage.Do(() =>
        {
            stage.Fsm.registerEarly();
            Persistence.SaveToString(deviceRevenue, PlayerKeys.TotalRevenue);
            Persistence.Delete(PlayerKeys.Gem);
            Persistence.Delete(TimeManager.PlayTimeKey);
        });
        stage.Driver.Ledger!.SaveChangedByHand();
        return stage;
    }

    /// <summary>
    /// Every value is a string, as in the save, and the gem entry is empty on purpose. Only the
    /// revenue varies: the play time stays at 7200, ahead of a device that has none.
    /// </summary>
    private static string Copy(double revenue) =>
        $$"""{"player/revenue":"{{revenue}}","player/gem":"","player/playTime":"7200"}""";

    [Fact]
    public void A_cloud_copy_ahead_shows_both_sides_with_zero_for_what_is_missing_and_a_skip_shows_it_all()
    {
        using var stage = WithEarlyScreens(100);
        var cloud = stage.Get(() => CloudSavePersistence.Instance);

        stage.Do(() => cloud.getDataIntoMessage(Copy(5000)));

        var popup = stage.Get(() => CloudComparisonPresenter.Instance!);
        var view = popup.view;
        Assert.Equal(popup, stage.Fsm.current);
        stage.Do(() =>
        {
            // The order is revenue, gems, play time. The empty gem text has to read as zero.
            Assert.Equal(
                [
                    Utility.ToAbbreviation(5000),
                    CloudComparisonView.Zero,
                    CloudComparisonView.Duration(7200),
                ],
                view.cloudAmountText.Select(t => t.Content)
            );
            // The deleted gem and play time entries must show as zero too, not as blanks.
            Assert.Equal(
                [
                    Utility.ToAbbreviation(100),
                    CloudComparisonView.Zero,
                    CloudComparisonView.Duration(0),
                ],
                view.localAmountText.Select(t => t.Content)
            );
        });
        Assert.All(view.popupContent, part => Assert.False(part.ActiveSelf));

        // Far shorter than the full reveal, so the skip button still has something to skip.
        stage.Driver.Wait(0.3);
        Assert.True(view.skipBtn.Node.ActiveSelf);
        stage.Do(view.skipBtn.Click);

        Assert.False(view.skipBtn.Node.ActiveSelf);
        Assert.All(
            view.popupContent,
            part =>
            {
                Assert.True(part.ActiveSelf);
                // A part switched on but left partway through its growth would be active and too
                // small, so the scale is checked as well.
                Assert.Equal(Vector2.One, part.LocalScale);
            }
        );
    }

    [Fact]
    public void Taking_the_cloud_copy_writes_it_over_the_device_and_asks_for_a_restart_once_both_answers_are_in()
    {
        using var stage = WithEarlyScreens(100);
        var cloud = stage.Get(() => CloudSavePersistence.Instance);
        stage.Do(cloud.ChangeToMainMenu);
        stage.Do(() => cloud.getDataIntoMessage(Copy(5000)));
        // The pop, then a pause and one step for each of the three parts.
        stage.Driver.Wait(3);

        stage.Driver.Tap("TakeCloud");

        Assert.Equal("5000", stage.Get(() => Persistence.Load<string>(PlayerKeys.TotalRevenue)));
        Assert.Equal(typeof(UpdatePopUpPresenter), stage.Fsm.current?.GetType());
    }

    [Fact]
    public void A_cloud_member_that_names_no_save_key_is_left_out_and_the_rest_is_taken()
    {
        using var stage = WithEarlyScreens(100);
        var cloud = stage.Get(() => CloudSavePersistence.Instance);
        stage.Do(cloud.ChangeToMainMenu);
        // Two of the four members look like file paths rather than save keys. Each of them is left
        // out with its own log line, which makes the count of 2 below.
        stage.Do(() =>
            cloud.getDataIntoMessage(
                """{"player/revenue":"5000","../../escape":"x","/rooted":"y","player/gem":"3"}"""
            )
        );
        var restarted = false;

        stage.Do(() => cloud.LoadCloud(() => restarted = true));

        Assert.True(restarted);
        Assert.Equal("5000", stage.Get(() => Persistence.Load<string>(PlayerKeys.TotalRevenue)));
        Assert.Equal("3", stage.Get(() => Persistence.Load<string>(PlayerKeys.Gem)));
        Assert.Equal(
            2,
            stage.Runtime.Log.Recent.Count(e =>
                e.Message.StartsWith("Cloud member left out", StringComparison.Ordinal)
            )
        );
    }

    /// <summary>
    /// Only a strictly higher revenue asks the player. In the last row the revenues tie at 7200 and
    /// the cloud's play time is ahead, yet nothing is asked, so a later key does not break the tie.
    /// </summary>
    [Theory]
    [InlineData(5000, 100, true)]
    [InlineData(100, 5000, false)]
    [InlineData(7200, 7200, false)]
    public void Only_a_cloud_copy_ahead_on_the_first_telling_key_is_put_to_the_player(
        double cloudRevenue,
        double deviceRevenue,
        bool asked
    )
    {
        using var stage = WithEarlyScreens(deviceRevenue);
        var cloud = stage.Get(() => CloudSavePersistence.Instance);

        stage.Do(() => cloud.getDataIntoMessage(Copy(cloudRevenue)));

        Assert.Equal(asked, stage.Fsm.current is CloudComparisonPresenter);
        // The first answer that asks nothing only waits for the second.
        Assert.Equal(!asked, cloud.canSave);
    }
}
