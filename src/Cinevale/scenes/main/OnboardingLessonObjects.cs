using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The onboarding lessons in the main scene: the first movie, the academy's three lessons and the two evolve
/// lessons, each a presenter with its view's overlay under the lessons' root. They start after everything they
/// look at (the player, the academy, the studios, the pager) and before the popups that wait for the lessons.
/// </summary>
public static class OnboardingLessonObjects
{
    public static void Build(Scene scene, InitializeManager initializer)
    {
        var holder = new Node("OnboardingLessons");
        scene.Add(holder);

        var makeMovie = new Node(nameof(MakeMovieTutorialPresenter)).With(
            new MakeMovieTutorialPresenter { view = OnboardingViews.MakeMovie(scene) }
        );
        var evolve = new Node(nameof(EvolveTutorialPresenter)).With(
            new EvolveTutorialPresenter { view = OnboardingViews.Evolve(scene) }
        );
        var academy = new Node(nameof(UpgradeTalentTutorialPresenter)).With(
            new UpgradeTalentTutorialPresenter
            {
                view = OnboardingViews.Academy(scene),
                evoTutor = evolve.RequireComponent<EvolveTutorialPresenter>(),
            }
        );
        holder.Add(makeMovie);
        holder.Add(academy);
        holder.Add(evolve);

        // Lessons start last, in the order a new player meets them; the popups that queue behind the lessons
        // (the time away's coins, the buy confirmation) move after them.
        var start = initializer.interfaceStart;
        var late = start.Where(IsLatePopUp).ToList();
        start.RemoveAll(IsLatePopUp);
        start.AddRange([makeMovie, academy, evolve]);
        start.AddRange(late);

        if (
            scene
                .Roots.Select(r => r.GetComponentInChildren<BackButton>(includeInactive: true))
                .FirstOrDefault(b => b is not null) is
            { } back
        )
            back.Overlays.Insert(
                0,
                () => EvolveTutorialPresenter.Instance?.CloseAnimFromBackKey() ?? false
            );
    }

    private static bool IsLatePopUp(Node node) =>
        node.GetComponentInChildren<OfflineCoinPresenter>(includeInactive: true) is not null
        || node.GetComponentInChildren<BuyConfirmationPresenter>(includeInactive: true) is not null;
}
