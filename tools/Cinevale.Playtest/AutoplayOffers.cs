using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Playtest;

/// <summary>
/// What the buildings offer now, read the way a player reads the menus: every button that is shown, usable and
/// affordable (not greyed), with the price its row states. Gem and video buttons are never offered: this player pays
/// nothing and watches nothing.
/// </summary>
public static class AutoplayOffers
{
    public static List<AutoplayOffer> Collect(Runtime runtime) =>
        Affordable(All(runtime), Coins(runtime));

    /// <summary>The offers of <paramref name="all"/> the purse can pay: a coin purchase dearer than it is greyed.</summary>
    public static List<AutoplayOffer> Affordable(List<AutoplayOffer> all, double coin)
    {
        var offers = new List<AutoplayOffer>(all);
        offers.RemoveAll(o => o.What == AutoplayOffer.Kind.Buy && o.Price > coin);
        return offers;
    }

    /// <summary>How many times over the purse must pay for every coin purchase on offer before coins count as plenty.</summary>
    public const double PlentyFactor = 10;

    /// <summary>True when the purse pays for every coin purchase on offer at once, <see cref="PlentyFactor"/> times over.</summary>
    public static bool PaysForAll(IEnumerable<AutoplayOffer> all, double coin) =>
        all.Where(o => o.What == AutoplayOffer.Kind.Buy).Sum(o => o.Price) * PlentyFactor <= coin;

    public static double Coins(Runtime runtime)
    {
        using var _ = runtime.Enter();
        return PlayerPersistence.Instance?.coin.Value ?? 0;
    }

    /// <summary>Every button on offer, affordable or greyed for want of coins.</summary>
    public static List<AutoplayOffer> All(Runtime runtime)
    {
        using var _ = runtime.Enter();
        var offers = new List<AutoplayOffer>();
        foreach (var talent in TalentTablePresenter.Talents)
            AddTalent(offers, talent);
        foreach (var row in ShowRows(runtime))
            AddShow(offers, row);
        foreach (var studio in SelectStudioPresenter.Instance?.studios ?? [])
            AddStudio(offers, runtime, studio);
        if (ResearchTablePresenter.Instance?.view is { } research)
            Add(offers, research.buyBtn, Currency.Star, 0, AutoplayOffer.Kind.Spend);
        if (TrophyTablePresenter.Instance?.view is { } trophy)
        {
            Add(offers, trophy.BuyBtn, Currency.Ticket, 0, AutoplayOffer.Kind.Spend);
            Add(offers, trophy.prestigeBtn, Currency.Ticket, 0, AutoplayOffer.Kind.Prominence);
        }
        // The strip keeps all six menus side by side, a locked building's among them, but the city never pages to
        // a building still locked: its buttons are never in view, whatever a player taps.
        if (BuildingScrollSnap.Instance?.rect is { } city)
            offers.RemoveAll(o => o.Page is { } page && !city.IsPageOpen(page));
        return offers;
    }

    // The station's list lives as long as the game; a search of the whole tree each turn would cost more than a frame.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        Runtime,
        TVShowTableView
    > showTables = new();

    private static IEnumerable<ShowItemView> ShowRows(Runtime runtime)
    {
        if (!showTables.TryGetValue(runtime, out var table))
        {
            if (
                runtime.FindAll<TVShowTableView>(includeInactive: true).FirstOrDefault()
                is not { } found
            )
                return [];
            showTables.AddOrUpdate(runtime, table = found);
        }
        return table.views;
    }

    /// <summary>Which stat a slot's talent is raised in: one career per slot, in turn, so the family tree is walked wide.</summary>
    public static int StatOf(int slot) => slot % 3;

    private static void AddTalent(List<AutoplayOffer> offers, Talent talent)
    {
        if (talent.view is not { } view || !view.Node.ActiveInHierarchy)
            return;
        switch (talent.status.Value)
        {
            case TalentStatus.EMPTY:
                Add(offers, view.hireBtn, Currency.Coin, talent.hirePrice.Value, opens: true);
                break;
            case TalentStatus.HIRED when view.evolveBtn.Node.ActiveInHierarchy:
                Add(offers, view.evolveBtn, Currency.Coin, talent.EvolvePrice, slot: talent.id);
                break;
            case TalentStatus.HIRED:
                var stat = StatOf(talent.id) switch
                {
                    0 => view.physicalBtn,
                    1 => view.charismaBtn,
                    _ => view.actingBtn,
                };
                Add(
                    offers,
                    stat,
                    Currency.Coin,
                    talent.upgradePrice.Value,
                    again: () => talent.upgradePrice.Value,
                    slot: talent.id
                );
                break;
            case TalentStatus.FINISHEVOLVING:
                Add(offers, view.finishEvolve, Currency.Coin, 0, AutoplayOffer.Kind.Claim);
                break;
        }
    }

    private static void AddShow(List<AutoplayOffer> offers, ShowItemView view)
    {
        if (view.show is not { } show || !view.Node.ActiveInHierarchy)
            return;
        Add(offers, view.finishBtn, Currency.Coin, 0, AutoplayOffer.Kind.Claim);
        Add(offers, view.unlockBtn_locked, Currency.Coin, show.upgradePrice.Value, opens: true);
        Add(
            offers,
            view.upgradeBtn_unlocked,
            Currency.Coin,
            show.upgradePrice.Value,
            again: () => show.upgradePrice.Value
        );
        Add(
            offers,
            view.nextSeasonBtn_unlocked,
            Currency.Coin,
            ShowFormulas.EvolvePrice(show.upgradePrice.Value, Database.World.evoCostMultiplier)
        );
    }

    private static void AddStudio(List<AutoplayOffer> offers, Runtime runtime, Studio studio)
    {
        if (studio.view is not { } card)
            return;
        var number = studio.studioNumber + 1;
        foreach (var node in card.Node.Descendants(includeSelf: true))
        {
            if (!node.ActiveInHierarchy || node.GetComponent<ThemedButton>() is not { } button)
                continue;
            if (node.Name == "Finish " + number)
                Add(offers, button, Currency.Coin, 0, AutoplayOffer.Kind.Claim);
            else if (node.Name == "Start " + number && AnyoneFree())
                Add(offers, button, Currency.Coin, 0, AutoplayOffer.Kind.Start);
            else if (
                node.Name == "Buy " + number
                && button.Price is { Currency: Currency.Coin } price
                && ShortAmounts.Read(price.Amount.Content, runtime) is { } amount
            )
                Add(offers, button, Currency.Coin, amount, lasting: true);
        }
    }

    private static bool AnyoneFree() =>
        TalentTablePresenter.Talents.Any(t => t.status.Value == TalentStatus.HIRED && !t.IsCast);

    private static void Add(
        List<AutoplayOffer> offers,
        ThemedButton button,
        Currency currency,
        double price,
        AutoplayOffer.Kind what = AutoplayOffer.Kind.Buy,
        Func<double>? again = null,
        bool lasting = false,
        int? slot = null,
        bool opens = false
    )
    {
        if (!Usable(button))
            return;
        if (Pays(button))
            return;
        offers.Add(
            new AutoplayOffer(button.Node, currency, price, what)
            {
                PriceNow = again,
                Lasting = lasting,
                Slot = slot,
                Opens = opens,
            }
        );
    }

    /// <summary>
    /// A gem price or the video picture on the face: the paying player's way, which a free player leaves. The colour
    /// tells nothing, as the academy's stat buttons share theirs with the gem and video buttons.
    /// </summary>
    public static bool Pays(ThemedButton button) =>
        button.Price is { Currency: Currency.Gem }
        || button
            .Content.Descendants()
            .Any(n => n.GetComponent<Image>() is { Picture: Theme.VideoIcon });

    /// <summary>Shown, pressable and not greyed for want of money.</summary>
    public static bool Usable(ThemedButton button) =>
        button.Node.ActiveInHierarchy && button.Shown != ButtonStyle.Unavailable;
}
