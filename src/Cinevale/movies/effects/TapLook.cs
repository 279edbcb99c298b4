using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// How a tap's marker looks and moves: by whether a tap boost runs, whether the tap was lucky and the page it landed
/// on. Rises and drifts are in world units, durations in seconds.
/// </summary>
public readonly record struct TapLook(
    string? Icon,
    SKColor Color,
    bool BoostFont,
    bool LongFade,
    float Pop,
    float RiseMin,
    float RiseMax,
    float Seconds
)
{
    public const float ShortSeconds = 0.9f;
    public const float LongSeconds = 2.9f;

    /// <summary>A boosted tap swells to this; a boosted lucky one a little more.</summary>
    public const float BoostPop = 1.25f;
    public const float BoostLuckyPop = 1.3f;

    /// <summary>A lucky tap without a boost swells too.</summary>
    public const float LuckyPop = 1.25f;

    public const string AcademyIcon = "ui/cap";
    public const string StudioIcon = "ui/clock";
    public const string ShowIcon = "ui/play";
    public const string LuckyIcon = "Icon/Currency/coin";

    public static readonly SKColor Plain = Palette.White;
    public static readonly SKColor Boosted = Palette.Gold;
    public static readonly SKColor AcademyPlain = new(0xC9, 0xF2, 0xFF);
    public static readonly SKColor AcademyBoosted = Palette.Blue;
    public static readonly SKColor ShowPlain = new(0xFF, 0xD6, 0xEC);
    public static readonly SKColor ShowBoosted = Palette.Pink;
    public static readonly SKColor LuckyPlain = new(0xFF, 0xE9, 0xA0);
    public static readonly SKColor LuckyBoosted = Palette.Orange;

    /// <summary>The look of one tap; a page without a look of its own keeps the marker's last icon and colour.</summary>
    public static TapLook Of(bool boost, bool lucky, int page, TapLook previous)
    {
        if (lucky)
            return boost
                ? new(LuckyIcon, LuckyBoosted, true, true, BoostLuckyPop, 2.6f, 2.9f, LongSeconds)
                : new(LuckyIcon, LuckyPlain, false, true, LuckyPop, 1.2f, 1.5f, LongSeconds);
        var (icon, color) = page switch
        {
            2 => (AcademyIcon, boost ? AcademyBoosted : AcademyPlain),
            3 => (StudioIcon, boost ? Boosted : Plain),
            5 => (ShowIcon, boost ? ShowBoosted : ShowPlain),
            _ => (previous.Icon, previous.Color),
        };
        return new(icon, color, boost, false, boost ? BoostPop : 1, 0.6f, 0.9f, ShortSeconds);
    }

    /// <summary>The look before any tap: the studio lot's.</summary>
    public static TapLook Start => Of(false, false, FSM.StudioPage, default);
}
