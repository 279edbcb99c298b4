using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>A premiere's title, drawn at random from the movie names of its genre.</summary>
public static class MovieTitle
{
    public const string Prefix = "Movies Name";

    /// <summary>Where the genre's name begins inside a title term ("Movies Name/mn_" is 15 characters).</summary>
    public const int GenreAt = 15;

    /// <summary>The size and line spacing of the title: one genre's name is long enough to need a smaller one.</summary>
    public const float Size = 40;
    public const float LongSize = 35;
    public const float LongSpacing = 0.75f;
    public const string LongGenre = "Adventure";

    public static List<string> Candidates(IEnumerable<string> terms, string genreName)
    {
        var lower = genreName.ToLowerInvariant();
        var found = new List<string>();
        foreach (var term in terms)
            if (
                term.Length >= GenreAt + genreName.Length
                && term.StartsWith(Prefix, StringComparison.Ordinal)
                && string.CompareOrdinal(term, GenreAt, lower, 0, lower.Length) == 0
            )
                found.Add(term);
        return found;
    }

    /// <summary>The title in capitals, broken over two lines where its text asks; empty when the genre has none.</summary>
    public static string Pick(TextTable texts, string genreName, DeterministicRandom random)
    {
        var candidates = Candidates(texts.TermsStartingWith(Prefix), genreName);
        if (candidates.Count == 0)
            return "";
        var term = candidates[random.Range(0, candidates.Count)];
        return texts.Get(term).ToUpperInvariant().Replace("{0}", "\n", StringComparison.Ordinal);
    }
}
