using Cinevale.Engine;

namespace Cinevale;

/// <summary>Movies started since the game started or since the last prominence; kept in memory only.</summary>
public sealed class StudioPersistence : Component
{
    public static StudioPersistence? Instance => SceneSingleton<StudioPersistence>.Instance;

    public int movieCount { get; set; }

    protected override void Start() => movieCount = 0;
}
