using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>
/// Puts a dark backdrop behind a start-up menu's view. Each kind of backdrop is made once per run and moved to the
/// menu that asks for it, behind that menu's own children.
/// </summary>
public static class BackgroundSummoner
{
    public const string Small = "Small Black Background";

    public const string Big = "Big Black Background";

    /// <summary>The dimmed backdrop behind a small popup.</summary>
    public static Node SummonSmall(Node behind) =>
        Summon(Small, behind, Backdrops.Of(Runtime.Current).Small);

    /// <summary>The nearly opaque backdrop behind a developer's panel.</summary>
    public static Node SummonBig(Node behind) =>
        Summon(Big, behind, Backdrops.Of(Runtime.Current).Big);

    private static Node Summon(string template, Node behind, Backdrop kept)
    {
        if (kept.Node is not { IsDestroyed: false } backdrop)
            kept.Node = backdrop = Runtime
                .Current.Services.Get<Templates>()
                .Instantiate(template, behind);
        backdrop.SetParent(behind);
        backdrop.SetAsFirstSibling();
        return backdrop;
    }

    private sealed class Backdrop
    {
        public Node? Node;
    }

    private sealed class Backdrops
    {
        public readonly Backdrop Small = new();
        public readonly Backdrop Big = new();

        public static Backdrops Of(Runtime runtime) => runtime.Services.Get<Backdrops>();
    }
}
