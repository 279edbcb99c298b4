using Cinevale.Engine;

namespace Cinevale;

/// <summary>The TV station's lesson: marked as begun the first time the station is entered.</summary>
public sealed class TvShowTutorialPresenter : Component
{
    public const string startTutorialKey = "tutorial/tvshowstart";

    public static TvShowTutorialPresenter? Instance =>
        SceneSingleton<TvShowTutorialPresenter>.Instance;

    public void StartTutorial() => Persistence.SaveToString(true, startTutorialKey);
}
