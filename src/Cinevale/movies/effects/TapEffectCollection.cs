using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The lot's tap feedback: it knows which studios are making a movie, floats a marker from each tap, bursts one
/// running studio's genre effect and performs the golden tap, a lucky coin worth some seconds of income.
/// </summary>
public sealed class TapEffectCollection : Component, InitializerAwake, InitializerStart
{
    public const int Studios = 3;

    /// <summary>Where a golden coin rises from the golden finger, by whether the menu is open, in world units.</summary>
    public const float CoinRiseMenuOpen = 0.6f;

    public const float CoinRiseMenuClosed = 1.0f;

    public static readonly string[] TapSounds = ["tap_1", "tap_2"];

    private readonly CompositeDisposable disposables = new();
    private readonly bool[] isStudioProgress = new bool[Studios];
    private TapAnywhereDelegate? play;

    public List<Effect> effect { get; } = [];

    public Studio[] studios { get; set; } = [];

    public List<Studio> studioProgressing { get; } = [];

    public int studioProgressingCount { get; private set; }

    /// <summary>The player's tap effect, which the markers show.</summary>
    public float tap { get; private set; } = 1;

    public string goldTap { get; set; } = "golden_tap";

    /// <summary>The golden finger's figure, shown while a golden-finger perk is active.</summary>
    public GoldenFingerFigure? goldenFinger { get; set; }

    public FingerOfGoldParticleEffect? coinParticle { get; set; }

    public static TapEffectCollection? Instance => SceneSingleton<TapEffectCollection>.Instance;

    public void InitAwake(Action callback)
    {
        effect.Clear();
        foreach (var child in Node.Children)
            if (child.GetComponent<Effect>() is { } marker)
            {
                marker.Initialize();
                effect.Add(marker);
            }
        callback?.Invoke();
    }

    public void InitStart(Action callback)
    {
        for (var i = 0; i < studios.Length && i < Studios; i++)
        {
            var order = i;
            studios[i].status.Subscribe(s => CheckStatus(order, s)).AddTo(disposables);
        }
        play ??= Play;
        TapAnywherePresenter.onTapE += play;
        PlayerPersistence
            .Instance?.tapEffect.Subscribe(this, static (t, self) => self.tap = t)
            .AddTo(disposables);
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        if (play is not null)
            TapAnywherePresenter.onTapE -= play;
    }

    public void CheckStatus(int order, StudioStatus status)
    {
        var studio = studios[order];
        if (status == StudioStatus.PROGRESS)
        {
            isStudioProgress[order] = true;
            if (!studioProgressing.Contains(studio))
                studioProgressing.Add(studio);
        }
        else
        {
            isStudioProgress[order] = false;
            studioProgressing.Remove(studio);
        }
        CheckProgress();
    }

    public void CheckProgress()
    {
        studioProgressingCount = isStudioProgress.Count(static f => f);
        if (studioProgressingCount == 0)
            studioProgressing.Clear();
    }

    /// <summary>A tap on the city: on the lot with a movie running, a marker and one studio's burst.</summary>
    public void Play()
    {
        var page = FSM.Instance?.buildingNumber.Value ?? FSM.StudioPage;
        if (studioProgressingCount > 0 && page == FSM.StudioPage)
        {
            playEffect(false);
            Runtime.Random.Pick(studioProgressing).effectView?.PlayEffect();
        }
        else if (FingerOfTimeWorks(page))
            playEffect(false);
    }

    /// <summary>The pages whose timers the finger of time speeds up by taps: the academy's and the TV station's.</summary>
    public static readonly int[] FingerOfTimePages =
    [
        TalentTablePresenter.AcademyPage,
        TVShowTablePresenter.TvPage,
    ];

    /// <summary>A tap there shows its marker while it speeds a timer, that is while it cannot open the page's menu.</summary>
    private static bool FingerOfTimeWorks(int page) =>
        StoreTablePresenter.Instance?.fingerofTime.Value == true
        && Array.IndexOf(FingerOfTimePages, page) >= 0
        && !TapAnywherePresenter.OpenMenu(page);

    /// <summary>Floats a marker at the finger; a lucky tap first pays its coin and floats a gold one.</summary>
    public void playEffect(bool coinChance)
    {
        if (coinChance)
            GoldenTap();
        var press = TapAnywherePresenter.LastPress;
        foreach (var marker in effect)
        {
            if (marker.IsActive)
                continue;
            var at = coinChance ? CoinPoint() : press;
            MakeWay(marker.StartOf(at));
            marker.Play(at, tap + DroneStudios.TapBonus(), lucky: coinChance, Room());
            if (!coinChance)
                break;
            coinChance = false;
        }
        SoundEffect.Instance?.PlaySound(TapSounds[Runtime.Random.Range(0, TapSounds.Length)]);
    }

    /// <summary>
    /// Where the markers may float in this layer: its whole screen, kept off the top bar's parts shown (the balances,
    /// the director's level, the panel buttons) and the studio circles, each with its badge.
    /// </summary>
    private TapRoom Room()
    {
        var keep = new List<Rect>();
        if (TopUIPresenter.Instance?.primaryView is { } bar)
            foreach (
                var part in new Button[]
                {
                    bar.goldenTicketBtn,
                    bar.coinBtn,
                    bar.gemBtn,
                    bar.starPointBtn,
                    bar.profileBtn,
                    bar.settingBtn,
                    bar.encyclopediaBtn,
                }
            )
                Keep(part.Node, keep);
        foreach (var studio in studios)
            if (studio.circleView is { } circle)
                Keep(circle.Node, keep);
        return new TapRoom(Node.Rect, keep);
    }

    // A widget shown, with the words of it that stand out of its own box (a badge's over its corner), in this layer's
    // space; a glow around it may be covered.
    private void Keep(Node widget, List<Rect> keep)
    {
        if (!widget.ActiveInHierarchy)
            return;
        var all = Local(widget.CanvasBounds);
        foreach (var part in widget.Descendants())
            if (part.ActiveInHierarchy && part.GetComponent<Text>() is { Enabled: true })
            {
                var r = Local(part.CanvasBounds);
                all = Rect.FromMinMax(Vector2.Min(all.Min, r.Min), Vector2.Max(all.Max, r.Max));
            }
        keep.Add(all);
    }

    private Rect Local(Rect canvas)
    {
        var a = Node.FromWorld(canvas.Min);
        var b = Node.FromWorld(canvas.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Quick taps leave no heap: the markers a new one would cover fade out at once.</summary>
    private void MakeWay(Vector2 start)
    {
        foreach (var marker in effect)
            if (marker.Covers(start))
                marker.MakeWay();
    }

    /// <summary>The lucky coin is paid whether or not a marker is free to show it.</summary>
    private void GoldenTap()
    {
        GoldenCoin.Pay(GoldenCoinWorth());
        SoundEffect.Instance?.PlaySound(goldTap);
        coinParticle?.Play();
        goldenFinger?.Action();
    }

    /// <summary>What one lucky tap pays: the golden finger's seconds of income.</summary>
    public static double GoldenCoinWorth() =>
        StoreTablePresenter.GetWorthCoin(
            (float)(SelectStudioPresenter.Instance?.goldfingerPerk?.amount ?? 0)
        );

    private Vector2 CoinPoint()
    {
        var rise =
            FSM.Instance?.isMenuSection.Value == true ? CoinRiseMenuOpen : CoinRiseMenuClosed;
        var from = coinParticle?.Node.WorldPosition ?? Vector2.Zero;
        return Node.FromWorld(from) + new Vector2(0, rise * Canvas.UnitsPerWorldUnit);
    }

    public void ShowGoldenFinger() => goldenFinger?.Show();
}
