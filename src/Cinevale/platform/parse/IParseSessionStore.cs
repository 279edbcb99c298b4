namespace Cinevale.Platform.Parse;

/// <summary>
/// Where the client keeps its <see cref="ParseStoredState"/>. The state holds a session token, a
/// credential: an implementation keeps it where only this user of the machine can read it.
/// </summary>
public interface IParseSessionStore
{
    /// <summary>The kept state, or null when there is none or it cannot be read.</summary>
    ParseStoredState? Load();

    void Save(ParseStoredState state);
}
