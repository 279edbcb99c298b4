using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Base of a component that is found in the loaded scenes but never made on demand: <see cref="Instance"/> keeps the
/// live object or searches for the first one, and may answer nothing. The game's presenters use the same look-up
/// through <see cref="SceneSingleton{T}"/> without deriving from a base.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    public static T? Instance => SceneSingleton<T>.Instance;
}
