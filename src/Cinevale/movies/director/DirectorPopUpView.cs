using System.Collections;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// The level-up popup: the body springs up, then its parts pop in one after another: the director waving beside
/// his new level, the strip of levels, what the level unlocks, the stars of the discovery, and last the button
/// that grants it all. A burst of confetti crowns the director's wave.
/// </summary>
public sealed class DirectorPopUpView : Component
{
    public const string RevealTag = "popup";
    public const string AnimTag = "anim";

    /// <summary>The content item whose reveal starts the director's wave.</summary>
    public const string AnimStartTag = "animStart";

    public const float FrontStartScale = 0.5f;
    public const float FrontPopScale = 1.2f;
    public const float FrontPopSeconds = 0.1f;
    public const float RevealScale = 1.25f;
    public const float RevealLegShare = 0.4f;

    /// <summary>How long after the wave starts the confetti bursts, in seconds.</summary>
    public const float EffectDelay = 1.1f;

    /// <summary>
    /// The burst heard with the confetti; the director's own fanfare already sounded when the level was gained.
    /// </summary>
    public const string LevelUpSound = "level_up";

    /// <summary>How high the first level's wave jumps, in design units.</summary>
    public const float FirstJump = 60;

    private bool tutorial;
    private bool first;
    private Action? shown;

    public required Node front { get; init; }
    public required Button Okay { get; init; }
    public required Button skipBtn { get; init; }
    public required Text Title { get; init; }
    public required Text Level { get; init; }
    public required Text discoveryReward { get; init; }
    public required Node[] strip { get; init; }
    public required Image[] Icon { get; init; }
    public required Text[] levelAnim { get; init; }
    public required Node[] popupContent { get; init; }
    public required Node specialEffect { get; init; }
    public required CharacterFigure anim { get; init; }

    /// <summary>The whole reveal, in seconds.</summary>
    public float PopUpDuration { get; init; } = 1.5f;

    public bool IsShown => Node.ActiveSelf;

    public void Initialize()
    {
        BacktoNormal(false);
        front.LocalScale = new Vector2(FrontStartScale);
        Node.SetActive(false);
    }

    public void ShowStrip(LevelStripEntry[] entries)
    {
        for (var p = 0; p < strip.Length && p < entries.Length; p++)
        {
            strip[p].SetActive(entries[p].Shown);
            Icon[p].Picture = entries[p].Shown ? entries[p].Icon : null;
            levelAnim[p].Content = entries[p].Level;
        }
    }

    /// <summary>Opens the popup; <paramref name="onShown"/> runs once the content is fully shown.</summary>
    public void Open(bool withLesson, bool first, Action onShown)
    {
        tutorial = withLesson;
        this.first = first;
        shown = onShown;
        Routines.StopByTag(RevealTag);
        Routines.StopByTag(AnimTag);
        BacktoNormal(false);
        Node.SetActive(true);
        Node.SetAsLastSibling();
        skipBtn.Node.SetActive(false);
        front.KillTweens();
        front.LocalScale = new Vector2(FrontStartScale);
        front
            .TweenScale(FrontPopScale, FrontPopSeconds)
            .OnComplete(() =>
                front
                    .TweenScale(1, FrontPopSeconds)
                    .OnComplete(() =>
                    {
                        skipBtn.Node.SetActive(true);
                        Routines.Start(PopUp(), RevealTag, this);
                    })
            );
    }

    /// <summary>
    /// The parts pop in one after another, the first as the skip shows: the window never stands empty under it.
    /// </summary>
    private IEnumerator PopUp()
    {
        var delay = popupContent.Length == 0 ? 0 : PopUpDuration / popupContent.Length;
        for (var i = 0; i < popupContent.Length; i++)
        {
            var item = popupContent[i];
            item.SetActive(true);
            if (item.Tag == AnimStartTag)
                Routines.Start(StartAnim(), AnimTag, this);
            PopItem(item, delay);
            yield return Wait.Seconds(delay);
            if (i == popupContent.Length - 2 && tutorial)
            {
                StartLesson(() =>
                {
                    var last = popupContent[^1];
                    last.SetActive(true);
                    PopItem(last, delay);
                    BacktoNormal(true);
                    skipBtn.Node.SetActive(false);
                });
                yield break;
            }
        }
        BacktoNormal(true);
        skipBtn.Node.SetActive(false);
    }

    private IEnumerator StartAnim()
    {
        anim.Rig.SetAnimation(0, CharacterMotion.Action, loop: false);
        anim.Rig.AddAnimation(0, CharacterMotion.Idle, loop: true);
        if (first)
        {
            var figure = anim.Node;
            var rest = figure.AnchoredPosition;
            figure
                .TweenAnchoredY(rest.Y + FirstJump, 0.25f)
                .SetEase(Ease.OutQuad)
                .OnComplete(() => figure.TweenAnchoredY(rest.Y, 0.25f).SetEase(Ease.InQuad));
        }
        yield return Wait.Seconds(EffectDelay);
        ShowEffect();
    }

    private void ShowEffect()
    {
        specialEffect.SetActive(true);
        specialEffect.GetComponent<ParticleEmitter>()?.Play();
        SoundEffect.Instance?.PlaySound(LevelUpSound);
    }

    private static void PopItem(Node item, float delay)
    {
        item.KillTweens();
        var leg = RevealLegShare * delay;
        item.TweenScale(RevealScale, leg).OnComplete(() => item.TweenScale(1, leg));
    }

    public void skip()
    {
        Routines.StopByTag(RevealTag);
        if (!specialEffect.ActiveSelf)
        {
            anim.Rig.SetAnimation(0, CharacterMotion.Idle, loop: true);
            Routines.StopByTag(AnimTag);
            ShowEffect();
        }
        skipBtn.Node.SetActive(false);
        BacktoNormal(true);
    }

    /// <summary>
    /// Every content item at scale 1, shown or hidden. Shown with the decoration lesson due, the last item waits
    /// for the lesson.
    /// </summary>
    public void BacktoNormal(bool active)
    {
        if (!active)
            specialEffect.SetActive(false);
        for (var i = 0; i < popupContent.Length; i++)
        {
            var item = popupContent[i];
            item.KillTweens();
            item.LocalScale = Vector2.One;
            item.SetActive(active);
            if (active && tutorial && i == popupContent.Length - 2)
            {
                StartLesson(() =>
                {
                    var last = popupContent[^1];
                    last.LocalScale = Vector2.One;
                    last.SetActive(true);
                    skipBtn.Node.SetActive(false);
                });
                Shown();
                return;
            }
        }
        if (active)
            Shown();
        skipBtn.Node.SetActive(false);
    }

    private void StartLesson(Action then)
    {
        tutorial = false;
        if (DecorationTutorialPresenter.Instance is { } lesson)
            lesson.DecorTutorial(then);
        else
            then();
    }

    private void Shown()
    {
        var callback = shown;
        shown = null;
        callback?.Invoke();
    }

    public void Close()
    {
        Routines.StopByTag(RevealTag);
        Routines.StopByTag(AnimTag);
        BacktoNormal(false);
        front.KillTweens();
        front.LocalScale = new Vector2(FrontStartScale);
        Node.SetActive(false);
    }
}
