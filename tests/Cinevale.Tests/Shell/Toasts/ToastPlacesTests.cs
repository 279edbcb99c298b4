using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Shell.Toasts;

public sealed class ToastPlacesTests
{
    /// <summary>
    /// A drone's toast rising over the open building strip while the limited offer's circle stands above the strip on
    /// the city's left edge, where the toast comes to rest: through the rise and at rest nothing of the city, the
    /// circle and its time left among it, lies over the toast's picture and words.
    /// </summary>
    [Theory]
    [InlineData(BonusID.bonus_00)]
    [InlineData(BonusID.bonus_02)]
    public void A_toast_over_the_open_strip_lies_over_the_offers_circle_not_under_it(BonusID bonus)
    {
        using var data = new TempFolder();
        using var driver = SavedKeys.Start(
            data,
            "tutorial/startstudio",
            "tutorial/upgradetalentstartkey",
            "director/unlockAcademy"
        );
        var runtime = driver.Game!.Runtime;
        using (runtime.Enter())
            runtime.Find<BundleCircleView>()!.Open();
        driver.Tap("Dot Academy");
        driver.Wait(1);
        using (runtime.Enter())
            BonusPresenter.Instance!.Drone.SetBonus(bonus);
        for (var t = 0.0; t < ToastLayout.ShowSeconds + 0.5; t += 0.1)
        {
            driver.Wait(0.1);
            using var _ = runtime.Enter();
            var over = FrameChecks
                .Problems(runtime)
                .Where(p => p.StartsWith("over a toast", StringComparison.Ordinal))
                .ToList();
            Assert.True(over.Count == 0, $"at {t:0.0} s: {string.Join("; ", over)}");
        }
        using (runtime.Enter())
        {
            var view = runtime.Find<ToastItemView>()!;
            var panel = bonus == BonusID.bonus_00 ? view.rootView : view.skillRootView;
            var circle = FrameSurvey.OnScreen(runtime.Find<BundleCircleView>()!.Claim.Node);
            Assert.True(panel.ActiveInHierarchy, "the toast never showed");
            Assert.False(
                FrameSurvey.Overlap(FrameSurvey.OnScreen(panel), circle).IsEmpty,
                "the toast came to rest clear of the circle"
            );
        }
    }
}
