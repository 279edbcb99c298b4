using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The hub's flights, four pools of one currency each; a flight takes the first member that is not out.</summary>
public sealed class FlightPools
{
    /// <summary>Flights of one currency that can be in the air at once.</summary>
    public const int PoolSize = 4;

    public CurrencyFlight[] coinAnim { get; init; } = [];
    public CurrencyFlight[] gemAnim { get; init; } = [];
    public CurrencyFlight[] ticketAnim { get; init; } = [];
    public CurrencyFlight[] starAnim { get; init; } = [];

    /// <summary>A layer that holds every pool, to lay over the top bar.</summary>
    public static (Node Layer, FlightPools Pools) Build()
    {
        var layer = new Node("Flights").Stretch();
        CurrencyFlight[] Pool(Currency currency)
        {
            var pool = new CurrencyFlight[PoolSize];
            for (var i = 0; i < PoolSize; i++)
            {
                pool[i] = CurrencyFlight.Build(currency, $"{currency}Flight{i}");
                layer.Add(pool[i].Node);
            }
            return pool;
        }
        var pools = new FlightPools
        {
            coinAnim = Pool(Currency.Coin),
            gemAnim = Pool(Currency.Gem),
            ticketAnim = Pool(Currency.Ticket),
            starAnim = Pool(Currency.Star),
        };
        return (layer, pools);
    }

    public CurrencyFlight[] Of(Currency currency) =>
        currency switch
        {
            Currency.Gem => gemAnim,
            Currency.Ticket => ticketAnim,
            Currency.Star => starAnim,
            _ => coinAnim,
        };

    /// <summary>The first member that is not in the air, or nothing when all are.</summary>
    public static CurrencyFlight? FirstFree(CurrencyFlight[] pool)
    {
        foreach (var flight in pool)
            if (!flight.Node.ActiveSelf)
                return flight;
        return null;
    }
}
