namespace Cinevale.Engine;

/// <summary>
/// State owned by one running engine and shared by type: the game's static facades forward here, so that one
/// process can run several games side by side (the tests do).
/// </summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> services = [];
    private readonly Runtime? owner;

    public ServiceBag() { }

    internal ServiceBag(Runtime owner) => this.owner = owner;

    public T Get<T>()
        where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = new T();
        services[typeof(T)] = made;
        AttachToOwner(made);
        return made;
    }

    public void Set<T>(T service)
        where T : class
    {
        services[typeof(T)] = service;
        AttachToOwner(service);
    }

    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    private void AttachToOwner(object service)
    {
        if (owner is not null && service is IRuntimeService bound)
            bound.Attach(owner);
    }
}
