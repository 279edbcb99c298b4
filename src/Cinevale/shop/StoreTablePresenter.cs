using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>The store's owner; here, whether the finger of time has been bought, which lets taps speed up waits.</summary>
public sealed class StoreTablePresenter : Component
{
    public static StoreTablePresenter? Instance => SceneSingleton<StoreTablePresenter>.Instance;

    public ReactiveProperty<bool> fingerofTime { get; } = new(false);

    /// <summary>The coins that the running game's income yields in <paramref name="seconds"/> (<see cref="WorthCoin"/>).</summary>
    public static double GetWorthCoin(float seconds)
    {
        var runtime = Runtime.Current;
        return runtime.Services.Get<WorthGather>().Of(runtime, seconds);
    }
}
