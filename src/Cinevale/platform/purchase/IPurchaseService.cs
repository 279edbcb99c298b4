using Cinevale.Engine;

namespace Cinevale;

/// <summary>The platform's store for real-money items.</summary>
public interface IPurchaseService
{
    /// <summary>Asks the player to buy an item; <paramref name="done"/> runs once, on the main thread, with the end.</summary>
    void Buy(PurchaseRequest request, Action<PurchaseResult> done);

    /// <summary>The product ids of the lasting items bought so far, to grant again after a reinstall.</summary>
    IReadOnlyCollection<string> Restore();
}

/// <summary>The running engine's store: the one the host set, else the desktop stand-in.</summary>
public static class PurchaseServices
{
    public static IPurchaseService Of(Runtime runtime) =>
        runtime.Services.Find<IPurchaseService>() ?? runtime.Services.Get<DesktopPurchaseService>();
}
