namespace Cinevale;

/// <summary>What the launch result can be handed: a movie already gathered, or the studio that finished it.</summary>
public static class LaunchedMovies
{
    public static LaunchedMovie? From(object? customData) =>
        customData switch
        {
            LaunchedMovie movie => movie,
            _ => null,
        };
}
