using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Services;

/// <summary>A backend client's state kept in memory only.</summary>
internal sealed class MemorySessionStore : IParseSessionStore
{
    private ParseStoredState? state;

    public ParseStoredState? Load() => state;

    public void Save(ParseStoredState next) => state = next;
}
