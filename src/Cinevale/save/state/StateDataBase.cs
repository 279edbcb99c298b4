using System.Text.Json;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A record kept whole under one key as JSON text. A copy that cannot be read leaves the record as it is and says so
/// in the log, so a damaged entry never costs the values already in memory.
/// </summary>
public abstract class StateDataBase
{
    public string Key { get; set; } = "";

    public void Save() => Persistence.SaveToString(ToJson(), Key);

    /// <summary>Fills the record from its entry; returns false when there is none or it cannot be read.</summary>
    public bool Load()
    {
        if (Key.Length == 0 || !Persistence.Exists(Key))
            return false;
        var text = Persistence.LoadFromString<string>(Key);
        try
        {
            FromJson(text);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Runtime.Current.Log.Warning(
                $"State record '{Key}' cannot be read and is left as it was: {e.Message}"
            );
            return false;
        }
    }

    protected abstract string ToJson();

    protected abstract void FromJson(string json);
}
