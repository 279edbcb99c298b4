using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>One member of a launched movie's cast as the result shows it.</summary>
public sealed record CastMember(string Name, string ClassId, double Affinity, double Income)
{
    /// <summary>The member's portrait; none leaves the meter's icon empty.</summary>
    public Sprite? Icon { get; init; }

    /// <summary>The member's figure, drawn as a portrait where no icon is given.</summary>
    public CharacterLook? Look { get; init; }
}
