using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The second-hire lesson: once the player can pay for the academy's second slot, the next closed level-up sends
/// them to hire it, tops the coins up and lets only its charisma rise until level 10, when the second evolve lesson
/// takes over. It never locks a player it cannot see through: too few coins keep it waiting, and a second talent
/// that can no longer become a charmer ends it with the game free.
/// </summary>
public sealed class SecondHireLesson(UpgradeTalentTutorialPresenter owner) : IDisposable
{
    public const int Slot = 1;

    /// <summary>A second talent can still reach the charming class: its charisma plus its steps left to level 10.</summary>
    public const int CharismaNeeded = 5;

    public const int LastLessonLevel = 9;

    private readonly SerialDisposable secondTalent = new();
    private readonly SerialDisposable changePage = new();
    private Action? startOnClose;

    public bool Armed => startOnClose is not null || secondTalent.Disposable is not null;

    public bool Running { get; private set; }

    private UpgradeTalentTutorialView view => owner.view;

    private static Talent? Second => UpgradeTalentTutorialPresenter.Slot(Slot);

    private static bool Done => TutorialKeys.Exists(UpgradeTalentTutorialPresenter.SecondHireKey);

    public void InitStart()
    {
        if (Done)
        {
            TutorialKeys.Save(UpgradeTalentTutorialPresenter.SecondHireKey);
            return;
        }
        if (Second is { IsHired: true })
        {
            // Tested before any pointer, so a lesson that cannot go on never takes the screen.
            if (
                !CanStillCharm(Second) || Persistence.Exists(EvolveTutorialPresenter.SecondStartKey)
            )
            {
                TutorialKeys.Save(UpgradeTalentTutorialPresenter.SecondHireKey);
                return;
            }
            LessonGate.Enter(ProgressionEvent.HireSecond, ToAcademy);
            return;
        }
        Arm();
    }

    /// <summary>Whether the hired second talent can still reach the charming class by the lesson's steps.</summary>
    public static bool CanStillCharm(Talent talent) =>
        talent.charisma.Value + (LastLessonLevel + 1) - talent.level.Value >= CharismaNeeded
        && talent.level.Value <= LastLessonLevel;

    /// <summary>Waits for the hire price, then for the next level-up popup to close.</summary>
    private void Arm()
    {
        if (PlayerPersistence.Instance is not { } player || Second is not { } second)
            return;
        secondTalent.Disposable = player
            .coin.Where(c => c >= second.hirePrice.Value)
            .Take(1)
            .Subscribe(this, static (_, self) => self.Affordable());
    }

    private void Affordable()
    {
        secondTalent.Disposable = null;
        if (DirectorPopUpPresenter.Instance is not { } popUp)
            return;
        startOnClose ??= Start;
        popUp.tutorialCallback -= startOnClose;
        popUp.tutorialCallback += startOnClose;
    }

    private void Start()
    {
        startOnClose = null;
        if (Second is not { } second || second.IsHired)
        {
            TutorialKeys.Save(UpgradeTalentTutorialPresenter.SecondHireKey);
            // Hired unaided: what is left of the lesson is the second evolution, whose closing half reports its end.
            if (Second is not null && !Persistence.Exists(EvolveTutorialPresenter.SecondFinishKey))
                LessonReport.Start(ProgressionEvent.HireSecond);
            return;
        }
        // The coins may have gone on something else since they first reached the price.
        if (PlayerPersistence.Instance?.IsEnough(CostType.COIN, second.hirePrice.Value) != true)
        {
            Arm();
            return;
        }
        Running = true;
        LessonReport.Start(ProgressionEvent.HireSecond);
        view.openText(
            UpgradeTalentTutorialPresenter.Line(30),
            TutorialConvo.NORMAL,
            disableMasking: true,
            callback: ToAcademy
        );
    }

    private void ToAcademy()
    {
        Running = true;
        secondTalent.Disposable = null;
        UpgradeTalentTutorialPresenter.OpenMenu();
        if (UpgradeTalentTutorialPresenter.OnAcademy)
        {
            InAcademy();
            return;
        }
        view.smallBlackPanel.SetActive(true);
        view.ShowPagePointer(UpgradeTalentTutorialPresenter.AcademyPage);
        changePage.Disposable = view
            .PageTapped.Take(1)
            .Subscribe(this, static (_, self) => self.OnAcademyPage());
    }

    private void OnAcademyPage()
    {
        changePage.Disposable = null;
        view.smallBlackPanel.SetActive(false);
        view.HidePagePointer();
        // The dot's own tap has paged the city; paging again would close the menu it opened.
        OnboardingLock.Hold(ProgressionEvent.HireSecond, owner);
        UpgradeTalentTutorialPresenter.OpenMenu();
        UpgradeTalentTutorialPresenter.Slot(0)?.disableUpgrade();
        InAcademy();
    }

    private void InAcademy()
    {
        LessonLock.SetDrag(false);
        if (Second is not { } second)
            return;
        if (second.IsHired)
        {
            if (CanStillCharm(second))
                view.openText(
                    UpgradeTalentTutorialPresenter.Line(31),
                    TutorialConvo.NORMAL,
                    disableMasking: true,
                    callback: CharismaSteps
                );
            else
                GiveUp();
            return;
        }
        LessonLock.Hold(ProgressionEvent.HireSecond);
        UpgradeTalentTutorialPresenter.Slot(0)?.disableUpgrade();
        view.PointAtHire(second);
        secondTalent.Disposable = second
            .status.Where(s => s != TalentStatus.EMPTY)
            .Take(1)
            .Subscribe(this, static (_, self) => self.Hired());
    }

    private void Hired()
    {
        view.handHire.Hide();
        view.SwapText(
            UpgradeTalentTutorialPresenter.Line(31),
            disableMasking: true,
            callback: CharismaSteps
        );
    }

    private void CharismaSteps()
    {
        if (Second is not { } second)
            return;
        CoinTopUp.To(Database.World.tutorialEvolveBonus);
        second.upgradeCharismaOnly();
        view.PointAtStat(second, LessonHand.Charisma);
        LessonLock.Hold(ProgressionEvent.HireSecond, status: GameStatus.TUTORIALSECONDEVOLVE);
        secondTalent.Disposable = second
            .level.Where(l => l > LastLessonLevel)
            .Take(1)
            .Subscribe(this, static (_, self) => self.EndHire());
    }

    private void EndHire()
    {
        Running = false;
        view.handHire.Hide();
        view.handStat.Hide();
        view.CloseText();
        owner.evoTutor?.startEvoTutorial(Slot, true);
        TutorialKeys.Save(UpgradeTalentTutorialPresenter.SecondHireKey);
        secondTalent.Disposable = null;
    }

    /// <summary>The second talent was raised past the charming class without the lesson: it ends with all freed.</summary>
    private void GiveUp()
    {
        Running = false;
        TutorialKeys.Save(UpgradeTalentTutorialPresenter.SecondHireKey);
        UpgradeTalentTutorialPresenter.Slot(0)?.enableUpgrade();
        LessonLock.Release(ProgressionEvent.HireSecond);
        view.CloseText();
        LessonGate.Leave(ProgressionEvent.HireSecond);
    }

    public void Dispose()
    {
        secondTalent.Dispose();
        changePage.Dispose();
        if (startOnClose is not null && DirectorPopUpPresenter.Instance is { } popUp)
            popUp.tutorialCallback -= startOnClose;
    }
}
