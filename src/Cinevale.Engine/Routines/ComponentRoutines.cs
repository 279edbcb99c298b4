using System.Collections;

namespace Cinevale.Engine;

/// <summary>Routines owned by a component: they end when it is disabled or destroyed.</summary>
public static class ComponentRoutines
{
    public static Routine StartRoutine(
        this Component owner,
        IEnumerator routine,
        string? tag = null
    ) => Routines.Start(routine, tag, owner);

    public static void StopRoutines(this Component owner) => Routines.StopAll(owner);
}
