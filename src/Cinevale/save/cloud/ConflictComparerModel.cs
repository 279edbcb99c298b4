namespace Cinevale;

/// <summary>One lifetime total as the cloud copy and the device hold it.</summary>
public sealed record ConflictComparerModel(double cloudVar, double deviceVar, string keyName);
