using Cinevale.Engine;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>The station's badge on its page dot: shown while a finished season waits for its claim.</summary>
public sealed class TVShowNotifView : Component
{
    public Node badge { get; set; } = null!;

    public static TVShowNotifView On(Node dot)
    {
        var badge = Badge.On(dot);
        badge.SetActive(false);
        return dot.AddComponent(new TVShowNotifView { badge = badge });
    }

    protected override void Start()
    {
        if (TVShowNotifPresenter.Instance is { } presenter)
            presenter
                .visible.Subscribe(this, static (shown, self) => self.badge.SetActive(shown))
                .AddTo(this);
    }
}
