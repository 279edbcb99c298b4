/*
 * Writes its node's size along one axis in Fit, from the minimum or preferred size that
 * LayoutSizes reports. Changing a mode only marks the layout dirty and leaves the sizing to Fit.
 */
namespace Cinevale.Engine;

/// <summary>Sizes its node to what its content asks for: the node's layout of children, or its text.</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode horizontal;
    private FitMode vertical;

    public ContentSizeFitter() { }

    public ContentSizeFitter(FitMode horizontal, FitMode vertical)
    {
        this.horizontal = horizontal;
        this.vertical = vertical;
    }

    public FitMode Horizontal
    {
        get => horizontal;
        set => Set(ref horizontal, value);
    }

    public FitMode Vertical
    {
        get => vertical;
        set => Set(ref vertical, value);
    }

    internal void Fit(int axis)
    {
        var mode = axis == 0 ? horizontal : vertical;
        if (mode == FitMode.Unconstrained)
            return;
        // An active parent group that controls this axis sets the size itself, and fitting as well
        // would overwrite it.
        if (
            Node.Parent?.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } parent
            && parent.ControlsChildSize(axis)
        )
            return;
        var sizes = LayoutSizes.Of(Node, axis);
        var wanted = mode == FitMode.MinSize ? sizes.Min : sizes.Preferred;
        var size = Node.Size;
        // Only the fitted axis changes; the other keeps its current value.
        Node.Size = axis == 0 ? size with { X = wanted } : size with { Y = wanted };
    }

    private void Set(ref FitMode field, FitMode value)
    {
        if (field == value)
            return;
        field = value;
        // A fitter not yet attached has no node to mark.
        Node?.MarkLayoutDirty();
    }
}
