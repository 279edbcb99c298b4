namespace Cinevale;

/// <summary>The academy's word that its third talent is hired and the studio lot has been entered since.</summary>
public delegate void HireThirdTalent();
