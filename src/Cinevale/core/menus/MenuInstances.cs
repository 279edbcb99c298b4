namespace Cinevale.Menu;

/// <summary>The live instance of each menu class, for one running engine.</summary>
internal sealed class MenuInstances
{
    private readonly Dictionary<Type, Menu> live = [];

    public Menu? Get(Type type) => live.GetValueOrDefault(type) is { IsDestroyed: false } menu ? menu : null;

    public void Set(Type type, Menu? menu)
    {
        if (menu is null)
            live.Remove(type);
        else
            live[type] = menu;
    }
}
