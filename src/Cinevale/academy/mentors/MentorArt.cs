namespace Cinevale;

/// <summary>The pictures named after a mentor's id.</summary>
public static class MentorArt
{
    /// <summary>The mentor's medallion, as the store shows it.</summary>
    public static string StoreIcon(string mentorId) => "Icon/Store/" + mentorId;
}
