namespace Cinevale;

/// <summary>The save entry of a CV entry's badge count, one per director-level row.</summary>
public static class CvKeys
{
    public const string NotifPrefix = "director/notif";

    public static string Notif(DirectorLevelModel row) => NotifPrefix + row.G2U_ID;
}
