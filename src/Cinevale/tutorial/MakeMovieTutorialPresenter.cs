using Cinevale.Engine;

namespace Cinevale;

/// <summary>The first-movie lesson. While it runs its hand points over the cast list.</summary>
public sealed class MakeMovieTutorialPresenter : Component
{
    public static MakeMovieTutorialPresenter? Instance =>
        SceneSingleton<MakeMovieTutorialPresenter>.Instance;

    /// <summary>True while the lesson runs.</summary>
    public bool tutorial { get; set; }

    /// <summary>The lesson's hand over the cast list.</summary>
    public Node? handCast { get; set; }
}
