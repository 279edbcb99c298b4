using Cinevale.Engine;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>The academy's badge on its page dot: shown while a finished wait waits for its claim.</summary>
public sealed class TalentNotifView : Component
{
    public Node badge { get; set; } = null!;

    public static TalentNotifView On(Node dot)
    {
        var badge = Badge.On(dot);
        badge.SetActive(false);
        return dot.AddComponent(new TalentNotifView { badge = badge });
    }

    protected override void Start()
    {
        if (TalentNotificationPresenter.Instance is { } presenter)
            presenter
                .visible.Subscribe(this, static (shown, self) => self.badge.SetActive(shown))
                .AddTo(this);
    }
}
