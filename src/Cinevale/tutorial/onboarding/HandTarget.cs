using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Keeps a lesson hand on a button that its screen builds or replaces later (a cast item, a studio's row): each
/// frame it is shown, the hand is pointed again at whatever node the finder now names.
/// </summary>
public sealed class HandTarget : Component
{
    // Pointed at while the finder names nothing: a hidden target keeps the hand hidden but still looking.
    private Node? nowhere;

    public PointingHand hand { get; init; } = null!;

    public Func<Node?> find { get; init; } = static () => null;

    public HandGesture gesture { get; init; } = HandGesture.Tap;

    protected override void LateUpdate()
    {
        var target = find() ?? Nowhere;
        if (target != hand.Target)
            hand.Point(target, gesture);
    }

    /// <summary>Points the hand at what the finder names now, and keeps it there.</summary>
    public void Show() => hand.Point(find() ?? Nowhere, gesture);

    private Node Nowhere
    {
        get
        {
            if (nowhere is null)
            {
                nowhere = new Node("Nowhere");
                Node.Add(nowhere);
                nowhere.SetActive(false);
            }
            return nowhere;
        }
    }

    public void Hide() => hand.Hide();
}
