using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The director bar: the level, the next level, and the experience bar with the current and needed amounts.</summary>
public sealed class TopUISecondaryView : Component
{
    private Tween tween;

    public required Text directorLevelTxt { get; init; }

    /// <summary>The badge's flare at a level-up.</summary>
    public Animator? LevelEffect { get; set; }
    public required Text NextlevelText { get; init; }
    public required Text CurrentExp { get; init; }
    public required Text TotalExp { get; init; }
    public required Text LevelUpLocText { get; init; }
    public required Button directorIconBtn { get; init; }

    /// <summary>The experience fill; its width shows the share held.</summary>
    public required Node expBarImg { get; init; }

    /// <summary>The marker riding at the fill's end.</summary>
    public required Node expBarLine { get; init; }

    public Node? myTransform { get; private set; }

    /// <summary>Where the director's name is written, when the bar shows it.</summary>
    public Text? PlayerName { get; set; }

    public void Initialize(string levelUpText)
    {
        LevelUpLocText.Content = levelUpText;
        Node.SetActive(false);
        myTransform = Node;
    }

    public void OpenMenu()
    {
        tween.Kill();
        Node.SetActive(true);
        tween = Node.TweenLocalY(TopBarSlide.DirectorShownY, TopBarSlide.Seconds);
    }

    public void CloseMenu()
    {
        tween.Kill();
        var node = Node;
        tween = node.TweenLocalY(TopBarSlide.HiddenY, TopBarSlide.Seconds)
            .OnComplete(() => node.SetActive(false));
    }

    public void UnactiveMenu() => Node.SetActive(false);

    /// <summary>Draws a share of the bar: the fill's width, the marker at its end.</summary>
    public void ShowFill(float fraction)
    {
        var width = ExperienceFill.Width(fraction);
        expBarImg.SizeDelta = new(width, expBarImg.SizeDelta.Y);
        expBarLine.AnchoredPosition = new Vector2(width, 0);
    }
}
