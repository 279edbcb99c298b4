/*
 * Names the lootbox pictures for the code that builds or changes an Image; the opening view swaps
 * Closed for Open on one node at the burst.
 */
namespace Cinevale;

/// <summary>The lootbox's own pictures, drawn for the research factory.</summary>
public static class LootboxArt
{
    public const string Closed = "research/lootbox";
    public const string Open = "research/lootbox_open";
    public const string CardBack = "research/card_back";
    public const string Rays = "research/burst_rays";
    public const string SwipeArrow = "research/swipe_arrow";
    public const string LevelArrow = "research/level_arrow";
    public const string RaiseArrow = "research/raise_arrow";
}
