using Cinevale.Engine;

namespace Cinevale;

/// <summary>The evolve lessons of the first and second talent; the academy tells it when a milestone starts.</summary>
public sealed class EvolveTutorialPresenter : Component
{
    public const string StartKey = "tutorial/evolvestart";
    public const string SecondStartKey = "tutorial/evolvesecondstart";
    public const string FinishKey = "tutorial/evolvefinish";
    public const string SecondFinishKey = "tutorial/evolvesecondfinish";
    public const string SecondTalentStartKey = "tutorial/upgradesecondtalentstartkey";

    public static EvolveTutorialPresenter? Instance =>
        SceneSingleton<EvolveTutorialPresenter>.Instance;

    /// <summary>True while the lesson's evolution animation is shown.</summary>
    public bool evoAnimDisplayed { get; set; }

    /// <summary>True while a closing part of an evolve lesson is due.</summary>
    public static bool tutorial =>
        !Persistence.Exists(FinishKey)
        || (Persistence.Exists(SecondTalentStartKey) && !Persistence.Exists(SecondFinishKey));

    /// <summary>A milestone of slot <paramref name="slot"/> has just started: the lesson keys of what it covers are saved.</summary>
    public void EvolveButtonPressed(int slot)
    {
        var started = Persistence.Exists(StartKey);
        if (slot == 1)
        {
            Persistence.SaveToString(true, StartKey);
            Persistence.SaveToString(true, FinishKey);
        }
        else if (slot > 1)
        {
            Persistence.SaveToString(true, StartKey);
            Persistence.SaveToString(true, FinishKey);
            Persistence.SaveToString(true, SecondStartKey);
            Persistence.SaveToString(true, SecondFinishKey);
        }
        Persistence.SaveToString(true, StartKey);
        if (started)
            Persistence.SaveToString(true, SecondStartKey);
    }
}
