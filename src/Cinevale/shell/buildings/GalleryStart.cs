using Cinevale.Engine;

namespace Cinevale;

/// <summary>Runs a gallery page's set-up on the first frame, once the scene's objects can find each other.</summary>
public sealed class GalleryStart(Action setUp) : Component
{
    protected override void Start() => setUp();
}
