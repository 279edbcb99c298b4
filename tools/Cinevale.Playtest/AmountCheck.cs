using System.Globalization;
using Cinevale.Engine.Storage;

namespace Cinevale.Playtest;

/// <summary>Finds amounts no play can make: negative or non-finite balances in the player record and in the save.</summary>
public static class AmountCheck
{
    /// <summary>What is wrong with the amounts now; empty when nothing is.</summary>
    public static List<string> Problems(PlayerPersistence? player, EntryStore save)
    {
        var problems = new List<string>();
        if (player is not null)
            foreach (var (name, value) in Balances(player))
                if (Bad(value))
                    problems.Add($"the player's {name} is {value}");
        foreach (var key in save.Keys)
            if (save.Read(key) is { } entry && Number(entry) is { } value && Bad(value))
                problems.Add($"the save's {key} is {entry.Text}");
        return problems;
    }

    private static bool Bad(double value) => !double.IsFinite(value) || value < 0;

    // The game keeps most amounts as text, so a text that reads as a number counts as one.
    private static double? Number(EntryValue entry) =>
        entry.Kind is not EntryKind.Boolean
        && double.TryParse(
            entry.Text,
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : null;

    private static IEnumerable<(string, double)> Balances(PlayerPersistence p) =>
        [
            ("coins", p.coin.Value),
            ("gems", p.gem.Value),
            ("golden tickets", p.goldenTicket.Value),
            ("star points", p.starPoint.Value),
            ("experience", p.exp.Value),
            ("total experience", p.TotalExp.Value),
            ("total revenue", p.TotalRevenue.Value),
            ("coins spent", p.lifetimeSpendingCoin.Value),
            ("offline income", p.offlineIncome.Value),
            ("tap effect", p.tapEffect.Value),
        ];
}
