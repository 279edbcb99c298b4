using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Owns the props that director levels add to the city. At start it settles each from the levels reached and
/// reveals the one whose level-up popup was open when the game stopped; afterwards it reveals props by name.
/// Nothing hides a prop after start-up.
/// </summary>
public sealed class PropsPresenter : Component, InitializerStart
{
    private readonly CompositeDisposable waits = new();

    public required IReadOnlyList<PropsView> decors { get; init; }

    public static PropsPresenter? Instance => SceneSingleton<PropsPresenter>.Instance;

    public void InitStart(Action callback)
    {
        var rows = Database.DirectorLevel;
        foreach (var prop in decors)
        {
            var row = rows.FirstOrDefault(r => r.unlocks == prop.PropName);
            if (row is null)
                continue;
            if (
                !Persistence.Exists(UnlockKeys.Row + row.G2U_ID)
                && !Persistence.Exists(UnlockKeys.Row + row.unlocks)
                && !(prop.reachKey is { } reach && Persistence.Exists(reach))
            )
                prop.Close();
            else if (RowRewards.LevelUpPerk(row.RewardType) is null)
                prop.Open();
        }
        if (UnlockPersistence.Instance is { } unlocks)
            unlocks.DecorShown += DecorPopUp;
        if (Persistence.Exists(LevelUpParking.Unlock))
        {
            DecorPopUp(Persistence.LoadFromString<string>(LevelUpParking.Unlock), false);
            Persistence.Delete(LevelUpParking.Unlock);
        }
        callback?.Invoke();
    }

    public void DecorPopUp(string name, bool unlockAgain)
    {
        foreach (var prop in decors)
            if (prop.PropName == name)
                prop.PopUp(unlockAgain);
    }

    /// <summary>
    /// An upgrade revealed where the player can see it: at once when the city shows its page, otherwise the first
    /// time the city arrives there. Each waiting reveal names its own prop.
    /// </summary>
    public void RevealOnPage(string name, int page)
    {
        if (FSM.Instance is not { } fsm || fsm.buildingNumber.Value == page)
        {
            DecorPopUp(name, true);
            return;
        }
        var wait = new SingleAssignmentDisposable();
        wait.Disposable = fsm
            .buildingNumber.Where(p => p == page)
            .Take(1)
            .Subscribe(_ =>
            {
                DecorPopUp(name, true);
                waits.Remove(wait);
            });
        waits.Add(wait);
    }

    protected override void OnDestroy()
    {
        if (UnlockPersistence.Instance is { } unlocks)
            unlocks.DecorShown -= DecorPopUp;
        waits.Dispose();
    }
}
