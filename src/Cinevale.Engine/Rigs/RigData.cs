namespace Cinevale.Engine;

/// <summary>
/// A cut-out figure as data, shared by every rig that shows it: bones (parents listed before their children),
/// slots in drawing order, skins and animations. Read it from text with <see cref="RigJson"/>. Never changed in play.
/// </summary>
public sealed class RigData
{
    public RigData(
        string name,
        IReadOnlyList<BoneData> bones,
        IReadOnlyList<SlotData> slots,
        IReadOnlyDictionary<string, RigSkin> skins,
        IReadOnlyDictionary<string, RigAnimation> animations,
        string? startingAnimation = null
    )
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Animations = animations;
        StartingAnimation = startingAnimation;
        for (var i = 0; i < bones.Count; i++)
        {
            var parent = bones[i].Parent;
            if (parent is not null && IndexOfBone(parent) is var p && (p < 0 || p >= i))
                throw new RigDataException(
                    name,
                    $"bone '{bones[i].Name}' names parent '{parent}', which is not listed before it"
                );
        }
        foreach (var slot in slots)
            if (IndexOfBone(slot.Bone) < 0)
                throw new RigDataException(
                    name,
                    $"slot '{slot.Name}' is on an unknown bone '{slot.Bone}'"
                );
        if (startingAnimation is not null && !animations.ContainsKey(startingAnimation))
            throw new RigDataException(
                name,
                $"the starting animation '{startingAnimation}' does not exist"
            );
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyDictionary<string, RigSkin> Skins { get; }
    public IReadOnlyDictionary<string, RigAnimation> Animations { get; }

    /// <summary>Played, looping, on track 0 when a rig wakes with nothing set.</summary>
    public string? StartingAnimation { get; }

    public int IndexOfBone(string bone)
    {
        for (var i = 0; i < Bones.Count; i++)
            if (Bones[i].Name == bone)
                return i;
        return -1;
    }

    public int IndexOfSlot(string slot)
    {
        for (var i = 0; i < Slots.Count; i++)
            if (Slots[i].Name == slot)
                return i;
        return -1;
    }
}
