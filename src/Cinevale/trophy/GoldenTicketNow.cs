namespace Cinevale;

/// <summary>The golden tickets prominence would pay now: always computed from the current level and perks.</summary>
public static class GoldenTicketNow
{
    public static GoldenTicketIncome Income() =>
        GoldenTicketIncome.At(
            Database.Prestige,
            PlayerPersistence.Instance?.directorLevel.Value ?? 1,
            PerkPersistence.SavedPerk
        );
}
