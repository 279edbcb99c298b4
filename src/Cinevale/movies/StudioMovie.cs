/*
 * Packs a studio's finished movie into a LaunchedMovie, pairing cast members with the studio's
 * affinity values by position. Income is worked out once here, while Recompute passes on the
 * studio's own method so a later call gets a fresh figure.
 */
using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>A finished studio's movie as the launch result takes it: its income now, and again at the claim.</summary>
public static class StudioMovie
{
    public static LaunchedMovie Of(Studio studio)
    {
        var income = studio.GetIncomeByDirector();
        // A studio without a genre gets a blank model, so Genre is not null in the result.
        var genre = studio.genre.Value?.model ?? new GenreModel();
        var cast = new List<CastMember>();
        var featuring = studio.featuring.Value;
        // The affinity list must be at least as long as the cast, because both are read with the
        // same index.
        for (var i = 0; i < featuring.Length; i++)
        {
            var talent = featuring[i];
            cast.Add(
                new CastMember(
                    talent.name.Value,
                    talent.model.G2U_ID,
                    studio.affinity[i],
                    talent.income.Value
                )
                {
                    Look = TalentLooks.For(talent.model.G2U_ID),
                }
            );
        }
        return new LaunchedMovie
        {
            StudioNumber = studio.studioNumber,
            Genre = genre,
            GenreIndex = IndexOf(genre),
            Cast = cast,
            DurationTime = studio.durationTime.Value,
            Income = income,
            Recompute = studio.GetIncomeByDirector,
            Finished = () => StudioBuildingView.Instance?.finishStudio(studio),
        };
    }

    private static int IndexOf(GenreModel genre)
    {
        var rows = Database.Genre;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].G2U_ID == genre.G2U_ID)
                return i;
        // An id found in no row gives 0, which callers cannot tell from a match on the first row.
        return 0;
    }
}
