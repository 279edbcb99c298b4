using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// Runs one real-money purchase through the platform's store: the spinner while it runs, the error popup when it
/// fails, and the grant only when it is bought. A cancel grants nothing and says nothing.
/// </summary>
public static class RealMoneyPurchase
{
    public static void Start(Runtime runtime, PurchaseRequest request, Action granted)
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
                        granted();
                    else if (result == PurchaseResult.Failed)
                        ShowError();
                }
            );
    }

    private static void ShowError()
    {
        if (FSM.Instance is { } fsm && fsm.statePopUpError is { } error)
            fsm.PushState(error, TransitionType.PopUp);
    }
}
