namespace Cinevale;

/// <summary>The player's state record: it holds nothing of its own yet, so its entry is an empty object.</summary>
public sealed class PlayerStateData : StateDataBase
{
    protected override string ToJson() => "{}";

    protected override void FromJson(string json)
    {
        using var _ = System.Text.Json.JsonDocument.Parse(json);
    }
}
