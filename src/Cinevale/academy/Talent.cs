using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// One academy slot and the talent hired into it: its class, three stats, level (the stats' sum + 1), tier, the next
/// milestone, its income, the price of its next stat step and the wait of a running training or evolution. Every value
/// is reactive and written through to the save under "talent/" and the slot index while the slot is hired.
/// </summary>
public sealed partial class Talent : Component, IPerkHolder, ISkippableWait
{
    public const string HireItem = "HIRE";
    public const string UpgradeItem = "UPGRADE";
    public const string EvolveItem = "EVOLVE";
    public const string SkipItem = "SKIPEVO";
    public const string ClassTerm = "Talent Class/";
    public const string IconPath = "Icon/Talent/";
    public const string TrainingTerm = "Abilities Talent/";
    public const string SkipTimerTerm = WaitSkips.SkipTimerTerm;
    public const string FinishTerm = WaitSkips.FinishTerm;
    public const string ThirdHireTutorialKey = "tutorial/hirethirdtutorialkey";

    /// <summary>Seconds between a granted skip video and its skip.</summary>
    public const float VideoSkipDelaySeconds = 1;

    /// <summary>The class of an empty slot: no id, tier 0, no evolutions and no perk.</summary>
    public static readonly TalentsModel BlankClass = new() { perkType = PerkType.NONE };

    private readonly SerialDisposable bindings = new();
    private WaitHooks? clock;
    private IDisposable? thirdHireWait;

    public TalentsModel model { get; private set; } = BlankClass;

    /// <summary>The class the evolution being claimed leads to.</summary>
    public TalentsModel? evoModel { get; private set; }

    public ReactiveProperty<TalentStatus> status { get; } = new(TalentStatus.EMPTY);
    public ReactiveProperty<bool> isEvolvable { get; } = new(false);
    public ReactiveProperty<int> level { get; } = new(0);
    public ReactiveProperty<int> physical { get; } = new(0);
    public ReactiveProperty<int> charisma { get; } = new(0);
    public ReactiveProperty<int> acting { get; } = new(0);

    /// <summary>Coins spent on this talent since its last evolution result was claimed; a rollback refunds them.</summary>
    public ReactiveProperty<double> rollbackMoney { get; } = new(0);

    /// <summary>Coins per second that the talent earns in a movie.</summary>
    public ReactiveProperty<double> income { get; } = new(0);

    /// <summary>The last server time that the slot received.</summary>
    public DateTime CurrentTime { get; private set; }

    public ReactiveProperty<float> durationProgress { get; } = new(0);
    public ReactiveProperty<float> durationTime { get; } = new(0);

    /// <summary>The slot index in the save keys.</summary>
    public int id { get; set; }

    public ReactiveProperty<string> name { get; } = new("");

    /// <summary>The class name as shown, upper case.</summary>
    public ReactiveProperty<string> clas { get; } = new("");

    /// <summary>The picture path of the class icon.</summary>
    public ReactiveProperty<string> icon { get; } = new("");

    public ReactiveProperty<int> tier { get; } = new(0);

    /// <summary>1 while a finished wait waits for its claim, else 0: the academy badge adds these up.</summary>
    public ReactiveProperty<int> Notif { get; } = new(0);

    public ReactiveProperty<double> upgradePrice { get; } = new(0);
    public ReactiveProperty<double> hirePrice { get; } = new(0);
    public ReactiveProperty<float> gemToSkip { get; } = new(0);

    /// <summary>The caption of the video-skip button while a wait runs.</summary>
    public ReactiveProperty<string> skipAdsCaption { get; } = new("");

    /// <summary>The slot's place in the academy list; it enters the price and income.</summary>
    public int talentCount { get; set; }

    /// <summary>Index of the next milestone row.</summary>
    public int milestone { get; set; }

    /// <summary>The perks of the milestones passed, one per milestone.</summary>
    public List<PerkModel> perkModelList { get; } = [];

    /// <summary>The class perk registered with the perk engine, or none.</summary>
    public PerkModel? perkModel { get; private set; }

    /// <summary>A lesson has locked the stat buttons; starting a milestone is refused meanwhile.</summary>
    public bool disableAnim { get; set; }

    /// <summary>The stat steps a lesson leaves open; the row locks the other buttons.</summary>
    public ReactiveProperty<UpgradeLock> upgradeLock { get; } = new(UpgradeLock.None);

    /// <summary>Where a lesson's pointing hand shows on the row.</summary>
    public ReactiveProperty<LessonHand> hand { get; } = new(LessonHand.None);

    /// <summary>The tag of the lessons' hand loop over the three stat buttons.</summary>
    public const string HandAnimTag = "handAnim";

    /// <summary>Seconds the hand loop rests on each stat button, and then on none.</summary>
    public const float HandStepSeconds = 1;

    /// <summary>The hand-hint loop of the lessons may run.</summary>
    public bool animHand { get; set; } = true;

    /// <summary>When set, every milestone start marks an owed evolution. Off for the game's slots.</summary>
    public bool leftOverEvolve { get; init; }

    /// <summary>An evolution is owed: the level has passed an evolution's cap that the tier has not caught up with.</summary>
    public ReactiveProperty<bool> evolvingLeftOver { get; } = new(false);

    public TalentKeys keys { get; private set; } = new(0);

    /// <summary>The studio whose movie the talent plays in; empty while the talent is free of the studios.</summary>
    public ReactiveProperty<Studio?> studio { get; } = new(null);

    /// <summary>The talent's figure in the city; none for an empty slot.</summary>
    public CharacterAnimation? character { get; set; }

    /// <summary>The slot's row in the academy table, once the table has made it.</summary>
    public TalentItemView? view { get; set; }

    public TalentItemView? GetItemView() => view;

    /// <summary>Shows the slot's whole row again.</summary>
    public void ShowLocked() => view?.Node.SetActive(true);

    /// <summary>Hides the slot's whole row.</summary>
    public void HideLocked() => view?.Node.SetActive(false);

    /// <summary>Whether a studio has the talent in its cast.</summary>
    public bool IsCast => studio.Value is not null;

    /// <summary>A stat step raised the level: the row flashes its level-up effect.</summary>
    public event Action<Talent>? LevelledUp;

    /// <summary>A training was claimed, with its caption.</summary>
    public event Action<Talent, string>? Trained;

    public string G2U_ID => model.G2U_ID;

    public bool IsHired => status.Value != TalentStatus.EMPTY;

    /// <summary>The coins to start the next milestone: the stat price times the world's factor, unrounded.</summary>
    public double EvolvePrice =>
        TalentPricing.EvolvePrice(upgradePrice.Value, Database.World.evoCostMultiplier);

    /// <summary>Whether the milestone to start (or running) is an evolution rather than a training.</summary>
    public bool NextIsEvolution =>
        TalentMilestones.IsEvolutionNext(Milestones, milestone, evolvingLeftOver.Value);

    private static IReadOnlyList<TalentMilestoneModel> Milestones => Database.TalentMilestone;

    private static PlayerPersistence? Player => PlayerPersistence.Instance;

    private PerkTargets Targets => Runtime.Services.Get<PerkTargets>();

    protected override void Awake()
    {
        name.Value = DrawName();
        level.Subscribe(this, static (_, self) => self.OnLevel()).AddTo(this);
        status
            .Subscribe(
                this,
                static (value, self) =>
                {
                    self.Notif.Value = value == TalentStatus.FINISHEVOLVING ? 1 : 0;
                    self.HookClock(value == TalentStatus.EVOLVING);
                }
            )
            .AddTo(this);
        Notif
            .Subscribe(this, static (_, self) => TalentNotificationPresenter.Instance?.CheckNotif())
            .AddTo(this);
        // Back at the stat buttons after a milestone, whatever a lesson locked is open again.
        status
            .CombineLatest(isEvolvable, static (s, e) => s == TalentStatus.HIRED && !e)
            .Where(static upgrading => upgrading)
            .Subscribe(this, static (_, self) => self.LiftLessonLock())
            .AddTo(this);
        // Out of the cast, the figure walks back from its studio spot to its building spot.
        studio
            .Where(s => s is null)
            .Subscribe(this, static (_, self) => self.character?.BackFromStudio())
            .AddTo(this);
    }

    protected override void OnDestroy() => Release();

    /// <summary>
    /// The slot leaves the game at once: no clock, perk, save binding or perk rebuild reaches it any more, even
    /// before its object is gone at the end of the frame.
    /// </summary>
    public void Release()
    {
        HookClock(false);
        bindings.Dispose();
        thirdHireWait?.Dispose();
        thirdHireWait = null;
        if (Runtime.CurrentOrNull is null)
            return;
        Targets.Talents.Remove(this);
        RemovePerk();
        CharacterPool.Of(Runtime).Return(character);
        character = null;
    }

    private void OnLevel()
    {
        CalculateUpgradePrice();
        CalculateIncome();
        CheckEvolve();
    }

    private string DrawName()
    {
        var table = TalentTablePresenter.Instance;
        if (
            table is null
            || table.randomizeFrontName.Count == 0
            || table.randomizeBackName.Count == 0
        )
            return "";
        var texts = TextTable.Of(Runtime);
        var random = Runtime.Random;
        return texts.Get(random.Pick(table.randomizeFrontName))
            + " "
            + texts.Get(random.Pick(table.randomizeBackName));
    }

    // ------------------------------------------------------------------ set-up and load

    /// <summary>Sets up the slot as empty (no class) or hired with a class; a hired slot with saved entries loads them.</summary>
    public void Initialize(TalentStatus newStatus, TalentsModel? row)
    {
        if (row is not null)
            ChangeModel(row);
        status.Value = newStatus;
        if (newStatus == TalentStatus.EMPTY)
            hirePrice.Value = HirePriceOf(TalentTablePresenter.Instance?.talents.Count ?? 0);
        CalculateUpgradePrice();
        if (row is null)
            return;
        keys = new TalentKeys(id);
        if (!Targets.Talents.Contains(this))
            Targets.Talents.Add(this);
        if (Persistence.Exists(keys.G2U_IDKey))
            LoadTalent();
        BindSaving();
        CheckEvolve();
        if (character is null)
            PlaceFigure();
    }

    private void PlaceFigure()
    {
        character = CharacterPool.Of(Runtime).InstantiateCharacter(model);
        BuildingSpotManager.Instance?.ForceSomeoneToMove(character, (int)BuildingType.ACADEMY);
    }

    /// <summary>A figure of the current class takes the old one's spots; the old one goes back to the pool.</summary>
    public void ChangeCharacter()
    {
        if (character is not { } old)
        {
            PlaceFigure();
            return;
        }
        var next = CharacterPool.Of(Runtime).InstantiateCharacter(model);
        if (old.spot is { } home)
            next.ChangeSpot(home);
        if (old.spotStudio is { } studioSpot)
            next.GotoStudio(studioSpot);
        CharacterPool.Of(Runtime).Return(old);
        character = next;
    }

    public static double HirePriceOf(int slot)
    {
        var rows = Database.TalentCost;
        return slot < rows.Count ? rows[slot].talentCost
            : rows.Count > 0 ? rows[^1].talentCost
            : 0;
    }

    // ------------------------------------------------------------------ hiring and stat steps

    /// <summary>The hire button of the empty slot: pays the slot's price and hires the base class.</summary>
    public void Hire()
    {
        if (
            Player is not { } player
            || player.gameStatus is GameStatus.TUTORIALEVOLVE or GameStatus.TUTORIALSECONDEVOLVE
        )
            return;
        if (!player.UseCost(CostType.COIN, hirePrice.Value, ItemTypes.TALENT, HireItem))
            return;
        if (!Persistence.Exists(ThirdHireTutorialKey) && talentCount == 2)
            WaitForStudioPage();
        TalentTablePresenter.Instance?.HireNewTalent();
        SaveHired();
        character?.HireEffect?.Play();
        AddLevel();
    }

    private void WaitForStudioPage()
    {
        if (FSM.Instance is not { } fsm)
            return;
        thirdHireWait?.Dispose();
        thirdHireWait = fsm
            .buildingNumber.Where(page => page == FSM.StudioPage)
            .Take(1)
            .Subscribe(
                this,
                static (_, self) =>
                {
                    self.thirdHireWait = null;
                    UpgradeTalentTutorialPresenter.HireThirdTutorial();
                }
            );
    }

    /// <summary>Hires the first slot of a new or reset academy for free.</summary>
    public void FreeHire()
    {
        TalentTablePresenter.Instance?.HireNewTalent();
        SaveHired();
        AddLevel();
    }

    /// <summary>Restores saved slot <paramref name="slot"/> as hired; its load replaces the base class by the saved one.</summary>
    public void FreeHire(int slot)
    {
        id = slot;
        Initialize(TalentStatus.HIRED, Database.Talents[0]);
        Persistence.SaveToString(model.G2U_ID, keys.G2U_IDKey);
    }

    private void SaveHired()
    {
        Persistence.SaveToString(model.G2U_ID, keys.G2U_IDKey);
        Persistence.SaveToString(milestone, keys.milestoneKey);
        // The status is written at hire, so an entry left by an earlier talent in this slot cannot come back.
        SaveStatus();
    }

    public void AddPhysical() => AddStat(physical);

    public void AddCharisma() => AddStat(charisma);

    public void AddActing() => AddStat(acting);

    private void AddStat(ReactiveProperty<int> stat)
    {
        if (Player is not { } player || !CanRaise(stat, player.coin.Value))
            return;
        if (!player.UseCost(CostType.COIN, upgradePrice.Value, ItemTypes.TALENT, UpgradeItem))
            return;
        stat.Value++;
        AddLevel();
        LevelledUp?.Invoke(this);
        (character?.spotStudio ?? character?.spot)?.StartAnim();
        // What the refund pot grows by is the price of the next step, not the one just paid.
        rollbackMoney.Value += upgradePrice.Value;
    }

    /// <summary>Level + 1: price, income and evolvability follow, and the academy's highest level with them.</summary>
    public void AddLevel()
    {
        level.Value++;
        if (
            TalentTablePresenter.Instance is { } table
            && table.talentHighestLevel.Value < level.Value
        )
            table.talentHighestLevel.Value = level.Value;
        CheckEvolve();
    }

    public void CalculateUpgradePrice() =>
        upgradePrice.Value = TalentPricing.UpgradePrice(
            Database.TVShow[0],
            talentCount,
            level.Value,
            model.G2U_ID,
            PerkPersistence.SavedPerk
        );

    public void CalculateIncome() =>
        income.Value =
            level.Value <= 0
                ? 0
                : TalentPricing.Income(
                    Database.TVShow[0],
                    talentCount,
                    level.Value,
                    TierMultiplier(tier.Value),
                    model.G2U_ID,
                    PerkPersistence.SavedPerk,
                    perkModelList
                );

    private static int TierMultiplier(int tier)
    {
        var rows = Database.EvoTier;
        return rows.Count == 0 ? 1 : rows[Math.Clamp(tier, 0, rows.Count - 1)].tierMultiplier;
    }

    // ------------------------------------------------------------------ perks

    void IPerkHolder.Recalculate(PerkType type)
    {
        if (type == PerkType.TALENT_COST)
            CalculateUpgradePrice();
        else
            CalculateIncome();
    }

    void IPerkHolder.LoadPerk() => loadPerk();

    /// <summary>After a perk rebuild: an evolved class registers its perk again, then the milestone perks return.</summary>
    public void loadPerk()
    {
        if (!IsHired)
            return;
        if (model.tier > 0)
            SavePerk();
        checkMilestoneLeftOver(true);
    }

    public void SavePerk()
    {
        var amount = TalentPricing.ClassPerkAmount(model, PerkPersistence.SavedPerk);
        perkModel = new PerkModel(model.perkType, amount, model.perkTargetID);
        Prize.SavePerk(perkModel);
    }

    public void RemovePerk()
    {
        if (perkModel is null)
            return;
        Prize.RemovePerk(perkModel);
        perkModel = null;
    }

    // ------------------------------------------------------------------ class

    /// <summary>A class's name as a talent of it carries it: its localised name in capitals.</summary>
    public static string ClassName(TextTable texts, string classId) =>
        texts.Get(ClassTerm + classId).ToUpperInvariant();

    public void ChangeModel(TalentsModel row)
    {
        model = row;
        clas.Value = ClassName(TextTable.Of(Runtime), row.G2U_ID);
        icon.Value = IconPath + row.G2U_ID;
        // Talent-cost perks aimed at a class make the price depend on it.
        CalculateUpgradePrice();
    }

    private void ChangeClass(TalentsModel row)
    {
        ChangeModel(row);
        ChangeCharacter();
        Persistence.SaveToString(row.G2U_ID, keys.G2U_IDKey);
    }

    /// <summary>The row's profile buttons: the talent's profile over the academy table.</summary>
    public void OpenProfile()
    {
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.TalentProfile) is { } profile)
            fsm.PushState(profile, TransitionType.Building, this);
    }
}
