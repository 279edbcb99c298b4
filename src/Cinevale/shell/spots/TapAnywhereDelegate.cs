namespace Cinevale;

/// <summary>A listener of presses on the city.</summary>
public delegate void TapAnywhereDelegate();
