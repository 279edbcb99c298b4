using System.Collections;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The one dialogue bubble of every lesson view: a conversation pair that alternates line by line, a bubble laid
/// over popups, the large opening dialogue, the tap surface that blocks the game and moves the dialogue on, the skip
/// button and the "next" hands. A line pops in, types out over the presenter's <c>textSpeed</c>, and after
/// <c>delayHand</c> shows its hand; <c>delaySkip</c> later a tap on the surface moves on. A line opened with
/// <c>disableMasking</c> has no surface: the game stays usable and the line's callback runs once it is shown.
/// Closing cancels the typing, the pending routines and the callback; a new line cancels a pending close.
/// </summary>
public sealed class DialogueBubble : Component
{
    public const string OpenTag = "opentext";
    public const string SwapTag = "swaptext";
    public const string SkipTag = "skip";

    /// <summary>Seconds a closing bubble takes before it is hidden.</summary>
    public const float CloseSeconds = 0.4f;

    public const string AskNameLine = "tutorial_2";

    private Routine? openRoutine;
    private Routine? swapRoutine;
    private Routine? skipRoutine;
    private Routine? closeRoutine;
    private int serial;
    private bool askName;
    private Action? masked;
    private bool held;

    public BubbleOptions options { get; init; } = new();

    /// <summary>The conversation pair: entry 0 opens a dialogue, then the two take turns.</summary>
    public required BubbleSlot[] pair { get; init; }

    /// <summary>The bubbles laid over a popup: entry 0 opens there, then the two take turns as the pair does.</summary>
    public required BubbleSlot[] popUps { get; init; }

    /// <summary>The popup bubble a dialogue over a popup opens in.</summary>
    public BubbleSlot popUp => popUps[0];

    /// <summary>The large opening dialogue's pair, on <see cref="bigPanel"/>; empty without <see cref="BubbleOptions.Big"/>.</summary>
    public BubbleSlot[] big { get; init; } = [];

    public Node? bigPanel { get; init; }

    /// <summary>The full-screen surface: it swallows the game's input and, once a line is read, moves on.</summary>
    public required Button smallConvoButton { get; init; }

    public required Button skipTextBtn { get; init; }

    /// <summary>The "next" hand of the bubble on screen.</summary>
    public PointingHand? handTap { get; private set; }

    public BubblePop? currentAnim { get; private set; }

    public Text? currentText { get; private set; }

    /// <summary>The whole line on screen.</summary>
    public string currentcontent { get; private set; } = "";

    /// <summary>The panel of the bubble on screen.</summary>
    public Node? parent { get; private set; }

    public bool disableMasking { get; private set; }

    public Action? callback { get; private set; }

    /// <summary>The typing in progress.</summary>
    public Tween tween { get; private set; }

    /// <summary>A tap on the surface of a line that has been read; the view's presenter moves on with it.</summary>
    public event Action? Tapped;

    /// <summary>A swapped line asks for a mask of the academy row (every kind but <c>NONE</c>).</summary>
    public event Action<MaskingTalent>? Masking;

    /// <summary>A line opened to ask the name has been typed: the name panel takes over.</summary>
    public event Action? NameAsked;

    /// <summary>True while the line on screen types.</summary>
    public bool IsTyping => tween.IsActive;

    /// <summary>True while a tap on the surface moves the dialogue on.</summary>
    public bool TapReady =>
        smallConvoButton.Node.ActiveInHierarchy && smallConvoButton.Interactable;

    /// <summary>True while a bubble shows.</summary>
    public bool IsShown =>
        AllSlots().Any(slot => slot.panel.ActiveInHierarchy)
        && closeRoutine is not { IsRunning: true };

    private static TutorialPresenter? Shared => TutorialPresenter.Instance;

    private float TextSpeed => Shared?.textSpeed ?? 1;

    private float DelayHand => Shared?.delayHand ?? 0.3f;

    private float DelaySkip => Shared?.delaySkip ?? 0.2f;

    /// <summary>
    /// Opens a dialogue's first line in the first bubble of its kind. With <paramref name="openStudio"/> the line's
    /// placeholder is the second studio's free movies; <paramref name="args"/> fill any other placeholders. A line
    /// with <paramref name="mask"/> offers no skip button and lights the view's mask (see
    /// <see cref="BubbleOptions.MaskWhenTyped"/> for when).
    /// </summary>
    public void openText(
        string line,
        bool openStudio = false,
        bool disableMasking = false,
        Action? callback = null,
        TutorialConvo kind = TutorialConvo.NORMAL,
        bool director = false,
        Action? mask = null,
        params object?[] args
    )
    {
        CancelPendingClose();
        this.callback = callback;
        this.disableMasking = disableMasking;
        askName = false;
        masked = mask;
        var content = openStudio
            ? LessonText.Line(line, Database.World.openStudioTutorial)
            : LessonText.Line(line, args);
        var slot = kind switch
        {
            TutorialConvo.POPUP => popUps[0],
            TutorialConvo.BIG when big.Length > 0 => big[0],
            _ => pair[0],
        };
        // A new dialogue: whatever bubble the last one left goes.
        foreach (var other in AllSlots())
            if (other != slot)
                other.Hide();
        bigPanel?.SetActive(kind == TutorialConvo.BIG);
        Dress(slot, line, director);
        parent = slot.panel;
        currentText = slot.text;
        slot.text.Node.SetActive(true);
        handTap = slot.handNext;
        handTap.Hide();
        slot.panel.SetActive(true);
        StopOwn(ref openRoutine);
        var at = ++serial;
        openRoutine = Routines.Start(OpenRoutine(slot, content, at), OpenTag, this);
    }

    /// <summary>
    /// Shows the next line in the other bubble of the dialogue on screen (of the popup pair with
    /// <see cref="TutorialConvo.POPUP"/>). <paramref name="mask"/> lifts a part of the academy row through
    /// <see cref="Masking"/>, <paramref name="masking"/> lights any other mask of the view; a masked line offers no
    /// skip button. With <paramref name="name"/> the line's placeholder is the player's name and it types over the
    /// question that asked for it; with <paramref name="askname"/> the typed line hands over to the name panel.
    /// </summary>
    public void SwapText(
        string line,
        bool director = false,
        MaskingTalent mask = MaskingTalent.NONE,
        bool disableMasking = false,
        Action? callback = null,
        bool name = false,
        bool askname = false,
        TutorialConvo kind = TutorialConvo.NORMAL,
        Action? masking = null,
        params object?[] args
    )
    {
        CancelPendingClose();
        this.disableMasking = disableMasking;
        this.callback = callback;
        askName = askname;
        masked =
            mask == MaskingTalent.NONE
                ? masking
                : () =>
                {
                    Masking?.Invoke(mask);
                    masking?.Invoke();
                };
        var content = name
            ? LessonText.Line(line, LessonText.Literal(LessonText.DirectorName()))
            : LessonText.Line(line, args);
        var slots = DialogueSlots(kind);
        // Moving between the popup's bubbles and the others, the bubble left behind goes at once.
        foreach (var other in AllSlots())
            if (other.Shown && Array.IndexOf(slots, other) < 0)
                other.Hide();
        BubbleSlot? outgoing = null;
        BubbleSlot incoming;
        if (slots[0].Shown)
            (outgoing, incoming) = (slots[0], slots[1]);
        else if (slots[1].Shown)
            (outgoing, incoming) = (slots[1], slots[0]);
        else
            incoming = slots[1];
        if (outgoing is not null)
        {
            outgoing.text.Node.SetActive(false);
            outgoing.handNext.Hide();
            outgoing.nameField.SetActive(false);
        }
        currentText = incoming.text;
        currentText.Content = name ? LessonText.Line(AskNameLine) : "";
        handTap = incoming.handNext;
        handTap.Hide();
        Dress(incoming, line, director);
        StopOwn(ref swapRoutine);
        StopOwn(ref openRoutine);
        StopOwn(ref skipRoutine);
        tween.Kill();
        var at = ++serial;
        swapRoutine = Routines.Start(SwapRoutine(outgoing, incoming, content, at), SwapTag, this);
    }

    /// <summary>
    /// Moves both bubbles laid over a popup to canvas height <paramref name="y"/>, for the lines that talk about
    /// another part of the popup than the view's others do; the next popup line opens there.
    /// </summary>
    public void PlacePopUps(float y) => Place(popUps, y);

    /// <summary>
    /// Moves the conversation pair to canvas height <paramref name="y"/>, for a popup that opens under a line and would
    /// otherwise lie beneath its bubble; with <paramref name="glide"/> a bubble on screen glides there, else it is
    /// there at once (a glide past a popup that is opening would sweep over its title and question).
    /// </summary>
    public void PlacePair(float y, bool glide = true) => Place(pair, y, glide);

    /// <summary>Seconds a bubble on screen takes to glide to its new place.</summary>
    public const float GlideSeconds = 0.25f;

    private static void Place(BubbleSlot[] slots, float y, bool glide = false)
    {
        foreach (var slot in slots)
        {
            var panel = slot.panel;
            if (glide && panel.ActiveInHierarchy && panel.AnchoredPosition.Y != y)
                panel.TweenAnchoredY(y, GlideSeconds);
            else
                panel.AnchoredPosition = new System.Numerics.Vector2(panel.AnchoredPosition.X, y);
        }
    }

    /// <summary>Shows the whole line at once, then goes on as if it had finished typing.</summary>
    public void skipText()
    {
        skipTextBtn.Node.SetActive(false);
        StopOwn(ref skipRoutine);
        skipRoutine = Routines.Start(SkipRoutine(serial), SkipTag, this);
    }

    /// <summary>Closes the bubble on screen; nothing of its line runs after this.</summary>
    public void CloseText()
    {
        CancelLine();
        StopOwn(ref closeRoutine);
        // The game answers at once: the lesson has moved on while the bubble still fades.
        HideSurface();
        if (currentAnim is not null)
            closeRoutine = Routines.Start(CloseRoutine(), null, this);
    }

    /// <summary>
    /// Puts the surface up with no line on it: the game under it takes no taps, and no tap moves anything on, until
    /// the lesson takes the surface down again (<see cref="BackToDefault"/>). Lines opened and closed meanwhile make
    /// it tappable and not, but never take it down: the pauses between them leave the game below out of reach.
    /// </summary>
    public void HoldScreen()
    {
        held = true;
        SetSurface(shown: true, interactable: false);
    }

    /// <summary>Hides every bubble, the surface, the skip button and the hands at once, and cancels the line.</summary>
    public void BackToDefault()
    {
        held = false;
        CancelLine();
        StopOwn(ref closeRoutine);
        foreach (var slot in AllSlots())
            slot.Hide();
        bigPanel?.SetActive(false);
        HideSurface();
        handTap?.Hide();
    }

    protected override void Awake()
    {
        skipTextBtn.Clicked += skipText;
        smallConvoButton.Clicked += OnSurface;
        Runtime.Services.Get<DialogueBubbles>().Woke(this);
    }

    /// <summary>
    /// A view hidden mid-line (a lesson's overlay put away) keeps nothing of the line: shown again, it must not bring
    /// back a surface that blocks the game and that no routine will ever make tappable.
    /// </summary>
    protected override void OnDisable() => BackToDefault();

    protected override void OnDestroy()
    {
        skipTextBtn.Clicked -= skipText;
        smallConvoButton.Clicked -= OnSurface;
        Runtime.Services.Get<DialogueBubbles>().Went(this);
    }

    private void OnSurface()
    {
        if (!disableMasking && smallConvoButton.Interactable)
            Tapped?.Invoke();
    }

    private IEnumerator OpenRoutine(BubbleSlot slot, string content, int at)
    {
        SetSurface(shown: !disableMasking || IsBig(slot), interactable: false);
        currentText!.Content = "";
        currentcontent = content;
        slot.anim.Play(BubblePop.In);
        currentAnim = slot.anim;
        Shared?.playTextSound();
        if (options.SkipDuringPopIn && masked is null)
            ShowSkip(slot);
        yield return Wait.Seconds(BubblePop.InSeconds);
        slot.text.Node.SetActive(true);
        slot.nameField.SetActive(slot.name.Content.Length > 0);
        Unveil(slot);
        StartTyping(at);
    }

    private IEnumerator SwapRoutine(
        BubbleSlot? outgoing,
        BubbleSlot incoming,
        string content,
        int at
    )
    {
        SetSurface(shown: !disableMasking || IsBig(incoming), interactable: false);
        currentcontent = content;
        incoming.panel.SetActive(true);
        if (options.SkipDuringPopIn && masked is null && !askName)
            ShowSkip(incoming);
        else
            skipTextBtn.Node.SetActive(false);
        if (outgoing is not null && outgoing != incoming)
        {
            outgoing.anim.Play(BubblePop.Out);
            outgoing.panel.SetActive(false);
        }
        incoming.anim.Play(BubblePop.In);
        currentAnim = incoming.anim;
        Shared?.playTextSound();
        yield return Wait.Seconds(BubblePop.InSeconds);
        incoming.text.Node.SetActive(true);
        if (!askName)
            Unveil(incoming);
        parent = incoming.panel;
        StartTyping(at);
    }

    private IEnumerator SkipRoutine(int at)
    {
        tween.Kill();
        StopOwn(ref swapRoutine);
        StopOwn(ref openRoutine);
        if (currentText is { } text)
            text.Content = currentcontent;
        yield return Wait.Seconds(DelayHand);
        if (disableMasking)
        {
            var next = callback;
            callback = null;
            next?.Invoke();
            // The callback may have opened a line of its own, which now owns the bubble.
            if (at != serial)
                yield break;
            if (!disableMasking)
                handTap?.Show();
        }
        else
            handTap?.Show();
        yield return Wait.Seconds(DelaySkip);
        if (at != serial)
            yield break;
        smallConvoButton.Interactable = true;
    }

    private IEnumerator CloseRoutine()
    {
        currentAnim!.Play(BubblePop.Out);
        handTap?.Hide();
        currentText?.Node.SetActive(false);
        foreach (var slot in AllSlots())
            slot.nameField.SetActive(false);
        yield return Wait.Seconds(CloseSeconds);
        parent?.SetActive(false);
        // A line closed while it popped in has not become the parent yet.
        currentAnim?.Node.SetActive(false);
        if (parent is not null && big.Any(slot => slot.panel == parent))
            bigPanel?.SetActive(false);
        HideSurface();
    }

    private void StartTyping(int at)
    {
        if (currentText is not { } text)
            return;
        tween = text.TweenTyping(currentcontent, TextSpeed)
            .OnComplete(() =>
            {
                if (at != serial)
                    return;
                if (askName)
                {
                    skipTextBtn.Node.SetActive(false);
                    NameAsked?.Invoke();
                    return;
                }
                if (options.MaskWhenTyped)
                    TakeMask()?.Invoke();
                skipText();
            });
    }

    /// <summary>The face, and the name plate with the guide's or the director's name.</summary>
    private static void Dress(BubbleSlot slot, string line, bool director)
    {
        slot.icon.Sprite = Shared?.Icon(line) ?? TutorialPresenter.IconOf(line);
        slot.name.Content = director ? LessonText.DirectorName() : LessonText.GuideName();
        slot.nameField.SetActive(slot.name.Content.Length > 0);
    }

    /// <summary>Once popped in, an unmasked line offers its skip button; a masked one lights its mask instead, now or once typed.</summary>
    private void Unveil(BubbleSlot slot)
    {
        if (masked is null)
            ShowSkip(slot);
        else if (!options.MaskWhenTyped)
            TakeMask()?.Invoke();
    }

    private Action? TakeMask()
    {
        var mask = masked;
        masked = null;
        return mask;
    }

    private void ShowSkip(BubbleSlot slot)
    {
        var node = skipTextBtn.Node;
        var screen = node.Parent!.Rect;
        node.AnchoredPosition = SkipPlace(
            slot.panel.AnchoredPosition,
            slot.panel.SizeDelta,
            node.SizeDelta,
            faceOnLeft: slot.icon.Node.Parent!.AnchoredPosition.X < 0,
            screen,
            onTop: options.PopUpSkipOnTop && popUps.Contains(slot)
        );
        node.SetActive(true);
    }

    /// <summary>Canvas units between the skip button and the bubble, and between it and the screen's foot.</summary>
    public const float SkipGap = 12;

    /// <summary>
    /// Where the skip button stands for a bubble centred at <paramref name="centre"/>: outside the bubble, under its
    /// right end, the same place for every bubble of a dialogue, so it never lies on the line, the face or the name
    /// plate, which stand on the bubble's top edge. A bubble at the screen's foot has no room under it, and there
    /// the button stands over the bubble's top edge at the end away from the face and its plate; so does the button
    /// of a bubble whose lines talk about what lies under it (<paramref name="onTop"/>), while the screen has room.
    /// </summary>
    public static System.Numerics.Vector2 SkipPlace(
        System.Numerics.Vector2 centre,
        System.Numerics.Vector2 bubble,
        System.Numerics.Vector2 skip,
        bool faceOnLeft,
        Rect screen,
        bool onTop = false
    )
    {
        var right = centre.X + (bubble.X - skip.X) / 2;
        var below = centre.Y - (bubble.Y + skip.Y) / 2 - SkipGap;
        var above = centre.Y + (bubble.Y + skip.Y) / 2 + SkipGap;
        var roomBelow = below - skip.Y / 2 >= screen.Bottom + SkipGap;
        var roomAbove = above + skip.Y / 2 <= screen.Top - SkipGap;
        if (roomBelow && !(onTop && roomAbove))
            return new(right, below);
        var left = centre.X - (bubble.X - skip.X) / 2;
        return new(faceOnLeft ? right : left, above);
    }

    private void SetSurface(bool shown, bool interactable)
    {
        smallConvoButton.Node.SetActive(shown || held);
        smallConvoButton.Interactable = interactable;
    }

    private void HideSurface()
    {
        SetSurface(shown: false, interactable: false);
        skipTextBtn.Node.SetActive(false);
    }

    private void CancelLine()
    {
        serial++;
        tween.Kill();
        StopOwn(ref openRoutine);
        StopOwn(ref swapRoutine);
        StopOwn(ref skipRoutine);
        callback = null;
        askName = false;
        masked = null;
    }

    private void CancelPendingClose()
    {
        if (closeRoutine is { IsRunning: true })
            StopOwn(ref closeRoutine);
    }

    private bool IsBig(BubbleSlot slot) => big.Contains(slot);

    private BubbleSlot[] DialogueSlots(TutorialConvo kind) =>
        kind switch
        {
            TutorialConvo.BIG when big.Length > 0 => big,
            TutorialConvo.POPUP => popUps,
            _ => pair,
        };

    private IEnumerable<BubbleSlot> AllSlots()
    {
        foreach (var slot in pair)
            yield return slot;
        foreach (var slot in popUps)
            yield return slot;
        foreach (var slot in big)
            yield return slot;
    }

    private static void StopOwn(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }
}

/// <summary>
/// The dialogue bubbles of one running game that have woken and are not destroyed, for a rule that asks after them
/// at every frame without searching the scenes.
/// </summary>
public sealed class DialogueBubbles
{
    private readonly List<DialogueBubble> awake = [];

    public IReadOnlyList<DialogueBubble> Awake => awake;

    internal void Woke(DialogueBubble bubble) => awake.Add(bubble);

    internal void Went(DialogueBubble bubble) => awake.Remove(bubble);
}
