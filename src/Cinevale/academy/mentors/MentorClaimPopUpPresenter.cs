using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The popup of a mentor's gift. It pays in its exit, so its button and the back key pay alike and exactly once,
/// from the mentor that was in the slot when it opened, even if that mentor has left meanwhile.
/// </summary>
public sealed class MentorClaimPopUpPresenter(MentorClaimPopUpView view)
    : PopUpSmallPresenter,
        InitializerStart
{
    public static MentorClaimPopUpPresenter? Instance =>
        SceneSingleton<MentorClaimPopUpPresenter>.Instance;

    public MentorClaimPopUpView view { get; } = view;

    /// <summary>The slot being claimed, and the mentor it held at the opening.</summary>
    public Mentor? mentor { get; private set; }

    public IAPModel? row { get; private set; }

    /// <summary>The chime of a gift taken.</summary>
    public string? ButtonClick { get; set; } = "mentor_claim";

    public void InitStart(Action callback)
    {
        view.Initialize();
        callback?.Invoke();
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        defaultThings?.Open();
        mentor = customData as Mentor;
        row = mentor?.mentor;
        view.ClaimBtn.OnClick.Subscribe(this, static (_, self) => self.Close()).AddTo(disposables);
        if (row is { } shown)
            view.Open(shown, AmountText(shown));
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        base.OnExit(cause, type);
        ClearBindings();
        view.Close();
        Claim();
    }

    public void Close()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        PopIfOnTop();
    }

    /// <summary>Pays the gift once; a second exit finds nothing left to pay.</summary>
    public void Claim()
    {
        if (mentor is not { } slot || row is not { } paid)
            return;
        mentor = null;
        row = null;
        var from = view.ClaimBtn.Node.WorldPosition / Canvas.UnitsPerWorldUnit;
        slot.Claim(paid, new Vector2(from.X, from.Y));
    }

    private string AmountText(IAPModel shown) =>
        shown.claimType == RewardTypes.COIN
            ? Utility.ToAbbreviation(MentorReward.Amount(shown))
            : shown.rewardBase.ToString(CultureInfo.InvariantCulture);
}
