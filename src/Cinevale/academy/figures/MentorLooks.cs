using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// The mentors' looks: older hands than any talent (silver hair), each with the tool of the trade whose reward they
/// bring.
/// </summary>
public static class MentorLooks
{
    private static readonly Dictionary<string, CharacterLook> looks = new(StringComparer.Ordinal)
    {
        // The producer brings coins: a night-blue suit, a top hat and the briefcase of deals.
        ["mentor_00"] = new(
            HairStyle.Short,
            CharacterColors.HairSilver,
            Costume.Suit,
            new(FigureColors.Night, FigureColors.Gold, FigureColors.Gold, FigureColors.Night),
            Prop.Briefcase,
            CharacterColors.SkinTan,
            Headwear.TopHat
        ),
        // The jeweller brings gems: a blue vest, a loupe-like pair of glasses and a gem held up to the light.
        ["mentor_01"] = new(
            HairStyle.Bun,
            CharacterColors.HairSilver,
            Costume.Vest,
            new(FigureColors.Sky, FigureColors.Gold, FigureColors.Violet, FigureColors.Night),
            Prop.Gem,
            CharacterColors.SkinBrown,
            Headwear.Glasses,
            Expression.Cheer
        ),
        // The scientist brings star points: a white lab coat, wild hair and a bubbling flask.
        ["mentor_02"] = new(
            HairStyle.Curly,
            CharacterColors.HairSilver,
            Costume.Coat,
            new(FigureColors.White, FigureColors.Pink, FigureColors.Pink, FigureColors.Night),
            Prop.Flask,
            CharacterColors.SkinFair,
            Headwear.Shades
        ),
    };

    public static IEnumerable<string> Ids => looks.Keys;

    /// <summary>A mentor's look; a mentor without one has no figure.</summary>
    public static CharacterLook? For(string mentorId) =>
        looks.TryGetValue(mentorId, out var look) ? look : null;
}
