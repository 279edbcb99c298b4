using System.Text.Json;
using Cinevale.Engine;

namespace Cinevale.Platform.GameService;

/// <summary>
/// The desktop's game service. An account is a secret code kept in one owner-only file outside the save; with no
/// backend there is nothing to share the account with, so sign-in takes the device's account without a question.
/// With a backend the player chooses: a new account, an account whose code they bring from another install, or none.
/// The code alone signs in, so the file holds it enciphered with the install's cipher, like the backend session; a
/// file of an older build with the code in clear text is read once and written again enciphered.
/// </summary>
public sealed class LocalGameService : IGameServicePlugin
{
    public const string FileName = "gameservice.json";

    private readonly string path;
    private readonly IDeviceClock clock;
    private readonly ISignInPrompt? prompt;
    private readonly Log log;
    private readonly ISec sec;
    private readonly Lock gate = new();
    private readonly LocalAccountState state;

    /// <param name="prompt">Asks the player at sign-in; null signs in to the device's account without asking.</param>
    /// <param name="sec">The install's cipher, which keeps the codes on disk.</param>
    public LocalGameService(
        string folder,
        IDeviceClock clock,
        Log log,
        ISignInPrompt? prompt,
        ISec sec
    )
    {
        path = Path.Combine(folder, FileName);
        this.clock = clock;
        this.prompt = prompt;
        this.log = log;
        this.sec = sec;
        state = Load(out var clear);
        if (!clear)
            return;
        Persist();
        log.Info(
            "The game-service account file kept its code in clear text; it is enciphered now."
        );
    }

    public bool IsSignedIn => Current is not null;

    public string PlayerId => Current is { } code ? AccountCode.IdOf(code) : "";

    public string GoogleId => PlayerId;

    public string AccountName =>
        PlayerId is { Length: > 0 } id ? "Director " + id[..6].ToUpperInvariant() : "";

    public string ServerAuthCode => Current ?? "";

    /// <summary>The code of the account used last, signed in or not; null on a device that never signed in.</summary>
    public string? LastCode
    {
        get
        {
            lock (gate)
                return state.Current ?? state.Last;
        }
    }

    private string? Current
    {
        get
        {
            lock (gate)
                return state.Current;
        }
    }

    public void SignIn(Action<bool> done)
    {
        if (IsSignedIn)
        {
            done(true);
            return;
        }
        if (prompt is null)
        {
            Adopt(LastCode ?? AccountCode.New());
            done(true);
            return;
        }
        prompt.Ask(
            LastCode,
            code =>
            {
                if (AccountCode.Normalise(code) is { } chosen)
                {
                    Adopt(chosen);
                    done(true);
                }
                else
                    done(false);
            }
        );
    }

    // A silent sign-in that cannot succeed never answers: the caller's own sign-in follows at once and must not take
    // this answer for its own failure.
    public void SignInSilently(Action<bool> done)
    {
        if (IsSignedIn)
            done(true);
        else if (prompt is null && LastCode is { } code)
        {
            Adopt(code);
            done(true);
        }
    }

    public void SignOut()
    {
        lock (gate)
        {
            if (state.Current is null)
                return;
            state.Last = state.Current;
            state.Current = null;
        }
        Persist();
    }

    public void ReportAchievement(string id, double percent, Action<bool> done)
    {
        if (
            Current is not { } code
            || string.IsNullOrEmpty(id)
            || id.Contains(',', StringComparison.Ordinal)
        )
        {
            done(false);
            return;
        }
        var clamped = Math.Clamp(percent, 0, 100);
        lock (gate)
        {
            var mine = ForAccount(state.Achievements, code);
            if (!mine.TryGetValue(id, out var kept) || kept.Percent < clamped)
                mine[id] = new LocalAchievement { Percent = clamped, Reported = clock.UtcNow };
        }
        Persist();
        done(true);
    }

    public void SubmitScore(string leaderboard, long score, Action<bool> done)
    {
        if (Current is not { } code || string.IsNullOrEmpty(leaderboard))
        {
            done(false);
            return;
        }
        lock (gate)
        {
            var mine = ForAccount(state.Scores, code);
            if (!mine.TryGetValue(leaderboard, out var best) || best < score)
                mine[leaderboard] = score;
        }
        Persist();
        done(true);
    }

    /// <summary>The signed-in account's best score on a leaderboard; null while signed out or before any.</summary>
    public long? BestScore(string leaderboard)
    {
        lock (gate)
            return
                Current is { } code
                && state.Scores.TryGetValue(AccountCode.IdOf(code), out var mine)
                && mine.TryGetValue(leaderboard, out var best)
                ? best
                : null;
    }

    public void LoadAchievements(Action<string> done) =>
        done(AchievementText.Format(Achievements()));

    /// <summary>The signed-in account's achievements, in id order; empty while signed out.</summary>
    public IReadOnlyList<AchievementRecord> Achievements()
    {
        lock (gate)
        {
            if (
                state.Current is not { } code
                || !state.Achievements.TryGetValue(AccountCode.IdOf(code), out var mine)
            )
                return [];
            return
            [
                .. mine.OrderBy(p => p.Key, StringComparer.Ordinal)
                    .Select(p => new AchievementRecord(
                        p.Key,
                        p.Value.Percent,
                        p.Value.IsCompleted,
                        p.Value.Reported
                    )),
            ];
        }
    }

    public void WriteData(string slot, string data, Action<bool> done)
    {
        if (Current is not { } code || !SlotName.IsValid(slot))
        {
            done(false);
            return;
        }
        lock (gate)
            ForAccount(state.Slots, code)[slot] = data;
        Persist();
        done(true);
    }

    public void ReadData(string slot, Action<bool, string?> done)
    {
        if (Current is not { } code || !SlotName.IsValid(slot))
        {
            done(false, null);
            return;
        }
        string? text;
        lock (gate)
            text = ForAccount(state.Slots, code).GetValueOrDefault(slot);
        done(true, text);
    }

    private void Adopt(string code)
    {
        lock (gate)
        {
            state.Current = code;
            state.Last = code;
        }
        Persist();
    }

    private static Dictionary<string, T> ForAccount<T>(
        Dictionary<string, Dictionary<string, T>> all,
        string code
    )
    {
        var id = AccountCode.IdOf(code);
        if (!all.TryGetValue(id, out var mine))
            all[id] = mine = [];
        return mine;
    }

    private LocalAccountState Load(out bool clear)
    {
        clear = false;
        if (!File.Exists(path))
            return new LocalAccountState();
        try
        {
            var read =
                JsonSerializer.Deserialize<LocalAccountState>(File.ReadAllText(path))
                ?? new LocalAccountState();
            // A hand-edited file must not sign in with something that is no code.
            read.Current = Unseal(read.Current, ref clear);
            read.Last = Unseal(read.Last, ref clear);
            return read;
        }
        catch (Exception ex)
            when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning("The game-service account file cannot be read; signed out: " + ex.Message);
            return new LocalAccountState();
        }
    }

    // A stored code is enciphered; one that already reads as a code was written in the clear by an older build.
    private string? Unseal(string? stored, ref bool clear)
    {
        if (string.IsNullOrEmpty(stored))
            return null;
        if (AccountCode.Normalise(stored) is { } plain)
        {
            clear = true;
            return plain;
        }
        if (sec.TryDecryptS(stored, out var text) && AccountCode.Normalise(text) is { } code)
            return code;
        log.Warning("A code in the game-service account file does not decipher; it is left out.");
        return null;
    }

    private string? Seal(string? code) => code is null ? null : sec.EncryptS(code);

    private void Persist()
    {
        try
        {
            lock (gate)
            {
                var sealedState = new LocalAccountState
                {
                    Current = Seal(state.Current),
                    Last = Seal(state.Last),
                    Achievements = state.Achievements,
                    Scores = state.Scores,
                    Slots = state.Slots,
                };
                OwnerOnlyFile.Write(path, stream => JsonSerializer.Serialize(stream, sealedState));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning("The game-service account file cannot be written: " + ex.Message);
        }
    }
}
