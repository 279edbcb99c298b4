namespace Cinevale;

/// <summary>The terms the profile panel writes by itself, beside the captions its layout names.</summary>
public static class ProfileTerms
{
    public const string Max = "Extra/MAX";
    public const string MaxMilestone = "Extra/MAXMILESTONE";
    public const string Login = "Extra/LOGIN";
    public const string Logout = "Extra/LOGOUT";
    public const string Connected = "Extra/CONNECTED";
    public const string Disconnected = "Extra/DISCONNECTED";

    /// <summary>Signed in, but the cloud save could not be read or reached this run.</summary>
    public const string CloudFailing = "Extra/CONNECTED_NOCLOUD";

    /// <summary>The crown shown once no level is left to reach.</summary>
    public const string MaxIcon = "Icon/Other/other_05";
}
