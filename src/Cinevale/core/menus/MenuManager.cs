using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>
/// Keeps the open start-up menus on a stack: a new menu draws above the top one and hides those below it, closing
/// it shows them again, and the back key goes to the top menu. It must outlive the change to the main scene.
/// </summary>
public sealed class MenuManager : Component
{
    /// <summary>The drawing order of the first menu: above everything of the game.</summary>
    public const int BaseOrder = 100;

    private readonly List<Menu> menuStack = [];
    private InputRouter? input;

    /// <summary>The engine's menu manager, made in the persistent scene at first need.</summary>
    public static MenuManager Instance
    {
        get
        {
            if (SceneSingleton<MenuManager>.Instance is { } live)
                return live;
            var node = new Node(nameof(MenuManager)).Stretch();
            var made = node.AddComponent(new MenuManager());
            Runtime.Current.Scenes.KeepAcrossScenes(node);
            return made;
        }
    }

    /// <summary>The open menus, bottom first.</summary>
    public IReadOnlyList<Menu> Stack => menuStack;

    public Menu? Top => menuStack.Count > 0 ? menuStack[^1] : null;

    protected override void Awake() => input = Runtime.Services.Get<InputRouter>();

    protected override void Update()
    {
        if (input is { BackKeyPressed: true } && Top is { } top)
            top.OnBackPressed();
    }

    /// <summary>Makes the menu of class T from its template, as a child of this object.</summary>
    public T CreateInstance<T>()
        where T : Menu<T>
    {
        var templates = Runtime.Services.Get<Templates>();
        var path = typeof(T).Name;
        if (!templates.Has(path))
            throw new ContentException($"No menu template for {typeof(T).FullName}.");
        var node = templates.Instantiate(path, Node);
        return node.GetComponent<T>()
            ?? throw new ContentException($"The template {path} holds no {typeof(T).FullName}.");
    }

    public void OpenMenu(Menu menu)
    {
        if (menuStack.Count > 0)
        {
            if (menu.DisableMenusUnderneath)
                for (var i = menuStack.Count - 1; i >= 0; i--)
                {
                    menuStack[i].Node.SetActive(false);
                    if (menuStack[i].DisableMenusUnderneath)
                        break;
                }
            menu.SortingOrder = menuStack[^1].SortingOrder + 1;
        }
        menuStack.Add(menu);
    }

    public void CloseMenu(Menu menu)
    {
        if (menuStack.Count == 0)
        {
            Runtime.Log.Error($"{menu.GetType()} cannot be closed because menu stack is empty");
            return;
        }
        if (!ReferenceEquals(menuStack[^1], menu))
        {
            Runtime.Log.Error(
                $"{menu.GetType()} cannot be closed because it is not on top of stack"
            );
            return;
        }
        CloseTopMenu();
    }

    public void CloseTopMenu()
    {
        var top = menuStack[^1];
        menuStack.RemoveAt(menuStack.Count - 1);
        if (top.DestroyWhenClosed)
        {
            // Forgotten now, not at the frame's end, so an Open in the same frame makes a fresh one.
            Runtime.Services.Get<MenuInstances>().Set(top.GetType(), null);
            top.Node.Destroy();
        }
        else
            top.Node.SetActive(false);
        for (var i = menuStack.Count - 1; i >= 0; i--)
        {
            menuStack[i].Node.SetActive(true);
            if (menuStack[i].DisableMenusUnderneath)
                break;
        }
    }
}
