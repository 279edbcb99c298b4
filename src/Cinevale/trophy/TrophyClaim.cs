using Cinevale.Engine;

namespace Cinevale;

/// <summary>What a claim made of the drawn trophy: the owned entry now, and its display on the building.</summary>
public sealed record TrophyClaimed(TrophyModel Owned, int DisplayNumber, bool New);

/// <summary>
/// The claim of a drawn trophy, shared by the reveal's claim and the start-up claim of a draw that was parked: the
/// exchange becomes dearer, the copy joins the owned list and the parked draw is done with, all within one frame so
/// that a kill finds either the draw still parked or the claim whole.
/// </summary>
public static class TrophyClaim
{
    /// <summary>The cost of the next exchange as saved, or the first row's price before any claim.</summary>
    public static double CurrentCost() =>
        Persistence.Exists(TrophyKeys.Cost)
            ? Persistence.LoadFromString<double>(TrophyKeys.Cost)
            : TrophyCost.First(Database.Trophies);

    /// <summary>
    /// Claims <paramref name="row"/> into <paramref name="owned"/>, growing <paramref name="cost"/>. With
    /// <paramref name="atStart"/> the cost is the one parked with the draw.
    /// </summary>
    public static TrophyClaimed Claim(
        TrophyModel row,
        List<TrophyModel> owned,
        ref double cost,
        bool atStart
    )
    {
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.TROPHY, 1);
        if (atStart && Persistence.Exists(TrophyKeys.ParkedCost))
        {
            cost = Persistence.LoadFromString<double>(TrophyKeys.ParkedCost);
            Persistence.Delete(TrophyKeys.ParkedCost);
        }
        var table = Database.Trophies;
        cost = TrophyCost.Next(cost, table.Count > 0 ? table[0].ticketMultiplier : 1);
        Persistence.SaveToString(cost, TrophyKeys.Cost);
        var index = owned.FindIndex(t => t.G2U_ID == row.G2U_ID);
        TrophyModel entry;
        if (index >= 0)
        {
            var n = owned[index].count + 1;
            entry = owned[index] with
            {
                count = n,
                perkAmount = TrophyCopies.Total(row, n),
                sameTrophy = false,
            };
            owned[index] = entry;
            Persistence.SaveToString(n, TrophyKeys.Owned + row.G2U_ID);
            GlobalGameEvent.OnSendCloudExchangeTrophy();
        }
        else
        {
            entry = row with { count = 1, sameTrophy = false };
            owned.Add(entry);
            Persistence.SaveToString(1, TrophyKeys.Owned + row.G2U_ID);
        }
        Persistence.SaveToString(owned.Sum(t => t.count), TrophyKeys.Count);
        AnalyticsManager.SendProgressionEvent(
            ProgressionStatus.Complete,
            "TROPHY",
            Terms.Get(TrophyTerms.Name + row.G2U_ID)
        );
        Persistence.Delete(TrophyKeys.Parked);
        return new TrophyClaimed(entry, DisplayNumber(table, row.G2U_ID), index < 0);
    }

    /// <summary>A trophy's display on the building: its row in the table.</summary>
    public static int DisplayNumber(IReadOnlyList<TrophyModel> table, string id)
    {
        for (var i = 0; i < table.Count; i++)
            if (table[i].G2U_ID == id)
                return i;
        return -1;
    }

    /// <summary>
    /// At start, claims a draw that was paid and never claimed, without ceremony. A parked id the table no longer
    /// knows is dropped, with its cost, and the start goes on.
    /// </summary>
    public static TrophyClaimed? ClaimParked(List<TrophyModel> owned)
    {
        if (!Persistence.Exists(TrophyKeys.Parked))
            return null;
        var id = Persistence.LoadFromString<string>(TrophyKeys.Parked) ?? "";
        var row = Database.Trophies.FirstOrDefault(t => t.G2U_ID == id);
        if (row is null)
        {
            Runtime.Current.Log.Warning($"A parked trophy '{id}' is not in the table; dropped.");
            Persistence.Delete(TrophyKeys.Parked);
            Persistence.Delete(TrophyKeys.ParkedCost);
            return null;
        }
        var cost = CurrentCost();
        return Claim(row, owned, ref cost, atStart: true);
    }

    /// <summary>The reveal of a draw: a new trophy shows its amount, a further copy what it adds.</summary>
    public static TrophyModel Reveal(TrophyModel row, IReadOnlyList<TrophyModel> owned) =>
        owned.FirstOrDefault(t => t.G2U_ID == row.G2U_ID) is { } have
            ? row with
            {
                perkAmount = TrophyCopies.Increment(row, have.count),
                count = 1,
                sameTrophy = true,
            }
            : row with
            {
                count = 1,
                sameTrophy = false,
            };
}
