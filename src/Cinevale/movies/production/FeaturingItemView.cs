/*
 * Builds and drives one cast slot card that holds three faces on one root node: a talent, a
 * padlock with a level, and an empty seat. Build makes the node tree and hands its parts to the
 * component, but picks no face, so a call to Open or OpenEmpty has to follow. Those calls go
 * through Show, which wakes the card and leaves a single face on, while Close hides the whole
 * card. MakingMoviePresenter chooses the call and sends it by way of Featuring.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>A cast slot on the production's summary: the talent, the level that opens the slot, or an open seat.</summary>
public sealed class FeaturingItemView : Component
{
    public const float Width = 300;
    public const float Height = 300;
    public const float FaceSize = 150;

    /// <summary>
    /// Set by MakingMovieView.AddView together with talent; the Open methods neither read nor write
    /// these two.
    /// </summary>
    public Featuring? featuring { get; set; }
    public Talent? talent { get; set; }
    public Node? unlocked { get; init; }
    public Node? locked { get; init; }
    public Node? empty { get; init; }
    public Image? iconImg_unlocked { get; init; }
    public Text? nameTxt_unlocked { get; init; }
    public Text? clasTxt_unlocked { get; init; }
    public LevelBadge? levelBadge_unlocked { get; init; }
    public LevelBadge? levelRequired_locked { get; init; }

    /// <summary>
    /// Copies the talent's values once, without subscribing, so a later change of level or name
    /// shows only after another Open. Each part may be missing and is then skipped while the others
    /// are still filled.
    /// </summary>
    public void Open(Talent shown)
    {
        Show(unlocked);
        if (iconImg_unlocked is not null)
            CastFace.Show(iconImg_unlocked.Node, shown);
        if (nameTxt_unlocked is not null)
            nameTxt_unlocked.Content = shown.name.Value;
        if (clasTxt_unlocked is not null)
            clasTxt_unlocked.Content = shown.clas.Value;
        if (levelBadge_unlocked is not null)
            levelBadge_unlocked.Level = shown.level.Value;
    }

    /// <summary>
    /// Shows the level that opens the slot. The presenter calls it only with a level above 0 and
    /// turns to OpenEmpty otherwise.
    /// </summary>
    public void Open(int requiredLevel)
    {
        Show(locked);
        if (levelRequired_locked is not null)
            levelRequired_locked.Level = requiredLevel;
    }

    public void OpenEmpty() => Show(empty);

    public void Close() => Node.SetActive(false);

    /// <summary>
    /// Wakes the root first, because after Close a face switched on under it would stay hidden. The
    /// faces are then compared by reference with the one passed in; if that is null, the faces that
    /// exist all go off.
    /// </summary>
    private void Show(Node? face)
    {
        Node.SetActive(true);
        unlocked?.SetActive(face == unlocked);
        locked?.SetActive(face == locked);
        empty?.SetActive(face == empty);
    }

    public static FeaturingItemView Build(int slot)
    {
        // The slot number goes only into the node's name, such as Slot0; the caller decides the
        // place in the row by the order in which it adds the nodes.
        var root = new Node("Slot" + Invariant.Text(slot)) { SizeDelta = new(Width, Height) };
        root.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 5, ShadeOffset = 8 });

        var unlocked = new Node("Unlocked").Stretch();
        // Half of FaceSize (75) is added to the gap so that the portrait's top edge, not its
        // centre, lies GapSmall below the card's top.
        var frame = new Node("Portrait")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            SizeDelta = new(FaceSize, FaceSize),
            AnchoredPosition = new(0, -Theme.GapSmall - FaceSize / 2),
        };
        frame.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = 28, OutlineWidth = 5 });
        var face = new Node("Face").Stretch(8);
        var icon = face.AddComponent(new Image { PreserveAspect = true });
        frame.Add(face);
        var level = new LevelBadge(0, 64);
        level.AnchorMin = level.AnchorMax = new(1, 0);
        level.AnchoredPosition = new(-8, 8);
        frame.Add(level);
        unlocked.Add(frame);
        var name = Line(unlocked, Theme.BodySize, Palette.Ink, NameY);
        // A long class name ("BLOCKBUSTER LEGEND") takes a second line under the first rather than being cut.
        var clas = Line(unlocked, Theme.CaptionSize, Palette.Muted, ClassY, lines: 2);
        clas.Wrap = true;
        // The box is two lines high, so top alignment keeps a class name of one line close under
        // the talent's name instead of floating in the middle.
        clas.VerticalAlignment = TextVerticalAlign.Top;
        root.Add(unlocked);

        var locked = new Node("Locked").Stretch();
        locked.AddComponent(new RoundedBox(Palette.GreyTint) { OutlineWidth = 5 });
        // The padlock's centre is 40 above the card's middle, 190 from the bottom, so it spans 130
        // to 250 and leaves room for the level badge centred at 70.
        var padlock = new Node("Lock")
        {
            AnchorMin = new(0.5f, 0.5f),
            AnchorMax = new(0.5f, 0.5f),
            SizeDelta = new(120, 120),
            AnchoredPosition = new(0, 40),
        };
        padlock.AddComponent(new Image("ui/lock") { PreserveAspect = true });
        locked.Add(padlock);
        var required = new LevelBadge(0, 88);
        required.AnchorMin = required.AnchorMax = new(0.5f, 0);
        required.AnchoredPosition = new(0, 70);
        locked.Add(required);
        root.Add(locked);

        var empty = new Node("Empty").Stretch(Theme.Gap);
        empty.AddComponent(
            new RoundedBox(Palette.Paper)
            {
                CornerRadius = 24,
                OutlineWidth = 4,
                OutlineColor = Palette.Muted,
            }
        );
        var plus = new Node("Seat") { SizeDelta = new(96, 96) };
        plus.AddComponent(new Image("ui/plus") { PreserveAspect = true, Color = Palette.Muted });
        empty.Add(plus);
        root.Add(empty);

        return root.AddComponent(
            new FeaturingItemView
            {
                unlocked = unlocked,
                locked = locked,
                empty = empty,
                iconImg_unlocked = icon,
                nameTxt_unlocked = name,
                clasTxt_unlocked = clas,
                levelBadge_unlocked = level,
                levelRequired_locked = required,
            }
        );
    }

    /// <summary>The name's line's centre and the class's two lines' centre, over the slot's bottom edge.</summary>
    public const float NameY = 96;

    public const float ClassY = 44;

    /// <summary>Room left and right of the lines, inside the card's outline: the longest names fit whole.</summary>
    public const float LineInset = 4;

    /// <summary>
    /// Adds a text across the parent's width less the inset on both sides: on a card of 300 that
    /// leaves 300 - 2 * 4 = 292. The height allows the font size plus 6 for each line, and y counts
    /// up from the bottom edge.
    /// </summary>
    private static Text Line(
        Node parent,
        float size,
        SkiaSharp.SKColor color,
        float y,
        int lines = 1
    )
    {
        var line = Theme.Words(size, color);
        line.AnchorMin = new(0, 0);
        line.AnchorMax = new(1, 0);
        line.SizeDelta = new(-2 * LineInset, lines * (size + 6));
        line.AnchoredPosition = new(0, y);
        parent.Add(line);
        return line.RequireComponent<Text>();
    }
}
