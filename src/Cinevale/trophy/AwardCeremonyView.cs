using System.Collections;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The award ceremony over the whole screen: a swipe up opens the envelope, the announcer reads it, the curtain
/// parts and the trophy rises into the spotlight to applause; then the reveal popup takes over. The overlay takes
/// every press while shown, so a second exchange cannot start beneath it.
/// </summary>
public sealed class AwardCeremonyView : Component
{
    public const string SwipeTerm = "UI/ANIMATION_ANNOUNCER_SWIPE_INFO";
    public const string AnnouncerTerm = "Extra/ANNOUNCER";
    public const string SkipTerm = "Extra/SKIP";
    public const string Tag = "trophyAnim";

    /// <summary>Seconds the announcer speaks before the curtain opens by itself.</summary>
    public const float AnnouncerSeconds = 3.3f;

    /// <summary>Seconds the curtain takes to part while the trophy rises.</summary>
    public const float OpeningSeconds = 0.75f;

    /// <summary>Seconds the trophy stands in the light before the reveal.</summary>
    public const float IdleSeconds = 1.2f;

    public const float TrophySize = 420;

    /// <summary>Degrees that turn the back arrow to point up the screen.</summary>
    public const float ArrowTurn = -90;
    public const float TrophyRestY = -210;
    public const float TrophyStartY = -700;

    public string? AnnouncerFX { get; set; } = "award_announcer";
    public string? skipAnnouncerFX { get; set; } = "award_skip";
    public string? ApplauseFX { get; set; } = "great";

    public CeremonyStage Stage { get; private set; } = null!;
    public AwardCeremonySwipe SwipeBtn { get; private set; } = null!;
    public Text SwipeUpText { get; private set; } = null!;
    public Node swipeup { get; private set; } = null!;
    public Node announcer { get; private set; } = null!;
    public Text announcerLine { get; private set; } = null!;
    public Node envelope { get; private set; } = null!;
    public Image TrophyImg { get; private set; } = null!;
    public ThemedButton skipBtn { get; private set; } = null!;

    public CeremonyStep Step { get; private set; }

    private Trophy? trophy;
    private Action? callback;

    public static AwardCeremonyView Build()
    {
        var root = new Node("AwardCeremony").Stretch();
        var stage = root.AddComponent(new CeremonyStage());
        var trophyNode = new Node("TrophyImg") { SizeDelta = new(TrophySize, TrophySize) };
        var trophyImg = trophyNode.AddComponent(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        root.Add(trophyNode);
        var (left, right, valance) = CeremonyStage.Curtains();
        root.Add(left);
        root.Add(right);
        stage.LeftCurtain = left;
        stage.RightCurtain = right;
        stage.Opening = 0;
        root.Add(
            new Node("Beam").Stretch().With(new CeremonyBeam(stage) { RaycastTarget = false })
        );
        root.Add(valance);
        var envelope = new Node("Envelope")
        {
            SizeDelta = new(300, 200),
            AnchoredPosition = new(0, TrophyRestY),
        };
        envelope.AddComponent(
            new RoundedBox(Palette.Gold) { CornerRadius = 18, RaycastTarget = false }
        );
        var flap = new Node("Flap")
        {
            SizeDelta = new(212, 212),
            AnchoredPosition = new(0, 100),
            Rotation = 45,
        };
        flap.AddComponent(
            new RoundedBox(Palette.Orange) { CornerRadius = 14, RaycastTarget = false }
        );
        var envelopeMask = new Node("EnvelopeFace").Stretch();
        envelopeMask.AddComponent(new RectMask());
        envelopeMask.Add(flap);
        envelope.Add(envelopeMask);
        var seal = new Node("Seal") { SizeDelta = new(90, 90) };
        seal.AddComponent(new RoundedBox(Palette.Red) { CornerRadius = 45, RaycastTarget = false });
        envelope.Add(seal);
        root.Add(envelope);
        var speaker = new Node("Announcer")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            SizeDelta = new(860, 150),
            AnchoredPosition = new(0, -370),
        };
        speaker.AddComponent(new RoundedBox(Palette.Cream) { RaycastTarget = false });
        var line = Theme.Words(Theme.TitleSize, Palette.Ink);
        line.Stretch(Theme.Gap);
        speaker.Add(line);
        root.Add(speaker);
        var swipe = new Node("SwipeBtn").Stretch();
        var swipeArea = swipe.AddComponent(new AwardCeremonySwipe());
        root.Add(swipe);
        var hint = new Node("SwipeUp")
        {
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 0),
            SizeDelta = new(900, 220),
            AnchoredPosition = new(0, 260),
        };
        // The back arrow turned to point up: the way to swipe.
        var arrow = new Node("Arrow")
        {
            SizeDelta = new(110, 110),
            AnchoredPosition = new(0, 70),
            Rotation = ArrowTurn,
        };
        arrow.AddComponent(new Image("ui/back") { PreserveAspect = true, RaycastTarget = false });
        hint.Add(arrow);
        var hintText = Theme.Words(Theme.HeadingSize, Palette.White, outlined: true);
        hintText.SizeDelta = new(900, 80);
        hintText.AnchoredPosition = new(0, -40);
        hint.Add(hintText);
        root.Add(hint);
        var skip = Theme.QuietButton(SkipTerm);
        skip.Node.AnchorMin = new(1, 1);
        skip.Node.AnchorMax = new(1, 1);
        skip.Node.Pivot = new(1, 1);
        skip.Node.AnchoredPosition = new(-40, -140);
        root.Add(skip.Node);
        var view = root.AddComponent(new AwardCeremonyView());
        view.Stage = stage;
        view.SwipeBtn = swipeArea;
        view.SwipeUpText = hintText.RequireComponent<Text>();
        view.swipeup = hint;
        view.announcer = speaker;
        view.announcerLine = line.RequireComponent<Text>();
        view.envelope = envelope;
        view.TrophyImg = trophyImg;
        view.skipBtn = skip;
        swipeArea.Swiped += view.OnSwiped;
        skip.Clicked += () => view.SkipAnim(true);
        root.SetActive(false);
        return view;
    }

    /// <summary>Opens the ceremony for a paid draw, waiting for the swipe; the hint reads at once.</summary>
    public void Show(Trophy owner)
    {
        trophy = owner;
        SwipeBtn.trophy = owner;
        SwipeBtn.animStart = false;
        callback = null;
        Pose(CeremonyStep.Waiting, owner.modelTemp?.teamID ?? "");
        Node.SetActive(true);
        Node.SetAsLastSibling();
    }

    public void Hide()
    {
        Routines.StopByTag(Tag);
        this.StopRoutines();
        Node.SetActive(false);
    }

    /// <summary>Sets the stage as it stands at a step; the running ceremony and the gallery share it.</summary>
    public void Pose(CeremonyStep step, string team)
    {
        Step = step;
        TrophyImg.Picture = TrophyTerms.Display + team;
        SwipeUpText.Content = TextTable.Of(Runtime).Get(SwipeTerm);
        announcerLine.Content = TextTable.Of(Runtime).Get(AnnouncerTerm);
        swipeup.SetActive(step == CeremonyStep.Waiting);
        envelope.SetActive(step is CeremonyStep.Waiting or CeremonyStep.Announcing);
        announcer.SetActive(step == CeremonyStep.Announcing);
        skipBtn.Node.SetActive(step == CeremonyStep.Announcing);
        TrophyImg.Node.SetActive(step is CeremonyStep.Opening or CeremonyStep.Revealed);
        Stage.Opening = step == CeremonyStep.Revealed ? 1 : 0;
        Stage.Light = step == CeremonyStep.Waiting ? 0.6f : 1;
        TrophyImg.Node.AnchoredPosition = new(
            0,
            step == CeremonyStep.Revealed ? TrophyRestY : TrophyStartY
        );
        TrophyImg.Node.LocalScale = Vector2.One;
    }

    private void OnSwiped()
    {
        if (trophy is { modelTemp: { } row } t)
            Animate(row.teamID, t.FinishRewardAnim);
    }

    /// <summary>Starts the announcer's part; <paramref name="done"/> runs when the trophy has been shown.</summary>
    public void Animate(string team, Action done)
    {
        callback = done;
        Pose(CeremonyStep.Announcing, team);
        this.StartRoutine(Announce(), Tag);
    }

    private IEnumerator Announce()
    {
        SoundEffect.Instance?.PlaySound(AnnouncerFX);
        announcer.LocalScale = new Vector2(0.6f);
        announcer.TweenScale(1, 0.25f);
        yield return Wait.Seconds(AnnouncerSeconds);
        SkipAnim(false);
    }

    /// <summary>Ends the announcer's part and opens the curtain; a skip also cuts the announcer short.</summary>
    public void SkipAnim(bool skip)
    {
        if (Step != CeremonyStep.Announcing)
            return;
        Routines.StopByTag(Tag);
        if (skip)
            SkipSoundAnim();
        this.StartRoutine(Open());
    }

    public void SkipSoundAnim()
    {
        SoundEffect.Instance?.StopSound();
        SoundEffect.Instance?.PlaySound(skipAnnouncerFX);
    }

    private IEnumerator Open()
    {
        var team = trophy?.modelTemp?.teamID ?? "";
        Pose(CeremonyStep.Opening, team);
        TrophyImg.Node.TweenAnchoredY(TrophyRestY, OpeningSeconds);
        for (var t = 0f; t < OpeningSeconds; t += Runtime.Time.DeltaTime)
        {
            Stage.Opening = t / OpeningSeconds;
            yield return null;
        }
        Pose(CeremonyStep.Revealed, team);
        SoundEffect.Instance?.PlaySound(ApplauseFX);
        TrophyImg.Node.TweenPunchScale(new Vector2(0.12f), IdleSeconds);
        yield return Wait.Seconds(IdleSeconds);
        Node.SetActive(false);
        var done = callback;
        callback = null;
        done?.Invoke();
    }

    /// <summary>
    /// The back key while the ceremony shows: it cuts the announcer short and is otherwise swallowed, so the paid
    /// draw always reaches its reveal. False while the ceremony is hidden.
    /// </summary>
    public bool BackKey()
    {
        if (!Node.ActiveSelf)
            return false;
        SkipAnim(true);
        return true;
    }

    /// <summary>Runs the ceremony's end when one is waiting.</summary>
    public void FinishReward()
    {
        var done = callback;
        callback = null;
        done?.Invoke();
    }
}
