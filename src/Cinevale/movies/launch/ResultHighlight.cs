using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The first-match lesson's two highlights on the launch result: a dimming layer slides between the result and the
/// part being explained (first the meter, then the income breakdown), whose words turn white. Every text keeps the
/// colour it was built with, and <see cref="Restore"/> brings them all back.
/// </summary>
public sealed class ResultHighlight
{
    /// <summary>How dark the dimming gets, and how fast it fades in or out, in seconds.</summary>
    public const float DimAlpha = 0.682f;
    public const float FadeSeconds = 0.133f;

    /// <summary>White words keep an ink outline: they stand on the light cards of the breakdown.</summary>
    public const float HighlightOutline = 3.5f;

    /// <summary>The breakdown's cards while its words are white: dark enough for white words to read.</summary>
    public static readonly SKColor DarkCard = Ui.Palette.Ink.WithAlpha(0xB0);

    private readonly Dictionary<Text, (SKColor Color, SKColor Outline, float Width)> colours = [];
    private readonly Dictionary<Graphic, SKColor> cardColours = [];

    public required Graphic masking { get; init; }

    /// <summary>The meter's group: its caption, percentage, rank icon and bar.</summary>
    public required Node meterGroup { get; init; }

    /// <summary>The meter's caption, percentage and rank title, turned white with the meter.</summary>
    public required Text[] meterWords { get; init; }

    public required Image rankIcon { get; init; }

    /// <summary>The income breakdown's group.</summary>
    public required Node texts { get; init; }

    /// <summary>The breakdown's captions and values and the rank title, turned white with the breakdown.</summary>
    public required Text[] bonusWords { get; init; }

    /// <summary>The light cards under the breakdown's white words, darkened while they are white.</summary>
    public Graphic[] bonusCards { get; init; } = [];

    private int meterIndex;
    private int textsIndex;

    /// <summary>Keeps every text's own colours and the parts' places, and hides the dimming.</summary>
    public void Initialize()
    {
        colours.Clear();
        foreach (var text in meterWords.Concat(bonusWords))
            colours[text] = (text.Color, text.OutlineColor, text.OutlineWidth);
        cardColours.Clear();
        foreach (var card in bonusCards)
            cardColours[card] = card.Color;
        meterIndex = meterGroup.SiblingIndex;
        textsIndex = texts.SiblingIndex;
        masking.Node.SetActive(false);
    }

    /// <summary>The meter stands out: its words white, the rest of the result dimmed behind it.</summary>
    public void MaskingPotatoMeter()
    {
        foreach (var text in meterWords)
            White(text);
        rankIcon.Color = SKColors.White;
        DimUnder(meterGroup);
    }

    /// <summary>The breakdown stands out in its turn; the meter goes back to its colours under the dimming.</summary>
    public void MaskingMultiplierBonus()
    {
        foreach (var text in meterWords)
            Own(text);
        DimUnder(texts);
        foreach (var text in bonusWords)
            White(text);
        foreach (var card in bonusCards)
            card.Color = DarkCard;
    }

    /// <summary>The lesson is over: the dimming fades away and every part of the result has its own look again.</summary>
    public void Restore()
    {
        var node = masking.Node;
        if (node.ActiveSelf)
        {
            masking.KillTweens();
            masking.TweenFade(0, FadeSeconds).OnComplete(() => node.SetActive(false));
        }
        // Back to their places, the lower one first so that the other's index still holds.
        meterGroup.SetSiblingIndex(meterIndex);
        texts.SetSiblingIndex(textsIndex);
        texts.TweenScale(1, FadeSeconds);
        meterGroup.TweenScale(1, FadeSeconds);
        foreach (var text in colours.Keys)
            Own(text);
        foreach (var (card, colour) in cardColours)
            card.Color = colour;
        rankIcon.Color = SKColors.White;
    }

    /// <summary>The result closed with the lesson half-way: every part has its own look again at once, without a fade.</summary>
    public void Drop()
    {
        Restore();
        masking.KillTweens();
        masking.Node.SetActive(false);
        meterGroup.KillTweens();
        texts.KillTweens();
        meterGroup.LocalScale = texts.LocalScale = System.Numerics.Vector2.One;
    }

    /// <summary>Lays the dimming, clear, over the whole result, puts <paramref name="part"/> over it and fades it in.</summary>
    private void DimUnder(Node part)
    {
        masking.KillTweens();
        masking.Color = masking.Color.WithAlpha(0);
        masking.Node.SetActive(true);
        masking.Node.SetAsLastSibling();
        part.SetAsLastSibling();
        masking.TweenFade(DimAlpha, FadeSeconds);
    }

    private static void White(Text text)
    {
        text.Color = SKColors.White;
        text.OutlineColor = Ui.Palette.Ink;
        text.OutlineWidth = Math.Max(text.OutlineWidth, HighlightOutline);
    }

    private void Own(Text text)
    {
        if (!colours.TryGetValue(text, out var own))
            return;
        text.Color = own.Color;
        text.OutlineColor = own.Outline;
        text.OutlineWidth = own.Width;
    }
}
