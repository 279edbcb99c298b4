namespace Cinevale;

/// <summary>The stat button over which a lesson's pointing hand shows, if any.</summary>
public enum LessonHand
{
    None,
    Physical,
    Charisma,
    Acting,
}
