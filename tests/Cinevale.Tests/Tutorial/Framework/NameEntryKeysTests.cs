/*
 * Covers typing the director's name and showing it. The first test sends keys to a focused
 * TextField and then to the game without focus, and watches whether the FSM enters its leave
 * popup. The second stores a name that looks like markup and reads it back from the bubble's
 * speaker label and line.
 */
using Cinevale.Engine;
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Tutorial.Framework;

/// <summary>While the director's name is typed, the keys that edit it are no back key; the name shows as typed.</summary>
public sealed class NameEntryKeysTests
{
    /// <summary>
    /// Written like a colour tag so that parsing would show: a parsed name would lose the tag from
    /// its plain text.
    /// </summary>
    private const string Typed = "<color=red>Bo";

    [Fact]
    public void Keys_that_edit_a_focused_field_never_ask_to_leave_and_the_same_keys_elsewhere_do()
    {
        using var stage = new PopUpStage();
        var field = stage.Get(() =>
        {
            var node = new Node("NameField") { SizeDelta = new(600, 120) };
            node.AddComponent(new Cinevale.Ui.RoundedBox(Cinevale.Ui.Palette.Card));
            stage.Layer.Add(node);
            return node.AddComponent(new TextField { CharacterLimit = 12 });
        });
        stage.Driver.Tap("NameField");
        stage.Driver.Type("Bob");
        bool Leaving() => stage.Get(() => stage.Fsm.current == stage.Fsm.statePopUpLeave);

        // Two presses turn "Bob" into "B", the third empties the field, and the fourth arrives
        // with nothing left to delete.
        stage.Driver.Key("Backspace");
        stage.Driver.Key("Backspace");
        Assert.Equal("B", stage.Get(() => field.Value));
        Assert.False(Leaving());
        stage.Driver.Key("Backspace");
        // An empty field has no use for the key, and still takes it.
        stage.Driver.Key("Backspace");
        Assert.Equal("", stage.Get(() => field.Value));
        Assert.False(Leaving());
        // Escape gives the keyboard back without leaving.
        stage.Driver.Key("Escape");
        Assert.False(stage.Get(() => field.IsFocused));
        Assert.False(Leaving());

        // The same key as before, now with the field unfocused, so it acts as back and opens the
        // leave popup.
        stage.Driver.Key("Backspace");
        Assert.True(Leaving());
    }

    [Fact]
    public void The_name_shows_literally_in_the_speaker_label_and_in_the_line_that_greets_it()
    {
        using var stage = new LessonStage(beforeStart: driver => driver.Put("player/name", Typed));
        stage.Do(() => stage.Bubble.SwapText("tutorial_5", director: true));
        stage.Wait(2);
        var label = stage.Get(() => stage.Bubble.pair[1].name);
        Assert.Equal(Typed, stage.Get(() => label.Marked.Plain));

        stage.Do(() => stage.Bubble.SwapText("tutorial_3", name: true));
        stage.Wait(2);
        var line = stage.Get(() => stage.Bubble.currentText!.Marked);
        // Zero-width spaces in the line are dropped before comparing. The empty Spans below shows
        // that the tag in the name made no styled run.
        Assert.StartsWith(Typed + "!", line.Plain.Replace("\u200B", ""));
        Assert.Empty(line.Spans);
    }
}
