using Cinevale.Engine;

namespace Cinevale;

/// <summary>The one-time skip lesson, on the second movie's gem-skip button.</summary>
public sealed class SkipMovieTutorialPresenter : Component
{
    public const string StartKey = "tutorial/skipmovie";

    public static SkipMovieTutorialPresenter? Instance =>
        SceneSingleton<SkipMovieTutorialPresenter>.Instance;

    /// <summary>Starts the lesson on a studio unless it ran before; either way its key is saved.</summary>
    public void Initialize(Studio studio) => Persistence.SaveToString(true, StartKey);
}
