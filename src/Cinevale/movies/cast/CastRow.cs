/*
 * Assembles the whole node tree of a row once and hands its changing parts to a CastItemView,
 * which fills and toggles them afterwards. The portrait, badge, name and class sit on the root
 * because both faces show them; the income and check go under Available, the reason and cover
 * under Used. The helpers each attach their nodes to the given parent and return just the Text or
 * Image the view has to write to. Horizontal positions are built from Card.Margin, FaceSize and
 * CheckSize, so a change to one of these shifts several parts.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>Builds a cast list row: the free face with its check and the busy face with the reason.</summary>
public static class CastRow
{
    public const float CheckSize = 96;

    public static CastItemView Build()
    {
        var root = new Node("CastItemView")
        {
            SizeDelta = new(CastItemView.Width, CastItemView.Height),
        };
        root.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 5, ShadeOffset = 8 });
        var icon = Portrait(root);
        var badge = new LevelBadge(0, 56);
        // Anchored to the row's bottom left corner; the 10 taken off pulls the badge back over the
        // portrait's right edge.
        badge.AnchorMin = badge.AnchorMax = new(0, 0);
        badge.AnchoredPosition = new(Card.Margin + CastItemView.FaceSize - 10, 30);
        root.Add(badge);
        // The name takes the band from 55% to 95% of the row's height and the class the one from
        // 8% to 50%, so the two never overlap.
        var name = Line(root, Theme.HeadingSize, Palette.Ink, 0.55f, 0.95f);
        var clas = Line(root, Theme.CaptionSize, Palette.Muted, 0.08f, 0.5f);

        var available = new Node("Available").Stretch();
        var income = Income(available);
        var ring = new Node("Check") { SizeDelta = new(CheckSize, CheckSize) };
        ring.AnchorMin = ring.AnchorMax = new(1, 0.5f);
        // Half the check's size is added to the margin, leaving one Card.Margin between the check
        // and the row's right edge.
        ring.AnchoredPosition = new(-(Card.Margin + CheckSize / 2), 0);
        // A corner radius of half the size, 48 on a 96 square, makes the box a circle.
        ring.AddComponent(
            new RoundedBox(Palette.Paper) { CornerRadius = CheckSize / 2, OutlineWidth = 5 }
        );
        var unchecked_ = new Node("Unchecked").Stretch(18);
        unchecked_.AddComponent(
            new RoundedBox(Palette.Card) { CornerRadius = CheckSize / 2, OutlineWidth = 4 }
        );
        ring.Add(unchecked_);
        var fillNode = new Node("Fill").Stretch(6);
        // Starts empty; CastItemView.ChangeCheck sweeps FillAmount round to 1 when the talent is
        // picked.
        var fill = fillNode.AddComponent(
            new Image("ui/check")
            {
                Type = ImageType.Filled,
                FillMethod = FillMethod.Radial360,
                FillAmount = 0,
                PreserveAspect = true,
            }
        );
        ring.Add(fillNode);
        var checkedMark = new Node("Checked").Stretch();
        checkedMark.AddComponent(
            new RoundedBox(Palette.Green) { CornerRadius = CheckSize / 2, OutlineWidth = 5 }
        );
        var order = Theme.Words(Theme.HeadingSize, Palette.White, outlined: true);
        order.Stretch();
        // As a child of the checked mark, the number shows only while both its own node and the
        // mark are active.
        checkedMark.Add(order);
        ring.Add(checkedMark);
        available.Add(ring);
        root.Add(available);
        // The button is on the root, so the whole row takes the tap. A busy row has it too, but
        // Cast.Open subscribes to it only for a choosable talent.
        var button = root.AddComponent<Button>();

        var used = new Node("Used").Stretch();
        var info = Words(used, Theme.BodySize, Palette.Red, TextAlign.Right);
        info.Node.Stretch();
        // Half the row's height, 75 of 150, with a margin at each side. The centre of the upper
        // half is 37.5 above the middle, and the margin taken off that brings the text down
        // towards the line below.
        info.Node.SizeDelta = new(-2 * Card.Margin, -CastItemView.Height / 2);
        info.Node.AnchoredPosition = new(0, CastItemView.Height / 4 - Card.Margin);
        // Mirrors the reason above it: the lower half, raised by the same margin.
        var where = Words(used, Theme.CaptionSize, Palette.Muted, TextAlign.Right);
        where.Node.Stretch();
        where.Node.SizeDelta = new(-2 * Card.Margin, -CastItemView.Height / 2);
        where.Node.AnchoredPosition = new(0, -CastItemView.Height / 4 + Card.Margin);
        var cover = Cover(used);
        // The row starts with its free face; OpenAvailable and OpenUsed set both nodes, so exactly
        // one is active after either call.
        used.SetActive(false);
        root.Add(used);

        // Hidden until Lessons calls ShowHand through the view.
        var hand = new Node("HandMakeMovie") { SizeDelta = new(CheckSize, CheckSize) };
        hand.SetActive(false);
        root.Add(hand);
        return root.AddComponent(
            new CastItemView
            {
                available = available,
                used = used,
                iconImg = icon,
                nameTxt = name,
                clasTxt = clas,
                levelBadge = badge,
                incomeTxt_available = income,
                orderTxt_available = order.RequireComponent<Text>(),
                checklist = fill,
                checklist_available = checkedMark,
                unchecklist_available = unchecked_,
                chooseBtn_available = button,
                usedTxt_used = where,
                usedTxt_info = info,
                iconCover_used = cover,
                handMakeMovie = hand,
            }
        );
    }

    /// <summary>The busy face dims the portrait and marks it with what keeps the talent busy.</summary>
    private static Image Cover(Node used)
    {
        // Same anchors, size and position as the frame in Portrait, so it covers the face exactly;
        // change the two together.
        var frame = new Node("Cover")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(CastItemView.FaceSize, CastItemView.FaceSize),
            AnchoredPosition = new(Card.Margin + CastItemView.FaceSize / 2, 0),
        };
        frame.AddComponent(RoundedBox.Shade(0x88, cornerRadius: 24));
        // An inset of a quarter of the face, 28 on each side of 112, leaves a mark of 56.
        var mark = new Node("Mark").Stretch(CastItemView.FaceSize / 4);
        // Has no picture yet: OpenUsed chooses it by what keeps the talent busy.
        var image = mark.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        frame.Add(mark);
        used.Add(frame);
        return image;
    }

    private static Image Portrait(Node root)
    {
        var frame = new Node("Portrait")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(CastItemView.FaceSize, CastItemView.FaceSize),
            AnchoredPosition = new(Card.Margin + CastItemView.FaceSize / 2, 0),
        };
        frame.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = 24, OutlineWidth = 5 });
        // An inset of 6 leaves a square of 100 inside the 112 frame. The image gets no picture of
        // its own: CastFace.Show uses its node as the frame and adds the drawn portrait there.
        var picture = new Node("Face").Stretch(6);
        var image = picture.AddComponent(new Image { PreserveAspect = true });
        frame.Add(picture);
        root.Add(frame);
        return image;
    }

    /// <summary>
    /// Adds a left-aligned text beside the portrait; bottom and top are shares of the row's height.
    /// </summary>
    private static Text Line(
        Node root,
        float size,
        SkiaSharp.SKColor color,
        float bottom,
        float top
    )
    {
        var line = Theme.Words(size, color);
        line.AnchorMin = new(0, bottom);
        line.AnchorMax = new(0.55f, top);
        // The width loses the space the portrait takes and the centre moves right by half of it,
        // so the line starts just past the portrait and still ends at 55% of the row.
        line.SizeDelta = new(-(2 * Card.Margin + CastItemView.FaceSize + Theme.Gap), 0);
        line.AnchoredPosition = new((2 * Card.Margin + CastItemView.FaceSize + Theme.Gap) / 2, 0);
        var text = line.RequireComponent<Text>();
        text.Alignment = TextAlign.Left;
        root.Add(line);
        return text;
    }

    /// <summary>Width of the income block beside the check, in design units.</summary>
    public const float IncomeWidth = 220;

    /// <summary>
    /// The talent's income, captioned and in coins as the academy row shows it: a bare figure beside a name reads as
    /// nothing in particular.
    /// </summary>
    private static Text Income(Node available)
    {
        // The offset leaves one Card.Margin between this block's right edge and the check's left
        // edge.
        var block = new Node("Income")
        {
            AnchorMin = new(1, 0.5f),
            AnchorMax = new(1, 0.5f),
            SizeDelta = new(IncomeWidth, CastItemView.Height - 2 * Card.Margin),
            AnchoredPosition = new(-(CheckSize + 2 * Card.Margin + IncomeWidth / 2), 0),
        };
        var caption = Theme.Caption("UI/MENU_ACADEMY_HIRED_INCOME");
        caption.AnchorMin = new(0, 1);
        caption.AnchorMax = new(1, 1);
        caption.Pivot = new(0.5f, 1);
        // The caption hangs from the block's top and the amount stands on its bottom; at 36 and 56
        // high they stay apart while the block is at least 92 high.
        caption.SizeDelta = new(0, 36);
        block.Add(caption);
        var amount = new PriceTag(Currency.Coin, "", Theme.HeadingSize, outlined: false);
        amount.AnchorMin = new(0, 0);
        amount.AnchorMax = new(1, 0);
        amount.Pivot = new(0.5f, 0);
        amount.SizeDelta = new(0, 56);
        block.Add(amount);
        available.Add(block);
        // Only the figure is returned: OpenAvailable replaces its empty text, and the coin beside
        // it stays.
        return amount.Amount;
    }

    /// <summary>
    /// Leaves size and position to the caller, unlike Line, which places its text itself.
    /// </summary>
    private static Text Words(Node parent, float size, SkiaSharp.SKColor color, TextAlign align)
    {
        var node = Theme.Words(size, color);
        var text = node.RequireComponent<Text>();
        text.Alignment = align;
        parent.Add(node);
        return text;
    }
}
