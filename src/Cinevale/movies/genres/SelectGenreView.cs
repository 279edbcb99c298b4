/*
 * Shows the genre tiles in a scrolling grid, together with a card for the next genre to unlock.
 * Build lays out the page and keeps references to the parts whose content changes. The presenter
 * then fills the grid through AddView and calls Open on entering the page. OpenItemView refreshes
 * tiles and card, and runs both from Open and by itself when a genre unlocks.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The genre list: one tile per opened genre and, last, a card naming the level that opens the next one.</summary>
public sealed class SelectGenreView : SubMenuView
{
    public const int Columns = 4;
    public const float SubtitleHeight = 44;

    public List<GenreItemView> views { get; } = [];

    public Node? itemViewList { get; init; }
    public Text? genreLockedTitle { get; init; }
    public Text? titleText { get; init; }

    /// <summary>The next genre's card, kept as the last tile.</summary>
    public Node? genreUnlocked { get; init; }
    public Text? genreUnlockedTxt { get; init; }
    public Button? previousBtn { get; init; }
    public Text? titleStudio { get; init; }

    /// <summary>
    /// The new tile lands after the next genre's card in the grid and has no content yet, so
    /// OpenItemView must follow to fill it and move the card back to the end.
    /// </summary>
    public void AddView(GenreItemView item, Genre genre)
    {
        views.Add(item);
        itemViewList?.Add(item.Node);
        item.genre = genre;
    }

    public override void Open()
    {
        // Without a chosen studio the base opening, the title and the tile refresh are skipped,
        // while the two fixed texts below are still set.
        if (StudioPresenter.Instance?.studioChosen is { } studio)
        {
            base.Open();
            // Studio numbers count from 0, so studio 0 is titled as 1.
            if (titleStudio is not null)
                titleStudio.Content = Terms.Format(
                    "UI/MENU_STUDIO_GENRE_TITLESTUDIO",
                    studio.studioNumber + 1
                );
            OpenItemView();
        }
        if (genreLockedTitle is not null)
            genreLockedTitle.Content = Terms.Get("UI/MENU_STUDIO_GENRE_LOCKED_GENRETITLE");
        if (titleText is not null)
            titleText.Content = Terms.Get("UI/MENU_STUDIO_GENRE_TITLEGENRE");
    }

    /// <summary>Shows every tile, then the next genre's card at the end, or none once every genre is open.</summary>
    public void OpenItemView()
    {
        foreach (var item in views)
            if (item.genre is { } genre)
                item.Open(genre);
        if (genreUnlocked is null)
            return;
        // The count of opened genres is also the index of the next row: with 3 opened, the card
        // stands for genres[3], the fourth row of the table. Past the last row the result is null.
        var next = NextGenre.Row(GenrePersistence.SavedOpenedGenre.Count, Database.Genre);
        // The card needs both a tile count below the table's size and a next row, so it hides once
        // either shows that the table is used up.
        genreUnlocked.SetActive(views.Count < Database.Genre.Count && next is not null);
        if (next is null)
            return;
        genreUnlocked.SetAsLastSibling();
        // The number is 0 when no director level's unlocks name the genre.
        if (genreUnlockedTxt is not null)
            genreUnlockedTxt.Content = Invariant.Text(
                NextGenre.Level(next, Database.DirectorLevel)
            );
    }

    public static SelectGenreView Build()
    {
        var page = new MenuPage("SelectGenre", withBack: true);
        var subtitle = Theme.Words(Theme.BodySize, Palette.Muted);
        subtitle.AnchorMin = new(0, 1);
        subtitle.AnchorMax = new(1, 1);
        subtitle.Pivot = new(0.5f, 1);
        subtitle.SizeDelta = new(0, SubtitleHeight);
        page.Body.Add(subtitle);
        // Cells take the tile's own size, which the next genre's card shares, so both line up in
        // the same four columns.
        var grid = new Grid(
            new Vector2(GenreItemView.Width, GenreItemView.Height),
            new Vector2(Theme.Gap, Theme.Gap),
            columns: Columns,
            padding: new Padding(0, 0, Theme.GapSmall, Theme.GapSmall)
        );
        page.Body.Add(PageScroll.Viewport(SubtitleHeight, 0, grid));
        // Made here once and handed to the view as genreUnlocked; it is the grid's first child
        // until OpenItemView moves it behind the tiles.
        var next = new Node("GenreUnlocked")
        {
            SizeDelta = new(GenreItemView.Width, GenreItemView.Height),
        };
        next.AddComponent(new RoundedBox(Palette.GreyTint) { OutlineWidth = 5 });
        var lockIcon = new Node("Lock")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            SizeDelta = new(80, 80),
            AnchoredPosition = new(0, -Theme.GapSmall - 40),
        };
        lockIcon.AddComponent(new Image("ui/lock") { PreserveAspect = true });
        next.Add(lockIcon);
        var lockedTitle = Theme.Words(Theme.BodySize, Palette.Ink);
        lockedTitle.AnchorMin = lockedTitle.AnchorMax = new(0.5f, 0);
        // The 48 high title is centred 104 above the card's bottom edge, so it spans 80 to 128 and
        // stays above the badge, which is centred at 42.
        lockedTitle.SizeDelta = new(GenreItemView.Width - 2 * Theme.GapSmall, 48);
        lockedTitle.AnchoredPosition = new(0, 104);
        next.Add(lockedTitle);
        // The 0 is a starting number; OpenItemView overwrites it through genreUnlockedTxt, which
        // is this badge's Number.
        var level = new LevelBadge(0, 64);
        level.AnchorMin = level.AnchorMax = new(0.5f, 0);
        level.AnchoredPosition = new(0, 42);
        next.Add(level);
        grid.Add(next);
        var view = page.Root.AddComponent(
            new SelectGenreView
            {
                itemViewList = grid,
                genreLockedTitle = lockedTitle.RequireComponent<Text>(),
                titleText = subtitle.RequireComponent<Text>(),
                genreUnlocked = next,
                genreUnlockedTxt = level.Number,
                previousBtn = page.Back,
                titleStudio = page.Title,
            }
        );
        return view;
    }
}
