using Cinevale.Playtest;
using Cinevale.Ui;

namespace Cinevale.Tests.Ui;

public sealed class PopUpFrameTests
{
    [Fact]
    public void An_open_popup_covers_what_lies_beneath_until_it_closes()
    {
        var under = Theme.PrimaryButton("UI/START");
        under.Node.Name = "Under";
        var clicks = 0;
        under.Clicked += () => clicks++;
        var popup = new PopUpFrame("UI/TITLE");
        using var driver = UiStage.Start(root =>
        {
            root.Add(under);
            root.Add(popup);
            popup.Open();
        });
        driver.Wait(PopCurve.TotalSeconds);

        Assert.Throws<PlaytestFailure>(() => driver.Tap("Under"));
        Assert.Equal(0, clicks);

        driver.Tap("Close");
        Assert.False(popup.IsOpen);
        driver.Tap("Under");
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0f, PopCurve.StartScale)]
    [InlineData(PopCurve.StageSeconds, PopCurve.PeakScale)]
    [InlineData(PopCurve.TotalSeconds, 1f)]
    [InlineData(5f, 1f)]
    public void The_pop_grows_past_full_size_and_settles(float seconds, float scale) =>
        Assert.Equal(scale, PopCurve.ScaleAt(seconds), 3);

    [Fact]
    public void The_pop_rises_to_its_peak_then_only_falls()
    {
        var previous = PopCurve.ScaleAt(0);
        for (var step = 1; step <= 40; step++)
        {
            var t = step * PopCurve.TotalSeconds / 40;
            var now = PopCurve.ScaleAt(t);
            if (step <= 20)
                Assert.True(now >= previous, $"fell at {t}");
            else
                Assert.True(now <= previous + 1e-4f, $"rose at {t}");
            previous = now;
        }
    }
}
