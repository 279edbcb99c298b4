using System.Globalization;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>What the offer to hire a mentor again says of it: what each gift brings and what a whole stay brings.</summary>
public static class MentorOffer
{
    /// <summary>
    /// The offer's own line: the store's description of a mentor names what the purchase is worth, this one what a
    /// whole stay brings.
    /// </summary>
    public const string Term = "Mentor Offer/";

    /// <summary>The gifts of one stay: the first waits at hire, then one each claim period until the stay ends.</summary>
    public static int ClaimsPerStay(float claimSeconds, float staySeconds) =>
        claimSeconds <= 0 ? 1 : (int)Math.Ceiling(staySeconds / claimSeconds);

    public static string Description(TextTable table, IAPModel row)
    {
        var world = Database.World;
        var claims = ClaimsPerStay(world.MentorClaim, world.MentorExpiry);
        var term = Term + row.G2U_ID;
        if (row.claimType != RewardTypes.COIN)
            return table.Format(
                term,
                Whole(row.rewardBase),
                Whole(row.rewardBase * (double)claims)
            );
        var hours = row.rewardBase / (double)DurationText.SecondsPerHour;
        var gift = IncomeWorth.GetWorthCoin(Engine.Runtime.Current, row.rewardBase);
        return table.Format(
            term,
            Whole(hours),
            Utility.ToAbbreviation(gift),
            Utility.ToAbbreviation(gift * claims)
        );
    }

    private static string Whole(double value) =>
        value.ToString("0.##", CultureInfo.InvariantCulture);
}
