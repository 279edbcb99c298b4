namespace Cinevale;

/// <summary>
/// The words on a panel: a term of the comic's texts and where they sit, in design units from the panel's top left.
/// For a balloon, <see cref="TailX"/> is where along its bottom edge the tail leaves it, 0 to 1, pointing at the speaker.
/// </summary>
public sealed record ComicLine(
    string Term,
    ComicLineKind Kind,
    float X,
    float Y,
    float Width,
    float Height,
    float TailX = 0.5f
);
