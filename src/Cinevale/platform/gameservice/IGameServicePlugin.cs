namespace Cinevale.Platform.GameService;

/// <summary>
/// The device's game service: one account at a time, its ids, a code that proves the account to the backend,
/// achievements and small named data slots. Answers may come on any thread; each call answers once.
/// </summary>
public interface IGameServicePlugin
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's id; empty while signed out.</summary>
    string PlayerId { get; }

    /// <summary>The signed-in account's id as the backend's sign-in knows it; empty while signed out.</summary>
    string GoogleId { get; }

    /// <summary>A name to show for the account; empty while signed out.</summary>
    string AccountName { get; }

    /// <summary>The code that proves the account to the backend; empty while signed out.</summary>
    string ServerAuthCode { get; }

    /// <summary>Signs in; answers true once an account is signed in, false when the player declined.</summary>
    void SignIn(Action<bool> done);

    /// <summary>Signs in only when that needs no question to the player; answers nothing otherwise.</summary>
    void SignInSilently(Action<bool> done);

    void SignOut();

    /// <summary>Raises the kept progress of an achievement to <paramref name="percent"/> (0 to 100).</summary>
    void ReportAchievement(string id, double percent, Action<bool> done);

    /// <summary>Every achievement as "id,percent,True|False,yyyy MM dd HH mm ss", comma-joined.</summary>
    void LoadAchievements(Action<string> done);

    /// <summary>Sends a score to a leaderboard, which keeps the best one; false while signed out.</summary>
    void SubmitScore(string leaderboard, long score, Action<bool> done);

    void WriteData(string slot, string data, Action<bool> done);

    /// <summary>The slot's text, or null when it holds none.</summary>
    void ReadData(string slot, Action<bool, string?> done);
}
