using System.Text.Json;
using Cinevale.Engine;

namespace Cinevale.Platform.GameService;

/// <summary>
/// The desktop's game service. An account is a secret code kept in one owner-only file outside the save; with no
/// backend there is nothing to share the account with, so sign-in takes the device's account without a question.
/// With a backend the player chooses: a new account, an account whose code they bring from another install, or none.
/// </summary>
public sealed class LocalGameService : IGameServicePlugin
{
    public const string FileName = "gameservice.json";

    private readonly string path;
    private readonly IDeviceClock clock;
    private readonly ISignInPrompt? prompt;
    private readonly Log log;
    private readonly Lock gate = new();
    private readonly LocalAccountState state;

    /// <param name="prompt">Asks the player at sign-in; null signs in to the device's account without asking.</param>
    public LocalGameService(string folder, IDeviceClock clock, Log log, ISignInPrompt? prompt)
    {
        path = Path.Combine(folder, FileName);
        this.clock = clock;
        this.prompt = prompt;
        this.log = log;
        state = Load();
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

    private LocalAccountState Load()
    {
        if (!File.Exists(path))
            return new LocalAccountState();
        try
        {
            var read =
                JsonSerializer.Deserialize<LocalAccountState>(File.ReadAllText(path))
                ?? new LocalAccountState();
            // A hand-edited file must not sign in with something that is no code.
            read.Current = AccountCode.Normalise(read.Current);
            read.Last = AccountCode.Normalise(read.Last);
            return read;
        }
        catch (Exception ex)
            when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning("The game-service account file cannot be read; signed out: " + ex.Message);
            return new LocalAccountState();
        }
    }

    private void Persist()
    {
        try
        {
            lock (gate)
                OwnerOnlyFile.Write(path, stream => JsonSerializer.Serialize(stream, state));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning("The game-service account file cannot be written: " + ex.Message);
        }
    }
}
