using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using R3;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The achievements panel over the city: a scrolling list of every achievement, claimable ones first, with the gem
/// balance on top, which pops as a claim pays into it.
/// </summary>
public sealed class AchievementView : Component, IAchievementPanel
{
    public const string TitleTerm = "UI/SIDEPANEL_ACHIEVEMENTDETAIL_TITLE";
    public const string BackTerm = "Achievement/BACK";
    public static readonly Vector2 Size = new(1000, 1560);
    public const float ToastPop = 1.25f;
    public const float ToastPopSeconds = 0.3f;

    private readonly CompositeDisposable bindings = new();
    private readonly Dictionary<Achievement, AchievementItemView> items = [];
    private AchievementPresenter? owner;

    public Node Shown { get; private set; } = null!;
    public Node itemViewList { get; private set; } = null!;
    public ScrollView scroll { get; private set; } = null!;
    public ThemedButton previousBtn { get; private set; } = null!;
    public CurrencyPill DiamondToast { get; private set; } = null!;

    public bool IsOpen => Shown.ActiveSelf;

    public IReadOnlyDictionary<Achievement, AchievementItemView> Items => items;

    public static AchievementView Build()
    {
        var root = new Node("AchievementView").Stretch();
        var shown = InputBlocker.Backdrop("Shown");
        shown.AddComponent(new Image { Color = Palette.Dim, RaycastTarget = false });
        var panel = new Node("Panel") { SizeDelta = Size };
        panel.AddComponent(new RoundedBox(Palette.Paper) { OutlineWidth = 6, ShadeOffset = 10 });
        shown.Add(panel);
        var title = Theme.Title(TitleTerm);
        title.AnchorMin = title.AnchorMax = new Vector2(0.5f, 1);
        title.Place(0, -70, 700, 80);
        panel.Add(title);
        var toast = new CurrencyPill(
            Currency.Gem,
            300,
            static gems => Utility.ToAbbreviation(gems)
        );
        toast.AnchorMin = toast.AnchorMax = new Vector2(0.5f, 1);
        toast.AnchoredPosition = new Vector2(0, -160);
        panel.Add(toast);
        var viewport = new Node("List").Stretch();
        // 220 units clear above for the title and the balance, 150 below for the back button.
        viewport.SizeDelta = new Vector2(-40, -370);
        viewport.AnchoredPosition = new Vector2(0, -35);
        viewport.AddComponent(new RectMask());
        // Catches the presses between the items, so a drag anywhere on the list scrolls it.
        viewport.AddComponent(new Image { Color = SKColors.Transparent });
        var list = new Column(18, new Padding(0, 0, 8, 24), name: "Rows");
        list.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        list.SizeDelta = new Vector2(AchievementItemView.Width, 0);
        viewport.Add(list);
        var scroll = viewport.AddComponent(
            new ScrollView
            {
                Content = list,
                Vertical = true,
                Horizontal = false,
            }
        );
        panel.Add(viewport);
        var back = Theme.QuietButton(BackTerm);
        back.Node.AnchorMin = back.Node.AnchorMax = new Vector2(0.5f, 0);
        back.Node.AnchoredPosition = new Vector2(0, 80);
        panel.Add(back.Node);
        shown.SetActive(false);
        root.Add(shown);
        var view = root.AddComponent(
            new AchievementView
            {
                Shown = shown,
                itemViewList = list,
                scroll = scroll,
                previousBtn = back,
                DiamondToast = toast,
            }
        );
        return view;
    }

    public void SetGemBalance(double gems) => DiamondToast.Amount.Set(gems);

    public void Open(AchievementPresenter presenter)
    {
        owner = presenter;
        bindings.Clear();
        var tiers = presenter.achievements.Count > 0 ? presenter.achievements.Max(a => a.Tiers) : 0;
        foreach (var achievement in presenter.achievements)
        {
            if (!items.TryGetValue(achievement, out var item))
            {
                item = AchievementItemView.Build(tiers);
                itemViewList.Add(item.Node);
                items[achievement] = item;
            }
            item.Bind(achievement, presenter);
        }
        Arrange(presenter.SortingAchievement());
        previousBtn.OnClick.Subscribe(this, static (_, self) => self.Back()).AddTo(bindings);
        presenter.Claimed += Pop;
        Disposable
            .Create((this, presenter), static s => s.presenter.Claimed -= s.Item1.Pop)
            .AddTo(bindings);
        DiamondToast.Amount.Set(PlayerPersistence.Instance?.gem.Value ?? 0, instantly: true);
        Node.SetAsLastSibling();
        Shown.SetActive(true);
        GlobalGameEvent.OnUIButtonOrderChanged(UITrack.uiAchievement);
    }

    public void Close()
    {
        bindings.Clear();
        foreach (var item in items.Values)
            item.Unbind();
        Shown.SetActive(false);
    }

    public void Arrange(IReadOnlyList<Achievement> order)
    {
        for (var i = 0; i < order.Count; i++)
            if (items.TryGetValue(order[i], out var item))
                item.Node.SetSiblingIndex(i);
    }

    /// <summary>Closes on the back key while shown.</summary>
    public bool CloseFromBackKey()
    {
        if (!IsOpen)
            return false;
        Back();
        return true;
    }

    protected override void OnDestroy() => bindings.Dispose();

    private void Back()
    {
        SoundEffect.Instance?.PlaySound(owner?.ButtonClick);
        Close();
        ProfilePanelPresenter.Instance?.Open();
    }

    private void Pop(Achievement _, double gems)
    {
        DiamondToast.Amount.Set(PlayerPersistence.Instance?.gem.Value ?? 0);
        DiamondToast.LocalScale = Vector2.One;
        DiamondToast.TweenScale(ToastPop, ToastPopSeconds).SetLoops(2, LoopType.Yoyo);
    }
}
