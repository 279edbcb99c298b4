using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The active perks every price, income and time reads, rebuilt from scratch out of the owned boosters, the level-up
/// rewards, the bought special taps and the owned trophies; the shows and talents then add their own again. The lists
/// are made once and only ever refilled, so a reference taken early keeps seeing the current perks.
/// </summary>
public sealed class PerkPersistence : Component, InitializerAwake, InitializerStart
{
    public const string ResearchKey = "research/";
    public const string TrophyKey = "trophy/";
    public const string SpecialTapKey = "store/specialTap";
    public const string SecretItemKeys = "SecretItem/";

    private static readonly List<PerkModel> NoPerks = [];
    private readonly HashSet<string> levelUpRows = new(StringComparer.Ordinal);

    public static PerkPersistence? Instance => SceneSingleton<PerkPersistence>.Instance;

    public List<TrophyModel> savedTrophy { get; } = [];
    public List<BoosterModel> savedBooster { get; } = [];
    public List<IAPModel> savedStore { get; } = [];
    public List<PerkModel> savedPerk { get; } = [];
    public List<PerkModel> savedLevelUpPerks { get; } = [];

    /// <summary>The active perks; empty while there is no perk keeper.</summary>
    public static List<PerkModel> SavedPerk => Instance?.savedPerk ?? NoPerks;

    public static IReadOnlyList<TrophyModel> SavedTrophy => Instance?.savedTrophy ?? [];

    public static IReadOnlyList<IAPModel> SavedStore => Instance?.savedStore ?? [];

    public static IReadOnlyList<PerkModel> SavedLevelUpPerk => Instance?.savedLevelUpPerks ?? [];

    private PerkTargets Targets => Runtime.Services.Get<PerkTargets>();

    public void InitAwake(Action callback)
    {
        LoadBoosters();
        LoadTrophies();
        LoadSpecialTaps();
        callback?.Invoke();
    }

    public void InitStart(Action callback)
    {
        foreach (var perk in savedPerk.ToArray())
            Prize.CheckPerk(perk);
        callback?.Invoke();
    }

    private void LoadBoosters()
    {
        savedBooster.Clear();
        foreach (var row in Database.Booster)
        {
            var key = ResearchKey + row.G2U_ID;
            if (!Persistence.Exists(key))
                continue;
            var count = Persistence.LoadFromString<int>(key);
            savedBooster.Add(
                row with
                {
                    count = count,
                    boostersAmount =
                    [
                        .. row.boostersAmount.Select(a => PerkStacking.Booster(a, count)),
                    ],
                }
            );
        }
    }

    private void LoadTrophies()
    {
        savedTrophy.Clear();
        foreach (var row in Database.Trophies)
        {
            var key = TrophyKey + row.G2U_ID;
            if (!Persistence.Exists(key))
                continue;
            var count = Persistence.LoadFromString<int>(key);
            savedTrophy.Add(
                row with
                {
                    count = count,
                    perkAmount = PerkStacking.Trophy(
                        row.perkAmount,
                        row.perkAddition,
                        row.countMilestone,
                        count
                    ),
                }
            );
        }
        // A draw paid for but never claimed is claimed now, before anything reads the owned trophies.
        TrophyClaim.ClaimParked(savedTrophy);
    }

    private void LoadSpecialTaps()
    {
        savedStore.Clear();
        if (!Persistence.Exists(SpecialTapKey))
            return;
        var next = Persistence.LoadFromString<int>(SpecialTapKey);
        for (var type = (int)StoreTypes.SPECIAL_TAP_1; type < next; type++)
            if (Database.IAP.FirstOrDefault(r => (int)r.storeType == type) is { } item)
                savedStore.Add(item);
    }

    /// <summary>Adds a row's level-up perk; a row that already gave its perk this run gives none again.</summary>
    public bool AddLevelUpPerk(string rowId, PerkModel perk)
    {
        if (!levelUpRows.Add(rowId))
            return false;
        savedLevelUpPerks.Add(perk);
        return true;
    }

    /// <summary>Rebuilds the active perks and lets everything that reads them recompute.</summary>
    public void Initialize(Action? callback = null)
    {
        savedPerk.Clear();
        foreach (var booster in savedBooster)
            for (var j = 0; j < booster.Boosters.Count; j++)
            {
                var perk = new PerkModel(
                    booster.Boosters[j],
                    At(booster.boostersAmount, j, 1),
                    [At(booster.boosterTarget, j, "")]
                );
                var same = savedPerk.Find(p =>
                    p.type == perk.type && p.FirstTarget == perk.FirstTarget
                );
                if (same is not null)
                    same.amount = PerkStacking.Merge(same.amount, perk.amount);
                else
                    savedPerk.Add(perk);
                Prize.CheckPerk(perk);
            }
        foreach (var reward in savedLevelUpPerks)
        {
            var same = savedPerk.Find(p => p.type == reward.type);
            if (same is not null)
                same.amount = PerkStacking.Merge(same.amount, reward.amount);
            else
                savedPerk.Add(reward.Copy());
        }
        foreach (var item in savedStore)
            if (
                item.storeType
                is StoreTypes.SPECIAL_TAP_1
                    or StoreTypes.SPECIAL_TAP_2
                    or StoreTypes.SPECIAL_TAP_3
            )
                savedPerk.Add(
                    new PerkModel(PerkType.FINGER_OF_GOLD, item.rewardBase, [""])
                    {
                        chance = item.chance,
                    }
                );
        // The golden finger follows the special taps just rebuilt, the hall's displays the trophies owned.
        SelectStudioPresenter.Instance?.CheckFingerofGold();
        var hall = TrophyPresenter.Instance;
        hall?.InitializeDisplayTrophy();
        foreach (var trophy in savedTrophy)
        {
            var perk = new PerkModel(trophy.perkType, trophy.perkAmount, [""]);
            savedPerk.Add(perk);
            hall?.UnlockTrophy(TrophyClaim.DisplayNumber(Database.Trophies, trophy.G2U_ID));
            Prize.CheckPerk(perk);
        }
        foreach (var show in Targets.Shows)
            show.LoadPerk();
        foreach (var talent in Targets.Talents)
            talent.LoadPerk();
        PlayerPersistence.Instance?.CalculateTapEffect();
        Targets.RaiseGoldenTicketPerksChanged();
        callback?.Invoke();
    }

    private static T At<T>(IReadOnlyList<T> list, int index, T fallback) =>
        index < list.Count ? list[index] : fallback;
}
