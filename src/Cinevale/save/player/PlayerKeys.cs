/*
 * Names the entries that hold the player's saved values; changing a string makes existing saves
 * look empty, because loading skips a key that does not exist.
 */
namespace Cinevale;

/// <summary>The save keys of the player record.</summary>
public static class PlayerKeys
{
    public const string GoldenTicket = "player/goldentTicket";
    public const string Coin = "player/coin";
    public const string Gem = "player/gem";
    public const string DirectorLevel = "player/directorLevel";
    public const string StarPoint = "player/starpoint";
    public const string Name = "player/name";
    public const string Exp = "player/exp";
    /// <summary>
    /// Coins spent, not earned: UseCost adds every coin price to this total.
    /// </summary>
    public const string LifetimeCoin = "player/lifetimeCoin";
    public const string TotalRevenue = "player/revenue";
    public const string TotalExp = "player/totalexp";
    public const string TotalGolden = "player/totalgolden";
    /// <summary>
    /// Highest director level reached, kept when prominence sets the level back to 1.
    /// </summary>
    public const string TotalDirector = "player/totaldirector";
    public const string TotalGem = "player/totalgem";
    public const string MovieCount = "player/moviecount";
    public const string CurrentBarSlot = "player/currentbarslot";
    public const string MaxTalent = "player/maxTalent";
    public const string CurrentTime = "player/currentTime";
    public const string LastLogin = "player/lastlogin";
    /// <summary>
    /// OpenGame tests only whether this entry exists, not its value.
    /// </summary>
    public const string Story = "player/story";
}
