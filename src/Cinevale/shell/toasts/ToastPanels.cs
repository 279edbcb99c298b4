/*
 * Builds the node tree that Toast later animates: a stretched root, one item node below it and two
 * panels inside that item. Build makes each panel with its icon, adds the words and, for the skill
 * panel, the boost bar, then hands the moving and changing parts to a ToastItemView. The panels
 * start inactive and below the screen; Toast activates them, slides them up and fills in their
 * content. Positions and the bar's size come from ToastLayout, which also supplies Toast's motion
 * and progress figures, so the two stay in step.
 */
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>Builds the toast: a plain panel and a skill panel with a boost bar, both resting at the bottom centre.</summary>
public static class ToastPanels
{
    private const float IconTile = 160;
    private const float Edge = 24;
    /// <summary>
    /// The words' left edge, counted from the panel's centre: -480 + 24 + 160 + 24 = -272, one edge
    /// gap to the right of the icon tile.
    /// </summary>
    private const float TextLeft = -ToastLayout.PanelWidth / 2 + Edge + IconTile + Edge;
    private const float BarHeight = 40;

    public static Node Build()
    {
        var root = new Node("Toasts").Stretch();
        var item = new Node("ToastItem").Stretch();
        var plain = Panel("Plain", out var iconRoot);
        var title = Words(plain, "Title", Theme.HeadingSize, Palette.Ink, 48);
        var info = Words(plain, "Info", Theme.BodySize, Palette.Muted, -30);
        var skill = Panel("Skill", out var iconSkill);
        var skillTitle = Words(skill, "Title", Theme.HeadingSize, Palette.Ink, 62);
        var skillInfo = Words(skill, "Info", Theme.BodySize, Palette.Muted, 10);
        var (bar, line, time) = Bar(skill);
        item.Add(plain);
        item.Add(skill);
        root.Add(item);
        var view = item.AddComponent(
            new ToastItemView
            {
                rootView = plain,
                skillRootView = skill,
                progressBar = bar,
                progressLine = line,
                titleTxt = title,
                infoTxt = info,
                timeText = time,
                skillTitle = skillTitle,
                skillInfo = skillInfo,
                iconRoot = iconRoot,
                iconSkill = iconSkill,
            }
        );
        // The view goes on the item while Toast goes on the root: when both panels are gone Toast
        // deactivates the item's node, and the root that carries Toast stays active.
        root.AddComponent(new ToastView { itemView = view });
        var toast = root.AddComponent(new Toast { view = view });
        root.AddComponent(new ToastPresenter { toasts = toast });
        return root;
    }

    private static Node Panel(string name, out Image icon)
    {
        // Anchored to the bottom centre, so the anchored Y that Toast tweens is a height above the
        // screen's bottom edge; it starts at -300.
        var panel = new Ui.Panel(ToastLayout.PanelWidth, ToastLayout.PanelHeight, name)
        {
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 0),
            AnchoredPosition = new(0, ToastLayout.HiddenY),
        };
        var tile = new Node("IconTile")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(IconTile, IconTile),
            AnchoredPosition = new(Edge + IconTile / 2, 0),
        };
        tile.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = 26, OutlineWidth = 5 });
        var picture = new Node("Icon").Stretch(16);
        icon = picture.AddComponent(new Image { PreserveAspect = true });
        tile.Add(picture);
        panel.Add(tile);
        // Toast reads each panel's active flag to decide when the shared item node can go, so a
        // panel that has not been shown must count as inactive.
        panel.SetActive(false);
        return panel;
    }

    private static Text Words(Node panel, string name, float size, SKColor color, float y)
    {
        var node = Theme.Words(size, color);
        node.Name = name;
        node.Anchor(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0.5f));
        // Runs from TextLeft to one edge gap before the panel's right side: 480 + 272 - 24 = 728
        // wide, ending at x = 456.
        node.SizeDelta = new(ToastLayout.PanelWidth / 2 - TextLeft - Edge, size * 1.3f);
        node.AnchoredPosition = new(TextLeft, y);
        panel.Add(node);
        var text = node.RequireComponent<Text>();
        text.Alignment = TextAlign.Left;
        return text;
    }

    /// <summary>The boost bar, its end marker and the time left; the marker's x counts from the panel's centre.</summary>
    private static (Node Bar, Node Line, Text Time) Bar(Node panel)
    {
        const float barY = -58;
        // The track spans -245 to 380, while the marker's centre runs from -242.1 to 377.5, just
        // inside both ends.
        const float left = ToastLayout.LineStartX - 2.9f;
        var track = new Node("Track")
        {
            AnchorMin = new(0.5f, 0.5f),
            AnchorMax = new(0.5f, 0.5f),
            Pivot = new(0, 0.5f),
            SizeDelta = new(ToastLayout.BarWidth, BarHeight),
            AnchoredPosition = new(left, barY),
        };
        track.AddComponent(
            new RoundedBox(Palette.Paper) { CornerRadius = BarHeight / 2, OutlineWidth = 4 }
        );
        // Starts at zero width with its pivot on the left, so it grows rightwards as Toast sets
        // its width: 30 seconds into a 60-second boost gives 312.5 of 625.
        var fill = new Node("Fill")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            Pivot = new(0, 0.5f),
            SizeDelta = new(0, BarHeight),
        };
        fill.AddComponent(
            new RoundedBox(Palette.Violet) { CornerRadius = BarHeight / 2, OutlineWidth = 0 }
        );
        track.Add(fill);
        panel.Add(track);
        // A child of the panel, not of the track, because Toast sets its x from the panel's
        // centre: halfway through a boost that is 0.5 * 619.6 - 242.1 = 67.7.
        var line = new Node("Line")
        {
            AnchorMin = new(0.5f, 0.5f),
            AnchorMax = new(0.5f, 0.5f),
            SizeDelta = new(14, BarHeight + 16),
            AnchoredPosition = new(ToastLayout.LineStartX, barY),
        };
        line.AddComponent(new RoundedBox(Palette.White) { CornerRadius = 7, OutlineWidth = 4 });
        panel.Add(line);
        var time = Theme.Words(Theme.CaptionSize, Palette.Violet);
        time.Name = "Time";
        time.Anchor(new(0.5f, 0.5f), new(0.5f, 0.5f), new(1, 0.5f));
        time.SizeDelta = new(200, Theme.CaptionSize * 1.3f);
        time.AnchoredPosition = new(ToastLayout.PanelWidth / 2 - Edge, 10 + Theme.HeadingSize + 12);
        panel.Add(time);
        var text = time.RequireComponent<Text>();
        text.Alignment = TextAlign.Right;
        return (fill, line, text);
    }
}
