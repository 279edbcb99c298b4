using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>
/// What the player is shown, in a few words: the lesson's line (once typed), the screen and popups of the state
/// machine with the city's page, the popups' titles and whether a reward flies. A film takes a picture when one
/// of them brings something new.
/// </summary>
public readonly record struct Moment(string Line, string Screen, string Titles, bool Reward)
{
    public static Moment Of(Runtime runtime)
    {
        using var _ = runtime.Enter();
        var line = TypedLine(runtime);
        var screen = FSM.Instance is { } fsm
            ? string.Join(">", fsm.Stack.Select(s => s.GetType().Name))
                + $" on page {fsm.buildingNumber.Value}{(fsm.isMenuSection.Value ? " with its menu" : "")}"
            : "";
        var titles = string.Join(
            ", ",
            runtime
                .FindAll<Cinevale.Ui.Ribbon>()
                .Where(r => r.IsActiveAndEnabled)
                .Select(r => r.Node.GetComponentInChildren<Text>()?.Content ?? "")
        );
        return new Moment(
            line,
            screen,
            titles,
            runtime.FindAll<CurrencyFlight>().Any(f => f.Flying > 0)
        );
    }

    /// <summary>
    /// The lesson's line once typed whole, or empty: <see cref="Of"/>'s <see cref="Line"/> alone, for a run that
    /// waits on a line and looks at every turn.
    /// </summary>
    public static string LineOf(Runtime runtime)
    {
        using var _ = runtime.Enter();
        return TypedLine(runtime);
    }

    private static string TypedLine(Runtime runtime) =>
        string.Concat(
            runtime
                .FindAll<DialogueBubble>()
                .Where(b =>
                    b is { IsShown: true, IsTyping: false }
                    && b.currentAnim is not { IsPlaying: true }
                    && b.currentAnim?.State != BubblePop.Out
                    && Typed(b.currentText)
                )
                .Select(b => b.currentcontent)
        );

    // A line is read once it is all on screen, its bubble popped in: before its typing starts it shows nothing.
    private static bool Typed(Text? text) =>
        text is { IsActiveAndEnabled: true }
        && text.Node.WorldScale.Y > 0.5f
        && (text.VisibleCharacters is not { } shown || shown >= text.Marked.Plain.Length);

    /// <summary>What is new since <paramref name="before"/>, or null: a line that goes or a reward that lands is no new sight.</summary>
    public string? NewSince(Moment before)
    {
        if (Reward && !before.Reward)
            return "reward";
        if (NewLine(before))
            return "line: " + Short(Line);
        if (Titles != before.Titles && Titles.Length > 0)
            return "popup: " + Short(Titles);
        if (Screen != before.Screen)
            return "screen: " + Screen;
        return null;
    }

    /// <summary>Whether a new line has been typed whole since <paramref name="before"/>.</summary>
    public bool NewLine(Moment before) => Line != before.Line && Line.Length > 0;

    private static string Short(string text)
    {
        text = text.Replace('\n', ' ');
        return text.Length <= 48 ? text : text[..47] + "…";
    }
}
