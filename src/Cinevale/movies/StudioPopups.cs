using Galvorn.FSM;

namespace Cinevale;

/// <summary>The popups a studio opens: the gem-skip and purchase confirmations and the two videos.</summary>
public static class StudioPopups
{
    public const string SkipBuyType = "Skip";
    public const string StudioBuyType = "Studio";
    public const string StudioAdsType = "Studio";

    /// <summary>The gem-skip confirmation's argument: the price shown and what its yes does.</summary>
    public static Dictionary<string, object> SkipParameters(int gems, Action callback) =>
        new(StringComparer.Ordinal) { ["curr"] = gems, ["callback"] = callback };

    public static void ConfirmGemSkip(Studio studio, int gems, Action callback)
    {
        if (
            FSM.Instance is not { } fsm
            || fsm.State(ScreenSlot.PopUpBuyConfirmation) is not { } confirm
        )
            return;
        fsm.PushState(confirm, TransitionType.PopUp, SkipParameters(gems, callback));
    }

    public static void ConfirmPurchase(Studio studio)
    {
        if (
            FSM.Instance is not { } fsm
            || fsm.State(ScreenSlot.PopUpBuyConfirmation) is not { } confirm
        )
            return;
        fsm.PushState(confirm, TransitionType.PopUp, studio);
    }

    public static void OfferUnlockVideo(Studio studio)
    {
        if (FSM.Instance is not { } fsm || fsm.State(ScreenSlot.PopUpWatchAds) is not { } watch)
            return;
        fsm.PushState(watch, TransitionType.PopUp, studio);
    }

    public static void WatchSkipVideo(Studio studio) { }

    /// <summary>A movie that ends under its own gem-skip confirmation on the lot closes that confirmation.</summary>
    public static void CloseSkipConfirmation()
    {
        if (
            FSM.Instance is not { } fsm
            || fsm.State(ScreenSlot.PopUpBuyConfirmation) is not { } confirm
            || fsm.current != confirm
            || fsm.buildingNumber.Value != FSM.StudioPage
        )
            return;
        fsm.PopState(TransitionType.PopUp);
    }
}
