using Galvorn.FSM;

namespace Cinevale;

/// <summary>The popups a studio opens: the gem-skip and purchase confirmations and the two videos.</summary>
public static class StudioPopups
{
    /// <summary>The gem-skip confirmation's argument: the price shown and what its yes does.</summary>
    public static Dictionary<string, object> SkipParameters(int gems, Action callback) =>
        new(StringComparer.Ordinal)
        {
            [BuyConfirmationPresenter.PriceEntry] = gems,
            [BuyConfirmationPresenter.CallbackEntry] = callback,
        };

    public static void ConfirmGemSkip(Studio studio, int gems, Action callback) =>
        Confirm(BuyConfirmationPresenter.SkipType, SkipParameters(gems, callback));

    public static void ConfirmPurchase(Studio studio) =>
        Confirm(BuyConfirmationPresenter.StudioType, studio);

    private static void Confirm(string kind, object argument)
    {
        if (
            FSM.Instance is not { } fsm
            || fsm.State(ScreenSlot.PopUpBuyConfirmation) is not { } confirm
        )
            return;
        if (BuyConfirmationPresenter.Instance is { } presenter)
            presenter.buyType = kind;
        fsm.PushState(confirm, TransitionType.PopUp, argument);
    }

    /// <summary>The video that opens a locked studio for one movie; its reward is the studio's.</summary>
    public static void OfferUnlockVideo(Studio studio)
    {
        if (FSM.Instance is not { } fsm || fsm.State(ScreenSlot.PopUpWatchAds) is not { } watch)
            return;
        if (WatchAdsPresenter.Instance is { } presenter)
            presenter.adsType = WatchAdsPresenter.StudioMode;
        fsm.PushState(watch, TransitionType.PopUp, studio);
    }

    /// <summary>
    /// The skip video: its time away from the game is not counted again as the movie's, since the video itself
    /// takes minutes off.
    /// </summary>
    public static void WatchSkipVideo(Studio studio) =>
        AdsManager.Instance.showVideoAds(studio.SkipAds, AdsType.Skip_Movie, skip: true);

    /// <summary>A movie that ends under its own gem-skip confirmation on the lot closes that confirmation.</summary>
    public static void CloseSkipConfirmation()
    {
        if (
            FSM.Instance is not { } fsm
            || fsm.State(ScreenSlot.PopUpBuyConfirmation) is not { } confirm
            || fsm.current != confirm
            || BuyConfirmationPresenter.Instance?.buyType != BuyConfirmationPresenter.SkipType
            || fsm.buildingNumber.Value != FSM.StudioPage
        )
            return;
        fsm.PopState(TransitionType.PopUp);
    }
}
