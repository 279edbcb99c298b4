using Cinevale.Engine;

namespace Cinevale;

/// <summary>The badge over the studio lot's page button.</summary>
public sealed class StudioNotifView : Component
{
    public void Initialize() => Node.SetActive(false);

    public void Open() => Node.SetActive(true);

    public void Close() => Node.SetActive(false);
}
