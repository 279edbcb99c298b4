namespace Cinevale.Engine;

/// <summary>A pause until a condition has the expected value.</summary>
internal sealed class WaitUntil(Func<bool> condition, bool expected) : Wait
{
    public Func<bool> Condition { get; } = condition;
    public bool Expected { get; } = expected;
}
