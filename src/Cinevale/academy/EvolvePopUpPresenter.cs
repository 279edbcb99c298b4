using Cinevale.Engine.Formatting;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The evolution result popup. Every way out of it claims it once: the discovery's star points are paid, the coins
/// spent since the last evolution stop being refundable, and the talent as it leaves is recorded as the state that a
/// later rollback returns to. Its rollback button undoes the evolution for gems first.
/// </summary>
public sealed class EvolvePopUpPresenter(EvolvePopUpView view)
    : PopUpLargePresenter,
        InitializerAwake
{
    public const string RollbackTerm = "UI/POPUP_EVOLVE_ROLLBACK";
    public const string DiscoverItem = "DISCOVER_TALENT";
    public const string RollbackItem = "ROLLBACK";
    public const string EvolveClaim = "evolve_claim";

    private readonly PaidOnce claim = new();

    public static EvolvePopUpPresenter? Instance => SceneSingleton<EvolvePopUpPresenter>.Instance;

    public EvolvePopUpView view { get; } = view;

    public Talent? talent { get; private set; }

    /// <summary>Set by the evolve lesson; run once by the next claim.</summary>
    public Action? tutorialCallback { get; set; }

    public void InitAwake(Action callback)
    {
        view.Initialize();
        callback?.Invoke();
    }

    /// <summary>The gems a rollback of a talent of this tier costs, or none past the table.</summary>
    public static float? RollbackPrice(int tier)
    {
        var rows = Database.TalentRollback;
        return tier >= 1 && tier - 1 < rows.Count ? rows[tier - 1].gemPrice : null;
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        talent = customData as Talent;
        if (talent is not { } slot)
            return;
        claim.Arm();
        var star = TalentPersistence.Instance?.starPoint ?? 0;
        Persistence.SaveToString(star, ParkedRewards.Star);
        var price = RollbackPrice(slot.tier.Value);
        defaultThings?.OpenEvolve();
        view.Open(
            slot,
            star,
            lesson: EvolveTutorialPresenter.tutorial
                && EvolveTutorialPresenter.Instance is not null,
            price is { } gems ? Invariant.Text((int)gems) : "",
            price is not null && slot.CanRollback
        );
        view.skipBtn.OnClick.Subscribe(this, static (_, self) => self.view.skip())
            .AddTo(disposables);
        view.okBtn.OnClick.Subscribe(this, static (_, self) => self.Ok()).AddTo(disposables);
        view.rollbackBtn.OnClick.Subscribe(this, static (_, self) => self.Rollback())
            .AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
        Claim();
    }

    /// <summary>Pays and records the evolution once, whichever way the popup closed.</summary>
    public void Claim()
    {
        if (!claim.Take() || talent is not { } slot)
            return;
        var lesson = tutorialCallback;
        tutorialCallback = null;
        LessonCallbacks.Run(lesson, this);
        slot.rollbackMoney.Value = 0;
        if (TalentPersistence.Instance is { starPoint: > 0 } found)
        {
            var amount = found.starPoint;
            found.starPoint = 0;
            if (BonusPresenter.Instance is { } hub)
                hub.AppearBonusStar(
                    amount,
                    ItemTypes.TALENT,
                    DiscoverItem,
                    view.okBtn.Node.WorldPosition
                );
            else
                PlayerPersistence.Instance?.AddStarpoint(amount, ItemTypes.TALENT, DiscoverItem);
        }
        Persistence.Delete(ParkedRewards.Star);
        var keys = slot.keys;
        Persistence.SaveToString(slot.model.G2U_ID, keys.rollbackIdKey);
        Persistence.SaveToString(Invariant.Text(slot.physical.Value), keys.rollbackPhyKey);
        Persistence.SaveToString(Invariant.Text(slot.charisma.Value), keys.rollbackChaKey);
        Persistence.SaveToString(Invariant.Text(slot.acting.Value), keys.rollbackActKey);
    }

    public void Ok()
    {
        SoundEffect.Instance?.PlaySound(EvolveClaim);
        FSM.Instance?.PopState(TransitionType.PopUp);
    }

    /// <summary>
    /// Sharing has nowhere to go on this platform: it only clicks. The popup shows no share button, so nothing
    /// on screen invites a press that does nothing.
    /// </summary>
    public void Share() => SoundEffect.Instance?.PlaySound(TalentTablePresenter.ButtonClick);

    /// <summary>Undoes the evolution for gems; a refused charge, or nowhere to go back to, changes nothing.</summary>
    public void Rollback()
    {
        if (talent is { } slot && RollbackPrice(slot.tier.Value) is { } price && slot.CanRollback)
        {
            if (
                PlayerPersistence.Instance?.UseCost(
                    CostType.GEM,
                    price,
                    ItemTypes.TALENT,
                    RollbackItem
                ) == true
            )
                slot.Rollback(rollbacktojunior: slot.tier.Value == 1);
        }
        FSM.Instance?.PopState(TransitionType.PopUp);
    }
}
