namespace Cinevale.Platform.OtherPlatform;

public enum UserCredentialState
{
    Revoked = 0,
    Authorized = 1,
    NotFound = 2,
}
