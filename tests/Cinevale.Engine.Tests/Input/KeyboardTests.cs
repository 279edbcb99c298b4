/*
 * Checks how key presses and text are shared between a focused field and the game's back key.
 * Input is sent to the stage's InputRouter and a frame is run before the outcome is read. The
 * private Field records what reaches it, and its OnKey result tells the router whether the key was
 * used.
 */
using System.Numerics;

namespace Cinevale.Engine.Tests.Input;

public sealed class KeyboardTests
{
    private readonly Stage stage = new();

    /// <summary>A stand-in text field: takes text, uses Backspace and arrows, has no use for Escape.</summary>
    private sealed class Field : Graphic, IKeyboardFocusable, IPointerDownHandler
    {
        public string Typed { get; private set; } = "";
        public bool HasFocus { get; private set; }

        public override void Draw(DrawContext context) { }

        public void OnPointerDown(PointerEventData e) =>
            Runtime.Services.Get<InputRouter>().Focus(this);

        public void OnTextInput(string text) => Typed += text;

        public bool OnKey(Key key, KeyModifiers modifiers)
        {
            // True means the key was used. Arrows are claimed without any effect, while Escape and
            // Enter are left to the router.
            if (key != Key.Backspace)
                return key is Key.Left or Key.Right;
            // On empty text there is nothing to cut, yet the key still counts as used.
            if (Typed.Length > 0)
                Typed = Typed[..^1];
            return true;
        }

        public void OnFocusChanged(bool focused) => HasFocus = focused;
    }

    private Field AddField()
    {
        var node = stage.Add(new Node("Field").Place(0, 0, 400, 100));
        var field = node.AddComponent(new Field());
        stage.Frame();
        return field;
    }

    [Theory]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.Backspace, true)]
    [InlineData(Key.Enter, false)]
    public void Escape_and_backspace_are_the_back_key_for_one_frame(Key key, bool isBack)
    {
        var raised = 0;
        stage.Input.BackKey += () => raised++;

        stage.Input.KeyDown(key);
        stage.Frame();
        Assert.Equal(isBack, stage.Input.BackKeyPressed);
        Assert.Equal(isBack ? 1 : 0, raised);
        Assert.True(stage.Input.WasPressed(key));

        // No key release is sent, so the press is over after one frame while the key stays held.
        stage.Frame();
        Assert.False(stage.Input.BackKeyPressed);
        Assert.False(stage.Input.WasPressed(key));
        Assert.True(stage.Input.IsHeld(key));
    }

    [Fact]
    public void A_focused_field_takes_text_and_keys_and_the_back_key_waits()
    {
        var field = AddField();
        var backs = 0;
        stage.Input.BackKey += () => backs++;
        stage.Tap(Vector2.Zero);
        Assert.True(field.HasFocus);

        // Text and key arrive within one frame and must be applied in order: "Reel", then one
        // letter less.
        stage.Input.TextInput("Reel");
        stage.Input.KeyDown(Key.Backspace);
        stage.Frame();
        Assert.Equal("Ree", field.Typed);

        // Escape the field has no use for lets go of it, and is not yet "back".
        stage.Input.KeyDown(Key.Escape);
        stage.Frame();
        Assert.False(field.HasFocus);
        Assert.Equal(0, backs);

        // With no field focused any more, the same key now reaches the back handler.
        stage.Input.KeyDown(Key.Escape);
        stage.Frame();
        Assert.Equal(1, backs);
    }

    [Theory]
    [InlineData(100, 20, true)]
    [InlineData(400, 400, false)]
    public void A_press_outside_the_focused_field_takes_its_focus(float x, float y, bool keeps)
    {
        var field = AddField();
        stage.Input.Focus(field);

        // The field spans x -200 to 200 and y -50 to 50, so (100, 20) is inside it and (400, 400)
        // outside.
        stage.Tap(new Vector2(x, y));

        Assert.Equal(keeps, field.HasFocus);
        Assert.Equal(keeps ? field : null, stage.Input.Focused);
    }

    [Fact]
    public void A_field_that_is_hidden_loses_the_focus()
    {
        var field = AddField();
        stage.Input.Focus(field);

        // Hidden before the key arrives, the field must not swallow Backspace, which then acts as
        // the back key.
        field.Node.SetActive(false);
        stage.Input.KeyDown(Key.Backspace);
        stage.Frame();

        Assert.Null(stage.Input.Focused);
        Assert.True(stage.Input.BackKeyPressed);
    }
}
