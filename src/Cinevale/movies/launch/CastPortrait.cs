using Cinevale.Engine;
using Cinevale.Ui;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>A round cast icon that rides on the match meter: a portrait of the member's figure.</summary>
public sealed class CastPortrait : Node
{
    public const float Diameter = 104;

    private Node? face;

    public CastPortrait(string name)
        : base(name)
    {
        SizeDelta = new(Diameter, Diameter);
        AddComponent(new RoundedBox(Palette.Cream) { CornerRadius = Diameter / 2 });
    }

    public void Show(CastMember? member)
    {
        face?.Destroy();
        face = null;
        if (member is null)
            return;
        face = CharacterFactory.Icon(member.Look, Diameter - 2 * Theme.Outline);
        Add(face);
    }
}
