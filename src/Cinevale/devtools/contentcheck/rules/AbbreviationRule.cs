/*
 * Checks the list of number suffixes in the first AbbreviationCurrencyModel row. Both checks
 * report through the CheckContext and carry on, so a single run lists a short list as well as its
 * bad entries; with no such row the rule stays silent.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>One suffix per power of 1000 from thousands up to the largest finite double.</summary>
public sealed class AbbreviationRule : IContentRule
{
    /// <summary>double.MaxValue has 309 digits: suffix index (309 - 1) / 3 - 1 = 101.</summary>
    public const int SuffixesForEveryDouble = 102;

    public void Check(CheckContext content)
    {
        if (content.First<AbbreviationCurrencyModel>() is not { } abbr)
            return;
        if (abbr.AbbrType.Count < SuffixesForEveryDouble)
            content.Report<AbbreviationCurrencyModel>(
                0,
                "AbbrType",
                $"needs {SuffixesForEveryDouble} suffixes to cover every double, not {abbr.AbbrType.Count}"
            );
        // Ordinal comparison keeps 'a' and 'A' apart. Of two equal suffixes the first passes and
        // the later index is reported.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < abbr.AbbrType.Count; i++)
            if (string.IsNullOrWhiteSpace(abbr.AbbrType[i]) || !seen.Add(abbr.AbbrType[i]))
                content.Report<AbbreviationCurrencyModel>(
                    0,
                    $"AbbrType[{i}]",
                    "suffixes must be non-empty and distinct"
                );
    }
}
