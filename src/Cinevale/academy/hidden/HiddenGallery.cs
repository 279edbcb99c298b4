using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A sheet of the hidden films once two are found, and a found film's page: the game records no found film, so no
/// real state shows either.
/// </summary>
public static class HiddenGallery
{
    public const string Name = "sheet-hidden";
    public const string ListFace = "found";
    public const string FilmFace = "film";

    public static readonly IReadOnlyList<string> Faces = [ListFace, FilmFace];

    public static void Build(Scene scene, string face) =>
        EncyclopediaGallery.Build(scene, face, EncyclopediaGallery.FoundFilms);
}
