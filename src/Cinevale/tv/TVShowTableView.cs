using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>The station's menu page: a scrolling list of the shows' rows, hidden until the station is unlocked.</summary>
public sealed class TVShowTableView : SubMenuView
{
    public const string TitleTerm = "UI/MENU_TVSHOW_TITLE";
    public const float RowGap = 20;

    private readonly CompositeDisposable bindings = new();

    public List<ShowItemView> views { get; } = [];

    public Node itemViewList { get; set; } = null!;

    /// <summary>The object holding the list.</summary>
    public Node tvShowList { get; set; } = null!;

    public Text? TitleText { get; set; }

    public static TVShowTableView Build()
    {
        var page = new Node("TVShowTableView").Stretch();
        var holder = new Node("List").Stretch();
        holder.AddComponent(new RectMask());
        page.Add(holder);
        var list = new Column(RowGap, new Padding(0, 0, 8, 24), name: "Rows");
        list.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        list.SizeDelta = new Vector2(ShowItemLayout.Width, 0);
        holder.Add(list);
        holder.AddComponent(
            new ScrollView
            {
                Content = list,
                Vertical = true,
                Horizontal = false,
            }
        );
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

    protected override void OnDestroy() => bindings.Dispose();

    public override void Initialize() => Node.SetActive(true);

    public void AddView(Show show)
    {
        var row = ShowItemLayout.Build();
        row.Node.Name = "Show " + show.G2U_ID;
        row.show = show;
        itemViewList.Add(row.Node);
        views.Add(row);
        if (Node.ActiveInHierarchy)
            row.Open();
    }

    private void ClearViews()
    {
        foreach (var row in views)
        {
            row.Close();
            row.Node.Destroy();
        }
        views.Clear();
    }

    private void Show(bool open)
    {
        if (open)
            Open();
        else
            Close();
    }

    public override void Open()
    {
        base.Open();
        if (TitleText is { } title)
            title.Content = TextTable.Of(Runtime).Get(TitleTerm);
        var station = UnlockPersistence.Instance?.LoadTVShow() ?? true;
        tvShowList.SetActive(station);
        if (!station)
            return;
        foreach (var row in views)
            row.Open();
    }

    public override void Close()
    {
        base.Close();
        foreach (var row in views)
            row.Close();
    }
}
