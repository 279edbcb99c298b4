using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The rules that a talent's training and a show's season change share while their wait runs: the video button's
/// caption, the time away added on a resume, a tap's worth of time and the skip question that no longer applies.
/// </summary>
public static class WaitSkips
{
    public const string FinishTerm = "Extra/FINISH";
    public const string SkipTimerTerm = "Extra/SKIPTIMER";

    /// <summary>The kind of purchase the shared confirmation asks about for a skip.</summary>
    public const string SkipBuyType = "Skip";

    /// <summary>
    /// The video-skip button's caption: the minutes a video cuts, or "finish" once the video's cut (in seconds)
    /// covers all that is left.
    /// </summary>
    public static string VideoCaption(float secondsLeft, int videoCut, TextTable texts) =>
        secondsLeft <= videoCut
            ? texts.Get(FinishTerm)
            : texts.Format(SkipTimerTerm, Invariant.Text(videoCut / DurationText.SecondsPerMinute));

    /// <summary>Seconds from the last time the game was left until <paramref name="now"/>; none when the clock went back.</summary>
    public static float SecondsAway(DateTime now)
    {
        var away = (now - AbsenceKeeper.LoadLastLogin()).TotalSeconds;
        return away > 0 ? (float)away : 0;
    }

    /// <summary>
    /// The seconds a tap on the city takes off a wait of building page <paramref name="page"/>, and its achievement
    /// point; none while another page is shown or before the finger of time is bought.
    /// </summary>
    public static float? TapSeconds(Runtime runtime, int page)
    {
        if (FSM.Instance?.buildingNumber.Value != page)
            return null;
        if (StoreTablePresenter.Instance?.fingerofTime.Value != true)
            return null;
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.TAP, 1);
        return (PlayerPersistence.Instance?.tapEffect.Value ?? 1)
            + (BonusPresenter.Instance?.Drone.TapBonus ?? 0);
    }

    /// <summary>A skip no longer needed is no longer asked: an open skip question on building page <paramref name="page"/> closes.</summary>
    public static void CloseSkipQuestion(int page)
    {
        if (
            FSM.Instance is { } fsm
            && BuyConfirmationPresenter.Instance is { buyType: SkipBuyType } confirm
            && fsm.current == confirm
            && fsm.buildingNumber.Value == page
        )
            fsm.PopState(TransitionType.PopUp);
    }

    /// <summary>
    /// The gem-skip button: asks the shared confirmation, whose yes runs <paramref name="skipGem"/> at the price of
    /// that moment; without a confirmation screen in the game the skip is made at once. Returns the question's
    /// argument.
    /// </summary>
    public static Dictionary<string, object> AskGemSkip(float gems, Action skipGem)
    {
        var ask = new Dictionary<string, object>
        {
            [BuyConfirmationPresenter.CallbackEntry] = skipGem,
            ["curr"] = gems,
            ["buyType"] = SkipBuyType,
        };
        var fsm = FSM.Instance;
        if (fsm?.State(ScreenSlot.PopUpBuyConfirmation) is not { } confirm)
        {
            skipGem();
            return ask;
        }
        if (confirm is BuyConfirmationPresenter question)
            question.buyType = SkipBuyType;
        fsm.PushState(confirm, TransitionType.PopUp, ask);
        return ask;
    }
}
