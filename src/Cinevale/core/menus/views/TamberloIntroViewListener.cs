/*
 * Turns calls to its two public methods into events, so the animation's side needs no reference to
 * the view.
 */
using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>Relays the logo animation's timed events to the intro view.</summary>
public sealed class TamberloIntroViewListener : Component
{
    public delegate void TMBIntroPlayAudioHandler();

    public delegate void TMBIntroFinishAnimationHandler();

    public event TMBIntroPlayAudioHandler? onTMBIntroPlayAudioE;

    public event TMBIntroFinishAnimationHandler? onTMBIntroFinishAnimationE;

    /// <summary>
    /// With no subscriber, as when the view is disabled, the call does nothing.
    /// </summary>
    public void TMBIntroPlayAudio() => onTMBIntroPlayAudioE?.Invoke();

    public void TMBIntroFinishAnimation() => onTMBIntroFinishAnimationE?.Invoke();
}
