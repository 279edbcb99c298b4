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
    public const string GameServiceTerm = "UI/SIDEPANEL_ACHIEVEMENTDETAIL_GOOGLEACHIEVEMENT";

    /// <summary>The two buttons under the list, from the panel's centre line.</summary>
    public const float FooterButtonX = 230;
    public static readonly Vector2 Size = new(1000, 1560);
    public const float ToastPop = 1.25f;
    public const float ToastPopSeconds = 0.3f;

    /// <summary>Gems that fly from a claim into the balance; the reward is paid at the claim, the flight shows it.</summary>
    public const int GemCount = 5;

    public const float GemSize = 84;

    /// <summary>How far from the claim button, sideways, a gem may set off.</summary>
    public const int GemSpread = 100;

    public const float GemFlightMin = 0.8f;
    public const float GemFlightMax = 1.3f;

    /// <summary>Seconds the list stays blocked after the last claim, while its gems fly.</summary>
    public const float BlockSeconds = 3;

    /// <summary>The panel slides in from the left and back out, taking this long each way.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>Where the panel rests while out, in canvas units from the centre.</summary>
    public const float OutX = -900;

    private readonly CompositeDisposable bindings = new();
    private readonly Dictionary<Achievement, AchievementItemView> items = [];
    private AchievementPresenter? owner;
    private readonly Node[] gems = new Node[GemCount];
    private double blockedUntil;
    private bool closing;

    public Node Shown { get; private set; } = null!;

    /// <summary>The panel that slides over the dim.</summary>
    public Node Panel { get; private set; } = null!;
    public Node itemViewList { get; private set; } = null!;
    public ScrollView scroll { get; private set; } = null!;
    public ThemedButton previousBtn { get; private set; } = null!;

    /// <summary>Opens the game service's own achievements screen, signing in first when needed.</summary>
    public ThemedButton GoogleAchievementBtn { get; private set; } = null!;
    public CurrencyPill DiamondToast { get; private set; } = null!;

    /// <summary>Keeps taps off the list while the gems of a claim fly.</summary>
    public Node CannotSkipPanel { get; private set; } = null!;

    public IReadOnlyList<Node> Gems => gems;

    /// <summary>Shown and not on its way out.</summary>
    public bool IsOpen => Shown.ActiveSelf && !closing;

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
        back.Node.AnchoredPosition = new Vector2(-FooterButtonX, 80);
        panel.Add(back.Node);
        var service = Theme.PrimaryButton(GameServiceTerm);
        service.Node.Name = "Game Service Achievements";
        service.Node.AnchorMin = service.Node.AnchorMax = new Vector2(0.5f, 0);
        service.Node.AnchoredPosition = new Vector2(FooterButtonX, 80);
        panel.Add(service.Node);
        var blocker = InputBlocker.Backdrop("CannotSkipPanel");
        blocker.SetActive(false);
        shown.Add(blocker);
        shown.SetActive(false);
        root.Add(shown);
        var view = root.AddComponent(
            new AchievementView
            {
                Shown = shown,
                Panel = panel,
                itemViewList = list,
                scroll = scroll,
                previousBtn = back,
                GoogleAchievementBtn = service,
                DiamondToast = toast,
                CannotSkipPanel = blocker,
            }
        );
        for (var i = 0; i < GemCount; i++)
        {
            var gem = new Node("Flying Gem") { SizeDelta = new(GemSize, GemSize) };
            gem.AddComponent(
                new Image(CurrencyIcons.PathOf(Currency.Gem))
                {
                    PreserveAspect = true,
                    RaycastTarget = false,
                }
            );
            gem.SetActive(false);
            shown.Add(gem);
            view.gems[i] = gem;
        }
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
        GoogleAchievementBtn
            .OnClick.Subscribe(static _ => GameAgent.Instance.showAchievementUI())
            .AddTo(bindings);
        presenter.Claimed += Pop;
        Disposable
            .Create((this, presenter), static s => s.presenter.Claimed -= s.Item1.Pop)
            .AddTo(bindings);
        DiamondToast.Amount.Set(PlayerPersistence.Instance?.gem.Value ?? 0, instantly: true);
        Node.SetAsLastSibling();
        Shown.SetActive(true);
        closing = false;
        Panel.KillTweens();
        Panel.AnchoredPosition = Panel.AnchoredPosition with { X = OutX };
        Panel.TweenAnchoredX(0, SlideSeconds);
        GlobalGameEvent.OnUIButtonOrderChanged(UITrack.uiAchievement);
    }

    /// <summary>Unbinds at once and slides the panel out, hidden once it is gone.</summary>
    public void Close()
    {
        bindings.Clear();
        foreach (var item in items.Values)
            item.Unbind();
        Panel.KillTweens();
        if (!Shown.ActiveSelf)
            return;
        closing = true;
        Panel
            .TweenAnchoredX(OutX, SlideSeconds)
            .OnComplete(() =>
            {
                closing = false;
                Shown.SetActive(false);
            });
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

    protected override void Update()
    {
        if (CannotSkipPanel.ActiveSelf && Runtime.Time.UnscaledTime >= blockedUntil)
            CannotSkipPanel.SetActive(false);
    }

    /// <summary>Up to five gems fly from the claim button into the balance, which pops as each lands.</summary>
    private void Pop(Achievement claimed, double paid)
    {
        DiamondToast.Amount.Set(PlayerPersistence.Instance?.gem.Value ?? 0);
        var count = GemFlightCount(paid);
        if (count == 0 || !items.TryGetValue(claimed, out var item))
            return;
        CannotSkipPanel.SetActive(true);
        blockedUntil = Runtime.Time.UnscaledTime + BlockSeconds;
        var start = item.ClaimBtn.Node.WorldPosition;
        var end = DiamondToast.WorldPosition;
        var random = Runtime.Random;
        foreach (var gem in gems)
        {
            if (count == 0)
                break;
            if (gem.ActiveSelf)
                continue;
            count--;
            gem.SetAsLastSibling();
            gem.SetActive(true);
            gem.WorldPosition = start + new Vector2(random.Range(-GemSpread, GemSpread), 0);
            gem.TweenWorldPosition(end, random.Range(GemFlightMin, GemFlightMax))
                .OnComplete(() => Land(gem));
        }
    }

    /// <summary>One gem for each gem of a small reward, five for a larger one, none for nothing.</summary>
    public static int GemFlightCount(double paid) =>
        (int)Math.Min(GemCount, Math.Max(0, Math.Round(paid, MidpointRounding.ToEven)));

    private void Land(Node gem)
    {
        gem.SetActive(false);
        DiamondToast.LocalScale = Vector2.One;
        DiamondToast.TweenScale(ToastPop, ToastPopSeconds).SetLoops(2, LoopType.Yoyo);
    }
}
