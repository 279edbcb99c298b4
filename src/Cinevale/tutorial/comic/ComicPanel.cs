namespace Cinevale;

/// <summary>
/// One panel of the comic: its picture, its place on its page (design units from the page's top left, the
/// picture drawn at that size), how it comes in and its words.
/// </summary>
public sealed record ComicPanel(
    string Picture,
    float X,
    float Y,
    float Width,
    float Height,
    AnimationType Entrance,
    IReadOnlyList<ComicLine> Lines
);
