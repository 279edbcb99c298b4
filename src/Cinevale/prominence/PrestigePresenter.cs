/*
 * Runs the offer screen as a state of the screen machine. InitStart prepares the view once,
 * OnEnter fills it and binds the two buttons, and OnExit clears the bindings and closes it. Later
 * only pops the screen, while OnPrestige locks the shows, changes the game status and hands over
 * to the effect.
 */
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>The offer of prominence as a screen: later pops it, confirm ends the run and starts prominence.</summary>
public sealed class PrestigePresenter(PrestigeView view, PrestigeEffect effect)
    : PopUpLargePresenter,
        InitializerStart
{
    public static PrestigePresenter? Instance => SceneSingleton<PrestigePresenter>.Instance;

    public PrestigeView view { get; } = view;
    public PrestigeEffect effect { get; } = effect;
    public string? PrestigeConfirm { get; set; } = "prominence_confirm";
    public string? ButtonClick { get; set; } = "click";
    public string? ButtonNo { get; set; } = "button_no";

    /// <summary>The director level prominence was taken at; the claim shows it.</summary>
    public int prominenceLevel { get; private set; } = 1;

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
        defaultThings?.OpenPrestige();
        var level = PlayerPersistence.Instance?.directorLevel.Value ?? 1;
        view.Open(
            TrophyTablePresenter.incomeGoldenTicket,
            Database.Prestige.coinPerProminence,
            level
        );
        // Bindings last for one visit: they go into disposables and OnExit clears them. If they
        // outlived the visit, a second entry would make one press call the handler twice.
        view.prestigeBtn.OnClick.Subscribe(this, static (_, self) => self.OnPrestige())
            .AddTo(disposables);
        view.laterBtn.OnClick.Subscribe(this, static (_, self) => self.Later()).AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        base.OnExit(cause, type);
        ClearBindings();
        view.Close();
    }

    /// <summary>Confirms: from here the record takes no credit and the back key rests until the claim.</summary>
    public void OnPrestige()
    {
        // Without a player, or while the effect is running, a press changes nothing, so a repeated
        // confirm cannot start the effect again.
        if (PlayerPersistence.Instance is not { } player || effect.Running)
            return;
        ProminenceRun.LockShows();
        player.gameStatus = GameStatus.PRESTIGE;
        SoundEffect.Instance?.PlaySound(PrestigeConfirm);
        // Copied before the effect starts, so the claim can show the level of the run that ended
        // whatever the player's level becomes afterwards.
        prominenceLevel = player.directorLevel.Value;
        PopIfOnTop();
        effect.ProminenceEffect();
    }

    public void Later()
    {
        SoundEffect.Instance?.PlaySound(ButtonNo);
        PopIfOnTop();
    }

    public void Share() => SoundEffect.Instance?.PlaySound(ButtonClick);
}
