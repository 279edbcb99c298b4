namespace Cinevale;

/// <summary>Prominence for the station's building: every show's display goes dark; the building stays in colour.</summary>
public sealed class TVShowBuildingViewPrestige : PrestigeSystem
{
    public override void Prestige_onPrestige() => TVShowPresenter.Instance?.viewInitialize();
}
