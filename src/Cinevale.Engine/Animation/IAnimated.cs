namespace Cinevale.Engine;

/// <summary>A component advanced in the animation phase of each frame, after LateUpdate.</summary>
internal interface IAnimated
{
    void Advance(GameTime time);
}
