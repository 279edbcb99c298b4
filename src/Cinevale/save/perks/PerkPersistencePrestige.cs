namespace Cinevale;

/// <summary>Rebuilds the perks at prominence; it must run after every other reset, or dead perks come back.</summary>
public sealed class PerkPersistencePrestige : PrestigeSystem
{
    public override void Prestige_onPrestige() => PerkPersistence.Instance?.Initialize();
}
