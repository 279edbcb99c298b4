/*
 * Gathers the terms of the JSON files directly inside the text folder into one dictionary, which
 * the look-ups then read. CheckContext creates the object empty and calls Load after the tables,
 * so look-ups made earlier find nothing. Malformed content is reported to that context instead of
 * thrown, which lets the remaining files load.
 */
using System.Text.Json;

namespace Cinevale.DevTools;

/// <summary>The localisation terms of the text files: flat JSON objects of term and English text.</summary>
public sealed class TextTerms(CheckContext content)
{
    /// <summary>
    /// Keys are case-sensitive, so "Extra/DAY" and "Extra/Day" are two terms. The file is kept
    /// beside the text so that findings can name it.
    /// </summary>
    private readonly Dictionary<string, (string File, string Text)> terms = new(
        StringComparer.Ordinal
    );

    public IEnumerable<string> All => terms.Keys;

    public bool Has(string term) => terms.ContainsKey(term);

    public string? Text(string term) => terms.TryGetValue(term, out var found) ? found.Text : null;

    /// <summary>
    /// An unknown term yields the folder's name, so a finding about it still has a place to point
    /// to.
    /// </summary>
    public string FileOf(string term) =>
        terms.TryGetValue(term, out var found) ? found.File : "text";

    internal void Load(string directory)
    {
        if (!System.IO.Directory.Exists(directory))
        {
            content.Report("text", null, null, null, "the text folder is missing");
            return;
        }
        // The first file to define a term keeps it, so sorting fixes which one that is: with a
        // term in both a.json and b.json, b.json is reported.
        foreach (
            var path in System
                .IO.Directory.EnumerateFiles(directory, "*.json")
                .Order(StringComparer.Ordinal)
        )
            LoadFile(path, "text/" + Path.GetFileName(path));
    }

    private void LoadFile(string path, string file)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (JsonException ex)
        {
            // LineNumber counts from 0, hence the added 1.
            content.Report(file, null, null, null, $"not valid JSON (line {ex.LineNumber + 1})");
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                content.Report(file, null, null, null, "must be one object of term and text");
                return;
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // A non-string value is not stored, so a later string entry for that term is
                // accepted without a duplicate finding. A name repeated within one file arrives
                // here twice and is reported against that same file.
                if (entry.Value.ValueKind != JsonValueKind.String)
                    content.Report(file, null, null, entry.Name, "the text must be a string");
                else if (terms.TryGetValue(entry.Name, out var first))
                    content.Report(
                        file,
                        null,
                        null,
                        entry.Name,
                        $"the term is also in {first.File}"
                    );
                else
                    terms[entry.Name] = (file, entry.Value.GetString() ?? "");
            }
        }
    }
}
