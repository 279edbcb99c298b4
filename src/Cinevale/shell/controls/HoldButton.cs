using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Repeats its action while held: once 0.3 s after the press, again 0.3 s later, then every 0.08 s. The button
/// pulses while pressed unless <see cref="disableAnim"/>. A release over the button also clicks it, which runs the
/// action once more, so a quick tap runs it exactly once. The subscribed handlers decide whether the action is
/// allowed; the button only repeats. Sliding off stops the repeats; the release is raised only when the finger
/// lifts. A hold ends when the button is hidden or the game loses focus, since no release
/// may ever come then.
/// </summary>
public sealed class HoldButton
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerExitHandler,
        IPointerClickHandler
{
    private readonly EventSlot<HoldDelegate> held = new();
    private readonly EventSlot<HoldDelegate> released = new();
    private Tween myTween;
    private Routine? running;
    private bool listeningToPause;
    private int? owedRelease;

    public bool disableAnim { get; set; }

    public event HoldDelegate onHoldE
    {
        add => held.Add(value);
        remove => held.Remove(value);
    }

    public event HoldDelegate onHoldUp
    {
        add => released.Add(value);
        remove => released.Remove(value);
    }

    private bool Interactable =>
        Node.GetComponent<Button>() is not { } button || button.IsInteractable;

    public void OnHold() => held.Handlers?.Invoke();

    public void OnHoldUp() => released.Handlers?.Invoke();

    public void OnPointerDown(PointerEventData e)
    {
        owedRelease = null;
        Routines.Stop(running);
        running = this.StartRoutine(FirstPress());
        ListenToPause(true);
    }

    public void OnPointerUp(PointerEventData e)
    {
        Settle();
        // A list that takes the press over as a drag ends it here with the finger still down: that is a slide off,
        // and the release is raised when the finger lifts.
        if (e.IsDragging)
            owedRelease = e.PointerId;
        else
            OnHoldUp();
    }

    protected override void Update()
    {
        if (owedRelease is not { } pointer)
            return;
        if (Runtime.Services.Get<InputRouter>().IsPointerDown(pointer))
            return;
        owedRelease = null;
        OnHoldUp();
    }

    public void OnPointerExit(PointerEventData e) => Settle();

    public void OnPointerClick(PointerEventData e) => OnHold();

    protected override void OnDisable()
    {
        owedRelease = null;
        ListenToPause(false);
        running = null;
        myTween.Kill();
        Node.LocalScale = Vector2.One;
    }

    private void Settle()
    {
        ListenToPause(false);
        if (running is null)
            return;
        Routines.Stop(running);
        running = null;
        myTween.Kill();
        myTween = Node.TweenScale(1, HoldTimings.SettleSeconds);
    }

    private IEnumerator FirstPress()
    {
        if (Interactable)
        {
            myTween.Kill();
            Node.LocalScale = Vector2.One;
            if (!disableAnim)
                Pulse();
        }
        yield return Wait.Seconds(HoldTimings.FirstDelaySeconds);
        OnHold();
        if (Node.ActiveInHierarchy)
            running = this.StartRoutine(Repeat(later: false));
    }

    private IEnumerator Repeat(bool later)
    {
        if (!Interactable)
        {
            myTween.Kill();
            Node.LocalScale = Vector2.One;
        }
        if (later)
            OnHold();
        yield return Wait.Seconds(
            later ? HoldTimings.RepeatSeconds : HoldTimings.FirstDelaySeconds
        );
        running = this.StartRoutine(Repeat(later: true));
    }

    private void ListenToPause(bool listen)
    {
        if (listen == listeningToPause)
            return;
        listeningToPause = listen;
        if (listen)
            TimeManager.PauseEvent += Settle;
        else
            TimeManager.PauseEvent -= Settle;
    }

    private void Pulse()
    {
        var node = Node;
        myTween = node.TweenScale(HoldTimings.PulseScale, HoldTimings.PulseSeconds)
            .SetLoops(-1, LoopType.Yoyo);
        var pulse = myTween;
        pulse.OnStepComplete(() =>
        {
            if (!node.ActiveInHierarchy)
                pulse.Kill();
        });
    }
}
