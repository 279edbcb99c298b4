using System.Globalization;
using System.Text.Json;

namespace Cinevale.Engine.Localisation;

/// <summary>
/// The game's texts by term, loaded from the JSON files of a folder (see README.md beside this file). A term that
/// is asked for and missing shows as itself and is remembered in <see cref="Missing"/>, so a gallery run can fail on it.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> sources = new(StringComparer.Ordinal);
    private readonly SortedSet<string> missing = new(StringComparer.Ordinal);
    private string[]? sortedTerms;
    private Log? log;

    /// <summary>Every term, in ordinal order.</summary>
    public IReadOnlyList<string> Terms =>
        sortedTerms ??= [.. texts.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Terms asked for that have no text, in ordinal order.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    public int Count => texts.Count;

    /// <summary>The table of a running engine.</summary>
    public static TextTable Of(Runtime runtime)
    {
        var table = runtime.Services.Get<TextTable>();
        table.log ??= runtime.Log;
        return table;
    }

    /// <summary>Loads every *.json file of a folder in name order; a bad file is logged and skipped.</summary>
    /// <returns>The number of files loaded.</returns>
    public int LoadFolder(string folder, Log target)
    {
        log = target;
        if (!Directory.Exists(folder))
        {
            target.Error($"The text folder '{folder}' does not exist.");
            return 0;
        }
        var loaded = 0;
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            if (LoadFile(path, target))
                loaded++;
        return loaded;
    }

    /// <summary>Loads one file of terms; false, with a log line naming the file, when it cannot be read.</summary>
    public bool LoadFile(string path, Log target)
    {
        log = target;
        var name = Path.GetFileName(path);
        try
        {
            using var doc = JsonDocument.Parse(
                File.ReadAllText(path),
                new JsonDocumentOptions
                {
                    CommentHandling = JsonCommentHandling.Skip,
                    AllowTrailingCommas = true,
                }
            );
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                target.Error($"The text file '{name}' must hold one object of term and text.");
                return false;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                    target.Error(
                        $"The text file '{name}': the term '{member.Name}' is not a text."
                    );
                else if (sources.TryGetValue(member.Name, out var first))
                    target.Warning(
                        $"The term '{member.Name}' is in both '{first}' and '{name}'; the first is kept."
                    );
                else
                    Add(member.Name, member.Value.GetString()!, name);
            }
            return true;
        }
        catch (JsonException ex)
        {
            target.Error(
                $"The text file '{name}' is not valid JSON (line {ex.LineNumber + 1}): {ex.Message}"
            );
        }
        catch (IOException ex)
        {
            target.Error($"The text file '{name}' could not be read: {ex.Message}");
        }
        return false;
    }

    public void Add(string term, string text, string source = "")
    {
        texts[term] = text;
        sources[term] = source;
        sortedTerms = null;
    }

    public bool Has(string term) => texts.ContainsKey(term);

    public bool TryGet(string term, out string text) => texts.TryGetValue(term, out text!);

    /// <summary>The term's text; a missing term is its own text and is recorded.</summary>
    public string Get(string term)
    {
        if (texts.TryGetValue(term, out var text))
            return text;
        missing.Add(term);
        return term;
    }

    /// <summary>The terms that begin with <paramref name="prefix"/>, in ordinal order.</summary>
    public IEnumerable<string> TermsStartingWith(string prefix)
    {
        var terms = Terms;
        var start = LowerBound(terms, prefix);
        for (
            var i = start;
            i < terms.Count && terms[i].StartsWith(prefix, StringComparison.Ordinal);
            i++
        )
            yield return terms[i];
    }

    /// <summary>The term's text with its {0}-style holes filled, numbers in the invariant culture.</summary>
    public string Format(string term, params object?[] args)
    {
        var text = Get(term);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            log?.Error($"The text of '{term}' does not fit {args.Length} value(s): \"{text}\"");
            return text;
        }
    }

    private static int LowerBound(IReadOnlyList<string> sorted, string value)
    {
        int low = 0,
            high = sorted.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (string.CompareOrdinal(sorted[mid], value) < 0)
                low = mid + 1;
            else
                high = mid;
        }
        return low;
    }
}
