/*
 * Selects the coefficient formula in Biquad.Tune, where unlisted values act as Lowpass.
 */
namespace Cinevale.Engine.Audio;

public enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}
