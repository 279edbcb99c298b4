using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// One season-perk entry of a show's detail page: earned (the perk's icon, name and line), next (its level cap,
/// highlighted) or later (its level cap, greyed).
/// </summary>
public sealed class ShowPerkItemView : Component
{
    public const string SeasonIconPath = "Icon/Seasons/";

    /// <summary>Room between two entries of the detail page's strip, in design units.</summary>
    public const float Gap = 14;

    /// <summary>Entries the strip shows whole.</summary>
    public const int Shown = 3;

    /// <summary>
    /// How much of the next entry the strip lets show: its rim alone, which says the strip goes on, and none of its
    /// words, which would read cut off.
    /// </summary>
    public const float Peek = 16;

    /// <summary>An entry's width: <see cref="Shown"/> whole entries and the next one's rim fill the strip.</summary>
    public const float Width = (TVShowProfileView.BonusWidth - Shown * Gap - Peek) / Shown;
    public const float Height = 136;
    public const float IconSize = 48;

    /// <summary>Where the name sits beside the icon, from the entry's centre, and how wide it may be.</summary>
    public const float NameX = 30;

    public const float NameWidth = Width - 84;

    /// <summary>The y of the icon and name row, from the entry's centre: high enough that the perk's line under it
    /// keeps clear of the icon.</summary>
    public const float TopRowY = Height / 2 - 34;

    public Node background_locked { get; set; } = null!;
    public Node background_next { get; set; } = null!;
    public Node lockedText { get; set; } = null!;
    public Node levelBadge { get; set; } = null!;
    public Text level_locked { get; set; } = null!;
    public Image iconImg_unlocked { get; set; } = null!;
    public Text nameTxt { get; set; } = null!;
    public Text infoTxt { get; set; } = null!;

    public enum Look
    {
        Earned,
        Next,
        Later,
    }

    public static ShowPerkItemView Build()
    {
        var root = new Node("ShowPerkItemView") { SizeDelta = new(Width, Height) };
        root.AddComponent(new LayoutElement { PreferredWidth = Width, PreferredHeight = Height });
        root.AddComponent(new RoundedBox(Palette.Cream) { CornerRadius = 28, OutlineWidth = 4 });
        var view = new ShowPerkItemView
        {
            background_next = Background(root, "Next", new SKColor(0xFF, 0xE9, 0xA8)),
            background_locked = Background(root, "Locked", Palette.GreyTint),
        };
        var icon = new Node("Icon").Place(-Width / 2 + 44, TopRowY, IconSize, IconSize);
        view.iconImg_unlocked = icon.AddComponent(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        root.Add(icon);
        var padlock = new Node("Lock").Place(-Width / 2 + 44, TopRowY, 52, 52);
        padlock.AddComponent(new Image("ui/lock") { PreserveAspect = true, RaycastTarget = false });
        root.Add(padlock);
        view.lockedText = padlock;
        var badge = new Node("Level").Place(NameX, TopRowY, 160, 48);
        badge.AddComponent(RoundedBox.Shade(255, 24, takesTaps: true));
        var level = Theme.Words(Theme.CaptionSize, Palette.Gold);
        level.Stretch();
        view.level_locked = level.RequireComponent<Text>();
        badge.Add(level);
        root.Add(badge);
        view.levelBadge = badge;
        var name = Theme.Words(Theme.CaptionSize, Palette.Violet);
        name.Place(NameX, TopRowY, NameWidth, 40);
        view.nameTxt = name.RequireComponent<Text>();
        view.nameTxt.Weight = FontWeight.Bold;
        view.nameTxt.ShrinkToFit = true;
        root.Add(name);
        var info = Theme.Words(Theme.SmallestText, Palette.Ink);
        info.Place(0, -28, Width - 20, 72);
        view.infoTxt = info.RequireComponent<Text>();
        view.infoTxt.RichText = true;
        view.infoTxt.Wrap = true;
        view.infoTxt.ShrinkToFit = true;
        root.Add(info);
        return root.AddComponent(view);
    }

    private static Node Background(Node root, string name, SKColor color)
    {
        var node = new Node(name).Stretch();
        node.AddComponent(
            new RoundedBox(color)
            {
                CornerRadius = 28,
                OutlineWidth = 4,
                RaycastTarget = false,
            }
        );
        root.Add(node);
        return node;
    }

    /// <summary>The entry's look for milestone <paramref name="m"/> of a show holding <paramref name="earned"/> season perks.</summary>
    public static Look LookOf(int m, int earned) =>
        m < earned ? Look.Earned
        : m == earned ? Look.Next
        : Look.Later;

    public void Initialize(Show show, int milestoneIndex, int order)
    {
        var rows = Database.ShowMilestone;
        if (milestoneIndex >= rows.Count)
            return;
        var row = rows[milestoneIndex];
        var look = LookOf(milestoneIndex, show.perkModel.Count);
        background_locked.SetActive(look == Look.Later);
        background_next.SetActive(look == Look.Next);
        levelBadge.SetActive(look != Look.Earned);
        iconImg_unlocked.Node.SetActive(look == Look.Earned);
        lockedText.SetActive(look != Look.Earned);
        nameTxt.Node.SetActive(look != Look.Later);
        nameTxt.Node.AnchoredPosition = look == Look.Earned ? new(NameX, TopRowY) : new(0, -36);
        nameTxt.Node.SizeDelta = new(look == Look.Earned ? NameWidth : Width - 20, 40);
        infoTxt.Node.SetActive(look == Look.Earned);
        var texts = TextTable.Of(Runtime);
        level_locked.Content =
            texts.Get(ShowItemView.LevelTerm) + " " + Invariant.Text(row.levelCap);
        if (order >= row.perkTypes.Count)
            return;
        var type = row.perkTypes[order];
        iconImg_unlocked.Picture = SeasonIconPath + type;
        nameTxt.Content = texts.Get(Show.PerkNameTerm + type);
        var amount = order < row.perkAmounts.Count ? row.perkAmounts[order] : 1;
        var target = order < row.targetID.Count ? row.targetID[order] : "";
        // A perk aimed at its own show names the show, as the grant does.
        if (
            type is PerkType.TV_YIELD or PerkType.TV_TIME or PerkType.TV_COST
            && target is "" or "all"
        )
            target = show.G2U_ID;
        if (ShowPerkText.Info(type, amount, target, texts) is { } line)
            infoTxt.Content = line;
    }
}
