namespace Cinevale;

/// <summary>What moved one of the four balances, as <see cref="PlayerPersistence.BalanceMoved"/> reports it.</summary>
public enum BalanceMove
{
    /// <summary>A credit through one of the record's Add operations.</summary>
    Credit,

    /// <summary>A price paid through <see cref="PlayerPersistence.UseCost"/>.</summary>
    Cost,

    /// <summary>A reward parked before a stop, credited at the next start.</summary>
    Parked,

    /// <summary>The gems of an earlier save, paid again once.</summary>
    Compensation,

    /// <summary>Prominence's new run: the coins go.</summary>
    Prominence,

    /// <summary>The developer's debug panel.</summary>
    Debug,
}
