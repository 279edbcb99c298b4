/*
 * Builds a hidden question window once and reuses it for each purchase request.
 * DesktopPurchaseService calls Build, adds the root node to its scene and then calls Ask, which
 * fills in the texts, binds the buttons and shows the window. A button click, a direct call or the
 * destruction of the component ends in Answer, which closes the window and passes the result to
 * the stored callback.
 */
using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>The desktop store's question: the item, its price, a plain word that nothing is charged, buy and cancel.</summary>
public sealed class PurchaseStandInView : Component
{
    public const string TitleTerm = "Purchase/TITLE";
    public const string NoChargeTerm = "Purchase/NO_CHARGE";
    public const string BuyTerm = "Extra/BUY";
    public const string CancelTerm = "Purchase/CANCEL";

    public static readonly Vector2 Size = new(860, 640);

    /// <summary>
    /// Non-null only while a question awaits its answer; Answer relies on this to report once.
    /// </summary>
    private Action<PurchaseResult>? pending;
    private CompositeDisposable bindings = new();

    public PurchaseRequest? Request { get; private set; }

    public Node Shown { get; private set; } = null!;
    public Text ItemName { get; private set; } = null!;
    public Text Price { get; private set; } = null!;
    public ThemedButton BuyButton { get; private set; } = null!;
    public ThemedButton CancelButton { get; private set; } = null!;

    public bool IsOpen => Shown.ActiveSelf;

    public static PurchaseStandInView Build()
    {
        var root = new Node("PurchaseStandIn").Stretch();
        var shown = InputBlocker.Backdrop("Shown");
        shown.AddComponent(new Image { Color = Palette.Dim, RaycastTarget = false });
        var window = new PopUpWindow("PurchaseWindow", TitleTerm, Size);
        var name = window.AddParagraph("Item", 70);
        var price = window.AddParagraph("Price", 70);
        var note = window.AddParagraph("NoCharge", 150);
        note.Node.AddComponent(new LocalisedText(NoChargeTerm));
        note.Color = Palette.Muted;
        var cancel = Theme.QuietButton(CancelTerm);
        var buy = Theme.PrimaryButton(BuyTerm);
        cancel.Node.Name = "Purchase Cancel";
        buy.Node.Name = "Purchase Buy";
        window.Buttons.Add(cancel.Node);
        window.Buttons.Add(buy.Node);
        shown.Add(window);
        // Only this child is switched on and off, starting hidden until Ask; the root that carries
        // the component is left alone.
        shown.SetActive(false);
        root.Add(shown);
        var view = root.AddComponent(new PurchaseStandInView());
        view.Shown = shown;
        view.ItemName = name;
        view.Price = price;
        view.BuyButton = buy;
        view.CancelButton = cancel;
        return view;
    }

    /// <summary>
    /// Call only while no question is open: the stored callback is replaced without being run.
    /// DesktopPurchaseService checks IsOpen first.
    /// </summary>
    public void Ask(PurchaseRequest request, Action<PurchaseResult> done)
    {
        Request = request;
        pending = done;
        ItemName.Content = TextTable.Of(Runtime).Get(request.NameTerm);
        // The invariant culture keeps a point as the decimal sign, so 4.5 shows as "$4.50"
        // whatever the device's language.
        Price.Content = "$" + request.PriceDollar.ToString("0.00", CultureInfo.InvariantCulture);
        // Drops the last question's click handlers. A fresh container is needed because a disposed
        // one disposes whatever is added to it.
        bindings.Dispose();
        bindings = new CompositeDisposable();
        BuyButton
            .OnClick.Subscribe(this, static (_, self) => self.Answer(PurchaseResult.Bought))
            .AddTo(bindings);
        CancelButton
            .OnClick.Subscribe(this, static (_, self) => self.Answer(PurchaseResult.Cancelled))
            .AddTo(bindings);
        // Raises the root above its siblings, which may have been added since the last question.
        Node.SetAsLastSibling();
        Shown.SetActive(true);
    }

    /// <summary>Closes the question and reports the answer once.</summary>
    public void Answer(PurchaseResult result)
    {
        if (pending is not { } done)
            return;
        // State is cleared and the window hidden before the callback runs, so a callback that asks
        // again at once keeps its new question.
        pending = null;
        Request = null;
        bindings.Dispose();
        Shown.SetActive(false);
        done(result);
    }

    /// <summary>
    /// A question still open when the view goes is reported as failed, so its caller is not left
    /// waiting; without one, Answer returns at once.
    /// </summary>
    protected override void OnDestroy() => Answer(PurchaseResult.Failed);
}
