using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>
/// A full-screen start-up menu, kept on the <see cref="MenuManager"/>'s stack. Its object is made from a template on
/// its first opening; its flags come from that template.
/// </summary>
public abstract class Menu : Component
{
    /// <summary>True destroys the menu's object when it closes; false only hides it.</summary>
    public bool DestroyWhenClosed { get; set; } = true;

    /// <summary>True hides the menus below while this one is open.</summary>
    public bool DisableMenusUnderneath { get; set; } = true;

    /// <summary>The drawing order of the menu's canvas; higher draws above.</summary>
    public int SortingOrder
    {
        get => Layer.Order;
        set => Layer.Order = value;
    }

    private SortingLayer Layer =>
        Node.GetComponent<SortingLayer>()
        ?? Node.AddComponent(new SortingLayer(MenuManager.BaseOrder));

    /// <summary>The device's back key went down while this menu was on top.</summary>
    public abstract void OnBackPressed();
}
