/*
 * Assembles the top bar's node tree and hands its pieces to the components that run it. Build lays
 * out the currency pills and side buttons in one stretched node and has BuildDirector make the
 * level bar in another, so each can slide by itself. The row gets a TopUIPrimaryView, the director
 * node a TopUISecondaryView, and the root a TopUIPresenter holding both. Nothing here keeps state;
 * once built, the bar is opened, closed and filled by the presenter.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>Builds the top bar: the currency row across the top, the director's level and the panel buttons below.</summary>
public static class TopBar
{
    /// <summary>
    /// Heights count from the top edge, where the nodes that use them are anchored, so negative is
    /// down.
    /// </summary>
    public const float RowY = -67;
    public const float DirectorY = -187;
    public const float Margin = 18;

    /// <summary>
    /// The order is a contract: Build hands balances and buttons to the view by index, 0 ticket, 1
    /// coin, 2 gem, 3 star. Moving an entry without changing those indices would put one currency's
    /// amount beside another's icon.
    /// </summary>
    private static readonly (Currency Currency, float Width)[] Pills =
    [
        (Currency.Ticket, 218),
        (Currency.Coin, 300),
        (Currency.Gem, 225),
        (Currency.Star, 225),
    ];

    public static Node Build(Func<double, string> format)
    {
        var root = new Node("TopBar").Stretch();
        var row = new Node("CurrencyBar").Stretch();
        var balances = new RollingNumber[Pills.Length];
        var buttons = new Button[Pills.Length];
        var targets = new TopUITarget[Pills.Length];
        var x = Margin;
        for (var i = 0; i < Pills.Length; i++)
        {
            var (currency, width) = Pills[i];
            var pill = new CurrencyPill(currency, width, format);
            pill.Anchor(new(0, 1), new(0, 1), new(0, 0.5f));
            // Pills run left to right: x grows by width plus margin, so the slots begin at 18,
            // 254, 572 and 815. The quarter icon is added to each position but not to x, so it
            // shifts the row without widening the gaps.
            pill.AnchoredPosition = new(x + CurrencyPill.IconSize / 4, RowY);
            x += width + Margin;
            balances[i] = pill.Amount;
            buttons[i] = pill.AddComponent<Button>();
            targets[i] = pill.Icon.Node.AddComponent<TopUITarget>();
            row.Add(pill);
        }
        // The side buttons join the currency row although they sit at the director's height, so
        // they slide and hide with the currencies.
        var encyclopedia = SideButton(row, "Encyclopedia", "ui/book", 2);
        var settings = SideButton(row, "Settings", "ui/gear", 1);
        var director = BuildDirector(out var secondary, out var profile);
        var primary = row.AddComponent(
            new TopUIPrimaryView
            {
                goldenTicketTxt = balances[0],
                coinTxt = balances[1],
                gemTxt = balances[2],
                starPointTxt = balances[3],
                goldenTicketBtn = buttons[0],
                coinBtn = buttons[1],
                gemBtn = buttons[2],
                starPointBtn = buttons[3],
                profileBtn = profile,
                settingBtn = settings,
                encyclopediaBtn = encyclopedia,
            }
        );
        root.Add(row);
        root.Add(director);
        // The presenter sits on the root because closing switches off the row's and the director's
        // own nodes, and it still has to notice the touch that reopens them.
        root.AddComponent(
            new TopUIPresenter
            {
                primaryView = primary,
                secondaryView = secondary,
                target = targets,
                Format = format,
            }
        );
        return root;
    }

    /// <summary>A round panel button at the right of the director's row, counted from the right edge.</summary>
    private static Button SideButton(Node row, string name, string picture, int fromRight)
    {
        var button = Theme.IconButton(picture, name);
        button.Node.Anchor(new(1, 1), new(1, 1), new(0.5f, 0.5f));
        // The first button's centre is a margin plus half a button from the right edge; each
        // further step adds one button and one margin, so 2 stands to the left of 1.
        button.Node.AnchoredPosition = new(
            -(Margin + Theme.IconButtonSize / 2)
                - (fromRight - 1) * (Theme.IconButtonSize + Margin),
            DirectorY
        );
        row.Add(button.Node);
        return button;
    }

    /// <summary>The width of the level bar's track inside its inset, in design units.</summary>
    private const float TrackInner =
        DirectorWidth - LevelBar.BadgeSize - Theme.GapSmall - Theme.Gap - 2 * ProgressBar.Inset;

    private const float DirectorWidth = 490;

    /// <summary>
    /// The experience fill is sized in the bar's own units (full at <see cref="ExperienceFill.FullWidth"/>), so it
    /// lives in an area of that width scaled to the track, with its end marker beside it.
    /// </summary>
    private static (Node Fill, Node Marker) FillArea(LevelBar bar)
    {
        var height = LevelBar.ProgressHeight - 2 * ProgressBar.Inset;
        var area = new Node("FillArea")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            Pivot = new(0, 0.5f),
            SizeDelta = new(ExperienceFill.FullWidth, height),
            AnchoredPosition = new(ProgressBar.Inset, 0),
            LocalScale = new(TrackInner / ExperienceFill.FullWidth, 1),
        };
        bar.Progress.Add(area);
        var fill = bar.Progress.Fill.Node;
        // The progress bar's own fill goes under the scaled area, where a width of 263 spans the
        // track exactly, so widths can be set without knowing the track's size.
        area.Add(fill);
        fill.AnchorMin = new(0, 0.5f);
        fill.AnchorMax = new(0, 0.5f);
        fill.Pivot = new(0, 0.5f);
        fill.AnchoredPosition = Vector2.Zero;
        fill.SizeDelta = new(0, height);
        var marker = new Node("End") { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f) };
        area.Add(marker);
        return (fill, marker);
    }

    private static Node BuildDirector(out TopUISecondaryView view, out Button profile)
    {
        var director = new Node("DirectorBar").Stretch();
        var bar = new LevelBar(1, "", DirectorWidth);
        bar.Anchor(new(0, 1), new(0, 1), new(0, 0.5f));
        // The slide's resting height is taken off so that the bar lands at DirectorY once its
        // parent has slid to DirectorShownY.
        bar.AnchoredPosition = new(Margin, DirectorY - TopBarSlide.DirectorShownY);
        profile = bar.AddComponent<Button>();
        var (fill, marker) = FillArea(bar);
        // The view requires these four texts, but they are not drawn: they live under a node that
        // is switched off, so writing to them shows nothing.
        var words = new Node("Words") { SizeDelta = new(0, 0) };
        Text Hidden(string name)
        {
            var node = new Node(name);
            words.Add(node);
            return node.AddComponent<Text>();
        }
        var next = Hidden("NextLevel");
        var current = Hidden("CurrentExp");
        var total = Hidden("TotalExp");
        var levelUp = Hidden("LevelUp");
        words.SetActive(false);
        bar.Add(words);
        director.Add(bar);
        view = director.AddComponent(
            new TopUISecondaryView
            {
                directorLevelTxt = bar.Badge.Number,
                NextlevelText = next,
                CurrentExp = current,
                TotalExp = total,
                LevelUpLocText = levelUp,
                directorIconBtn = bar.Badge.AddComponent<Button>(),
                expBarImg = fill,
                expBarLine = marker,
            }
        );
        view.PlayerName = bar.PlayerName;
        view.LevelEffect = TopBarLevelGlow.Attach(bar.Badge);
        return director;
    }
}
