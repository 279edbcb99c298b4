/*
 * Lays out the production summary page and writes its texts, while MakingMoviePresenter handles
 * the buttons and fills the cast slots. Build creates the nodes, Initialize then looks up the slot
 * cards in the row, and Open refreshes the titles and the time from the current choices.
 * Initialize has to run before the presenter fills the slots, since until then itemView is empty
 * and the presenter skips each slot. ChildOfSlot ties the two numberings together: Build uses it
 * in reverse to order the cards and Initialize uses it forwards to find them.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The production's summary page: titles, the production time, three cast slots and the start button.</summary>
public sealed class MakingMovieView : SubMenuView
{
    /// <summary>Slot 0 is the middle child of the row, slot 1 the left one, slot 2 the right one.</summary>
    public static readonly int[] ChildOfSlot = [1, 0, 2];

    /// <summary>
    /// Height of the top line with genre and time; the offsets of the captions and of the slot row
    /// are counted from it.
    /// </summary>
    public const float LineHeight = 52;

    public Node? itemViewList { get; init; }
    /// <summary>
    /// Indexed by slot, not by position in the row: itemView[0] is the middle card.
    /// </summary>
    public FeaturingItemView[] itemView { get; private set; } = [];
    public Button? previousBtn { get; init; }
    public Button? nextBtn { get; init; }
    public Text? titleStudio { get; init; }
    public Text? titleGenre { get; init; }
    public Text? productionTimeTxt { get; init; }
    public Text? titleProduction { get; init; }
    public Text? titleStartButtonInfo { get; init; }
    public Text? titleFeaturing { get; init; }

    /// <summary>
    /// Turns row positions into slot order: slot 0 takes child 1, slot 1 child 0 and slot 2 child
    /// 2. The row must therefore hold just the cards, in the order Build added them. Without a row
    /// the array stays empty.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        if (itemViewList is null)
            return;
        itemView = new FeaturingItemView[ChildOfSlot.Length];
        for (var slot = 0; slot < ChildOfSlot.Length; slot++)
            itemView[slot] = itemViewList
                .Children[ChildOfSlot[slot]]
                .RequireComponent<FeaturingItemView>();
    }

    public override void Open()
    {
        base.Open();
        var presenter = StudioPresenter.Instance;
        // Studio numbers are shown one higher than stored, so 0 reads as 1. The brackets matter:
        // without them the 1 would be added only to the fallback. With no studio chosen the title
        // also shows 1.
        if (titleStudio is not null)
            titleStudio.Content = Terms.Format(
                "UI/MENU_STUDIO_MAKINGMOVIE_TITLESTUDIO",
                (presenter?.studioChosen?.studioNumber ?? 0) + 1
            );
        // The invariant upper case keeps the result independent of the device's culture; with no
        // genre chosen the term is formatted with an empty text.
        if (titleGenre is not null)
            titleGenre.Content = Terms.Format(
                "UI/MENU_STUDIO_MAKINGMOVIE_TITLEGENRE",
                presenter?.genreChosen?.name.ToUpperInvariant() ?? ""
            );
        WriteTerm(titleProduction, "UI/MENU_STUDIO_MAKINGMOVIE_TITLEPRODUCTION");
        WriteTerm(titleStartButtonInfo, "UI/MENU_STUDIO_MAKINGMOVIE_STARTBUTTON_INFO");
        WriteTerm(titleFeaturing, "UI/MENU_STUDIO_MAKINGMOVIE_TITLEFEATURING");
        // Worked out once per opening from directorLevel, or level 1 without a player. The slots
        // go by TotalDirector instead, so the two need not agree.
        if (productionTimeTxt is not null)
            productionTimeTxt.Content = DurationText.ToTime(
                ProductionTime.At(PlayerPersistence.Instance?.directorLevel.Value ?? 1)
            );
    }

    private static void WriteTerm(Text? text, string term)
    {
        if (text is not null)
            text.Content = Terms.Get(term);
    }

    /// <summary>
    /// Records what the card stands for; drawing it is left to the slot's Open call that follows.
    /// Cards found by Initialize are already in the row and stay put, whereas a card from elsewhere
    /// is added to it. A null talent clears the one recorded before.
    /// </summary>
    public void AddView(FeaturingItemView item, Featuring featuring, Talent? talent)
    {
        if (itemViewList is not null && item.Node.Parent != itemViewList)
            itemViewList.Add(item.Node);
        item.featuring = featuring;
        item.talent = talent;
    }

    public static MakingMovieView Build()
    {
        var page = new MenuPage("MakingMovie", withBack: true);
        var genre = Theme.Words(Theme.HeadingSize, Palette.Violet);
        Top(genre, 0, LineHeight);
        // Has to come after Top, which sets both anchors to the full width; this cuts the node to
        // the left half, and the clock's row takes the right half in the same way.
        genre.AnchorMax = new(0.5f, 1);
        genre.RequireComponent<Text>().Alignment = TextAlign.Left;
        page.Body.Add(genre);
        var clock = new Row(
            gap: Theme.GapSmall,
            alignment: ChildAlignment.MiddleRight,
            name: "Time"
        );
        Top(clock, 0, LineHeight);
        clock.AnchorMin = new(0.5f, 1);
        // Leaves the row at the size Top gave it, rather than fitted to its children, so that
        // MiddleRight aligns them to the page's half.
        clock.Fitter.Horizontal = FitMode.Unconstrained;
        clock.Fitter.Vertical = FitMode.Unconstrained;
        clock.Layout.ExpandChildHeight = false;
        clock.Layout.ExpandChildWidth = false;
        clock.Add(
            new Node("Clock") { SizeDelta = new(44, 44) }.With(
                new Image("ui/clock") { PreserveAspect = true }
            )
        );
        var time = Theme.Words(Theme.HeadingSize, Palette.Ink);
        time.SizeDelta = new(220, LineHeight);
        clock.Add(time);
        page.Body.Add(clock);
        var featuringTitle = Theme.Label(
            "UI/MENU_STUDIO_MAKINGMOVIE_TITLEFEATURING",
            Theme.CaptionSize,
            Palette.Muted
        );
        Top(featuringTitle, LineHeight + Theme.GapSmall, 36);
        featuringTitle.AnchorMax = new(0.5f, 1);
        featuringTitle.RequireComponent<Text>().Alignment = TextAlign.Left;
        page.Body.Add(featuringTitle);
        var production = Theme.Label(
            "UI/MENU_STUDIO_MAKINGMOVIE_TITLEPRODUCTION",
            Theme.CaptionSize,
            Palette.Muted
        );
        Top(production, LineHeight + Theme.GapSmall, 36);
        production.AnchorMin = new(0.5f, 1);
        production.RequireComponent<Text>().Alignment = TextAlign.Right;
        page.Body.Add(production);
        // Starts below both text lines: 52 for the first, 36 for the captions and a small gap
        // after each, which makes 88 plus two gaps.
        var row = new Row(gap: Theme.Gap, alignment: ChildAlignment.MiddleCenter, name: "Slots")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(0, FeaturingItemView.Height),
            AnchoredPosition = new(0, -(LineHeight + 36 + 2 * Theme.GapSmall)),
        };
        row.Fitter.Horizontal = FitMode.Unconstrained;
        row.Fitter.Vertical = FitMode.Unconstrained;
        row.Layout.ExpandChildHeight = false;
        row.Layout.ExpandChildWidth = false;
        // Walks the row from left to right and asks which slot belongs there, giving Slot1, Slot0,
        // Slot2. Adding them in slot order would break the lookup in Initialize.
        for (var child = 0; child < ChildOfSlot.Length; child++)
            row.Add(FeaturingItemView.Build(Array.IndexOf(ChildOfSlot, child)).Node);
        page.Body.Add(row);
        var start = SelectCastView.BarButton(
            page,
            "UI/MENU_STUDIO_MAKINGMOVIE_STARTBUTTON_INFO",
            "StartMovie"
        );
        return page.Root.AddComponent(
            new MakingMovieView
            {
                itemViewList = row,
                previousBtn = page.Back,
                nextBtn = start,
                titleStudio = page.Title,
                titleGenre = genre.RequireComponent<Text>(),
                productionTimeTxt = time.RequireComponent<Text>(),
                titleProduction = production.RequireComponent<Text>(),
                titleStartButtonInfo = start.Label,
                titleFeaturing = featuringTitle.RequireComponent<Text>(),
            }
        );
    }

    /// <summary>
    /// Pins a node across the full width at a distance below the parent's top. The pivot on the top
    /// edge makes fromTop measure to that edge, and the sign is turned because y grows upwards.
    /// </summary>
    private static void Top(Node node, float fromTop, float height)
    {
        node.AnchorMin = new(0, 1);
        node.AnchorMax = new(1, 1);
        node.Pivot = new(0.5f, 1);
        node.SizeDelta = new(0, height);
        node.AnchoredPosition = new Vector2(0, -fromTop);
    }
}
