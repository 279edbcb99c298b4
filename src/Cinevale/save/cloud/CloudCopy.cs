using System.Text.Json;
using Cinevale.Engine.Storage;

namespace Cinevale;

/// <summary>
/// A downloaded save, checked whole before anything is replaced: one JSON object of plain values whose names are
/// valid save keys, with the version member of this game's save layout. Anything else is refused with the reason.
/// </summary>
public sealed class CloudCopy
{
    private CloudCopy(IReadOnlyList<KeyValuePair<string, object>> members) => Members = members;

    /// <summary>The members in the order they came, values typed as the JSON gave them.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Members { get; }

    public bool TryGet(string key, out object value)
    {
        foreach (var (k, v) in Members)
            if (k == key)
            {
                value = v;
                return true;
            }
        value = "";
        return false;
    }

    /// <summary>The copy, or null with the reason it cannot replace the device's save.</summary>
    public static CloudCopy? Parse(string json, out string problem)
    {
        problem = "";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            problem = $"The cloud save is not JSON: {ex.Message}";
            return null;
        }
        using (document)
            return Read(document.RootElement, out problem);
    }

    private static CloudCopy? Read(JsonElement root, out string problem)
    {
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "The cloud save is not a JSON object.";
            return null;
        }
        var members = new List<KeyValuePair<string, object>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (StorageKey.Problem(member.Name) is { } refused)
            {
                problem = refused;
                return null;
            }
            if (!seen.Add(member.Name))
            {
                problem = $"The cloud save names '{member.Name}' twice.";
                return null;
            }
            if (Plain(member.Value) is not { } value)
            {
                problem =
                    $"The cloud save's '{member.Name}' is a {member.Value.ValueKind}, not a plain value.";
                return null;
            }
            members.Add(new(member.Name, value));
        }
        var copy = new CloudCopy(members);
        if (!copy.TryGet(PersistenceManager.VER_APPEND, out var version))
            problem = "The cloud save has no version.";
        else if (!IsThisVersion(version))
            problem =
                $"The cloud save is of version {StoredText.From(version)}, this game keeps version {PersistenceManager.PersistenceVersion}.";
        return problem.Length == 0 ? copy : null;
    }

    private static bool IsThisVersion(object version) =>
        ValueConversion.To<long>(version, out var failed) == PersistenceManager.PersistenceVersion
        && !failed
        && version is not bool;

    private static object? Plain(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number => value.GetDouble(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        };
}
