using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The game's design data: 29 read-only tables, read once at start-up from the content folder. Each table has one
/// static getter; the tables belong to the running engine, so games side by side each see their own. Nothing writes a
/// table back and no table is part of the save: loading reads table files only.
/// </summary>
public sealed class Database
{
    private readonly Dictionary<Type, Array> tables = [];

    public static Database Instance => Runtime.Current.Services.Get<Database>();

    /// <summary>Where the game's tables travel with the build.</summary>
    public static string DefaultTablesDirectory =>
        Path.Combine(AppContext.BaseDirectory, "content", "tables");

    /// <summary>True once every table has loaded.</summary>
    public bool IsLoaded => tables.Count == TableCatalog.All.Count;

    public static IReadOnlyList<EvoTierModel> EvoTier => Instance.Rows<EvoTierModel>();

    public static IReadOnlyList<IAPModel> IAP => Instance.Rows<IAPModel>();

    public static IReadOnlyList<TalentsModel> Talents => Instance.Rows<TalentsModel>();

    public static IReadOnlyList<TrophyModel> Trophies => Instance.Rows<TrophyModel>();

    public static IReadOnlyList<TrophiesTeamModel> TrophiesTeam =>
        Instance.Rows<TrophiesTeamModel>();

    public static IReadOnlyList<TVShowMilestoneModel> ShowMilestone =>
        Instance.Rows<TVShowMilestoneModel>();

    public static IReadOnlyList<TVShowModel> TVShow => Instance.Rows<TVShowModel>();

    public static IReadOnlyList<StoreModel> Store => Instance.Rows<StoreModel>();

    public static WorldParameters World => Instance.FirstRow<WorldParameters>();

    public static IReadOnlyList<GenreModel> Genre => Instance.Rows<GenreModel>();

    public static IReadOnlyList<MovieDurationModel> MovieDuration =>
        Instance.Rows<MovieDurationModel>();

    public static IReadOnlyList<MovieMatchModel> MovieMatch => Instance.Rows<MovieMatchModel>();

    public static IReadOnlyList<TalentCostModel> TalentCost => Instance.Rows<TalentCostModel>();

    public static PrestigeModel Prestige => Instance.FirstRow<PrestigeModel>();

    public static IReadOnlyList<DirectorLevelModel> DirectorLevel =>
        Instance.Rows<DirectorLevelModel>();

    public static BonusCarModel BonusCar => Instance.FirstRow<BonusCarModel>();

    public static IReadOnlyList<SecretMovieModel> SecretItems => Instance.Rows<SecretMovieModel>();

    public static IReadOnlyList<StudioModel> Studio => Instance.Rows<StudioModel>();

    public static IReadOnlyList<TalentWaitingModel> TalentWaiting =>
        Instance.Rows<TalentWaitingModel>();

    public static IReadOnlyList<ShowWaitingModel> ShowWaiting => Instance.Rows<ShowWaitingModel>();

    public static IReadOnlyList<TalentRollbackModel> TalentRollback =>
        Instance.Rows<TalentRollbackModel>();

    public static IReadOnlyList<TalentMilestoneModel> TalentMilestone =>
        Instance.Rows<TalentMilestoneModel>();

    public static IReadOnlyList<BundleModel> Bundle => Instance.Rows<BundleModel>();

    public static IReadOnlyList<BoosterModel> Booster => Instance.Rows<BoosterModel>();

    public static LootboxModel Lootbox => Instance.FirstRow<LootboxModel>();

    public static IReadOnlyList<AchievementModel> Achievement => Instance.Rows<AchievementModel>();

    public static IReadOnlyList<TutorialModel> Tutorial => Instance.Rows<TutorialModel>();

    public static AbbreviationCurrencyModel AbbrCurrency =>
        Instance.FirstRow<AbbreviationCurrencyModel>();

    public static BalancingVerModel BalancingVersion => Instance.FirstRow<BalancingVerModel>();

    /// <summary>
    /// Loads the tables in catalog order. A table that cannot be read stops the load there: the tables before it stay
    /// loaded, the later ones stay absent, and the exception names the file, row and field.
    /// </summary>
    public void Load(string tablesDirectory)
    {
        tables.Clear();
        foreach (var table in TableCatalog.All)
            tables[table.RowType] = TableReader.Read(tablesDirectory, table);
    }

    /// <summary>Why the last <see cref="TryLoad"/> failed; nothing after a load that worked.</summary>
    public TableLoadException? LoadFailure { get; private set; }

    /// <summary>Loads as <see cref="Load"/>; a failure goes to the engine's log and gives false.</summary>
    public bool TryLoad(string tablesDirectory, Log log)
    {
        try
        {
            Load(tablesDirectory);
            LoadFailure = null;
            return true;
        }
        catch (TableLoadException ex)
        {
            LoadFailure = ex;
            log.Error(ex.Message, ex);
            return false;
        }
    }

    /// <summary>Sets one table's rows; the content check loads each table on its own to report every broken file.</summary>
    internal void Put(TableInfo table, Array rows) => tables[table.RowType] = rows;

    /// <summary>The loaded rows of a table, in file order; the same list on every call.</summary>
    public IReadOnlyList<TRow> Rows<TRow>() =>
        tables.TryGetValue(typeof(TRow), out var rows)
            ? (TRow[])rows
            : throw new InvalidOperationException(
                $"The table '{TableCatalog.Of<TRow>().FileName}' is not loaded."
            );

    /// <summary>Row 0 of a single-row table; later rows are ignored.</summary>
    public TRow FirstRow<TRow>()
    {
        var rows = Rows<TRow>();
        return rows.Count > 0
            ? rows[0]
            : throw new InvalidOperationException(
                $"The table '{TableCatalog.Of<TRow>().FileName}' has no row."
            );
    }
}
