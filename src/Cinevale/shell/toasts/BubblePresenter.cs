using System.Collections;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using R3;

namespace Cinevale;

/// <summary>
/// Speaks through one bubble: a given line on request, or a random line of the localisation table every
/// <see cref="BubbleLines.EverySeconds"/> seconds once <see cref="RandomLines"/> runs. It can also move the bubble
/// clear of the building menu strip and back.
/// </summary>
public sealed class BubblePresenter : Component
{
    public const string DefaultShowSound = "bubble_show";

    private static readonly Vector2 OpenSpot = new(200, 400);
    private static readonly Vector2 OpenArrow = new(-135, -75);
    private const float OpenArrowScale = 2;
    private const float OpenSeconds = 0.28f;
    private static readonly Vector2 ClosedSpot = new(230, -515);
    private static readonly Vector2 ClosedArrow = new(-175, -5);
    private const float ClosedArrowDegrees = -35;
    private const float ClosedSeconds = 0.35f;

    public required BubbleView view { get; init; }
    public CompositeDisposable disposables { get; private set; } = new();
    public List<string> randomize { get; } = [];
    public string BubbleShow { get; set; } = DefaultShowSound;

    public static BubblePresenter? Instance => SceneSingleton<BubblePresenter>.Instance;

    public static void ShowBubble(string text) => Instance?.Show(text);

    public void Show(string text) => view.Show(text);

    /// <summary>Every 50 s: a sound and a random line, for as long as the presenter is enabled.</summary>
    public IEnumerator RandomLines()
    {
        while (randomize.Count > 0)
        {
            yield return Wait.Seconds(BubbleLines.EverySeconds);
            SoundEffect.Instance?.PlaySound(BubbleShow);
            var term = randomize[Runtime.Random.Range(0, randomize.Count)];
            view.Show(TextTable.Of(Runtime).Get(term));
        }
    }

    public void MoveForOpenMenu()
    {
        view.Node.TweenLocalPosition(OpenSpot, OpenSeconds);
        view.arrow.TweenLocalPosition(OpenArrow, OpenSeconds);
        view.arrow.TweenScale(OpenArrowScale, OpenSeconds);
        view.arrow.TweenRotation(0, OpenSeconds);
    }

    public void MoveForClosedMenu()
    {
        view.Node.TweenLocalPosition(ClosedSpot, ClosedSeconds);
        view.arrow.TweenLocalPosition(ClosedArrow, ClosedSeconds);
        view.arrow.TweenScale(1, ClosedSeconds);
        view.arrow.TweenRotation(ClosedArrowDegrees, ClosedSeconds);
    }

    protected override void OnEnable() => disposables = new();

    protected override void OnDisable() => disposables.Dispose();

    protected override void Start()
    {
        randomize.Clear();
        foreach (var term in TextTable.Of(Runtime).Terms)
            if (BubbleLines.IsLine(term))
                randomize.Add(term);
        view.Initialize();
    }
}
