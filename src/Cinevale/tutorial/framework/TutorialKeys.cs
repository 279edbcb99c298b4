namespace Cinevale;

/// <summary>
/// The lessons' save keys: "tutorial/" and a lower-case name, stored as true. Only their existence counts, so a key
/// stored with any value marks its lesson, and nothing ever removes one.
/// </summary>
public static class TutorialKeys
{
    public const string Prefix = "tutorial/";

    public static string PathOf(string name) => Prefix + name;

    public static bool Exists(string name) => Persistence.Exists(PathOf(name));

    public static void Save(string name) => Persistence.SaveToString(true, PathOf(name));
}
