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

    /// <summary>The store's item of that mentor: its price, its description and its purchase.</summary>
    public IAPItem? iap { get; private set; }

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
        iap = StoreTablePresenter.Instance?.iaps.Find(item => item.itemID == row.G2U_ID);
        view.Open(row, iap);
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

    /// <summary>
    /// Buys the mentor again through the store's item. The grant hires it and shows the next waiting offer; a
    /// refusal, a cancel or a failure shows that offer too, so no waiting offer is lost with the purchase.
    /// </summary>
    public void buyMentor()
    {
        if (mentor is not { } row || iap is not { } item)
            return;
        Close(true);
        item.Confirm(false, static () => MentorPresenter.Instance?.checkExpired());
        AnalyticsManager.SendCustomEvent(BuyEvent + row.itemName);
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
