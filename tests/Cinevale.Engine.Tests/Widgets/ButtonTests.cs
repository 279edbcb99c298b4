/*
 * Drives a button with simulated touches and checks its clicks, its pressed look and its disabled
 * look. The constructor runs anew for each test case and sets up two buttons in the same spot, the
 * one under test on top. Input goes through the stage, and frames are then run so that animations
 * can settle before scale, position and colour are compared with their resting values.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Input;
using R3;
using SkiaSharp;

namespace Cinevale.Engine.Tests.Widgets;

public sealed class ButtonTests
{
    private readonly Stage stage = new();
    private readonly Button button;
    private readonly Button beneath;
    private readonly Image image;

    public ButtonTests()
    {
        // Same place and size as the tested button but added first, so it lies below and would
        // receive a tap that the upper one let through.
        stage.Add(Stage.ButtonBox("Beneath", 0, 200, 300, 120, out beneath));
        var node = stage.Add(Stage.ButtonBox("Play", 0, 200, 300, 120, out button));
        image = node.GetComponent<Image>()!;
        // The red and green channels leave room below 255; on a white image the lightening could
        // not be seen.
        image.Color = new SKColor(0x4C, 0xC9, 0x6F);
        stage.Frame();
    }

    [Fact]
    public void A_click_is_told_once_through_both_the_stream_and_the_event()
    {
        var streamed = 0;
        var raised = 0;
        using var _ = button.OnClick.Subscribe(_ => streamed++);
        button.Clicked += () => raised++;

        stage.Tap(new Vector2(0, 200));

        Assert.Equal((1, 1), (streamed, raised));
    }

    [Fact]
    public void Held_it_sinks_and_lightens_and_let_go_it_comes_back_exactly()
    {
        var restColor = image.Color;
        stage.Input.PointerDown(Stage.Finger, new Vector2(0, 200));
        // Long enough for the press animation to finish, so the final scale can be compared
        // exactly.
        stage.Run(0.2f);

        Assert.Equal(new Vector2(Button.PressedScale), button.Node.LocalScale);
        // The y axis points up, so sinking means a smaller y.
        Assert.Equal(200 - Button.PressDepthUnits, button.Node.AnchoredPosition.Y, 0.001f);
        Assert.True(image.Color.Green > restColor.Green && image.Color.Red > restColor.Red);

        stage.Input.PointerUp(Stage.Finger, new Vector2(0, 200));
        stage.Run(0.2f);

        Assert.Equal(Vector2.One, button.Node.LocalScale);
        Assert.Equal(new Vector2(0, 200), button.Node.AnchoredPosition);
        Assert.Equal(restColor, image.Color);
    }

    [Fact]
    public void A_press_that_slides_off_rises_again_and_does_not_click()
    {
        var clicks = 0;
        button.Clicked += () => clicks++;
        stage.Input.PointerDown(Stage.Finger, new Vector2(0, 200));
        stage.Run(0.2f);
        stage.Input.PointerMove(Stage.Finger, new Vector2(0, -400));
        stage.Run(0.2f);

        // The press is still held, as the finger has not lifted, although the look is back at
        // rest. The release point decides the click, and here it lies outside the button.
        Assert.True(button.IsPressed);
        Assert.Equal(Vector2.One, button.Node.LocalScale);

        stage.Input.PointerUp(Stage.Finger, new Vector2(0, -400));
        stage.Frame();
        Assert.Equal(0, clicks);
    }

    public static TheoryData<string> WaysToForbid => ["own switch", "canvas group above"];

    [Theory]
    [MemberData(nameof(WaysToForbid))]
    public void A_button_that_cannot_be_used_refuses_clicks_greys_and_still_blocks(string how)
    {
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Both buttons add to one counter, so zero proves that the tap was refused and also that
        // it did not fall through to the button below.
        beneath.Clicked += () => clicks++;
        var restColor = image.Color;
        if (how == "own switch")
            button.Interactable = false;
        else
        {
            var panel = stage.Add(new Node("Panel").With(new CanvasGroup { Interactable = false }));
            panel.Stretch();
            // Nothing on the button itself changes here; it becomes unusable only through the
            // group on its new parent.
            button.Node.SetParent(panel);
        }
        stage.Frame();

        stage.Tap(new Vector2(0, 200));

        Assert.False(button.IsInteractable);
        Assert.Equal(0, clicks);
        // Greying is a flag on the image, so its own colour stays untouched and needs no
        // restoring.
        Assert.True(image.Grey);
        Assert.Equal(restColor, image.Color);
        Assert.Equal(Vector2.One, button.Node.LocalScale);
    }

    [Fact]
    public void A_look_of_its_own_replaces_the_grey_tint()
    {
        var told = new List<bool>();
        // Setting a look hands over the whole display of the state: the callback hears each change
        // once, and neither the grey flag nor the colour is altered.
        button.InteractableLook = (_, usable) => told.Add(usable);
        var restColor = image.Color;

        button.Interactable = false;
        stage.Frame();
        button.Interactable = true;
        stage.Frame();

        Assert.Equal([false, true], told);
        Assert.Equal(restColor, image.Color);
        Assert.False(image.Grey);
    }

    [Fact]
    public void Hidden_mid_press_it_comes_back_at_rest()
    {
        stage.Input.PointerDown(Stage.Finger, new Vector2(0, 200));
        stage.Run(0.2f);

        // No frame runs after this, so the reset to rest must happen during deactivation itself
        // and cannot rely on an animation.
        button.Node.SetActive(false);

        Assert.Equal(Vector2.One, button.Node.LocalScale);
        Assert.Equal(new Vector2(0, 200), button.Node.AnchoredPosition);
    }
}
