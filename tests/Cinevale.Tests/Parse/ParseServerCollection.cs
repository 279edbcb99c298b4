using Cinevale.Tests.Support;

namespace Cinevale.Tests.Parse;

/// <summary>
/// Every test against the real backend shares one server. Its cases run one after another, about a minute in all, so
/// they start with the long tests rather than after the short ones.
/// </summary>
[RunsLong]
[CollectionDefinition(Name)]
public sealed class ParseServerCollection : ICollectionFixture<ParseServerFixture>
{
    public const string Name = "real backend";
}
