namespace Cinevale;

/// <summary>Resets the player record when prominence is taken.</summary>
public sealed class PlayerPersistencePrestige : PrestigeSystem
{
    public override void Prestige_onPrestige() => PlayerPersistence.Instance?.ResetForProminence();
}
