namespace Cinevale;

/// <summary>What the launch result can be handed: a movie already gathered, or the studio that finished it.</summary>
public static class LaunchedMovies
{
    public static LaunchedMovie? From(object? customData) =>
        customData switch
        {
            LaunchedMovie movie => movie,
            Studio studio => Of(studio),
            _ => null,
        };

    /// <summary>
    /// Gathers a finished studio's movie. Working the income out also leaves each member's affinity on the studio,
    /// which the meter shows; the claim works it out again from the same studio.
    /// </summary>
    public static LaunchedMovie Of(Studio studio)
    {
        var income = studio.GetIncomeByDirector();
        var cast = studio.featuring.Value;
        var affinity = studio.affinity;
        var members = new CastMember[cast.Length];
        for (var i = 0; i < cast.Length; i++)
            members[i] = new CastMember(
                cast[i].name.Value,
                cast[i].G2U_ID,
                i < affinity.Length ? affinity[i] : 0,
                cast[i].income.Value
            )
            {
                ClassName = cast[i].clas.Value,
            };
        var genre = studio.genre.Value?.model ?? new GenreModel();
        var genres = Database.Genre;
        var index = 0;
        while (index < genres.Count && genres[index].G2U_ID != genre.G2U_ID)
            index++;
        return new LaunchedMovie
        {
            StudioNumber = studio.studioNumber,
            Genre = genre,
            GenreIndex = index < genres.Count ? index : 0,
            Cast = members,
            DurationTime = studio.durationTime.Value,
            Income = income,
            Recompute = studio.GetIncomeByDirector,
            Finished = () => StudioBuildingView.Instance?.finishStudio(studio),
        };
    }
}
