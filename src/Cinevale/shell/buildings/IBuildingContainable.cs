namespace Cinevale;

/// <summary>A building as a holder of walking figures.</summary>
public interface IBuildingContainable
{
    /// <summary>Puts the figure on a free spot; the caller makes sure the building is not full.</summary>
    void PutCharacter(CharacterAnimation character);

    bool IsFull { get; }

    /// <summary>Moves one figure of this (full) building into the destination and frees its spot.</summary>
    void ForceSomeoneToMove(IBuildingContainable destination);
}
