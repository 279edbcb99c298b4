/*
 * Drives an academy row by subscribing its nodes to a Talent's reactive properties and sending
 * presses back to that talent. Open follows the slot's status; a new status runs ChangeView, which
 * shows the matching face, and then ChangeObserver, which rebinds texts and buttons. Subscriptions
 * have three lifetimes: statusGroup for the opened row, stateGroup for the present status, and
 * evolveGroup for the stat buttons' hold steps. The node properties must be filled and talent set
 * before Open. Close drops the bindings and permits another Open, while OnDestroy ends the three
 * holders for good.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>
/// One row of the academy table: the face of its slot's status, bound to the talent's reactive values while the
/// academy is shown. The row only shows; every press goes to the talent.
/// </summary>
public sealed partial class TalentItemView : Component, IListRow
{
    public const string TierTerm = "UI/MENU_ACADEMY_FINISHEVO_TIER";
    public const string EvolveTerm = "UI/MENU_ACADEMY_HIRED_BUTTONEVO";
    public const string TrainTerm = "UI/MENU_ACADEMY_HIRED_BUTTONTRAIN";
    public const string TrainingTerm = "UI/MENU_ACADEMY_TRAINING";
    public const string EvolvingTerm = "UI/MENU_ACADEMY_EVOLUTION_ONPROGRESS";
    public const string TrainingOnProgressTerm = "UI/MENU_ACADEMY_EVOLUTION_TRAININGONPROGRESS";
    public const string FinishEvolutionTerm = "UI/MENU_ACADEMY_LAUNCHING_FINISHEVO";
    public const string FinishTrainingTerm = "UI/MENU_ACADEMY_LAUNCHING_FINISHTRAINING";
    public const string LevelTerm = "UI/MENU_ACADEMYPROFILE_CURRENTLEVELTITLE";
    public const string NextTierTerm = "UI/MENU_ACADEMY_HIRED_NEXTTIER";
    public const string TopTierTerm = "UI/MENU_ACADEMY_HIRED_TOPTIER";

    public const string PerSecond = "/s";

    /// <summary>
    /// Assigning to a SerialDisposable disposes what it held before, which is how a rebind drops
    /// old subscriptions. This one holds the status subscription and the two effect handlers added
    /// by Open.
    /// </summary>
    private readonly SerialDisposable statusGroup = new();
    /// <summary>
    /// Replaced by ChangeObserver on a status change; holds the subscriptions behind the face being
    /// shown.
    /// </summary>
    private readonly SerialDisposable stateGroup = new();
    /// <summary>
    /// Kept apart from stateGroup because isEvolvable can flip while the status stays HIRED. The
    /// hold steps then come or go without rebinding the rest of the face.
    /// </summary>
    private readonly SerialDisposable evolveGroup = new();

    /// <summary>
    /// Set this before Open. Several callbacks read it again when they fire, so after giving the
    /// row another talent call Open, or subscriptions to the old one would paint values of the new
    /// one.
    /// </summary>
    public Talent? talent { get; set; }

    /// <summary>
    /// The node properties are null! because TalentItemLayout.Build fills them after construction;
    /// the binding methods use them without null checks.
    /// </summary>
    public Node hired { get; set; } = null!;
    public Node empty { get; set; } = null!;
    public Node Evolving { get; set; } = null!;
    public Node Launching { get; set; } = null!;
    public Node level { get; set; } = null!;
    public Node hiredButtons { get; set; } = null!;
    public Node evolveButtons { get; set; } = null!;

    /// <summary>Holds the portrait of the talent's class.</summary>
    public Node iconHolder { get; set; } = null!;

    /// <summary>
    /// Id of the class whose portrait is in iconHolder, or null when the holder is empty.
    /// ShowPortrait compares against it to avoid rebuilding.
    /// </summary>
    private string? portraitOf;
    public Button toProfileBtn { get; set; } = null!;
    public Text levelTxt { get; set; } = null!;
    public Node used { get; set; } = null!;
    public Text usedTxt_used { get; set; } = null!;
    public Button usedButton { get; set; } = null!;
    public Text nameTxt { get; set; } = null!;
    public Text clasTxt { get; set; } = null!;

    /// <summary>The level at which the talent's next tier comes.</summary>
    public Text nextLevelTxt { get; set; } = null!;
    public Text incomeTxt { get; set; } = null!;
    public PriceTag costTxt { get; set; } = null!;
    public ThemedButton physicalBtn { get; set; } = null!;
    public ThemedButton charismaBtn { get; set; } = null!;
    public ThemedButton actingBtn { get; set; } = null!;
    public Text physicalTxt { get; set; } = null!;
    public Text charismaTxt { get; set; } = null!;
    public Text actingTxt { get; set; } = null!;
    public HoldButton holdPhysical { get; set; } = null!;
    public HoldButton holdCharisma { get; set; } = null!;
    public HoldButton holdActing { get; set; } = null!;

    /// <summary>The lessons' pointing hands over the three stat buttons.</summary>
    public Node handPhy { get; set; } = null!;
    public Node handCha { get; set; } = null!;
    public Node handAct { get; set; } = null!;

    /// <summary>Units the pointing hand bobs up and down.</summary>
    public const float HandBob = 10;
    public const float HandBobSeconds = 0.4f;
    public Node physicalBar { get; set; } = null!;
    public Node charismaBar { get; set; } = null!;
    public Node actingBar { get; set; } = null!;
    public ThemedButton evolveBtn { get; set; } = null!;
    public Text evolveButtonTxt { get; set; } = null!;
    public ThemedButton hireBtn { get; set; } = null!;
    public Text hireCostTxt { get; set; } = null!;
    public Text nameTxt_evolving { get; set; } = null!;
    public Text onProgressTxt { get; set; } = null!;
    public Text tierTxt { get; set; } = null!;
    public ProgressBar progressBar { get; set; } = null!;
    public Text progressingText { get; set; } = null!;
    public ThemedButton skipGem { get; set; } = null!;
    public Text skipGemText { get; set; } = null!;
    public ThemedButton skipAds { get; set; } = null!;
    public Text skipAdsText { get; set; } = null!;
    public Text nameTxt_launching { get; set; } = null!;
    public Text tierTxt_launching { get; set; } = null!;
    public Text FinishLaunchingTxt { get; set; } = null!;
    public ThemedButton finishEvolve { get; set; } = null!;

    /// <summary>The caption that rises over the row when a training is claimed.</summary>
    public Text trainEffectText { get; set; } = null!;

    /// <summary>Seconds the training caption shows.</summary>
    public const float TrainEffectSeconds = 1.6f;

    public const float LevelPulse = 1.15f;
    public const float LevelPulseSeconds = 0.1f;

    private TextTable Texts => TextTable.Of(Runtime);

    /// <summary>Binds the row to its talent and shows the face of its status; opening again rebinds, never stacks.</summary>
    public void Open()
    {
        if (talent is not { } slot)
            return;
        var group = new CompositeDisposable();
        // A ReactiveProperty emits its current value on subscribing, so the face is chosen and
        // bound before Open returns, with no separate first call.
        slot.status.Subscribe(
                this,
                static (status, self) =>
                {
                    self.ChangeView(status);
                    self.ChangeObserver(status);
                }
            )
            .AddTo(group);
        slot.LevelledUp += LevelUpEffect;
        slot.Trained += TrainEffect;
        // Uses the slot captured here, not the talent property, so the handlers are removed from
        // the talent they were added to even if the row has been given another since.
        Disposable
            .Create(
                (self: this, slot),
                static s =>
                {
                    s.slot.LevelledUp -= s.self.LevelUpEffect;
                    s.slot.Trained -= s.self.TrainEffect;
                }
            )
            .AddTo(group);
        // Disposes the group of an earlier Open. If that was for the same talent, it removes one
        // copy of each handler and the copy just added remains.
        statusGroup.Disposable = group;
    }

    private Tween levelPulse;

    private void LevelUpEffect(Talent _)
    {
        levelPulse.Kill();
        // A killed pulse can stop partway, say at 1.1. Without this reset the yoyo would return to
        // 1.1 and leave the badge enlarged. The two loops take 0.1 s up to 1.15 and 0.1 s back.
        level.LocalScale = Vector2.One;
        levelPulse = level.TweenScale(LevelPulse, LevelPulseSeconds).SetLoops(2, LoopType.Yoyo);
    }

    private void TrainEffect(Talent _, string caption) =>
        ItemCard.PlayFlash(trainEffectText, caption, TrainEffectSeconds);

    /// <summary>Ends every binding of the row.</summary>
    public void Close()
    {
        // Null empties a holder but leaves it usable, so the row can be opened again.
        statusGroup.Disposable = null;
        stateGroup.Disposable = null;
        evolveGroup.Disposable = null;
    }

    protected override void OnDestroy()
    {
        // Once disposed, a SerialDisposable disposes whatever is assigned to it, so an Open after
        // this leaves no live subscription behind.
        statusGroup.Dispose();
        stateGroup.Dispose();
        evolveGroup.Dispose();
    }

    /// <summary>
    /// The faces are compared with the status one by one, so at most one is active. The level badge
    /// and the tile serve the three occupied faces alike and depend just on the slot not being
    /// EMPTY.
    /// </summary>
    public void ChangeView(TalentStatus status)
    {
        empty.SetActive(status == TalentStatus.EMPTY);
        hired.SetActive(status == TalentStatus.HIRED);
        Evolving.SetActive(status == TalentStatus.EVOLVING);
        Launching.SetActive(status == TalentStatus.FINISHEVOLVING);
        level.SetActive(status != TalentStatus.EMPTY);
        toProfileBtn.Node.SetActive(status != TalentStatus.EMPTY);
    }

    /// <summary>
    /// Makes the bindings common to the statuses first, then those of one face. The evolving and
    /// launching faces read name and tier once instead of subscribing, so they show the values from
    /// the moment the status was bound.
    /// </summary>
    public void ChangeObserver(TalentStatus status)
    {
        // The hold steps belong to HIRED and no other case replaces them, so they are dropped
        // here. BindHired brings them back through isEvolvable.
        evolveGroup.Disposable = null;
        if (talent is not { } slot)
            return;
        var group = new CompositeDisposable();
        // Stored before it is filled, so the previous status's subscriptions end before the new
        // ones start writing to the same texts and buttons.
        stateGroup.Disposable = group;
        // Without a PlayerPersistence instance a balance of 0 is used: the row still binds, and
        // prices above 0 show as unaffordable.
        var coins = PlayerPersistence.Instance?.coin ?? new ReactiveProperty<double>(0);
        var gems = PlayerPersistence.Instance?.gem ?? new ReactiveProperty<double>(0);
        slot.icon.Subscribe(this, static (_, self) => self.ShowPortrait()).AddTo(group);
        slot.level.Subscribe(
                this,
                static (value, self) => self.levelTxt.Content = self.LevelText(value)
            )
            .AddTo(group);
        if (status != TalentStatus.EMPTY)
        {
            Click(toProfileBtn, slot.OpenProfile).AddTo(group);
            Click(usedButton, slot.OpenProfile).AddTo(group);
        }
        slot.studio.Subscribe(this, static (studio, self) => self.UsedListen(studio)).AddTo(group);
        switch (status)
        {
            case TalentStatus.EMPTY:
                // Emits when either the price or the balance changes. An exact match is enough: a
                // price of 500 with 500 coins is affordable.
                slot.hirePrice.CombineLatest(coins, static (price, coin) => price <= coin)
                    .Subscribe(this, static (can, self) => self.hireBtn.Affordable = can)
                    .AddTo(group);
                slot.hirePrice.Subscribe(
                        this,
                        static (price, self) =>
                            self.hireCostTxt.Content = Utility.ToAbbreviation(price)
                    )
                    .AddTo(group);
                Click(hireBtn, slot.Hire).AddTo(group);
                break;
            case TalentStatus.HIRED:
                BindHired(slot, coins, group);
                break;
            case TalentStatus.EVOLVING:
                nameTxt_evolving.Content = slot.name.Value;
                var evolution = slot.NextIsEvolution;
                onProgressTxt.Content = Texts.Get(
                    evolution ? EvolvingTerm : TrainingOnProgressTerm
                );
                tierTxt.Content = evolution
                    ? TierStep(Texts, TierTerm, slot.tier.Value)
                    : Texts.Get(TrainingTerm);
                // Redraws when durationProgress changes. durationTime is read at that moment, so a
                // change to it alone appears with the next progress value.
                slot.durationProgress.Subscribe(
                        this,
                        static (_, self) => self.CalculateProgressBar()
                    )
                    .AddTo(group);
                SkipButtons.Bind(
                    slot,
                    gems,
                    (skipGem, skipGemText),
                    (skipAds, skipAdsText),
                    emptyCaption: null,
                    group
                );
                break;
            case TalentStatus.FINISHEVOLVING:
                nameTxt_launching.Content = slot.name.Value;
                var evolved = slot.NextIsEvolution;
                // Shows the tier the claim leads to while slot.tier still holds the old one: at
                // tier 2 a finished evolution reads 3, and a finished training reads 2.
                tierTxt_launching.Content = Texts.Format(
                    TierTerm,
                    Invariant.Text(slot.tier.Value + (evolved ? 1 : 0))
                );
                FinishLaunchingTxt.Content = Texts.Get(
                    evolved ? FinishEvolutionTerm : FinishTrainingTerm
                );
                // The claim's own sound first: the claim rebinds the row.
                finishEvolve
                    .OnClick.Subscribe(static _ =>
                        SoundEffect.Instance?.PlaySound(TalentTablePresenter.ImportantClaim)
                    )
                    .AddTo(group);
                Click(finishEvolve, slot.Finish, sound: false).AddTo(group);
                break;
        }
    }

    /// <summary>
    /// The subscriptions fire at once with current values, so the face is filled in when this
    /// returns. That first round also pulses the income and the stats, not just later changes.
    /// </summary>
    private void BindHired(Talent slot, ReactiveProperty<double> coins, CompositeDisposable group)
    {
        slot.name.Subscribe(this, static (name, self) => self.nameTxt.Content = name).AddTo(group);
        slot.clas.Subscribe(this, static (name, self) => self.clasTxt.Content = name).AddTo(group);
        slot.income.Subscribe(
                this,
                static (income, self) =>
                {
                    self.incomeTxt.Content = IncomeText(income);
                    Pulse(self.incomeTxt);
                }
            )
            .AddTo(group);
        Stat(slot.physical, physicalTxt).AddTo(group);
        Stat(slot.charisma, charismaTxt).AddTo(group);
        Stat(slot.acting, actingTxt).AddTo(group);
        // The three stats share one upgrade price, so a single comparison sets the three buttons
        // and the cost tag together.
        slot.upgradePrice.CombineLatest(coins, static (price, coin) => price <= coin)
            .Subscribe(
                this,
                static (can, self) =>
                {
                    self.physicalBtn.Affordable =
                        self.charismaBtn.Affordable =
                        self.actingBtn.Affordable =
                            can;
                    self.costTxt.Affordable = can;
                }
            )
            .AddTo(group);
        slot.upgradePrice.Subscribe(
                this,
                static (price, self) => self.costTxt.Amount.Content = Utility.ToAbbreviation(price)
            )
            .AddTo(group);
        // The first value runs EvolveListen straight away, which picks the button group and, below
        // a milestone, attaches the hold steps.
        slot.isEvolvable.Subscribe(this, static (evolvable, self) => self.EvolveListen(evolvable))
            .AddTo(group);
        slot.tier.Subscribe(
                this,
                static (tier, self) => self.nextLevelTxt.Content = self.NextTierText(tier)
            )
            .AddTo(group);
        slot.upgradeLock.Subscribe(this, static (locked, self) => self.LockStats(locked))
            .AddTo(group);
        slot.hand.Subscribe(this, static (hand, self) => self.ShowHand(hand)).AddTo(group);
        // The evolve price follows the stat price: a cost perk can change it while the row is shown.
        slot.upgradePrice.CombineLatest(coins, static (_, coin) => coin)
            .Subscribe(
                this,
                static (coin, self) =>
                {
                    if (self.talent is not { } t)
                        return;
                    // EvolvePrice is read afresh on each emission. The upgradePrice value itself
                    // is dropped by the combine step and serves just as a signal that prices
                    // moved.
                    self.evolveBtn.Price!.Amount.Content = Utility.ToAbbreviation(t.EvolvePrice);
                    self.evolveBtn.Affordable = t.EvolvePrice <= coin;
                }
            )
            .AddTo(group);
        Click(evolveBtn, slot.StartEvolve, sound: false).AddTo(group);
    }

    /// <summary>
    /// Raising one stat changes the shares of the other two, so an emission from any of them
    /// redraws the whole bar and not a single segment.
    /// </summary>
    private IDisposable Stat(ReactiveProperty<int> stat, Text text) =>
        stat.Subscribe(
            (self: this, text),
            static (value, s) =>
            {
                s.text.Content = Invariant.Text(value);
                Pulse(s.text);
                s.self.CalculateBar();
            }
        );

    /// <summary>A value that changed swells upwards and settles, so the eye finds what the raise bought.</summary>
    private static void Pulse(Text text)
    {
        var node = text.Node;
        // Holding a stat button can raise values faster than a pulse ends. Stopping the old tween
        // and setting Y back to 1 keeps the new one from starting at a swollen height and settling
        // there; X is not animated and keeps its scale.
        node.KillTweens();
        node.LocalScale = new Vector2(node.LocalScale.X, 1);
        node.TweenScaleY(ValuePulse, ValuePulseSeconds).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>The height a changed stat or income swells to, and the time of each way.</summary>
    public const float ValuePulse = 1.5f;

    public const float ValuePulseSeconds = 0.1f;

    /// <summary>Shows the studio marker with the studio's number while the talent is cast.</summary>
    public void UsedListen(Studio? studio)
    {
        used.SetActive(studio is not null && talent is { IsHired: true });
        // studioNumber counts from 0 and the marker from 1, so studio 0 reads 1. Without a studio
        // the text can stay as it is, because the marker is hidden.
        if (studio is not null)
            usedTxt_used.Content = Invariant.Text(studio.studioNumber + 1);
    }

    /// <summary>Switches the hired face between the stat buttons and the milestone button.</summary>
    public void EvolveListen(bool isEvolvable)
    {
        if (talent is not { } slot)
            return;
        hiredButtons.SetActive(!isEvolvable);
        evolveButtons.SetActive(isEvolvable);
        evolveButtonTxt.Content = Texts.Get(slot.NextIsEvolution ? EvolveTerm : TrainTerm);
        // At a milestone the stat steps are detached as well as hidden, so a button still held
        // down no longer raises a stat through this row.
        if (isEvolvable)
        {
            evolveGroup.Disposable = null;
            return;
        }
        // Filled first and assigned last. The assignment disposes the group of an earlier call,
        // which takes away one copy of each step, so repeated calls leave each step attached once.
        var group = new CompositeDisposable();
        Hold(holdPhysical, slot.AddPhysical).AddTo(group);
        Hold(holdCharisma, slot.AddCharisma).AddTo(group);
        Hold(holdActing, slot.AddActing).AddTo(group);
        evolveGroup.Disposable = group;
    }

    /// <summary>A stat button that a lesson keeps shut no longer springs when pressed.</summary>
    public void LockStats(UpgradeLock locked)
    {
        // PhysicalOnly leaves the physical button springing and CharismaOnly the charisma button.
        // Acting has no lock that favours it, so any lock but None stills it. This sets just the
        // animation flag; the hold steps stay attached.
        holdPhysical.disableAnim = locked is UpgradeLock.All or UpgradeLock.CharismaOnly;
        holdCharisma.disableAnim = locked is UpgradeLock.All or UpgradeLock.PhysicalOnly;
        holdActing.disableAnim = locked != UpgradeLock.None;
    }

    private Tween handBob;

    /// <summary>The lesson's hand over one stat button, bobbing, or over none.</summary>
    public void ShowHand(LessonHand hand)
    {
        // The bob loops without end, so it has to be killed here. Otherwise it would run on for a
        // hidden hand, and a second tween would compete with it when that hand is shown again.
        handBob.Kill();
        handPhy.SetActive(hand == LessonHand.Physical);
        handCha.SetActive(hand == LessonHand.Charisma);
        handAct.SetActive(hand == LessonHand.Acting);
        var shown = hand switch
        {
            LessonHand.Physical => handPhy,
            LessonHand.Charisma => handCha,
            LessonHand.Acting => handAct,
            _ => null,
        };
        if (shown is null)
            return;
        var rest = TalentItemLayout.HandRest;
        // A killed bob can leave the hand anywhere between 28 and 38. The yoyo returns to where it
        // started, so starting from rest keeps the hand in that range.
        shown.AnchoredPosition = rest;
        handBob = shown
            .TweenAnchoredY(rest.Y + HandBob, HandBobSeconds)
            .SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The stacked bar of the three stats' shares; empty while every stat is 0.</summary>
    public void CalculateBar()
    {
        if (talent is not { } slot)
            return;
        var width = TalentItemLayout.BarWidth;
        var (p, c, a) = (slot.physical.Value, slot.charisma.Value, slot.acting.Value);
        var sum = p + c + a;
        // The test avoids dividing by 0. Stats of 2, 1 and 1 give shares of 0.5, 0.25 and 0.25,
        // and so widths of about 220.4, 110.2 and 110.2.
        var share = sum <= 0 ? Vector3.Zero : new Vector3(p, c, a) / sum;
        physicalBar.SizeDelta = new Vector2(width * share.X, 0);
        actingBar.SizeDelta = new Vector2(width * share.Z, 0);
        // Charisma takes what the other two leave, so the segments meet without a rounding gap.
        // The test covers two cases where that remainder misleads: at sum 0 it would be the full
        // width, and at c 0 rounding could leave a sliver.
        charismaBar.SizeDelta = new Vector2(
            sum <= 0 || c == 0 ? 0 : width * (1 - share.X - share.Z),
            0
        );
        // The segment is anchored at the bar's middle, so it moves by half the difference of its
        // neighbours' widths. With shares of 0.5 and 0.25 that is about 55.1 to the right, and its
        // left edge meets the physical segment's end at 220.4.
        charismaBar.AnchoredPosition = new Vector2(width * (share.X - share.Z) / 2, 0);
    }

    /// <summary>The wait's bar and the time left, held within the wait however far a resume overshot.</summary>
    public void CalculateProgressBar()
    {
        if (talent is not { } slot)
            return;
        var (progress, time) = (slot.durationProgress.Value, slot.durationTime.Value);
        progressBar.Value = TalentMilestones.Share(progress, time);
        progressingText.Content = DurationText.ToTime(TalentMilestones.SecondsLeft(progress, time));
    }

    /// <summary>The class's portrait in the tile, made again only when the class changes.</summary>
    private void ShowPortrait()
    {
        // The icon change that leads here is just a trigger; the id comes from the model. A talent
        // that is not hired gives null, which empties the holder.
        var id = talent is { IsHired: true } slot ? slot.model.G2U_ID : null;
        if (id == portraitOf)
            return;
        portraitOf = id;
        // Works on a copy, because Destroy may take the node out of Children while the loop is
        // running.
        foreach (var old in iconHolder.Children.ToArray())
            old.Destroy();
        if (id is null)
            return;
        var portrait = Ui.Characters.CharacterFactory.Icon(
            TalentLooks.For(id),
            TalentItemLayout.TileSize - 2 * Theme.Outline
        );
        portrait.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        iconHolder.Add(portrait);
    }

    /// <summary>"Tier t -> Tier t + 1" in the tier wording of <paramref name="term"/>.</summary>
    public static string TierStep(TextTable texts, string term, int tier) =>
        texts.Format(term, Invariant.Text(tier))
        + " \u2192 "
        + texts.Format(term, Invariant.Text(tier + 1));

    /// <summary>
    /// A cap is the level that opens the next tier. When NextEvolutionCap returns null there is no
    /// further tier, and the top tier wording is used.
    /// </summary>
    private string NextTierText(int tier) =>
        TalentMilestones.NextEvolutionCap(Database.TalentMilestone, tier) is { } cap
            ? Texts.Format(NextTierTerm, Invariant.Text(cap))
            : Texts.Get(TopTierTerm);

    private string LevelText(int value) => Texts.Get(LevelTerm) + " " + Invariant.Text(value);

    /// <summary>Incomes below 1 keep one decimal; larger ones are abbreviated.</summary>
    public static string IncomeText(double income) =>
        income < 1
            ? income.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)
            : Utility.ToAbbreviation(income);

    private static IDisposable Click(Button button, Action action, bool sound = true) =>
        RowClicks.Bind(button, action, sound);

    private static IDisposable Hold(HoldButton hold, HoldDelegate step)
    {
        // The same delegate is kept for the removal, so disposing detaches this step and leaves
        // other handlers of the button alone.
        hold.onHoldE += step;
        return Disposable.Create((hold, step), static s => s.hold.onHoldE -= s.step);
    }
}
