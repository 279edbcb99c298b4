using Cinevale.Engine;

namespace Cinevale;

/// <summary>The opened genres: the first three of the table from the start, the others as director levels open them.</summary>
public sealed class GenrePersistence : Component, InitializerAwake
{
    public const string genreKey = UnlockKeys.Genre;

    /// <summary>Genres open in every game.</summary>
    public const int StartGenres = 3;

    public static GenrePersistence? Instance => SceneSingleton<GenrePersistence>.Instance;

    public List<GenreModel> savedOpenedGenre { get; } = [];

    public static IReadOnlyList<GenreModel> SavedOpenedGenre => Instance?.savedOpenedGenre ?? [];

    public void InitAwake(Action callback) => Initialize(callback);

    public void Initialize(Action? callback)
    {
        savedOpenedGenre.Clear();
        var rows = Database.Genre;
        for (var i = 0; i < Math.Min(StartGenres, rows.Count); i++)
            Persistence.SaveToString(rows[i].G2U_ID, genreKey + rows[i].G2U_ID);
        foreach (var row in rows)
            if (Persistence.Exists(genreKey + row.G2U_ID))
                savedOpenedGenre.Add(row);
        callback?.Invoke();
    }

    internal void Add(GenreModel genre)
    {
        if (!savedOpenedGenre.Contains(genre))
            savedOpenedGenre.Add(genre);
    }
}
