/*
 * Builds the popup that asks which account to sign in with and reports one result through
 * Answered. The constructor shows the choice page, and each Show method swaps pages by assigning a
 * new Body, so buttons and fields are rebuilt at every visit. Every way out, be it a button, a
 * valid typed code or the popup closing, goes through Answer, which lets only the first result
 * pass. Answering does not close the popup here; that is left to whoever listens.
 */
using Cinevale.Engine;
using Cinevale.Platform.GameService;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The sign-in question's popup and its three pages: the choice, a new account's code, and entering a code.</summary>
public sealed class SignInDialogView : PopUpFrame
{
    public const string ContinueName = "SignInContinue";
    public const string NewName = "SignInNew";
    public const string EnterName = "SignInEnter";
    public const string CancelName = "SignInCancel";
    public const string StartName = "SignInStart";
    public const string SubmitName = "SignInSubmit";
    public const string BackName = "SignInBack";
    public const string CodeFieldName = "SignInCode";

    private readonly string? lastCode;
    /// <summary>
    /// Latched by the first answer and never reset, so one instance serves one question.
    /// </summary>
    private bool answered;

    public SignInDialogView(string? lastCode)
        : base("Services/SIGNIN_TITLE", PopUpSize.Small, GameServiceSignInDialog.NodeName)
    {
        this.lastCode = lastCode;
        // Closing without a choice counts as cancelling. When the popup closes after a choice, the
        // latch in Answer swallows this null.
        Closed += () => Answer(null);
        ShowChoice();
    }

    /// <summary>Raised once with the chosen account's code, or null when the player cancelled.</summary>
    public event Action<string?>? Answered;

    /// <summary>The code a new account will get, shown on its page; null before that page opened.</summary>
    public string? NewCode { get; private set; }

    /// <summary>
    /// Null until the code page first opens. Each opening replaces it, and after going back it
    /// still points at the field of the page that was left.
    /// </summary>
    public TextField? CodeField { get; private set; }

    public Text? Problem { get; private set; }

    public void ShowChoice()
    {
        var column = new Column(gap: Theme.Gap) { Theme.Paragraph("Services/SIGNIN_INFO") };
        if (lastCode is not null)
        {
            var again = Theme.PrimaryButton("Services/SIGNIN_CONTINUE");
            again.Node.Name = ContinueName;
            again.Clicked += () => Answer(lastCode);
            column.Add(again.Node);
        }
        // Exactly one button on the page is primary: continuing when a last code exists, otherwise
        // starting a new account.
        var fresh = lastCode is null
            ? Theme.PrimaryButton("Services/SIGNIN_NEW")
            : Theme.QuietButton("Services/SIGNIN_NEW");
        fresh.Node.Name = NewName;
        fresh.Clicked += ShowNewAccount;
        var enter = Theme.QuietButton("Services/SIGNIN_ENTER");
        enter.Node.Name = EnterName;
        enter.Clicked += ShowEnterCode;
        var cancel = Theme.QuietButton("Services/SIGNIN_CANCEL");
        cancel.Node.Name = CancelName;
        cancel.Clicked += () => Answer(null);
        column.Add(fresh.Node);
        column.Add(enter.Node);
        column.Add(cancel.Node);
        Body = column;
    }

    public void ShowNewAccount()
    {
        // Made once per popup, so going back and returning shows the same code, and a code the
        // player has already written down stays the one that is used.
        NewCode ??= AccountCode.New();
        var code = NewCode;
        var start = Theme.PrimaryButton("Services/SIGNIN_START");
        start.Node.Name = StartName;
        // Answers with the plain code; the grouped form is only for display.
        start.Clicked += () => Answer(code);
        var back = BackButton();
        Body = new Column(gap: Theme.Gap)
        {
            Theme.Paragraph("Services/SIGNIN_NEW_INFO"),
            CodeLine(AccountCode.Grouped(code)),
            Theme.Paragraph("Services/SIGNIN_NEW_KEEP"),
            new Row(gap: Theme.Gap) { back.Node, start.Node },
        };
    }

    public void ShowEnterCode()
    {
        var fieldNode = new Node(CodeFieldName).With(
            new RoundedBox(Palette.White) { CornerRadius = Theme.ButtonRadius }
        );
        fieldNode.AddComponent(
            new LayoutElement { PreferredHeight = GameServiceSignInDialog.FieldHeight }
        );
        // The limit leaves room for separators: 32 digits in groups of 4, for example, would allow
        // 32 + 8 = 40 characters, enough for the 39 of a fully dashed code.
        var field = fieldNode.AddComponent(
            new TextField
            {
                CharacterLimit = AccountCode.Digits + AccountCode.Digits / AccountCode.GroupSize,
            }
        );
        field.Label.FontSize = Theme.BodySize;
        field.Placeholder.FontSize = Theme.BodySize;
        field.PlaceholderText = "0000-0000-0000-0000-0000-0000-0000-0000";
        CodeField = field;
        var problemNode = Theme.Words(Theme.CaptionSize, Palette.Muted);
        Problem = problemNode.RequireComponent<Text>();
        var submit = Theme.PrimaryButton("Services/SIGNIN_SUBMIT");
        submit.Node.Name = SubmitName;
        // The value is read at the click, not when the page is built. Submitting from the field
        // itself takes the same path with the text it passes.
        submit.Clicked += () => Submit(field.Value);
        field.Submitted += Submit;
        var back = BackButton();
        Body = new Column(gap: Theme.Gap)
        {
            Theme.Paragraph("Services/SIGNIN_ENTER_INFO"),
            fieldNode,
            problemNode,
            new Row(gap: Theme.Gap) { back.Node, submit.Node },
        };
        // Focus comes last, once the field is part of the popup's body.
        field.Focus();
    }

    /// <summary>Signs in with a typed code; anything that is not a code stays on the page with a word why.</summary>
    public void Submit(string typed)
    {
        // Normalise gives null for text that is not a code; otherwise its result, not the raw
        // text, becomes the answer.
        if (AccountCode.Normalise(typed) is { } code)
        {
            Answer(code);
            return;
        }
        // Problem is null if this is called before the code page was opened; a bad code then
        // changes nothing.
        if (Problem is { } problem)
            problem.Content = Cinevale
                .Engine.Localisation.TextTable.Of(Runtime!)
                .Get("Services/SIGNIN_BAD_CODE");
    }

    private ThemedButton BackButton()
    {
        var back = Theme.QuietButton("Services/SIGNIN_BACK");
        back.Node.Name = BackName;
        back.Clicked += ShowChoice;
        return back;
    }

    private static Node CodeLine(string code)
    {
        var node = Theme.Words(Theme.HeadingSize, Palette.Ink, content: code);
        node.Name = "SignInNewCode";
        node.RequireComponent<Text>().Weight = FontWeight.Bold;
        return node;
    }

    private void Answer(string? code)
    {
        // The latch is set before the event is raised, so a listener that closes the popup from
        // its handler cannot trigger a second answer through Closed.
        if (answered)
            return;
        answered = true;
        Answered?.Invoke(code);
    }
}
