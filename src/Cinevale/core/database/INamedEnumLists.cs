namespace Cinevale;

/// <summary>A row that keeps a list of enumeration names beside its typed view.</summary>
public interface INamedEnumLists
{
    /// <summary>Converts the names now, so that a bad name fails at load and not in play.</summary>
    void ResolveNames();
}
