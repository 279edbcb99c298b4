using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// One place in a building where a hired figure stands, with a level-up burst and caption over it and the figure's
/// speech bubble.
/// </summary>
public sealed class SpotView : Component
{
    public const string BurstAnimation = "animation";
    public const string CaptionState = "talent_level_up";

    /// <summary>How long a line stays in the spot's speech bubble, in seconds.</summary>
    public const float BubbleSeconds = 4;

    /// <summary>Height of the bubble's hop, in canvas units.</summary>
    public const float BubbleJumpHeight = 70;

    public const float JumpMinSeconds = 1.7f;
    public const float JumpMaxSeconds = 2.3f;

    private Tween bubbleTween;

    /// <summary>The figure standing here, or nothing.</summary>
    public CharacterAnimation? character { get; set; }

    /// <summary>The building, stamped by its presenter at start.</summary>
    public BuildingType buildingType { get; set; }

    /// <summary>The level-up burst over the place.</summary>
    public Rig? anim { get; set; }

    /// <summary>The level-up caption.</summary>
    public Animator? animText { get; set; }

    public Text? bubbleText { get; set; }

    /// <summary>The bubble's rectangle, which hops with the figure.</summary>
    public Node? BubbleTalentRect { get; set; }

    /// <summary>The figure here, unless there is none or it has been destroyed.</summary>
    public CharacterAnimation? Figure => character is { IsDestroyed: false } live ? live : null;

    /// <summary>Free when it holds no figure, or its figure has been destroyed.</summary>
    public bool IsFree => Figure is null;

    /// <summary>Hides the bubble and the level-up effects; a spot built without them gets the city's own.</summary>
    public void Initialize()
    {
        BubbleTalentRect?.SetActive(false);
        if (anim is null)
        {
            anim = LevelUpBurst.Burst();
            Node.Add(anim.Node);
        }
        if (animText is null)
        {
            animText = LevelUpBurst.Caption();
            Node.Add(animText.Node);
        }
        var burst = anim;
        burst.Node.SetActive(true);
        // Hidden once nothing more is queued: a second level-up during the first plays on to its own end.
        burst.Complete += entry =>
        {
            if (entry.Next is null)
                burst.Node.SetActive(false);
        };
        burst.Node.SetActive(false);
    }

    /// <summary>Plays the level-up burst, or queues one more round of it while it is showing.</summary>
    public void StartAnim()
    {
        if (anim is null)
            return;
        if (anim.Node.ActiveSelf)
        {
            anim.AddAnimation(0, BurstAnimation, loop: false);
            return;
        }
        anim.Node.SetActive(true);
        anim.SetAnimation(0, BurstAnimation, loop: false);
        if (animText is not null)
        {
            // Over the figure, which stands on the spot after its effects were made.
            animText.Node.SetAsLastSibling();
            animText.Node.SetActive(true);
            animText.Play(CaptionState);
        }
    }

    /// <summary>The figure hops, and its bubble with it, when it stands in its building.</summary>
    public void CharacterJump()
    {
        if (Figure is not { } figure || figure.spotStudio is not null)
            return;
        figure.CharacterJump();
        BubbleJump();
    }

    /// <summary>The figure hops where it stands in its studio.</summary>
    public void CharacterJumpInStudio()
    {
        if (Figure is not { } figure || figure.spotStudio is null)
            return;
        figure.CharacterJump();
        BubbleJump();
    }

    public void BubbleJump()
    {
        if (BubbleTalentRect is not { } rect)
            return;
        bubbleTween.Kill();
        rect.AnchoredPosition = Vector2.Zero;
        bubbleTween = rect.TweenJump(
                Vector2.Zero,
                BubbleJumpHeight,
                1,
                Runtime.Random.Range(JumpMinSeconds, JumpMaxSeconds)
            )
            .SetEase(Ease.OutBounce);
    }

    /// <summary>Shows a line in the bubble; each line hides the bubble four seconds after it was written.</summary>
    public void WriteBubble(string line) => this.StartRoutine(Bubble(line));

    private IEnumerator Bubble(string line)
    {
        if (BubbleTalentRect is null)
            yield break;
        if (bubbleText is not null)
            bubbleText.Content = line;
        BubbleTalentRect.SetActive(true);
        yield return Wait.Seconds(BubbleSeconds);
        BubbleTalentRect.SetActive(false);
    }
}
