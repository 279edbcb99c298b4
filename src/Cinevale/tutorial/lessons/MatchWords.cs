namespace Cinevale;

/// <summary>The words the match line fills in: the class of the cast's first talent, in capitals, and the genre.</summary>
public static class MatchWords
{
    public static string ClassOf(LaunchedMovie? movie) =>
        movie is { Cast.Count: > 0 } m ? m.Cast[0].ClassName : "";

    public static string GenreOf(LaunchedMovie? movie) => movie?.Genre.genreName ?? "";
}
