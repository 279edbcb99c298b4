using Cinevale.Engine;

namespace Cinevale;

/// <summary>Base of the menu pages that open inside the buildings: hidden at first, shown and hidden by their presenters.</summary>
public class SubMenuView : Component
{
    public virtual void Initialize() => Node.SetActive(false);

    public virtual void Open() => Node.SetActive(true);

    public virtual void Close() => Node.SetActive(false);
}
