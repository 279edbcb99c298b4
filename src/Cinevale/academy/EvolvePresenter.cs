/*
 * Plays a timed change between two character figures on a full-screen overlay, then hands control
 * back through a callback. Build makes the nodes once and InitAwake hides the overlay until
 * StartEvolve shows it, creates both figures and starts the Play routine. Play reaches its end by
 * itself, or SkipAnimation stops it and schedules an earlier end; both paths go through Burst and
 * then FinishEvolve, which destroys the figures and runs the callback.
 */
using System.Collections;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using Cinevale.Ui.Characters;
using R3;

namespace Cinevale;

/// <summary>
/// The evolution moment: over a dimmed city the old class's figure glows, bursts in a flash and comes back as the new
/// class. A skip button (and the back key) cuts it short; its end opens the result popup.
/// </summary>
public sealed class EvolvePresenter : Component, InitializerAwake
{
    public const string EvolveSound = "evolve";
    public const string SkipSound = "evolve_skip";
    public const string Tag = "evolve";
    public const float GlowSeconds = 1.3f;
    public const float RevealSeconds = 1.2f;
    public const float SkipSeconds = 0.25f;
    public const float FigureScale = 2.2f;
    public const float FlashSize = 900;

    private Action? callback;
    private IDisposable? skipBinding;
    private Node? prevCharacter;
    private Node? nextCharacter;

    public static EvolvePresenter? Instance => SceneSingleton<EvolvePresenter>.Instance;

    public Node overlay { get; set; } = null!;
    public Node figureHolder { get; set; } = null!;
    public Node flash { get; set; } = null!;
    public ThemedButton SkipBtn { get; set; } = null!;

    /// <summary>
    /// The overlay's active state is the playing flag: StartEvolve sets it, InitAwake and
    /// FinishEvolve clear it, so it stays true during the short delay after a skip.
    /// </summary>
    public bool IsPlaying => overlay.ActiveSelf;

    public static EvolvePresenter Build(Node parent)
    {
        var overlay = new Node("Evolution").Stretch();
        overlay.AddComponent(RoundedBox.Shade(0xE0, takesTaps: true));
        var flash = new Node("Flash").Place(0, 40, FlashSize, FlashSize);
        flash.AddComponent(
            new RoundedBox(Palette.Gold.WithAlpha(0xC0))
            {
                CornerRadius = FlashSize / 2,
                OutlineWidth = 0,
                RaycastTarget = false,
            }
        );
        overlay.Add(flash);
        var holder = new Node("Figures").Place(0, -220, 0, 0);
        overlay.Add(holder);
        var skip = Theme.QuietButton("Extra/SKIP");
        skip.Node.Name = "Skip Evolution";
        skip.Node.Place(0, -700, 320, Theme.ButtonHeight);
        overlay.Add(skip.Node);
        // The component sits on this outer node, not on the overlay, so hiding the overlay does
        // not deactivate the presenter itself.
        var node = new Node(nameof(EvolvePresenter)).Stretch();
        node.Add(overlay);
        parent.Add(node);
        var presenter = node.AddComponent(
            new EvolvePresenter
            {
                overlay = overlay,
                figureHolder = holder,
                flash = flash,
                SkipBtn = skip,
            }
        );
        return presenter;
    }

    public void InitAwake(Action done)
    {
        overlay.SetActive(false);
        done?.Invoke();
    }

    /// <summary>Plays the change from <paramref name="prev"/> to <paramref name="next"/>, then runs <paramref name="then"/>.</summary>
    public void StartEvolve(Action then, TalentsModel prev, TalentsModel next)
    {
        callback = then;
        overlay.SetActive(true);
        SkipBtn.Node.SetActive(true);
        // Drops a binding left from an earlier start, so one tap cannot call SkipAnimation twice.
        skipBinding?.Dispose();
        skipBinding = SkipBtn.OnClick.Subscribe(this, static (_, self) => self.SkipAnimation());
        SoundEffect.Instance?.PlaySound(EvolveSound);
        prevCharacter = Figure(prev);
        nextCharacter = Figure(next);
        // Overrides the scale Figure has just set; the new class stays invisible until Burst grows
        // it.
        nextCharacter.LocalScale = Vector2.Zero;
        this.StartRoutine(Play(), Tag);
    }

    private Node Figure(TalentsModel row)
    {
        var figure = CharacterFactory.Build(TalentLooks.For(row.G2U_ID), "Figure " + row.G2U_ID);
        figure.LocalScale = new Vector2(FigureScale);
        figureHolder.Add(figure);
        return figure;
    }

    /// <summary>
    /// Untouched, it lasts 1.3 + 1.2 = 2.5 seconds.
    /// </summary>
    private IEnumerator Play()
    {
        flash.LocalScale = new Vector2(0.2f);
        flash.TweenScale(0.6f, GlowSeconds).SetLoops(2, LoopType.Yoyo);
        // Four legs of 1.3 / 4 = 0.325 seconds swell the figure from 2.2 to 2.42 and back twice,
        // so it is at its base size when the wait below ends.
        prevCharacter?.TweenScale(FigureScale * 1.1f, GlowSeconds / 4).SetLoops(4, LoopType.Yoyo);
        yield return Wait.Seconds(GlowSeconds);
        Burst();
        yield return Wait.Seconds(RevealSeconds);
        FinishEvolve();
    }

    private void Burst()
    {
        if (prevCharacter is not null)
            prevCharacter.LocalScale = Vector2.Zero;
        flash.LocalScale = new Vector2(1.2f);
        flash.TweenScale(0, RevealSeconds).SetEase(Ease.OutQuad);
        // Growth takes half of RevealSeconds, 0.6 seconds, which leaves the full reveal another
        // 0.6 with the figure at full size.
        nextCharacter?.TweenScale(FigureScale, RevealSeconds / 2).SetEase(Ease.OutBack);
    }

    /// <summary>Jumps to the new figure and ends soon after.</summary>
    public void SkipAnimation()
    {
        if (!IsPlaying)
            return;
        SkipBtn.Node.SetActive(false);
        // Play must stop first, or its own Burst and FinishEvolve would still follow.
        Routines.StopByTag(Tag);
        // The evolution's own sound would ring on over the skip's.
        SoundEffect.Instance?.StopSound();
        SoundEffect.Instance?.PlaySound(SkipSound);
        Burst();
        // Sharing the tag lets a second back key press replace this pending end instead of adding
        // another.
        Routines.Delay(SkipSeconds, FinishEvolve, Tag, this);
    }

    /// <summary>The end of the animation: the figures go, the overlay hides and the result popup follows.</summary>
    public void FinishEvolve()
    {
        skipBinding?.Dispose();
        skipBinding = null;
        prevCharacter?.Destroy();
        nextCharacter?.Destroy();
        prevCharacter = nextCharacter = null;
        overlay.SetActive(false);
        // Cleared before it runs, so a callback that starts another evolution keeps the one it
        // sets, and a repeated finish runs nothing.
        var then = callback;
        callback = null;
        then?.Invoke();
    }

    /// <summary>The back key's rule: skips a playing animation.</summary>
    public bool BackKey()
    {
        if (!IsPlaying)
            return false;
        SkipAnimation();
        return true;
    }
}
