using System.Globalization;
using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>
/// What coins mean on a return to the game: the purse and the cheapest and dearest coin purchases open in the
/// academy and in the TV station (the lot's second studio is bought in the first run, its third is paid in gems),
/// each against what the studio earns a minute while the game is open (the shows' collects and the running movies,
/// without taps). A purchase that waits on a training or a season is not open.
/// </summary>
public static class AutoplayDay
{
    public sealed record Figures(
        double Purse,
        double ShowsPerMinute,
        double MoviesPerMinute,
        (double Cheapest, double Dearest)? Academy,
        (double Cheapest, double Dearest)? Shows,
        string Perks
    )
    {
        public double PerMinute => ShowsPerMinute + MoviesPerMinute;

        /// <summary>The cheapest open purchase of either kind, or null when nothing is open.</summary>
        public double? Cheapest =>
            new[] { Academy?.Cheapest, Shows?.Cheapest }.Where(p => p is not null).Min();
    }

    public static Figures Read(Runtime runtime)
    {
        using var _ = runtime.Enter();
        var purse = PlayerPersistence.Instance?.coin.Value ?? 0;
        var shows = TVShowTablePresenter
            .Shows.Where(s => s.status.Value is ShowStatus.UNLOCKED && s.collectTime > 0)
            .Sum(s => s.yieldPerCollect.Value / s.collectTime * 60);
        var movies = (SelectStudioPresenter.Instance?.studios ?? [])
            .Where(s => s.IsRunning && s.durationTime.Value > 0)
            .Sum(s => MovieIncome(s) / s.durationTime.Value * 60);
        return new Figures(purse, shows, movies, AcademyPrice(), ShowPrice(), PerkProducts());
    }

    // The running movie's income as its cast and the perks stand now, worked out aside so the studio keeps its own.
    private static double MovieIncome(Studio studio)
    {
        var cast = studio.featuring.Value;
        var members = cast.Select(t => (t.income.Value, (IReadOnlyList<double>)t.model.affinity))
            .ToArray();
        return Cinevale
            .MovieIncome.Compute(
                members,
                studio.genre.Value?.model.G2U_ID ?? "",
                Database.Genre,
                PerkPersistence.SavedPerk,
                Database.MovieMatch,
                Database.TVShow[0].timeDivider,
                studio.durationTime.Value,
                new double[Cinevale.MovieIncome.CastSlots]
            )
            .Item1;
    }

    private static readonly PerkType[] Summed =
    [
        PerkType.ALL_INCOME,
        PerkType.TALENT_YIELD,
        PerkType.TV_YIELD,
        PerkType.TALENT_COST,
        PerkType.TV_COST,
    ];

    // The product of each kind of perk aimed at everything: what every talent or show of the run is multiplied by.
    private static string PerkProducts() =>
        string.Join(
            ", ",
            Summed.Select(type =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{type} x{PerkPersistence.SavedPerk.Where(p => p.type == type && p.targetID.Any(Prize.AimsAtAll)).Aggregate(1.0, (f, p) => f * p.amount):0.###e+0}"
                )
            )
        );

    private static (double, double)? Range(IEnumerable<double?> prices)
    {
        var open = prices.Where(p => p is > 0).Select(p => p!.Value).ToList();
        return open.Count == 0 ? null : (open.Min(), open.Max());
    }

    private static (double, double)? AcademyPrice() =>
        Range(
            TalentTablePresenter.Talents.Select(t =>
                t.status.Value switch
                {
                    TalentStatus.EMPTY => t.hirePrice.Value,
                    TalentStatus.HIRED when t.isEvolvable.Value => t.EvolvePrice,
                    TalentStatus.HIRED when t.level.Value < MaxTalentLevel() =>
                        t.upgradePrice.Value,
                    _ => (double?)null,
                }
            )
        );

    // The highest level a talent reaches: past it nothing is for sale until a rebirth.
    private static int MaxTalentLevel() =>
        Database.EvoTier.LastOrDefault()?.levelCap ?? int.MaxValue;

    private static (double, double)? ShowPrice() =>
        Range(
            TVShowTablePresenter.Shows.Select(s =>
                s.status.Value switch
                {
                    ShowStatus.LOCKED => s.upgradePrice.Value,
                    ShowStatus.UNLOCKED when s.isEvolvable.Value => ShowFormulas.EvolvePrice(
                        s.upgradePrice.Value,
                        Database.World.evoCostMultiplier
                    ),
                    ShowStatus.UNLOCKED => s.upgradePrice.Value,
                    _ => (double?)null,
                }
            )
        );

    /// <summary>One line: the figures, each price also in minutes of income.</summary>
    public static string Line(int day, Figures f, int bought, double dearest)
    {
        string Price(string what, (double Cheapest, double Dearest)? price) =>
            price is var (cheapest, dearest)
                ? string.Create(
                    CultureInfo.InvariantCulture,
                    $"{what} {cheapest:0.##e+0} to {dearest:0.##e+0} ({Minutes(cheapest, f.PerMinute)} to {Minutes(dearest, f.PerMinute)})"
                )
                : $"{what} none";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"day {day} last visit: purse {f.Purse:0.##e+0} ({Minutes(f.Purse, f.PerMinute)}), income {f.PerMinute:0.##e+0}/min (shows {f.ShowsPerMinute:0.##e+0}, movies {f.MoviesPerMinute:0.##e+0}); open purchases: {Price("academy", f.Academy)}, {Price("shows", f.Shows)}; in the visit {bought} coin purchases, the dearest {dearest:0.##e+0}; perks on all: {f.Perks}"
        );
    }

    private static string Minutes(double price, double perMinute) =>
        perMinute > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{price / perMinute:0.##e+0} min")
            : "no income";
}
