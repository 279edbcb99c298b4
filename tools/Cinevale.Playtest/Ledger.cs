using System.Globalization;
using Cinevale.Engine;
using Cinevale.Engine.Storage;

namespace Cinevale.Playtest;

/// <summary>
/// The money check of one run of the game. For each of the four currencies the balance of the player record is the
/// balance the save held once the start-up had chosen its save, plus every credit, cost and named direct credit
/// the record reported since (<see cref="PlayerPersistence.BalanceMoved"/>), added in the order they came; and once
/// a frame has committed, the entry file on the disk holds what the record holds, to the 15 significant digits of
/// the save's text form. A direct credit counts only where the save owed it: a parked reward as much as was parked,
/// once, and the old save's compensation once. A credit whose payer names what it pays for (<see cref="PaidFor"/>:
/// a show's collect, a movie's premiere, an achievement's tier, a level row) pays that once in each currency, over
/// the whole run. A balance moved outside the record's operations, a credit reported but never reaching the balance,
/// a direct credit or a named occasion paid twice and a balance overwritten by a load all break it, whatever is on
/// screen. A restart in the running game (the update notice's Restart) makes a new record: the old one must have left
/// its balances in the save, and the new one is followed from the save the start-up chose again. Nothing is checked
/// before a record has loaded its balances, but every move is counted from the first frame.
/// </summary>
public sealed class Ledger
{
    /// <summary>The start-up's report after which the save may have been replaced by the cloud copy.</summary>
    private const string SaveChosen =
        "<color=magenta>Finish: " + nameof(SplashStep.ResolveSaveData) + " ";

    private static readonly (
        CostType Currency,
        string Key,
        string Parked,
        string Name
    )[] Accounts =
    [
        (CostType.COIN, PlayerKeys.Coin, ParkedRewards.Coin, "coins"),
        (CostType.GEM, PlayerKeys.Gem, ParkedRewards.Gem, "gems"),
        (CostType.GOLDEN_TICKET, PlayerKeys.GoldenTicket, ParkedRewards.Ticket, "golden tickets"),
        (CostType.STARPOINT, PlayerKeys.StarPoint, ParkedRewards.Star, "star points"),
    ];

    private readonly CinevaleGame game;
    private readonly double?[] opening = new double?[Accounts.Length];
    private readonly double[] moved = new double[Accounts.Length];
    private readonly double[] expected = new double[Accounts.Length];

    // The balances last found on the disk as the record held them.
    private readonly double[] verified = [double.NaN, double.NaN, double.NaN, double.NaN];
    private const int DiskEvery = 30;
    private int sinceDiskRead;
    private readonly List<string> recent = [];

    // What the save held parked at the opening, each replayable once; and the old save's gems, once.
    private readonly double?[] parked = new double?[Accounts.Length];
    private double? compensation;
    private readonly List<string> unnamed = [];
    private PlayerPersistence? player;
    private Action<CostType, double, BalanceMove>? heard;

    // Set when the start-up has run again under a followed record, until the new record is found.
    private bool restarting;

    // The occasions paid so far, in each currency.
    private readonly HashSet<(CostType, PaidFor)> paidFor = [];

    private Ledger(CinevaleGame game)
    {
        this.game = game;
        TakeOpening();
        game.Save.Recovered += Restored;
        game.Runtime.OnFrame(FramePhase.Input, Follow);
        game.Runtime.OnFrame(FramePhase.EarlyUpdate, Follow);
    }

    /// <summary>Hears the game's log: once the start-up has chosen its save, the opening balances are read again.</summary>
    public void Heard(LogEntry entry)
    {
        if (entry.Message.StartsWith(SaveChosen, StringComparison.Ordinal))
        {
            // The start-up ran again after the record followed went: a restart, whose new record starts from the
            // save chosen now, with nothing moved yet. (At the first start the record may already stand.)
            if (player is { IsDestroyed: true })
            {
                Array.Clear(moved);
                restarting = true;
            }
            TakeOpening();
        }
        // A cloud copy taken while the city runs replaces the save under a record that stays as it was until the
        // restart the game then asks for: from there on only the record's own sums are checked.
        else if (entry.Message == CloudCopyWritten && player is { init: true })
            saveApart = true;
    }

    /// <summary>
    /// A test has changed the running game's save by hand, past the record: from here on only the record's own sums
    /// are checked.
    /// </summary>
    public void SaveChangedByHand() => saveApart = true;

    private const string CloudCopyWritten =
        "<color=cyan>WARNING: DELETING EXISTING DEVICE DATA</color>";
    private bool saveApart;

    /// <summary>Keeps the ledger of a game just made, before its first frame.</summary>
    public static Ledger Keep(CinevaleGame game) => new(game);

    /// <summary>Moves counted so far.</summary>
    public int Moves { get; private set; }

    /// <summary>Checks made with the record loaded.</summary>
    public int Checks { get; private set; }

    /// <summary>
    /// Sets a balance outside the game's own operations, as a test or a tool preparing a state does, and counts it
    /// as a named direct credit.
    /// </summary>
    public static void Plant(PlayerPersistence player, CostType currency, double amount)
    {
        var balance = BalanceOf(player, currency);
        var planted = amount - balance.Value;
        balance.Value = amount;
        if (Of(player) is { } ledger)
            ledger.Count(currency, planted, "planted");
    }

    /// <summary>What is wrong with the balances now; empty when nothing is. Only once the record has loaded.</summary>
    public IReadOnlyList<string> Problems()
    {
        Follow();
        if (player is not { init: true, IsDestroyed: false } record)
            return [];
        Checks++;
        List<string>? problems = unnamed.Count > 0 ? [.. unnamed] : null;
        var committed = !saveApart && !game.Save.HasUncommittedChanges && game.Save.Fault is null;
        // The files are read again once a balance moves, and every so many checks in any case: a write that went
        // past the record shows within a second.
        var reread = committed && ++sinceDiskRead >= DiskEvery;
        if (reread)
            sinceDiskRead = 0;
        for (var i = 0; i < Accounts.Length; i++)
        {
            var (currency, key, _, name) = Accounts[i];
            var held = BalanceOf(record, currency).Value;
            if (!Same(held, expected[i]))
                (problems ??= []).Add(
                    Invariant(
                        $"the player's {name} are {held}, but the save's {Opening(i)} and the {Moves} moves since make {expected[i]} (last: {string.Join(", ", recent)})"
                    )
                );
            else if (committed && (reread || held != verified[i]) && OnDisk(key) is var disk)
            {
                if (disk == Stored(held))
                    verified[i] = held;
                else
                    (problems ??= []).Add(
                        Invariant(
                            $"the player's {name} are {held}, but the committed save holds {(disk is null ? "nothing" : disk.Value.ToString("R", CultureInfo.InvariantCulture))}"
                        )
                    );
            }
        }
        return problems ?? (IReadOnlyList<string>)[];
    }

    private string Opening(int i) => Invariant($"{opening[i] ?? 0}");

    // The record's own sum and this one's are made of the same additions in the same order, so they agree to the
    // last digit; a hair of rounding is let through for the re-read of the opening at the save's choice.
    private static bool Same(double a, double b) =>
        a == b || Math.Abs(a - b) <= 1e-14 * Math.Max(Math.Abs(a), Math.Abs(b));

    private void TakeOpening()
    {
        for (var i = 0; i < Accounts.Length; i++)
        {
            opening[i] = Number(game.Save.Read(Accounts[i].Key));
            expected[i] = (opening[i] ?? Default(i)) + moved[i];
            parked[i] = Number(game.Save.Read(Accounts[i].Parked));
        }
        compensation = Number(game.Save.Read(Compensation.TempGemKey));
        if (game.Save.Exists(Compensation.FinishKey))
            compensation = null;
    }

    // A balance the record could not use is put back from a copy of the save as the record loads it: that copy's
    // value is the opening balance, not the damaged text the save held before.
    private void Restored(SaveRecovery recovery)
    {
        var i = Array.FindIndex(Accounts, a => a.Key == recovery.Key);
        if (i < 0 || !recovery.Restored)
            return;
        opening[i] = Number(game.Save.Read(recovery.Key));
        expected[i] = (opening[i] ?? Default(i)) + moved[i];
    }

    private double Default(int i) =>
        Accounts[i].Currency == CostType.STARPOINT && player is { } record
            ? record.StartStarPoint
            : 0;

    private void Follow()
    {
        if (player is { IsDestroyed: true } && heard is not null)
            Left(player);
        // Once a record is followed, the search, which costs a walk over the scenes, waits for a restart: a test's
        // own stage that replaced the scene leaves nothing to check.
        if (player is not null && !restarting)
            return;
        using var _ = game.Runtime.Enter();
        if (PlayerPersistence.Instance is { IsDestroyed: false } found && found != player)
            Attach(found);
    }

    private void Attach(PlayerPersistence found)
    {
        player = found;
        restarting = false;
        saveApart = false;
        Array.Fill(verified, double.NaN);
        Ledgers.AddOrUpdate(found, this);
        // A new game's star points start from the scene's own figure, not from nothing.
        for (var i = 0; i < Accounts.Length; i++)
            if (opening[i] is null)
                expected[i] = Default(i) + moved[i];
        heard = (currency, amount, why) =>
        {
            Count(currency, amount, why.ToString());
            CheckNamed(currency, amount, why);
            if (why == BalanceMove.Credit)
                CheckOccasion(found, currency, amount);
        };
        found.BalanceMoved += heard;
    }

    // A record that goes (the scene that held it was left) must have put its balances in the save, where the next
    // record will read them; one whose save was changed past it is let go unchecked.
    private void Left(PlayerPersistence gone)
    {
        gone.BalanceMoved -= heard;
        heard = null;
        if (saveApart)
            return;
        for (var i = 0; i < Accounts.Length; i++)
        {
            var saved = Number(game.Save.Read(Accounts[i].Key));
            if (saved is not { } value || !Same(value, Stored(expected[i])))
                unnamed.Add(
                    Invariant(
                        $"the player's {Accounts[i].Name} were {expected[i]} when the record went, but the save holds {(saved is { } v ? Invariant($"{v}") : "nothing")}"
                    )
                );
        }
    }

    // What a payer names is paid once in each currency: a second credit for it is the same occasion paid twice.
    private void CheckOccasion(PlayerPersistence record, CostType currency, double amount)
    {
        if (record.PayingFor is not { } occasion || paidFor.Add((currency, occasion)))
            return;
        var i = Array.FindIndex(Accounts, a => a.Currency == currency);
        unnamed.Add(Invariant($"{amount} {Accounts[i].Name} paid a second time for {occasion}"));
    }

    // A direct credit is right only where the save owed it: a parked reward replays what was parked, once; the old
    // save's gems are paid once, and only to a save that kept them.
    private void CheckNamed(CostType currency, double amount, BalanceMove why)
    {
        var i = Array.FindIndex(Accounts, a => a.Currency == currency);
        if (why == BalanceMove.Parked)
        {
            if (parked[i] != amount)
                unnamed.Add(
                    Invariant(
                        $"{amount} {Accounts[i].Name} replayed as parked, but the save had {(parked[i] is { } p ? Invariant($"{p}") : "nothing")} parked"
                    )
                );
            parked[i] = null;
        }
        else if (why == BalanceMove.Compensation)
        {
            if (currency != CostType.GEM || compensation != amount)
                unnamed.Add(
                    Invariant(
                        $"{amount} {Accounts[i].Name} paid as the old save's compensation, which owed {compensation ?? 0}"
                    )
                );
            compensation = null;
        }
    }

    private void Count(CostType currency, double amount, string why)
    {
        var i = Array.FindIndex(Accounts, a => a.Currency == currency);
        if (i < 0)
            return;
        expected[i] += amount;
        moved[i] += amount;
        Moves++;
        recent.Add(Invariant($"{why} {amount} {Accounts[i].Name}"));
        if (recent.Count > 3)
            recent.RemoveAt(0);
    }

    private double? OnDisk(string key)
    {
        var path = Path.Combine(game.Save.Root, key + ".txt");
        try
        {
            var lines = File.ReadAllLines(path);
            return lines.Length >= 2 ? Parse(string.Join("\n", lines.Skip(1))) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The save keeps a balance to 15 significant digits, as its text form has it.
    private static double Stored(double balance) =>
        double.Parse(
            balance.ToString("G15", CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture
        );

    private static double? Number(EntryValue? entry) =>
        entry is { } value ? Parse(value.Text) : null;

    private static double? Parse(string text) =>
        double.TryParse(
            text.Trim(),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : null;

    private static R3.ReactiveProperty<double> BalanceOf(
        PlayerPersistence player,
        CostType currency
    ) =>
        currency switch
        {
            CostType.COIN => player.coin,
            CostType.GEM => player.gem,
            CostType.GOLDEN_TICKET => player.goldenTicket,
            _ => player.starPoint,
        };

    private static string Invariant(FormattableString text) =>
        text.ToString(CultureInfo.InvariantCulture);

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        PlayerPersistence,
        Ledger
    > Ledgers = new();

    private static Ledger? Of(PlayerPersistence player) =>
        Ledgers.TryGetValue(player, out var ledger) ? ledger : null;
}
