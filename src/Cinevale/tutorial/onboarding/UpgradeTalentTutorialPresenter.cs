using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The academy's three lessons: the first visit with its physical steps, the second hire with its charisma steps,
/// and the third hire's gift of free movies in the second studio. One view serves all three.
/// </summary>
public sealed class UpgradeTalentTutorialPresenter : Component, InitializerStart
{
    public const string StartKey = "upgradetalentstartkey";
    public const string SecondHireKey = "upgradesecondtalentstartkey";
    public const string ThirdHireKey = "hirethirdtutorialkey";

    /// <summary>The third-hire key as the academy tests it.</summary>
    public const string HireThirdKey = TutorialKeys.Prefix + ThirdHireKey;

    public const int AcademyPage = 2;

    public static UpgradeTalentTutorialPresenter? Instance =>
        SceneSingleton<UpgradeTalentTutorialPresenter>.Instance;

    public UpgradeTalentTutorialView view { get; set; } = null!;

    public EvolveTutorialPresenter? evoTutor { get; set; }

    public FirstAcademyLesson First { get; }

    public SecondHireLesson SecondHire { get; }

    public ThirdHireLesson ThirdHire { get; }

    /// <summary>The third-hire lesson starts on this.</summary>
    public event HireThirdTalent? onHireThird;

    public UpgradeTalentTutorialPresenter()
    {
        First = new FirstAcademyLesson(this);
        SecondHire = new SecondHireLesson(this);
        ThirdHire = new ThirdHireLesson(this);
    }

    /// <summary>The academy's word that the third talent is hired and the lot entered.</summary>
    public static void HireThirdTutorial() => Instance?.RaiseHireThird();

    private void RaiseHireThird() => onHireThird?.Invoke();

    public void InitStart(Action callback)
    {
        evoTutor ??= EvolveTutorialPresenter.Instance;
        First.InitStart();
        SecondHire.InitStart();
        ThirdHire.InitStart();
        callback?.Invoke();
    }

    public static IReadOnlyList<Talent> Talents => TalentTablePresenter.Talents;

    public static Talent? Slot(int index) => index < Talents.Count ? Talents[index] : null;

    public static string Line(int n) =>
        "tutorial_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void OpenMenu()
    {
        if (FSM.Instance is { isMenuSection.Value: false } fsm)
            fsm.isMenuSection.Value = true;
    }

    public static bool OnAcademy => FSM.Instance is { buildingNumber.Value: AcademyPage };

    protected override void OnDestroy()
    {
        First.Dispose();
        SecondHire.Dispose();
        ThirdHire.Dispose();
    }
}
