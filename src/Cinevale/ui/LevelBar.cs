using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>
/// The director's level at the top left: the level badge overlapping a cream bar that holds the player's name
/// above the progress towards the next level. Each part keeps to its own band of the bar, so the name is never
/// clipped by the bar's edge.
/// </summary>
public sealed class LevelBar : Node
{
    public const float BadgeSize = 116;
    public const float BarHeight = 88;
    public const float NameHeight = 36;
    public const float ProgressHeight = 24;

    /// <summary>Room between the bar's outline and what it holds, in design units.</summary>
    public const float Padding = 4;

    public LevelBar(int level, string playerName, float width = 490, string name = "LevelBar")
        : base(name)
    {
        SizeDelta = new(width, BadgeSize);
        var inner = Theme.Outline + Padding;
        var backing = new Panel(width - BadgeSize / 2, BarHeight, "Backing")
        {
            AnchorMin = new(1, 0.5f),
            AnchorMax = new(1, 0.5f),
            Pivot = new(1, 0.5f),
        };
        backing.Box.ShadeOffset = 0;
        // Text and bar start past the badge's half that overlaps the backing.
        var left = BadgeSize / 2 + Theme.GapSmall;
        var right = Theme.Gap;

        var label = Theme.Words(Theme.CaptionSize + 2, Palette.Ink, content: playerName);
        label.Name = "Name";
        label.Anchor(new(0, 1), new(1, 1), new(0, 1));
        label.AnchoredPosition = new(left, -inner);
        label.SizeDelta = new(-(left + right), NameHeight);
        PlayerName = label.RequireComponent<Text>();
        PlayerName.Alignment = TextAlign.Left;
        backing.Add(label);

        Progress = new ProgressBar(0, ProgressHeight, Palette.Gold);
        Progress.Anchor(new(0, 0), new(1, 0), new(0, 0));
        Progress.AnchoredPosition = new(left, inner + Padding);
        Progress.SizeDelta = new(-(left + right), ProgressHeight);
        backing.Add(Progress);
        Add(backing);

        Badge = new LevelBadge(level, BadgeSize)
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            Pivot = new(0, 0.5f),
        };
        Add(Badge);
    }

    public LevelBadge Badge { get; }

    public Text PlayerName { get; }

    public ProgressBar Progress { get; }
}
