namespace Cinevale;

/// <summary>Which stat steps of a slot a lesson leaves open.</summary>
public enum UpgradeLock
{
    /// <summary>Every stat button works.</summary>
    None,

    /// <summary>No stat button works, and no milestone can start.</summary>
    All,

    PhysicalOnly,
    CharismaOnly,
}
