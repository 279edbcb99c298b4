/*
 * Lists wave shapes, numbered in declaration order from Sine at 0 to Noise at 4.
 */
namespace Cinevale.Engine.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
