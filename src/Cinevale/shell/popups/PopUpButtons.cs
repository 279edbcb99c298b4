using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The answer buttons of the city's popups, sized alike so that a row of two reads as a choice.</summary>
public static class PopUpButtons
{
    /// <summary>Width of one of two answers side by side, in design units.</summary>
    public const float PairWidth = 320;

    /// <summary>Width of a lone answer, in design units.</summary>
    public const float SingleWidth = 400;

    public static ThemedButton Answer(ThemedButton button, string name, float width)
    {
        button.Node.Name = name;
        button.Node.SizeDelta = new(width, Theme.ButtonHeight);
        return button;
    }

    /// <summary>The text of a button's label, for a view that names it.</summary>
    public static LocalisedText Caption(ThemedButton button) =>
        button.Label!.Node.RequireComponent<LocalisedText>();
}
