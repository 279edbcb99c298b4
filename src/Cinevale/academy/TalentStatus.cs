namespace Cinevale;

/// <summary>Where an academy slot stands; the numbers are what the save stores.</summary>
public enum TalentStatus
{
    /// <summary>A hireable slot without a talent.</summary>
    EMPTY = 0,

    /// <summary>A talent that can be raised and cast.</summary>
    HIRED = 1,

    /// <summary>A training or evolution wait runs.</summary>
    EVOLVING = 2,

    /// <summary>The wait has ended; its claim is pending.</summary>
    FINISHEVOLVING = 3,
}
