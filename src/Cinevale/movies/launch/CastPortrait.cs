using Cinevale.Engine;
using Cinevale.Ui;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>A round cast icon that rides on the match meter: the member's icon, or a portrait of the figure.</summary>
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
        var inner = Diameter - 2 * Theme.Outline;
        if (member.Icon is { } icon)
            face = new Node("Icon") { SizeDelta = new(inner, inner) }.With(
                new Image(icon) { PreserveAspect = true }
            );
        else if (member.Look is { } look)
            face = CharacterFactory.Icon(look, inner);
        if (face is not null)
            Add(face);
    }
}
