/*
 * Shows one show as a list row and passes presses on to it. Open subscribes to the show's status,
 * and each status runs ChangeView, which picks the face, and then ChangeObserver, which binds that
 * face's texts and buttons. Three serial disposables hold the bindings by lifetime: the whole
 * opening, the current status, and the current button of the unlocked face. Setting a new group in
 * one ends the group before it. A press calls a method of the show, and the result comes back
 * through the bound values. Masking, Unmask and PutAway run a lesson's copy of the row.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using Galvorn.FSM;
using R3;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// One row of the show list: the face of its show's status, bound to the show's reactive values while the list is
/// shown. The row only shows and forwards presses; every rule lives in the show.
/// </summary>
public sealed class ShowItemView : Component, IListRow
{
    /// <summary>
    /// SeasonTerm and NextLevelTerm are formatted with a number inside the phrase, while LevelTerm
    /// is only looked up and has its number added after a space.
    /// </summary>
    public const string SeasonTerm = "UI/MENU_TVSHOWPROFILE_SEASON";
    public const string MaxMilestoneTerm = "UI/MENU_TVSHOWPROFILE_MAXMILESTONE";
    public const string NextLevelTerm = "UI/MENU_ACADEMYPROFILE_NEXTLEVEL";
    public const string LevelTerm = "UI/MENU_ACADEMYPROFILE_CURRENTLEVELTITLE";

    /// <summary>How far the yield and season texts stretch on a new value, and for how long each way.</summary>
    public const float PulseScale = 1.5f;

    public const float PulseSeconds = 0.1f;
    public const float PerkEffectSeconds = 1.6f;
    public const float UnlockPopSeconds = 0.3f;

    /// <summary>
    /// Lives from Open to Close: the status subscription and the handlers on the show's events.
    /// </summary>
    private readonly SerialDisposable statusGroup = new();
    /// <summary>
    /// Lives for one status: the bindings of the face on show, replaced by ChangeObserver.
    /// </summary>
    private readonly SerialDisposable faceGroup = new();
    /// <summary>
    /// Lives for one value of isEvolvable on the unlocked face: the bindings of either the upgrade
    /// or the next-season button.
    /// </summary>
    private readonly SerialDisposable evolveGroup = new();
    /// <summary>
    /// Kept so that the next tick, a status change or Close can stop the bar before it is set or
    /// hidden.
    /// </summary>
    private Tween collectTween;
    /// <summary>
    /// Each pulsing text has its own tween field, so a new season does not cut short the pulse of
    /// the earnings.
    /// </summary>
    private Tween earnsPulse;
    private Tween seasonPulse;

    /// <summary>
    /// Setting it binds nothing; Open must follow. While it is null, Open, ChangeObserver,
    /// EvolveView and EvolveListen return early.
    /// </summary>
    public Show? show { get; set; }

    /// <summary>True on a lesson's copy of a row: it shows its show but takes no press.</summary>
    public bool tutorialMaterial { get; set; }

    /// <summary>The lesson's dim under the copy; list rows have none.</summary>
    public DimPanel? masking { get; set; }

    public Node unlocked { get; set; } = null!;
    public Node locked { get; set; } = null!;
    public Node progress { get; set; } = null!;
    public Node launching { get; set; } = null!;
    public Node tile { get; set; } = null!;
    public Node levelBadge { get; set; } = null!;
    public Node lockShade { get; set; } = null!;
    public Image iconImg { get; set; } = null!;
    public Text levelTxt { get; set; } = null!;
    public Button toProfileBtn { get; set; } = null!;
    public Text unlockPerkText { get; set; } = null!;

    public Text earnTitleText { get; set; } = null!;

    /// <summary>The dark badge behind the earnings, shown while a lesson lights them white.</summary>
    public Node earnsBadge { get; set; } = null!;
    public Text nameTxt_unlocked { get; set; } = null!;
    public Text earnsTxt_unlocked { get; set; } = null!;
    public Text seasonText_unlocked { get; set; } = null!;
    public ProgressBar progressBar_unlocked { get; set; } = null!;
    public Text progressTimeTxt_unlocked { get; set; } = null!;
    public Text nextLevelTxt_unlocked { get; set; } = null!;
    public ThemedButton upgradeBtn_unlocked { get; set; } = null!;
    public Text upgradeBtnTitle { get; set; } = null!;
    public Text upgradeCostTxt_unlocked { get; set; } = null!;
    public HoldButton holdUpgradeBtn_unlocked { get; set; } = null!;
    public ThemedButton nextSeasonBtn_unlocked { get; set; } = null!;
    public Text unlockedNextSeasonTitle { get; set; } = null!;
    public Text nextSeasonCostText_unlocked { get; set; } = null!;
    public Node ShowAcceleration { get; set; } = null!;

    public Text nameTxt_locked { get; set; } = null!;
    public Text lockedEarnTitle { get; set; } = null!;
    public Text earnsTxt_locked { get; set; } = null!;
    public ThemedButton unlockBtn_locked { get; set; } = null!;
    public Text unlocklocalizeText { get; set; } = null!;
    public Text unlockCostTxt_locked { get; set; } = null!;
    public Text lockedUnlockBtnTitle { get; set; } = null!;

    public Text nameTxt_progress { get; set; } = null!;
    public Text progressNextSeasonInfoTitle { get; set; } = null!;
    public Text seasonTxtFrom_progress { get; set; } = null!;
    public Text seasonTxtTo_progress { get; set; } = null!;
    public ProgressBar progressBar_progress { get; set; } = null!;
    public Text progressTimeTxt_progress { get; set; } = null!;
    public ThemedButton skipGemBtn { get; set; } = null!;
    public Text skipGemTxt { get; set; } = null!;
    public ThemedButton skipAdsBtn { get; set; } = null!;
    public Text skipAdsTxt { get; set; } = null!;
    public Text progressSkipAdsTitle { get; set; } = null!;

    public Text nameTxt_launching { get; set; } = null!;
    public Text seasonTxt_launching { get; set; } = null!;
    public Text launchingNextSeasonTitle { get; set; } = null!;
    public ThemedButton finishBtn { get; set; } = null!;

    private TextTable Texts => TextTable.Of(Runtime);

    /// <summary>
    /// Looked up when a face is bound, not on each change: a face bound while there is no player
    /// data stays on NoAmount until it is bound again.
    /// </summary>
    private static ReactiveProperty<double> Coins => PlayerPersistence.Instance?.coin ?? NoAmount;

    private static ReactiveProperty<double> Gems => PlayerPersistence.Instance?.gem ?? NoAmount;

    /// <summary>
    /// An unchanging zero balance shared by all rows, for coins and gems alike. It must only be
    /// read, since a value written to it would appear as money in each row that fell back on it.
    /// </summary>
    private static readonly ReactiveProperty<double> NoAmount = new(0);

    /// <summary>Binds the row to its show and shows the face of its status; opening again rebinds, never stacks.</summary>
    public void Open()
    {
        if (show is not { } s)
            return;
        var texts = Texts;
        // Fetched again on each opening, so a row picks up the current language when it is
        // reopened.
        earnTitleText.Content = lockedEarnTitle.Content = texts.Get("UI/MENU_TVSHOW_UNLOCKED_EARN");
        unlockedNextSeasonTitle.Content = texts.Get("UI/MENU_TVSHOW_UNLOCKED_NEXTSEASONBUTTONINFO");
        progressNextSeasonInfoTitle.Content = texts.Get("UI/MENU_TVSHOW_PROGRESS_NEXTSEASONINFO");
        launchingNextSeasonTitle.Content = texts.Get("UI/MENU_TVSHOW_LAUNCHING_NEXTSEASONFINISH");
        lockedUnlockBtnTitle.Content = texts.Get("UI/MENU_TVSHOW_LOCKED_UNLOCKBUTTONINFO");
        upgradeBtnTitle.Content = texts.Get("Extra/UPGRADE");
        iconImg.Picture = s.icon;
        var group = new CompositeDisposable();
        // The current status arrives during this call, so the face is chosen and bound before Open
        // returns. The view goes first, so the bindings then write to a face that is already
        // showing.
        s.status.Subscribe(
                this,
                static (status, self) =>
                {
                    self.ChangeView(status);
                    self.ChangeObserver(status);
                }
            )
            .AddTo(group);
        // Events are not replayed on subscribing, so opening a row plays no effect; only something
        // that happens while it is open does.
        s.Unlocked += UnlockEffect;
        s.LevelledUp += LevelUpEffect;
        s.SeasonClaimed += PerkEffect;
        // Keeps the show it subscribed to, so the handlers leave that show even if the row has
        // been given another one since.
        Disposable
            .Create(
                (self: this, s),
                static x =>
                {
                    x.s.Unlocked -= x.self.UnlockEffect;
                    x.s.LevelledUp -= x.self.LevelUpEffect;
                    x.s.SeasonClaimed -= x.self.PerkEffect;
                }
            )
            .AddTo(group);
        // Ends the previous opening only now. Reopened on the same show, each event goes from one
        // handler to two and, as the old group removes one, back to one.
        statusGroup.Disposable = group;
    }

    /// <summary>Ends every binding of the row; a row without a show closes without effect.</summary>
    public void Close()
    {
        // Setting null ends the bindings but leaves the holders usable, so a closed row can be
        // opened again.
        statusGroup.Disposable = null;
        faceGroup.Disposable = null;
        evolveGroup.Disposable = null;
        collectTween.Kill();
    }

    protected override void OnDestroy()
    {
        Close();
        // Final, unlike Close: a disposed holder disposes at once whatever is put into it later,
        // so a destroyed row cannot become bound again.
        statusGroup.Dispose();
        faceGroup.Dispose();
        evolveGroup.Dispose();
    }

    /// <summary>
    /// Each status has one face, so showing one hides the other three. The shade and the level
    /// badge are opposites: a locked show has the shade and no badge, and the other statuses have
    /// the badge and no shade.
    /// </summary>
    public void ChangeView(ShowStatus status)
    {
        unlocked.SetActive(status == ShowStatus.UNLOCKED);
        locked.SetActive(status == ShowStatus.LOCKED);
        progress.SetActive(status == ShowStatus.EVOLVING);
        launching.SetActive(status == ShowStatus.FINISHEVOLVING);
        lockShade.SetActive(status == ShowStatus.LOCKED);
        levelBadge.SetActive(status != ShowStatus.LOCKED);
    }

    public void ChangeObserver(ShowStatus status)
    {
        // These belong to the unlocked face only. They are ended for each status, and BindUnlocked
        // makes them anew if that face is the one to show; otherwise a hold or a running bar would
        // outlive its face.
        evolveGroup.Disposable = null;
        collectTween.Kill();
        if (show is not { } s)
            return;
        var group = new CompositeDisposable();
        // Stored while still empty, so the old face's bindings end before the new ones begin.
        // Should the status change again during the binding, this group is disposed, and what is
        // added to it afterwards is disposed too.
        faceGroup.Disposable = group;
        unlocklocalizeText.Content = Texts.Get("Extra/UNLOCK");
        foreach (
            var name in (Text[])
                [nameTxt_unlocked, nameTxt_locked, nameTxt_progress, nameTxt_launching]
        )
            name.Content = s.name;
        s.level.Subscribe(
                this,
                static (level, self) => self.levelTxt.Content = self.LevelText(level)
            )
            .AddTo(group);
        // A locked show has no profile to open, so its tile gets no click binding at all; the
        // other three statuses share this one.
        if (status != ShowStatus.LOCKED)
            Click(toProfileBtn, s.OpenProfile).AddTo(group);
        switch (status)
        {
            case ShowStatus.UNLOCKED:
                BindUnlocked(s, group);
                break;
            case ShowStatus.LOCKED:
                BindLocked(s, group);
                break;
            case ShowStatus.EVOLVING:
                BindProgress(s, group);
                break;
            case ShowStatus.FINISHEVOLVING:
                // The season value still counts the old season until the claim, so a show in
                // season 2 announces season 3. It is read once, as the claim brings a new status
                // and a new binding.
                seasonTxt_launching.Content = SeasonText(s.season.Value + 1);
                // The claim's own sound, not the click: the claim rebinds the row.
                finishBtn
                    .OnClick.Subscribe(static _ =>
                        SoundEffect.Instance?.PlaySound(TVShowTablePresenter.ImportantClaim)
                    )
                    .AddTo(group);
                Click(finishBtn, s.Finish, sound: false).AddTo(group);
                break;
        }
    }

    private void BindUnlocked(Show s, CompositeDisposable group)
    {
        // Clears any scale left on the button from the last time this face was used.
        holdUpgradeBtn_unlocked.Node.LocalScale = Vector2.One;
        // Runs again when either the price or the balance changes. A balance equal to the price is
        // enough: 100 coins buy a level priced at 100.
        s.upgradePrice.CombineLatest(Coins, static (price, coin) => price <= coin)
            .Subscribe(this, static (can, self) => self.upgradeBtn_unlocked.Affordable = can)
            .AddTo(group);
        // The current amount arrives on binding, so the text also pulses once when the face
        // appears, not only on a later change.
        s.yieldPerCollect.Subscribe(
                this,
                static (amount, self) =>
                {
                    self.earnsTxt_unlocked.Content = Utility.ToAbbreviation(amount);
                    Pulse(self.earnsTxt_unlocked.Node, ref self.earnsPulse);
                }
            )
            .AddTo(group);
        s.season.Subscribe(
                this,
                static (season, self) =>
                {
                    self.seasonText_unlocked.Content = self.SeasonText(season);
                    Pulse(self.seasonText_unlocked.Node, ref self.seasonPulse);
                }
            )
            .AddTo(group);
        // The cycle's length is read at each tick and not captured, so a changed collect time
        // counts from the next tick on.
        s.durationProgress.Subscribe(
                this,
                static (p, self) => self.CalculateProgressBarNew(p, self.show?.collectTime ?? 1)
            )
            .AddTo(group);
        // The view switches the buttons before the listener binds the one now showing.
        s.isEvolvable.Subscribe(
                this,
                static (e, self) =>
                {
                    self.EvolveView(e);
                    self.EvolveListen(e);
                }
            )
            .AddTo(group);
        // The bonus is a plain value that sends no notice, so it is checked frame by frame. Only
        // the yes or no is compared: going from 1 to 2 shows the sign, while going from 2 to 3
        // changes nothing.
        if (BonusPresenter.Instance is { } hub)
            Observable
                .EveryValueChanged(hub, static h => h.Drone.tvShowProductionBonus > 1)
                .Subscribe(this, static (on, self) => self.ShowAcceleration.SetActive(on))
                .AddTo(group);
    }

    private void BindLocked(Show s, CompositeDisposable group)
    {
        // A locked show's upgradePrice is its unlocking price, so both the button's state and its
        // cost follow the same value.
        s.upgradePrice.CombineLatest(Coins, static (price, coin) => price <= coin)
            .Subscribe(this, static (can, self) => self.unlockBtn_locked.Affordable = can)
            .AddTo(group);
        s.upgradePrice.Subscribe(
                this,
                static (price, self) =>
                    self.unlockCostTxt_locked.Content = Utility.ToAbbreviation(price)
            )
            .AddTo(group);
        earnsTxt_locked.Content = Utility.ToAbbreviation(s.FirstLevelYield);
        unlockBtn_locked
            .OnClick.Subscribe(
                s,
                static (_, show) =>
                {
                    // The evolve lesson holds the station's list still.
                    if (PlayerPersistence.Instance?.gameStatus == GameStatus.TUTORIALEVOLVE)
                        return;
                    // Comes after the lesson check, so a refused press makes no sound either. This
                    // is why the button is bound here directly and not through Click.
                    SoundEffect.Instance?.PlaySound(TVShowTablePresenter.ButtonClick);
                    show.Unlock();
                }
            )
            .AddTo(group);
    }

    private void BindProgress(Show s, CompositeDisposable group)
    {
        // Read once, since both texts stay fixed while the season is in the making: a show in
        // season 3 reads 3 and then 4.
        seasonTxtFrom_progress.Content = SeasonText(s.season.Value);
        seasonTxtTo_progress.Content = SeasonText(s.season.Value + 1);
        s.durationProgressEvolving.Subscribe(
                this,
                static (p, self) =>
                    self.CalculateProgressBarEvolving(p, self.show?.durationTimeEvolving.Value ?? 1)
            )
            .AddTo(group);
        // Given this face's group, so the bindings of both skip buttons end with the face.
        SkipButtons.Bind(
            s,
            Gems,
            (skipGemBtn, skipGemTxt),
            (skipAdsBtn, skipAdsTxt),
            Texts.Get("Extra/WATCH"),
            group
        );
    }

    /// <summary>At the cap the level-up button gives way to the next-season button.</summary>
    public void EvolveView(bool evolvable)
    {
        if (show is not { } s)
            return;
        upgradeBtn_unlocked.Node.SetActive(!evolvable);
        nextSeasonBtn_unlocked.Node.SetActive(evolvable);
        // The maximum is asked first, because a show with no further cap has no next level to
        // name.
        nextLevelTxt_unlocked.Content = s.IsMaxed
            ? Texts.Get(MaxMilestoneTerm)
            : Texts.Format(NextLevelTerm, Invariant.Text(s.NextLevelCap));
    }

    /// <summary>Binds the button of the moment: each hold step buys a level, or the next season is offered.</summary>
    public void EvolveListen(bool evolvable)
    {
        // Taking the old bindings away first also stops a hold in progress: when a step reaches
        // the cap, isEvolvable turns true and the remaining steps no longer reach Upgrade.
        evolveGroup.Disposable = null;
        if (show is not { } s)
            return;
        var group = new CompositeDisposable();
        if (evolvable)
        {
            // The upgrade price serves only as a signal here and its value is dropped. EvolvePrice
            // is a plain property, so it is read again whenever that price or the balance changes.
            s.upgradePrice.CombineLatest(Coins, static (_, coin) => coin)
                .Subscribe(
                    this,
                    static (coin, self) =>
                    {
                        if (self.show is not { } t)
                            return;
                        self.nextSeasonCostText_unlocked.Content = Utility.ToAbbreviation(
                            t.EvolvePrice
                        );
                        self.nextSeasonBtn_unlocked.Affordable = t.EvolvePrice <= coin;
                    }
                )
                .AddTo(group);
            Click(nextSeasonBtn_unlocked, s.StartNextSeason).AddTo(group);
        }
        else
        {
            s.upgradePrice.Subscribe(
                    this,
                    static (price, self) =>
                        self.upgradeCostTxt_unlocked.Content = Utility.ToAbbreviation(price)
                )
                .AddTo(group);
            // Kept in a variable so the very delegate that was added is the one removed later,
            // whatever show the row has by then.
            HoldDelegate step = s.Upgrade;
            holdUpgradeBtn_unlocked.onHoldE += step;
            Disposable
                .Create((hold: holdUpgradeBtn_unlocked, step), static x => x.hold.onHoldE -= x.step)
                .AddTo(group);
        }
        evolveGroup.Disposable = group;
    }

    /// <summary>
    /// A lesson's copy lit over its dim: bound to its show like a list row, but pressing nothing, with the earnings
    /// white on their badge as the guide explains them.
    /// </summary>
    public void Masking()
    {
        tutorialMaterial = true;
        Open();
        LessonMask.DisplayOnly(Node);
        masking?.FadeIn(DimPanel.LightAlpha);
        earnsBadge.SetActive(true);
        // Nothing in this class sets these colours back, so Masking is for a copy made for the
        // lesson and not for a row of the list.
        foreach (var text in (Text[])[earnTitleText, earnsTxt_unlocked])
        {
            text.Color = SKColors.White;
            text.OutlineColor = Palette.Ink;
        }
    }

    /// <summary>
    /// The copy goes: the dim fades out and, then, the dim and the copy's holder hide. At once the station's list,
    /// when it is the top screen, is left and entered again so the real row takes over; the station's page pushes it
    /// again as it is re-entered, so it is pushed here only when it has not been, never stacked over itself.
    /// </summary>
    public void Unmask()
    {
        if (masking is { } dim && dim.Node.ActiveSelf)
        {
            // Stops a fade-in that may still be running, which would otherwise work against the
            // fade-out on the same dim.
            dim.KillTweens();
            dim.TweenFade(0, DimPanel.FadeSeconds).OnComplete(PutAway);
        }
        else
            PutAway();
        // Runs without waiting for the fade. With no state machine, or no list in its slot, there
        // is no real row to bring back.
        if (FSM.Instance is not { } fsm || fsm.State(ScreenSlot.TVShowTable) is not { } table)
            return;
        if (fsm.current != table)
            return;
        fsm.PopState(TransitionType.Building);
        // The station's page pushes its list again as it is re-entered.
        if (fsm.current != table)
            fsm.PushState(table, TransitionType.Building);
    }

    /// <summary>The copy and its dim hidden, and its bindings to the show dropped with them.</summary>
    public void PutAway()
    {
        masking?.Node.SetActive(false);
        // The holder is the copy's parent, so hiding it hides the copy; a copy without a parent is
        // only unbound.
        Node.Parent?.SetActive(false);
        Close();
    }

    /// <summary>The collect bar runs smoothly to full over the rest of the cycle; the tick then sets it again.</summary>
    public void CalculateProgressBarNew(double progress, double time)
    {
        // Stopped before the value is set, or the old tween would write its own value over the new
        // one. At 3 of 10 seconds the label shows 7 seconds, the bar is set to its share and then
        // runs to 1 over those 7. At 10 of 10 the label shows zero and no tween starts.
        collectTween.Kill();
        var left = time - progress;
        progressTimeTxt_unlocked.Content = DurationText.ToTime((float)Math.Max(0, left));
        progressBar_unlocked.Value = ShowFormulas.Share(progress, time);
        if (left <= 0)
            return;
        var bar = progressBar_unlocked;
        collectTween = Tween.To(() => bar.Value, v => bar.Value = v, 1, (float)left);
    }

    /// <summary>
    /// Unlike the collect bar, this one has no tween and moves only when a new progress value
    /// arrives. Progress past the end, such as 12 of 10, shows a remaining time of zero and not a
    /// negative one.
    /// </summary>
    public void CalculateProgressBarEvolving(double progress, double time)
    {
        progressBar_progress.Value = ShowFormulas.Share(progress, time);
        progressTimeTxt_progress.Content = DurationText.ToTime((float)Math.Max(0, time - progress));
    }

    /// <summary>
    /// Stretches the height from 1 to 1.5 and back, 0.1 seconds each way. The scale is reset first
    /// because a value may arrive in mid-stretch; starting from 1.3, say, the text would return to
    /// 1.3. The field comes by reference so the new tween replaces the one just stopped.
    /// </summary>
    private static void Pulse(Node node, ref Tween pulse)
    {
        pulse.Kill();
        node.LocalScale = Vector2.One;
        pulse = node.TweenScaleY(PulseScale, PulseSeconds)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => node.LocalScale = Vector2.One);
    }

    private void UnlockEffect(Show _)
    {
        // Reset before the punch, so effects that follow each other quickly start from full size
        // and do not build on a half-finished one.
        tile.LocalScale = Vector2.One;
        tile.TweenPunchScale(new Vector2(0.25f, 0.25f), UnlockPopSeconds);
    }

    private void LevelUpEffect(Show _)
    {
        levelBadge.LocalScale = Vector2.One;
        levelBadge.TweenPunchScale(new Vector2(0.2f, 0.2f), UnlockPopSeconds);
    }

    /// <summary>A claimed season: the perk's caption flashes over the row and the show's tile pops.</summary>
    private void PerkEffect(Show _, string caption)
    {
        // The caption comes with the event, so the row need not know which perk was claimed.
        ItemCard.PlayFlash(unlockPerkText, caption, PerkEffectSeconds);
        tile.LocalScale = Vector2.One;
        tile.TweenPunchScale(new Vector2(0.25f, 0.25f), UnlockPopSeconds);
    }

    private string SeasonText(int season) => Texts.Format(SeasonTerm, Invariant.Text(season));

    private string LevelText(int value) => Texts.Get(LevelTerm) + " " + Invariant.Text(value);

    /// <summary>
    /// Returns the binding for the caller to add to its group; one left out of a group would
    /// survive the change of face and fire again beside the next.
    /// </summary>
    private static IDisposable Click(Button button, Action action, bool sound = true) =>
        RowClicks.Bind(button, action, sound);
}
