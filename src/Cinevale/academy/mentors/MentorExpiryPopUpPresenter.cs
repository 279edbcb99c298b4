using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The offer of a mentor that has left: buy it again, or decline and see the next waiting offer. It lies over the
/// screens (it is no screen of the stack), and the back key declines it.
/// </summary>
public sealed class MentorExpiryPopUpPresenter(MentorExpiryPopUpView view) : Component
{
    private CompositeDisposable bindings = new();

    public static MentorExpiryPopUpPresenter? Instance =>
        SceneSingleton<MentorExpiryPopUpPresenter>.Instance;

    public MentorExpiryPopUpView view { get; } = view;

    public bool expiryPopUpOpened { get; private set; }

    /// <summary>The mentor that left.</summary>
    public IAPModel? mentor { get; private set; }

    public string? ButtonClick { get; set; } = "click";

    public const string BuyEvent = "BUTTON:MENTOREXPIRY:BUTTON_BUY_";

    public void Initialize()
    {
        expiryPopUpOpened = false;
        view.Initialize();
    }

    public void Open(IAPModel row)
    {
        expiryPopUpOpened = true;
        mentor = row;
        view.Open(row);
        bindings.Dispose();
        bindings = new CompositeDisposable();
        view.OkayBtn.OnClick.Subscribe(this, static (_, self) => self.buyMentor()).AddTo(bindings);
        view.NahBtn.OnClick.Subscribe(this, static (_, self) => self.Close(false)).AddTo(bindings);
    }

    public void Close(bool buyMentor)
    {
        if (!expiryPopUpOpened)
            return;
        SoundEffect.Instance?.PlaySound(ButtonClick);
        expiryPopUpOpened = false;
        bindings.Dispose();
        view.Close();
        if (!buyMentor)
            MentorPresenter.Instance?.checkExpired();
    }

    /// <summary>Starts buying the mentor again; the purchase's grant hires it and shows the next waiting offer.</summary>
    public void buyMentor()
    {
        if (mentor is not { } row)
            return;
        Close(true);
        AnalyticsManager.SendCustomEvent(BuyEvent + row.itemName);
        MentorPurchase.Start(Runtime, row);
    }

    /// <summary>The back key's rule: declines an open offer and says it did.</summary>
    public bool BackKey()
    {
        if (!expiryPopUpOpened)
            return false;
        Close(false);
        return true;
    }
}
