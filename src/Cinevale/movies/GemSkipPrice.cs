namespace Cinevale;

/// <summary>The gems that finish a production now.</summary>
public static class GemSkipPrice
{
    /// <summary>
    /// One gem per started <paramref name="gemsDivider"/> seconds still to go, at least one and at most
    /// <paramref name="gemsMaxCut"/>; the division runs in single precision, as the remaining time is kept.
    /// </summary>
    public static int Of(float remaining, int gemsDivider, int gemsMaxCut)
    {
        var gems = (int)MathF.Ceiling(remaining / gemsDivider);
        if (gems >= gemsMaxCut)
            return gemsMaxCut;
        return gems <= 0 ? 1 : gems;
    }
}
