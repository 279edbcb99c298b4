namespace Cinevale.Engine.Audio;

/// <summary>One clip being played: where it is, how loud, and where its fade is heading.</summary>
internal struct Voice
{
    public AudioClip? Clip;
    public PlayKind Kind;
    public MixerChannel Channel;
    public double Position;
    public float Volume;
    public float Fade;
    public float FadeTarget;

    /// <summary>Fade change per second.</summary>
    public float FadeSpeed;

    public long Started;

    public readonly bool Active => Clip is not null;

    /// <summary>Playing and not on its way out.</summary>
    public readonly bool Sounding => Clip is not null && FadeTarget > 0;

    /// <summary>Moves the fade by one step of <paramref name="seconds"/>; false when the voice has faded out.</summary>
    public bool StepFade(float seconds)
    {
        if (Fade != FadeTarget)
        {
            var step = FadeSpeed * seconds;
            Fade =
                Fade < FadeTarget
                    ? Math.Min(FadeTarget, Fade + step)
                    : Math.Max(FadeTarget, Fade - step);
        }
        return Fade > 0 || FadeTarget > 0;
    }

    /// <summary>Moves the play position; false when a clip that does not loop has ended.</summary>
    public bool StepPosition(double samples)
    {
        Position += samples;
        var length = Clip!.Samples.Length;
        if (Position < length)
            return true;
        if (!Clip.Loops && Kind == PlayKind.OneShot)
            return false;
        Position %= length;
        return true;
    }
}
