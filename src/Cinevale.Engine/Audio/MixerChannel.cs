/*
 * Tells effects from music; a default value is Effects, the zero member.
 */
namespace Cinevale.Engine.Audio;

public enum MixerChannel
{
    Effects,
    Music,
}
