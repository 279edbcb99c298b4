using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>Places a dark backdrop behind a view, so the screen under a start-up popup recedes.</summary>
public static class BackgroundSummoner
{
    public const string Small = "Small Black Background";

    public const string Big = "Big Black Background";

    /// <summary>The dimmed backdrop behind a small popup.</summary>
    public static Node SummonSmall(Node behind) => Summon(Small, behind);

    /// <summary>The nearly opaque backdrop behind a developer's panel.</summary>
    public static Node SummonBig(Node behind) => Summon(Big, behind);

    private static Node Summon(string template, Node behind)
    {
        var backdrop = Runtime.Current.Services.Get<Templates>().Instantiate(template, behind);
        backdrop.SetAsFirstSibling();
        return backdrop;
    }
}
