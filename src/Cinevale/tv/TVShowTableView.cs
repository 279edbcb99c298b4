using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>The station's menu page: a scrolling list of the shows' rows, hidden until the station is unlocked.</summary>
public sealed class TVShowTableView : RowListView<ShowItemView>
{
    public const string TitleTerm = "UI/MENU_TVSHOW_TITLE";
    public const float RowGap = ScrollingList.RowGap;

    /// <summary>The object holding the list.</summary>
    public Node tvShowList { get; set; } = null!;

    public Text? TitleText { get; set; }

    public static TVShowTableView Build()
    {
        var page = new Node("TVShowTableView").Stretch();
        var holder = new Node("List").Stretch();
        holder.AddComponent(new RectMask());
        page.Add(holder);
        var list = ScrollingList.Rows(holder, ShowItemLayout.Width, gap: RowGap);
        return page.AddComponent(new TVShowTableView { itemViewList = list, tvShowList = holder });
    }

    /// <summary>Follows the station's shows: a row per show, in list order.</summary>
    public void Bind(TVShowTablePresenter table)
    {
        bindings.Clear();
        foreach (var show in table.shows)
            AddView(show);
        table.ShowAdded += AddView;
        table.ShowsCleared += ClearViews;
        Disposable
            .Create(
                (self: this, table),
                static s =>
                {
                    s.table.ShowAdded -= s.self.AddView;
                    s.table.ShowsCleared -= s.self.ClearViews;
                }
            )
            .AddTo(bindings);
        table.isOpen.Subscribe(this, static (open, self) => self.Show(open)).AddTo(bindings);
    }

    public override void Initialize() => Node.SetActive(true);

    public void AddView(Show show)
    {
        var row = ShowItemLayout.Build();
        row.Node.Name = "Show " + show.G2U_ID;
        row.show = show;
        AddRow(row, Node.ActiveInHierarchy);
    }

    /// <summary>The list shows, and its rows bind, only once the station is bought.</summary>
    protected override bool Opening()
    {
        if (TitleText is { } title)
            title.Content = TextTable.Of(Runtime).Get(TitleTerm);
        var station = UnlockPersistence.Instance?.LoadTVShow() ?? true;
        tvShowList.SetActive(station);
        return station;
    }
}
