/*
 * Plays the logo animation and reacts to its timed events, which arrive through the listener while
 * the view is enabled. One event starts the fanfare, the other runs the callback given to
 * PlayIntro.
 */
using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>The maker's logo intro: the emblem pops in, the fanfare plays, the name fades up, then it all fades out.</summary>
public sealed class TamberloIntroView : BaseMenuView
{
    public const string IntroState = "TamberloNewAnimation";

    public const string FanfareSound = "logo_tamberlo_fanfare";

    private Action? introCallback;

    public Animator animator { get; set; } = null!;

    public TamberloIntroViewListener listener { get; set; } = null!;

    public void PlayIntro(Action? callback)
    {
        // Stored before the animation starts, so the finish event finds this run's callback.
        introCallback = callback;
        animator.Play(IntroState);
    }

    public void TMBIntroPlayAudio() => SoundEffect.Instance?.PlaySound(FanfareSound);

    public void TMBIntroFinishAnimation() => introCallback?.Invoke();

    protected override void OnEnable()
    {
        // The listener must be assigned before the view is enabled, as it is used here without a
        // null check.
        listener.onTMBIntroPlayAudioE += TMBIntroPlayAudio;
        listener.onTMBIntroFinishAnimationE += TMBIntroFinishAnimation;
    }

    protected override void OnDisable()
    {
        listener.onTMBIntroPlayAudioE -= TMBIntroPlayAudio;
        listener.onTMBIntroFinishAnimationE -= TMBIntroFinishAnimation;
    }
}
