using System.Numerics;
using R3;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// One line that the player types into. A press gives it the keyboard (through the engine's
/// <see cref="InputRouter"/>) and puts the caret where it landed; typed text arrives already composed by the host,
/// so every keyboard layout works. It knows Backspace, Delete, Left, Right, Home and End, selection with Shift and
/// Ctrl+A, and Ctrl+C, Ctrl+X and Ctrl+V through the host's <see cref="IClipboard"/>. Enter submits and lets the
/// keyboard go. What the player typed is never read as markup.
/// </summary>
/// <remarks>
/// Its labels are made with the field, so a view can style them before the field is placed; once awake they sit
/// on child nodes stretched over the field, inset by <see cref="TextPadding"/>.
/// </remarks>
public sealed class TextField : Component, IKeyboardFocusable, IPointerDownHandler
{
    /// <summary>Seconds the caret shows, then hides, while nothing is typed.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    private readonly Subject<string> valueChanged = new();
    private readonly Subject<string> editEnded = new();
    private readonly Subject<string> submitted = new();
    private string value = "";
    private int caret;
    private int anchor;
    private double lastActivity;
    private Node? labelNode;
    private float scroll;

    public TextField()
    {
        Label = new Text
        {
            RichText = false,
            ShrinkToFit = false,
            Alignment = TextAlign.Left,
            Weight = FontWeight.SemiBold,
            Color = new SKColor(0x2B, 0x1B, 0x3D),
        };
        Placeholder = new Text
        {
            RichText = false,
            Alignment = TextAlign.Left,
            Weight = FontWeight.Regular,
            Color = new SKColor(0x75, 0x68, 0x8C),
        };
    }

    /// <summary>The label that shows the value.</summary>
    public Text Label { get; }

    /// <summary>The label shown while the value is empty.</summary>
    public Text Placeholder { get; }

    public string PlaceholderText
    {
        get => Placeholder.Content;
        set => Placeholder.Content = value;
    }

    /// <summary>Space between the field's edges and its text, in design units.</summary>
    public Padding TextPadding { get; set; } = Padding.Symmetric(24, 8);

    public TextFieldContent ContentType { get; set; } = TextFieldContent.Standard;

    /// <summary>The most characters the value holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public SKColor CaretColor { get; set; } = new(0x2B, 0x1B, 0x3D);

    /// <summary>Width of the caret in design units.</summary>
    public float CaretWidth { get; set; } = 4;

    public SKColor SelectionColor { get; set; } = new(0x7A, 0x4B, 0xD6, 0x60);

    public string Value
    {
        get => value;
        set
        {
            var accepted = TextFieldFilter.Accept(ContentType, "", 0, value ?? "", CharacterLimit);
            if (SetValueWithoutNotify(accepted))
                Changed();
        }
    }

    public int CaretIndex => caret;

    /// <summary>The selected characters, start inclusive and end exclusive; equal when nothing is selected.</summary>
    public (int Start, int End) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    public bool IsFocused { get; private set; }

    /// <summary>Whether the blinking caret is in its shown half.</summary>
    public bool CaretVisible =>
        IsFocused && (int)((Now - lastActivity) / CaretBlinkSeconds) % 2 == 0;

    public Observable<string> OnValueChanged => valueChanged;

    /// <summary>The field lost the keyboard, whether by Enter, Escape or a press elsewhere.</summary>
    public Observable<string> OnEndEdit => editEnded;

    public Observable<string> OnSubmit => submitted;

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;
    public event Action<string>? Submitted;

    /// <summary>Replaces the value without telling the listeners; true when it changed.</summary>
    public bool SetValueWithoutNotify(string text)
    {
        if (value == text)
            return false;
        value = text;
        caret = anchor = Math.Min(caret, value.Length);
        Refresh();
        return true;
    }

    /// <summary>Asks the engine's input router for the keyboard.</summary>
    public void Focus() => Router?.Focus(this);

    public void MoveCaret(int index, bool extendSelection = false)
    {
        caret = Math.Clamp(index, 0, value.Length);
        if (caret > 0 && caret < value.Length && char.IsLowSurrogate(value[caret]))
            caret--;
        if (!extendSelection)
            anchor = caret;
        Touch();
    }

    public void SelectAll()
    {
        anchor = 0;
        caret = value.Length;
        Touch();
    }

    /// <summary>Puts text in at the caret, over the selection, as typing does.</summary>
    public void Insert(string text)
    {
        var (start, end) = Selection;
        var kept = value.Remove(start, end - start);
        var accepted = TextFieldFilter.Accept(ContentType, kept, start, text, CharacterLimit);
        if (accepted.Length == 0 && start == end)
            return;
        value = kept.Insert(start, accepted);
        caret = anchor = start + accepted.Length;
        Refresh();
        Changed();
    }

    public void OnTextInput(string text) => Insert(text);

    public bool OnKey(Key key, KeyModifiers modifiers)
    {
        var shift = (modifiers & KeyModifiers.Shift) != 0;
        var control = (modifiers & KeyModifiers.Control) != 0;
        switch (key)
        {
            case Key.Backspace:
                Erase(backwards: true);
                return true;
            case Key.Delete:
                Erase(backwards: false);
                return true;
            case Key.Left:
                MoveCaret(!shift && HasSelection ? Selection.Start : StepBack(caret), shift);
                return true;
            case Key.Right:
                MoveCaret(!shift && HasSelection ? Selection.End : StepForward(caret), shift);
                return true;
            case Key.Home:
                MoveCaret(0, shift);
                return true;
            case Key.End:
                MoveCaret(value.Length, shift);
                return true;
            case Key.Enter:
                Submit();
                return true;
            case Key.A when control:
                SelectAll();
                return true;
            case Key.C when control:
                Copy();
                return true;
            case Key.X when control:
                Copy();
                if (HasSelection)
                    Insert("");
                return true;
            case Key.V when control:
                if (Runtime.Services.Find<IClipboard>()?.GetText() is { Length: > 0 } pasted)
                    Insert(pasted);
                return true;
            default:
                return false;
        }
    }

    public void OnFocusChanged(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        Touch();
        if (focused)
            return;
        anchor = caret;
        editEnded.OnNext(value);
        EditEnded?.Invoke(value);
    }

    public void OnPointerDown(PointerEventData e)
    {
        Focus();
        if (labelNode is null)
            return;
        var local = labelNode.FromWorld(e.Position);
        var rect = labelNode.Rect;
        var index = Label.IndexAt(
            new Vector2(local.X, -local.Y),
            new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom)
        );
        MoveCaret(index);
    }

    protected override void Awake()
    {
        // Presses land on the field itself, which needs a graphic of its own to be hit.
        Label.RaycastTarget = false;
        Placeholder.RaycastTarget = false;
        var view = new Node("View");
        view.Stretch();
        view.SizeDelta = new Vector2(-TextPadding.Total(0), -TextPadding.Total(1));
        view.AnchoredPosition = new Vector2(
            (TextPadding.Left - TextPadding.Right) / 2,
            (TextPadding.Bottom - TextPadding.Top) / 2
        );
        view.AddComponent<RectMask>();
        Node.Add(view);
        view.Add(new Node("Placeholder").Stretch().With(Placeholder));
        // The value's label is as wide as its text and slides inside the view to keep the caret in sight.
        labelNode = new Node("Text").Anchor(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f));
        labelNode.AddComponent(Label);
        labelNode.AddComponent(new TextFieldCaret(this, Label) { RaycastTarget = false });
        view.Add(labelNode);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (IsFocused && Router?.Focused == this)
            Router.Focus(null);
    }

    protected override void OnDestroy()
    {
        valueChanged.Dispose();
        editEnded.Dispose();
        submitted.Dispose();
    }

    private bool HasSelection => caret != anchor;

    private InputRouter? Router => Node?.Runtime?.Services.Get<InputRouter>();

    private double Now => Node?.Runtime?.Time.UnscaledTime ?? 0;

    private void Submit()
    {
        submitted.OnNext(value);
        Submitted?.Invoke(value);
        Router?.Focus(null);
    }

    private void Erase(bool backwards)
    {
        if (!HasSelection)
        {
            if (backwards ? caret == 0 : caret == value.Length)
                return;
            anchor = backwards ? StepBack(caret) : StepForward(caret);
        }
        Insert("");
    }

    private void Copy()
    {
        var (start, end) = Selection;
        if (end > start)
            Runtime.Services.Find<IClipboard>()?.SetText(value[start..end]);
    }

    /// <summary>One character back, a surrogate pair counting as one.</summary>
    private int StepBack(int index) =>
        index <= 0 ? 0
        : index >= 2 && char.IsLowSurrogate(value[index - 1]) ? index - 2
        : index - 1;

    private int StepForward(int index) =>
        index >= value.Length ? value.Length
        : index + 1 < value.Length && char.IsHighSurrogate(value[index]) ? index + 2
        : index + 1;

    private void Refresh()
    {
        Label.Content = value;
        if (Placeholder.Node is { } placeholderNode)
            placeholderNode.SetActive(value.Length == 0);
        Touch();
    }

    private void Touch()
    {
        lastActivity = Now;
        KeepCaretInView();
    }

    private void KeepCaretInView()
    {
        if (labelNode?.Parent is not { } view)
            return;
        var inner = view.Size.X;
        var width = MathF.Max(inner, Label.PreferredSize().X + CaretWidth);
        labelNode.SizeDelta = new Vector2(width, 0);
        var caretX = Label.CurrentLayout.Lines[0].CaretX(caret);
        scroll = ScrollToShow(scroll, caretX, inner, width);
        labelNode.AnchoredPosition = new Vector2(scroll, 0);
    }

    /// <summary>
    /// The label's offset inside a view <paramref name="inner"/> units wide that moves as little as possible from
    /// <paramref name="current"/> while showing the caret at <paramref name="caretX"/> of a label
    /// <paramref name="width"/> units wide.
    /// </summary>
    public static float ScrollToShow(float current, float caretX, float inner, float width)
    {
        var offset = Math.Clamp(current, -caretX, MathF.Max(0, inner) - caretX);
        return Math.Clamp(offset, MathF.Min(0, inner - width), 0);
    }

    private void Changed()
    {
        valueChanged.OnNext(value);
        ValueChanged?.Invoke(value);
    }
}
