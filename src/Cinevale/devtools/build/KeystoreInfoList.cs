namespace Cinevale.Devtools.Build;

/// <summary>The signing keys of the release tools, one per bundle.</summary>
public sealed record KeystoreInfoList(KeystoreInfo[] keystores);
