namespace Cinevale.Menu;

/// <summary>The live instance of each menu class and the caller waiting for it, for one running engine.</summary>
internal sealed class MenuInstances
{
    private readonly Dictionary<Type, Menu> live = [];
    private readonly Dictionary<Type, Action?> callbacks = [];

    public Action? Callback(Type type) => callbacks.GetValueOrDefault(type);

    public void SetCallback(Type type, Action? callback) => callbacks[type] = callback;

    public Menu? Get(Type type) =>
        live.GetValueOrDefault(type) is { IsDestroyed: false } menu ? menu : null;

    public void Set(Type type, Menu? menu)
    {
        if (menu is null)
            live.Remove(type);
        else
            live[type] = menu;
    }
}
