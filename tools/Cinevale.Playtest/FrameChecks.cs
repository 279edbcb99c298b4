using System.Globalization;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale.Playtest;

/// <summary>
/// What a player would see wrong in a frame, found from its widgets as drawn (<see cref="FrameSurvey"/>): text over
/// other text, a lesson's bubble, hand or Skip button over what the lesson shows (Skip over a popup's picture too, a
/// hand over most of its own button's words), a second Skip button beside the
/// lesson's, an effect flying over a popup's title ribbon or the premiere's title, the level-up burst or sparks over
/// the building strip's name, a card's flashing caption over a row's text, a city's widget over a toast, a lifted
/// widget outside its list or over the bottom bar,
/// a hand on a button cut by its list's edge, text cut off, clipped or off the screen. Each problem names the two widgets.
/// </summary>
public static class FrameChecks
{
    /// <summary>Below this opacity a graphic is fading in or out and not yet read as covering anything.</summary>
    public const float Seen = 0.35f;

    /// <summary>A graphic at least this opaque hides what lies under it.</summary>
    public const float Opaque = 0.85f;

    /// <summary>Design units of overlap, each way, before a lesson's widget counts as lying over another.</summary>
    public const float Cover = 16;

    /// <summary>Design units a text may poke past its clip or the screen (antialiasing, rounding).</summary>
    public const float Slack = 2;

    /// <summary>Share of a line's height two lines must overlap, each way, to be drawn over each other.</summary>
    public const float LineOverlap = 0.3f;

    /// <summary>
    /// The frame's problems; <paramref name="overflow"/> off leaves out the text too long for its box, which
    /// <see cref="GalleryChecks"/> reports already.
    /// </summary>
    public static List<string> Problems(Runtime runtime, bool overflow = true) =>
        Problems(runtime, FrameSurvey.Take(runtime), overflow);

    public static List<string> Problems(
        Runtime runtime,
        IReadOnlyList<DrawnGraphic> drawn,
        bool overflow = true
    )
    {
        using var _ = runtime.Enter();
        var problems = new List<string>();
        TextOverText(drawn, problems);
        LessonCovers(runtime, drawn, problems);
        TwoSkips(runtime, drawn, problems);
        EffectsOverTitles(runtime, drawn, problems);
        OverStripHeaders(runtime, drawn, problems);
        FlashOverText(runtime, drawn, problems);
        OverToasts(runtime, drawn, problems);
        LiftedOutside(runtime, drawn, problems);
        HandOnCutTarget(runtime, problems);
        TextCut(drawn, overflow, problems);
        PriceAtTheTop(runtime, drawn, problems);
        return [.. problems.Distinct()];
    }

    // ------------------------------------------------------------------ text over text

    private static void TextOverText(IReadOnlyList<DrawnGraphic> drawn, List<string> problems)
    {
        var texts = drawn
            .Where(d => d is { Graphic: Text, Alpha: >= Seen } && Readable(d))
            .ToList();
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            var (under, over) = (texts[i], texts[j]);
            // A copy of the same words a little offset is a shadow, drawn so on purpose.
            if (Plain(under) == Plain(over))
                continue;
            if (LinesMeet(under, over) is not { } meet)
                continue;
            if (Hidden(drawn, under.Order, over.Order, meet))
                continue;
            problems.Add($"text over text: {Name(over)} over {Name(under)}");
        }
    }

    private static SKRect? LinesMeet(DrawnGraphic a, DrawnGraphic b)
    {
        foreach (var la in a.Ink)
        foreach (var lb in b.Ink)
        {
            var meet = FrameSurvey.Overlap(
                FrameSurvey.Within(la, a.Clip),
                FrameSurvey.Within(lb, b.Clip)
            );
            var least = Math.Max(LineOverlap * Math.Min(la.Height, lb.Height), Slack);
            if (meet.Width >= least && meet.Height >= least)
                return meet;
        }
        return null;
    }

    // Whether an opaque graphic drawn between the two covers where they meet, so only the upper one is seen.
    private static bool Hidden(
        IReadOnlyList<DrawnGraphic> drawn,
        int from,
        int to,
        SKRect where,
        Func<DrawnGraphic, bool>? except = null
    )
    {
        for (var k = from + 1; k < to; k++)
            if (
                drawn[k] is { Graphic: not Text, Alpha: >= Opaque } between
                && except?.Invoke(between) != true
                && FrameSurvey.Seen(between).Contains(where)
            )
                return true;
        return false;
    }

    // ------------------------------------------------------------------ the lesson's widgets

    private sealed record Part(string What, Node Node, Node? PointsAt = null, string Says = "");

    private static void LessonCovers(
        Runtime runtime,
        IReadOnlyList<DrawnGraphic> drawn,
        List<string> problems
    )
    {
        var covering = new List<Part>();
        var shown = new List<Part>();
        foreach (var bubble in runtime.FindAll<DialogueBubble>())
        {
            foreach (var slot in bubble.pair.Concat(bubble.popUps).Concat(bubble.big))
            {
                if (!slot.panel.ActiveInHierarchy)
                    continue;
                var says = slot.text.Marked.Plain;
                covering.Add(new Part("lesson bubble", slot.panel, Says: says));
                if (
                    slot.text.Node.ActiveInHierarchy
                    && !FrameSurvey.Within(slot.text.Node, slot.panel)
                )
                    covering.Add(new Part("lesson bubble", slot.text.Node, Says: says));
                if (slot.nameField.ActiveInHierarchy)
                    shown.Add(new Part("bubble's name tab", slot.nameField));
            }
            if (bubble.skipTextBtn.Node.ActiveInHierarchy)
                covering.Add(new Part("Skip button", bubble.skipTextBtn.Node));
        }
        foreach (var hand in runtime.FindAll<PointingHand>())
        {
            if (!hand.Node.ActiveInHierarchy)
                continue;
            covering.Add(new Part("lesson hand", hand.Node, hand.Target));
            if (hand is { IsPointing: true, Target: { } target })
                shown.Add(new Part("hand's target", target));
        }
        foreach (var raised in runtime.FindAll<LessonRaise>())
            if (raised.IsActiveAndEnabled)
                shown.Add(new Part("lifted", raised.Node));
        foreach (var ribbon in runtime.FindAll<Ribbon>())
            if (ribbon.IsActiveAndEnabled)
                shown.Add(new Part("popup's title ribbon", ribbon.Node));
        if (covering.Count == 0)
            return;
        var graphics = drawn.Where(d => d.Alpha >= Seen).ToList();
        foreach (var cover in covering)
        foreach (var under in shown)
        {
            if (
                FrameSurvey.Within(cover.Node, under.Node)
                || FrameSurvey.Within(under.Node, cover.Node)
            )
                continue;
            // A hand's fingertip belongs on what it points at; its name tab is the bubble's own.
            if (cover.PointsAt is { } pointed && Related(pointed, under.Node))
                continue;
            if (cover.What == "lesson hand" && under.What == "hand's target")
                continue;
            if (cover.What == "lesson bubble" && under.What == "bubble's name tab")
                continue;
            if (Lies(graphics, cover.Node, under.Node) is { } pair)
                problems.Add(
                    $"{cover.What} over the {under.What}: {Name(pair.Over)} over {Name(pair.Under)}"
                );
        }
        var lesson = covering
            .Select(c => c.Node)
            .Concat(shown.Where(s => s.What == "bubble's name tab").Select(s => s.Node))
            .ToList();
        foreach (var cover in covering.Where(c => c.What != "lesson hand"))
            CoveredText(drawn, cover, lesson, problems);
        foreach (var skip in covering.Where(c => c.What == "Skip button"))
            CoveredPicture(drawn, skip, lesson, problems);
        foreach (var hand in covering.Where(c => c is { What: "lesson hand", PointsAt: not null }))
            HandOnWords(drawn, hand, problems);
    }

    /// <summary>
    /// Shares of a line's ink height and width a hand must cover to hide it on the button it points at: a hand on a
    /// label's middle covers about its lower half, which leaves the word readable; one over its whole height does not.
    /// </summary>
    public const float HandOverHeight = 0.9f;

    public const float HandOverWidth = 0.5f;

    // The fingertip belongs on the button, but the hand's body does not hide the button's own words: the player reads
    // what the hand asks for.
    private static void HandOnWords(
        IReadOnlyList<DrawnGraphic> drawn,
        Part hand,
        List<string> problems
    )
    {
        var lines = LinesUnder(
            drawn,
            OpaqueOf(drawn, hand.Node),
            text => FrameSurvey.Within(text.Node, hand.PointsAt!),
            (meet, ink) =>
                meet.Width >= HandOverWidth * ink.Width
                && meet.Height >= HandOverHeight * ink.Height
        );
        foreach (var (text, top) in lines)
            problems.Add($"lesson hand over its target's words: {Name(top)} over {Name(text)}");
    }

    // Each readable line that keep lets through, with the first of the tops over enough of its ink.
    private static IEnumerable<(DrawnGraphic Text, DrawnGraphic Top)> LinesUnder(
        IReadOnlyList<DrawnGraphic> drawn,
        List<DrawnGraphic> tops,
        Func<DrawnGraphic, bool> keep,
        Func<SKRect, SKRect, bool> enough
    )
    {
        foreach (var text in drawn)
        {
            if (text is not { Graphic: Text, Alpha: >= Seen } || !Readable(text) || !keep(text))
                continue;
            var ink = InkSeen(text);
            if (ink.IsEmpty)
                continue;
            if (TopOver(drawn, tops, text, ink, meet => enough(meet, ink)) is { } top)
                yield return (text, top);
        }
    }

    // The first of a lesson widget's opaque graphics drawn over another where it covers enough of what is seen of it,
    // unless a dim or an opaque graphic drawn between hides it there first.
    private static DrawnGraphic? TopOver(
        IReadOnlyList<DrawnGraphic> drawn,
        List<DrawnGraphic> tops,
        DrawnGraphic under,
        SKRect seen,
        Func<SKRect, bool> enough
    )
    {
        foreach (var top in tops)
        {
            if (top.Order < under.Order)
                continue;
            var meet = FrameSurvey.Overlap(FrameSurvey.Seen(top), seen);
            if (
                !enough(meet)
                || Dimmed(drawn, under.Order, top.Order, meet)
                || Hidden(drawn, under.Order, top.Order, meet)
            )
                continue;
            return top;
        }
        return null;
    }

    // A popup's picture the lesson talks over (a level's icon, a reward's): Skip lies on none it has not dimmed.
    private static void CoveredPicture(
        IReadOnlyList<DrawnGraphic> drawn,
        Part skip,
        List<Node> lesson,
        List<string> problems
    )
    {
        var tops = OpaqueOf(drawn, skip.Node);
        foreach (var picture in drawn)
        {
            if (
                picture is not { Graphic: Image { Sprite: not null }, Alpha: >= Opaque }
                || lesson.Any(n => FrameSurvey.Within(picture.Node, n))
                || PopUpOf(picture.Node) is null
            )
                continue;
            var seen = FrameSurvey.Seen(picture);
            if (
                TopOver(drawn, tops, picture, seen, m => m.Width >= Cover && m.Height >= Cover) is
                { } top
            )
                problems.Add(
                    $"Skip button over the popup's picture: {Name(top)} over {Name(picture)}"
                );
        }
    }

    // A line the player is to read: Skip lies over none that the lesson has not dimmed, a bubble over none of a popup's.
    private static void CoveredText(
        IReadOnlyList<DrawnGraphic> drawn,
        Part cover,
        List<Node> lesson,
        List<string> problems
    )
    {
        var lines = LinesUnder(
            drawn,
            OpaqueOf(drawn, cover.Node),
            text =>
                !lesson.Any(n => FrameSurvey.Within(text.Node, n))
                && (cover.What != "lesson bubble" || SpokenOf(text, cover.Says)),
            (m, ink) => m.Width >= Cover / 2 && m.Height >= Math.Min(Cover, ink.Height / 2)
        );
        foreach (var (text, top) in lines)
            problems.Add(
                cover.What == "lesson bubble"
                    ? $"lesson bubble over the popup's line: {Name(top)} over {Name(text)}"
                    : $"{cover.What} over the text: {Name(top)} over {Name(text)}"
            );
    }

    // A popup's line the bubble speaks of: one that shares a word with the bubble's line, or a reward's amount.
    private static bool SpokenOf(DrawnGraphic text, string says)
    {
        if (PopUpOf(text.Node) is null)
            return false;
        for (Node? n = text.Node; n is not null; n = n.Parent)
            if (n is PriceTag)
                return true;
        var spoken = Words(says);
        return Words(Plain(text)).Any(w => spoken.Any(s => SameWord(w, s)));
    }

    /// <summary>The shortest word worth matching: shorter ones ("the", "your") are in every line.</summary>
    public const int WordLength = 5;

    /// <summary>
    /// One word in two forms: "class" and "classes", "talent" and "talents", but not "stunt" and "stuntman", which
    /// is another word that begins alike (a movie's title is no line about a talent's class).
    /// </summary>
    private static bool SameWord(string a, string b)
    {
        var (shorter, longer) = a.Length <= b.Length ? (a, b) : (b, a);
        return longer.StartsWith(shorter, StringComparison.Ordinal)
            && longer.Length - shorter.Length <= 2;
    }

    private static HashSet<string> Words(string words) =>
        [
            .. words
                .Split(
                    [' ', '\n', '.', ',', '!', '?', ':', ';', '(', ')', '"', '\''],
                    StringSplitOptions.RemoveEmptyEntries
                )
                .Where(w => w.Length >= WordLength && w.All(char.IsLetter))
                .Select(w => w.ToLowerInvariant()),
        ];

    /// <summary>The popup window a node is in: the nearest node above it that holds a title ribbon.</summary>
    private static Node? PopUpOf(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            foreach (var child in n.Children)
                if (child.ActiveSelf && child.GetComponent<Ribbon>() is not null)
                    return n;
        return null;
    }

    // Whether a lesson's dim lies between, so the line below is not the one the lesson speaks of.
    private static bool Dimmed(IReadOnlyList<DrawnGraphic> drawn, int from, int to, SKRect where)
    {
        for (var k = from + 1; k < to; k++)
            if (
                drawn[k] is { Graphic: DimPanel, Alpha: >= Seen } dim
                && FrameSurvey.Seen(dim).Contains(where)
            )
                return true;
        return false;
    }

    private static bool Related(Node a, Node b) =>
        FrameSurvey.Within(a, b) || FrameSurvey.Within(b, a);

    // The first graphic of one widget drawn over a graphic of the other, where they overlap by more than a touch.
    private static (DrawnGraphic Over, DrawnGraphic Under)? Lies(
        List<DrawnGraphic> graphics,
        Node over,
        Node under
    )
    {
        var tops = graphics.Where(g => FrameSurvey.Within(g.Node, over)).ToList();
        if (tops.Count == 0)
            return null;
        foreach (var low in graphics)
        {
            if (!FrameSurvey.Within(low.Node, under))
                continue;
            var lowSeen =
                low.Graphic is Text && low.Ink.Count > 0 ? InkSeen(low) : FrameSurvey.Seen(low);
            foreach (var top in tops)
            {
                if (top.Order < low.Order || top.Alpha < Opaque * (top.Graphic is Text ? 0 : 1))
                    continue;
                var meet = FrameSurvey.Overlap(FrameSurvey.Seen(top), lowSeen);
                if (meet.Width >= Cover && meet.Height >= Cover)
                    return (top, low);
            }
        }
        return null;
    }

    // The graphics of a lesson's widget that hide what lies under them.
    private static List<DrawnGraphic> OpaqueOf(IReadOnlyList<DrawnGraphic> drawn, Node widget) =>
        [
            .. drawn.Where(g =>
                g.Alpha >= Opaque && g.Graphic is not Text && FrameSurvey.Within(g.Node, widget)
            ),
        ];

    private static SKRect InkSeen(DrawnGraphic text)
    {
        var all = SKRect.Empty;
        foreach (var line in text.Ink)
        {
            var seen = FrameSurvey.Within(line, text.Clip);
            if (seen.IsEmpty)
                continue;
            all = all.IsEmpty ? seen : SKRect.Union(all, seen);
        }
        return all;
    }

    // ------------------------------------------------------------------ two skips

    // While a lesson's Skip shows, no other Skip of the same look does: the player could not tell which one skips what.
    private static void TwoSkips(
        Runtime runtime,
        IReadOnlyList<DrawnGraphic> drawn,
        List<string> problems
    )
    {
        foreach (var bubble in runtime.FindAll<DialogueBubble>())
        {
            if (
                bubble.skipTextBtn is not ThemedButton { Label: { } word } lessonSkip
                || !SkipSeen(drawn, lessonSkip)
            )
                continue;
            foreach (var other in runtime.FindAll<ThemedButton>())
                if (
                    other != lessonSkip
                    && other is { Price: null, Label: { } label }
                    && other.Style == lessonSkip.Style
                    && label.Marked.Plain == word.Marked.Plain
                    && SkipSeen(drawn, other)
                )
                    problems.Add(
                        $"two Skip buttons: {Short(other.Node)} beside the lesson's {Short(lessonSkip.Node)}"
                    );
        }
    }

    private static bool SkipSeen(IReadOnlyList<DrawnGraphic> drawn, ThemedButton button) =>
        button.Node.ActiveInHierarchy
        && button.Label is { } label
        && drawn.Any(d =>
            d.Graphic == label && d.Alpha >= Seen && Readable(d) && !InkSeen(d).IsEmpty
        );

    // ------------------------------------------------------------------ effects over titles

    // Coins, stars or sparks flying over a popup's title ribbon, where the player reads what the popup is, or over the
    // premiere's movie title on its poster: the live particles of an effect, and the icons of a currency flying to its
    // counter.
    private static void EffectsOverTitles(
        Runtime runtime,
        IReadOnlyList<DrawnGraphic> drawn,
        List<string> problems
    )
    {
        var posters = runtime
            .FindAll<LaunchingView>()
            .Where(view => view.IsActiveAndEnabled)
            .Select(view => view.titleTxt)
            .ToHashSet();
        var titles = drawn
            .Where(d => d.Alpha >= Seen)
            .Select(d =>
                d.Graphic switch
                {
                    Ribbon => ("the popup's title ribbon", FrameSurvey.Seen(d), d),
                    Text text when posters.Contains(text) && Readable(d) => (
                        "the premiere's title",
                        InkSeen(d),
                        d
                    ),
                    _ => ((string What, SKRect Seen, DrawnGraphic Drawn)?)null,
                }
            )
            .OfType<(string What, SKRect Seen, DrawnGraphic Drawn)>()
            .ToList();
        if (titles.Count == 0)
            return;
        foreach (var effect in drawn)
        {
            if (effect.Alpha < Seen || Flying(effect) is not { Count: > 0 } pieces)
                continue;
            foreach (var (what, seen, title) in titles)
            {
                if (title.Order > effect.Order)
                    continue;
                if (
                    pieces.Any(piece =>
                        FrameSurvey.Overlap(FrameSurvey.Within(Body(piece), effect.Clip), seen)
                            is { Width: >= Cover / 2, Height: >= Cover / 2 }
                    )
                )
                    problems.Add($"effect over {what}: {Name(effect)} over {Name(title)}");
            }
        }
    }

    // The level-up burst or an effect's sparks over the building strip's name, drawn over it rather than hidden
    // under the strip; under a popup that covers them both, neither is seen. A currency flying to its counter crosses
    // the strip on its way, as it crosses everything.
    private static void OverStripHeaders(
        Runtime runtime,
        IReadOnlyList<DrawnGraphic> drawn,
        List<string> problems
    )
    {
        var headers = runtime
            .FindAll<OpenCloseMenu>()
            .Where(menu => menu.Node.ActiveInHierarchy)
            .Select(menu => menu.Node)
            .ToList();
        if (headers.Count == 0)
            return;
        var bursts = runtime
            .FindAll<LevelUpEffectView>()
            .Where(view => view.Node.ActiveInHierarchy)
            .Select(view => view.Node)
            .ToList();
        bool InBurst(DrawnGraphic d) => bursts.Any(b => FrameSurvey.Within(d.Node, b));
        foreach (var title in drawn)
        {
            if (
                title is not { Graphic: Text, Alpha: >= Seen }
                || !Readable(title)
                || !headers.Any(h => FrameSurvey.Within(title.Node, h))
            )
                continue;
            var words = InkSeen(title);
            foreach (var effect in drawn)
            {
                if (effect.Order < title.Order || effect.Alpha < Seen)
                    continue;
                IReadOnlyList<SKRect> pieces =
                    InBurst(effect)
                        ? [effect.Graphic is Text ? InkSeen(effect) : FrameSurvey.Seen(effect)]
                    : effect.Graphic is ParticleEmitter ? [.. effect.Ink.Select(Body)]
                    : [];
                foreach (var piece in pieces)
                {
                    var meet = FrameSurvey.Overlap(FrameSurvey.Within(piece, effect.Clip), words);
                    if (
                        meet is not { Width: >= Cover / 2, Height: >= Cover / 2 }
                        || Hidden(drawn, title.Order, effect.Order, meet, except: InBurst)
                        || Hidden(drawn, effect.Order, drawn.Count, meet, except: InBurst)
                    )
                        continue;
                    problems.Add(
                        $"effect over the strip's header: {Name(effect)} over {Name(title)}"
                    );
                    break;
                }
            }
        }
    }

    // A card's flashing caption over a line of its own row or of another: its plate hides the words under it.
    private static void FlashOverText(
        Runtime runtime,
        IReadOnlyList<DrawnGraphic> drawn,
        List<string> problems
    )
    {
        foreach (var flash in runtime.FindAll<FlashPlate>())
        {
            if (!flash.Node.ActiveInHierarchy)
                continue;
            var plates = drawn.Where(d => d.Alpha >= Seen && d.Node == flash.Node).ToList();
            foreach (var plate in plates)
            foreach (var text in drawn)
            {
                if (
                    text is not { Graphic: Text, Alpha: >= Seen }
                    || text.Order > plate.Order
                    || !Readable(text)
                    || FrameSurvey.Within(text.Node, flash.Node)
                )
                    continue;
                var ink = InkSeen(text);
                var meet = FrameSurvey.Overlap(FrameSurvey.Seen(plate), ink);
                if (
                    meet.Width < Cover / 2
                    || meet.Height < Math.Min(Cover, ink.Height / 2)
                    || Hidden(drawn, text.Order, plate.Order, meet)
                )
                    continue;
                problems.Add($"a flash over a row's text: {Name(plate)} over {Name(text)}");
            }
        }
    }

    // The boxes of what an effect has in the air: one a live particle, or a flying currency icon's own.
    private static IReadOnlyList<SKRect>? Flying(DrawnGraphic d) =>
        d.Graphic switch
        {
            ParticleEmitter => d.Ink,
            Image when d.Node.Parent?.GetComponent<CurrencyFlight>() is not null => [d.Bounds],
            _ => null,
        };

    // A particle's box holds it at any turn; the particle itself fills about the middle two thirds.
    private static SKRect Body(SKRect box)
    {
        var (dx, dy) = (box.Width / 6, box.Height / 6);
        return new SKRect(box.Left + dx, box.Top + dy, box.Right - dx, box.Bottom - dy);
    }

    // ------------------------------------------------------------------ toasts

    // A toast tells the player news over the city and the open strip: none of the city's own buttons or words lies
    // over it. A popup or a lesson over it first dims the whole screen, and flying coins pass over everything.
    private static void OverToasts(
        Runtime runtime,
        IReadOnlyList<DrawnGraphic> drawn,
        List<string> problems
    )
    {
        foreach (var toast in runtime.FindAll<ToastItemView>())
        foreach (var panel in new[] { toast.rootView, toast.skillRootView })
        {
            if (
                !panel.ActiveInHierarchy
                || drawn.FirstOrDefault(d => d.Node == panel && d.Alpha >= Seen) is not { } face
            )
                continue;
            var seen = FrameSurvey.Seen(face);
            for (var k = face.Order + 1; k < drawn.Count; k++)
            {
                var over = drawn[k];
                if (
                    over.Alpha < Seen
                    || FrameSurvey.Within(over.Node, toast.Node)
                    || Flying(over) is not null
                    || over.Graphic is Text && !Readable(over)
                )
                    continue;
                var overSeen = over.Graphic is Text ? InkSeen(over) : FrameSurvey.Seen(over);
                // A dim or backdrop over the whole toast: what lies on it is a popup's or a lesson's.
                if (overSeen.Contains(seen))
                    break;
                var meet = FrameSurvey.Overlap(overSeen, seen);
                if (meet.Width >= Cover && meet.Height >= Cover)
                {
                    problems.Add($"over a toast: {Name(over)} over {Name(face)}");
                    break;
                }
            }
        }
    }

    // ------------------------------------------------------------------ lifted widgets

    private static void LiftedOutside(
        Runtime runtime,
        IReadOnlyList<DrawnGraphic> drawn,
        List<string> problems
    )
    {
        var bar = BottomBar(runtime);
        foreach (var raised in runtime.FindAll<LessonRaise>())
        {
            if (!raised.IsActiveAndEnabled)
                continue;
            var node = raised.Node;
            var own = drawn
                .Where(d => d.Alpha >= Seen && FrameSurvey.Within(d.Node, node))
                .ToList();
            if (MaskAbove(node) is { } mask)
            {
                var clip = FrameSurvey.OnScreen(mask);
                foreach (var d in own)
                    if (Beyond(FrameSurvey.Seen(d), clip))
                    {
                        problems.Add(
                            $"lifted widget outside its list's clip: {Name(d)} beyond {Short(mask)}"
                        );
                        break;
                    }
            }
            if (bar is not null && !FrameSurvey.Within(node, bar) && !FrameSurvey.Within(bar, node))
            {
                var barSeen = FrameSurvey.OnScreen(bar);
                foreach (var d in own)
                {
                    var meet = FrameSurvey.Overlap(FrameSurvey.Seen(d), barSeen);
                    if (meet.Width >= Cover && meet.Height >= Cover)
                    {
                        problems.Add(
                            $"lifted widget over the bottom bar: {Name(d)} over {Short(bar)}"
                        );
                        break;
                    }
                }
            }
        }
    }

    // A hand on a row's button half under its list's edge points at what the player cannot see whole. A lifted target
    // escapes the clip (see above), and one as tall or wide as the list (the list itself, to be dragged) never fits.
    private static void HandOnCutTarget(Runtime runtime, List<string> problems)
    {
        var lifted = runtime
            .FindAll<LessonRaise>()
            .Where(r => r.IsActiveAndEnabled)
            .Select(r => r.Node)
            .ToList();
        foreach (var hand in runtime.FindAll<PointingHand>())
        {
            if (
                hand is not { IsPointing: true, Target: { Parent: { } parent } target }
                || MaskOf(parent) is not { } mask
                || !IsListView(mask)
                || lifted.Any(n => FrameSurvey.Within(target, n))
            )
                continue;
            var part = FrameSurvey.OnScreen(target);
            var clip = FrameSurvey.OnScreen(mask);
            if (part.Height > clip.Height || part.Width > clip.Width)
                continue;
            if (
                part.Top < clip.Top - Cover
                || part.Bottom > clip.Bottom + Cover
                || part.Left < clip.Left - Cover
                || part.Right > clip.Right + Cover
            )
                problems.Add(
                    $"lesson hand on a target cut by its list's clip: {Short(target)} beyond {Short(mask)}"
                );
        }
    }

    /// <summary>The nearest clipping mask above a node, which a lift escapes.</summary>
    private static Node? MaskAbove(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
                return n;
        return null;
    }

    private static bool Beyond(SKRect seen, SKRect clip) =>
        !seen.IsEmpty
        && (
            seen.Left < clip.Left - Slack
            || seen.Right > clip.Right + Slack
            || seen.Top < clip.Top - Slack
            || seen.Bottom > clip.Bottom + Slack
        );

    /// <summary>The bar of buttons along the bottom of the city, when it shows.</summary>
    public static Node? BottomBar(Runtime runtime) =>
        runtime.FindAll<PageSelectionView>().FirstOrDefault(v => v.Node.ActiveInHierarchy)?.Node;

    // ------------------------------------------------------------------ cut text

    private static void TextCut(
        IReadOnlyList<DrawnGraphic> drawn,
        bool overflow,
        List<string> problems
    )
    {
        foreach (var d in drawn)
        {
            if (d is not { Graphic: Text text, Alpha: >= Seen } || !Readable(d))
                continue;
            // A text clipped or scrolled out of sight whole, or under a popup drawn over it, is not seen, cut or not.
            var ink = InkSeen(d);
            if (ink.IsEmpty || Hidden(drawn, d.Order, drawn.Count, ink))
                continue;
            if (text.IsOverflowing)
            {
                if (!overflow)
                    continue;
                problems.Add($"text cut off, too long for its box: {Name(d)}");
                continue;
            }
            foreach (var line in d.Ink)
            {
                if (FrameSurvey.Overlap(line, d.Clip).IsEmpty)
                    continue;
                // The clip lies within the screen: what pokes past the screen's edge is off it, anything else clipped.
                if (Beyond(line, FrameSurvey.Screen))
                {
                    problems.Add($"text off the screen: {Name(d)}");
                    break;
                }
                if (Beyond(line, d.Clip) && !Scrolls(d))
                {
                    problems.Add($"text clipped: {Name(d)} by {ClipOwner(d)}");
                    break;
                }
            }
        }
    }

    // A row of a scrolled list passes under the list's edge; that is how lists look.
    private static bool Scrolls(DrawnGraphic d)
    {
        if (d.Lift is { } lift && !FrameSurvey.Within(MaskOf(d.Node) ?? lift, lift))
            return false;
        return MaskOf(d.Node) is { } mask && IsListView(mask);
    }

    /// <summary>Whether a clipping mask is a scrolled list's view.</summary>
    private static bool IsListView(Node mask) =>
        mask.GetComponent<ScrollView>() is not null
        || mask.Parent?.GetComponent<ScrollView>() is { } view && view.Viewport == mask;

    private static Node? MaskOf(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
                return n;
        return null;
    }

    private static string ClipOwner(DrawnGraphic d) =>
        MaskOf(d.Node) is { } mask ? Short(mask) : "the clip";

    // ------------------------------------------------------------------ prices

    // A talent past its last milestone has no evolution left to start, a show past its last season no season.
    private static void PriceAtTheTop(
        Runtime runtime,
        IReadOnlyList<DrawnGraphic> drawn,
        List<string> problems
    )
    {
        foreach (var row in runtime.FindAll<TalentItemView>())
            if (
                row is { Node.ActiveInHierarchy: true, talent: { } talent }
                && talent.milestone >= Database.TalentMilestone.Count
            )
                PriceShown(drawn, row.Node, row.evolveBtn, "past its last milestone", problems);
        foreach (var row in runtime.FindAll<ShowItemView>())
            if (row is { Node.ActiveInHierarchy: true, show.IsMaxed: true })
                PriceShown(
                    drawn,
                    row.Node,
                    row.nextSeasonBtn_unlocked,
                    "past its last season",
                    problems
                );
    }

    private static void PriceShown(
        IReadOnlyList<DrawnGraphic> drawn,
        Node row,
        ThemedButton button,
        string why,
        List<string> problems
    )
    {
        if (button.Price is not { } price)
            return;
        foreach (var d in drawn)
            if (
                d is { Graphic: Text, Alpha: >= Seen }
                && Readable(d)
                && FrameSurvey.Within(d.Node, price)
                && !InkSeen(d).IsEmpty
            )
            {
                problems.Add(
                    $"a price on what cannot be bought any further: {Name(d)} on {Short(button.Node)}, {Short(row)} {why}"
                );
                return;
            }
    }

    /// <summary>Smallest height, in design units, of a line that can be read: a text squashed flat by a tween cannot.</summary>
    public const float ReadableHeight = 6;

    private static bool Readable(DrawnGraphic d) =>
        d.Ink.Count > 0 && d.Ink.Max(l => l.Height) >= ReadableHeight;

    // ------------------------------------------------------------------ names

    private static string Plain(DrawnGraphic d) => ((Text)d.Graphic).Marked.Plain;

    /// <summary>A drawn widget as a failure names it: the end of its path and, for a text, its words.</summary>
    public static string Name(DrawnGraphic d) =>
        d.Graphic is Text text
            ? $"{Short(d.Node)} \"{Clip(text.Marked.Plain)}\""
            : $"{Short(d.Node)} ({d.Graphic.GetType().Name})";

    private static string Short(Node node)
    {
        var parts = node.Path.Split('/');
        return string.Join("/", parts.Skip(Math.Max(0, parts.Length - 3)));
    }

    private static string Clip(string text)
    {
        text = text.Replace('\n', ' ');
        return text.Length <= 40
            ? text
            : string.Create(CultureInfo.InvariantCulture, $"{text[..39]}…");
    }
}
