namespace Cinevale;

/// <summary>Prominence leaves no movie in the studios: every backdrop on the lot is emptied.</summary>
public sealed class StudioBuildingViewPrestige : PrestigeSystem
{
    public override void Prestige_onPrestige() => StudioBuildingView.Instance?.ClearBackdrops();
}
