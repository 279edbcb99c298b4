/*
 * Tests how themed buttons look and react in their states: greyed, pressed while unaffordable, and
 * under the pointer. Most tests put a button from Theme into a UiStage scene, change its state or
 * drive input, let frames pass, and compare colours and positions with a ButtonStyle or with
 * values read earlier. The tap-size test needs no scene, as it reads the size the factory methods
 * give the node.
 */
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale.Tests.Ui;

public sealed class ButtonLookTests
{
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    public void A_button_greys_when_it_cannot_be_used_or_afforded_and_keeps_its_price(
        bool affordable,
        bool interactable,
        bool grey
    )
    {
        var button = Theme.GemButton("UI/SKIP", "25");
        using var driver = UiStage.Start(root => root.Add(button));
        // The flags change only once the button is on stage, so the step below must carry them
        // into the colours of a button already shown.
        button.Affordable = affordable;
        button.Interactable = interactable;
        driver.Step();

        var expected = grey ? ButtonStyle.Unavailable : ButtonStyle.Gem;
        Assert.Equal(expected.Face, button.Face.Color);
        Assert.Equal(expected.Edge, button.Base.Color);
        Assert.True(button.Price!.ActiveSelf);
        Assert.Equal("25", button.Price.Amount.Content);
        Assert.Equal(grey, button.Price.Icon.Grey);
        // The price follows the greyed look and not the button's own flag: with affordable true
        // and interactable false, the price still reports itself unaffordable.
        Assert.Equal(grey, !button.Price.Affordable);
    }

    [Fact]
    public void An_unaffordable_button_can_still_be_pressed()
    {
        var button = Theme.CoinButton("1.5 K");
        var clicks = 0;
        button.Clicked += () => clicks++;
        button.Affordable = false;
        using var driver = UiStage.Start(root => root.Add(button));

        driver.Tap(button.Node.Name);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Nothing_a_finger_taps_is_smaller_than_the_house_minimum()
    {
        ThemedButton[] buttons =
        [
            Theme.PrimaryButton("A"),
            Theme.GemButton("A", "1"),
            Theme.VideoButton("A"),
            Theme.CoinButton("1"),
            Theme.QuietButton("A"),
            Theme.DangerButton("A"),
            Theme.IconButton("ui/gear"),
        ];
        foreach (var button in buttons)
        {
            Assert.True(button.Node.SizeDelta.X >= Theme.SmallestTap, button.Node.Name);
            Assert.True(button.Node.SizeDelta.Y >= Theme.SmallestTap, button.Node.Name);
        }
    }

    public static TheoryData<string> Styles() => new("Primary", "Quiet", "Round", "Coin");

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_pointer_over_a_button_lifts_and_lightens_it_and_leaving_restores_it(string kind)
    {
        var button = kind switch
        {
            "Primary" => Theme.PrimaryButton("UI/START"),
            "Quiet" => Theme.QuietButton("UI/LATER"),
            "Round" => Theme.IconButton("ui/gear"),
            _ => Theme.CoinButton("10"),
        };
        using var driver = UiStage.Start(root => root.Add(button));
        var router = driver.Game!.Runtime.Services.Get<InputRouter>();
        // Taken before the pointer moves, as the later checks compare both the lifted and the
        // restored state with these values.
        var rest = (button.Face.Color, button.Base.Color, button.Face.Node.AnchoredPosition);

        router.PointerMove(InputRouter.MousePointerId, InputRouter.TapPoint(button.Node));
        driver.Wait(0.2);
        // Lightening must show on a cream face too: the edge below it is what changes most there.
        Assert.True(
            Distance(rest.Item1, button.Face.Color) + Distance(rest.Item2, button.Base.Color) > 40,
            $"{kind} barely changes under the pointer"
        );
        Assert.True(button.Face.Node.AnchoredPosition.Y > rest.Item3.Y);

        // A point away from the button, so that the router sees the pointer leave it.
        router.PointerMove(InputRouter.MousePointerId, new(0, -900));
        driver.Wait(0.2);
        Assert.Equal(rest.Item1, button.Face.Color);
        Assert.Equal(rest.Item2, button.Base.Color);
        Assert.Equal(rest.Item3.Y, button.Face.Node.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Adds up the differences of red, green and blue and ignores alpha, giving 0 to 765. From
    /// (200, 100, 50) to (220, 110, 50) it is 20 + 10 + 0 = 30, which alone would not pass the
    /// limit of 40 that face and base must exceed together.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
