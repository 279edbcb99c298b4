using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The scene look-up that most presenters and views use for their static <c>Instance</c>: the kept live object, else
/// the first one found in the loaded scenes. It never creates one and may answer nothing.
/// </summary>
public static class SceneSingleton<T>
    where T : Component
{
    public static T? Instance => Runtime.CurrentOrNull is { } runtime ? In(runtime) : null;

    /// <summary>The same look-up in a runtime that need not be the current one.</summary>
    public static T? In(Runtime runtime)
    {
        var kept = runtime.Services.Get<SingletonRegistry>();
        if (kept.Get<T>() is { IsDestroyed: false } live)
            return live;
        var found = runtime.Find<T>();
        if (found is not null)
            kept.Set(found);
        return found;
    }
}
