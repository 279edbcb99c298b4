using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>One member of a launched movie's cast as the result shows it: name, class, affinity for the genre, income.</summary>
public sealed record CastMember(string Name, string ClassId, double Affinity, double Income)
{
    /// <summary>The class's name as the talent carries it, in capitals.</summary>
    public string ClassName { get; init; } = "";

    /// <summary>The member's figure, drawn as the portrait that rides on the meter.</summary>
    public CharacterLook Look { get; init; } = TalentLooks.For(ClassId);
}
