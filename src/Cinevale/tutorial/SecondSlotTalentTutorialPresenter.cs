using Cinevale.Engine;

namespace Cinevale;

/// <summary>The second-cast-slot lesson: started once, the first time a studio has exactly two open slots.</summary>
public sealed class SecondSlotTalentTutorialPresenter : Component
{
    public const string StartKey = "tutorial/secondslotstart";

    public static SecondSlotTalentTutorialPresenter? Instance =>
        SceneSingleton<SecondSlotTalentTutorialPresenter>.Instance;

    /// <summary>True while the lesson runs.</summary>
    public bool tutorial { get; set; }

    /// <summary>Talents picked while the lesson runs.</summary>
    public int talentSelect { get; set; }

    /// <summary>The lesson's hand over the next button.</summary>
    public Node? handMakeMovie { get; set; }

    /// <summary>Starts the lesson unless it ran before; either way its key is saved.</summary>
    public void CheckTutorial() => Persistence.SaveToString(true, StartKey);
}
