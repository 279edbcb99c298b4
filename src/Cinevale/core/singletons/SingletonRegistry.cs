using Cinevale.Engine;

namespace Cinevale;

/// <summary>The singletons that one running engine has found or made, by type.</summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, Component> kept = [];

    public T? Get<T>()
        where T : Component => kept.TryGetValue(typeof(T), out var c) ? (T)c : null;

    public void Set<T>(T component)
        where T : Component => kept[typeof(T)] = component;

    public void Clear<T>()
        where T : Component => kept.Remove(typeof(T));
}
