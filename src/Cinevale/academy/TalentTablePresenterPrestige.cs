namespace Cinevale;

/// <summary>Prominence for the academy: every talent leaves, and one free base-class talent starts again.</summary>
public sealed class TalentTablePresenterPrestige : PrestigeSystem
{
    public override void Prestige_onPrestige() => TalentTablePresenter.Instance?.ResetAcademy();
}
