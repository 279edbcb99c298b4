using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>The base of the views shown inside the start-up menus.</summary>
public abstract class BaseMenuView : Component;
