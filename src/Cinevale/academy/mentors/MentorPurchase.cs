using Cinevale.Engine;

namespace Cinevale;

/// <summary>Buying a mentor with real money: only a completed purchase hires it; a cancel or a failure grants nothing.</summary>
public static class MentorPurchase
{
    public static void Start(Runtime runtime, IAPModel row)
    {
        var request = new PurchaseRequest(
            row.iapID,
            "IAP Item/" + row.G2U_ID,
            row.priceDollar,
            Lasting: false
        );
        PurchaseServices
            .Of(runtime)
            .Buy(
                request,
                result =>
                {
                    if (result == PurchaseResult.Bought)
                        MentorPresenter.Instance?.BuyMentor(row);
                    else
                        MentorPresenter.Instance?.checkExpired();
                }
            );
    }
}
