using Cinevale.Engine;

namespace Cinevale.Scenes.Title;

/// <summary>
/// The title card's one button: it switches the lot between daylight and the evening premiere, sky and caption
/// together.
/// </summary>
public sealed class TitleLights : Component, IPointerClickHandler
{
    public const string LightsOnCaption = "Lights!";
    public const string LightsOffCaption = "Lights off";

    public required SkyGradient Sky { get; init; }
    public required RoundedPanel Plate { get; init; }
    public required Text Caption { get; init; }
    public required Text Tagline { get; init; }

    public bool IsEvening { get; private set; }

    protected override void Awake() => Show(IsEvening);

    public void OnPointerClick(PointerEventData e) => Show(!IsEvening);

    /// <summary>Puts the lot in daylight or in the evening at once.</summary>
    public void Show(bool evening)
    {
        IsEvening = evening;
        Sky.Top = evening ? Palette.Ink : Palette.DaySkyTop;
        Sky.Bottom = evening ? Palette.Violet : Palette.DaySkyBottom;
        Plate.Color = evening ? Palette.Orange : Palette.Green;
        Caption.Content = evening ? LightsOffCaption : LightsOnCaption;
        Tagline.Color = evening ? Palette.Cream : Palette.Night;
    }
}
