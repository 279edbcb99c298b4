/*
 * Compares by value and prints as short text, such as PHY 3, CHA 5, ACT 2.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>A talent's three stats.</summary>
public readonly record struct Stats(int Physical, int Charisma, int Acting)
{
    public override string ToString() => $"PHY {Physical}, CHA {Charisma}, ACT {Acting}";
}
