/*
 * Ties each row type to the file that holds its rows. Database.Load walks the list from top to
 * bottom and stores each result under its row type, while Database.Rows and FirstRow use the
 * lookup by type to name the file in their errors.
 */
namespace Cinevale;

/// <summary>The 29 game tables in load order. A file is named after its table field.</summary>
public static class TableCatalog
{
    /// <summary>
    /// Row types must be unique here: Database keys its tables by them and compares their count
    /// with this list's, so a repeated type would keep IsLoaded false. The first argument gives the
    /// file name, as "evoTier" gives evoTier.json.
    /// </summary>
    public static IReadOnlyList<TableInfo> All { get; } =
    [
        new("evoTier", typeof(EvoTierModel), false),
        new("iap", typeof(IAPModel), false),
        new("talents", typeof(TalentsModel), false),
        new("trophies", typeof(TrophyModel), false),
        new("trophiesTeam", typeof(TrophiesTeamModel), false),
        new("showMilestone", typeof(TVShowMilestoneModel), false),
        new("tvShow", typeof(TVShowModel), false),
        new("stores", typeof(StoreModel), false),
        new("world", typeof(WorldParameters), true),
        new("genres", typeof(GenreModel), false),
        new("movieDuration", typeof(MovieDurationModel), false),
        new("movieMatch", typeof(MovieMatchModel), false),
        new("talentCost", typeof(TalentCostModel), false),
        new("prestige", typeof(PrestigeModel), true),
        new("directorLevel", typeof(DirectorLevelModel), false),
        new("bonusCar", typeof(BonusCarModel), true),
        new("secretMovie", typeof(SecretMovieModel), false),
        new("studioModel", typeof(StudioModel), false),
        new("talentWaitingModel", typeof(TalentWaitingModel), false),
        new("showWaitingModel", typeof(ShowWaitingModel), false),
        new("talentRollbackModel", typeof(TalentRollbackModel), false),
        new("talentMilestoneModel", typeof(TalentMilestoneModel), false),
        new("bundleModel", typeof(BundleModel), false),
        new("boosterModel", typeof(BoosterModel), false),
        new("lootboxModel", typeof(LootboxModel), true),
        new("achievementModel", typeof(AchievementModel), false),
        new("tutorialModel", typeof(TutorialModel), false),
        new("abbrCurrencyModel", typeof(AbbreviationCurrencyModel), true),
        new("balancingVersionModel", typeof(BalancingVerModel), true),
    ];

    /// <summary>
    /// Scans the list for the first entry of the row type; a type with no entry throws
    /// InvalidOperationException.
    /// </summary>
    public static TableInfo Of<TRow>() => All.First(t => t.RowType == typeof(TRow));
}
