using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The research factory's lesson, as far as the factory and its reveal wait on it: whether its box is being opened,
/// whether its crate is shown, and its start on the first visit of the page.
/// </summary>
public sealed class ResearchFactoryTutorialPresenter : Component
{
    public const string startTutorialKey = "tutorial/researchstart";

    public static ResearchFactoryTutorialPresenter? Instance =>
        SceneSingleton<ResearchFactoryTutorialPresenter>.Instance;

    /// <summary>True while the lesson's box is being bought.</summary>
    public bool Tutorial { get; private set; }

    /// <summary>True while the lesson waits on the reveal of its crate.</summary>
    public bool OpenCrate { get; private set; }

    /// <summary>Marks the lesson started, so a later visit of the page does not start it again.</summary>
    public void StartTutorial()
    {
        if (Persistence.Exists(startTutorialKey))
            return;
        Persistence.SaveToString(true, startTutorialKey);
    }

    /// <summary>The lesson's step over the first reveal; with the crate not shown it has nothing to say.</summary>
    public void PopUpTutorial()
    {
        if (!OpenCrate)
            return;
        OpenCrate = false;
    }
}
