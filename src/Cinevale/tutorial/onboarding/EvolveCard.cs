using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using Cinevale.Ui.Characters;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The explanation card of an evolve lesson: the class a stat leads to, with its portrait, the stat's name and the
/// value it needs. It pops up in the colour of its stat.
/// </summary>
public sealed class EvolveCard : Component
{
    public const float Width = 760;
    public const float Height = 860;
    public const float PortraitSize = 360;

    /// <summary>
    /// Canvas height of the card's centre: low enough that the lesson's bubble over it, under the popup's title
    /// ribbon, leaves its class band whole, and high enough to stay above the popup's buttons.
    /// </summary>
    public const float CentreY = -95;

    /// <summary>Seconds of the card's pop and of its texts' rise after it.</summary>
    public const float PopSeconds = 0.45f;

    public const float TextRiseSeconds = 0.3f;
    public const float TextRise = 60;

    public Text title { get; init; } = null!;
    public Text statusReq { get; init; } = null!;
    public Text stat { get; init; } = null!;
    public Node texts { get; init; } = null!;
    public Node portrait { get; init; } = null!;

    /// <summary>The class the card shows.</summary>
    public string classId { get; init; } = "";

    /// <summary>Seconds the card's animation takes from its start.</summary>
    public static float AnimationSeconds => PopSeconds + TextRiseSeconds;

    public static EvolveCard Build(string name, string classId, SKColor colour)
    {
        var node = new Node(name)
        {
            SizeDelta = new(Width, Height),
            AnchoredPosition = new(0, CentreY),
        };
        node.AddComponent(
            new RoundedBox(Palette.Card)
            {
                CornerRadius = Theme.CornerRadius,
                OutlineWidth = Theme.Outline,
                ShadeOffset = 10,
                ShadeColor = Palette.Shade(colour),
                RaycastTarget = false,
            }
        );
        var band = new Node("Band")
        {
            SizeDelta = new(Width - 60, 120),
            AnchoredPosition = new(0, Height / 2 - 100),
        };
        band.AddComponent(
            new RoundedBox(colour)
            {
                CornerRadius = 60,
                OutlineWidth = 5,
                RaycastTarget = false,
            }
        );
        node.Add(band);
        var titleNode = Theme.Words(Theme.TitleSize, Palette.White, outlined: true);
        titleNode.Name = "Title";
        titleNode.Stretch(16);
        band.Add(titleNode);
        // A framed tile that the portrait fills: in a ring the portrait's square foot would cut the figure off in
        // mid-air.
        var portrait = PortraitTile.Build("Portrait", PortraitSize, Palette.Paper);
        portrait.AnchoredPosition = new(0, 40);
        node.Add(portrait);
        var texts = new Node("Texts")
        {
            SizeDelta = new(Width - 80, 220),
            AnchoredPosition = new(0, -Height / 2 + 150),
        };
        node.Add(texts);
        var reqNode = Theme.Words(Theme.HeadingSize, Palette.Ink);
        reqNode.Name = "Requirement";
        reqNode.SizeDelta = new(Width - 80, 70);
        reqNode.AnchoredPosition = new(0, 50);
        texts.Add(reqNode);
        var statNode = Theme.Words(Theme.TitleSize * 1.6f, colour, outlined: true);
        statNode.Name = "Value";
        statNode.SizeDelta = new(Width - 80, 110);
        statNode.AnchoredPosition = new(0, -50);
        texts.Add(statNode);
        var card = node.AddComponent(
            new EvolveCard
            {
                title = titleNode.RequireComponent<Text>(),
                statusReq = reqNode.RequireComponent<Text>(),
                stat = statNode.RequireComponent<Text>(),
                texts = texts,
                portrait = portrait,
                classId = classId,
            }
        );
        node.SetActive(false);
        return card;
    }

    /// <summary>Fills the card: the class's name, the stat's term and the value it needs.</summary>
    public void Fill(string classTitle, string statTerm, int need)
    {
        title.Content = classTitle;
        statusReq.Content = Engine.Localisation.TextTable.Of(Runtime).Get(statTerm);
        stat.Content = "\u2265" + Engine.Formatting.Invariant.Text(need);
        PortraitTile.Fill(portrait, TalentLooks.For(classId));
    }

    /// <summary>The card pops up, then its texts rise into place.</summary>
    public void Play()
    {
        Node.SetActive(true);
        Node.KillTweens();
        texts.KillTweens();
        Node.LocalScale = new Vector2(0.2f);
        Node.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        texts.AnchoredPosition = new(0, -Height / 2 + 150 - TextRise);
        texts
            .TweenAnchoredY(-Height / 2 + 150, TextRiseSeconds)
            .SetDelay(PopSeconds)
            .SetEase(Ease.OutBack);
    }

    /// <summary>Ends the animation where it would have stopped.</summary>
    public void Settle()
    {
        Node.KillTweens();
        texts.KillTweens();
        Node.LocalScale = Vector2.One;
        texts.AnchoredPosition = new(0, -Height / 2 + 150);
    }
}
