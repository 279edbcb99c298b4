namespace Cinevale;

/// <summary>Where the top bar's two parts rest and hide, in local design units, and how fast they move.</summary>
public static class TopBarSlide
{
    public const float Seconds = 0.3f;
    public const float CurrencyShownY = 2;
    public const float DirectorShownY = 0;
    public const float HiddenY = 320;

    /// <summary>The page dots' anchored height while the bar shows, and how far below their rest they hide.</summary>
    public const float DotsShownY = 15;
    public const float DotsHiddenDrop = 500;

    /// <summary>Seconds after the last touch before the bars slide away.</summary>
    public const float HideDelaySeconds = 10;
}
