/*
 * Lays out a show's detail page once and refills it for whichever show is opened. Build makes the
 * node tree and hands its parts to a view; Open then fills the fixed headings, and ChangeShow
 * copies one show's values into the rest. ChangeShow also subscribes one of two bars, collect or
 * season, to that show's progress through a single binding, which the next show replaces and Close
 * ends. The progress callbacks find the show through showScript, and perk entries are matched to
 * milestones by index.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;
using static Cinevale.Ui.Anchored;

namespace Cinevale;

/// <summary>
/// A show's detail page, a menu page of the station: its picture, name, level, pay per collect, season, the next
/// cap, the collect bar (or the season change's) and an entry for every season's perk.
/// </summary>
public sealed class TVShowProfileView : SubMenuView
{
    public const string DisplayPath = "tv/display/";
    public const string MaxLevelTerm = "UI/MENU_TVSHOWPROFILE_MAXLEVEL";
    public const float PictureWidth = 280;
    public const float PictureHeight = 190;
    public const float BarWidth = 960;
    public const float BonusWidth = 980;

    /// <summary>The collect or season bar's centre below the page's top, in design units.</summary>
    public const float BarY = -342;

    /// <summary>
    /// The top of the season bonuses below the page's top, in design units: with the entries' height they end a
    /// margin above the foot of the page that the station's strip holds (about 560 units).
    /// </summary>
    public const float BonusTop = -406;

    /// <summary>
    /// Holds at most one progress subscription: assigning a new one disposes the one before, so two
    /// shows never drive the bars together.
    /// </summary>
    private readonly SerialDisposable collectBinding = new();

    /// <summary>
    /// These parts start as null and are filled by Build, so a view made with its constructor alone
    /// cannot be opened or given a show.
    /// </summary>
    public Text titleText { get; private set; } = null!;
    public Text levelTitle { get; private set; } = null!;
    public Text nextSeasonTitle { get; private set; } = null!;
    public Text incomeTitle { get; private set; } = null!;
    public Text bonusTitle { get; private set; } = null!;
    public Text showTitleTxt { get; private set; } = null!;
    public Text levelTxt { get; private set; } = null!;
    public Text earnsTxt { get; private set; } = null!;
    public Text nextLevelTxt { get; private set; } = null!;
    public Text seasonTxt { get; private set; } = null!;
    public Text nextSeasonTxt { get; private set; } = null!;
    public Text progressTimeTxt { get; private set; } = null!;
    /// <summary>
    /// Parent of the collect bar, active in any status but EVOLVING; ShowProgress is the parent of
    /// the season bar and is active in the opposite case.
    /// </summary>
    public Node HideProgress { get; private set; } = null!;
    public Node ShowProgress { get; private set; } = null!;
    public Image showImg { get; private set; } = null!;
    public ProgressBar progressBarImg { get; private set; } = null!;
    public ProgressBar seasonBar { get; private set; } = null!;
    public ThemedButton previousBtn { get; private set; } = null!;
    public Show? showScript { get; private set; }
    public Node bonusGroup { get; private set; } = null!;
    public List<ShowPerkItemView> perkItems { get; } = [];

    /// <summary>
    /// Makes the page with one perk entry per milestone; zero gives an empty strip. Vertical
    /// offsets run from the page's top edge with y up, so lower parts have more negative values.
    /// The view joins the page last, when the parts made here are set.
    /// </summary>
    public static TVShowProfileView Build(int milestones)
    {
        var page = new Node("TVShowProfileView").Stretch();
        page.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 5, ShadeOffset = 8 });
        var view = new TVShowProfileView();
        view.previousBtn = Theme.IconButton("ui/back", "Back");
        At(view.previousBtn.Node, 0, 1, 70, -70, Theme.IconButtonSize, Theme.IconButtonSize);
        page.Add(view.previousBtn.Node);
        view.titleText = Label(page, Theme.TitleSize, Palette.Violet, 0.5f, -70, 600);
        view.titleText.Weight = FontWeight.Bold;

        // At places a node by its centre, so half the size is added to reach the wanted edges: x
        // is 40 + 140 = 180 for a left edge at 40, and y is -124 - 95 = -219, which ends the
        // picture at -314, just above the bars' top at -320.
        var frame = At(
            new Node("Picture"),
            0,
            1,
            40 + PictureWidth / 2,
            -124 - PictureHeight / 2,
            PictureWidth,
            PictureHeight
        );
        var picture = new Node("Display").Stretch();
        view.showImg = picture.AddComponent(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        frame.Add(picture);
        page.Add(frame);

        // Left edge of the words beside the picture: 40 + 280 + 40 = 360. A second column starts
        // 240 further on, at 600.
        const float column = 40 + PictureWidth + 40;
        view.showTitleTxt = Left(page, Theme.HeadingSize + 4, Palette.Ink, column, -146, 560);
        view.showTitleTxt.Weight = FontWeight.Bold;
        view.levelTitle = Left(page, Theme.CaptionSize, Palette.Muted, column, -190, 200);
        view.levelTxt = Left(page, Theme.HeadingSize, Palette.Ink, column, -222, 200);
        view.incomeTitle = Left(page, Theme.CaptionSize, Palette.Muted, column + 240, -190, 260);
        var earns = new PriceTag(Currency.Coin, "", Theme.HeadingSize, outlined: false);
        // The tag is placed by its centre, while the words around it are placed by their left
        // edge; adding 130, half its width, starts it at 600, under its title.
        At(earns, 0, 1, column + 240 + 130, -222, 260, 56);
        view.earnsTxt = earns.Amount;
        page.Add(earns);
        view.seasonTxt = Left(page, Theme.BodySize, Palette.Violet, column, -264, 220);
        view.seasonTxt.Weight = FontWeight.Bold;
        view.nextSeasonTitle = Left(
            page,
            Theme.CaptionSize,
            Palette.Muted,
            column + 240,
            -264,
            260
        );
        view.nextSeasonTxt = Left(page, Theme.BodySize, Palette.Pink, column + 240, -294, 260);
        view.nextLevelTxt = Left(page, Theme.BodySize, Palette.Ink, column, -294, 220);

        // Both holders fill the page and their bars share one position, so activating one holder
        // and not the other swaps the bars in place.
        view.HideProgress = new Node("Collect").Stretch();
        page.Add(view.HideProgress);
        view.progressBarImg = new ProgressBar(BarWidth, 44, Palette.Green, "Collect");
        At(view.progressBarImg, 0.5f, 1, 0, BarY, BarWidth, 44);
        view.HideProgress.Add(view.progressBarImg);
        view.progressTimeTxt = view.progressBarImg.Label;
        view.ShowProgress = new Node("Season Change").Stretch();
        page.Add(view.ShowProgress);
        view.seasonBar = new ProgressBar(BarWidth, 44, Palette.Pink, "Season");
        At(view.seasonBar, 0.5f, 1, 0, BarY, BarWidth, 44);
        view.ShowProgress.Add(view.seasonBar);

        view.bonusTitle = Label(page, Theme.BodySize, Palette.Ink, 0.5f, BarY - 42, 900);
        // The strip is 8 taller than an entry but centred on it, leaving 4 spare above BonusTop
        // and 4 below the entries before the mask cuts.
        var strip = At(
            new Node("Season Bonuses"),
            0.5f,
            1,
            0,
            BonusTop - ShowPerkItemView.Height / 2,
            BonusWidth,
            ShowPerkItemView.Height + 8
        );
        strip.AddComponent(new RectMask());
        var row = new Row(
            gap: ShowPerkItemView.Gap,
            alignment: ChildAlignment.MiddleLeft,
            name: "Entries"
        );
        // Anchors and pivot at the left middle make the row extend rightwards from the strip's
        // left edge, so the first entry is the one in view before scrolling.
        row.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        // The width counts one gap per entry, so a gap's room also follows the last one.
        row.SizeDelta = new Vector2(
            milestones * (ShowPerkItemView.Width + ShowPerkItemView.Gap),
            ShowPerkItemView.Height + 8
        );
        strip.Add(row);
        strip.AddComponent(
            new ScrollView
            {
                Content = row,
                Vertical = false,
                Horizontal = true,
            }
        );
        page.Add(strip);
        view.bonusGroup = row;
        for (var i = 0; i < milestones; i++)
        {
            // Entries join the row and the list in the same order, so an index in perkItems is
            // also the place in the strip.
            var item = ShowPerkItemView.Build();
            row.Add(item.Node);
            view.perkItems.Add(item);
        }
        page.AddComponent(view);
        return view;
    }

    /// <summary>
    /// Build leaves these headings without words; they are looked up at each opening, not kept from
    /// the first.
    /// </summary>
    public override void Open()
    {
        base.Open();
        var texts = TextTable.Of(Runtime);
        titleText.Content = texts.Get("UI/MENU_TVSHOWPROFILE_TITLE");
        levelTitle.Content = texts.Get("UI/MENU_TVSHOWPROFILE_LEVEL");
        nextSeasonTitle.Content = texts.Get("UI/MENU_TVSHOWPROFILE_NEXTSEASON");
        incomeTitle.Content = texts.Get("UI/MENU_TVSHOWPROFILE_INCOME");
        bonusTitle.Content = texts.Get("UI/MENU_TVSHOWPROFILE_BONUSTITLE");
    }

    /// <summary>
    /// Setting null ends the running subscription but keeps the binding usable for the next
    /// ChangeShow, unlike the final Dispose in OnDestroy.
    /// </summary>
    public override void Close()
    {
        base.Close();
        collectBinding.Disposable = null;
    }

    protected override void OnDestroy() => collectBinding.Dispose();

    /// <summary>Shows <paramref name="show"/>: its values as they are now, and its bar as it runs.</summary>
    public void ChangeShow(Show show)
    {
        // Set before subscribing, because the callbacks below read it and a subscription can
        // deliver the current progress at once.
        showScript = show;
        var texts = TextTable.Of(Runtime);
        showTitleTxt.Content = show.name;
        showImg.Picture = DisplayPath + show.G2U_ID;
        levelTxt.Content = Invariant.Text(show.level.Value);
        earnsTxt.Content = Utility.ToAbbreviation(show.yieldPerCollect.Value);
        seasonTxt.Content = texts.Format(
            ShowItemView.SeasonTerm,
            Invariant.Text(show.season.Value)
        );
        nextSeasonTxt.Content = texts.Format(
            ShowItemView.SeasonTerm,
            Invariant.Text(show.season.Value + 1)
        );
        var evolving = show.status.Value == ShowStatus.EVOLVING;
        ShowProgress.SetActive(evolving);
        HideProgress.SetActive(!evolving);
        // A maxed show has no further cap to name, so it gets a fixed text; otherwise a cap of 50
        // gives the level term, a space and 50.
        nextLevelTxt.Content = show.IsMaxed
            ? texts.Get(MaxLevelTerm)
            : texts.Get(ShowItemView.LevelTerm) + " " + Invariant.Text(show.NextLevelCap);
        collectBinding.Disposable = evolving
            ? show.durationProgressEvolving.Subscribe(
                this,
                static (p, self) =>
                {
                    // The season's length is read again with each progress value, so a changed
                    // length counts from the next one.
                    if (self.showScript is { } s)
                        self.CalculateSeasonBar(p, s.durationTimeEvolving.Value);
                }
            )
            : show.durationProgress.Subscribe(
                this,
                static (p, self) => self.CalculateProgressBar(p, self.showScript?.collectTime ?? 1)
            );
        for (var i = 0; i < perkItems.Count; i++)
            perkItems[i].Initialize(show, i, show.order);
    }

    public void CalculateProgressBar(double progress, double time)
    {
        // With progress 3 of time 10 the label gets 7; with 12 of 10 the difference of -2 is
        // raised to 0, so no negative time is shown.
        progressBarImg.Value = ShowFormulas.Share(progress, time);
        progressTimeTxt.Content = DurationText.ToTime((float)Math.Max(0, time - progress));
    }

    private void CalculateSeasonBar(double progress, double time)
    {
        seasonBar.Value = ShowFormulas.Share(progress, time);
        seasonBar.Label.Content = DurationText.ToTime((float)Math.Max(0, time - progress));
    }

    /// <summary>
    /// Centres a line on anchorX, with a height of 1.3 times the text size: size 40 gets a box 52
    /// high.
    /// </summary>
    private static Text Label(
        Node page,
        float size,
        SkiaSharp.SKColor color,
        float anchorX,
        float y,
        float width
    )
    {
        var node = Theme.Words(size, color);
        At(node, anchorX, 1, 0, y, width, size * 1.3f);
        page.Add(node);
        return node.RequireComponent<Text>();
    }

    /// <summary>
    /// Here x is the left edge, not the centre: LeftLine adds half the width, so x 360 with width
    /// 560 is centred at 640.
    /// </summary>
    private static Text Left(
        Node page,
        float size,
        SkiaSharp.SKColor color,
        float x,
        float y,
        float width
    ) => LeftLine(page, size, color, new(0, 1), x, y, width, size * 1.3f);
}
