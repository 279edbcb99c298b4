using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The few save entries the start-up, the clock and the loading screen keep themselves, written in the save's text
/// forms (the loading tip's index as a typed whole number) through the save store, so its mirror (and so the cloud copy) sees them. A value that does not read back
/// gives the fallback, never an exception.
/// </summary>
public static class SaveEntries
{
    public static bool Exists(Runtime runtime, string key)
    {
        using var _ = runtime.Enter();
        return Persistence.Exists(key);
    }

    public static void Save(Runtime runtime, string key, object value)
    {
        using var _ = runtime.Enter();
        Persistence.SaveToString(value, key);
    }

    /// <summary>Stores the value typed (a whole number stays a number in the cloud copy).</summary>
    public static void SaveTyped<T>(Runtime runtime, string key, T value)
        where T : notnull
    {
        using var _ = runtime.Enter();
        Persistence.Save(value, key);
    }

    /// <summary>The entry converted to T, or <paramref name="fallback"/> when it is missing or unreadable.</summary>
    public static T Load<T>(Runtime runtime, string key, T fallback)
    {
        using var _ = runtime.Enter();
        if (Persistence.LoadObject(key) is not { } stored)
            return fallback;
        var value = ValueConversion.To<T>(stored, out var failed);
        if (!failed)
            return value;
        runtime.Log.Warning(
            $"The save entry {key} does not read as {typeof(T).Name}; using {fallback}."
        );
        return fallback;
    }
}
