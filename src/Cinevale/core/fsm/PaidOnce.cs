namespace Galvorn.FSM;

/// <summary>
/// The guard of a popup that pays when it is left. Clearing the stack leaves every stacked screen again, also
/// those that already left when something was pushed over them, so a popup paying on each exit would pay twice:
/// it arms the guard when it opens with a reward and pays only when <see cref="Take"/> says so.
/// </summary>
public sealed class PaidOnce
{
    private bool armed;

    /// <summary>A reward is owed from now on.</summary>
    public void Arm() => armed = true;

    /// <summary>True once per arming: the one exit that pays.</summary>
    public bool Take()
    {
        if (!armed)
            return false;
        armed = false;
        return true;
    }
}
