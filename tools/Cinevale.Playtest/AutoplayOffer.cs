using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Playtest;

/// <summary>
/// Something a player could press now: the button, what it costs and in which currency, and how much it matters
/// (claims and starts before purchases; a studio before a raise, each cheapest first).
/// </summary>
public sealed record AutoplayOffer(
    Node Button,
    Currency Currency,
    double Price,
    AutoplayOffer.Kind What
)
{
    /// <summary>The price as it stands after a press, for a button that can be pressed again (a stat or a show level).</summary>
    public Func<double>? PriceNow { get; init; }

    /// <summary>
    /// A purchase that adds something lasting (a studio) rather than one more step of something already owned. A
    /// hire or a show's first season is cheap beside the raises around it and comes in its turn.
    /// </summary>
    public bool Lasting { get; init; }

    /// <summary>A purchase that puts something new to work: a hire, or a show's unlock.</summary>
    public bool Opens { get; init; }

    /// <summary>The academy slot whose talent the purchase steps on (a raise or an evolution), or null.</summary>
    public int? Slot { get; init; }

    public enum Kind
    {
        /// <summary>A reward waiting: a finished movie, evolution or season.</summary>
        Claim,

        /// <summary>A movie to begin.</summary>
        Start,

        /// <summary>Star points or golden tickets to spend.</summary>
        Spend,

        /// <summary>A coin purchase: a stat step, a hire, an evolution, a show, a studio.</summary>
        Buy,

        /// <summary>The prominence: starting the studio over for golden tickets.</summary>
        Prominence,
    }

    /// <summary>The building menu holding the button ("Menu Academy"), or null when it lies outside the menus.</summary>
    public string? Menu
    {
        get
        {
            for (var n = Button.Parent; n is not null; n = n.Parent)
                if (
                    n.Name.StartsWith(MenuPrefix, StringComparison.Ordinal)
                    && n.Parent?.Name == MenusHolder
                )
                    return n.Name;
            return null;
        }
    }

    /// <summary>The city page of the building whose menu holds the button, or null outside the menus.</summary>
    public int? Page =>
        Menu is { } menu
        && Array.IndexOf(CityPages.BuildingNames, menu[MenuPrefix.Length..]) is >= 0 and var page
            ? page
            : null;

    /// <summary>The city's page dot that opens the button's menu.</summary>
    public string? Dot => Menu is { } menu ? "Dot " + menu[MenuPrefix.Length..] : null;

    public const string MenuPrefix = "Menu ";
    public const string MenusHolder = "Menus";
}
