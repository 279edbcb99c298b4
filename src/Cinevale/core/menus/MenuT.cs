using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>A menu class with one live instance, opened and closed through the <see cref="MenuManager"/>.</summary>
public abstract class Menu<T> : Menu
    where T : Menu<T>
{
    /// <summary>The live menu of this class in the running engine, or nothing.</summary>
    public static T? Instance
    {
        get => Runtime.CurrentOrNull?.Services.Get<MenuInstances>().Get(typeof(T)) as T;
        private set => Runtime.Current.Services.Get<MenuInstances>().Set(typeof(T), value);
    }

    /// <summary>The caller waiting for this menu; a later Show replaces it.</summary>
    public static Action? showCallback
    {
        get => Runtime.CurrentOrNull?.Services.Get<MenuInstances>().Callback(typeof(T));
        protected set =>
            Runtime.Current.Services.Get<MenuInstances>().SetCallback(typeof(T), value);
    }

    public override void OnBackPressed() { }

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Makes the menu on its first opening, shows it again otherwise, and puts it on top.</summary>
    public static void Open()
    {
        var manager = MenuManager.Instance;
        if (Instance is null)
            manager.CreateInstance<T>();
        else
            Instance.Node.SetActive(true);
        manager.OpenMenu(Instance!);
    }

    public static void Close()
    {
        if (Instance is null)
        {
            Runtime.Current.Log.Error($"Trying to close menu {typeof(T)} but Instance is null");
            return;
        }
        MenuManager.Instance.CloseMenu(Instance);
    }
}
