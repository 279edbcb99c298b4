/*
 * Classifies the sound start held in a PlayRecord; a default record reads as OneShot.
 */
namespace Cinevale.Engine.Audio;

public enum PlayKind
{
    OneShot,
    Loop,
    Music,
}
