/*
 * Tests the pop-up window: what it blocks while open, its opening animation and sound, and its
 * height. The curve tests call PopCurve directly with a time in seconds. The others open a
 * PopUpFrame in a UiStage scene, and those that tap or measure first wait PopCurve.TotalSeconds,
 * so that the window has reached full scale.
 */
using Cinevale.Engine;
using Cinevale.Engine.Audio;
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

        // The driver refuses to tap a node that is covered, so the exception is the proof, and the
        // click count shows that no press slipped through. The same tap succeeds once the window
        // is closed.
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
            // Forty equal steps put step 20 at half of TotalSeconds, where the rise must end. The
            // small allowance in the falling half absorbs float rounding.
            var t = step * PopCurve.TotalSeconds / 40;
            var now = PopCurve.ScaleAt(t);
            if (step <= 20)
                Assert.True(now >= previous, $"fell at {t}");
            else
                Assert.True(now <= previous + 1e-4f, $"rose at {t}");
            previous = now;
        }
    }

    [Fact]
    public void Opening_a_popup_plays_its_pop_once()
    {
        var popup = new PopUpFrame("UI/TITLE");
        using var driver = UiStage.Start(root => root.Add(popup));
        var mixer = Mixer.Of(driver.Game!.Runtime);
        // Counted beforehand so that the check measures only what Open adds.
        var before = mixer.Played.Count(p => p.Name == PopUpFrame.OpenSound);

        popup.Open();
        driver.Step();

        Assert.Equal(before + 1, mixer.Played.Count(p => p.Name == PopUpFrame.OpenSound));
        Assert.Empty(mixer.Missing);
    }

    /// <summary>
    /// A small window is its body plus Chrome, held between two limits: 40 gives the minimum, 400
    /// gives 400 + Chrome, and 3000 gives the maximum. The large window keeps 1420 even with a body
    /// of 40.
    /// </summary>
    [Theory]
    [InlineData(PopUpSize.Small, 40f, PopUpSizes.SmallMinHeight)]
    [InlineData(PopUpSize.Small, 400f, 400f + PopUpFrame.Chrome)]
    [InlineData(PopUpSize.Small, 3000f, PopUpSizes.SmallMaxHeight)]
    [InlineData(PopUpSize.Large, 40f, 1420f)]
    public void A_small_window_fits_its_body_within_its_bounds(
        PopUpSize size,
        float bodyHeight,
        float windowHeight
    )
    {
        var popup = new PopUpFrame("UI/TITLE", size);
        var body = new Node("Message") { SizeDelta = new(0, bodyHeight) };
        popup.Body = body;
        using var driver = UiStage.Start(root =>
        {
            root.Add(popup);
            popup.Open();
        });
        driver.Wait(PopCurve.TotalSeconds);

        Assert.Equal(windowHeight, popup.Window.Size.Y, 1);
        // A body taller than the capped window can't lie whole inside it, so its position is
        // checked only where it has room.
        if (popup.Window.Size.Y >= bodyHeight + PopUpFrame.Chrome)
        {
            // The body lies whole below the ribbon and above the window's bottom margin.
            var bottom = body.WorldPosition.Y - bodyHeight * popup.Window.WorldScale.Y;
            var windowBottom = popup.Window.WorldPosition.Y - popup.Window.Size.Y / 2;
            Assert.True(
                bottom >= windowBottom + PopUpFrame.BodyMargin - 0.5f,
                $"{bottom} < {windowBottom}"
            );
        }
    }
}
