namespace Cinevale.Engine;

/// <summary>
/// Where rigs of one running engine find their attachment pictures, by path. The game sets it once at start-up
/// (to its picture cache); a rig can override it with <see cref="Rig.Pictures"/>.
/// </summary>
public sealed class RigPictures
{
    public Func<string, Sprite?>? Source { get; set; }
}
