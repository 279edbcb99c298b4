using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The reveal popup of a box: the three boosters one at a time, the claim button moving on to the next. Its last
/// claim returns to the research page when the city shows it, else it only closes. The box was paid out before the
/// popup opened, so closing it early, or a kill, loses nothing; it adds one achievement point per box.
/// </summary>
public sealed class ResearchPopUpPresenter : PopUpLargePresenter, InitializerAwake
{
    public const float NextDelay = 0.2f;
    public const string NextTag = "popupNext";

    public static ResearchPopUpPresenter? Instance =>
        SceneSingleton<ResearchPopUpPresenter>.Instance;

    public ResearchPopUpView? view { get; set; }

    public Booster? booster { get; private set; }

    /// <summary>Set by the research lesson; run once when the popup closes.</summary>
    public Action? tutorialCallback { get; set; }

    public int counter { get; private set; }

    public void InitAwake(Action callback)
    {
        view?.Initialize();
        callback?.Invoke();
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        base.OnEnter(previous, customData, cause, type);
        if (customData is Booster box)
            booster = box;
        if (ResearchFactoryTutorialPresenter.Instance is { OpenCrate: true } lesson)
            lesson.PopUpTutorial();
        counter = 0;
        if (view is null || booster is not { boosterArray.Length: > 0 } shown)
            return;
        view.Open(shown, 0);
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.LOOTBOX_CLAIM, 1);
        view.claimBtn.OnClick.Subscribe(this, static (_, self) => self.Claim()).AddTo(disposables);
        view.skipBtn.OnClick.Subscribe(this, static (_, self) => self.Skip()).AddTo(disposables);
        defaultThings?.Open();
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        base.OnExit(cause, type);
        Routines.StopByTag(NextTag);
        ClearBindings();
        var lesson = tutorialCallback;
        tutorialCallback = null;
        LessonCallbacks.Run(lesson, this);
        view?.Close();
    }

    private void Claim()
    {
        if (view is null || booster is not { } box)
            return;
        counter++;
        if (counter < box.boosterArray.Length)
        {
            Routines.StopByTag(NextTag);
            Routines.Start(Next(box, counter), NextTag, this);
        }
        else
            Confirm();
    }

    private System.Collections.IEnumerator Next(Booster box, int slot)
    {
        view!.nextBooster();
        yield return Wait.Seconds(NextDelay);
        view.Open(box, slot);
    }

    private void Skip()
    {
        view?.skip();
        view?.skipBtn.Node.SetActive(false);
    }

    /// <summary>The last claim (and the back key): back to the research page, or just closed on any other page.</summary>
    public void Confirm()
    {
        if (FSM.Instance is not { } fsm)
            return;
        if (
            fsm.buildingNumber.Value == BackKeyRules.ResearchPage
            && fsm.stateBuilding[BackKeyRules.ResearchPage] is { } page
        )
            fsm.GoToClearState(page, TransitionType.Building);
        else
            fsm.PopState(TransitionType.PopUp);
    }

    public void Cancel() => FSM.Instance?.PopState(TransitionType.PopUp);
}
