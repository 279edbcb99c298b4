using Cinevale.Engine;

namespace Cinevale;

/// <summary>Movies started since the game started or since the last prominence; kept in memory only.</summary>
public sealed class StudioPersistence : Component
{
    public static StudioPersistence? Instance => SceneSingleton<StudioPersistence>.Instance;

    public int movieCount { get; set; }

    /// <summary>The income of lucky taps, summed over the run.</summary>
    public double TapChanceIncome { get; private set; }

    public void addIncome(double income) => TapChanceIncome += income;

    protected override void Start() => movieCount = 0;
}
