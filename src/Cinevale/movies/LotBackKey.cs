using Galvorn.FSM;

namespace Cinevale;

/// <summary>On the lot's inner pages the back key goes back one page, as their back buttons do.</summary>
public static class LotBackKey
{
    private static readonly ScreenSlot[] InnerPages =
    [
        ScreenSlot.SelectGenre,
        ScreenSlot.SelectCast,
        ScreenSlot.MakingMovie,
    ];

    public static bool Back()
    {
        if (FSM.Instance is not { current: { } current } fsm)
            return false;
        foreach (var slot in InnerPages)
            if (fsm.State(slot) == current)
            {
                fsm.PopState(TransitionType.Building);
                return true;
            }
        return false;
    }
}
