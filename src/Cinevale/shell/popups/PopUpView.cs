using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The pattern of every popup's view: it waits hidden at half size, opens with the pop (to 1.2 and back to 1, on
/// unscaled time) and closes straight back to half size. The view's node is the window; the presenter that owns it
/// stays awake beside it.
/// </summary>
public abstract class PopUpView : Component
{
    private PopIn? pop;

    private PopIn Pop => pop ??= Node.GetComponent<PopIn>() ?? Node.AddComponent(new PopIn());

    public bool IsOpen => Node.ActiveSelf;

    /// <summary>Called once the pop has settled; a closing before then cancels it.</summary>
    protected event Action? Settled;

    private bool waitingToSettle;

    /// <summary>Whether the window's pop is still playing, with its settling still to come.</summary>
    protected bool Settling => waitingToSettle;

    /// <summary>Sets the view's fixed texts and puts it to rest.</summary>
    public virtual void Initialize() => Rest();

    /// <summary>Hidden at half size, as a closed popup waits.</summary>
    public void Rest()
    {
        Node.LocalScale = new Vector2(PopUpScale.Start);
        Node.SetActive(false);
    }

    /// <summary>Shows the window over everything else of the popups' layer and plays the pop.</summary>
    protected void Show()
    {
        Node.SetActive(true);
        Pop.Play();
        waitingToSettle = true;
    }

    public virtual void Close()
    {
        waitingToSettle = false;
        Pop.Finish();
        Node.LocalScale = new Vector2(PopUpScale.Start);
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!waitingToSettle || Pop.IsPlaying)
            return;
        waitingToSettle = false;
        Settled?.Invoke();
    }
}
