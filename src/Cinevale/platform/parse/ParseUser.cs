using System.Text.Json.Nodes;

namespace Cinevale.Platform.Parse;

/// <summary>
/// The signed-in backend user: its ids, the id linked per provider and its fields. Field changes
/// stay local until the user is saved; only changed fields are sent. Safe to use from the main
/// thread while a request completes on another.
/// </summary>
public sealed class ParseUser
{
    /// <summary>Members of a user reply that are not fields of the game.</summary>
    private static readonly HashSet<string> ReservedKeys =
    [
        "objectId",
        "createdAt",
        "updatedAt",
        "sessionToken",
        "authData",
        "authDataResponse",
        "ACL",
    ];

    private readonly Lock gate = new();
    private readonly Dictionary<string, JsonNode?> fields = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> sending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> linkedIds = new(StringComparer.Ordinal);

    internal ParseUser(string objectId, string sessionToken)
    {
        ObjectId = objectId;
        SessionToken = sessionToken;
    }

    public string ObjectId { get; }

    /// <summary>The session's credential. Never log it.</summary>
    public string SessionToken { get; }

    /// <summary>True once the fields were fetched from the server in this run.</summary>
    public bool IsDataAvailable { get; private set; }

    public string? Username => GetString("username");

    public bool IsLinked(string provider)
    {
        lock (gate)
            return linkedIds.ContainsKey(provider);
    }

    /// <summary>The id linked for the provider, or the empty text.</summary>
    public string GetLinkedId(string provider)
    {
        lock (gate)
            return linkedIds.GetValueOrDefault(provider, "");
    }

    public IReadOnlyDictionary<string, string> LinkedIds
    {
        get
        {
            lock (gate)
                return new Dictionary<string, string>(linkedIds);
        }
    }

    public bool ContainsField(string key)
    {
        lock (gate)
            return fields.ContainsKey(key);
    }

    /// <summary>A copy of the field's value, or null when absent.</summary>
    public JsonNode? Get(string key)
    {
        lock (gate)
            return fields.TryGetValue(key, out var value) ? value?.DeepClone() : null;
    }

    /// <summary>The field when it holds a text; null when absent or of another kind.</summary>
    public string? GetString(string key)
    {
        lock (gate)
            return
                fields.TryGetValue(key, out var value)
                && value is JsonValue text
                && text.TryGetValue<string>(out var result)
                ? result
                : null;
    }

    /// <summary>Sets a field locally; the next save sends it.</summary>
    public void Set(string key, JsonNode? value)
    {
        if (ReservedKeys.Contains(key))
            throw new ArgumentException("'" + key + "' is kept by the server.", nameof(key));
        lock (gate)
        {
            fields[key] = value?.DeepClone();
            changed.Add(key);
        }
    }

    public void Set(string key, string? value) =>
        Set(key, value is null ? null : JsonValue.Create(value));

    public bool HasChanges
    {
        get
        {
            lock (gate)
                return changed.Count > 0;
        }
    }

    /// <summary>The changed fields as a request body; they count as being sent until the save answers.</summary>
    internal JsonObject TakeChanges()
    {
        lock (gate)
        {
            var body = new JsonObject();
            foreach (var key in changed)
            {
                body[key] = fields.TryGetValue(key, out var value) ? value?.DeepClone() : null;
                sending[key] = sending.GetValueOrDefault(key) + 1;
            }
            changed.Clear();
            return body;
        }
    }

    /// <summary>The server has the fields of a save.</summary>
    internal void ConfirmChanges(JsonObject sent)
    {
        lock (gate)
            Unsend(sent);
    }

    /// <summary>Marks fields of a failed save as changed again, unless set anew meanwhile.</summary>
    internal void RestoreChanges(JsonObject unsent)
    {
        lock (gate)
        {
            Unsend(unsent);
            foreach (var (key, _) in unsent)
                changed.Add(key);
        }
    }

    private void Unsend(JsonObject body)
    {
        foreach (var (key, _) in body)
            if (sending.TryGetValue(key, out var count))
            {
                if (count <= 1)
                    sending.Remove(key);
                else
                    sending[key] = count - 1;
            }
    }

    /// <summary>
    /// Takes the server's copy, except for fields set here and not yet saved or still on their way: a fetch that
    /// answers before a save must not wipe what the save carries.
    /// </summary>
    internal void ReplaceFields(JsonObject reply)
    {
        lock (gate)
        {
            var local = fields
                .Where(f => changed.Contains(f.Key) || sending.ContainsKey(f.Key))
                .ToList();
            fields.Clear();
            foreach (var (key, value) in reply)
            {
                if (!ReservedKeys.Contains(key))
                    fields[key] = value?.DeepClone();
            }
            foreach (var (key, value) in local)
                fields[key] = value;
            if (reply["authData"] is JsonObject authData)
            {
                linkedIds.Clear();
                ReadLinkedIds(authData);
            }
            IsDataAvailable = true;
        }
    }

    /// <summary>Takes the fields a reply carries without dropping local ones.</summary>
    internal void MergeFields(JsonObject reply)
    {
        lock (gate)
        {
            foreach (var (key, value) in reply)
            {
                if (!ReservedKeys.Contains(key) && !changed.Contains(key))
                    fields[key] = value?.DeepClone();
            }
            if (reply["authData"] is JsonObject authData)
                ReadLinkedIds(authData);
        }
    }

    internal void SetLinkedId(string provider, string? id)
    {
        lock (gate)
        {
            if (id is null)
                linkedIds.Remove(provider);
            else
                linkedIds[provider] = id;
        }
    }

    private void ReadLinkedIds(JsonObject authData)
    {
        foreach (var (provider, map) in authData)
        {
            if (ParseAuthData.IdOf(map as JsonObject) is { } id)
                linkedIds[provider] = id;
        }
    }
}
