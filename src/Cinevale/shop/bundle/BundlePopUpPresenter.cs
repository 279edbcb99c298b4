/*
 * Connects the popup view to a Bundle: entering picks the offer, lets the view fill itself, then
 * binds both buttons and the countdown into one set of disposables, which leaving drops through
 * ClearBindings. Both buttons close through PopIfOnTop, and buying goes on to BundlePurchase after
 * that.
 */
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>The bundle's popup screen: buy hands the pack to the platform's store, later closes it.</summary>
public sealed class BundlePopUpPresenter(BundlePopUpView view) : PopUpSmallPresenter
{
    public static BundlePopUpPresenter? Instance => SceneSingleton<BundlePopUpPresenter>.Instance;

    public BundlePopUpView view { get; } = view;

    public Bundle? bundle { get; private set; }

    public string? ButtonClick { get; set; } = "click";

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        // Bundle.OpenPopUp passes itself as the custom data; the singleton covers an entry that
        // carries none.
        bundle = customData as Bundle ?? Bundle.Instance;
        if (bundle is null)
            return;
        defaultThings?.Open();
        view.Open(bundle);
        view.ClaimButton.OnClick.Subscribe(this, static (_, self) => self.Ok()).AddTo(disposables);
        view.CancelBtn.OnClick.Subscribe(this, static (_, self) => self.Cancel())
            .AddTo(disposables);
        // A reactive property emits its current value on subscribing, so Tick runs once here,
        // after Open has filled the view.
        bundle.expiryProgress.Subscribe(this, static (_, self) => self.Tick()).AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
    }

    /// <summary>Closes, then asks the platform's store; the pack is granted only once it is bought.</summary>
    public void Ok()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        var offer = bundle;
        PopIfOnTop();
        if (offer is not null)
            BundlePurchase.Start(Runtime, offer);
    }

    public void Cancel()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        PopIfOnTop();
    }

    private void Tick()
    {
        // Progress changes before expired is set, so the final tick still writes zero time left;
        // after that the text is left alone.
        if (bundle is { expired: false })
            view.TimeLeft(bundle);
    }
}
