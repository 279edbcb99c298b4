namespace Cinevale;

/// <summary>The loading dots' count: one more each step, back to one after the most.</summary>
public static class DotCount
{
    public static int Next(int dots, int maxDots) => dots >= maxDots ? 1 : dots + 1;
}
