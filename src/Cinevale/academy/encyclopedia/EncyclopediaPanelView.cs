/*
 * Builds the encyclopedia panel's node tree in code and moves the panel in and out at the screen's
 * right edge. Build makes the tree and fills the view's properties, and Initialize then writes the
 * texts and leaves the panel hidden at its closed x. Once entries have been added to CastTier,
 * ArrangeTiers has to run to give the rows their heights and places. Open and Close share one
 * tween, so that either can interrupt the other. The view only marks the chosen tab and offers the
 * pages as nodes; it does not switch between them.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The encyclopedia's side panel: a title and a back button, two tabs (the talent classes and the hidden films) and
/// the pages that slide under them: the class list by tier, a class's profile, the hidden films and a film's page.
/// </summary>
public sealed class EncyclopediaPanelView : Component, ISidePanelView
{
    public const string TitleTerm = "UI/SIDEPANEL_ENCYCLOPEDIA_TITLE";
    public const string TierTerm = "UI/SIDEPANEL_ENCYCLOPEDIA_TIER";
    public const string CastTabTerm = "Encyclopedia/TAB_CAST";
    public const string HiddenTabTerm = "Encyclopedia/TAB_HIDDEN";

    /// <summary>
    /// The panel's own slide. Open and Close each kill it before starting theirs.
    /// </summary>
    private Tween tween;

    /// <summary>
    /// This and the other parts declared null! are assigned in Build, so a view made with the bare
    /// constructor has none of them.
    /// </summary>
    public ThemedButton previousBtn { get; private set; } = null!;
    public ThemedButton castButton { get; private set; } = null!;
    public ThemedButton hiddenItemButton { get; private set; } = null!;
    public Node ArrowCast { get; private set; } = null!;
    public Node ArrowHidden { get; private set; } = null!;
    public LocalisedText titleText { get; private set; } = null!;
    public Node myRectTrans => Node;

    /// <summary>The pages: the class list, a class's profile, the hidden films and a film's page.</summary>
    public Node encyclopediaCast { get; private set; } = null!;
    public Node profileViewRect { get; private set; } = null!;
    public Node HiddenItemView { get; private set; } = null!;
    public Node hiddenItemProfileView { get; private set; } = null!;

    /// <summary>The parents of the tier rows 0 to 3.</summary>
    public Node[] CastTier { get; private set; } = [];
    /// <summary>
    /// Runs parallel to CastTier: the same index is the same tier, and ArrangeTiers relies on equal
    /// lengths.
    /// </summary>
    public Text[] TierTitles { get; private set; } = [];

    /// <summary>The holder of the hidden films' entries.</summary>
    public Node HiddenGrid { get; private set; } = null!;

    /// <summary>
    /// Used both by the grids and by the row count in ArrangeTiers; if the two differed, the
    /// heights would not fit the entries.
    /// </summary>
    public const int ClassColumns = 6;
    public const float CellGap = 14;
    public const float TierCaptionHeight = 40;
    public const float TierGap = 18;

    public static EncyclopediaPanelView Build()
    {
        // Anchored along the right edge at full height, less both margins. The y offset centres it
        // between them: with 170 above and, say, 30 below, the centre moves by (30 - 170) / 2 =
        // -70.
        var root = new Node("EncyclopediaPanel")
        {
            AnchorMin = new(1, 0),
            AnchorMax = new(1, 1),
            SizeDelta = new(
                EncyclopediaLayout.PanelWidth,
                -EncyclopediaLayout.TopMargin - EncyclopediaLayout.BottomMargin
            ),
            AnchoredPosition = new(
                EncyclopediaLayout.ClosedX,
                (EncyclopediaLayout.BottomMargin - EncyclopediaLayout.TopMargin) / 2
            ),
        };
        var panel = new Ui.Panel(EncyclopediaLayout.PanelWidth, 100, "Paper");
        panel.Box.Color = Palette.Paper;
        panel.Stretch();
        root.Add(panel);
        var view = root.AddComponent(new EncyclopediaPanelView());

        // Spans 20 to 140 units below the panel's top: 150 - 30 = 120 high, starting at 20. The
        // width leaves 20 free on either side.
        var header = new Node("Header")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(-40, EncyclopediaLayout.HeaderHeight - 30),
            AnchoredPosition = new(0, -20),
        };
        header.AddComponent(new Ribbon());
        var title = Theme.Title(TitleTerm);
        title.Stretch();
        // Leaves 150 units free at each end of the header, which keeps a long title clear of the
        // back button on the left.
        title.SizeDelta = new(-300, -10);
        header.Add(title);
        view.titleText = title.RequireComponent<LocalisedText>();
        root.Add(header);
        var back = Theme.IconButton("ui/back", "Back");
        back.Node.Anchor(new(0, 1), new(0, 1));
        back.Node.AnchoredPosition = new(80, -EncyclopediaLayout.HeaderHeight / 2 - 10);
        root.Add(back.Node);
        view.previousBtn = back;

        // Starts 160 units below the top and is 110 high, so it ends at 270.
        var tabs = new Node("Tabs")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(-60, EncyclopediaLayout.TabsHeight),
            AnchoredPosition = new(0, -EncyclopediaLayout.HeaderHeight - 10),
        };
        // The tabs are 360 wide and centred at -200 and 200, so they reach from -380 to -20 and
        // from 20 to 380, with 40 units between them.
        view.castButton = Tab(tabs, CastTabTerm, -200, out var castArrow);
        view.hiddenItemButton = Tab(tabs, HiddenTabTerm, 200, out var hiddenArrow);
        view.ArrowCast = castArrow;
        view.ArrowHidden = hiddenArrow;
        root.Add(tabs);

        // The height loses 150 + 110 + 50 = 310 and the centre drops by (150 + 110 + 20) / 2 =
        // 140. The area therefore begins 295 below the panel's top, 25 under the tabs, and ends 15
        // above its bottom. A change to either number moves both edges.
        var pages = new Node("Pages")
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SizeDelta = new(
                -40,
                -(EncyclopediaLayout.HeaderHeight + EncyclopediaLayout.TabsHeight + 50)
            ),
            AnchoredPosition = new(
                0,
                -(EncyclopediaLayout.HeaderHeight + EncyclopediaLayout.TabsHeight + 20) / 2
            ),
        };
        // Clips the pages to this area; without it a page parked at x 829 or still sliding would
        // be drawn outside it.
        pages.AddComponent(new RectMask());
        root.Add(pages);
        view.encyclopediaCast = Page(pages, "ClassList");
        view.profileViewRect = Page(pages, "ClassProfile");
        view.HiddenItemView = Page(pages, "HiddenList");
        view.hiddenItemProfileView = Page(pages, "HiddenProfile");

        view.CastTier = new Node[EncyclopediaLayout.TierRows];
        view.TierTitles = new Text[EncyclopediaLayout.TierRows];
        // Captions and grids are only created here, at no particular height; the caption's words
        // come from Initialize and the positions from ArrangeTiers.
        for (var t = 0; t < EncyclopediaLayout.TierRows; t++)
        {
            var caption = Theme.Words(Theme.CaptionSize, Palette.Violet);
            caption.Name = "Tier " + t;
            caption.Anchor(new(0, 1), new(1, 1), new(0.5f, 1));
            caption.SizeDelta = new(0, TierCaptionHeight);
            caption.RequireComponent<Text>().Weight = FontWeight.Bold;
            view.encyclopediaCast.Add(caption);
            view.TierTitles[t] = caption.RequireComponent<Text>();
            var grid = new Grid(
                new(EncyclopediaCastView.Size, EncyclopediaCastView.Size),
                new(CellGap, CellGap),
                columns: ClassColumns,
                alignment: ChildAlignment.UpperCenter,
                name: "Row " + t
            );
            // ArrangeTiers sets the row's height itself, so the grid must not fit its own size as
            // well.
            grid.Fitter.Enabled = false;
            grid.Anchor(new(0, 1), new(1, 1), new(0.5f, 1));
            view.encyclopediaCast.Add(grid);
            view.CastTier[t] = grid;
        }
        view.HiddenGrid = new Grid(
            new(SecretItemSideView.Size, SecretItemSideView.Size + 60),
            new(30, 30),
            columns: 3,
            alignment: ChildAlignment.UpperCenter,
            name: "HiddenItems"
        )
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            AnchoredPosition = new(0, -30),
        };
        view.HiddenItemView.Add(view.HiddenGrid);
        return view;
    }

    /// <summary>Stacks the tier rows under each other, each as tall as its entries need.</summary>
    public void ArrangeTiers()
    {
        // The running distance from the top of the page, counted downwards and therefore negated
        // when used as a y.
        var y = 0f;
        for (var t = 0; t < CastTier.Length; t++)
        {
            TierTitles[t].Node.AnchoredPosition = new(0, -y);
            y += TierCaptionHeight;
            // Division rounded up: 7 entries give (7 + 5) / 6 = 2 rows, 6 give 1, and an empty
            // tier gives 0.
            var rows = (CastTier[t].Children.Count + ClassColumns - 1) / ClassColumns;
            var height = GridLayout.Span(rows, EncyclopediaCastView.Size, CellGap);
            CastTier[t].SizeDelta = new(0, height);
            CastTier[t].AnchoredPosition = new(0, -y);
            // The next caption starts 18 units below this grid. For tier 1 that is 40 + the height
            // of tier 0 + 18 from the top.
            y += height + TierGap;
        }
    }

    private static Node Page(Node pages, string name)
    {
        var page = new Node(name).Stretch();
        pages.Add(page);
        return page;
    }

    /// <summary>
    /// The x is measured from the middle of the tab strip. The arrow is the button's sibling, not
    /// its child, so the scale punch in SelectTab leaves it alone.
    /// </summary>
    private static ThemedButton Tab(Node tabs, string term, float x, out Node arrow)
    {
        var button = Theme.QuietButton(term);
        button.Node.SizeDelta = new(360, Theme.SmallestTap);
        button.Node.AnchoredPosition = new(x, 0);
        tabs.Add(button.Node);
        // Its centre lies 16 units below the button's lower edge; being 24 high, it begins 4 units
        // under the button.
        arrow = new Node("Arrow")
        {
            SizeDelta = new(40, 24),
            AnchoredPosition = new(x, -Theme.SmallestTap / 2 - 16),
        };
        // The arrow is decoration and must not catch taps.
        arrow.AddComponent(new Image("encyclopedia/tab_arrow") { RaycastTarget = false });
        tabs.Add(arrow);
        return button;
    }

    public void Initialize()
    {
        titleText.Show(TitleTerm);
        // The row index goes into the text as it is, so the first row is given 0.
        var table = TextTable.Of(Runtime);
        for (var t = 0; t < TierTitles.Length; t++)
            TierTitles[t].Content = table.Format(TierTerm, t).ToUpperInvariant();
        // Only x changes; y keeps the offset between the margins that Build worked out. Open then
        // slides in from here.
        Node.AnchoredPosition = new(EncyclopediaLayout.ClosedX, Node.AnchoredPosition.Y);
        Node.SetActive(false);
    }

    public void Open()
    {
        ArrowCast.SetActive(true);
        ArrowHidden.SetActive(false);
        // A closing slide may still be running, and its completion would deactivate the panel just
        // opened.
        tween.Kill();
        Node.SetActive(true);
        // Brings the panel in front of its siblings.
        Node.SetAsLastSibling();
        tween = Node.TweenAnchoredX(EncyclopediaLayout.OpenX, EncyclopediaLayout.SlideSeconds)
            .SetEase(Ease.OutQuad);
        GlobalGameEvent.OnUIButtonOrderChanged(UITrack.uiEncyclopedia);
    }

    public void Close()
    {
        tween.Kill();
        // The node stays active during the slide and is switched off when it ends, so the panel is
        // seen leaving.
        tween = Node.TweenAnchoredX(EncyclopediaLayout.ClosedX, EncyclopediaLayout.SlideSeconds)
            .SetEase(Ease.InQuad)
            .OnComplete(() => Node.SetActive(false));
        // A house advert may follow the panel, once the panel has begun to leave.
        Routines.Delay(
            InterstitialDelaySeconds,
            static () =>
            {
                // Readiness is checked when the wait ends, not when the closing starts; if no
                // advert is ready then, nothing is shown.
                if (CrossPromoteManager.ready)
                    CrossPromoteManager.ShowInterstitialEncyclopedia();
            },
            owner: this
        );
    }

    /// <summary>Seconds between the panel's closing and the house advert it may bring.</summary>
    public const float InterstitialDelaySeconds = 0.15f;

    public Button PreviousBtn() => previousBtn;

    public Node SceneObject() => Node;

    public void GotoCast() => SelectTab(castButton, ArrowCast, hiddenItemButton, ArrowHidden);

    public void GotoHidden() => SelectTab(hiddenItemButton, ArrowHidden, castButton, ArrowCast);

    /// <summary>
    /// Hides the panel at once, without the slide or the advert that Close brings.
    /// </summary>
    public void UnactiveMenu() => Node.SetActive(false);

    /// <summary>
    /// Marks one tab as chosen and the other as not. Both sides are set on every call, so the
    /// result does not depend on which tab was chosen before, and choosing the same tab again just
    /// replays the punches.
    /// </summary>
    private static void SelectTab(
        ThemedButton chosen,
        Node arrow,
        ThemedButton other,
        Node otherArrow
    )
    {
        otherArrow.SetActive(false);
        arrow.SetActive(true);
        arrow.KillTweens();
        arrow.TweenPunchPosition(new Vector2(0, -10), 0.4f);
        chosen.Style = ButtonStyle.Primary;
        other.Style = ButtonStyle.Quiet;
        chosen.Node.KillTweens();
        chosen.Node.TweenPunchScale(new Vector2(0.2f, 0.2f), 0.2f, 1);
    }
}
