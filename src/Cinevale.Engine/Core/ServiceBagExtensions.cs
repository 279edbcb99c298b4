namespace Cinevale.Engine;

public static class ServiceBagExtensions
{
    /// <summary>The service of type T, made by <paramref name="create"/> the first time it is asked for.</summary>
    public static T GetOrAdd<T>(this ServiceBag services, Func<T> create)
        where T : class
    {
        if (services.Find<T>() is { } found)
            return found;
        var made = create();
        services.Set(made);
        return made;
    }
}
