/*
 * Reads a JSON fixture that describes one way to damage the content, and applies it to a content
 * folder. Read parses the fixture, ApplyTo writes the damage, and Expect gives the finding line
 * that a check of the folder should then report. The table, text, sound and art parts are
 * independent, and a part the fixture does not have is skipped.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cinevale.Tests.Content;

/// <summary>
/// One fixture of the broken samples: a change to one table row (fields set, or the row deleted), a whole damaged
/// table file, extra texts, extra pictures or a sound recipe, and the finding line that the change must produce.
/// </summary>
internal sealed class BrokenSample
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly JsonObject fixture;

    private BrokenSample(JsonObject fixture) => this.fixture = fixture;

    public string Expect => (string)fixture["expect"]!;

    public static BrokenSample Read(string name) =>
        new(
            JsonNode
                .Parse(File.ReadAllText(Path.Combine(ContentFolders.Samples, name + ".json")))!
                .AsObject()
        );

    /// <summary>
    /// Overwrites files in place, so the folder must be a scratch copy and not the repository's
    /// content.
    /// </summary>
    public void ApplyTo(string content)
    {
        if (fixture["table"] is { } table)
        {
            var path = Path.Combine(content, "tables", (string)table! + ".json");
            // A raw value replaces the whole file, which need not stay valid JSON; without one,
            // the table is read and a single row is patched.
            File.WriteAllText(
                path,
                fixture["raw"] is { } raw ? (string)raw! : Patched(File.ReadAllText(path))
            );
        }
        if (fixture["text"] is JsonObject texts)
        {
            var folder = Path.Combine(content, "text");
            Directory.CreateDirectory(folder);
            var extra = new JsonObject();
            foreach (var (term, text) in texts)
            {
                // A term we already have is changed where it lives, so the sample replaces it rather than doubling it.
                var home = Directory
                    .EnumerateFiles(folder, "*.json")
                    .FirstOrDefault(f =>
                        JsonNode.Parse(File.ReadAllText(f))!.AsObject().ContainsKey(term)
                    );
                if (home is null)
                {
                    // A JSON node can have only one parent, so the value is cloned before it joins
                    // another tree.
                    extra[term] = text?.DeepClone();
                    continue;
                }
                // The file is read afresh for each term, so two changed terms that live in the
                // same file are both kept.
                var terms = JsonNode.Parse(File.ReadAllText(home))!.AsObject();
                terms[term] = text?.DeepClone();
                File.WriteAllText(home, terms.ToJsonString(Indented));
            }
            // Written after the loop, and only if some term was new, so a sample that only changes
            // known terms adds no file.
            if (extra.Count > 0)
                File.WriteAllText(
                    Path.Combine(folder, "sample.json"),
                    extra.ToJsonString(Indented)
                );
        }
        if (fixture["sound"] is JsonObject sound)
            File.WriteAllText(
                Path.Combine(content, "sounds", (string)sound["name"]! + ".json"),
                sound["recipe"]!.ToJsonString(Indented)
            );
        if (fixture["art"] is JsonArray art)
        {
            foreach (var resource in art)
            {
                var path = Path.Combine(content, "art", (string)resource!);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");
            }
        }
    }

    private string Patched(string json)
    {
        var rows = JsonNode.Parse(json)!.AsArray();
        // Counted from zero, in the file's own order.
        var index = (int)fixture["row"]!;
        // The presence of a non-null "delete" decides, not its value: even false removes the row.
        if (fixture["delete"] is not null)
            rows.RemoveAt(index);
        else
            foreach (var (key, value) in fixture["set"]!.AsObject())
                rows[index]![key] = value?.DeepClone();
        return rows.ToJsonString(Indented);
    }
}
