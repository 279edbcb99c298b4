using Cinevale.Engine;
using Cinevale.Engine.Storage;

namespace Cinevale;

/// <summary>
/// The few save entries the start-up and the clock read and write themselves, in the save's text forms. A value
/// that does not read back gives nothing and a log line, never an exception.
/// </summary>
public static class SaveEntries
{
    public static EntryStore? Store(Runtime runtime) => runtime.Services.Find<EntryStore>();

    public static bool Exists(Runtime runtime, string key) => Store(runtime)?.Exists(key) ?? false;

    public static void Save(Runtime runtime, string key, object value) =>
        Store(runtime)?.Write(key, StoredText.From(value));

    /// <summary>The entry converted to T, or <paramref name="fallback"/> when it is missing or unreadable.</summary>
    public static T Load<T>(Runtime runtime, string key, T fallback)
    {
        if (Store(runtime)?.ReadObject(key) is not { } stored)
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
