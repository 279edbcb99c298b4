namespace Cinevale;

/// <summary>How a comic panel comes in: fading up from nothing, or with a short pop of its scale.</summary>
public enum AnimationType
{
    FADE = 0,
    SCALE = 1,
}
