using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>The running game's words for a term; outside a game the term itself.</summary>
public static class Terms
{
    public static string Get(string term) =>
        Runtime.CurrentOrNull is { } runtime ? TextTable.Of(runtime).Get(term) : term;

    public static string Format(string term, params object?[] args) =>
        Runtime.CurrentOrNull is { } runtime ? TextTable.Of(runtime).Format(term, args) : term;
}
