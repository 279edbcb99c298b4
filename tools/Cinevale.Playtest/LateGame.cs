using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;

namespace Cinevale.Playtest;

/// <summary>
/// Brings a fresh save to a late game with the game's own operations: the buildings and studios are opened by their
/// save entries, the director stands high on the level table, every allowed talent is hired, every show is bought, a movie
/// runs in each of the three studios and the TV station's list is open, as a player would have it after weeks.
/// </summary>
public static class LateGame
{
    public const int Studios = 3;

    /// <summary>Director levels climbed: enough for every academy slot and building the level table opens.</summary>
    public const int DirectorLevels = 40;

    /// <summary>The level-up popup's button that closes it.</summary>
    public const string LevelUpOkay = "UI/POPUP_LEVELUP_OKAYBUTTON_INFO";

    private const int LevelPopUpsRead = 3;

    /// <summary>The academy's slots once the level table has opened them all.</summary>
    public const int AcademySlots = 8;

    /// <summary>A purse no late-game price empties, so the taps during the run never run dry.</summary>
    public const double Purse = 1e40;

    /// <summary>The building whose list stays open during the run.</summary>
    public const string MenuBuilding = "Dot TV Show";

    /// <summary>What the late game has; the run fails when it falls short of it.</summary>
    public readonly record struct Shape(int Talents, int ShowsOnAir, int MoviesRunning);

    public static void Prepare(PlaytestDriver driver)
    {
        foreach (
            var key in new[]
            {
                UnlockKeys.Academy,
                UnlockKeys.TVShow,
                UnlockKeys.Trophy,
                UnlockKeys.Store,
                UnlockKeys.Research,
                UnlockKeys.Studio2Permanent,
                UnlockKeys.Studio3Permanent,
            }
        )
            driver.Put(key, "true");
        // A late player is past every lesson.
        foreach (var lesson in LessonKeys.All)
            driver.Put("tutorial/" + lesson, "true");
        driver.Put("player/gem", "100000");
        driver.Put("player/directorLevel", Invariant.Text(DirectorLevels));
        driver.Put(PlayerKeys.MaxTalent, Invariant.Text(AcademySlots));
    }

    /// <summary>Plays the running game into the late game and returns what it reached.</summary>
    public static Shape Build(PlaytestDriver driver)
    {
        var runtime = driver.Game!.Runtime;
        using (runtime.Enter())
        {
            var player =
                PlayerPersistence.Instance
                ?? throw new PlaytestFailure("bench: the game has no player");
            Ledger.Plant(player, CostType.COIN, Purse);
            // The level table's rows below the director's level apply as a climb there would have applied them.
            UnlockPersistence.Instance?.LevelUpWalk(DirectorLevels - 1);
        }
        // The level reached shows its popup; the player reads it and closes it.
        for (var i = 0; i < LevelPopUpsRead; i++)
        {
            driver.Wait(2);
            if (driver.CanTap(LevelUpOkay))
                driver.Tap(LevelUpOkay);
        }
        driver.Wait(1);
        using (runtime.Enter())
        {
            HireEveryone();
            BuyEveryShow();
        }
        driver.Wait(1);
        using (runtime.Enter())
            StartMovies();
        driver.Wait(1);
        driver.Tap(MenuBuilding);
        driver.Wait(1);
        using (runtime.Enter())
        {
            Ledger.Plant(PlayerPersistence.Instance!, CostType.COIN, Purse);
            return Measure();
        }
    }

    /// <summary>Where the run's taps land: the first show's upgrade button, held down as a keen player does.</summary>
    public static Vector2 TapPoint(PlaytestDriver driver) =>
        driver.CanTap("Upgrade")
            ? driver.PointOf("Upgrade")
            : throw new PlaytestFailure(
                "bench: the open list shows no upgrade button; " + driver.Screen()
            );

    private static void HireEveryone()
    {
        var table =
            TalentTablePresenter.Instance
            ?? throw new PlaytestFailure("bench: the game has no academy");
        for (var guard = 0; guard < 100; guard++)
        {
            if (table.talents.Count == 0 || table.talents[^1].IsHired)
                return;
            var before = table.talents.Count(t => t.IsHired);
            table.talents[^1].Hire();
            if (table.talents.Count(t => t.IsHired) == before)
                return;
        }
    }

    private static void BuyEveryShow()
    {
        var shows = TVShowTablePresenter.Instance?.shows;
        if (shows is null)
            throw new PlaytestFailure("bench: the game has no TV station");
        for (var guard = 0; guard < 100 && shows.Count > 0; guard++)
        {
            var last = shows[^1];
            if (last.status.Value != ShowStatus.LOCKED)
                return;
            last.Unlock();
            if (last.status.Value == ShowStatus.LOCKED)
                return;
        }
    }

    private static void StartMovies()
    {
        var building =
            StudioPresenter.Instance ?? throw new PlaytestFailure("bench: the game has no studios");
        var studios = SelectStudioPresenter.Instance?.studios ?? [];
        var genres = SelectGenrePresenter.Instance?.genres ?? [];
        var free = TalentTablePresenter
            .Instance!.talents.Where(t => t.IsHired && t.studio.Value is null)
            .ToList();
        if (genres.Count == 0)
            throw new PlaytestFailure("bench: no genre can be chosen");
        var cast = Math.Max(1, free.Count / Studios);
        for (var s = 0; s < Math.Min(Studios, studios.Count); s++)
        {
            building.studioChosen = studios[s];
            building.genreChosen = genres[s % genres.Count];
            building.castChosen.Clear();
            building.castChosen.AddRange(free.Skip(s * cast).Take(Math.Min(cast, 3)));
            building.StartMakingMovie();
        }
    }

    private static Shape Measure() =>
        new(
            TalentTablePresenter.Instance!.talents.Count(t => t.IsHired),
            TVShowTablePresenter.Instance!.shows.Count(s => s.status.Value != ShowStatus.LOCKED),
            SelectStudioPresenter.Instance!.studios.Count(s => s.IsRunning)
        );
}
