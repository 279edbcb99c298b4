using Cinevale.Engine;

namespace Cinevale;

/// <summary>Finds the save's side of the start-up for a running engine.</summary>
public static class StartupSaveSteps
{
    /// <summary>The registered steps; the save store registers them as it wakes, and is made here if it has not.</summary>
    public static IStartupSave For(Runtime runtime)
    {
        if (runtime.Services.Find<IStartupSave>() is { } registered)
            return registered;
        using var _ = runtime.Enter();
        var store = PersistenceManager.Instance;
        return runtime.Services.Find<IStartupSave>() ?? new StartupSave(store);
    }
}
