using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The reward hub: the one way the game pays the player during play. A payment is credited to the player's record
/// at once, then its counter on the top bar bumps, its sound plays and its currency flies there from where it was
/// won. The credit never waits on the picture, so every reward is credited exactly once whatever becomes of its
/// flight. The same component runs the bonus drone (<see cref="Drone"/>) and is the grant of its videos.
/// </summary>
public sealed class BonusPresenter : Component, IBonus, InitializerStart
{
    /// <summary>Where offline income flies from, in world units.</summary>
    public static readonly Vector2 OfflineIncomeStart = new(0, 2.4f);

    /// <summary>Seconds a TV show's prop plays when it pays.</summary>
    public const float PropSeconds = 0.8f;

    public const string ExtraCoinId = "ExtraCoin";
    public const string TutorialId = "Tutorial";
    public const string OfflineIncomeId = "OFFLINE_INCOME";
    public const string FingerOfGoldId = "FINGER_OF_GOLD";
    public const string DroneCoinId = "bonus_car";

    private BonusDrone? drone;

    public static BonusPresenter? Instance => SceneSingleton<BonusPresenter>.Instance;

    /// <summary>The drone, its draws and its timed boosts.</summary>
    public BonusDrone Drone => drone ??= new BonusDrone(this);

    /// <summary>The drone's flight on screen.</summary>
    public BonusView? view { get; init; }

    /// <summary>The flights; a hub without them pays all the same, and nothing flies.</summary>
    public FlightPools Flights { get; init; } = new();

    /// <summary>The TV shows' props, by prop number (a show's row in the show table minus one).</summary>
    public Node[] showPropAnim { get; init; } = [];

    /// <summary>Made when the hub is enabled and disposed when it is disabled; holds the drone's tap subscription.</summary>
    public CompositeDisposable disposables { get; private set; } = new();

    /// <summary>The click of the buttons that lead to a reward, for the features that pay through the hub.</summary>
    public string? ButtonClick { get; set; } = "click";

    public string? CoinSound { get; set; } = "coin_fly";
    public string? gemSound { get; set; } = "gem";
    public string? StarSound { get; set; } = "star";

    public void InitStart(Action callback)
    {
        Drone.InitStart();
        callback();
    }

    protected override void OnEnable() => disposables = new CompositeDisposable();

    protected override void OnDisable() => disposables.Dispose();

    /// <summary>The drone's video offer was watched to the end.</summary>
    public void AfterWatchAds() => Drone.AfterWatchAds();

    /// <summary>
    /// Pays a reward: credits the record, bumps the counter, plays the sound, then starts the flight (or, for show
    /// coins, the show's prop). The credit comes first and is done when this returns.
    /// </summary>
    public void AppearCurrencies(
        RewardCategoryTypes Type,
        ItemTypes analyItem,
        object? analyItemId,
        double amount,
        Vector2 pos,
        int propNumber = 0
    )
    {
        if (!RewardKinds.IsKnown(Type))
            return;
        Credit(Type, analyItem, analyItemId, amount);
        var bar = TopUIPresenter.Instance;
        var counter = RewardKinds.Counter(Type);
        if (bar is not null && counter < bar.target.Length)
            bar.target[counter].Shake();
        SoundEffect.Instance?.PlaySound(SoundOf(Type));
        if (Type == RewardCategoryTypes.SHOWCOIN)
            AnimateProp(propNumber);
        else if (RewardKinds.Clip(Type, amount) is { } clip)
            AnimateCurrencies(pos, Type, clip);
    }

    public void AppearCoinMany(double amount, Vector2 pos) =>
        AppearCurrencies(RewardCategoryTypes.COIN, ItemTypes.EXTRA, ExtraCoinId, amount, pos);

    /// <summary>A lesson's top-up: not counted as revenue.</summary>
    public void AppearCoinManyTutorial(double amount, Vector2 pos) =>
        AppearCurrencies(RewardCategoryTypes.COIN, ItemTypes.EXTRA, TutorialId, amount, pos);

    public void AppearBonus_RainingCoin(
        double amount,
        ItemTypes item,
        object? itemId,
        Vector2 pos
    ) => AppearCurrencies(RewardCategoryTypes.RAINOFCOIN, item, itemId, amount, pos);

    /// <summary>Store coins; an amount of 1 or less pays nothing.</summary>
    public void AppearBonus_store(double amount, string itemName, Vector2 pos)
    {
        if (amount > 1)
            AppearCurrencies(
                RewardCategoryTypes.RAINOFCOIN,
                ItemTypes.STORE,
                itemName,
                amount,
                pos
            );
    }

    /// <summary>Gems from the store, level-ups and mentors; an amount of 1 or less pays nothing.</summary>
    public void AppearBonusGem_store(double amount, object? itemId, Vector2 pos, ItemTypes item)
    {
        if (amount > 1)
            AppearCurrencies(RewardCategoryTypes.GEM, item, itemId, amount, pos);
    }

    /// <summary>Star points; nothing is paid for 0 or less.</summary>
    public void AppearBonusStar(double amount, ItemTypes item, object? itemId, Vector2 pos)
    {
        if (amount > 0)
            AppearCurrencies(RewardCategoryTypes.STARPOINT, item, itemId, amount, pos);
    }

    public void AppearBonus_Movie(double amount, int studioNumber, Vector2 pos) =>
        AppearCurrencies(
            RewardCategoryTypes.MOVIECOIN,
            ItemTypes.STUDIO,
            "STUDIO" + studioNumber.ToString(System.Globalization.CultureInfo.InvariantCulture),
            amount,
            pos
        );

    public void AppearBonusOfflineIncome(double amount) =>
        AppearCurrencies(
            RewardCategoryTypes.OFFLINE,
            ItemTypes.STORE,
            OfflineIncomeId,
            amount,
            OfflineIncomeStart
        );

    public void AppearGem(double amount, Vector2 pos, string? name) =>
        AppearCurrencies(RewardCategoryTypes.GEM, ItemTypes.BONUSCAR, name ?? "", amount, pos);

    /// <summary>A TV show's collection: its prop plays in place of a flight.</summary>
    public void AppearShow_Coin(double amount, int propNumber, object? itemId) =>
        AppearCurrencies(
            RewardCategoryTypes.SHOWCOIN,
            ItemTypes.TVSHOW,
            itemId,
            amount,
            Vector2.Zero,
            propNumber
        );

    /// <summary>A lucky tap's coins: heard, not seen flying.</summary>
    public void AppearChanceIncome_Coin(double amount) =>
        AppearCurrencies(
            RewardCategoryTypes.CHANCECOIN,
            ItemTypes.STUDIO,
            FingerOfGoldId,
            amount,
            Vector2.Zero
        );

    /// <summary>The drone's coins, flying from its box.</summary>
    public void giveFreeRewardDrone(double amount, string? name = null) =>
        AppearCurrencies(
            RewardCategoryTypes.COIN,
            ItemTypes.BONUSCAR,
            DroneCoinId,
            amount,
            Drone.BoxRewardPoint()
        );

    /// <summary>Flies one currency from a world point with the first free member of its pool; none free, none flies.</summary>
    public void AnimateCurrencies(Vector2 pos, RewardCategoryTypes type, string animClip)
    {
        var currency = RewardKinds.CurrencyOf(type);
        if (FlightPools.FirstFree(Flights.Of(currency)) is not { } flight)
            return;
        var bar = TopUIPresenter.Instance;
        var counter = RewardKinds.Counter(type);
        if (bar is not null && counter < bar.target.Length)
            flight.Destination = bar.target[counter].Position;
        flight.Play(pos, animClip);
    }

    private void AnimateProp(int propNumber)
    {
        if (propNumber < 0 || propNumber >= showPropAnim.Length)
            return;
        var prop = showPropAnim[propNumber];
        prop.SetActive(true);
        prop.KillTweens();
        prop.LocalScale = Vector2.One;
        prop.TweenPunchScale(new Vector2(0.2f), PropSeconds);
        Routines.Delay(PropSeconds, () => prop.SetActive(false), owner: this);
    }

    private string? SoundOf(RewardCategoryTypes type) =>
        type switch
        {
            RewardCategoryTypes.SHOWCOIN or RewardCategoryTypes.TICKET => null,
            RewardCategoryTypes.GEM => gemSound,
            RewardCategoryTypes.STARPOINT => StarSound,
            _ => CoinSound,
        };

    private static void Credit(
        RewardCategoryTypes type,
        ItemTypes item,
        object? itemId,
        double amount
    )
    {
        if (PlayerPersistence.Instance is not { } player)
            return;
        switch (type)
        {
            case RewardCategoryTypes.GEM:
                player.AddGem(amount, item, itemId);
                break;
            case RewardCategoryTypes.TICKET:
                player.AddGoldenTicket(amount, item, itemId);
                break;
            case RewardCategoryTypes.STARPOINT:
                player.AddStarpoint(amount, item, itemId);
                break;
            default:
                player.AddCoin(amount, item, itemId);
                break;
        }
        if (RewardKinds.AddsExperience(type))
            player.AddExp(amount);
    }
}
