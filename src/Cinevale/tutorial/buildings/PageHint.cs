using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// A building lesson's call to come and see: a gold ring throbbing round the building's page dot. It is wanted from
/// start-up until the lesson starts, and shows only once the building stands, however late in the run that is, and
/// while no other lesson holds the city (its dot would refuse the tap the ring asks for).
/// </summary>
public sealed class PageHint : Component
{
    /// <summary>How far the ring stands out round the dot, in canvas units.</summary>
    public const float RingMargin = 8;

    public int page { get; init; }

    public Node ring { get; private set; } = null!;

    /// <summary>True while the lesson asks for the hint, whether or not its building stands yet.</summary>
    public bool Wanted => Node.ActiveSelf;

    /// <summary>A hint for <paramref name="page"/>, laid over its dot in the row of page dots.</summary>
    public static PageHint On(Node dotSlot, int page)
    {
        var node = new Node("Page Hint " + CityPages.BuildingNames[page]).Stretch(-RingMargin);
        var hint = node.AddComponent(new PageHint { page = page });
        hint.ring = new Node("Ring").Stretch();
        hint.ring.AddComponent(new HintRing());
        hint.ring.AddComponent(new Blink());
        hint.ring.SetActive(false);
        node.Add(hint.ring);
        node.SetActive(false);
        dotSlot.Add(node);
        return hint;
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>Seconds between two looks at whether the building stands yet.</summary>
    public const float RecheckSeconds = 1f;

    private float sinceCheck;
    private string? unlockKey;

    // The pager's own test of an open page; its key is made once, not at every look.
    protected override void Awake() => unlockKey = CityPages.UnlockKey(page);

    protected override void OnEnable()
    {
        sinceCheck = 0;
        Refresh();
    }

    // Runs only while the hint is wanted; a building unlocked by a level-up brings its ring in soon after. A lesson
    // that holds the city makes the pager refuse the dot, so the ring waits for it to let go.
    protected override void Update()
    {
        if (ring.ActiveSelf && Held())
        {
            ring.SetActive(false);
            return;
        }
        if (ring.ActiveSelf)
            return;
        sinceCheck += Runtime.Time.UnscaledDeltaTime;
        if (sinceCheck < RecheckSeconds)
            return;
        sinceCheck = 0;
        Refresh();
    }

    private void Refresh() =>
        ring.SetActive((unlockKey is null || Persistence.Exists(unlockKey)) && !Held());

    private static bool Held() =>
        PlayerPersistence.Instance is { } player
        && BuildingScrollSnapRect.LessonRunning(player.gameStatus);

    protected override void OnDisable() => ring.LocalScale = Vector2.One;
}
