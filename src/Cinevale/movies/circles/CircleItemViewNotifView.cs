/*
 * Keeps the badge hidden from Initialize until OpenNotif is called with isFinish already set;
 * closing leaves that flag unchanged.
 */
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The finished badge on a studio circle.</summary>
public sealed class CircleItemViewNotifView : Component
{
    public bool isFinish { get; set; }

    public void Initialize() => Node.SetActive(false);

    public void OpenNotif()
    {
        if (isFinish)
            Node.SetActive(true);
    }

    public void CloseNotif() => Node.SetActive(false);
}
