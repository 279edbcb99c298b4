namespace Cinevale.Devtools.Build;

/// <summary>
/// One signing key of the release tools. The game never reads or writes these: they belong to the machine that
/// signs releases, never to the repository or a build.
/// </summary>
public sealed record KeystoreInfo(
    string bundleID,
    string keystoreFile,
    string keystorePass,
    string keyaliasName,
    string keyaliasPass
)
{
    public const string KEYSTORE_INFO_FILE = "Tamberlo-Keystore-Info.txt";
}
