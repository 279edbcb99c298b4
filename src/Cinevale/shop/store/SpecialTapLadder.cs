namespace Cinevale;

/// <summary>
/// The golden-tap levels, bought in order: the level on sale is the store type of the next level (4 at first), and 7
/// once all three are owned. Each level bought adds its golden-finger perk at once.
/// </summary>
public sealed class SpecialTapLadder(IntegerVariable level)
{
    public const string Key = "store/specialTap";
    public const int First = (int)StoreTypes.SPECIAL_TAP_1;
    public const int AllOwned = (int)StoreTypes.SPECIAL_TAP_3 + 1;

    public IntegerVariable Level { get; } = level;

    public static bool IsLevel(StoreTypes kind) =>
        kind is StoreTypes.SPECIAL_TAP_1 or StoreTypes.SPECIAL_TAP_2 or StoreTypes.SPECIAL_TAP_3;

    public void Load() =>
        Level.SetValue(Persistence.Exists(Key) ? Persistence.LoadFromString<int>(Key) : First);

    /// <summary>Whether a level's entry is on sale: only the level equal to the ladder's.</summary>
    public bool OnSale(StoreTypes kind) => IsLevel(kind) && (int)kind == Level.Value;

    /// <summary>Grants a level once; a level already among the owned taps grants nothing more.</summary>
    public void Buy(IAPModel row)
    {
        var owned = PerkPersistence.Instance?.savedStore;
        if (owned is null || owned.Exists(r => r.G2U_ID == row.G2U_ID))
            return;
        owned.Add(row);
        Prize.SavePerk(
            new PerkModel(PerkType.FINGER_OF_GOLD, row.rewardBase, [""]) { chance = row.chance }
        );
        MoveTo((int)row.storeType + 1);
        SelectStudioPresenter.Instance?.CheckFingerofGold();
    }

    public void MoveTo(int next)
    {
        Persistence.SaveToString(next, Key);
        Level.SetValue(next);
    }
}
