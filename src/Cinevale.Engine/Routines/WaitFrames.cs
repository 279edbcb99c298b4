namespace Cinevale.Engine;

/// <summary>A pause of whole frames.</summary>
internal sealed class WaitFrames(int count) : Wait
{
    public int Count { get; } = count;
}
