namespace Cinevale;

/// <summary>Prominence rebuilds the three studios from nothing.</summary>
public sealed class SelectStudioPresenterPrestige : PrestigeSystem
{
    public override void Prestige_onPrestige() => SelectStudioPresenter.Instance?.Clear();
}
