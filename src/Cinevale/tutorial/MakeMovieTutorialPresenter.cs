using Cinevale.Engine;

namespace Cinevale;

/// <summary>The first-movie lesson, as far as the lot's pages and the premiere wait on it.</summary>
public sealed class MakeMovieTutorialPresenter : Component
{
    public static MakeMovieTutorialPresenter? Instance =>
        SceneSingleton<MakeMovieTutorialPresenter>.Instance;

    /// <summary>True while the lesson runs; the premiere clears it at the end of its reveal.</summary>
    public bool tutorial { get; set; }

    /// <summary>The lesson's hand over the cast list.</summary>
    public Node? handCast { get; set; }

    /// <summary>The lesson's hand moves to the claim button; it no longer waits for the production's end.</summary>
    public void claimTutorial() => WaitsForClaim = true;

    /// <summary>Whether the lesson now waits for the claim.</summary>
    public bool WaitsForClaim { get; private set; }

    /// <summary>
    /// The lesson's start once the director is named: the top bar, the studio lot and the director come back to the
    /// city that the opening dialogue had cleared.
    /// </summary>
    public void StartTutorial()
    {
        TopUIPresenter.Instance?.Open();
        if (Runtime.Find<StudioBuildingView>(includeInactive: true) is { } building)
        {
            building.Node.SetActive(true);
            building.SpawnBuilding();
        }
        if (Runtime.Find<Director>(includeInactive: true) is { Node.ActiveSelf: false } director)
            director.GoIntoScene();
    }

    /// <summary>The lesson's word on the match meter; the premiere goes on when the player has read it.</summary>
    public void PotatoMeterTutorial(Action callback) => callback?.Invoke();
}
