namespace Cinevale.Tests.Parse;

/// <summary>Every test against the real backend shares one server.</summary>
[CollectionDefinition(Name)]
public sealed class ParseServerCollection : ICollectionFixture<ParseServerFixture>
{
    public const string Name = "real backend";
}
