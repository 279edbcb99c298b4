using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// Runs one real-money purchase through the platform's store: the spinner while it runs, the error popup when it
/// fails, and the grant only when it is bought. A cancel grants nothing and says nothing.
/// </summary>
public static class RealMoneyPurchase
{
    /// <param name="notBought">Called after a cancel or a failure, for a buyer that goes on either way.</param>
    public static void Start(
        Runtime runtime,
        PurchaseRequest request,
        Action granted,
        Action? notBought = null
    )
    {
        LoadingPopUpPresenter.Instance?.Open();
        PurchaseServices
            .Of(runtime)
            .Buy(
                request,
                result =>
                {
                    LoadingPopUpPresenter.Instance?.Close();
                    if (result == PurchaseResult.Bought)
                    {
                        granted();
                        return;
                    }
                    if (result == PurchaseResult.Failed)
                        ShowError();
                    notBought?.Invoke();
                }
            );
    }

    private static void ShowError()
    {
        if (FSM.Instance is { } fsm && fsm.statePopUpError is { } error)
            fsm.PushState(error, TransitionType.PopUp);
    }
}
