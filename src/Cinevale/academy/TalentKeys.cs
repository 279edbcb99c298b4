/*
 * Builds the strings under which one talent slot's values are saved. Each property is filled once
 * at construction by passing the slot index through Key, so an instance stays bound to that slot.
 * All gathers the same properties, so a key added here must be listed there too, or its entry
 * outlives a removed slot.
 */
using Cinevale.Engine.Formatting;

namespace Cinevale;

/// <summary>The save keys of one academy slot: "talent/" followed by the slot index and the field.</summary>
public sealed class TalentKeys(int id)
{
    public const string Area = "talent/";

    public string G2U_IDKey { get; } = Key(id, "G2U_ID");
    public string levelKey { get; } = Key(id, "level");
    public string phyKey { get; } = Key(id, "phy");
    public string chaKey { get; } = Key(id, "cha");
    public string actKey { get; } = Key(id, "act");
    public string nameKey { get; } = Key(id, "name");
    public string durationProgressKey { get; } = Key(id, "durationProgress");
    public string durationTimeKey { get; } = Key(id, "durationTime");
    /// <summary>
    /// Written when the game pauses; on resume, no time away is requested unless this entry exists.
    /// </summary>
    public string finishdurationTimeKey { get; } = Key(id, "finishdurationTime");
    public string talentStatusKey { get; } = Key(id, "talentstatus");
    public string rollbackMoneyKey { get; } = Key(id, "rollbackmoney");
    public string milestoneKey { get; } = Key(id, "milestone");
    /// <summary>
    /// The stored field name differs from the property name, and changing the text would orphan
    /// values already saved.
    /// </summary>
    public string evolveLeftOverKey { get; } = Key(id, "evolvingleftover");
    public string rollbackIdKey { get; } = Key(id, "rollbackid");
    public string rollbackPhyKey { get; } = Key(id, "rollbackphy");
    public string rollbackChaKey { get; } = Key(id, "rollbackcha");
    public string rollbackActKey { get; } = Key(id, "rollbackact");

    /// <summary>Every entry a slot can write, so a removed slot leaves none behind for the next talent there.</summary>
    public IEnumerable<string> All =>
        [
            G2U_IDKey,
            levelKey,
            phyKey,
            chaKey,
            actKey,
            nameKey,
            durationProgressKey,
            durationTimeKey,
            finishdurationTimeKey,
            talentStatusKey,
            rollbackMoneyKey,
            milestoneKey,
            evolveLeftOverKey,
            rollbackIdKey,
            rollbackPhyKey,
            rollbackChaKey,
            rollbackActKey,
        ];

    /// <summary>
    /// Slot 3 with "level" gives "talent/3/level"; the slash after the index keeps slot 1 from
    /// being a prefix of slot 10.
    /// </summary>
    public static string Key(int id, string field) => Area + Invariant.Text(id) + "/" + field;
}
