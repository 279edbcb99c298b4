using System.Globalization;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The debug panel's options: grant currencies, discover every talent class, raise the director level, and move the
/// cloud save up and down by hand; every result goes to the log. The amounts live in memory only, 5000 at each start.
/// Grants write the player's balances directly: no lifetime total, analytics event or cloud trigger follows.
/// </summary>
public sealed class SROptions
{
    public const double StartAmount = 5000;
    public const double AmountIncrement = 100;

    // The granted amounts; set through the *Amount properties, the panel hears of the change.
    public double Coin { get; set; } = StartAmount;
    public double Gem { get; set; } = StartAmount;
    public double StarPoint { get; set; } = StartAmount;
    public double GoldenTicket { get; set; } = StartAmount;

    /// <summary>Raised with the property's name before a new amount is stored.</summary>
    public event Action<object, string>? PropertyChanged;

    public static SROptions Current => Runtime.Current.Services.Get<SROptions>();

    public PlayerPersistence? player => PlayerPersistence.Instance;

    public double CoinAmount
    {
        get => Coin;
        set
        {
            OnPropertyChanged(nameof(CoinAmount));
            Coin = value;
        }
    }

    public double GemAmount
    {
        get => Gem;
        set
        {
            OnPropertyChanged(nameof(GemAmount));
            Gem = value;
        }
    }

    public double StarAmount
    {
        get => StarPoint;
        set
        {
            OnPropertyChanged(nameof(StarAmount));
            StarPoint = value;
        }
    }

    public double TicketAmount
    {
        get => GoldenTicket;
        set
        {
            OnPropertyChanged(nameof(TicketAmount));
            GoldenTicket = value;
        }
    }

    public void OnPropertyChanged(string name) => PropertyChanged?.Invoke(this, name);

    public void OnValueChanged(string name, object? value) => OnPropertyChanged(name);

    public void AddCoin()
    {
        if (player is { } p)
            p.Move(CostType.COIN, Coin, BalanceMove.Debug);
    }

    public void AddGem()
    {
        if (player is { } p)
            p.Move(CostType.GEM, Gem, BalanceMove.Debug);
    }

    public void AddStar()
    {
        if (player is { } p)
            p.Move(CostType.STARPOINT, StarPoint, BalanceMove.Debug);
    }

    public void AddGoldenTicket()
    {
        if (player is { } p)
            p.Move(CostType.GOLDEN_TICKET, GoldenTicket, BalanceMove.Debug);
    }

    public void UnlockAllTalent()
    {
        if (TalentPersistence.Instance is not { } talents)
            return;
        foreach (var row in Database.Talents)
            talents.SaveOpenedTalent(row, false);
    }

    public void LevelUp() => player?.LevelUp();

    /// <summary>Uploads now, even when this run's download failed or never ran.</summary>
    public void UploadSaveData() => Save?.UploadUserData();

    public void DownloadSaveData() => Save?.DownloadUserData(null);

    public void PrintDownloadedSaveData() => Save?.PrintDownloadedData();

    public void PrintObjectID() => Log.Info("Object ID: " + GameServiceManager.Instance.ObjectID);

    public void CompareSaveDataWinner()
    {
        if (Save is { } save)
            Log.Info("Compare Save Data Winner : " + save.SaveDataWinner);
    }

    public void CheckBalancingVersion() =>
        Log.Info("Balancing Version: " + Database.BalancingVersion.balancingVersion);

    /// <summary>The options in the panel's order: by category as listed, then by sort priority.</summary>
    public IReadOnlyList<DebugOption> Options =>
        [
            Number("Cheat Coin", "Coin Amount", () => CoinAmount, v => CoinAmount = v),
            new("Cheat Coin", "Add Coin", 2) { Press = AddCoin },
            Number("Cheat Gem", "Gem Amount", () => GemAmount, v => GemAmount = v),
            new("Cheat Gem", "Add Gem", 2) { Press = AddGem },
            Number("Cheat Star Point", "Star Point Amount", () => StarAmount, v => StarAmount = v),
            new("Cheat Star Point", "Add Star Point", 2) { Press = AddStar },
            Number(
                "Cheat Golden Ticket",
                "Golden Ticket Amount",
                () => TicketAmount,
                v => TicketAmount = v
            ),
            new("Cheat Golden Ticket", "Add Golden Ticket", 2) { Press = AddGoldenTicket },
            new("Cheat Talent", "Unlock All Talent", 0) { Press = UnlockAllTalent },
            new("Cheat Level Up", "Level Up", 0) { Press = LevelUp },
            new("Cloud Save", nameof(UploadSaveData), 0) { Press = UploadSaveData },
            new("Cloud Save", nameof(DownloadSaveData), 0) { Press = DownloadSaveData },
            new("Cloud Save", nameof(PrintDownloadedSaveData), 0)
            {
                Press = PrintDownloadedSaveData,
            },
            new("Cloud Save", nameof(PrintObjectID), 0) { Press = PrintObjectID },
            new("Cloud Save", nameof(CompareSaveDataWinner), 0) { Press = CompareSaveDataWinner },
            new("General", nameof(CheckBalancingVersion), 0) { Press = CheckBalancingVersion },
        ];

    private static DebugOption Number(
        string category,
        string name,
        Func<double> read,
        Action<double> write
    ) =>
        new(category, name, 0)
        {
            Read = read,
            Write = write,
            Increment = AmountIncrement,
        };

    private static Log Log => Runtime.Current.Log;

    private static PersistenceManager? Save => Runtime.Current.Find<PersistenceManager>();
}
