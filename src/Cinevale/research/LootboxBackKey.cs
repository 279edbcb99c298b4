namespace Cinevale;

/// <summary>
/// The back key while the lootbox overlay is up: the box is paid and must be seen, so the key only hurries a
/// running opening to its reveal and is otherwise swallowed.
/// </summary>
public static class LootboxBackKey
{
    public static bool Handle(LootboxOpeningView view)
    {
        if (!view.Node.ActiveInHierarchy)
            return false;
        view.FinishReward();
        return true;
    }
}
