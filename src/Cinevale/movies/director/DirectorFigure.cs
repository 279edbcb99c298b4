using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>The director figure on the street, in front of the pages and standing still on screen while they move.</summary>
public static class DirectorFigure
{
    /// <summary>Where he stands on screen, in design units from the centre (y up): by the door of the second studio.</summary>
    public const float X = -250;
    public const float Feet = -610;

    /// <summary>A new player meets him once the first studio lesson has begun.</summary>
    public const string MetKey = "tutorial/startstudio";

    public static Director Build()
    {
        var holder = new Node("DirectorOnStreet")
        {
            SizeDelta = new(CharacterFactory.FigureWidth, CharacterFactory.FigureHeight),
            Pivot = new(0.5f, 0),
            AnchoredPosition = new(X, Feet),
        };
        var figure = CharacterFactory.Build(CharacterLooks.Director, "Figure");
        // A figure stands on its pivot: on the holder's foot, where his cat stands too, not in its middle.
        figure.AnchorMin = figure.AnchorMax = new(0.5f, 0);
        figure.AnchoredPosition = Vector2.Zero;
        // Behind him, so that he is in front where the two meet.
        var cat = CatFigure.Build();
        holder.Add(cat.Node);
        holder.Add(figure);
        return holder.AddComponent(
            new Director { anim = figure.GetComponent<CharacterFigure>()!, animCat = cat }
        );
    }

    /// <summary>Whether the director is on the street when the game starts.</summary>
    public static bool ShownAtStart(PlayerPersistence? player) =>
        Persistence.Exists(MetKey) || player is { movieCount.Value: > 0 };
}
