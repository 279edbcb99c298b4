using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// One thing a director level adds to the city, named as the level's unlock: a decoration on the lot, with stepped
/// looks when later levels upgrade it, or a building's page button, which appears after its page animation.
/// </summary>
public sealed class PropsView : Component
{
    /// <summary>How long a prop takes to spring up, in seconds.</summary>
    public const float SpawnSeconds = 0.45f;

    /// <summary>How small a prop starts as it springs up, as a share of its size.</summary>
    public const float SpawnFrom = 0.2f;

    /// <summary>The pause between a building's page animation and its button, in seconds.</summary>
    public const float ButtonDelay = 0.1f;

    /// <summary>How long a building's page button takes to spring up, in seconds.</summary>
    public const float ButtonSpringSeconds = 0.4f;

    public const string ButtonSound = "pop";

    /// <summary>A building's page button; none for a decoration.</summary>
    public Node? BuildingButton { get; init; }

    public Node? pageAnim { get; init; }

    /// <summary>
    /// A building prop's own unlock entry, the one the city pager reads: a building the pager lets the player reach
    /// keeps its dot, whichever of its entries the save holds.
    /// </summary>
    public string? reachKey { get; init; }

    /// <summary>Scenery that the prop stands in place of.</summary>
    public Node? objectToBeReplaced { get; init; }

    public PropSkins? skins { get; init; }

    /// <summary>A prop laid along the street: the road reveal unveils it instead of the prop showing itself.</summary>
    public StreetView? streetView { get; init; }

    public PropsAnimationHelper? sparkle { get; init; }

    public bool isUnlock { get; private set; }

    /// <summary>The number of the next look; looks are rebuilt at each start by replaying the reveals.</summary>
    public int upgradeCount { get; private set; } = 1;

    /// <summary>The look shown, or none for a prop without stepped looks.</summary>
    public string? Skin { get; private set; }

    public string PropName => Node.Name;

    public void Open()
    {
        Node.SetActive(true);
        isUnlock = true;
        // A building's prop has nothing of its own to spring: its button shows in its page animation.
        if (BuildingButton is null)
            Spring();
        objectToBeReplaced?.SetActive(false);
        if (skins is not null)
        {
            Skin = PropSkins.SkinName(PropName, upgradeCount);
            skins.Show(upgradeCount);
            upgradeCount++;
        }
    }

    public void Close()
    {
        BuildingButton?.SetActive(false);
        Node.SetActive(false);
    }

    public void PopUp(bool unlockAgain)
    {
        if (BuildingButton is null)
        {
            if (isUnlock && !unlockAgain)
                return;
            if (streetView is not null)
                streetView.OnPlayTransition();
            else
                Open();
        }
        else if (!isUnlock)
        {
            isUnlock = true;
            Node.SetActive(true);
            Routines.Start(PageButtonAnimation(BuildingButton));
        }
    }

    private IEnumerator PageButtonAnimation(Node button)
    {
        pageAnim?.SetActive(true);
        yield return Wait.Seconds(ButtonDelay);
        button.SetActive(true);
        button.LocalScale = new Vector2(SpawnFrom);
        button.TweenScale(1, ButtonSpringSeconds).SetEase(Ease.OutBack);
        SoundEffect.Instance?.PlaySound(ButtonSound);
    }

    private void Spring()
    {
        if (Node.Runtime is null)
            return;
        Node.KillTweens();
        Node.LocalScale = new Vector2(SpawnFrom);
        Node.TweenScale(1, SpawnSeconds).SetEase(Ease.OutBack);
        sparkle?.OnPlaySpawn();
    }

    /// <summary>Available to animation events; a prop's looks count themselves.</summary>
    public void CountSkeletonAnimation() { }
}
