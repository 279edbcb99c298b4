using Cinevale.Engine;

namespace Cinevale;

/// <summary>The prominence lesson in the trophy hall and its golden-ticket part after the first prominence.</summary>
public sealed class ProminenceTutorialPresenter : Component
{
    public const string startTutorialKey = "tutorial/prominencetutorial";
    public const string startGoldenTicketTutorialKey = "tutorial/goldenticket";

    public static ProminenceTutorialPresenter? Instance =>
        SceneSingleton<ProminenceTutorialPresenter>.Instance;

    /// <summary>True from the lesson's exchange until its end.</summary>
    public bool BuyTrophyDone { get; set; }

    /// <summary>Starts the lesson in the trophy hall; its start is saved so it runs once.</summary>
    public void StartTutorial() => Persistence.SaveToString(true, startTutorialKey);

    /// <summary>Starts the golden-ticket part; its start is saved, and the claim popup goes on at once.</summary>
    public void startGoldenTicketTutorial(Action next)
    {
        Persistence.SaveToString(true, startGoldenTicketTutorialKey);
        next();
    }

    /// <summary>The lesson's line on the trophy reveal; the reveal goes on at once.</summary>
    public void PopUPTutorial(Action next) => next();
}
