using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The six buildings as holders of walking figures. A figure that enters a full building pushes one of its figures
/// out into another building with room.
/// </summary>
public sealed class BuildingSpotManager : Component, InitializerAwake
{
    /// <summary>The page of each holder: the TV station comes before the store here, unlike in the city.</summary>
    public static readonly int[] PageOfHolder = [0, 1, 2, 3, 5, 4];

    /// <summary>The studio complex's holder: figures stand there only when cast in a movie.</summary>
    public const int StudioHolder = 3;

    /// <summary>
    /// Trophy hall, research factory, academy, studio complex, TV station, store. A building whose screen does not
    /// exist yet holds nothing and is full.
    /// </summary>
    public IBuildingContainable?[] containable { get; } =
        new IBuildingContainable?[FSM.BuildingCount];

    public static BuildingSpotManager? Instance => SceneSingleton<BuildingSpotManager>.Instance;

    public void InitAwake(Action callback)
    {
        var sources = ScreenStateSources.Of(Runtime);
        for (var i = 0; i < containable.Length; i++)
            containable[i] = sources.Find((ScreenSlot)PageOfHolder[i]) as IBuildingContainable;
        callback?.Invoke();
    }

    /// <summary>
    /// Puts the figure into building <paramref name="target"/>; when it is full, one of its figures first moves to a
    /// random other building with room (never the studio complex). With nowhere to go, nobody moves and the figure is
    /// not placed.
    /// </summary>
    public void ForceSomeoneToMove(CharacterAnimation character, int target)
    {
        if (At(target) is not { } building)
            return;
        if (building.IsFull)
        {
            if (PickRoom(except: target) is not { } room)
            {
                Runtime.Log.Info("Every building is full: the new figure stays off the street.");
                return;
            }
            building.ForceSomeoneToMove(room);
        }
        if (!building.IsFull)
            building.PutCharacter(character);
    }

    /// <summary>Moves the figure off its spot into a random other building with room; with none it stays.</summary>
    public void RandomMove(CharacterAnimation character, SpotView spot, int leaving)
    {
        if (PickRoom(except: leaving) is not { } room)
            return;
        spot.character = null;
        room.PutCharacter(character);
    }

    /// <summary>A uniformly drawn building other than the studio complex and <paramref name="except"/> that has room.</summary>
    public IBuildingContainable? PickRoom(int except)
    {
        var count = 0;
        for (var i = 0; i < containable.Length; i++)
            if (HasRoom(i, except))
                count++;
        if (count == 0)
            return null;
        var rank = Runtime.Random.Range(0, count);
        for (var i = 0; i < containable.Length; i++)
            if (HasRoom(i, except) && rank-- == 0)
                return containable[i];
        return null;
    }

    private bool HasRoom(int holder, int except) =>
        holder != StudioHolder && holder != except && containable[holder] is { IsFull: false };

    private IBuildingContainable? At(int holder) =>
        holder >= 0 && holder < containable.Length ? containable[holder] : null;
}
