using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The lessons of the second movie and after: the gem skip and the second cast slot (their presenters live with the
/// studio lot, which calls them), the first good match with the training, and the decoration. Each gets its view under
/// the lessons' shared root.
/// </summary>
public static class SecondMovieLessonObjects
{
    public static void Build(Scene scene, InitializeManager initializer)
    {
        var root = LessonScene.ViewOf(scene);
        var skip = Find<SkipMovieTutorialPresenter>(scene);
        if (skip is not null)
            skip.view = SkipMovieTutorialView.Build(root);
        var second = Find<SecondSlotTalentTutorialPresenter>(scene);
        if (second is not null)
            second.view = SecondSlotTalentTutorialView.Build(root);
        var match = new FirstMatchingTutorialPresenter
        {
            view = FirstMatchingTutorialView.Build(root),
        };
        var matchNode = new Node(nameof(FirstMatchingTutorialPresenter)).With(match);
        scene.Add(matchNode);
        var decoration = new DecorationTutorialPresenter
        {
            view = DecorationTutorialView.Build(root),
        };
        scene.Add(new Node(nameof(DecorationTutorialPresenter)).With(decoration));
        // With the lessons, after the player's start (it looks at the first talent): after the onboarding's, before
        // the buildings' lessons, which come later in the game.
        var starts = initializer.interfaceStart;
        var building = starts.FindIndex(IsBuildingLesson);
        starts.Insert(building < 0 ? starts.Count : building, matchNode);
        foreach (
            var view in new Component?[] { skip?.view, second?.view, match.view, decoration.view }
        )
            view?.Node.SetActive(false);
    }

    private static bool IsBuildingLesson(Node node) =>
        node.GetComponent<StoreTutorialPresenter>() is not null
        || node.GetComponent<TvShowTutorialPresenter>() is not null
        || node.GetComponent<ResearchFactoryTutorialPresenter>() is not null
        || node.GetComponent<ProminenceTutorialPresenter>() is not null;

    private static T? Find<T>(Scene scene)
        where T : Component =>
        scene
            .Roots.Select(r => r.GetComponentInChildren<T>(includeInactive: true))
            .FirstOrDefault(c => c is not null);
}
