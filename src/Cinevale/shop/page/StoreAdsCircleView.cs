/*
 * Shows a cooldown as a ring that empties. Build makes the node tree; Initialize hides it, reads
 * the length and binds the ring to progress. Open joins the global tick, whose seconds add up in
 * progress, and each new value redraws the fill through CalculateProgressbar, which calls Close
 * once nothing is left. Initialize has to run before Open, or the ticks add up with nothing
 * drawing them.
 */
using Cinevale.Engine;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>
/// The cooldown ring of the store's video item: once opened it empties second by second over the length of the
/// first store row's number, and closes itself when empty.
/// </summary>
public sealed class StoreAdsCircleView : Component, InitializerAwake
{
    public const string FirstRowId = "store_00";
    public const string RingPicture = "movies/ring";
    public const float Size = 96;

    private readonly SerialDisposable disposable = new();
    /// <summary>
    /// True while Progressing is attached to TimeManager.onTickE, so a second Open cannot attach it
    /// again and count each tick twice.
    /// </summary>
    private bool ticking;

    public Image progressCircle { get; private set; } = null!;

    /// <summary>Seconds of the cooldown gone by.</summary>
    public ReactiveProperty<float> progress { get; } = new(0);

    /// <summary>Seconds the cooldown lasts.</summary>
    public float time { get; private set; }

    public bool IsOpen => Node.ActiveSelf;

    public static StoreAdsCircleView Build()
    {
        var node = new Node("AdsCircle") { SizeDelta = new(Size, Size) };
        node.AddComponent(
            new RoundedBox(Palette.Card)
            {
                CornerRadius = Size / 2,
                OutlineWidth = 5,
                RaycastTarget = false,
            }
        );
        var ringNode = new Node("Progress").Stretch(4);
        node.Add(ringNode);
        var ring = ringNode.AddComponent(
            new Image(RingPicture)
            {
                Type = ImageType.Filled,
                FillMethod = FillMethod.Radial360,
                FillAmount = 1,
                Color = Palette.Orange,
                RaycastTarget = false,
            }
        );
        var play = new Node("Video").Stretch(Size / 4);
        play.AddComponent(
            new Image(Theme.VideoIcon) { PreserveAspect = true, RaycastTarget = false }
        );
        node.Add(play);
        return node.AddComponent(new StoreAdsCircleView { progressCircle = ring });
    }

    public void InitAwake(Action callback)
    {
        Initialize();
        callback?.Invoke();
    }

    public void Initialize()
    {
        Node.SetActive(false);
        time = Database.Store.FirstOrDefault(r => r.G2U_ID == FirstRowId)?.itemNumber ?? 0;
        Bind();
    }

    /// <summary>
    /// Assigning to the SerialDisposable drops the previous subscription, so initializing again
    /// still leaves a single binding.
    /// </summary>
    private void Bind() =>
        disposable.Disposable = progress.Subscribe(
            this,
            static (value, self) =>
            {
                // Subscribing delivers the current value at once, normally 0; skipping it keeps a
                // zero length from closing the ring during start-up.
                if (value > 0)
                    self.CalculateProgressbar(value, self.time);
            }
        );

    public void Open()
    {
        if (!ticking)
        {
            TimeManager.onTickE += Progressing;
            ticking = true;
        }
        Node.SetActive(true);
    }

    public void Close()
    {
        // A later open no longer empties the ring: only a new start-up binds it again.
        disposable.Disposable = null;
        if (ticking)
        {
            TimeManager.onTickE -= Progressing;
            ticking = false;
        }
        progress.Value = 0;
        Node.SetActive(false);
    }

    public void Progressing(float seconds) => progress.Value += seconds;

    public void CalculateProgressbar(float done, float length)
    {
        // With a length of 60, 15 seconds gone give 1 - 15 / 60 = 0.75. A length of 0, as when the
        // row is missing, gives 0 and closes on the first positive value.
        var fill = length > 0 ? 1 - done / length : 0;
        // A tick can overshoot the end: 61 seconds of 60 give a value just below 0, drawn as 0.
        progressCircle.FillAmount = Math.Max(0, fill);
        if (fill <= 0)
            Close();
    }

    protected override void OnDestroy()
    {
        // The static event outlives this component and would go on calling it.
        if (ticking)
            TimeManager.onTickE -= Progressing;
        disposable.Dispose();
    }
}
