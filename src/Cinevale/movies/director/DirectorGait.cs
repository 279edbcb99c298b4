namespace Cinevale;

/// <summary>How the director walks along with the city's paging: faster the faster the pages go, facing the way they go.</summary>
public static class DirectorGait
{
    /// <summary>Smaller changes of the pager's position in one frame are jitter, not paging.</summary>
    public const float Jitter = 0.00001f;

    /// <summary>How much a change of the pager's normalised position in one frame speeds the walk up.</summary>
    public const float SpeedPerTravel = 300;

    public static bool IsJitter(float previous, float next)
    {
        var d = Math.Abs(previous - next);
        return d > 0 && d < Jitter;
    }

    public static bool IsMoving(float previous, float next) => previous != next;

    public static float TimeScale(float previous, float next) =>
        Math.Abs(previous - next) * SpeedPerTravel + 1;

    /// <summary>The figure's new x scale: turned left while the pages fall toward page 0, right while they rise.</summary>
    public static float Facing(float previous, float next, float xScale) =>
        previous > next && xScale == 1 ? -1
        : previous < next && xScale == -1 ? 1
        : xScale;
}
