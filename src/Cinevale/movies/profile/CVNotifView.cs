using Cinevale.Engine;

namespace Cinevale;

/// <summary>A profile badge: lit while the CV holds something new (badge 0 also for a waiting achievement reward).</summary>
public sealed class CVNotifView : Component
{
    public void Open() => Node.SetActive(true);

    public void Close() => Node.SetActive(false);

    public bool IsShown => Node.ActiveSelf;
}
