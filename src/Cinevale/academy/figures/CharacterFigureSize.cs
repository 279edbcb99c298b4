using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>The size of a figure at scale 1, in canvas units.</summary>
public static class CharacterFigureSize
{
    public const float Width = CharacterFactory.FigureWidth;
    public const float Height = CharacterFactory.FigureHeight;
}
