using Cinevale.Engine;

namespace Cinevale.Gallery;

/// <summary>A page of the gallery: a screen or piece shown in each of its faces (states such as "day" or "locked").</summary>
public sealed record GalleryPage(
    string Name,
    IReadOnlyList<string> Faces,
    Action<Scene, string> Build
);
