namespace Cinevale.Engine;

/// <summary>A pause of game or real seconds.</summary>
internal sealed class WaitSeconds(float seconds, bool real) : Wait
{
    public float Duration { get; } = seconds;
    public bool Real { get; } = real;
}
