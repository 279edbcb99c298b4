/*
 * Exercises a text field by sending taps, keys and typed text through a stage, and its filter and
 * slide arithmetic by direct static calls. The constructor puts one field on the stage with a fake
 * clipboard and records its value changes. The helpers Type and Press run a frame after their
 * input, so the field has handled one edit before the next arrives. Typing needs focus first,
 * which tests get by a tap or by calling Focus.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Input;
using R3;

namespace Cinevale.Engine.Tests.Widgets;

public sealed class TextFieldTests
{
    /// <summary>
    /// Keeps the text in memory, so a test can plant what will be pasted and read what was cut or
    /// copied, without touching the system's clipboard.
    /// </summary>
    private sealed class FakeClipboard : IClipboard
    {
        public string? Content { get; set; }

        public string? GetText() => Content;

        public void SetText(string text) => Content = text;
    }

    private readonly Stage stage = new();
    private readonly FakeClipboard clipboard = new();
    private readonly TextField field = new() { PlaceholderText = "Studio name" };
    private readonly List<string> changes = [];

    public TextFieldTests()
    {
        // Registered before the field joins the stage and sees its first frame, so the fake is in
        // place by the time the field can need a clipboard.
        stage.Runtime.Services.Set<IClipboard>(clipboard);
        stage.Add(Stage.Box("Field", 0, 0, 600, 100).With(field));
        field.ValueChanged += changes.Add;
        stage.Frame();
    }

    private void Type(string text)
    {
        stage.Input.TextInput(text);
        stage.Frame();
    }

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        stage.Input.KeyDown(key, modifiers);
        stage.Input.KeyUp(key);
        stage.Frame();
    }

    [Fact]
    public void A_tap_gives_it_the_keyboard_and_typing_edits_at_the_caret()
    {
        stage.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);

        // Home and Right put the caret after the M, so x lands at index 1. The first Backspace
        // removes the x, the second the M. Left then stands before the final s, which Delete
        // takes, leaving the caret at the end.
        Type("Moonlit");
        Press(Key.Home);
        Press(Key.Right);
        Type("x");
        Press(Key.Backspace);
        Press(Key.Backspace);
        Press(Key.End);
        Type(" Pictures");
        Press(Key.Left);
        Press(Key.Delete);

        Assert.Equal("oonlit Picture", field.Value);
        Assert.Equal(field.Value.Length, field.CaretIndex);
        Assert.Equal(
            ["Moonlit", "Mxoonlit", "Moonlit", "oonlit", "oonlit Pictures", "oonlit Picture"],
            changes
        );
        Assert.False(field.Placeholder.Node.ActiveSelf);
    }

    [Fact]
    public void Shift_selects_and_typing_replaces_the_selection_and_cut_and_paste_use_the_clipboard()
    {
        field.Focus();
        // The text is 11 letters long, and four steps left from its end reach index 7, the R. The
        // selection reads lowest index first even though the caret moved backwards.
        Type("Golden Reel");
        Press(Key.Left, KeyModifiers.Shift);
        Press(Key.Left, KeyModifiers.Shift);
        Press(Key.Left, KeyModifiers.Shift);
        Press(Key.Left, KeyModifiers.Shift);
        Assert.Equal((7, 11), field.Selection);

        Press(Key.X, KeyModifiers.Control);
        Assert.Equal("Reel", clipboard.Content);
        Assert.Equal("Golden ", field.Value);

        // The cut left the caret after the space, so the paste completes "Golden Lens". Copying
        // keeps the selection, and that is why the Z replaces the whole text.
        clipboard.Content = "Lens";
        Press(Key.V, KeyModifiers.Control);
        Press(Key.A, KeyModifiers.Control);
        Press(Key.C, KeyModifiers.Control);
        Assert.Equal("Golden Lens", clipboard.Content);
        Type("Z");
        Assert.Equal("Z", field.Value);
    }

    [Fact]
    public void The_limit_and_content_type_filter_what_is_typed_and_pasted()
    {
        field.CharacterLimit = 5;
        field.ContentType = TextFieldContent.Integer;
        field.Focus();
        // The letter is dropped, and so is the minus, since it is not at the front. The limit of 5
        // counts what is left, so 5 is the last digit in.
        clipboard.Content = "12a34-5678";
        Press(Key.V, KeyModifiers.Control);

        Assert.Equal("12345", field.Value);
        Assert.Equal(5, field.CaretIndex);
    }

    [Fact]
    public void Enter_submits_and_lets_go_and_a_press_elsewhere_ends_the_edit()
    {
        var submitted = new List<string>();
        var ended = new List<string>();
        using var _ = field.OnSubmit.Subscribe(submitted.Add);
        field.EditEnded += ended.Add;
        stage.Add(Stage.Box("Elsewhere", 0, 500, 300, 100));

        field.Focus();
        Type("Ada");
        Press(Key.Enter);
        Assert.Equal(["Ada"], submitted);
        Assert.Equal(["Ada"], ended);
        Assert.Null(stage.Input.Focused);

        // The first tap focuses the field again and the second lands on another box. That ends the
        // edit with the same text a second time, but without a submit.
        stage.Tap(Vector2.Zero);
        stage.Tap(new Vector2(0, 500));
        Assert.False(field.IsFocused);
        Assert.Equal(["Ada", "Ada"], ended);
    }

    [Fact]
    public void A_press_puts_the_caret_at_the_nearest_gap_between_letters()
    {
        field.Value = "WWWW";
        var label = field.Label;
        var rect = label.Node.Rect;
        var layout = label.CurrentLayout;
        // Halfway through the third letter, on the label's left-aligned line.
        var x = rect.Left + (layout.Lines[0].CaretX(2) + layout.Lines[0].CaretX(3)) / 2 + 2;

        // The 2 extra units put the press just right of the third letter's middle, so the gap
        // after it, index 3, is nearer than the one before it.
        stage.Tap(label.Node.WorldPosition + new Vector2(x, 0));

        Assert.Equal(3, field.CaretIndex);
    }

    [Fact]
    public void Long_text_slides_inside_the_field_so_the_caret_stays_in_sight()
    {
        field.Focus();
        Type("The Extraordinarily Long Adventures of Captain Marmalade");
        var view = field.Label.Node.Parent!;

        // Worked out anew at each call, because both the label's position and the caret index
        // change between typing and Home.
        float CaretOnCanvas() =>
            field.Label.Node.WorldPosition.X
            + field.Label.CurrentLayout.Lines[0].CaretX(field.CaretIndex);

        var left = view.WorldPosition.X - view.Size.X / 2;
        var right = view.WorldPosition.X + view.Size.X / 2;
        Assert.True(field.Label.Node.Size.X > view.Size.X);
        Assert.InRange(CaretOnCanvas(), left, right + 0.01f);
        Assert.False(field.Label.IsOverflowing);

        Press(Key.Home);
        Assert.Equal(left, CaretOnCanvas(), 2);
    }

    /// <summary>
    /// The result is the text's offset, and the caret shows at offset plus caretX. At 450 in a
    /// width of 300 it needs -150; at 420 with -150 it shows at 270, so nothing moves. At 100 it
    /// would show at -50, so the offset becomes -100. An offset of -400 would leave a blank at the
    /// right, so it stops at 300 - 500 = -200.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 300, 300, 0)]
    [InlineData(0, 450, 300, 500, -150)]
    [InlineData(-150, 420, 300, 500, -150)]
    [InlineData(-150, 100, 300, 500, -100)]
    [InlineData(-400, 500, 300, 500, -200)]
    public void The_slide_moves_no_more_than_needed(
        float current,
        float caretX,
        float inner,
        float width,
        float expected
    )
    {
        Assert.Equal(expected, TextField.ScrollToShow(current, caretX, inner, width));
    }

    [Fact]
    public void The_caret_blinks_while_idle_and_shows_again_on_typing()
    {
        field.Focus();
        stage.Frame();
        Assert.True(field.CaretVisible);
        // Just over one blink period of idling hides the caret. Typing must bring it back at once,
        // not at the next blink.
        stage.Run(TextField.CaretBlinkSeconds + 0.05f);
        Assert.False(field.CaretVisible);
        Type("a");
        Assert.True(field.CaretVisible);
    }

    /// <summary>
    /// A minus is taken only at the front, and nothing may go before one already there, so "3"
    /// ahead of "-5" is refused. A second decimal point is dropped and a comma becomes a point. The
    /// limit counts UTF-16 units: after "ab" one of 3 is left, and the emoji needs two, so it is
    /// left out whole.
    /// </summary>
    [Theory]
    [InlineData(TextFieldContent.Standard, "ab", 1, "x\ny", 0, "xy")]
    [InlineData(TextFieldContent.Integer, "", 0, "-1-2", 0, "-12")]
    [InlineData(TextFieldContent.Integer, "-5", 0, "3", 0, "")]
    [InlineData(TextFieldContent.Integer, "5", 0, "-", 0, "-")]
    [InlineData(TextFieldContent.Decimal, "1.5", 3, ".2", 0, "2")]
    [InlineData(TextFieldContent.Decimal, "", 0, "3,14", 0, "3.14")]
    [InlineData(TextFieldContent.Standard, "abc", 3, "defg", 5, "de")]
    [InlineData(TextFieldContent.Standard, "a", 1, "b😀", 3, "b")]
    public void The_filter_takes_only_what_fits_the_content_type_and_limit(
        TextFieldContent content,
        string kept,
        int at,
        string incoming,
        int limit,
        string accepted
    )
    {
        Assert.Equal(accepted, TextFieldFilter.Accept(content, kept, at, incoming, limit));
    }
}
