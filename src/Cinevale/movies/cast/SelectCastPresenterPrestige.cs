namespace Cinevale;

/// <summary>Prominence clears the academy, so the cast list is built anew on its next visit.</summary>
public sealed class SelectCastPresenterPrestige : PrestigeSystem
{
    public override void Prestige_onPrestige() => SelectCastPresenter.Instance?.Clear();
}
