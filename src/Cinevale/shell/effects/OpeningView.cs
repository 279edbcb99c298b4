using Cinevale.Engine;

namespace Cinevale;

/// <summary>Hangs the opening curtain, draws it apart on "Action", and takes it down once it is open.</summary>
public sealed class OpeningView(Animator animator) : Component
{
    public Animator Animator { get; } = animator;

    public bool IsOpen { get; private set; }

    public void Show()
    {
        IsOpen = false;
        Node.SetActive(true);
        Animator.Play(Opening.ClosedClip);
    }

    public void Play() => Animator.Play(Opening.ActionClip);

    internal void Finish()
    {
        IsOpen = true;
        Node.SetActive(false);
    }
}
