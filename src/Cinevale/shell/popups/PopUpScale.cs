using Cinevale.Ui;

namespace Cinevale;

/// <summary>The scales a popup's window and its frame's glow rest at while closed and reach as they open.</summary>
public static class PopUpScale
{
    /// <summary>Where a closed popup waits, so that its next opening grows from half size.</summary>
    public const float Start = PopCurve.StartScale;
}
