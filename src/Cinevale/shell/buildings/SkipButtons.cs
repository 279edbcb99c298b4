using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>
/// The two skip buttons of a row whose wait runs: the gem button shows the price, which falls as the wait runs, and
/// can be pressed while the player's gems cover it; the video button shows its caption.
/// </summary>
public static class SkipButtons
{
    /// <param name="emptyCaption">What the video button says while the wait has no caption yet; null shows none.</param>
    public static void Bind(
        ISkippableWait wait,
        ReactiveProperty<double> gems,
        (ThemedButton Button, Text Price) gem,
        (ThemedButton Button, Text Caption) video,
        string? emptyCaption,
        CompositeDisposable group
    )
    {
        wait.gemToSkip.Subscribe(
                gem.Price,
                static (price, text) => text.Content = Invariant.Text((int)price)
            )
            .AddTo(group);
        wait.gemToSkip.CombineLatest(gems, static (price, have) => price <= have)
            .Subscribe(gem.Button, static (can, button) => button.Affordable = can)
            .AddTo(group);
        wait.skipAdsCaption.Subscribe(
                (text: video.Caption, empty: emptyCaption),
                static (caption, s) =>
                    s.text.Content = caption.Length > 0 || s.empty is null ? caption : s.empty
            )
            .AddTo(group);
        RowClicks.Bind(gem.Button, wait.SkipGemConfirm).AddTo(group);
        RowClicks.Bind(video.Button, wait.SkipVideo).AddTo(group);
    }
}
