using Cinevale.Engine;

namespace Cinevale;

/// <summary>The director's CV tab: his name, level, revenue and player id over the scrolled list of levels.</summary>
public sealed class ProfileDetailView : Component
{
    /// <summary>Where the tab stands open and hidden, in its parent's units, and how long it slides.</summary>
    public const float OpenX = ProfileLayout.ScreenMargin;
    public const float HiddenX = -900;
    public const float SlideSeconds = 0.5f;

    private Tween tween;

    public required Button previousBtn { get; init; }
    public required Text RevenueText { get; init; }
    public required Text NameText { get; init; }
    public required Text levelText { get; init; }
    public required Text idText { get; init; }

    /// <summary>The scrolled content that holds the entries.</summary>
    public required Node ItemViewList { get; init; }

    public Node? myTransform { get; private set; }

    public float StartY { get; private set; }

    /// <summary>Where the player's backend id comes from; read once, at start-up.</summary>
    public Func<string>? PlayerId { get; set; }

    public void Initialize()
    {
        myTransform = Node;
        StartY = ItemViewList.AnchoredPosition.Y;
        idText.Content = PlayerId?.Invoke() ?? "";
        Node.SetActive(false);
    }

    public void Open(int lastUnlocked, float entryHeight)
    {
        tween.Kill();
        Node.SetActive(true);
        tween = Node.TweenAnchoredX(OpenX, SlideSeconds).SetEase(Ease.OutQuad);
        ItemViewList.AnchoredPosition = ItemViewList.AnchoredPosition with
        {
            Y = DirectorCv.ListY(StartY, lastUnlocked, entryHeight),
        };
        NameText.Content = PlayerPersistence.Instance?.name.Value ?? "";
    }

    public void Close()
    {
        tween.Kill();
        var node = Node;
        tween = node.TweenAnchoredX(HiddenX, SlideSeconds)
            .SetEase(Ease.InQuad)
            .OnComplete(() => node.SetActive(false));
    }
}
