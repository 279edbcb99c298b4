namespace Cinevale.Engine;

public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only the share <see cref="Image.FillAmount"/> shows, cut by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
