using Cinevale.Engine;

namespace Cinevale.Scenes.Title;

/// <summary>
/// The title card's one button: it switches the lot between daylight and the evening premiere, picture, marquee
/// lights and caption together. The caption names what a press does.
/// </summary>
public sealed class TitleLights : Component, IPointerClickHandler
{
    public const string LightsOnCaption = "Lights!";
    public const string LightsOffCaption = "Lights off";

    public required SkyGradient Sky { get; init; }
    public required Image Lot { get; init; }
    public required Node Glow { get; init; }
    public required RoundedPanel Plate { get; init; }
    public required Text Caption { get; init; }

    public bool IsEvening { get; private set; }

    protected override void Awake() => Show(IsEvening);

    public void OnPointerClick(PointerEventData e) => Show(!IsEvening);

    /// <summary>Puts the lot in daylight or in the evening at once.</summary>
    public void Show(bool evening)
    {
        IsEvening = evening;
        Lot.Picture = evening ? TitleCard.EveningPicture : TitleCard.DayPicture;
        // The window's margins carry on the picture's own sky and plaza.
        Sky.Top = evening ? Palette.EveningSkyTop : Palette.DaySkyTop;
        Sky.Bottom = Palette.Plaza;
        Glow.SetActive(evening);
        Plate.Color = evening ? Palette.Orange : Palette.Green;
        Caption.Content = evening ? LightsOffCaption : LightsOnCaption;
    }
}
