using Cinevale.Engine;

namespace Cinevale;

/// <summary>Base of the components that reset their part of the game on prominence, registered while enabled.</summary>
public abstract class PrestigeSystem : Component
{
    public abstract void Prestige_onPrestige();

    protected override void OnEnable() => Prestige.onPrestigeE += Prestige_onPrestige;

    protected override void OnDisable() => Prestige.onPrestigeE -= Prestige_onPrestige;
}
