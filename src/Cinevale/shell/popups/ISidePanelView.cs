using Cinevale.Engine;

namespace Cinevale;

/// <summary>The view of a side panel: it slides in and out by itself; its presenter binds the back button.</summary>
public interface ISidePanelView
{
    void Initialize();

    void Open();

    void Close();

    Button PreviousBtn();

    Node SceneObject();
}
