namespace Cinevale;

/// <summary>The action a held button repeats, or its release.</summary>
public delegate void HoldDelegate();
