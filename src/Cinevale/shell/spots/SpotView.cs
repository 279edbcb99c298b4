using Cinevale.Engine;

namespace Cinevale;

/// <summary>One place in a building where a walking figure stands.</summary>
public sealed class SpotView : Component
{
    /// <summary>The figure standing here, or none.</summary>
    public CharacterAnimation? character { get; set; }
}
