using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Keeps a lifting layer off while any of the popups that lower it shows (one can open over another: the level-up
/// popup over the premiere that paid the level), and on again once none does.
/// </summary>
public sealed class LiftHolds(SortingLayer lift) : Component
{
    private int holds;

    public void Lower()
    {
        holds++;
        lift.Enabled = false;
    }

    public void Release()
    {
        holds = Math.Max(0, holds - 1);
        lift.Enabled = holds == 0;
    }
}
