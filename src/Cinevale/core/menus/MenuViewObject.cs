using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>
/// The settings a menu template is made with: its two flags and the views it holds. The menus read their flags from
/// themselves (<see cref="Menu.DestroyWhenClosed"/>, <see cref="Menu.DisableMenusUnderneath"/>), not from here.
/// </summary>
public sealed class MenuViewObject
{
    public bool DestroyWhenClosed { get; init; } = true;

    public bool DisableMenusUnderneath { get; init; } = true;

    /// <summary>Recipes of the views, in drawing order.</summary>
    public IReadOnlyList<Func<Node>> views { get; init; } = [];
}
