using Cinevale.Engine;
using Cinevale.Engine.Preferences;

namespace Cinevale;

/// <summary>
/// The store of a desktop build, which has no shop to charge: it shows the item and its price, says plainly that
/// nothing is charged, and offers buy and cancel. Lasting items are remembered in the device preferences so that
/// "restore" grants them again.
/// </summary>
public sealed class DesktopPurchaseService : IPurchaseService, IRuntimeService
{
    public const string LastingKey = "purchase/lasting";

    private Runtime? runtime;
    private PurchaseStandInView? view;

    public void Attach(Runtime owner) => runtime = owner;

    /// <summary>The question, once asked.</summary>
    public PurchaseStandInView? View => view;

    /// <summary>The request waiting for the player's answer, if any.</summary>
    public PurchaseRequest? Pending => view?.Request;

    public void Buy(PurchaseRequest request, Action<PurchaseResult> done)
    {
        // The question lies in the scene that outlives the others and is drawn over them, as a store's own window.
        var scene = Owner.Scenes.Persistent;
        if (view is { IsDestroyed: false, IsOpen: true })
        {
            // One question at a time: a second request while one is open fails at once and grants nothing.
            done(PurchaseResult.Failed);
            return;
        }
        if (view is null || view.IsDestroyed || view.Node.Scene != scene)
        {
            view = PurchaseStandInView.Build();
            scene.Add(view.Node);
        }
        view.Ask(
            request,
            result =>
            {
                if (result == PurchaseResult.Bought && request.Lasting)
                    Remember(request.ProductId);
                done(result);
            }
        );
    }

    /// <summary>Answers the open question, as the player's tap does.</summary>
    public void Answer(bool buy) =>
        view?.Answer(buy ? PurchaseResult.Bought : PurchaseResult.Cancelled);

    public IReadOnlyCollection<string> Restore()
    {
        var text = DevicePreferences.Of(Owner).GetString(LastingKey);
        return text.Length == 0 ? [] : text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private void Remember(string productId)
    {
        var known = Restore();
        if (known.Contains(productId))
            return;
        DevicePreferences
            .Of(Owner)
            .SetString(LastingKey, string.Join('\n', known.Append(productId)));
    }

    private Runtime Owner =>
        runtime ?? throw new InvalidOperationException("The store belongs to a running engine.");
}
