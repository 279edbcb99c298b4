namespace Cinevale;

/// <summary>The talent-upgrade lessons; the academy starts the third-slot lesson through it.</summary>
public static class UpgradeTalentTutorialPresenter
{
    public const string HireThirdKey = "tutorial/hirethirdtutorialkey";

    /// <summary>The third-slot lesson starts on this.</summary>
    public static event Action? onHireThird;

    public static void HireThirdTutorial() => onHireThird?.Invoke();
}
