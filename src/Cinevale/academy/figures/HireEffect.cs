using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The burst of stars round a figure whose talent was just hired.</summary>
public sealed class HireEffect : Component
{
    public const string Picture = "characters/hire_sparkle";

    /// <summary>How long the burst shows, in seconds.</summary>
    public const float Seconds = 0.9f;

    private const float PopSeconds = 0.25f;

    /// <summary>A hidden burst, standing a little above the figure's middle.</summary>
    public static Node Build()
    {
        var node = new Node("HireEffect")
        {
            AnchoredPosition = new(0, CharacterFigureSize.Height * 0.55f),
            SizeDelta = new(320, 320),
        };
        node.AddComponent(new Image(Picture) { RaycastTarget = false });
        node.AddComponent(new HireEffect());
        node.SetActive(false);
        return node;
    }

    /// <summary>Pops the stars out, then fades them away.</summary>
    public void Play()
    {
        var image = Node.RequireComponent<Image>();
        Node.KillTweens();
        image.KillTweens();
        Node.SetActive(true);
        Node.LocalScale = new Vector2(0.3f, 0.3f);
        image.Color = image.Color.WithAlpha(255);
        Node.TweenScale(1.1f, PopSeconds).SetEase(Ease.OutBack);
        image
            .TweenFade(0, Seconds - PopSeconds)
            .SetDelay(PopSeconds)
            .OnComplete(() => Node.SetActive(false));
    }

    public void Hide()
    {
        Node.KillTweens();
        Node.RequireComponent<Image>().KillTweens();
        Node.SetActive(false);
    }
}
