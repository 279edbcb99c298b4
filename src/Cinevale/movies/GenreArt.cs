namespace Cinevale;

/// <summary>Where each genre's pictures lie among the game's art.</summary>
public static class GenreArt
{
    public static string Icon(string genreId) => "Icon/Genre/" + genreId;

    public static string Seal(string genreId) => "Icon/Launching/" + genreId;

    public static string Backdrop(string backdrop) => "Backdrop/" + backdrop;
}
