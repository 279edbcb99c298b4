using System.Collections;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The first academy lesson: over the level-up that opens the academy the guide sends the player there, explains
/// the talent's row, tops the coins up and lets only the first talent's physical stat rise until level 10, when the
/// first evolve lesson takes over.
/// </summary>
public sealed class FirstAcademyLesson(UpgradeTalentTutorialPresenter owner) : IDisposable
{
    public const string AcademyUnlock = "Academy";

    /// <summary>Seconds before the first line pops over the level-up popup.</summary>
    public const float FirstLineDelay = 0.5f;

    /// <summary>Seconds between the popup's line closing and the next line opening.</summary>
    public const float ChangeLineDelay = 0.45f;

    public const float PointerDelay = 0.2f;

    /// <summary>The level after which the lesson hands the talent to the evolve lesson.</summary>
    public const int LastLessonLevel = 9;

    public const string FirstConvoTag = "firstconvo";
    public const string ChangeConvoTag = "changeconvo";

    private readonly SerialDisposable main = new();
    private readonly SerialDisposable giveCoin = new();
    private readonly SerialDisposable changePage = new();
    private readonly SerialDisposable levelWatch = new();
    /// <summary>
    /// Kept as a field so that Dispose can remove the very delegate that was added to the popup;
    /// null once SecondLine has run.
    /// </summary>
    private Action? secondLineFromPopUp;

    /// <summary>The number of the last line of the explanation.</summary>
    public int counter { get; private set; } = 14;

    /// <summary>
    /// True from Opening until End; OnAcademyPage reads it before showing the talent's row.
    /// </summary>
    public bool Running { get; private set; }

    private UpgradeTalentTutorialView view => owner.view;

    /// <summary>
    /// A saved StartKey means the lesson is over. With the academy unlocked but no such key, the
    /// lesson was cut short, so it reopens through the gate without the popup. Otherwise it waits
    /// for the unlocking level, and does nothing if no row unlocks the academy or the director is
    /// already past that level.
    /// </summary>
    public void InitStart()
    {
        if (TutorialKeys.Exists(UpgradeTalentTutorialPresenter.StartKey))
        {
            TutorialKeys.Save(UpgradeTalentTutorialPresenter.StartKey);
            return;
        }
        if (Persistence.Exists(UnlockKeys.Academy))
        {
            LessonGate.Enter(ProgressionEvent.Evolve, () => Opening(false));
            return;
        }
        if (
            DirectorLevelOf(AcademyUnlock) is not { } level
            || PlayerPersistence.Instance is not { } player
            || level < player.directorLevel.Value
        )
            return;
        // Matches the exact level and only once: if the academy unlocks at 4, reaching 4 starts
        // the lesson.
        levelWatch.Disposable = player
            .directorLevel.Where(l => l == level)
            .Take(1)
            .Subscribe(this, static (_, self) => self.AcademyReached());
    }

    /// <summary>The level at which the director table unlocks <paramref name="unlocks"/>.</summary>
    public static int? DirectorLevelOf(string unlocks)
    {
        // The first matching row in table order wins; null tells InitStart that there is no level
        // to wait for.
        foreach (var row in Database.DirectorLevel)
            if (row.unlocks == unlocks)
                return row.level;
        return null;
    }

    private void AcademyReached()
    {
        LessonReport.Start(ProgressionEvent.Evolve);
        Opening(true);
    }

    /// <summary>
    /// Over the level-up popup (<paramref name="overPopUp"/>) the line waits for the popup's close; after a restart
    /// it stands in the small bubble and waits for a tap.
    /// </summary>
    private void Opening(bool overPopUp)
    {
        Running = true;
        counter = 14;
        if (!overPopUp)
        {
            view.openText(
                UpgradeTalentTutorialPresenter.Line(counter),
                TutorialConvo.NORMAL,
                disableMasking: false
            );
            view.PointAtLevelUpClaim();
            main.Disposable = view
                .TapSurface.Take(1)
                .Subscribe(this, static (_, self) => self.SecondLine(false));
            return;
        }
        view.BackToDefault();
        Routines.Start(FirstLineOverPopUp(), FirstConvoTag, owner);
        if (DirectorPopUpPresenter.Instance is { } popUp)
        {
            // The popup's close takes the place of the tap that leads on after a restart.
            secondLineFromPopUp = () => SecondLine(true);
            popUp.tutorialCallback += secondLineFromPopUp;
        }
    }

    private IEnumerator FirstLineOverPopUp()
    {
        yield return Wait.Seconds(FirstLineDelay);
        view.openText(
            UpgradeTalentTutorialPresenter.Line(counter),
            TutorialConvo.POPUP,
            disableMasking: true,
            callback: view.PointAtLevelUpClaim
        );
    }

    private void SecondLine(bool fromPopUp)
    {
        secondLineFromPopUp = null;
        view.handClaim.Hide();
        counter = 15;
        if (fromPopUp)
        {
            Routines.StopByTag(FirstConvoTag);
            Routines.Start(ChangeLine(), ChangeConvoTag, owner);
            return;
        }
        view.SwapText(
            UpgradeTalentTutorialPresenter.Line(counter),
            disableMasking: true,
            callback: SendToAcademy
        );
    }

    private IEnumerator ChangeLine()
    {
        view.CloseText();
        view.smallBlackPanel.SetActive(true);
        yield return Wait.Seconds(ChangeLineDelay);
        view.openText(
            UpgradeTalentTutorialPresenter.Line(counter),
            TutorialConvo.NORMAL,
            disableMasking: true,
            callback: SendToAcademy
        );
    }

    private void SendToAcademy() => Routines.Start(SendToAcademyRoutine(), null, owner);

    /// <summary>
    /// Clears the earlier stage, then listens for the page tap before the pointer appears. The
    /// group goes into main before the level watch is added, so if End runs during that
    /// subscription it disposes the group, and a watch added to a disposed group is disposed at
    /// once.
    /// </summary>
    private IEnumerator SendToAcademyRoutine()
    {
        main.Disposable = null;
        giveCoin.Disposable = null;
        changePage.Disposable = null;
        view.smallBlackPanel.SetActive(true);
        changePage.Disposable = view
            .PageTapped.Take(1)
            .Subscribe(this, static (_, self) => self.OnAcademyPage());
        var group = new CompositeDisposable();
        view.TapSurface.Subscribe(this, static (_, self) => self.NextLine()).AddTo(group);
        main.Disposable = group;
        yield return Wait.Seconds(PointerDelay);
        view.ShowPagePointer(UpgradeTalentTutorialPresenter.AcademyPage);
        if (UpgradeTalentTutorialPresenter.Slot(0) is { } talent)
            talent
                .level.Where(l => l > LastLessonLevel)
                .Take(1)
                .Subscribe(this, static (_, self) => self.End())
                .AddTo(group);
    }

    private void OnAcademyPage()
    {
        changePage.Disposable = null;
        view.HidePagePointer();
        view.smallBlackPanel.SetActive(false);
        // The dot's own tap has paged the city; paging again would close the menu it opened.
        OnboardingLock.Hold(ProgressionEvent.Evolve, owner);
        UpgradeTalentTutorialPresenter.OpenMenu();
        if (!Running)
            return;
        view.ShowTalentItem(UpgradeTalentTutorialPresenter.Slot(0));
        counter = 16;
        view.SwapText(UpgradeTalentTutorialPresenter.Line(counter), disableMasking: false);
    }

    /// <summary>
    /// Advances by the line being left: a tap on 16 shows 17, and a tap on 18 shows 19, whose
    /// callback starts PhysicalSteps. From 19 on a tap only raises the counter, since upgrades lead
    /// the lesson from there.
    /// </summary>
    private void NextLine()
    {
        var old = counter;
        counter = old + 1;
        switch (old)
        {
            case 16:
                view.SwapText(
                    UpgradeTalentTutorialPresenter.Line(17),
                    disableMasking: false,
                    mask: MaskingTalent.BUTTON
                );
                break;
            case 17:
                view.SwapText(
                    UpgradeTalentTutorialPresenter.Line(18),
                    disableMasking: false,
                    mask: MaskingTalent.UPGRADE
                );
                break;
            case 18:
                view.SwapText(
                    UpgradeTalentTutorialPresenter.Line(19),
                    disableMasking: true,
                    callback: PhysicalSteps
                );
                break;
        }
    }

    private void PhysicalSteps()
    {
        view.CloseTalentItemAnim();
        if (UpgradeTalentTutorialPresenter.Slot(0) is not { } talent)
            return;
        giveCoin.Disposable = talent
            .level.Where(l => l > 1)
            .Take(1)
            .Subscribe(this, static (_, self) => self.FirstStepTaken());
        CoinTopUp.To(Database.World.tutorialBonus);
        talent.upgradePhysicalOnly();
        view.PointAtStat(talent, LessonHand.Physical);
    }

    /// <summary>
    /// Leaves main armed, because its group still waits for level 10.
    /// </summary>
    private void FirstStepTaken()
    {
        view.CloseText();
        giveCoin.Disposable = null;
    }

    /// <summary>
    /// Reached when the level goes above LastLessonLevel: 9 does not pass, 10 does. The key is
    /// saved before the evolve lesson starts, so InitStart will not reopen this one. Clearing main
    /// also stops the line taps.
    /// </summary>
    private void End()
    {
        Running = false;
        view.handStat.Hide();
        view.CloseTalentItem();
        view.HidePagePointer();
        view.smallBlackPanel.SetActive(false);
        LessonLock.Release(ProgressionEvent.Evolve);
        TutorialKeys.Save(UpgradeTalentTutorialPresenter.StartKey);
        main.Disposable = null;
        changePage.Disposable = null;
        owner.evoTutor?.startEvoTutorial(0, false);
    }

    public void Dispose()
    {
        main.Dispose();
        giveCoin.Dispose();
        changePage.Dispose();
        levelWatch.Dispose();
        // Still set only if the popup has not closed yet; left in place, the callback would run
        // SecondLine on a disposed lesson.
        if (secondLineFromPopUp is not null && DirectorPopUpPresenter.Instance is { } popUp)
            popUp.tutorialCallback -= secondLineFromPopUp;
    }
}
