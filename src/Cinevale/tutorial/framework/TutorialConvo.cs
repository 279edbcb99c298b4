namespace Cinevale;

/// <summary>Which bubble a lesson line opens in.</summary>
public enum TutorialConvo
{
    /// <summary>The large opening dialogue over the whole screen.</summary>
    BIG = 0,
    SMALL = 1,

    /// <summary>A bubble placed over a popup.</summary>
    POPUP = 2,

    /// <summary>The small bubble, where a view only tells popup and normal apart.</summary>
    NORMAL = 3,
}
